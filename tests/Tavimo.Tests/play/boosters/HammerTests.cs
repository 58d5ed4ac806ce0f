/*
 * Checks the hammers and the shuffle on a full board, from arming through the strike animation to
 * what is spent and cleared. UsePopBoom arms or disarms a type, and PopChuiziAnim, run as a
 * routine, then strikes the target; the stock is spent partway through that animation, not at the
 * press. Tests that care only about which clears are requested swap the controller's Clears for a
 * recording proxy, while the others let the real clears act on the board. Frames are stepped by
 * hand, so the frame counts decide which stage a check sees.
 */
using System.Numerics;
using System.Reflection;
using Tavimo.Engine;
using Tavimo.Tests.board;

namespace Tavimo.Tests.play.boosters;

/// <summary>Records the special clears asked for, and answers with empty hits.</summary>
public class ClearsRecorder : DispatchProxy
{
    public readonly List<string> Calls = new();

    /// <summary>
    /// Receives the calls made on the proxied interface and notes each as name(arguments), with
    /// game objects written by name. The answer must fit the return type: an empty list for hits,
    /// false for a bool and null otherwise, so the caller carries on as if nothing had been hit.
    /// </summary>
    protected override object? Invoke(MethodInfo? method, object?[]? args)
    {
        Calls.Add($"{method!.Name}({string.Join(",", (args ?? []).Select(a => a is GameObject g ? g.Name : a?.ToString()))})");
        return method.ReturnType == typeof(List<GameObject>) ? new List<GameObject>() : method.ReturnType == typeof(bool) ? false : null;
    }

    /// <summary>
    /// The generated proxy derives from ClearsRecorder and implements ISpecialClears, so both
    /// returned references are the same object: one to hand to the game, one to read the calls
    /// from.
    /// </summary>
    public static (ISpecialClears clears, ClearsRecorder recorder) Create()
    {
        var clears = Create<ISpecialClears, ClearsRecorder>();
        return (clears, (ClearsRecorder)(object)clears);
    }
}

/// <summary>Arming, the three hammers on their targets, the debounce and the shuffle.</summary>
[Collection("game")]
public class HammerTests
{
    /// <summary>
    /// Fills the 9 by 9 board with two colours that cannot match by themselves: a row runs
    /// 0,0,1,1,0,0,1,1,0 and a column alternates. Level 40 lies above the levels that lock hammers.
    /// The new player must be in place before SetPropCount, which fills the slot labels from it.
    /// </summary>
    private static LevelRig Board()
    {
        var l = new LevelRig();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++) l.Rig.Plain(x, y, (x / 2 + y) % 2);
        PLayerInfo.MapPlayer = new Plat { Level = 40, Name = "40", Scene = 1 };
        DataLoader.player = new Player();
        l.Gc.SetPropCount();
        return l;
    }

    /// <summary>
    /// Arms the hammer and starts the strike on a target directly, without going through the
    /// pointer. Arming comes first because the strike works on an armed hammer.
    /// </summary>
    private static void Strike(LevelRig l, GameObject target, int type)
    {
        l.Gc.UsePopBoom(type);
        l.Gc.StartRoutine(l.Gc.PopChuiziAnim(target, type));
    }

    [Fact]
    public void Arming_shows_the_aim_and_consumes_nothing_and_the_single_strike_spends_the_time_limited_one_at_0_8_s()
    {
        using var log = new LogCapture();
        using var l = Board();
        using var analytics = new AnalyticsRecorder();
        var p = DataLoader.player!;
        p.SingleBoom = 2;
        BoosterStock.Grant(p, BoosterStock.PropLv1, 1, 30, Clock.Now);
        l.Gc.UsePopBoom(1);
        Assert.True(l.Gc.PopBoom && l.Gc.PopBoomTx[0]!.ActiveSelf);
        Assert.False(l.Gc.LineMode_btn?.Interactable ?? false);
        // Two owned plus one time-limited: the total is still 3 while the hammer is only armed.
        Assert.Equal(3, BoosterKinds.Total(p, 0));
        var target = l.Rig.At(3, 3)!;
        l.Gc.StartRoutine(l.Gc.PopChuiziAnim(target.GameObject, 1));
        // The move is counted and the hammer disarmed as soon as the strike starts, well before
        // the stock is touched.
        Assert.Equal((1, false), (l.Gc.MoveStep, l.Gc.PopBoom));
        // Frames 47 and 50 lie on either side of the 0.8 s mark, so the time-limited hammer is
        // still held at the first check and gone at the second, with both owned ones kept.
        l.Frame(47);
        Assert.Equal(1, BoosterStock.Held(p, BoosterStock.PropLv1));
        l.Frame(3);
        Assert.Equal((0, 2), (BoosterStock.Held(p, BoosterStock.PropLv1), p.SingleBoom));
        Assert.True(target.jewel.is_destroy || !target.IsAlive());
        Assert.Equal(1, l.Gc.PopUseTimes);
        Assert.Equal("2", l.Gc.PropSlots[0].Count!.Content);
        Assert.Single(analytics.Events(), x => x == "道具使用情况 道具名称=小锤锤");
        Assert.Single(analytics.Events(), x => x.StartsWith("首次使用道具关卡 "));
    }

    [Theory]
    [InlineData("iron")]
    [InlineData("empty")]
    [InlineData("wall")]
    public void The_single_hammer_on_iron_an_empty_cell_or_an_air_wall_stays_armed_and_spends_nothing(string what)
    {
        using var l = Board();
        DataLoader.player!.SingleBoom = 1;
        var cell = GribManager.cell!.GribCellObj![2, 2]!;
        GameObject target = cell.GameObject;
        // Iron is put on the cell as a piece and becomes the target. In the other two cases the
        // piece is destroyed and its grid entry cleared, so the strike lands on the cell object
        // itself.
        if (what == "iron") target = l.Rig.Put(2, 2, 9).GameObject;
        else
        {
            GameObject.Destroy(l.Rig.At(2, 2)!.GameObject);
            l.Rig.Spawner.JewelGribScript[2, 2] = null;
            if (what == "wall") cell.cell.Type = CellObj.CellType.Airwall;
        }
        Strike(l, target, 1);
        l.Frame(60);
        // After a refused target the hammer stays armed for another try, and neither stock nor
        // moves change.
        Assert.Equal((true, 1, 0), (l.Gc.PopBoom, DataLoader.player.SingleBoom, l.Gc.MoveStep));
    }

    [Fact]
    public void The_single_hammer_fires_a_colour_magic_on_a_random_colour()
    {
        using var l = Board();
        var (clears, recorder) = ClearsRecorder.Create();
        // With the recorder in place the request is noted but no pieces are cleared, which leaves
        // the magic piece there to be examined.
        l.Gc.Clears = clears;
        DataLoader.player!.SingleBoom = 1;
        var magic = l.Rig.At(5, 5)!;
        magic.jewel.JewelPower = (int)GameController.Power.MAGIC;
        Strike(l, magic.GameObject, 1);
        l.Frame(50);
        Assert.Equal([$"DestroyRandomType({magic.GameObject.Name})"], recorder.Calls);
        Assert.True(magic.jewel.is_DestroyAnim);
    }

    [Fact]
    public void The_cross_hammer_on_an_empty_cell_clears_the_column_then_the_row_and_is_consumed()
    {
        using var l = Board();
        var (clears, recorder) = ClearsRecorder.Create();
        l.Gc.Clears = clears;
        DataLoader.player!.CRBoom = 1;
        GameObject.Destroy(l.Rig.At(4, 6)!.GameObject);
        l.Rig.Spawner.JewelGribScript[4, 6] = null;
        Strike(l, GribManager.cell!.GribCellObj![4, 6]!.GameObject, 2);
        l.Frame(50);
        // The list comparison also fixes the order, column before row. Both calls carry the
        // coordinates of the empty cell, so the strike needs no piece there.
        Assert.Equal(["PDestroyCollumn(4,6,1,False,True,False,0,True)", "PDestroyRow(4,6,1,False,True,False,0,True)"], recorder.Calls);
        Assert.Equal(0, DataLoader.player.CRBoom);
    }

    [Fact]
    public void Ice_the_cross_hammer_breaks_counts_for_the_ice_target()
    {
        using var l = Board();
        DataLoader.player!.CRBoom = 1;
        // The last number is the amount of ice to collect, which Target[0, 1] counts down.
        l.Gc.GameInfo = [1, 7, 5];
        l.Gc.ShowTarget();
        // Single-layer ice on the row and the column, and a double layer that only loses one.
        var thin = new[] { l.Rig.Put(1, 4, 15), l.Rig.Put(7, 4, 15), l.Rig.Put(4, 0, 15) };
        var thick = l.Rig.Put(4, 7, 14);
        Strike(l, l.Rig.At(4, 4)!.GameObject, 2);
        l.Frame(52);
        Assert.All(thin, ice => Assert.True(!ice.IsAlive() || ice.jewel.is_destroy));
        Assert.Equal(1, thick.jewel.JewelLife);
        // Three single-layer pieces broke, so 5 goes down to 2. The double one lost a layer but
        // still stands, and does not count yet.
        Assert.Equal(2, l.Gc.Target![0, 1]);
    }

    [Fact]
    public void The_scatter_candidates_are_the_blocks_three_cells_away_that_stay_on_the_board()
    {
        // From the centre, the eight neighbours at a distance of 3 fit on the board, straight ones
        // first and then the diagonals. From the corner (0, 0), those with a negative coordinate
        // drop out and three remain in the same order.
        Assert.Equal([new(7, 4), new(1, 4), new(4, 7), new(4, 1), new(7, 7), new(7, 1), new(1, 7), new(1, 1)], GameController.ChildCandidates(new Vector2(4, 4)));
        Assert.Equal([new(3, 0), new(0, 3), new(3, 3)], GameController.ChildCandidates(Vector2.Zero));
    }

    [Fact]
    public void The_scatter_hammer_sends_child_blasts_only_to_blocks_with_counted_pieces()
    {
        using var l = Board();
        DataLoader.player!.SplitBoom = 1;
        // Only the block around (7, 4) keeps a piece a blast counts; the other candidate blocks hold iron.
        foreach (var c in GameController.ChildCandidates(new Vector2(4, 4)).Skip(1))
            for (int x = (int)c.X - 1; x <= c.X + 1; x++)
                for (int y = (int)c.Y - 1; y <= c.Y + 1; y++)
                    if (Math.Abs(x - 4) > 1 || Math.Abs(y - 4) > 1) l.Rig.Put(x, y, 9);
        // Get9jewel counts the pieces worth hitting in the 3 by 3 block around a candidate. Only
        // the first block has any, 9 of them, so it alone should receive a child blast.
        Assert.Equal([9, 0, 0, 0, 0, 0, 0, 0], GameController.ChildCandidates(new Vector2(4, 4)).Select(l.Gc.Get9jewel));
        // This piece lies in the block around (7, 4) but outside the one around the struck cell,
        // so only a child blast can explain its loss.
        var far = l.Rig.At(8, 5)!;
        Strike(l, l.Rig.At(4, 4)!.GameObject, 3);
        // The centre goes first and the hammer is spent by then; the child blast needs the further
        // 40 frames to land.
        l.Frame(72);
        Assert.Equal(0, DataLoader.player.SplitBoom);
        Assert.True(l.Rig.At(4, 4) is null or { jewel.is_destroy: true });
        l.Frame(40);
        Assert.True(!far.IsAlive() || far.jewel.is_destroy);
        Assert.True(l.Rig.At(1, 1) is { jewel.Type: JewelObj.Type.Iron });
    }

    [Fact]
    public void A_second_press_disarms_and_a_third_within_0_2_s_is_ignored()
    {
        using var l = Board();
        DataLoader.player!.CRBoom = 1;
        l.Gc.UsePopBoom(2);
        l.Gc.UsePopBoom(2);
        // Disarming starts a 0.2 s lock in PropTime. The third press falls inside it and does
        // nothing, while 13 frames later the lock has run out and a press arms again.
        Assert.Equal((false, 0.2f), (l.Gc.PopBoom, l.Gc.PropTime));
        l.Gc.UsePopBoom(2);
        Assert.False(l.Gc.PopBoom);
        l.Frame(13);
        l.Gc.UsePopBoom(2);
        Assert.True(l.Gc.PopBoom && l.Gc.PopBoomTx[1]!.ActiveSelf);
    }

    [Fact]
    public void The_shuffle_keeps_an_armed_hammer_and_reports_no_use_and_an_empty_one_opens_the_store()
    {
        using var log = new LogCapture();
        using var l = Board();
        var p = DataLoader.player!;
        (p.SingleBoom, p.Shuffle) = (1, 1);
        l.Gc.UsePopBoom(1);
        l.Gc.UsePopBoom(4);
        // The shuffle acts at once without disarming the single hammer. It raises PopUseTimes, yet
        // writes no PropUse line to the log.
        Assert.Equal((true, 0, 1), (l.Gc.PopBoom, p.Shuffle, l.Gc.PopUseTimes));
        Assert.DoesNotContain(log.Lines, x => x.Contains("PropUse"));
        // The shuffle holds Is_stop while it runs, so the next press has to wait for it. That
        // press finds the stock at 0 and opens the store for type 4.
        l.Until(() => !l.Gc.Is_stop);
        l.Gc.UsePopBoom(4);
        Assert.True(l.Timer.inDJStore);
        Assert.Equal(4, l.Timer.buyPropType);
        Assert.True(l.Timer.FixedPricePage!.ActiveSelf);
        Assert.Equal("900", l.Timer.BuyPropCost!.Content);
    }
}
