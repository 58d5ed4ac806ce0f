/*
 * Plays whole levels through AutoPlay and checks how a run is reported. Run prints a JSON line for
 * a level and returns an exit code, while Play hands back the result itself and can take other
 * maps or a callback that adds a behaviour once the session has started. The two small behaviours
 * below use that callback to force the unfinished and the error outcome.
 */
using System.Text.Json;
using Tavimo.Engine;
using Tavimo.Tests.play;

namespace Tavimo.Tests.devtools;

[Collection("game")]
public class AutoPlayTests
{
    /// <summary>
    /// Clears the stable flag in its Update whenever a game controller exists, so the board is not
    /// seen at rest for long enough to move.
    /// </summary>
    private sealed class Restless : Behaviour
    {
        protected override void Update()
        {
            if (GameController.action is { } gc) gc.Is_stable = false;
        }
    }

    private sealed class Throwing : Behaviour
    {
        /// <summary>
        /// Counts its own updates. The test for equality makes it throw once, on the 30th, when the
        /// run is already under way.
        /// </summary>
        private int _frames;

        protected override void Update()
        {
            if (++_frames == 30) throw new InvalidOperationException("fixture fault");
        }
    }

    [Fact]
    public void Level_one_played_twice_from_one_seed_prints_the_same_line_and_ends_won_or_lost()
    {
        var first = new StringWriter();
        var second = new StringWriter();
        int code = AutoPlay.Run(1, "map", [1], first);
        // Both runs happen in one process, so state left over from the first would show up as a
        // different line.
        Assert.Equal(code, AutoPlay.Run(1, "map", [1], second));
        Assert.Equal(first.ToString(), second.ToString());
        Assert.Equal(0, code);
        using var json = JsonDocument.Parse(first.ToString());
        var r = json.RootElement;
        // The names are compared as a sequence, so reordering the fields breaks this test as much
        // as renaming one.
        Assert.Equal(["level", "bundle", "seed", "outcome", "moveStep", "stepsLeft", "maxCombo", "combo6", "reshuffles", "frames", "error"],
            r.EnumerateObject().Select(p => p.Name));
        Assert.Contains(r.GetProperty("outcome").GetString(), (string[])["won", "lost"]);
        Assert.Equal((1, "map", 1), (r.GetProperty("level").GetInt32(), r.GetProperty("bundle").GetString(), r.GetProperty("seed").GetInt32()));
        // its three scripted swaps come first, and the steps are the level's own 25
        Assert.InRange(r.GetProperty("moveStep").GetInt32(), 3, 25);
        // 25 steps less the three scripted swaps leave at most 22.
        Assert.InRange(r.GetProperty("stepsLeft").GetInt32(), 0, 22);
        Assert.Equal(JsonValueKind.Null, r.GetProperty("error").ValueKind);
    }

    [Fact]
    public void The_three_step_copy_of_level_one_is_lost_with_no_step_left()
    {
        var r = AutoPlay.Play(1, 1, maps: LevelFixtures.ThreeSteps);
        Assert.Equal(("lost", 0, 3), (r.Outcome, r.StepsLeft, r.MoveStep));
        Assert.Null(r.Error);
    }

    [Fact]
    public void A_board_that_never_rests_leaves_the_run_unfinished_with_the_board_state()
    {
        // The outcome is neither won nor lost, and the error text carries the board state for
        // diagnosis.
        var r = AutoPlay.Play(1, 1, started: s => new GameObject("Restless").AddComponent<Restless>());
        Assert.Equal("unfinished", r.Outcome);
        Assert.StartsWith("the board does not come to rest: state", r.Error);
    }

    [Fact]
    public void An_exception_in_a_frame_ends_the_run_as_an_error_with_its_message()
    {
        var r = AutoPlay.Play(1, 1, started: s => new GameObject("Throwing").AddComponent<Throwing>());
        Assert.Equal("error", r.Outcome);
        Assert.Contains("fixture fault", r.Error);
    }

    [Fact]
    public void A_clear_the_board_level_is_played_not_skipped()
    {
        // Map 13 is the one that statistics mode skips, so this holds the two modes apart.
        var r = AutoPlay.Play(13, 1);
        Assert.Contains(r.Outcome, (string[])["won", "lost"]);
        Assert.True(r.MoveStep > 0);
    }

    [Theory]
    [InlineData(15)] // the hammer guide: the gifted hammer armed from its slot and struck on the cell it opens
    [InlineData(44)] // after its scripted swap the guide waits on the board's arrow
    public void A_guide_that_holds_the_board_is_followed_and_the_level_played_on(int level)
    {
        var r = AutoPlay.Play(level, 1);
        Assert.Contains(r.Outcome, (string[])["won", "lost"]);
        // More than one move shows that play went on after the guide let go of the board.
        Assert.True(r.MoveStep > 1, $"{r.MoveStep} moves");
    }
}
