/*
 * Plays short scripts through the dialogue player and checks what is on stage, which text shows
 * and which tasks are open afterwards. The fixture builds a map with its own task, cast and
 * furniture tables; a test then starts a task and alternates UntilWaiting, which runs frames until
 * a line is ready, with Tap, which moves on. The hub's IsInTask flag spans the whole dialogue and
 * its fall marks the end. The tables are static, so disposing the fixture puts the earlier ones
 * back.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.map;

namespace Tavimo.Tests.home.story;

/// <summary>A task dialogue played through the player on a fixture script: staging, lines, room change, entrances, exits, banner and end.</summary>
[Collection("game")]
public class TaskDialogueTests
{
    /// <summary>
    /// The first line is the dialogue's number and each further line is one row split by tabs. The
    /// sixth field is the room, which turns from 1 to 2 in the fourth row. The seventh lists who
    /// enters as name, position and side, the eighth who leaves, and "null" marks a field without a
    /// value.
    /// </summary>
    private const string Script =
        "900\n" +
        "右\t旁白\t那是一个阳光明媚的早晨，客厅里静悄悄的。\t4\t0\t1\tOrlin_-200_右,Murro_150_左\tnull\t0\tnull\n" +
        "左\tOrlin\t早上好！\t1\t0\t1\tnull\tnull\t0\tnull\n" +
        "右\tMurro\t汪！\t9\t0\t1\tnull\tnull\t0\tdog_bark\n" +
        "左\tMaveth\t我在卧室等你们。\t7\t0\t2\tMaveth_100_左\tnull\t0\tnull\n" +
        "右\tMaveth\t快来帮忙吧！\t1\t0\t2\tnull\tOrlin,Maveth\t1\tnull\n";

    private sealed class Fixture : IDisposable
    {
        public readonly MapWorld World;
        public readonly DataLoader Hub;
        private readonly (List<TaskAnalysis>, List<JueseInfo>, SortedDictionary<int, Furniture>) _saved;

        public Fixture(string script = Script)
        {
            // Taken before the assignments below, which replace all three tables.
            _saved = (DataLoader.MyTaskData, DataBaseLoad.Hub.MyJueseInfo, DataLoader.MyFurnitureMap);
            World = new MapWorld(new Player { Unlocklevel = 2, energy = 25, energy_limit = 25, star = 0, InfiniteHeartTime = CameraMovement.NoInfiniteHearts });
            // Dialogue 901 has its number but no rows, and 902, which task 3 names, gets no text
            // here.
            Tables.Use(("Duihua900", script), ("Duihua901", "901\n"));
            Hub = new GameObject("DataLoader").AddComponent<DataLoader>();
            Hub.LoadingDone = true;
            Hub.TopUi = World.Map.Top;
            DataBaseLoad.Hub.MyJueseInfo = CastTable.Members.Select((m, i) => new JueseInfo { id = i + 1, name = m.Name, s_name = m.Key }).ToList();
            DataLoader.MyTaskData =
            [
                new TaskAnalysis { Id = 1, TaskName = "打扫客厅", Start_Dialogue = 900, End_Dialogue = 901, FurnitureId = 1, RoomId = 1 },
                new TaskAnalysis { Id = 2, TaskName = "购买沙发", Start_Dialogue = 900, End_Dialogue = 901, FurnitureId = 2, RoomId = 1 },
                new TaskAnalysis { Id = 3, TaskName = "购买台灯", Start_Dialogue = 902, End_Dialogue = 901, FurnitureId = 3, RoomId = 1 },
            ];
            DataLoader.MyFurnitureMap = new SortedDictionary<int, Furniture>(new[] { 1, 2, 3 }.ToDictionary(i => i, i => new Furniture { Id = i }));
        }

        public CameraMovement Map => World.Map;
        /// <summary>
        /// The dialogue player; the saved game's player is World.Player, which holds the missions
        /// and furniture.
        /// </summary>
        public TaskDuihuaCtrl Player => TaskDuihuaCtrl.task!;

        public string Text(string part) => Map.Talking!.Transform.FindChild(part)!.GameObject.GetComponent<Text>()!.Content;

        public bool Shown(string part) => Map.Talking!.Transform.FindChild(part)!.GameObject.ActiveSelf;

        /// <summary>Runs until the player waits for a tap (or <paramref name="seconds"/> pass).</summary>
        public void UntilWaiting(float seconds = 5)
        {
            // Gives up quietly after the given time, 300 frames by default, so the caller's own
            // checks must show that the wait succeeded.
            for (int i = 0; i < seconds * 60; i++)
            {
                World.Run(1);
                // A line is ready when the player is enabled, is not moving on and its timer has
                // run below zero. The end of the dialogue also stops the wait, since no further
                // line would come.
                if (Player is { Enabled: true, is_next: false, time: < 0 } || !Hub.IsInTask) return;
            }
        }

        /// <summary>
        /// Passes no time, so what changes is due to the tap alone.
        /// </summary>
        public void Tap() => Player.Step(0, released: true);

        public void Dispose()
        {
            World.Dispose();
            (DataLoader.MyTaskData, DataBaseLoad.Hub.MyJueseInfo, DataLoader.MyFurnitureMap) = _saved;
            DataBaseLoad.Hub.configurationAB = null;
        }
    }

    [Fact]
    public void A_script_plays_its_lines_with_entrances_a_room_change_two_exits_and_the_banner_then_opens_its_tasks()
    {
        using var f = new Fixture();
        var map = f.Map;
        map.TaskIdList.AddRange([2, 3]);
        map.QianzhiDuihua = true;
        // Starts the opening dialogue of task 1; the view is asked to zoom in at once, before any
        // frame runs.
        map.AfterMapQianzhi(1);
        Assert.Equal((true, gestureScrollRectState.GSRS_ChangeToBig), (f.Hub.IsInTask, map._gestureScrollRect!.gestureScrollRectState));
        f.World.Run(2);
        var orlin = map.NpcTra!.FindChild("ORL")!;
        Assert.Equal((CameraMovement.CharacterScale, true), (orlin.LocalScale, orlin.GameObject.ActiveSelf));
        // This character enters in the fourth row, so until then it is kept at zero scale.
        Assert.Equal(Vector3.Zero, map.NpcTra.FindChild("MVT")!.LocalScale);
        Assert.False(f.Player.Enabled);
        // More than a second and a half later the player is still off: lines must not start while
        // the opening staging runs.
        f.World.Run(100);
        Assert.False(f.Player.Enabled);
        f.UntilWaiting();

        // The narrator's line shows no name, and the text is broken after its fourteenth
        // character.
        Assert.Equal((false, "那是一个阳光明媚的早晨，客厅\r\n里静悄悄的。"), (f.Shown("Name"), f.Text("Text")));
        var figures = f.Player.RuleList;
        Assert.Equal(2, figures.Count);
        // Figures are kept in order of entry: the first came in on the right and stands at pos2,
        // the second on the left at pos1.
        Assert.Equal(map.Talking!.Transform.FindChild("pos2")!.LocalPosition, figures[0]!.Transform.LocalPosition);
        Assert.Equal(map.Talking.Transform.FindChild("pos1")!.LocalPosition, figures[1]!.Transform.LocalPosition);

        f.Tap();
        // Two taps in a row without a frame between them advance by one line, as the index of 1
        // below shows.
        f.Tap();
        f.UntilWaiting();
        Assert.Equal((1, "奥林:", "早上好！"), (f.Player.index, f.Text("Name"), f.Text("Text")));
        // Both figures stay in the list, but just the speaker's is visible.
        Assert.True(figures[0]!.ActiveSelf && !figures[1]!.ActiveSelf);
        f.Tap();
        f.UntilWaiting();
        Assert.Equal(("牧罗:", true), (f.Text("Name"), figures[1]!.ActiveSelf));

        f.Tap();
        f.World.Run(1);
        // The fourth row changes the room, so the player takes over the new number and switches
        // itself off until the move is done.
        Assert.Equal((2, false), (f.Player.RoomID, f.Player.Enabled));
        f.UntilWaiting();
        Assert.Equal(("玛雅:", "我在卧室等你们。", 3), (f.Text("Name"), f.Text("Text"), figures.Count));
        Assert.Equal(2, map.NpcTra.FindChild("MVT")!.GameObject.GetComponent<NpcTalkingCtrl>()!.roomId);

        f.Tap();
        f.UntilWaiting();
        f.Tap();
        var banner = map.Top!.Transform.Parent!.Find("DuihuaBack1/NewMissionAni/NewMission")!.GameObject;
        Assert.True(banner.ActiveSelf);
        // The last row sends two of the three figures away, which leaves one, and the player is
        // off while the banner shows.
        Assert.Equal((false, 1), (f.Player.Enabled, figures.Count));
        f.UntilWaiting();

        Assert.False(f.Hub.IsInTask);
        // The missions are sorted before comparing, so the order in which they opened is not
        // tested. Task 1 opens with its own dialogue and task 2 from the waiting list, while task
        // 3 keeps waiting.
        Assert.Equal([1, 2], f.World.Player.Mission.Order());
        Assert.Equal([3], map.TaskIdList);
        Assert.False(map.Talking.ActiveSelf);
        Assert.Equal(Vector3.Zero, orlin.LocalScale);
        f.World.Run(130);
        Assert.False(banner.ActiveSelf);
    }

    [Fact]
    public void The_skip_control_ends_through_the_end_so_the_task_still_opens()
    {
        using var f = new Fixture();
        f.Map.QianzhiDuihua = true;
        f.Map.AfterMapQianzhi(1);
        f.UntilWaiting();
        // The skip control is checked only after a further 130 frames, a little over two seconds,
        // to give it time to appear.
        f.World.Run(130);
        var jump = f.Map.Talking!.Transform.FindChild("Jump")!.GameObject;
        Assert.True(jump.ActiveSelf);
        jump.GetComponent<Button>()!.OnClick.Invoke();
        // No frame runs after the click, so the dialogue must end within the click handler itself.
        Assert.Equal((false, false), (f.Hub.IsInTask, jump.ActiveSelf));
        Assert.Contains(1, f.World.Player.Mission);
    }

    [Theory]
    [InlineData(false, "no script")]
    [InlineData(true, "no line")]
    public void A_missing_or_empty_script_is_logged_and_nothing_is_hidden(bool endDialogue, string _)
    {
        using var f = new Fixture();
        using var log = new LogCapture();
        // The end dialogue of task 1 is 901, a text without rows; number 777 has no text at all.
        // Both must be refused before the top bar is hidden.
        var task = endDialogue ? DataLoader.MyTaskData[0] : new TaskAnalysis { Id = 9, Start_Dialogue = 777 };
        DataLoader.GointoTask(task, is_qianzhi: !endDialogue);
        Assert.Equal((false, true), (f.Hub.IsInTask, f.Map.Top!.ActiveSelf));
        Assert.Contains(log.Errors, e => e.Contains("task dialogue"));
    }

    [Fact]
    public void A_task_without_a_row_stays_waiting_and_a_built_furniture_is_not_opened()
    {
        using var f = new Fixture();
        using var log = new LogCapture();
        // Task 1 builds furniture 1, so owning it already must keep the task from opening when its
        // dialogue ends.
        f.World.Player.FurnitureGet.Add(1);
        f.Map.TaskIdList.AddRange([2, 40]);
        f.Player.TaskId = 1;
        // The end is called directly without playing a script, so the running state it expects is
        // set by hand.
        f.Hub.IsInTask = true;
        f.Player.DuihuaEnd();
        Assert.Equal([2], f.World.Player.Mission);
        // Task 2 has a row and leaves the waiting list; 40 has none, so it is logged and kept.
        Assert.Equal([40], f.Map.TaskIdList);
        Assert.Contains(log.Errors, e => e.Contains("task 40"));
    }
}
