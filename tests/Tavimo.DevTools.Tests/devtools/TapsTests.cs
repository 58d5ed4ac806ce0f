/*
 * Exercises the `--taps` script at three levels. Parsing alone is checked through Script,
 * scheduled taps and calls are attached to a running host and judged by clicks and log lines, and
 * whole command lines go through LaunchOptions.Parse. In the attached tests the objects must exist
 * before Taps.Attach, and enough frames must follow for the last entry's frame to be reached.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.devtools;

/// <summary>The `--taps` switch in process: taps through the frame's input, calls on the running scene's controller, and its list.</summary>
[Collection("game")]
public class TapsTests
{
    /// <summary>
    /// Parse answers a bad list with null and an error text; turning that into an exception makes a
    /// mistyped script fail with the parser's own message.
    /// </summary>
    private static List<Taps.Tap> Script(string text) => Taps.Parse(text, out var error) ?? throw new ArgumentException(error);

    [Fact]
    public void A_tap_presses_only_what_a_player_reaches_there_once_and_a_target_not_found_is_one_log_line()
    {
        using var rig = new WidgetRig();
        using var log = new LogCapture();
        var clicks = new List<string>();
        Button Counted(string name, Vector2 at)
        {
            var button = Ui.Button(name, rig.Root, name, at, new Vector2(200, 100));
            button.OnClick.AddListener(() => clicks.Add(name));
            return button;
        }
        Counted("Covered", new Vector2(-400, 0));
        Counted("Off", new Vector2(0, 300)).Interactable = false;
        Counted("Open", new Vector2(400, 0));
        Counted("Hidden", new Vector2(0, -300)).GameObject.SetActive(false);
        // The panel is drawn over the first button and takes its taps.
        Ui.Image("Panel", rig.Root, null, new Vector2(-400, 0), new Vector2(600, 400)).RaycastTarget = true;
        rig.Frame();

        // Each +3 counts from the tap before it, so the taps fall on frames 2, 5, 8 and 11, all
        // within the 20 frames that follow.
        Taps.Attach(rig.Game.Host, Script("Covered@2;Off@+3;Canvas/Open@+3;Hidden@+3"));
        rig.Frame(20);

        Assert.Equal(["Open"], clicks);
        // Covered and Off are found but not clicked, and that is silent; only a target that is not
        // active in the scene gets a line.
        Assert.Equal(["tap Hidden: no active object"], log.Lines.Where(l => l.StartsWith("tap ", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_call_runs_the_controllers_public_method_and_one_that_does_not_fit_is_one_log_line_each()
    {
        using var game = new GameHost();
        using var log = new LogCapture();
        game.Enter("MainScene", () => new GameObject("MainSceneCtrl").AddComponent<MainSceneCtrl>());
        var home = MainSceneCtrl._mainScene!;
        rewards.AdHosts.Mount(home);

        // The quotes keep the ; and @ inside the third argument from splitting the entry. Of the
        // four calls only the first fits: the others have one argument too many, a string for the
        // level, and an unknown name.
        Taps.Attach(game.Host, Script("SetJinbiGuanggaoLv(7)@1;SetJinbiGuanggaoLv(1, 2)@2;SetJinbiGuanggaoLv(\"a;b@c\")@3;NoSuchMethod()@4"));
        game.Frame(6);

        Assert.Equal("Lv7", rewards.AdHosts.Level(rewards.AdHosts.CoinIcon(home)));
        Assert.Equal(["tap SetJinbiGuanggaoLv(1, 2): no such call", "tap SetJinbiGuanggaoLv(\"a;b@c\"): no such call", "tap NoSuchMethod(): no such call"],
            log.Lines.Where(l => l.StartsWith("tap ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Frames_count_from_the_previous_tap_after_a_plus_and_only_literal_arguments_make_a_call()
    {
        var taps = Script(" A/B@3 ; *[2]/C@+4;F(12, -2.5, true, \"x;y@z\")@+1;G()@+1;Jewel(Clone)@+1;Image (1)@+1;Grid/Item(1)@+1;Open(1,)@+1");
        // Traced: A/B at 3, then +4 gives 7, then six entries of +1 give 8 to 13. Blanks around an
        // entry are dropped.
        Assert.Equal([3, 7, 8, 9, 10, 11, 12, 13], taps.Select(t => t.Frame));
        Assert.Equal(["F", "G"], taps.Where(t => t.Call != null).Select(t => t.Call!.Name));
        // These resemble calls but stay object paths: Clone is no literal, a space or a slash
        // comes before the bracket, or an argument is missing after the comma. This is what lets
        // objects with such names be tapped.
        Assert.Equal(["A/B", "*[2]/C", "Jewel(Clone)", "Image (1)", "Grid/Item(1)", "Open(1,)"], taps.Where(t => t.Path != null).Select(t => t.Path!.Text));
    }

    [Theory]
    [InlineData("Play", "\"Play\" is not TARGET@FRAME or TARGET@+N with a frame from 1")]
    [InlineData("Play@0", "\"Play@0\" is not TARGET@FRAME or TARGET@+N with a frame from 1")]
    [InlineData("Play@+0", "\"Play@+0\" is not TARGET@FRAME or TARGET@+N with a frame from 1")]
    [InlineData("Play@soon", "\"Play@soon\" is not TARGET@FRAME or TARGET@+N with a frame from 1")]
    [InlineData("Bottom//Play@3", "\"Bottom//Play\" has an empty name")]
    [InlineData("Days[x]/Button@3", "\"Days[x]/Button\": \"Days[x]\" needs a whole number from 0 in [ ]")]
    [InlineData("Open(\"a)@3", "\"Open(\"a)@3\" is not TARGET@FRAME or TARGET@+N with a frame from 1")]
    [InlineData(" ; ", "no tap given")]
    public void A_malformed_list_is_refused_at_the_command_line(string list, string error)
    {
        Assert.Null(LaunchOptions.Parse(["--taps", list], out var e));
        // Parse puts the switch's name before the list's own error, so the rows above hold only
        // the part after it.
        Assert.Equal("--taps: " + error, e);
    }

    /// <summary>
    /// Each row lacks one thing: `--headless`, then `--frames`, then any name in the `--ui-state`
    /// list, then the time of day. Rows are split at | so that an argument can itself hold blanks.
    /// </summary>
    [Theory]
    [InlineData("--state|--frames|10")]
    [InlineData("--headless|--ui-state|A")]
    [InlineData("--headless|--frames|10|--ui-state| ; ")]
    [InlineData("--clock|2031-05-06")]
    public void The_state_switches_need_a_headless_counted_run_and_the_clock_a_full_time(string args) =>
        Assert.Null(LaunchOptions.Parse(args.Split('|'), out _));

    /// <summary>
    /// The rows sit one second either side of both limits, and the limits themselves are accepted.
    /// </summary>
    [Theory]
    // a clock past the game's dates would overflow its date arithmetic and poison the store
    [InlineData("9999-12-31 23:59:59", false)]
    [InlineData("9000-01-01 00:00:00", false)]
    [InlineData("1899-12-31 23:59:59", false)]
    [InlineData("8999-12-31 23:59:59", true)]
    [InlineData("1900-01-01 00:00:00", true)]
    public void A_clock_outside_the_games_dates_is_refused(string clock, bool accepted)
    {
        var options = LaunchOptions.Parse(["--clock", clock], out var error);
        Assert.Equal(accepted, options != null);
        Assert.Equal(accepted ? null : "--clock needs a time from 1900-01-01 00:00:00 to 8999-12-31 23:59:59", error);
    }
}
