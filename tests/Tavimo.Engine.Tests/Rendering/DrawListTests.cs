using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly Texture2D Tex = new(1, 1, "t");

    private static void Quad(DrawList list, SortKey key = default)
        => list.AddQuad(Tex, key, Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, new Rect(0, 0, 1, 1), Color.White);

    [Fact]
    public void Nested_clips_intersect_and_pop_back_to_the_outer_one()
    {
        var list = new DrawList();
        Quad(list);
        list.PushClip(new Rect(0, 0, 10, 10));
        Quad(list);
        list.PushClip(new Rect(5, -5, 10, 10));
        Quad(list);
        list.PushClip(new Rect(50, 50, 1, 1));
        Quad(list);
        list.PopClip();
        list.PopClip();
        Quad(list);
        list.PopClip();
        list.PopClip(); // one pop too many is harmless
        Quad(list);

        var cmds = list.Commands.ToArray();
        Rect? Clip(int i) => cmds[i].Clip < 0 ? null : list.Clips[cmds[i].Clip];
        Assert.Equal(6, cmds.Length);
        Assert.Null(Clip(0));
        Assert.Equal(new Rect(0, 0, 10, 10), Clip(1));
        Assert.Equal(Rect.MinMax(5, 0, 10, 5), Clip(2));
        Assert.Equal(0, Clip(3)!.Value.Width);
        Assert.Equal(new Rect(0, 0, 10, 10), Clip(4));
        Assert.Null(Clip(5));
    }

    [Fact]
    public void Equal_neighbours_merge_and_sorting_keeps_submission_order()
    {
        var list = new DrawList();
        Quad(list, new SortKey(0, 1, 0));
        Quad(list, new SortKey(0, 1, 0));
        Quad(list, new SortKey(0, 0, 0));
        Quad(list, new SortKey(0, 1, 0));
        Assert.Equal(3, list.CommandCount);
        Assert.Equal(12, list.Commands[0].VertexCount);
        list.Sort();
        var cmds = list.Commands.ToArray();
        Assert.Equal(0, cmds[0].Key.Order);
        Assert.True(cmds[1].Sequence < cmds[2].Sequence);
        Assert.Equal(0, cmds[1].VertexStart);
    }
}
