/*
 * Checks what a cleared piece does to the pieces on its four sides: obstacles lose life or vanish,
 * chargers charge, baskets give dolls and bottles count hits. Most tests place a plain piece, put
 * a neighbour beside it and call CheckAround directly; the foam test goes through Destroy, which
 * picks the scan. Rig prepares a target level, Token spawns an obstacle from its level token, and
 * Basket lays out a full two by two footprint. Results are read back from the grid, the
 * controller's lists and the target counts.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class NeighbourDamageTests
{
    /// <summary>A board of plain cells on a target level of colour 0, with two colours to draw.</summary>
    private static PieceRig Rig()
    {
        var rig = new PieceRig(null, ScriptedRandom.Seeded(3), 50, 50);
        rig.Gc.GameType = 1;
        // A target row holds a colour or kind and the number still wanted; the basket tests watch
        // the second value fall.
        rig.Gc.Target = new[,] { { 0, 20 } };
        // TargetObj.target is static and may outlive a test, so an existing one is reused and a
        // new one is made only when there is none.
        rig.Gc.target = TargetObj.target ?? new GameObject("target").AddComponent<TargetObj>();
        return rig;
    }

    private static JewelObj Token(PieceRig rig, int x, int y, string token) =>
        rig.Spawner.ObstacleInstantiate(x, y, ObstacleRowTests.Entry(token), false, Vector2.Zero, true)!.GetComponent<JewelObj>()!;

    /// <summary>
    /// The mouse has three rows because one hit takes more than one life: as made it survives with
    /// 1, but set to 2 it is gone just as it is from 1. Token 16 turns into a plain piece, and the
    /// closing row shows that a plain neighbour is left alone.
    /// </summary>
    public static TheoryData<string, int, string> Reactions => new()
    {
        // neighbour token, its life before (0: as made), after: "gone" or kind, life and, for obstacles, look
        { "12", 0, "Mouse 1 0" },
        { "12", 2, "gone" },
        { "12", 1, "gone" },
        { "175", 0, "SaltSoda 1 SaltSoda1" },
        { "152", 0, "gone" },
        { "204", 0, "JamBottle 1 JamBottle1" },
        { "203", 0, "gone" },
        { "14", 0, "Ice 1 Ice1" },
        { "15", 0, "gone" },
        { "70", 0, "Honey_egg 1 honey_egg1" },
        { "16", 0, "Jewel 1" },
        { "8", 0, "JewelIce 2 honey1" },
        { "163", 0, "gone" },
        { "176", 0, "gone" },
        { "830_3_2_a_0:50,1:50_30:50,33:50", 0, "MagicBox 1 MagicBox1" },
        { "833", 0, "ChainBox 3 ChainBox3" },
        { "838", 0, "ChainBox 2 ChainBox7" },
        { "200", 0, "ChainBox_B 2 ChainBox_B2" },
        { "166", 0, "Foam 1 Foam" },
        { "59", 0, "JewelLock 2 lock" },
        { "1", 0, "Jewel 1" },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void A_cleared_piece_hits_each_obstacle_beside_it_by_its_kind(string token, int life, string after)
    {
        using var rig = Rig();
        var source = rig.Plain(4, 4, 0);
        var neighbour = Token(rig, 5, 4, token);
        if (life > 0) neighbour.jewel.JewelLife = life;
        source.CheckAround();
        var left = rig.At(5, 4);
        // The result is read from the grid, not from the neighbour's reference, so a piece that
        // was replaced is described by its successor. A plain piece omits the material name: fresh
        // ice gives "Ice 1 Ice1", a freed piece just "Jewel 1".
        string got = left == null ? "gone"
            : $"{left.jewel.Type} {left.jewel.JewelLife}" + (left.jewel.Type == Kind.Jewel ? "" : " " + left.render!.materials[0]!.Name);
        Assert.Equal(after, got);
    }

    [Fact]
    public void A_cap_beside_a_clear_adds_its_steps_and_darkness_clears()
    {
        using var rig = Rig();
        rig.Gc.GameStep = 10;
        var source = rig.Plain(4, 4, 0);
        Token(rig, 5, 4, "165");
        var dark = rig.Plain(3, 4, 1);
        (dark.jewel.Type, dark.jewel.JewelLife) = (Kind.Bubble, 1);
        source.CheckAround();
        // The cap is worth three steps: 10 becomes 13.
        Assert.Equal(13, rig.Gc.GameStep);
        Assert.True(rig.Gc.is_D_dark);
        Assert.False(dark.IsAlive());
    }

    [Theory]
    [InlineData(0, 0, "(1.0, 0.0) (0.0, 1.0)")]
    [InlineData(4, 0, "(5.0, 0.0) (3.0, 0.0) (4.0, 1.0)")]
    [InlineData(4, 4, "(5.0, 4.0) (3.0, 4.0) (4.0, 5.0) (4.0, 3.0)")]
    public void The_scan_looks_right_left_up_down_inside_the_board(int x, int y, string order)
    {
        using var rig = Rig();
        var source = rig.Plain(x, y, 0);
        // Neighbours outside 0 to 8 are skipped, so a corner gets two chargers, an edge three and
        // an inner cell four.
        foreach (var (dx, dy) in new[] { (1, 0), (-1, 0), (0, 1), (0, -1) })
            if (x + dx is >= 0 and <= 8 && y + dy is >= 0 and <= 8) rig.Put(x + dx, y + dy, 205);
        using var log = new LogCapture();
        source.CheckAround();
        // Each charge logs a line that begins with the neighbour's position. Cutting it at the
        // marker character and keeping the log order reveals the order of the scan.
        var charged = log.Lines.Where(l => l.Contains("旁边消除+1:1")).Select(l => l[..l.IndexOf('旁')]);
        Assert.Equal(order, string.Join(" ", charged));
        // Splitting on the gap between positions counts them: two for the corner, so two chargers
        // must be listed.
        Assert.Equal(order.Split(") ").Length, rig.Gc.A_To_B_ActList.Count);
    }

    [Fact]
    public void An_a_to_b_start_charges_by_one_up_to_its_cap_and_is_listed_once()
    {
        using var rig = Rig();
        var start = rig.Put(5, 4, 205);
        var mover = start.GetComponent<AToBObj>()!;
        // Five clears against a cap of three: the surplus must neither raise the charge nor list
        // the start again.
        for (int i = 0; i < 5; i++) rig.Plain(4, 4, 0).CheckAround();
        Assert.Equal(3, mover.cashTimes);
        Assert.Equal([start], rig.Gc.A_To_B_ActList);
        mover.has_move = true;
        // The charge is put back below the cap, so only has_move can be what stops the next clear
        // from adding to it.
        mover.cashTimes = 1;
        rig.Plain(4, 4, 0).CheckAround();
        Assert.Equal(1, mover.cashTimes);
    }

    [Fact]
    public void Only_plain_pieces_break_foam_whatever_cleared_them_and_a_balloon_never_does()
    {
        using var rig = Rig();
        var blasted = rig.Plain(4, 4, 0);
        var foam = Token(rig, 5, 4, "166");
        var ice = Token(rig, 3, 4, "14");
        // The two Destroy calls differ in their second argument, and so do their effects: here the
        // foam goes and the ice keeps its 2 lives, while the balloon's clear leaves the foam and
        // takes the ice to 1.
        blasted.Destroy(1, true, 0, true, false);
        Assert.False(foam.IsAlive());
        Assert.Equal(2, ice.jewel.JewelLife);

        var balloon = rig.Put(4, 6, 154);
        var foam2 = Token(rig, 5, 6, "166");
        var ice2 = Token(rig, 3, 6, "14");
        balloon.Destroy(1, false, 0, true, false);
        Assert.True(foam2.IsAlive());
        Assert.Equal(1, ice2.jewel.JewelLife);
    }

    [Fact]
    public void A_clear_the_board_level_checks_for_the_win_after_every_scan()
    {
        using var rig = Rig();
        rig.Gc.GameType = 3;
        var source = rig.Plain(4, 4, 0);
        // Calls recorded during setup are dropped, so the two that remain belong to the two scans,
        // one each.
        rig.Gc.Calls.Clear();
        source.CheckAround();
        source.CheckedAroundFoam();
        Assert.Equal(["WinChecker(3)", "WinChecker(3)"], rig.Gc.Calls.Where(c => c.StartsWith("WinChecker")));
    }

    [Theory]
    [InlineData(5, "Ice5")]
    [InlineData(4, "Ice4")]
    [InlineData(3, "Ice3")]
    [InlineData(1, "Ice1")]
    public void The_ice_shows_the_look_of_the_life_it_has_left(int life, string look)
    {
        using var rig = Rig();
        var ice = rig.Put(2, 2, 28);
        // The life is written directly with no hit taken, so the look can come only from the life
        // that IceLifeChange reads.
        ice.jewel.JewelLife = life;
        ice.IceLifeChange(ice);
        Assert.Equal(life == 5 ? "Ice5" : look, ice.render!.materials[0]!.Name);
    }

    /// <summary>A two by two basket at (0, 0) holding <paramref name="dolls"/>, with its placeholders, on a level that targets baskets.</summary>
    private static (PieceRig rig, BasketObj basket) Basket(int dolls)
    {
        var rig = Rig();
        rig.Gc.Target = new[,] { { 26, 9 } };
        // The first token carries the doll count and the other three fill the footprint. The same
        // strings feed the map and the spawner, so both agree on which cells the basket covers.
        var tokens = new[] { $"0,0:168_1_{dolls}", "1,0:168_2", "0,1:168_2", "1,1:168_3" };
        rig.Rig.Grid.JewelMap = FootprintTests.Map(string.Join(" ", tokens));
        foreach (var t in tokens)
        {
            // "1,0:168_2" splits into the cell (1, 0) and the token 168_2.
            var at = t.Split(':')[0].Split(',').Select(int.Parse).ToArray();
            Token(rig, at[0], at[1], t.Split(':')[1]);
        }
        return (rig, rig.Gc.BasketList.Single().GetComponent<BasketObj>()!);
    }

    [Fact]
    public void Each_touched_basket_cell_takes_a_doll_and_the_last_sends_the_basket_away()
    {
        var (rig, basket) = Basket(3);
        using (rig)
        {
            // (2, 0) touches (1, 0); (0, 2) touches (0, 1): one clear beside two cells takes two dolls.
            rig.Plain(2, 0, 0).CheckAround();
            rig.Plain(0, 2, 0).CheckAround();
            // Two clears took two of the three dolls: one is left on show, and the target fell
            // from 9 to 7.
            Assert.Equal(1, basket.Count);
            Assert.Equal("o...", string.Concat(basket.DollList.Select(d => d.ActiveSelf ? 'o' : '.')));
            Assert.Equal(7, rig.Gc.Target![0, 1]);
            Assert.Equal(BasketObj.Shake, StateAnimator.Current(basket.GameObject));
            rig.Plain(2, 1, 0).CheckAround();
            Assert.Equal(0, basket.Count);
            Assert.Empty(rig.Gc.BasketList);
            foreach (var (x, y) in new[] { (0, 0), (1, 0), (0, 1), (1, 1) }) Assert.Null(rig.At(x, y));
            var flight = basket.GetComponent<AnimationCurveTutor>()!;
            // The flight starts at the centre of the two by two footprint, (0.5, 0.5), rather than
            // at its corner cell.
            Assert.Equal((new Vector2(0.5f, 0.5f), new Vector2(-3, -2.5f), -20f), (flight.pos1, flight.pos2, flight.num));
        }
    }

    /// <summary>
    /// A hit lowers both the basket's count and the target even when there is no doll to fly: 9
    /// becomes 8, and 0 becomes -1. The basket stays listed only while its count is above zero.
    /// </summary>
    [Theory]
    [InlineData(9, 8)]
    [InlineData(0, -1)]
    public void A_basket_counted_with_more_dolls_than_it_shows_or_none_flies_no_doll_and_counts_the_hit(int dolls, int left)
    {
        var (rig, basket) = Basket(dolls);
        using (rig)
        {
            rig.Plain(2, 0, 0).CheckAround();
            Assert.Equal(left, basket.Count);
            Assert.Equal(8, rig.Gc.Target![0, 1]);
            Assert.Equal(left > 0, rig.Gc.BasketList.Count == 1);
        }
    }

    [Fact]
    public void A_bottle_counts_one_hit_per_clearing_step_and_throws_on_the_third()
    {
        using var rig = Rig();
        rig.Rig.Grid.JewelMap = FootprintTests.Map("3,4:167_1 4,4:167_2 3,5:167_2 4,5:167_3");
        foreach (var (x, y, n) in new[] { (3, 4, 1), (4, 4, 2), (3, 5, 2), (4, 5, 3) }) Token(rig, x, y, $"167_{n}");
        var bottle = rig.Gc.ShaopingList.Single().GetComponent<ShaopingObj>()!;
        for (int step = 1; step <= 3; step++)
        {
            // Three clears touch three different cells of the bottle within one step. The first
            // sets is_change, and the others then add nothing until DestroyJewelList resets it.
            foreach (var (x, y) in new[] { (2, 4), (5, 4), (3, 6) }) rig.Plain(x, y, 0).CheckAround();
            // State runs 1, 2, 0: the third step wraps it round, and that is the throw.
            Assert.Equal((step % 3, true), (bottle.State, bottle.is_change));
            rig.Gc.DestroyJewelList();
            Assert.False(bottle.is_change);
        }
        // The thrown piece may land anywhere, so the whole grid is searched for colour 7, passing
        // over empty cells and dead pieces.
        Assert.Contains(rig.Spawner.JewelGribScript.Cast<JewelObj?>(), p => p.AliveOrNull() is { jewel.JewelType: 7 });
    }
}
