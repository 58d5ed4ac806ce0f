/*
 * Checks the meshes that images build for filled, sliced and simple drawing, and how a slider
 * follows the pointer. Image tests set the properties, call GetMesh and examine the result, either
 * vertex by vertex or as a total area. The slider test needs real input, so it clicks and drags
 * through the engine and collects the values its listener receives.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class ImageTests
{
    /// <summary>
    /// Adds up the triangles of a mesh, each as half its negated cross product, and fails on one
    /// that winds anticlockwise. For (0, 0), (0, 2), (2, 2) the cross product is 0 × 2 - 2 × 2 =
    /// -4, which gives an area of 2. Overlapping triangles count twice, so a fill that drew a part
    /// double would show up as too large.
    /// </summary>
    internal static float Area(MeshBuilder mesh)
    {
        float area = 0;
        for (int i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var a = mesh.GetVertex(mesh.GetIndex(i)).Position;
            var b = mesh.GetVertex(mesh.GetIndex(i + 1)).Position;
            var c = mesh.GetVertex(mesh.GetIndex(i + 2)).Position;
            float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            Assert.True(cross <= 1e-3f, "triangles wind like quads");
            area += -cross / 2;
        }
        return area;
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, true, 0.3f)]
    [InlineData(FillMethod.Vertical, 1, true, 0.75f)]
    [InlineData(FillMethod.Radial360, 0, true, 0.125f)]
    [InlineData(FillMethod.Radial360, 2, false, 0.625f)]
    [InlineData(FillMethod.Radial360, 3, true, 1f)]
    [InlineData(FillMethod.Radial360, 1, false, 0f)]
    // Radial fills sweep by angle, so the share of the area matches the amount at multiples of an eighth turn.
    public void Fill_covers_its_share_of_a_square(FillMethod method, int origin, bool clockwise, float amount)
    {
        using var e = new HeadlessEngine();
        var img = UiKit.Image("bar", UiKit.Canvas(), Vector2.Zero, new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillClockwise = clockwise;
        img.FillAmount = amount;
        // The full square is 40000, so an amount of 0.3 has to give 12000 and 0.125 has to give
        // 5000.
        Assert.Equal(200 * 200 * amount, Area(img.GetMesh()), 1f);
    }

    [Fact]
    public void Radial_fill_starts_at_its_origin_and_turns_its_way()
    {
        using var e = new HeadlessEngine();
        var img = UiKit.Image("clock", UiKit.Canvas(), Vector2.Zero, new Vector2(200, 200));
        img.Type = ImageType.Filled;
        img.FillOrigin = 2; // top
        // A quarter turn from the top covers the top-right only when it runs clockwise; the other
        // way it would fill the top-left, with negative x. Method and direction are left at their
        // defaults.
        img.FillAmount = 0.25f;
        var mesh = img.GetMesh();
        var xs = Enumerable.Range(0, mesh.VertexCount).Select(i => mesh.GetVertex(i).Position);
        Assert.All(xs, p => Assert.True(p.X >= -0.01f && p.Y >= -0.01f, $"{p} outside the top-right quarter"));
    }

    [Fact]
    public void Sliced_keeps_the_border_and_native_size_follows_the_sprite()
    {
        using var e = new HeadlessEngine();
        var tex = new Texture2D(64, 32);
        var sprite = new Sprite(tex, new Rect(0, 0, 64, 32), new Vector2(0.5f, 0.5f), 50f, new Vector4(8, 4, 8, 4));
        var img = UiKit.Image("panel", UiKit.Canvas(), Vector2.Zero, new Vector2(10, 10));
        img.Sprite = sprite;
        img.SetNativeSize();
        // 64 × 32 pixels at 50 pixels per unit come out as 128 × 64, two canvas units for each
        // pixel.
        Assert.Equal(new Vector2(128, 64), img.RectTransform!.Size);

        img.Type = ImageType.Sliced;
        img.RectTransform.SizeDelta = new Vector2(300, 100);
        var mesh = img.GetMesh();
        // Nine pieces with four vertices each; neighbours share none, as each vertex belongs to
        // one quad.
        Assert.Equal(9 * 4, mesh.VertexCount);
        // The bottom-left corner piece is 16 × 8 units (8 × 4 pixels at 50 pixels per unit) with the sprite's corner uv.
        Assert.Equal(new Vector2(-150 + 16, -50 + 8), mesh.GetVertex(2).Position);
        Assert.Equal(new Vector2(8f / 64, 4f / 32), mesh.GetVertex(2).UV);

        img.Type = ImageType.Simple;
        img.PreserveAspect = true;
        var fitted = img.GetMesh();
        // The sprite is twice as wide as high, so in a 300 × 100 rect the height limits it: it is
        // drawn 200 × 100, centred, from -100 to 100 across.
        Assert.Equal(new Vector2(-100, -50), fitted.GetVertex(0).Position);
        Assert.Equal(new Vector2(100, 50), fitted.GetVertex(2).Position);
    }

    [Fact]
    public void Slider_takes_its_value_from_the_pointer()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var bar = UiKit.Image("slider", canvas, Vector2.Zero, new Vector2(400, 40)).RectTransform!;
        var slider = bar.GameObject.AddComponent<Slider>();
        var fill = GameObject.CreateUI("fill", bar).RectTransform!;
        slider.FillRect = fill;
        slider.MinValue = 0;
        slider.MaxValue = 10;
        slider.WholeNumbers = true;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        // The bar runs from -200 to 200, so -85 lies (200 - 85) / 400 = 0.2875 along it. Times 10
        // that is 2.875, which rounds to 3 and puts the fill's right anchor at 0.3.
        UiKit.Click(e, UiKit.Px(bar, new Vector2(-85, 0)));
        Assert.Equal(3, slider.Value); // 0.2875 of the way, rounded
        Assert.Equal(0.3f, fill.AnchorMax.X, 1e-4f);
        // The drag ends at 300, past the bar's right end at 200, so the value stops at the
        // maximum.
        UiKit.Drag(e, UiKit.Px(bar, new Vector2(-85, 0)), UiKit.Px(bar, new Vector2(300, 0)));
        Assert.Equal(10, slider.Value);
        // Only the first and last values are checked, as those between depend on the steps the
        // drag takes.
        Assert.Equal(3f, values[0]);
        Assert.Equal(10f, values[^1]);
    }
}
