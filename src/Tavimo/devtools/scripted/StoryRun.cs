/*
 * Plays one task's dialogue without a player and keeps what it showed. Attach hooks Step to the
 * start of each frame; Step waits for the map, calls Start once, then records the current line and
 * banner and taps the dialogue box when a line has stood long enough. The run is over when the hub
 * leaves its task or Start fails, and AddTo reports the latest run from the static field.
 */
using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--story N` switch (`N/end` for the end dialogue): once the map's controller runs, task N's dialogue plays
/// through <see cref="CameraMovement.AfterMapQianzhi"/>, tapping the dialogue whenever it waits for the player.
/// What was shown goes to the map's `--state` section "story". A missing task row or script ends the run with 1.
/// </summary>
public sealed class StoryRun
{
    public sealed record Line(string Speaker, string Name, string Text, int Room);

    public static bool Failed;

    private static StoryRun? _run;

    private readonly EngineHost _host;
    private readonly int _task;
    private readonly bool _end;
    private bool _started, _done;
    private int _recorded = -1, _banners;
    private bool _bannerUp;
    private System.Numerics.Vector2? _release;
    private readonly List<Line> _lines = new();

    private StoryRun(EngineHost host, int task, bool end) => (_host, _task, _end) = (host, task, end);

    public static void Attach(EngineHost host, int task, bool end)
    {
        Failed = false;
        _run = new StoryRun(host, task, end);
        host.FrameStarted += _run.Step;
    }

    private void Step()
    {
        // Handled before the _done check, so a press is let go even if the run has ended. The
        // frame does nothing else, which keeps down and up in separate frames.
        if (_release is { } up)
        {
            Taps.Up(_host.Input, up);
            _release = null;
            return;
        }
        if (_done || CameraMovement.mcamera.AliveOrNull() is not { Enabled: true, FirstRunDone: true } map || DataLoader.Data.AliveOrNull() is not { } hub) return;
        if (!_started)
        {
            // Set before Start, so that a failed start is not tried again.
            _started = true;
            if (!Start(map, hub)) return;
        }
        if (TaskDuihuaCtrl.task.AliveOrNull() is not { } player) return;
        // Recorded before the end check, so the frame in which the task ends is still looked at.
        Record(player, hub, map);
        if (!hub.IsInTask)
        {
            _done = true;
            return;
        }
        // The counter moves only in frames where the line waits for the player: with ReadFrames at
        // 45 the tap falls on the 46th. If the box is not found, the count stays above the limit
        // and the next waiting frame tries again.
        if (player is { Enabled: true, is_next: false, time: < 0 } && ++_shownFrames > ReadFrames && player.index < hub.TaskDuibai.DuiBai.Count
            && map.Talking?.Transform.FindChild("Kuang") is { } box)
        {
            var at = Taps.ScreenCentre(box.GameObject);
            Taps.Down(_host.Input, at);
            _release = at;
            _shownFrames = 0;
        }
    }

    /// <summary>Frames a line stays up before the tap, as a reader would leave it.</summary>
    public const int ReadFrames = 45;

    private int _shownFrames;

    private bool Start(CameraMovement map, DataLoader hub)
    {
        // Tasks count from 1, so task 1 reads row 0; the caller must not pass less than 1.
        if (_task > DataLoader.MyTaskData.Count)
            return Fail($"--story {_task}: no task {_task} in the task table ({DataLoader.MyTaskData.Count} tasks)");
        var row = DataLoader.MyTaskData[_task - 1];
        int script = _end ? row.End_Dialogue : row.Start_Dialogue;
        if (hub.LoadScript(script) == null) return Fail($"--story {_task}: its script Duihua{script} cannot be played");
        map.QianzhiDuihua = !_end;
        map.AfterMapQianzhi(_task);
        return true;
    }

    /// <summary>
    /// Returns false so that Start can return it directly and Step leaves at once.
    /// </summary>
    private bool Fail(string message)
    {
        Console.Error.WriteLine(message);
        Failed = true;
        _done = true;
        _host.Quit();
        return false;
    }

    /// <summary>Each line once it has been presented, as it shows; banners as they come up.</summary>
    private void Record(TaskDuihuaCtrl player, DataLoader hub, CameraMovement map)
    {
        var script = hub.TaskDuibai;
        // Starting from -1, each index is taken once and only going up, so a line that stays for
        // many frames gives one entry.
        if (player.index > _recorded && player.index < script.DuiBai.Count && !player.is_next && player.Enabled)
        {
            _recorded = player.index;
            var talking = map.Talking?.Transform;
            string Text(string part) => talking?.FindChild(part)?.GameObject is { ActiveSelf: true } o && o.GetComponent<Engine.UI.Text>() is { } t ? t.Content : "";
            string speaker = script.NPC[player.index];
            // A hidden or missing text gives "", and a shown name "Anna:" is kept as "Anna".
            _lines.Add(new Line(speaker, speaker == CastTable.Narrator ? "" : Text("Name").TrimEnd(':'), Text("Text"), script.Room[player.index]));
        }
        bool up = hub.TopUi?.Transform.Parent?.Find(TalkingViewBuilder.Back1 + "/NewMissionAni/NewMission")?.GameObject is { ActiveSelf: true };
        // Counts only the change from hidden to shown: hidden, shown, shown, hidden, shown makes
        // 2.
        if (up && !_bannerUp) _banners++;
        _bannerUp = up;
    }

    public static void AddTo(JsonObject section)
    {
        if (_run is not { } run) return;
        var lines = new JsonArray();
        foreach (var l in run._lines) lines.Add(new JsonObject { ["speaker"] = l.Speaker, ["name"] = l.Name, ["text"] = l.Text, ["room"] = l.Room });
        // A failure also sets _done to stop Step, so Failed is checked to keep "done" for
        // dialogues that ran to their end.
        section["story"] = new JsonObject { ["task"] = run._task, ["lines"] = lines, ["banners"] = run._banners, ["done"] = run._done && !Failed };
    }
}
