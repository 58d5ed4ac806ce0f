/*
 * Checks what the game controller does in a prepared level: the opening banner, the queue of
 * specials waiting to fire, the test for a resting board and the avatar's cheer. The tests build
 * their own LevelRig, write the controller's fields directly and then step frames or call one
 * method. Times come from stepping until a condition holds, so they are only as fine as the step
 * of 0.05 s, and the timing asserts use ranges.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LoopTests
{
    [Fact]
    public void The_start_banner_shows_the_targets_then_flies_them_to_the_panel_and_holds_play_for_its_length()
    {
        using var l = new LevelRig();
        (l.Gc.is_start, l.Gc.StartWait_DELAY) = (true, 0.5f);
        var mission = l.Gc.Mission!;
        var shape = l.Rig.Plain(0, 0, 1);
        // Until gives the time spent waiting, so the sums below turn each wait into a time since
        // the start, and subtracting show measures it from the banner.
        float Seen(string state) => l.Until(() => StateAnimator.Current(mission) == state, 4f, 0.05f);
        float show = Seen("Show");
        Assert.InRange(show, 0.5f, 0.6f);
        Assert.True(mission.ActiveSelf);
        float disappear = Seen("Disappear") + show;
        Assert.InRange(disappear - show, 1.05f, 1.2f);
        var slot = l.Gc.target!.jewel_soap[0].Transform.Find("Icon/1")!;
        float tips = l.Until(() => slot.Find("Image") != null, 1f, 0.05f) + disappear;
        Assert.InRange(tips - show, 1.25f, 1.4f);
        float hidden = l.Until(() => !mission.ActiveSelf, 1f, 0.05f) + tips;
        Assert.InRange(hidden - show, 1.75f, 1.9f);
        Assert.Equal(new Vector3(0, 1556, 0), mission.Transform.LocalPosition);
        var icon = slot.Find("Icon")!.GameObject;
        float icons = l.Until(() => icon.ActiveSelf, 1f, 0.05f) + hidden;
        Assert.InRange(icons - show, 2.25f, 2.4f);
        Assert.Equal("Bian", StateAnimator.Current(icon));
        // Nothing is processed until 2.8 s after the banner.
        l.Gc.CheckRuleList.Add(shape);
        // The time already passed since the banner is icons - show, so this wait ends at about
        // 2.65 s and the next one, of 0.3 s, crosses the limit.
        l.Until(() => false, 2.65f - (icons - show), 0.05f);
        Assert.Contains(shape, l.Gc.CheckRuleList);
        l.Until(() => false, 0.3f, 0.05f);
        Assert.DoesNotContain(shape, l.Gc.CheckRuleList);
    }

    [Fact]
    public void Queued_specials_fire_a_twentieth_apart_passing_over_gone_ones()
    {
        using var l = new LevelRig();
        var gone = l.Rig.Put(0, 8, 31);
        var first = l.Rig.Put(4, 8, 31);
        var second = l.Rig.Put(0, 0, 30);
        l.Gc.PowerJewelDestroyList.AddRange([gone.GameObject, first.GameObject, second.GameObject]);
        // The destroyed piece stays first in the list, so the next frame must pass over it and
        // fire the second entry without losing a turn.
        EngineObject.DestroyImmediate(gone.GameObject);
        l.Frame();
        Assert.True(first.GameObject.IsDestroyed);
        Assert.False(second.GameObject.IsDestroyed);
        l.Frame(2);
        Assert.False(second.GameObject.IsDestroyed);
        l.Frame(2);
        Assert.True(second.GameObject.IsDestroyed);
        l.Gc.PowerJewelDestroyList.Add(gone.GameObject);
        l.Gc.StartWait_DELAY = 0;
        l.Frame();
        Assert.Empty(l.Gc.PowerJewelDestroyList);
    }

    /// <summary>
    /// A refill is flagged in both rows, so the game type alone decides the result. Is_stable
    /// starts false, which means a true value can only come from the call.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void The_board_is_at_rest_only_when_no_refill_is_due_and_the_mask_always_goes(int type, bool stable)
    {
        using var l = new LevelRig();
        (l.Gc.GameType, l.Gc.is_spawn, l.Gc.Is_stable) = (type, 1, false);
        var mask = GribManager.cell!.MaskParent!;
        mask.SetActive(true);
        l.Gc.CheckJewelStable();
        Assert.Equal(stable, l.Gc.Is_stable);
        Assert.False(mask.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(0, 5, 1)]
    [InlineData(0, 2, 7)]
    [InlineData(1, 3, 7)]
    [InlineData(2, 4, 7)]
    public void The_avatar_cheers_a_long_cascade_only_while_playing(int state, int combo, int npc)
    {
        using var l = new LevelRig();
        // State 7 marks an untouched avatar: a row that expects 7 demands that the call left it
        // alone.
        l.Gc.NPC!.state = 7;
        (l.Gc.GameState, l.Gc.combo) = (state, combo);
        l.Gc.CheckCombo();
        Assert.Equal(npc, l.Gc.NPC.state);
    }
}
