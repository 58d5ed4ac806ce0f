/*
 * Checks the level's figure by stepping a LevelRig frame by frame and reading the controller's
 * animation, state and held time. The nested Figure builds the scene objects and hands two of them
 * to the GameController, whose GameStep and GameState the tests set before stepping. PlayRuleCtrl
 * then picks its animation during the frames, or at once when a test calls SetState or MoveToPos.
 * Static state such as Fuhaocontral.fuhao is shared, so each test disposes its Figure and the
 * collection keeps the tests from running side by side.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.board;

/// <summary>The level's figure beside the board: breathing and surprise by the moves left, held animations, the walk, and the finger reveal.</summary>
[Collection("game")]
public class LevelFigureTests
{
    /// <summary>
    /// The skeleton is parsed and set before PlayRuleCtrl is added, so the data is in place before
    /// the controller's code runs. Fuhao and Xichenqi start hidden, so finding one active means
    /// that the test or the controller switched it on.
    /// </summary>
    private sealed class Figure : IDisposable
    {
        public readonly LevelRig Level = new();
        public readonly PlayRuleCtrl Ctrl;
        public readonly GameObject Fuhao, Xichenqi;

        public Figure()
        {
            var go = new GameObject("PlayRule");
            GameObject.Create("Shadow", go.Transform);
            go.AddComponent<SkeletonAnimation>().SkeletonData =
                SkeletonText.Parse(PlayRuleCtrl.SkeletonName, File.ReadAllText(RepoContent.File($"Skeletons/{PlayRuleCtrl.SkeletonName}.txt")));
            Ctrl = go.AddComponent<PlayRuleCtrl>();
            Fuhao = new GameObject("fuhao");
            Fuhao.AddComponent<Fuhaocontral>();
            Fuhao.SetActive(false);
            Xichenqi = new GameObject("Xichenqi");
            Xichenqi.SetActive(false);
            (Gc.fuhao, Gc.Xichenqi) = (Fuhao, Xichenqi);
        }

        public GameController Gc => Level.Gc;

        public string? Animation => Ctrl.skeletonAnimation!.AnimationName;

        public float Length(string name) => Ctrl.skeletonAnimation!.SkeletonData!.Animations.First(a => a.Name == name).Duration;

        public void Dispose() => Level.Dispose();
    }

    [Theory]
    [InlineData(4, 0, "huxi", false)]
    [InlineData(3, 0, "chijing", true)]
    [InlineData(1, 0, "chijing", true)]
    [InlineData(3, 2, "huxi", false)]
    [InlineData(0, 3, "huxi", false)]
    public void The_figure_breathes_with_moves_to_spare_or_after_the_level_and_is_surprised_at_three_or_fewer(int moves, int state, string animation, bool alarm)
    {
        using var f = new Figure();
        (f.Gc.GameStep, f.Gc.GameState) = (moves, state);
        f.Level.Frame();
        Assert.Equal(animation, f.Animation);
        Assert.Equal(alarm, f.Fuhao.ActiveSelf);
        if (alarm) Assert.Equal(0, Fuhaocontral.fuhao!.state);
        // Breathing is held for its whole length, chijing for half a second less. Comparing to one
        // decimal absorbs the frame that has already run.
        float held = f.Length(animation) - (animation == "huxi" ? 0 : 0.5f);
        Assert.Equal(held, f.Ctrl.time, 1);
    }

    [Fact]
    public void An_animation_is_held_for_its_length_then_the_figure_decides_again_and_time_stands_still_while_the_cleaner_shows()
    {
        using var f = new Figure();
        f.Gc.GameStep = 10;
        f.Level.Frame();
        f.Gc.GameStep = 3;
        // Dropping to three moves is not noticed in mid-breath: the figure decides again only when
        // the held time of huxi has run out.
        f.Level.Until(() => f.Animation == "chijing");
        Assert.True(f.Fuhao.ActiveSelf);
        float left = f.Ctrl.time;
        // While Xichenqi is active the countdown stops, so the time left must be exactly equal
        // after 60 frames.
        f.Xichenqi.SetActive(true);
        f.Level.Frame(60);
        Assert.Equal(left, f.Ctrl.time);
        f.Xichenqi.SetActive(false);
        f.Gc.GameStep = 8;
        f.Level.Until(() => f.Animation == "huxi");
        Assert.False(f.Fuhao.ActiveSelf);
    }

    [Fact]
    public void A_state_set_from_outside_starts_at_once_only_over_breathing()
    {
        using var f = new Figure();
        f.Gc.GameStep = 10;
        f.Level.Frame();
        f.Ctrl.SetState(PlayRuleCtrl.Cheering);
        Assert.Equal("shengli", f.Animation);
        // Over shengli the new state is stored but its animation does not start, so state and
        // AnimationName differ here.
        f.Ctrl.SetState(8);
        Assert.Equal((8, "shengli"), (f.Ctrl.state, f.Animation));
        Assert.Equal(0, f.Ctrl.GetActionTime(13));
        Assert.Equal("shengli", f.Animation);
    }

    [Fact]
    public void A_walk_of_500_units_takes_two_seconds_grows_the_figure_on_its_first_walk_and_ends_in_the_cheer()
    {
        using var f = new Figure();
        f.Ctrl.Transform.LocalScale = new Vector3(80, 80, 1);
        f.Xichenqi.SetActive(true);
        // 500 units in 2 s is 250 a second. Xichenqi is active, yet the walk goes on: it does not
        // depend on the held time that stands still above.
        float walk = f.Ctrl.MoveToPos(0, 500, 0);
        Assert.Equal(2, walk);
        Assert.Equal("walk", f.Animation);
        // 60 frames are 1 s, half the walk: the height is 250 and the scale 90, midway from 80 to
        // 100.
        f.Level.Frame(60);
        Assert.Equal(90, f.Ctrl.Transform.LocalScale.X, 0);
        Assert.Equal(250, f.Ctrl.Transform.LocalPosition.Y, 0);
        f.Level.Frame(62);
        Assert.Equal((false, new Vector3(100, 100, 1)), (f.Ctrl.is_walk, f.Ctrl.Transform.LocalScale));
        Assert.Equal(500, f.Ctrl.Transform.LocalPosition.Y, 1);
        Assert.Equal((PlayRuleCtrl.Cheering, "shengli"), (f.Ctrl.state, f.Animation));
    }

    [Fact]
    public void The_guide_finger_shows_its_first_grandchild_after_0_35_s_when_it_is_still_there()
    {
        using var f = new Figure();
        var finger = new GameObject("Finger");
        var hand = GameObject.Create("Hand", GameObject.Create("Body", finger.Transform).Transform);
        hand.SetActive(false);
        PlayRuleCtrl.RevealFinger(finger);
        // An object without children and one destroyed before the delay ends must both pass
        // without an exception.
        PlayRuleCtrl.RevealFinger(new GameObject("Bare"));
        var gone = new GameObject("Gone");
        PlayRuleCtrl.RevealFinger(gone);
        EngineObject.Destroy(gone);
        // 20 frames are 0.333 s, just short of 0.35 s; two more make 0.367 s, just past it.
        f.Level.Frame(20);
        Assert.False(hand.ActiveSelf);
        f.Level.Frame(2);
        Assert.True(hand.ActiveSelf);
    }
}
