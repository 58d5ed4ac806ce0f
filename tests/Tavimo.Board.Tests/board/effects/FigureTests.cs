/*
 * Checks the controllers that drive the skeleton figures: the thief, the hen and the emote symbol.
 * A controller turns a number into an animation by its place in the skeleton's list and counts
 * down that animation's time, so the order of animations in the shipped files matters as much as
 * their names. Tests create a host first, then a figure, and add the controller last, since it
 * works on the skeleton of its own object.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class FigureTests
{
    /// <summary>
    /// Needs a live host, and leaves adding the controller to the test, which may first change the
    /// skeleton, for example its time scale.
    /// </summary>
    private static SkeletonAnimation Figure(string skeleton)
    {
        var go = new GameObject(skeleton);
        var s = go.AddComponent<SkeletonAnimation>();
        s.SkeletonData = SkeletonFiles.Load(skeleton);
        return s;
    }

    [Fact]
    public void The_shipped_figures_list_their_animations_in_the_order_their_controllers_read_them()
    {
        using var host = new GameHost();
        // The enum's values serve as indexes into the animation list, so a reordered export would
        // play the wrong animation without any error.
        Assert.Equal(Enum.GetNames<ThiefCtrl.AnimationName>(), Figure("Thief").SkeletonData!.Animations.Select(a => a.Name));
        Assert.Equal(["Action1", "Action2", "Action3", "Action4"], Figure("Hen").SkeletonData!.Animations.Select(a => a.Name));
        Assert.Equal(["jingya", "jusang", "kaixin", "shengqi", "yiwen"], Figure("Emote").SkeletonData!.Animations.Select(a => a.Name));
    }

    [Fact]
    public void Without_actions_the_thief_draws_its_idles_70_20_9_of_99()
    {
        using var host = new GameHost();
        // The six draws sit on the edges of the ranges: 0 to 69 gives Standby_a, 70 to 89
        // Standby_b and 90 to 98 Standby_c. The script must be in place before the thief is added
        // and starts drawing.
        host.Host.EffectRandom = new ScriptedRandom(0, 69, 70, 89, 90, 98);
        var skeleton = Figure("Thief");
        var thief = skeleton.GameObject.AddComponent<ThiefCtrl>();
        var data = skeleton.SkeletonData!;
        var played = new List<string>();
        for (int frame = 0; frame < 1200 && played.Count < 6; frame++)
        {
            host.Frame(1, 1 / 60f);
            // One entry is wanted per idle, not per frame, so this relies on AnimationTime being
            // above zero only in the frame that starts an idle.
            if (frame > 0 && thief.AnimationTime > 0) played.Add(skeleton.AnimationName!);
        }
        Assert.Equal(["Standby_a", "Standby_a", "Standby_b", "Standby_b", "Standby_c", "Standby_c"], played);
        Assert.Equal(data.FindAnimation("Standby_c")!.Duration, thief.AnimationTime, 4);
    }

    /// <summary>
    /// Numbers without an animation of their own, such as 21 and -1, fall back to Standby_a, but
    /// the state keeps the number as given.
    /// </summary>
    [Theory]
    [InlineData(4, "Jump")]
    [InlineData(21, "Standby_a")]
    [InlineData(-1, "Standby_a")]
    public void An_action_plays_at_once_for_its_length(int action, string animation)
    {
        using var host = new GameHost();
        var skeleton = Figure("Thief");
        var thief = skeleton.GameObject.AddComponent<ThiefCtrl>();
        host.Frame();
        thief.SetQuenbyState(action);
        Assert.Equal((animation, action), (skeleton.AnimationName, thief.state));
        Assert.Equal(skeleton.SkeletonData!.FindAnimation(animation)!.Duration, thief.time, 4);
    }

    [Fact]
    public void Of_two_actions_in_one_frame_the_second_wins_and_times_scale_every_countdown_but_the_first()
    {
        using var host = new GameHost();
        var skeleton = Figure("Thief");
        skeleton.TimeScale = 2;
        var thief = skeleton.GameObject.AddComponent<ThiefCtrl>();
        host.Frame();
        float standby = skeleton.SkeletonData!.Animations[(int)ThiefCtrl.AnimationName.Standby_a].Duration;
        // The first idle takes its full duration despite the time scale of 2, and one frame has
        // already been counted off. The Win action further down gets half its duration.
        Assert.Equal(standby, thief.bedinTime, 4);
        Assert.Equal(standby - 1 / 60f, thief.time, 3);
        thief.SetQuenbyState((int)ThiefCtrl.AnimationName.Jump);
        thief.SetQuenbyState((int)ThiefCtrl.AnimationName.Win);
        Assert.Equal("Win", skeleton.AnimationName);
        Assert.Equal(skeleton.SkeletonData.FindAnimation("Win")!.Duration / 2, thief.time, 4);
    }

    [Fact]
    public void The_hens_peck_lasts_a_fifth_of_a_second_then_she_rests()
    {
        using var host = new GameHost();
        var skeleton = Figure("Hen");
        var hen = skeleton.GameObject.AddComponent<JiCtrl>();
        host.Frame();
        // State 3 is the fourth animation, as states count from 0. Its time is a fixed 0.2 s
        // whatever the second argument: 11 frames are 0.18 s, 14 are 0.23 s.
        hen.SetNpcState(3, 9);
        Assert.Equal(("Action4", 0.2f), (skeleton.AnimationName, hen.time));
        host.Frame(11, 1 / 60f);
        Assert.Equal("Action4", skeleton.AnimationName);
        host.Frame(3, 1 / 60f);
        Assert.Equal(("Action1", 0), (skeleton.AnimationName, hen.state));
        // A number beyond the four animations is stored with a time of zero, and the running
        // animation stays.
        hen.SetNpcState(7, 0);
        Assert.Equal((7, 0f, "Action1"), (hen.state, hen.time, skeleton.AnimationName));
    }

    [Fact]
    public void The_emote_symbol_plays_its_five_emotes_and_nothing_for_another_number()
    {
        using var host = new GameHost();
        var skeleton = Figure("Emote");
        var emote = skeleton.GameObject.AddComponent<Fuhaocontral>();
        emote.SetFuhaoState(2);
        Assert.Equal(("kaixin", skeleton.SkeletonData!.Animations[2].Duration), (skeleton.AnimationName, emote.time));
        // Valid emotes are 0 to 4; asking for the time of 5 gives zero and leaves the current
        // animation alone.
        Assert.Equal(0f, emote.GetActionTime(5));
        Assert.Equal("kaixin", skeleton.AnimationName);
        Assert.Same(emote, Fuhaocontral.fuhao);
    }

    [Fact]
    public void In_the_play_scene_the_few_steps_alarm_shows_the_emote_symbol()
    {
        using var s = new Replay.Session(1, 5);
        Assert.True(s.Rest());
        var alarm = GameController.action!.fuhao!;
        var emote = Fuhaocontral.fuhao!;
        Assert.Same(alarm.Transform, emote.Transform.Parent);
        emote.SetFuhaoState(0);
        Assert.Equal("jingya", emote.skeletonAnimation!.AnimationName);
    }
}
