/*
 * Pins down the whole-board clear: AllClear works outward from its first cell in rings of equal
 * Manhattan distance, hits each ring's pieces as it is reached, then releases the combination and
 * lets the board refill. The tests step 0.01 s frames and compare times, survivors, lives, lights
 * and effect counts. Lawn requests and the case of a missing middle piece are settled inside the
 * call, so those tests step no frame.
 */
using System.Numerics;
using Tavimo.Engine;
using static Tavimo.Tests.board.ClearsRig;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BoardClearTests
{
    [Fact]
    public void Ring_k_breaks_at_0975_plus_k_twentieths_and_the_board_refills_after_the_last()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        var magic = rig.Special(4, 4, 8);
        rig.Gc.Is_Combination = true;
        Supporter.sp!.Enabled = false;
        rig.Clears.AllClear(new Vector2(4, 4), new Vector2(5, 4));
        var cleaner = EffectSpawner.effect!._allCleaner;
        // The core's three effects are made at once and shown when due; each ring makes its charges when reached.
        Assert.Equal(3, cleaner.SpawnedFx.Count);
        rig.Frame(1, 0.01f);
        Assert.True(rig.Shaking("AllclearDoudong"));
        // The middle takes its hit with the burst at 1 s, then the rings follow one cell each 0.05 s.
        float t = 0.01f + rig.Until(() => Gone(magic));
        Assert.InRange(t, 0.99f, 1.015f);
        foreach (int k in (int[])[1, 2, 4])
        {
            t += rig.Until(() => Gone(pieces[4 + k, 4]));
            // For k = 1, 2 and 4 the centre of the range is 1.025, 1.075 and 1.175 s. The waits
            // are added up in t because Until restarts its count on each call.
            Assert.InRange(t, 0.975f + 0.05f * k - 0.015f, 0.975f + 0.05f * k + 0.015f);
            // The piece one ring further up must still stand; at k = 4 its y would be 9, off the
            // board.
            if (k < 4) Assert.True(pieces[4, 5 + k].IsAlive());
        }
        t += rig.Until(() => !rig.Gc.Is_Combination);
        // The ring formula gives 1.775 s for k = 16, so the end comes well after ring 8, the last
        // one that holds pieces around this middle.
        Assert.InRange(t, 1.76f, 1.79f);
        // Three core effects plus one charge for each of the 80 cells around the middle.
        Assert.Equal(83, cleaner.SpawnedFx.Count);
        Assert.True(Supporter.sp!.Enabled && rig.Dropped);
        rig.Frame();
        Assert.All(cleaner.SpawnedFx, fx => Assert.False(fx.IsAlive()));
    }

    [Fact]
    public void From_a_corner_the_far_corner_is_beyond_the_last_ring()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        rig.Clears.AllClear(new Vector2(0, 0));
        rig.Frame(200, 0.01f);
        // (8, 8) is 16 steps from (0, 0), while (7, 8) and (8, 7) in ring 15 still break. The two
        // seconds stepped run past the end of the clear.
        Assert.True(pieces[8, 8].IsAlive());
        Assert.Equal(80, pieces.Cast<JewelObj>().Count(Gone));
    }

    [Fact]
    public void What_stays_what_takes_a_hit_and_what_goes()
    {
        using var rig = new ClearsRig();
        rig.Fill();
        var iron = rig.Kind(2, 2, JewelObj.Type.Iron);
        var tough = rig.Rig.Plain(6, 6, 1);
        tough.jewel.JewelLife = 3;
        var ice = rig.Kind(6, 2, JewelObj.Type.Ice);
        var bomb = rig.Special(2, 7, 1);
        bomb.jewel.JewelLife = 2;
        var six = rig.Special(7, 1, 9);
        rig.Clears.AllClear(new Vector2(4, 4));
        Assert.True(six.jewel.is_DestroyAnim);
        var before = tough.Transform.Position;
        // Before the refill: the tough piece stayed where it was and lost one life.
        rig.Frame(150, 0.01f);
        // At 1.5 s ring 8 has already broken, at 1.375 s, and the end near 1.775 s is still ahead.
        Assert.Equal((2, before), (tough.jewel.JewelLife, tough.Transform.Position));
        rig.Frame(50, 0.01f);
        Assert.True(iron.IsAlive());
        Assert.Equal(1, iron.jewel.JewelLife);
        // The two-life bomb stays, takes its hit and fires its square, whose centre it lights.
        Assert.True(bomb.IsAlive());
        Assert.Equal(1, bomb.jewel.JewelLife);
        Assert.Equal(9, rig.Lit.Count);
        Assert.Equal(new Vector2(2, 7), rig.Lit[4]);
        // The magic breaks without firing.
        Assert.False(six.IsAlive());
        Assert.Empty(rig.Gc.MagicOrSixChooseType);
        Assert.False(rig.Gc.Is_MagicOrSixPlay);
    }

    [Theory]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void Lawn_is_laid_first_in_column_order_from_either_swapped_cell(bool first, bool second, bool lawn)
    {
        using var rig = new ClearsRig();
        rig.Fill();
        if (first) rig.Rig.Rig.Cell(4, 4).cell.Type = CellObj.CellType.Caiping;
        if (second) rig.Rig.Rig.Cell(4, 5).cell.Type = CellObj.CellType.Caiping;
        rig.Kind(0, 1, JewelObj.Type.Ice);
        rig.Gc.Is_ZuHeEnd = true;
        rig.Clears.AllClear(new Vector2(4, 4), new Vector2(4, 5));
        var laid = rig.Lawn();
        // The ice at (0, 1) takes no lawn, which leaves 80 of the 81 cells and makes the list jump
        // from (0, 0) to (0, 2).
        Assert.Equal(lawn ? 80 : 0, laid.Count);
        if (lawn) Assert.Equal([LawnAt(0, 0), LawnAt(0, 2), LawnAt(0, 3)], laid.Take(3));
        Assert.True(rig.Gc.Is_ZuHeEnd);
        rig.Clears.AllClear(new Vector2(3, 3));
        // The call with a single cell clears the flag that the call with two cells left set.
        Assert.False(rig.Gc.Is_ZuHeEnd);
    }

    [Fact]
    public void The_notes_within_a_radius_are_the_pieces_of_that_manhattan_diamond()
    {
        using var rig = new ClearsRig();
        var pieces = rig.Fill();
        var cleaner = EffectSpawner.effect!._allCleaner;
        cleaner.Cleaner(pieces[1, 1].GameObject, JewelSpawner.spawn!.JewelGribScript, [], []);
        var near = cleaner.GetNoteWithinRadius(1, 1, 2);
        // A diamond of radius 2 has 13 cells; around (1, 1) the cells (-1, 1) and (1, -1) fall off
        // the board, which leaves 11.
        Assert.Equal(11, near.Count);
        Assert.All(near, t => Assert.True(Math.Abs(t.Position.X - 1) + Math.Abs(t.Position.Y - 1) <= 2.01f));
        Assert.Equal(81, cleaner.GetNoteWithinRadius(4, 4, 8).Count);
    }

    [Fact]
    public void Without_a_piece_on_its_middle_the_clear_ends_the_combination_and_the_board_refills()
    {
        using var rig = new ClearsRig();
        var errors = new List<string>();
        LogMessageHandler hook = (m, _, t) => { if (t == LogType.Error) errors.Add(m); };
        // The event is reached through the type and outlives the test, so the handler comes off in
        // the finally block even if the clear throws.
        Log.MessageReceived += hook;
        try
        {
            rig.Gc.Is_Combination = true;
            rig.Clears.AllClear(new Vector2(2, 2), new Vector2(2, 3));
        }
        finally { Log.MessageReceived -= hook; }
        Assert.Equal((false, true), (rig.Gc.Is_Combination, rig.Dropped));
        Assert.Single(errors, e => e.Contains("whole-board clear"));
    }
}
