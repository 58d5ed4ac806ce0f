/*
 * Checks the geometry a SpriteRenderer puts into a DrawList, for simple and for sliced sprites.
 * Corners draws into a new list and reduces the vertices to their distinct x and y values, so a
 * test compares edges without depending on vertex order. Each test creates a HeadlessEngine before
 * its objects and disposes it at the end.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class SpriteRendererTests
{
    /// <summary>
    /// Rounding to three decimals merges vertices that differ only by float error; without it
    /// Distinct could list the same edge twice.
    /// </summary>
    private static (string xs, string ys) Corners(SpriteRenderer r)
    {
        var list = new DrawList();
        r.Draw(list);
        var v = list.Vertices.ToArray();
        static string Axis(IEnumerable<float> values) => string.Join(" ", values.Select(x => MathF.Round(x, 3)).Distinct().Order());
        return (Axis(v.Select(p => p.Position.X)), Axis(v.Select(p => p.Position.Y)));
    }

    [Fact]
    public void Simple_sprites_follow_pivot_transform_and_flip()
    {
        using var e = new HeadlessEngine();
        var texture = new Texture2D(40, 20, "t");
        // At 10 pixels per unit the sprite is 4 × 2 units, and the pivot puts its left edge 1 unit
        // before the origin. Scaled by 2 that is -2 to 6, and from x = 10 it becomes 8 to 16;
        // flipped, 4 to 12.
        var sprite = new Sprite(texture, new Rect(0, 0, 40, 20), new Vector2(0.25f, 0f), pixelsPerUnit: 10);
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Transform.LocalPosition = new Vector3(10, 5, 0);
        r.Transform.LocalScale = new Vector3(2, 2, 1);
        Assert.Equal(("8 16", "5 9"), Corners(r));
        r.FlipX = true; // mirrored about the object's origin
        Assert.Equal(("4 12", "5 9"), Corners(r));
        r.FlipY = true;
        Assert.Equal(("4 12", "1 5"), Corners(r));
        r.Color = Color.Clear;
        var list = new DrawList();
        r.Draw(list);
        Assert.Equal(0, list.CommandCount); // invisible draws nothing
    }

    [Fact]
    public void Sliced_sprites_keep_their_corners_and_stretch_the_middle()
    {
        using var e = new HeadlessEngine();
        var texture = new Texture2D(30, 30, "t");
        var sprite = new Sprite(texture, new Rect(0, 0, 30, 30), new Vector2(0.5f, 0.5f), pixelsPerUnit: 10, border: new Vector4(10, 10, 10, 10));
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.DrawMode = SpriteDrawMode.Sliced;
        r.Size = new Vector2(9, 3);
        var list = new DrawList();
        r.Draw(list);
        // Nine patches of two triangles each, with six vertices to a patch.
        Assert.Equal(9 * 6, list.Vertices.Length);
        Assert.Equal(("-4.5 -3.5 3.5 4.5", "-1.5 -0.5 0.5 1.5"), Corners(r));
        var uvs = list.Vertices.ToArray().Select(v => MathF.Round(v.UV.X, 4)).Distinct().Order().ToArray();
        Assert.Equal([0f, 0.3333f, 0.6667f, 1f], uvs);

        // Two borders of 1 unit do not fit in a width of 1, so each is halved to 0.5 and they meet
        // at 0, leaving three distinct edges instead of four.
        r.Size = new Vector2(1, 3); // narrower than both borders: they shrink, nothing folds over
        Assert.Equal("-0.5 0 0.5", Corners(r).xs);
    }
}
