/*
 * These tests follow two special pieces swapped onto each other, from the pull apart to the slam
 * that starts their joint clear. The first goes through RuleChecker and swaps in a
 * RecordingClears, so the clear is noted as text and not played. The second calls ZuheDestroy
 * directly to see along which axis the pieces move. Positions are read from the transforms, which
 * during the animation differ from the grid cells.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class PairStartTests
{
    private static Vector2 XY(JewelObj p) => new(p.Transform.LocalPosition.X, p.Transform.LocalPosition.Y);

    [Fact]
    public void The_pair_is_pulled_apart_along_the_swap_and_slammed_onto_the_dragged_piece_cell()
    {
        using var rig = new ClearsRig();
        var clears = new RecordingClears();
        rig.Gc.Clears = clears;
        var p1 = rig.Special(3, 5, 1);
        var p2 = rig.Special(4, 5, 4, 1);
        float z = p1.Transform.LocalPosition.Z;
        rig.Gc.RuleChecker(p1.GameObject, p2.GameObject);
        // The merge lightning holds the level loop for half a second.
        Assert.Equal(0.5f, rig.Gc.ACTION_DELAY);
        Assert.False(rig.Gc.JewelMark!.ActiveSelf);
        Assert.Equal((z - 3, 1.2f), (p1.Transform.LocalPosition.Z, p1.Transform.LocalScale.X));
        // The pull takes over the swap's slide: the dragged piece goes back from the start.
        rig.Frame(6, 0.01f);
        Assert.InRange(p1.Transform.LocalPosition.X, 2.6f, 2.95f);
        Assert.InRange(p2.Transform.LocalPosition.X, 4.05f, 4.9f);
        // At 0.39 s the pieces stand apart, the first gone from 3 to 2.5 and the second from 4 to
        // 5, and no clear has been called yet.
        rig.Frame(33, 0.01f);
        Assert.Equal(2.5f, p1.Transform.LocalPosition.X, 1);
        Assert.Equal(5f, p2.Transform.LocalPosition.X, 1);
        Assert.Empty(clears.Calls);
        rig.Frame(9, 0.01f);
        Assert.False(rig.Gc.JewelMark.ActiveSelf);
        // The frames add up to 0.51 s, just past the 0.5 s delay. Position, depth and scale must
        // all be back to normal by the time the clear is called.
        rig.Frame(3, 0.01f);
        Assert.Equal((new Vector2(4, 5), new Vector2(4, 5)), (XY(p1), XY(p2)));
        Assert.Equal((z, 1f, z, 1f), (p1.Transform.LocalPosition.Z, p1.Transform.LocalScale.X, p2.Transform.LocalPosition.Z, p2.Transform.LocalScale.Y));
        Assert.True(rig.Gc.JewelMark.ActiveSelf);
        Assert.True(rig.Shaking("JewelDoudong2"));
        Assert.Equal(["PBoom_Five(4,5)"], clears.Calls);
    }

    /// <summary>
    /// The first case is 0 wide and 1 high, so it moves in y. The second is 1 by 1, and the tie
    /// also goes to y. The third is 1 wide and 0 high, so it moves in x.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 3, 6, 0, 0.5f)]
    [InlineData(3, 5, 4, 6, 0, 0.5f)]
    [InlineData(5, 5, 4, 5, -0.5f, 0)]
    public void The_axis_is_x_only_when_the_swap_is_wider_than_high(int sx, int sy, int tx, int ty, float dx, float dy)
    {
        using var rig = new ClearsRig();
        var selector = rig.Special(tx, ty, 2);
        var target = rig.Special(sx, sy, 3);
        // Grid cells already exchanged: the selector's cell is (sx, sy), the target's (tx, ty).
        (selector.jewel.JewelPosition, target.jewel.JewelPosition) = (new Vector2(sx, sy), new Vector2(tx, ty));
        // The start is taken from the transform, still at (tx, ty), and the selector moves half a
        // cell from there, away from its new grid cell.
        var from = XY(selector);
        Assert.Equal(0.5f, rig.Gc.ZuheDestroy(selector.GameObject, target.GameObject));
        rig.Frame(39, 0.01f);
        var moved = XY(selector) - from;
        Assert.Equal((dx, dy), (MathF.Round(moved.X, 2), MathF.Round(moved.Y, 2)));
    }
}
