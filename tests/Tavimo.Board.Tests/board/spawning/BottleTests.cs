/*
 * Checks the bottle built over a 167 footprint and the throw it makes, which puts new pieces on up
 * to four cells. The first two tests cover building: a direct call and a whole board that is
 * rebuilt. The last two start from Board, script the random source and call
 * JewelInstantiateByShaoping, then check the cells, the bottle's State and whether the controller
 * is enabled. The scripted draws are used up in x, y pairs, so their order decides which cell each
 * search tries.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class BottleTests
{
    private const string Square = "3,4:167_1 4,4:167_2 3,5:167_2 4,5:167_3";

    [Fact]
    public void A_bottle_stands_at_the_mean_centre_of_its_footprint_and_every_call_builds_one()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        rig.Rig.Grid.JewelMap = FootprintTests.Map(Square);
        rig.Spawner.InstantiateShaoping(3, 4);
        var obj = Assert.Single(rig.Gc.ShaopingList);
        var bottle = obj.GetComponent<ShaopingObj>()!;
        Assert.Equal([new(3, 4), new(4, 4), new(4, 5), new(3, 5)], bottle.PosList);
        Assert.Equal((new Vector3(3.5f, 4.5f, -0.02f), new Vector3(0.8f, 0.8f, 1)), (obj.Transform.LocalPosition, obj.Transform.LocalScale));
        Assert.Equal((0, false), (bottle.State, bottle.is_change));
        // InstantiateShaoping does not look for a bottle that already covers the cell, unlike the
        // arrow and basket builders, so whoever calls it has to call it once per footprint.
        rig.Spawner.InstantiateShaoping(3, 4);
        Assert.Equal(2, rig.Gc.ShaopingList.Count);
    }

    [Fact]
    public void A_rebuilt_board_keeps_one_bottle_per_footprint()
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var map = FootprintTests.Map(Square);
        // Emptying the type 7 cells leaves a board without a move, which drives JewelMapCreate
        // through all of its 25 builds.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (map[x, y].Type == 7) map[x, y] = new TxtJewelObj();
        rig.Rig.Grid.JewelMap = map;
        using var log = new LogCapture();
        rig.Spawner.JewelMapCreate(map, false, Vector2.Zero);
        Assert.Contains(log.Lines, l => l.Contains("no move after 25 builds"));
        var bottle = Assert.Single(rig.Gc.ShaopingList);
        Assert.True(bottle.IsAlive());
        // The list alone could hide bottles of earlier builds that still stand on the board, so
        // the living children of the parent are counted too.
        Assert.Single(rig.Spawner.JewelParent!.Transform.Children, c => c.GameObject.IsAlive() && c.GetComponent<ShaopingObj>() != null);
    }

    /// <summary>
    /// A board of plain pieces with a bottle over (3,4)–(4,5), a hole at (0,0), an air wall at (1,0), a bomb at (2,0)
    /// and a soap bubble at (5,5); the random source takes the throw's draws, x then y.
    /// </summary>
    private static (PieceRig rig, ShaopingObj bottle) Board()
    {
        var random = new ScriptedRandom();
        var rig = new PieceRig(new MapFixture("1").Cell(0, 0, "0").Cell(1, 0, "13"), random, 50, 50);
        rig.Rig.Grid.JewelMap = FootprintTests.Map(Square);
        // The two colours alternate like a chessboard, so no two neighbours are equal and no match
        // disturbs the test. The hole, the air wall and the bottle's cells are skipped.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if ((x, y) is not ((0, 0) or (1, 0) or (3, 4) or (4, 4) or (3, 5) or (4, 5))) rig.Plain(x, y, (x + y) % 2);
        rig.Put(2, 0, 32);
        rig.Put(5, 5, 72);
        foreach (var (x, y) in new[] { (3, 4), (4, 4), (3, 5), (4, 5) })
            rig.Spawner.ObstacleInstantiate(x, y, ObstacleRowTests.Entry("167_2"), false, Vector2.Zero, true);
        rig.Spawner.InstantiateShaoping(3, 4);
        return (rig, rig.Gc.ShaopingList[0].GetComponent<ShaopingObj>()!);
    }

    [Fact]
    public void A_throw_takes_four_distinct_cells_where_a_piece_may_land_and_rests_the_controller_for_its_flights()
    {
        // Search 1: a plain piece. Search 2: the same cell again, the hole, the air wall, the bomb, then a soap
        // bubble. Search 3: a bottle cell, then an empty cell. Search 4: 99 tries on the bomb.
        var tries = new List<int> { 6, 6, 6, 6, 0, 0, 1, 0, 2, 0, 5, 5, 3, 4 };
        var (rig, bottle) = Board();
        using (rig)
        {
            // An empty cell must still count as a landing place, so (7,7) is cleared before search
            // 3 reaches it.
            EngineObject.Destroy(rig.At(7, 7)!.GameObject);
            tries.AddRange([7, 7]);
            for (int i = 0; i < 99; i++) tries.AddRange([2, 0]);
            rig.Random!.Add([.. tries]);
            bottle.State = 3;
            rig.Gc.Enabled = true;
            rig.Spawner.JewelInstantiateByShaoping(bottle);
            // Nothing left over proves that the fourth search gave up after exactly 99 tries;
            // another limit would leave draws behind or ask for more.
            Assert.Equal(0, rig.Random.Left);
            Assert.False(rig.Gc.Enabled);
            Assert.Equal(0, bottle.State);
            foreach (var (x, y) in new[] { (6, 6), (5, 5), (7, 7) })
            {
                var thrown = rig.At(x, y)!;
                Assert.Equal((JewelObj.Type.Jewel, 7, 1, "99"), (thrown.jewel.Type, thrown.jewel.JewelType, thrown.jewel.JewelLife, thrown.render!.materials[0]!.Name));
                // Each thrown piece belongs to its target cell at once but is drawn at the
                // bottle's start cell (3,4), from where it flies.
                Assert.Equal(new Vector3(3, 4, 0), thrown.Transform.LocalPosition);
            }
            Assert.Equal(1, rig.At(2, 0)!.jewel.JewelPower);
            Assert.Equal(JewelObj.Type.Shaoping, rig.At(3, 4)!.jewel.Type);
            // After 20 frames, about 0.33 s, the pieces have landed but the controller still
            // rests; after 23 frames, about 0.38 s, it is on again.
            rig.Rig.Host.Frame(20, 1 / 60f);
            Assert.Equal(new Vector3(6, 6, 0), rig.At(6, 6)!.Transform.LocalPosition);
            Assert.False(rig.Gc.Enabled);
            rig.Rig.Host.Frame(3, 1 / 60f);
            Assert.True(rig.Gc.Enabled);
        }
    }

    [Fact]
    public void A_throw_without_a_target_leaves_the_controller_alone_and_starts_the_count_again()
    {
        var (rig, bottle) = Board();
        using (rig)
        {
            // All four searches spend their 99 tries on the bomb, so nothing is thrown. The
            // controller has to stay enabled here, while State still goes back to 0.
            for (int i = 0; i < 4 * 99; i++) rig.Random!.Add(2, 0);
            bottle.State = 3;
            rig.Gc.Enabled = true;
            rig.Spawner.JewelInstantiateByShaoping(bottle);
            Assert.True(rig.Gc.Enabled);
            Assert.Equal(0, bottle.State);
            Assert.Equal(1, rig.At(2, 0)!.jewel.JewelPower);
        }
    }
}
