/*
 * Checks the arrow objects that the spawner makes from 172 cells: direction, lock, footprint,
 * position and parent. Built loads a MapFixture into a BoardRig, builds level 1 and runs
 * JewelMapCreate, so the arrows already stand in the controller's lists when a test begins to
 * look. The spawner is reached through the static JewelSpawner.spawn, which is why the class joins
 * the "game" collection: xUnit runs the classes of one collection one after another.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ArrowBuilderTests
{
    private static BoardRig Built(MapFixture map)
    {
        var rig = new BoardRig(map.Assets());
        rig.Build("1");
        JewelSpawner.spawn!.JewelMapCreate(rig.Grid.JewelMap, false, Vector2.Zero);
        return rig;
    }

    [Theory]
    [InlineData(1, 1, true, "Locked")]
    [InlineData(4, 4, true, "Locked")]
    [InlineData(5, 1, false, "Up")]
    [InlineData(6, 2, false, "Down")]
    [InlineData(7, 3, false, "Left")]
    [InlineData(8, 4, false, "Right")]
    [InlineData(0, 0, false, "")]
    [InlineData(9, 0, false, "")]
    public void The_start_cells_state_sets_the_arrows_direction_and_lock(int state, int type, bool locked, string shown)
    {
        // The other three cells keep state 7, which means Left in a start cell, so a result such
        // as Up can only come from the start cell's own state.
        var map = new MapFixture("1").Piece(3, 4, $"172_1_{state}").Piece(4, 4, "172_2_7").Piece(3, 5, "172_2_7").Piece(4, 5, "172_3_7");
        using var rig = Built(map);
        var obj = Assert.Single(rig.Gc.FangxiangList);
        var arrow = obj.GetComponent<FangxiangObj>()!;
        Assert.Equal((type, locked), (arrow.Type, arrow.Is_lock));
        // ArrowOf counts from 1, so Up is 1 and Right is 4. Joining the names of all visible parts
        // also catches a second part left showing.
        var visible = new[] { "Locked", "Up", "Down", "Left", "Right" }
            .Where(n => (n == "Locked" ? arrow.Locked : arrow.ArrowOf(Array.IndexOf(new[] { "Up", "Down", "Left", "Right" }, n) + 1))!.ActiveSelf);
        Assert.Equal(shown, string.Join(" ", visible));
        Assert.Equal(new[] { new Vector2(3, 4), new Vector2(4, 4), new Vector2(4, 5), new Vector2(3, 5) }, arrow.PosList);
        Assert.Equal((new Vector2(3, 5), new Vector2(4, 4)), (arrow.T_LPos, arrow.B_RPos));
        Assert.Equal((new Vector3(3.5f, 4.5f, -0.02f), Vector3.One), (obj.Transform.LocalPosition, obj.Transform.LocalScale));
        Assert.Same(JewelSpawner.spawn!.JewelParent!.Transform, obj.Transform.Parent);
        Assert.Equal(1, obj.Transform.GetChild(0).GetComponent<Button>()!.OnClick.ListenerCount);
    }

    [Fact]
    public void A_second_call_for_a_cell_of_an_arrow_builds_nothing()
    {
        using var rig = Built(new MapFixture("1").Piece(0, 0, "172_1_5").Piece(1, 0, "172_2_5"));
        JewelSpawner.spawn!.InstantiateFangxiang(1, 0);
        JewelSpawner.spawn.InstantiateFangxiang(0, 0);
        Assert.Single(rig.Gc.FangxiangList);
    }

    [Theory]
    [InlineData(0, -11 + 0.5f, 11)]
    [InlineData(5, 11 + 0.5f, 0)]
    [InlineData(4, 0.5f, 0)]
    public void A_puzzle_boards_arrow_stands_in_that_boards_slot(int entry, float x, float y)
    {
        // The nine names fill a 3 by 3 puzzle row by row from the top, with the level itself in
        // the middle at entry 4. Slots lie 11 apart: entry 0 is one left and one up, (-11, 11),
        // and entry 5 is one right, (11, 0). The extra 0.5 in x is the centre of cells 0 and 1.
        var names = Enumerable.Range(0, 9).Select(i => i == 4 ? "1" : i == entry ? "1_c" : "0");
        var map = new MapFixture("1") { Puzzle = string.Join("\t", names) + "\n" };
        if (entry != 4) map.Children.Add(new MapFixture("1_c").Piece(0, 0, "172_1_5").Piece(1, 0, "172_2_5"));
        else map.Piece(0, 0, "172_1_5").Piece(1, 0, "172_2_5");
        using var rig = Built(map);
        var list = entry == 4 ? rig.Gc.FangxiangList : rig.Gc.ChildMapList[entry]!.FangxiangList;
        var p = Assert.Single(list).Transform.LocalPosition;
        Assert.Equal((x, y, -0.02f), (p.X, p.Y, p.Z));
    }

    /// <summary>
    /// Top means the larger y. The top left is the leftmost cell of the highest row and the bottom
    /// right the rightmost of the lowest, not corners of the bounding box: the first footprint
    /// lacks (0,1), so its top left is (1,1).
    /// </summary>
    [Theory]
    [InlineData("0,0 1,0 1,1", 1, 1, 1, 0)]
    [InlineData("2,5 3,5 4,5 2,6 3,6 4,6", 2, 6, 4, 5)]
    [InlineData("4,6 2,5 3,6 2,6 4,5 3,5", 2, 6, 4, 5)]
    public void The_corners_of_a_footprint_are_its_top_left_and_bottom_right(string cells, float tx, float ty, float bx, float by)
    {
        var list = cells.Split(' ').Select(c => c.Split(',')).Select(c => new Vector2(float.Parse(c[0]), float.Parse(c[1]))).ToList();
        Assert.Equal((new Vector2(tx, ty), new Vector2(bx, by)), (JewelSpawner.GetT_LPos(list), JewelSpawner.GetB_RPos(list)));
    }
}
