/*
 * Checks what the four in-level booster slots show for a given level and stock. Each test builds a
 * ShellRig, writes the static state that the game code reads (PLayerInfo.MapPlayer,
 * DataLoader.player, GameController.is_Bar), calls one refresh method on the controller and then
 * reads the slot's lock, label, marker or timer. Where timing matters, the test steps frames by
 * hand, so the state just before and just after a moment can be compared. The shared "game"
 * collection keeps these classes from running in parallel over that static state.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.play.boosters;

/// <summary>The in-level slots: locks by level, the counts and their rise, the countdown and the last-move hint.</summary>
[Collection("game")]
public class BoosterSlotTests
{
    private static bool Locked(ShellRig s, int k) => s.Gc.PropSlots[k].Lock!.ActiveSelf;

    /// <summary>
    /// Character k of the string stands for slot k, with L for locked. The rows sit on both sides
    /// of each threshold: slot 0 opens at level 15, slot 1 at 23 and slot 2 at 32, while slot 3 is
    /// open in all of them. The last row shows that is_Bar opens the slots even at level 5.
    /// </summary>
    [Theory]
    [InlineData(14, false, "LLL.")]
    [InlineData(15, false, ".LL.")]
    [InlineData(22, false, ".LL.")]
    [InlineData(23, false, "..L.")]
    [InlineData(31, false, "..L.")]
    [InlineData(32, false, "....")]
    [InlineData(5, true, "....")]
    public void The_level_played_locks_the_hammers_it_does_not_open_yet(int level, bool bar, string locks)
    {
        using var s = new ShellRig();
        PLayerInfo.MapPlayer = new Plat { Level = level, Name = level.ToString(), Scene = 1 };
        GameController.is_Bar = bar;
        try
        {
            DataLoader.player!.SingleBoom = 1;
            s.Gc.SetPropCount();
            Assert.Equal(locks, string.Concat(Enumerable.Range(0, 4).Select(k => Locked(s, k) ? 'L' : '.')));
            for (int k = 0; k < 4; k++) Assert.Equal(locks[k] != 'L', s.Gc.PropSlots[k].Button!.Interactable);
            // A locked slot hides its count label as well, even though one single hammer is in
            // stock.
            Assert.Equal(locks[0] != 'L', s.Gc.PropSlots[0].Count!.GameObject.ActiveSelf);
        }
        finally { GameController.is_Bar = false; }
    }

    [Fact]
    public void A_bought_count_rises_after_0_3_s_with_its_marker_and_a_fall_shows_at_once()
    {
        using var s = new ShellRig();
        PLayerInfo.MapPlayer = new Plat { Level = 40, Name = "40", Scene = 1 };
        var p = DataLoader.player!;
        p.SingleBoom = 2;
        s.Gc.SetPropCount();
        var slot = s.Gc.PropSlots[0];
        var marker = s.Gc.numchange[0]!;
        s.Run(0.3f);

        p.SingleBoom += 3;
        s.Gc.ChangePropCount(false);
        Assert.False(slot.Add!.ActiveSelf);
        // 0.28 s and then 0.32 s bracket the 0.3 s delay: the label still reads 2 before it and
        // jumps to 5, together with the marker, after it.
        s.Run(0.28f);
        Assert.Equal(("2", false), (slot.Count!.Content, marker.ActiveSelf));
        s.Run(0.04f);
        Assert.Equal(("5", true), (slot.Count.Content, marker.ActiveSelf));
        s.Run(0.2f);
        Assert.False(marker.ActiveSelf);

        p.SingleBoom = 4;
        s.Gc.ChangePropCount(false);
        // No frame runs between the call and this check, so a fall from 5 to 4 must be written
        // directly and not through the delayed rise.
        Assert.Equal("4", slot.Count.Content);
        p.CRBoom = 2;
        // With true, a higher count is also written at once and the marker stays off.
        s.Gc.ChangePropCount(true);
        Assert.Equal("2", s.Gc.PropSlots[1].Count!.Content);
        Assert.False(s.Gc.numchange[1]!.ActiveSelf);
    }

    /// <summary>The rise used to end on the label's number plus the last quantity; it ends on the slot's total as it stands.</summary>
    [Fact]
    public void A_rise_ends_on_the_total_even_when_the_stock_changed_meanwhile()
    {
        using var s = new ShellRig();
        PLayerInfo.MapPlayer = new Plat { Level = 40, Name = "40", Scene = 1 };
        var p = DataLoader.player!;
        p.CRBoom = 1;
        s.Gc.SetPropCount();
        p.CRBoom = 4;
        s.Timer.daoJuCount = 3;
        s.Gc.ChangePropCount(false);
        // The stock drops while the rise is still waiting. The label's 1 plus the quantity of 3
        // would give 4, but the total at the end of the delay is 3.
        p.CRBoom = 3;
        s.Run(0.35f);
        Assert.Equal("3", s.Gc.PropSlots[1].Count!.Content);
    }

    [Fact]
    public void A_slot_of_time_limited_hammers_counts_down_and_sweeps_the_ended_one()
    {
        var clock = new ManualClock(new DateTime(2024, 1, 1, 12, 0, 0));
        using var s = new ShellRig(clock: clock);
        PLayerInfo.MapPlayer = new Plat { Level = 40, Name = "40", Scene = 1 };
        var p = DataLoader.player!;
        // One item lasting one minute from the manual clock's noon, so it ends at 12:01:00.
        BoosterStock.Grant(p, BoosterStock.PropLv2, 1, 1, clock.Now);
        s.Gc.SetPropCount();
        var slot = s.Gc.PropSlots[1];
        Assert.True(s.Gc._playPropTimer!.Enabled);
        Assert.True(slot.TimeBack!.ActiveSelf);
        s.Frame();
        Assert.Equal(("1", "00:01:00"), (slot.Count!.Content, slot.Time.Label!.Content));
        // 29.5 s are left, and the label drops the fraction instead of rounding up to 30.
        clock.Advance(TimeSpan.FromSeconds(30.5));
        s.Frame();
        Assert.Equal("00:00:29", slot.Time.Label.Content);
        // The clock is now 60.5 s past the grant, half a second beyond the end. The next frame has
        // to remove the item, show the add button and stop the timer.
        clock.Advance(TimeSpan.FromSeconds(30));
        s.Frame();
        Assert.Equal(("0", false, true), (slot.Count.Content, slot.TimeBack.ActiveSelf, slot.Add!.ActiveSelf));
        Assert.Empty(p.MyTimeLimitedProps);
        Assert.False(s.Gc._playPropTimer.Enabled);
    }

    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(0, 1, 1, 1)]
    [InlineData(0, 0, 1, 0)]
    [InlineData(0, 0, 0, -1)]
    public void The_last_move_hint_sits_on_the_strongest_owned_hammer(int scatter, int cross, int single, int slot)
    {
        using var s = new ShellRig();
        var p = DataLoader.player!;
        (p.SplitBoom, p.CRBoom, p.SingleBoom) = (scatter, cross, single);
        // Two time-limited hammers of the third kind are held in every row. The last row still
        // expects no hint, so only the owned counts choose the slot, tried in the order 2, 1, 0.
        BoosterStock.Grant(p, BoosterStock.PropLv3, 2, 60, DateTime.Now);
        s.Gc.TipsForUseProp();
        if (slot < 0)
        {
            Assert.Null(s.Gc.PopTipsEffect);
            return;
        }
        var hint = s.Gc.PopTipsEffect!;
        Assert.Same(s.Gc.PropSlots[slot].Root!.Transform, hint.Transform.Parent);
        Assert.Equal((new Vector3(0, 12, 0), new Vector3(250, 250, 250)), (hint.Transform.LocalPosition, hint.Transform.LocalScale));
    }
}
