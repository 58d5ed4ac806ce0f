/*
 * Checks one clearing pass of the board controller and what hangs on it: piece removal, combo
 * counting, specials, bonus colours and the reshuffle of a board without moves. Each test builds a
 * Cascade, which wraps a PieceRig and puts its controller in play. Queue places pieces and adds
 * their shape to destroyList, and DestroyJewelList then works that list off, so queueing has to
 * come before the pass. Results are read from the controller's flags and counters and from the
 * pieces themselves.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.Shapes;

namespace Tavimo.Tests.board;

/// <summary>
/// xUnit does not run tests of one collection side by side, which matters because these tests share
/// static state such as EffectSpawner.effect.
/// </summary>
[Collection("game")]
public class CascadeTests
{
    /// <summary>A board in play with the fixture 3-lines, the clears recorded or real.</summary>
    private sealed class Cascade : IDisposable
    {
        public readonly PieceRig Rig = new(null, null, 50, 50);

        /// <summary>
        /// Replaces the state a new controller starts in (state 5, stopped, 0.5 s start delay) so
        /// that a pass can run at once.
        /// </summary>
        public Cascade()
        {
            Gc.TemplateList = Threes();
            (Gc.GameState, Gc.CheckPopUse, Gc.StartWait_DELAY, Gc.GameType) = (0, true, 0, 1);
        }

        public GameController Gc => Rig.Gc;

        /// <summary>A 3-cell row of colour <paramref name="colour"/> from (x, y), queued as a shape.</summary>
        public List<JewelObj> Queue(int x, int y, int colour)
        {
            // ToList places the pieces here and now; a lazy query would place them anew at each
            // enumeration below.
            var pieces = Enumerable.Range(x, 3).Select(i => Rig.Plain(i, y, colour)).ToList();
            Gc.destroyList.Add(new MatchingGraphInfo
            {
                allPos = pieces.Select(p => p.jewel.JewelPosition).ToList(),
                middlePos = new Vector2(x + 1, y),
                jewelType = colour,
            });
            return pieces;
        }

        public void Dispose() => Rig.Dispose();
    }

    [Fact]
    public void A_three_cell_shape_clears_its_pieces_with_their_flights_a_tenth_apart()
    {
        using var c = new Cascade();
        var pieces = c.Queue(2, 4, 1);
        c.Gc.DestroyJewelList();
        // The waits are rounded because sums of 0.1f are not exact in float.
        Assert.Equal([0.1f, 0.2f, 0.3f], pieces.Select(p => MathF.Round(p.WaitTime, 3)));
        Assert.All(pieces, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.True(c.Gc.Is_stop);
        Assert.False(c.Gc.Is_stable);
        Assert.Empty(c.Gc.destroyList);
        Assert.True(c.Gc.drop!.Enabled);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_clearing_pass_removes_the_HUD_finger_of_a_swap_gesture_only(bool swapMode, bool kept)
    {
        using var c = new Cascade();
        var finger = new GameObject("Finger");
        c.Gc.fingerScript = finger.AddComponent<FingerCtrl>();
        c.Gc.finger = finger;
        if (swapMode) c.Gc.fingerScript.SetMoveState(V(1, 1), V(2, 1));
        else c.Gc.fingerScript.SetLineState(1, 0, 4);
        c.Queue(2, 4, 1);
        c.Gc.DestroyJewelList();
        Assert.Equal(kept, finger.IsAlive());
        Assert.Equal(kept, c.Gc.finger != null && c.Gc.fingerScript != null);
    }

    [Fact]
    public void Passes_of_a_move_count_it_once_and_raise_the_combo_once_each_with_its_sound()
    {
        using var c = new Cascade();
        UiContent.Register();
        AudioPlayers.Place();
        using var heard = new AudioRecorder(c.Rig.Rig.Host.Host);
        for (int pass = 1; pass <= 8; pass++)
        {
            // The same three cells serve each pass, with the colour alternating between 1 and 0.
            c.Queue(0, 0, pass % 2);
            // A second shape in pass 2 tells passes from shapes: combo ends at 8 for eight passes,
            // while ComboCount reaches 9 for nine shapes.
            if (pass == 2) c.Queue(4, 0, 2);
            c.Gc.DestroyJewelList();
            c.Rig.Rig.Host.Frame();
            // Row 0 is emptied by hand so that the next Queue finds free cells.
            for (int x = 0; x < 9; x++) c.Rig.Spawner.JewelGribScript[x, 0] = null;
        }
        Assert.Equal((1, 1, 8), (c.Gc.MoveStep, c.Gc.Step, c.Gc.combo));
        Assert.Equal(9, EffectSpawner.effect!.ComboCount);
        var combos = heard.Starts.Where(s => s.Path.StartsWith("Sound/SoapClean/")).Select(s => s.Path["Sound/SoapClean/".Length..]);
        // One sound per shape: "2" comes twice for the two shapes of pass 2, and pass 8 repeats
        // "7", the highest sound.
        Assert.Equal(["1", "2", "2", "3", "4", "5", "6", "7", "7"], combos);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void A_bomb_that_survived_its_first_blast_is_queued_for_the_next_pass(int life, bool queued)
    {
        using var c = new Cascade();
        var bomb = c.Rig.Put(4, 4, 32);
        bomb.jewel.JewelLife = life;
        // Only the remaining life differs between the cases: a bomb at 1 enters boomDestroyList,
        // one at 2 stays out.
        c.Gc.CheckBoomPower();
        Assert.Equal(queued, c.Gc.boomDestroyList.Contains(bomb));
    }

    [Fact]
    public void No_drop_is_armed_while_two_specials_combine()
    {
        using var c = new Cascade();
        // Switched off first, so that arming by dropjewel would show.
        c.Gc.drop!.Enabled = false;
        c.Gc.Is_Combination = true;
        c.Gc.dropjewel();
        Assert.False(c.Gc.drop.Enabled);
    }

    [Fact]
    public void A_magic_swapped_with_a_piece_fires_on_its_colour_and_queues_no_shape()
    {
        using var c = new Cascade();
        var clears = new RecordingClears();
        // The recorder takes the place of the real clears, so the magic's blast is logged as a
        // call and leaves the board alone.
        c.Gc.Clears = clears;
        var magic = c.Rig.Put(4, 4, 51);
        var three = c.Rig.Plain(5, 4, 3);
        // The shape runs through the magic's own cell (4, 4), yet destroyList must stay empty: the
        // swap with the magic takes precedence over a match.
        var shape = new List<MatchingGraphInfo> { new() { allPos = [new(4, 4), new(4, 5), new(4, 6)], jewelType = 3 } };
        c.Gc.JewelProcess(shape, magic.GameObject, three.GameObject);
        Assert.Equal(["DestroyTypeFunc(3,0)"], clears.Calls);
        Assert.True(magic.jewel.is_DestroyAnim);
        Assert.Empty(c.Gc.destroyList);
        Assert.Equal((1, 1, 1), (c.Gc.MoveStep, c.Gc.Step, c.Gc.combo));
    }

    [Fact]
    public void A_bonus_colour_is_the_lowest_missing_one_at_the_mean_weight()
    {
        using var c = new Cascade();
        (c.Gc.JewelTypeList, c.Gc.JewelTypeProportion) = ([0, 1, 3], [10, 20, 31]);
        c.Gc.AddJewelType();
        Assert.Equal([0, 1, 3, 2], c.Gc.JewelTypeList);
        // The mean of 10, 20 and 31 is 61 / 3 = 20.33, cut to 20; colour 2 is the lowest gap in 0,
        // 1, 3 and goes to the end of the list.
        Assert.Equal([10, 20, 31, 20], c.Gc.JewelTypeProportion);
        (c.Gc.JewelTypeList, c.Gc.JewelTypeProportion) = ([0, 1, 2, 3, 4, 5, 6, 7], [1, 1, 1, 1, 1, 1, 1, 1]);
        c.Gc.AddJewelType();
        // With colours 0 to 7 all present there is no gap to fill, so the list keeps its 8
        // entries.
        Assert.Equal(8, c.Gc.JewelTypeList.Count);
    }

    [Theory]
    [InlineData(true, 0, 0, true)]
    [InlineData(true, 0, 1, false)]
    [InlineData(true, 2, 0, false)]
    [InlineData(false, 0, 0, false)]
    public void An_empty_pass_ending_a_move_without_a_move_left_reshuffles(bool stop, int state, int limit, bool reshuffles)
    {
        using var c = new Cascade();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) c.Rig.Plain(x, y, (x + 2 * y) % 4);
        (c.Gc.Is_stop, c.Gc.GameState, c.Gc.is_limit, c.Gc.is_start) = (stop, state, limit, false);
        c.Gc.Enabled = true;
        c.Gc.DestroyJewelList();
        // A reshuffle shows as the loop being switched off while Is_stop stays set; in the other
        // cases the empty pass leaves the loop on and Is_stop false.
        Assert.Equal(reshuffles, !c.Gc.Enabled);
        Assert.Equal(reshuffles, c.Gc.Is_stop);
    }
}
