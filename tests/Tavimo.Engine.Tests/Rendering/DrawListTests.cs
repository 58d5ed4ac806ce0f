/*
 * Exercises DrawList on its own, without an engine: how submitted geometry becomes commands, which
 * clip a command carries, what is dropped for lying out of reach, and how sorting treats equal
 * keys. The tests submit through Quad, which shares one texture, so commands can differ just by
 * key, clip or position. They then read Commands, whose entries point into Vertices by VertexStart
 * and into Clips by index.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

public class DrawListTests
{
    private static readonly Texture2D Tex = new(1, 1, "t");

    /// <summary>
    /// Corners run bottom left, top left, top right, bottom right, and the list stores them as six
    /// vertices, two triangles.
    /// </summary>
    private static void Quad(DrawList list, SortKey key = default, float x = 0, float y = 0, float size = 1)
        => list.AddQuad(Tex, key, new(x, y), new(x, y + size), new(x + size, y + size), new(x + size, y), new Rect(0, 0, 1, 1), Color.White);

    [Fact]
    public void Nested_clips_intersect_and_pop_back_to_the_outer_one()
    {
        var list = new DrawList();
        Quad(list);
        list.PushClip(new Rect(0, 0, 10, 10));
        Quad(list, x: 1, y: 1);
        // Spans 5 to 15 across and -5 to 5 up, so what it shares with the outer 0 to 10 clip is 5
        // to 10 by 0 to 5, as command 2 must show.
        list.PushClip(new Rect(5, -5, 10, 10));
        Quad(list, x: 6, y: 1);
        // Shares no area with the current clip, so the stored clip has zero width and the quad
        // after it is dropped: six quads give five commands.
        list.PushClip(new Rect(50, 50, 1, 1));
        // Nothing shows through clips that do not meet.
        Quad(list, x: 6, y: 1);
        list.PopClip();
        list.PopClip();
        Quad(list, x: 1, y: 1);
        list.PopClip();
        list.PopClip(); // one pop too many is harmless
        Quad(list);

        var cmds = list.Commands.ToArray();
        // A negative clip index stands for no clip at all.
        Rect? Clip(int i) => cmds[i].Clip < 0 ? null : list.Clips[cmds[i].Clip];
        Assert.Equal(5, cmds.Length);
        Assert.Null(Clip(0));
        Assert.Equal(new Rect(0, 0, 10, 10), Clip(1));
        Assert.Equal(Rect.MinMax(5, 0, 10, 5), Clip(2));
        Assert.Contains(list.Clips.ToArray(), c => c.Width == 0);
        Assert.Equal(new Rect(0, 0, 10, 10), Clip(3));
        Assert.Null(Clip(4));
    }

    [Theory]
    [InlineData(10.1f, 1f, true)]   // within two pixels (0.1 units each) of the view
    [InlineData(10.3f, 1f, false)]  // beyond them
    [InlineData(-1.15f, 1f, true)]  // reaching to 0.15 short of it
    [InlineData(4f, 12f, false)]    // above it
    [InlineData(3f, 2.5f, false)]   // inside the view, wholly outside the clip
    [InlineData(3f, 2.1f, true)]    // within two pixels of the clip, which its scissor may take in
    public void Geometry_that_cannot_reach_a_pixel_of_the_view_inside_the_clip_is_dropped(float x, float y, bool kept)
    {
        var list = new DrawList();
        list.SetView(new Rect(0, 0, 10, 10), 0.1f);
        // The rows with x = 3 are the ones about the clip, so x doubles as the switch that pushes
        // it.
        bool clipped = x == 3f;
        if (clipped) list.PushClip(new Rect(0, 0, 10, 2));
        Quad(list, x: x, y: y, size: 1);
        list.AddTriangles(Tex, default, [new(new(x, y), default, Color.White), new(new(x + 1, y), default, Color.White), new(new(x, y + 1), default, Color.White)]);
        // Six vertices from the quad and three from the triangle: both ways of adding must reach
        // the same verdict.
        Assert.Equal(kept ? 9 : 0, list.Vertices.Length);
    }

    [Fact]
    public void Equal_neighbours_merge_and_sorting_keeps_submission_order()
    {
        var list = new DrawList();
        Quad(list, new SortKey(0, 1, 0));
        Quad(list, new SortKey(0, 1, 0));
        Quad(list, new SortKey(0, 0, 0));
        Quad(list, new SortKey(0, 1, 0));
        // The first two quads merge into 12 vertices. The last has their key too, but the third
        // lies between them, so it stays a command of its own.
        Assert.Equal(3, list.CommandCount);
        Assert.Equal(12, list.Commands[0].VertexCount);
        list.Sort();
        var cmds = list.Commands.ToArray();
        Assert.Equal(0, cmds[0].Key.Order);
        Assert.Equal(0, cmds[1].VertexStart);
        // The order 0 quad moves to the front; the two equal keys keep their turn, starting at
        // vertex 0 and then 18 (12 + 6).
        Assert.Equal(18, cmds[2].VertexStart);
    }

    [Fact]
    public void A_list_reused_over_frames_sorts_each_frame_as_a_fresh_one_does()
    {
        var rng = new Random(7);
        // Only 12 different keys exist (2 × 3 × 2), so 40 quads are bound to hold ties, which show
        // whether submission order survives.
        SortKey[] Keys(int n) => Enumerable.Range(0, n).Select(_ => new SortKey(rng.Next(2), rng.Next(3), rng.Next(2) * 0.5f)).ToArray();
        var first = Keys(40);
        // The same keys again (the last order taken again), other keys as many, then fewer.
        SortKey[][] frames = [first, first, Keys(40), first, Keys(25)];
        var reused = new DrawList();
        float[] Sorted(DrawList list, SortKey[] keys)
        {
            list.Clear();
            // The x position encodes the submission index, so the first vertex of a sorted command
            // tells which quad it came from.
            for (int i = 0; i < keys.Length; i++) Quad(list, keys[i], x: i * 2);
            list.Sort();
            return list.Commands.ToArray().Select(c => list.Vertices[c.VertexStart].Position.X).ToArray();
        }
        foreach (var keys in frames) Assert.Equal(Sorted(new DrawList(), keys), Sorted(reused, keys));
    }
}
