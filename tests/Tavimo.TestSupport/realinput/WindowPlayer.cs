using System.Diagnostics;
using System.Numerics;
using System.Text;
using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>
/// The game in a window on an X display of its own, played only through X input events (<see cref="XInput"/>):
/// where to press is read from the layout the game writes (`--layout-dump`), never from fixed pixels.
/// </summary>
public sealed class WindowPlayer : IDisposable
{
    /// <summary>How long the button is held between down and up, as a player's press lasts.</summary>
    private const int HoldMs = 150;

    private readonly Process _game;
    private readonly StringBuilder _output;
    private readonly string _layout;
    private readonly XInput _x;
    private JsonObject _last = new();

    private WindowPlayer(Process game, StringBuilder output, string layout, XInput x) => (_game, _output, _layout, _x) = (game, output, layout, x);

    /// <summary>A display of its own for a test; the test is skipped where Xvfb or xdotool is missing.</summary>
    public static XDisplay Display()
    {
        var missing = XDisplay.Missing();
        Skip.If(missing != null, missing);
        return XDisplay.Start();
    }

    /// <summary>Starts the game at 1920x1080 on <paramref name="display"/> and <paramref name="dataDir"/> with further switches.</summary>
    public static WindowPlayer Start(XDisplay display, string dataDir, params string[] args)
    {
        var layout = Path.Combine(dataDir, "layout.json");
        File.Delete(layout);
        var output = new StringBuilder();
        var game = GameProcess.StartWindowed(display.Name, dataDir, output, ["--window", "1920x1080", "--layout-dump", layout, .. args]);
        var x = XInput.Find(display.Name, game.Id, TimeSpan.FromSeconds(60));
        if (x == null)
        {
            game.Kill();
            Assert.Fail("the game's window did not show: " + output);
        }
        return new WindowPlayer(game, output, layout, x!);
    }

    /// <summary>The layout last written: frame, screen, pointer, state, controls, board.</summary>
    public JsonObject Layout()
    {
        for (int tries = 0; tries < 5; tries++)
        {
            try
            {
                if (File.Exists(_layout) && JsonNode.Parse(File.ReadAllText(_layout)) is JsonObject read) return _last = read;
            }
            catch (Exception e) when (e is IOException or System.Text.Json.JsonException) { }
            Thread.Sleep(20);
        }
        return _last;
    }

    public JsonObject State => Layout()["state"] as JsonObject ?? new JsonObject();

    /// <summary>Waits until <paramref name="holds"/> holds of the layout; fails, naming <paramref name="what"/>, after <paramref name="seconds"/>.</summary>
    public JsonObject WaitFor(string what, Func<JsonObject, bool> holds, double seconds = 40)
    {
        var until = DateTime.UtcNow.AddSeconds(seconds);
        while (true)
        {
            if (_game.HasExited) Assert.Fail($"the game exited ({_game.ExitCode}) while waiting for {what}: {Tail()}");
            var layout = Layout();
            try
            {
                if (layout.Count > 0 && holds(layout)) return layout;
            }
            catch (Exception e) when (e is NullReferenceException or InvalidOperationException) { }
            if (DateTime.UtcNow > until) Assert.Fail($"no {what} after {seconds} s; last layout: {Summary(layout)}\n{Tail()}");
            Thread.Sleep(50);
        }
    }

    /// <summary>Waits until the running scene is <paramref name="scene"/>.</summary>
    public JsonObject WaitForScene(string scene, double seconds = 40) =>
        WaitFor("scene " + scene, l => (string?)l["state"]!["scene"] == scene, seconds);

    /// <summary>True when the popup <paramref name="name"/> is up.</summary>
    public static bool Popup(JsonObject layout, string name) =>
        layout["state"]?["popups"]?.AsArray().Any(p => (string?)p == name) == true;

    /// <summary>The drawn middle of the first control whose path ends with <paramref name="path"/>, up and reached there, waited for until it stands still.</summary>
    public Vector2 Control(string path, double seconds = 40)
    {
        Vector2? seen = null;
        int still = 0;
        WaitFor($"control {path}", l =>
        {
            var at = Find(l, path);
            // A breathing control's middle may wander a pixel as its glow grows and shrinks.
            still = at is { } now && seen is { } before && Vector2.Distance(now, before) < 3 ? still + 1 : 0;
            seen = at;
            return still >= 2;
        }, seconds);
        return seen!.Value;
    }

    /// <summary>True when a control whose path ends with <paramref name="path"/> is up and reached at its drawn middle.</summary>
    public static bool Reached(JsonObject layout, string path) => Find(layout, path) != null;

    private static Vector2? Find(JsonObject layout, string path)
    {
        foreach (var c in layout["controls"]!.AsArray())
        {
            if (c is null || !((string)c["path"]!).EndsWith(path, StringComparison.Ordinal) || c["reached"]?.GetValue<bool>() != true) continue;
            var r = (c["drawn"] ?? c["rect"])!.AsArray();
            return new Vector2((float)r[0]! + (float)r[2]! / 2, (float)r[1]! + (float)r[3]! / 2);
        }
        return null;
    }

    /// <summary>Presses the control at its drawn middle: the pointer moves there, the button goes down, is held, and comes up.</summary>
    public void Click(string path, double seconds = 40) => Press(Control(path, seconds));

    /// <summary>A press with a real hold at a window point.</summary>
    public void Press(Vector2 at)
    {
        _x.MoveTo(at);
        Thread.Sleep(40);
        _x.Down();
        Thread.Sleep(HoldMs);
        _x.Up();
        Settle();
    }

    /// <summary>Presses at <paramref name="from"/>, moves in steps to <paramref name="to"/> and lets go there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 6)
    {
        _x.MoveTo(from);
        Thread.Sleep(40);
        _x.Down();
        Thread.Sleep(60);
        for (int i = 1; i <= steps; i++)
        {
            _x.MoveTo(Vector2.Lerp(from, to, i / (float)steps));
            Thread.Sleep(25);
        }
        Thread.Sleep(40);
        _x.Up();
        Settle();
    }

    /// <summary><paramref name="steps"/> wheel steps over <paramref name="at"/> (positive away from the user).</summary>
    public void Wheel(Vector2 at, int steps)
    {
        _x.MoveTo(at);
        Thread.Sleep(40);
        _x.Wheel(steps);
        Settle();
    }

    /// <summary>Holds the key of X name <paramref name="key"/> down for <paramref name="ms"/> milliseconds, the pointer over <paramref name="at"/>.</summary>
    public void HoldKey(Vector2 at, string key, int ms)
    {
        _x.MoveTo(at);
        _x.KeyDown(key);
        Thread.Sleep(ms);
        _x.KeyUp(key);
        Settle();
    }

    /// <summary>Waits for two layouts written after the input, so what is read next has seen it.</summary>
    private void Settle()
    {
        int frame = (int?)Layout()["frame"] ?? 0;
        WaitFor("the frames after the input", l => ((int?)l["frame"] ?? 0) >= frame + 2 * LayoutDump.Every, 20);
    }

    /// <summary>
    /// Follows the guide up as a player does, until <paramref name="done"/> holds: its 继续 when it shows one, else a
    /// press at the middle of the ring it draws round what it asks for; fails after <paramref name="steps"/> steps.
    /// </summary>
    public JsonObject FollowGuide(string what, Func<JsonObject, bool> done, int steps = 12)
    {
        for (int step = 0; step <= steps; step++)
        {
            var layout = WaitFor(what + " or a guide's step", l => done(l) || Reached(l, "Duihua/GuideBtn") || l["rings"]?.AsArray().Count > 0);
            if (done(layout)) return layout;
            if (Reached(layout, "Duihua/GuideBtn")) Click("Duihua/GuideBtn");
            else
            {
                var r = layout["rings"]![0]!.AsArray();
                Press(new Rect((float)r[0]!, (float)r[1]!, (float)r[2]!, (float)r[3]!).Center);
            }
            // The step's own animation plays out before the next is read.
            Thread.Sleep(600);
        }
        return WaitFor(what, done, 1);
    }

    /// <summary>
    /// From the start screen into the home: the agreement ticked unless it is, then 开始游戏. The start screen's
    /// loading frames can be long enough for a press to come and go between two of them, which the window then never
    /// reads (the mouse has no queue of presses): a player presses again, and so does this.
    /// </summary>
    public void StartGame()
    {
        for (int attempt = 1; ; attempt++)
        {
            var start = WaitFor("the start screen", l => Reached(l, "Start/StartButton") && Reached(l, "Agree/useragree"), 60);
            Control("Start/StartButton");
            if (start["controls"]!.AsArray().FirstOrDefault(c => ((string)c!["path"]!).EndsWith("Agree/useragree", StringComparison.Ordinal))?["on"]?.GetValue<bool>() != true)
                Click("Agree/useragree");
            Click("Start/StartButton");
            try
            {
                WaitForScene("MainScene", attempt < 3 ? 20 : 60);
                return;
            }
            catch (Xunit.Sdk.XunitException) when (attempt < 3 && (string?)State["scene"] == "HomeScene") { }
        }
    }

    /// <summary>The middle of the screen, in window pixels.</summary>
    public Vector2 Middle()
    {
        var screen = Layout()["screen"]!.AsArray();
        return new Vector2((float)screen[0]! / 2, (float)screen[1]! / 2);
    }

    /// <summary>The board's next swap, from and to, once the level takes one; null once it is over.</summary>
    public (Vector2 From, Vector2 To)? NextSwap(double seconds = 40)
    {
        var layout = WaitFor("a swap or the level's end", l => l["board"] != null || (string?)l["state"]!["play"]?["GameState"] != "PLAYING", seconds);
        if (layout["board"] is not JsonObject board) return null;
        static Vector2 P(JsonNode p) => new((float)p[0]!, (float)p[1]!);
        return (P(board["from"]!), P(board["to"]!));
    }

    private static string Summary(JsonObject layout)
    {
        if (layout["state"] is not JsonObject state) return "(none)";
        var controls = layout["controls"]?.AsArray().Where(c => c?["reached"]?.GetValue<bool>() == true).Select(c => (string?)c!["path"]) ?? [];
        return $"frame {layout["frame"]}, scene {state["scene"]}, popups {state["popups"]?.ToJsonString()}, guide {state["guide"]?.ToJsonString()}, controls reached: {string.Join(", ", controls)}";
    }

    private string Tail()
    {
        string text;
        lock (_output) text = _output.ToString();
        return text.Length > 4000 ? "…" + text[^4000..] : text;
    }

    private bool _disposed;

    /// <summary>Stops the game (its save is written as it goes); a second call does nothing.</summary>
    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        if (!_game.HasExited) _game.Kill(true);
        _game.WaitForExit(10_000);
        _game.Dispose();
    }
}
