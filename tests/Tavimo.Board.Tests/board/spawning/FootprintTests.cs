/*
 * Checks how a basket that covers several cells is found in a piece map and where it is placed.
 * Map turns short text into a piece map, GetSameTypePosList walks the numbered cells from a start
 * cell, and the two basket methods build one basket for the cells found. The start cell is read
 * from the first entry of the text, so that entry must be the intended start and its coordinates
 * single digits where they are read by character.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class FootprintTests
{
    /// <summary>A piece map of code 7 with the given tokens, "x,y:token" each.</summary>
    internal static TxtJewelObj[,] Map(string cells)
    {
        var map = PieceCodeTests.Map();
        foreach (var cell in cells.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // "2,5:168_1" splits into the coordinates 2 and 5 and the token 168_1.
            var (at, token) = (cell.Split(':')[0].Split(','), cell.Split(':')[1]);
            map[int.Parse(at[0]), int.Parse(at[1])] = ObstacleRowTests.Entry(token);
        }
        return map;
    }

    private static string Cells(IEnumerable<Vector2> list) => string.Join(" ", list.Select(p => $"{p.X},{p.Y}"));

    /// <summary>
    /// The expected order is that of a depth-first walk. In the second row it goes from 1 at (0, 0)
    /// to 2 at (1, 0) and 3 at (1, 1), then comes back for the other 2 at (0, 1). A start that is
    /// not number 1, a jump from 1 to 5 and a neighbour of code 167 are not followed.
    /// </summary>
    [Theory]
    [InlineData("0,0:168_1 1,0:168_2 1,1:168_3 0,1:168_4", "0,0 1,0 1,1 0,1")]
    [InlineData("0,0:168_1 1,0:168_2 0,1:168_2 1,1:168_3", "0,0 1,0 1,1 0,1")]
    [InlineData("0,0:168_2 1,0:168_3", "")]
    [InlineData("0,0:168_1 1,0:168_5 0,1:168_2", "0,0 0,1")]
    [InlineData("0,0:168_1 1,0:167_2", "0,0")]
    [InlineData("8,0:168_1 8,1:168_2 7,1:168_3", "8,0 8,1 7,1")]
    public void The_footprint_follows_child_numbers_rising_by_one_from_the_start_cell(string map, string footprint)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        rig.Rig.Grid.JewelMap = Map(map);
        var found = new List<Vector2>();
        rig.Spawner.GetSameTypePosList(map[0] - '0', map[2] - '0', found, 1, 26);
        Assert.Equal(footprint, Cells(found));
        var none = new List<Vector2>();
        // The same start with 25 instead of 26 must find nothing, so the last argument takes part
        // in the match.
        rig.Spawner.GetSameTypePosList(map[0] - '0', map[2] - '0', none, 1, 25);
        Assert.Empty(none);
    }

    /// <summary>
    /// Child maps lie 11 units apart and the last one has no offset: with three maps, map 1 is
    /// shifted by −11 and map 0 by −22 in x. The puzzle row instead takes its shift of −11 and +11
    /// with MapLocation (1, 1). The three-cell L lands at (1, 0.5), not at the middle of its 2 by 2
    /// box.
    /// </summary>
    public static TheoryData<string, bool, int, int, Vector3> Placements => new()
    {
        // footprint, puzzle, child maps, child map (−1 main board), local position
        { "2,5:168_1 3,5:168_2 4,5:168_3 2,6:168_2 3,6:168_3 4,6:168_4", false, 0, -1, new(3, 5.5f, -0.02f) },
        { "0,0:168_1 1,0:168_2 1,1:168_3", false, 0, -1, new(1, 0.5f, -0.02f) },
        { "0,0:168_1 1,0:168_2 0,1:168_2 1,1:168_3", true, 0, 0, new(0.5f - 11, 0.5f + 11, -0.02f) },
        { "0,0:168_1 1,0:168_2 0,1:168_2 1,1:168_3", false, 3, 2, new(0.5f, 0.5f, -0.02f) },
        { "0,0:168_1 1,0:168_2 0,1:168_2 1,1:168_3", false, 3, 1, new(0.5f - 11, 0.5f, -0.02f) },
        { "0,0:168_1 1,0:168_2 0,1:168_2 1,1:168_3", false, 3, 0, new(0.5f - 22, 0.5f, -0.02f) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_basket_stands_at_its_corner_centre_and_in_its_child_maps_place(string footprint, bool puzzle, int childMaps, int num, Vector3 at)
    {
        using var rig = new PieceRig(weights: [50, 50]);
        var map = Map(footprint);
        var gc = rig.Gc;
        (gc.is_JiemiMap, gc.ChildMapCount, gc.MapLocation) = (puzzle, childMaps, new Vector2(1, 1));
        // The puzzle row has a ChildMapCount of 0 but still needs map 0 in the list, hence the
        // larger of childMaps and num + 1.
        if (num < 0) rig.Rig.Grid.JewelMap = map;
        else gc.ChildMapList = Enumerable.Range(0, Math.Max(childMaps, num + 1)).Select(_ => (ChildMap?)new ChildMap { JewelMap = map }).ToList();
        var start = footprint.Split(':')[0].Split(',').Select(int.Parse).ToArray();
        if (num < 0) rig.Spawner.InstantiateBasket(start[0], start[1]);
        else rig.Spawner.InstantiateChildBasket(start[0], start[1], num);
        // Several cells must give a single basket, kept in the list of the map it belongs to.
        var basket = Assert.Single(num < 0 ? gc.BasketList : gc.ChildMapList[num]!.BasketList);
        Assert.Equal(at, basket.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.65f, 0.65f, 1), basket.Transform.LocalScale);
    }
}
