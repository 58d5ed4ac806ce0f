/*
 * Checks SubStep, which closes a move: it takes one step off, praises a long cascade, warns when
 * few steps are left and ends the level at zero. Each test sets the controller's counters directly
 * and calls SubStep, then reads the labels, pop-ups and effects it leaves.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class StepsTests
{
    [Theory]
    [InlineData(2, null)]
    [InlineData(3, "很好！")]
    [InlineData(4, "很好！")]
    [InlineData(5, "太棒了！")]
    [InlineData(6, "太棒了！")]
    [InlineData(7, "不可思议！")]
    [InlineData(11, "不可思议！")]
    public void A_long_cascade_is_praised_by_its_length(int combo, string? words)
    {
        using var l = new LevelRig();
        l.Gc.combo = combo;
        l.Gc.SubStep();
        var shown = EffectSpawner.effect!.Canvas1!.Transform.Find("Change/Fx_words(Clone)");
        // The words object has a child per praise, named by its text, of which exactly one may be
        // active. When no object was made, the null-conditional chain yields null, as expected for
        // a combo of 2.
        Assert.Equal(words, shown?.Children.Single(c => c.GameObject.ActiveSelf).GameObject.Name);
        Assert.Equal(0, l.Gc.combo);
    }

    [Fact]
    public void The_last_steps_pulse_the_counter_and_the_last_one_loses_the_level()
    {
        using var l = new LevelRig();
        l.Gc.GameStep = 4;
        l.Gc.NPC!.state = 2;
        var pulse = l.Gc.step!.GetComponent<Animation>()!;
        l.Gc.SubStep();
        Assert.Equal(3, l.Gc.GameStep);
        Assert.Equal("3", l.Gc.step.Content);
        Assert.Equal(0, l.Gc.NPC.state);
        Assert.True(pulse.Enabled);
        l.Gc.GameStep = 1;
        l.Gc.SubStep();
        Assert.Equal(3, l.Gc.GameState);
        Assert.False(l.Gc.Enabled);
        Assert.True(l.Timer.NoSelect!.ActiveSelf);
        Assert.False(l.Timer.PopUpUIObj!.ActiveSelf);
        // The out-of-moves pop-up is delayed: it is still closed after 55 frames and open by the
        // 63rd.
        l.Frame(55);
        Assert.False(l.Timer.PopUpUIObj.ActiveSelf);
        l.Frame(8);
        Assert.True(l.Timer.PopUpUIObj.ActiveSelf);
        Assert.True(l.Timer.outofmove!.ActiveSelf);
    }

    [Fact]
    public void A_move_after_the_win_only_counts_its_step()
    {
        using var l = new LevelRig();
        (l.Gc.GameState, l.Gc.GameStep, l.Gc.combo) = (2, 1, 5);
        l.Gc.SubStep();
        Assert.Equal(0, l.Gc.GameStep);
        Assert.Equal(5, l.Gc.combo);
        Assert.Equal(2, l.Gc.GameState);
        Assert.Null(EffectSpawner.effect!.Canvas1!.Transform.Find("Change/Fx_words(Clone)"));
    }

    [Fact]
    public void The_booster_tip_shows_once_when_one_step_and_one_piece_are_left()
    {
        using var l = new LevelRig(count: 1);
        DataLoader.player!.SingleBoom = 1;
        for (int move = 0; move < 2; move++)
        {
            // The step count is set back to 2 so that both rounds end with one step left; the
            // second must not add another tip.
            l.Gc.GameStep = 2;
            l.Gc.SubStep();
        }
        Assert.True(l.Gc.PopTips);
        var slot = l.Gc.PropSlots[0].Root!.Transform;
        Assert.Single(Enumerable.Range(0, slot.ChildCount), i => slot.GetChild(i).GameObject.Name.StartsWith("PopTipsEffect"));
    }
}
