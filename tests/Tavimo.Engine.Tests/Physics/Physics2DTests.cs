/*
 * Checks the point and ray queries of Physics2D against boxes and circles placed in a fresh
 * headless engine. Box builds most of the colliders; the tests then move, turn, resize, disable or
 * re-layer them and query again without stepping a frame, so a change has to show in the very next
 * query. Expected values follow from the geometry, and points are chosen just inside or just
 * outside an edge.
 */
using System.Numerics;

namespace Tavimo.Engine.Tests.Physics;

[Collection("engine")]
public class Physics2DTests
{
    /// <summary>
    /// Gives a collider's object a sorting order; its defaults equal what an object without sorting
    /// reads as.
    /// </summary>
    private sealed class Sorted : Behaviour, ISortingTarget
    {
        public string SortingLayerName { get; set; } = "Default";
        public int SortingOrder { get; set; }
    }

    /// <summary>
    /// The size is in local units, so the scale multiplies it; the rotation is in degrees.
    /// </summary>
    private static BoxCollider2D Box(string name, Vector3 pos, Vector2 size, float rotation = 0, float scale = 1)
    {
        var go = new GameObject(name);
        go.Transform.Position = pos;
        go.Transform.LocalRotation = rotation;
        go.Transform.LocalScale = new Vector3(scale, scale, 1);
        var box = go.AddComponent<BoxCollider2D>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// A 3 by 1 box reaches 1.5 and 0.5 from its centre, hence 1.4 is inside and 1.6 outside; scale
    /// 2 doubles the reach to 3 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1.4f, 0f, true)]
    [InlineData(0f, 1f, 1.6f, 0f, false)]
    [InlineData(90f, 1f, 0.4f, 1.4f, true)] // turned a quarter, the long side runs along y
    [InlineData(90f, 1f, 0.6f, 0f, false)]
    [InlineData(90f, 1f, 1.4f, 0f, false)]
    [InlineData(0f, 2f, 2.9f, 0.9f, true)]
    [InlineData(0f, 2f, 3.1f, 0f, false)]
    public void Boxes_follow_position_rotation_and_scale(float rotation, float scale, float x, float y, bool inside)
    {
        using var e = new HeadlessEngine();
        var box = Box("b", Vector3.Zero, new Vector2(3, 1), rotation, scale);
        Assert.Equal(inside, box.OverlapPoint(new Vector2(x, y)));
    }

    [Fact]
    public void Overlap_picks_the_topmost_and_honours_masks_and_enabled()
    {
        using var e = new HeadlessEngine();
        // The smaller z is on top, so near at -1 covers far at 5.
        var far = Box("far", new Vector3(0, 0, 5), Vector2.One * 2);
        var near = Box("near", new Vector3(0, 0, -1), Vector2.One * 2);
        var circleGo = new GameObject("circle");
        circleGo.Transform.Position = new Vector3(3, 0, 0);
        circleGo.Transform.LocalScale = new Vector3(2, 1, 1);
        var circle = circleGo.AddComponent<CircleCollider2D>();
        circle.Offset = new Vector2(0.5f, 0);

        Assert.Same(near, Physics2D.OverlapPoint(Vector2.Zero));
        Assert.Equal([near, far], Physics2D.OverlapPointAll(Vector2.Zero));
        near.Enabled = false;
        Assert.Same(far, Physics2D.OverlapPoint(Vector2.Zero));
        near.Enabled = true;
        near.GameObject.Layer = 3;
        // near now sits on layer 3, which this mask leaves out, so the query passes through to
        // far.
        Assert.Same(far, Physics2D.OverlapPoint(Vector2.Zero, LayerMask.GetMask("Default")));
        Assert.Equal(0, LayerMask.NameToLayer("Default"));

        // Same depth: the one drawn later (higher sorting order) is on top; no sorting at all reads as "Default", order 0.
        Assert.Equal(SortingLayers.Index("Default"), SortingLayers.Index(null));
        Assert.Equal(SortingLayers.Index("Default"), SortingLayers.Index("no such layer"));
        var a = Box("a", new Vector3(10, 0, 0), Vector2.One);
        var b = Box("b", new Vector3(10, 0, 0), Vector2.One);
        // b has no sorting yet and counts as order 0, so 4 puts a on top until b gets 5.
        a.GameObject.AddComponent<Sorted>().SortingOrder = 4;
        Assert.Same(a, Physics2D.OverlapPoint(new Vector2(10, 0)));
        b.GameObject.AddComponent<Sorted>().SortingOrder = 5;
        Assert.Same(b, Physics2D.OverlapPoint(new Vector2(10, 0)));

        // The circle's centre is offset by the scaled offset and its radius scales with the larger axis.
        Assert.Same(circle, Physics2D.OverlapPoint(new Vector2(4.9f, 0)));
        // The centre lies at 3 + 0.5 * 2 = 4 and the scaled radius is 1, so the edge is at 5.
        Assert.Null(Physics2D.OverlapPoint(new Vector2(5.1f, 0)));
    }

    [Fact]
    public void Point_queries_follow_colliders_moved_turned_or_reshaped_after_they_were_asked()
    {
        using var e = new HeadlessEngine();
        var parent = new GameObject("board");
        var box = Box("piece", Vector3.Zero, new Vector2(2, 1));
        box.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var circle = new GameObject("ball").AddComponent<CircleCollider2D>();
        circle.Transform.Position = new Vector3(-5, 0, 0);
        // Asks afresh at each call, so bounds left over from an earlier query would show as a
        // wrong answer.
        Collider2D? At(float x, float y) => Physics2D.OverlapPoint(new Vector2(x, y));

        Assert.Same(box, At(0.9f, 0));
        parent.Transform.Position = new Vector3(10, 0, 0); // moved by what it hangs from
        Assert.Null(At(0.9f, 0));
        Assert.Same(box, At(10.9f, 0));
        box.Transform.LocalRotation = 90; // its long side along y
        Assert.Null(At(10.9f, 0));
        Assert.Same(box, At(10, 0.9f));
        box.Size = new Vector2(4, 1);
        // The long side is now 4 and runs along y, so it reaches 2.
        Assert.Same(box, At(10, 1.9f));
        box.Offset = new Vector2(0, 3); // turned with it: three to the left of the board
        // A quarter turn takes the offset (0, 3) to (-3, 0), which puts the centre at 10 - 3 = 7.
        Assert.Same(box, At(7, 1.9f));
        Assert.Null(At(10, 0));

        // 0.4 from the centre at -5: inside at first, outside once the radius is 0.2.
        Assert.Same(circle, At(-4.6f, 0));
        circle.Radius = 0.2f;
        Assert.Null(At(-4.6f, 0));
        circle.Transform.LocalScale = new Vector3(3, 1, 1);
        // The larger axis scales the radius to 0.2 * 3 = 0.6, so the edge is at -4.4.
        Assert.Same(circle, At(-4.45f, 0));
    }

    [Fact]
    public void Raycast_finds_the_nearest_collider_along_the_ray()
    {
        using var e = new HeadlessEngine();
        Box("wall", new Vector3(5, 0, 0), new Vector2(1, 4));
        var close = Box("close", new Vector3(2, 0, 0), new Vector2(1, 1), rotation: 45);
        // The direction is not of unit length, but the distance still comes back in world units.
        var hit = Physics2D.Raycast(Vector2.Zero, new Vector2(3, 0));
        Assert.Same(close, hit.Collider);
        // Turned by 45 degrees, the unit square points a corner at the ray, half a diagonal (about
        // 0.707) before its centre.
        Assert.Equal(2 - MathF.Sqrt(0.5f), hit.Distance, 1e-4f);
        Assert.Equal(new Vector2(hit.Distance, 0), hit.Point);
        // The corner is about 1.29 away, beyond the limit of 1; a zero direction, next, hits
        // nothing.
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.UnitX, 1f).Hit);
        Assert.False(Physics2D.Raycast(Vector2.Zero, Vector2.Zero).Hit);
        close.Enabled = false;
        // The wall's near face is at 5 - 0.5.
        Assert.Equal(4.5f, Physics2D.Raycast(Vector2.Zero, Vector2.UnitX).Distance, 1e-4f);
        // A ray that starts inside a collider hits it at distance 0.
        Assert.Equal(0f, Physics2D.Raycast(new Vector2(5, 0), Vector2.UnitY).Distance);
    }
}
