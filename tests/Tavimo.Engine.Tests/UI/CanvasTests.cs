/*
 * Checks how canvases are sized, placed and sorted, and how rects are laid out inside them. Tests
 * set a screen size on a headless engine, build a canvas with UiKit, and compare sizes in canvas
 * units or points turned into screen pixels by UiKit.Px. Expected pixels count from the
 * bottom-left corner. Changes to the screen or the camera are followed by a frame before they are
 * checked, whereas a new match value is expected at once.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class CanvasTests
{
    /// <summary>
    /// Sizes follow from a 1920 × 1080 reference. Match 0 scales by width: 1600 / 1920 = 0.833, and
    /// 1200 / 0.833 = 1440. Match 1 scales by height. Match 0.5 takes the geometric mean of both
    /// ratios: √(0.833 × 1.111) = 0.962, and 1600 / 0.962 gives about 1662.77.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 1920, 1080)]
    [InlineData(1280, 720, 0f, 1920, 1080)]
    [InlineData(2340, 1080, 1f, 2340, 1080)]
    [InlineData(1600, 1200, 0f, 1920, 1440)]
    [InlineData(1600, 1200, 0.5f, 1662.77f, 1247.08f)]
    public void Scaler_sizes_the_canvas_in_reference_units(int w, int h, float match, float cw, float ch)
    {
        using var e = new HeadlessEngine(width: w, height: h);
        var canvas = UiKit.Canvas(match: match);
        var size = canvas.RectTransform!.Size;
        Assert.Equal(cw, size.X, 0.05f);
        Assert.Equal(ch, size.Y, 0.05f);
        // The canvas covers the screen exactly: its corners land on the screen corners.
        var probe = UiKit.Rect("probe", canvas, Vector2.Zero, Vector2.Zero);
        // The probe has no size and sits at the canvas centre, so offsets of half the canvas size
        // from it are the canvas corners.
        Assert.True(Vector2.Distance(new Vector2(0, 0), UiKit.Px(probe, -size / 2)) < 0.01f);
        Assert.True(Vector2.Distance(new Vector2(w, h), UiKit.Px(probe, size / 2)) < 0.01f);
    }

    [Fact]
    public void Placement_follows_screen_size_match_changes_and_the_camera()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var rect = canvas.RectTransform!;
        var scaler = canvas.GetComponent<CanvasScaler>()!;

        scaler.MatchWidthOrHeight = 1f;
        Assert.Equal(new Vector2(1920, 1080), rect.Size); // applied at once, 16:9 either way
        // With match 1 the scale is 1080 / 1080 = 1, so the canvas becomes as wide as the screen,
        // 2340 units.
        e.Platform.ScreenWidth = 2340;
        e.Platform.ScreenHeight = 1080;
        e.Frame();
        Assert.Equal(2340, rect.Size.X, 0.01f);
        Assert.Equal(1f, canvas.ScaleFactor, 1e-4f);

        // One world: the overlay canvas sits on the main camera, one unit per pixel at scale 1.
        var camGo = new GameObject("cam") { Tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        camGo.Transform.Position = new Vector3(3, -2, -10);
        e.Frame();
        Assert.Equal(new Vector2(3, -2), new Vector2(rect.Position.X, rect.Position.Y));
        Assert.Equal(cam.UnitsPerPixel, rect.LossyScale.X, 1e-6f);
        var item = UiKit.Rect("item", canvas, new Vector2(100, 50), new Vector2(10, 10));
        // The screen centre (1170, 540) plus the item's offset at one pixel per unit. The camera's
        // own position drops out, because the canvas moved with it.
        Assert.True(Vector2.Distance(new Vector2(1170 + 100, 540 + 50), UiKit.Px(item)) < 0.01f);
        Assert.True(Vector2.Distance(cam.WorldToScreen(item.Position), UiKit.Px(item)) < 0.01f);
    }

    [Fact]
    public void Bad_scale_factor_is_refused()
    {
        using var e = new HeadlessEngine();
        var canvas = new GameObject("c", ui: true).AddComponent<Canvas>();
        // Neither zero nor NaN throws; both assignments leave the factor at 1.
        canvas.ScaleFactor = 0f;
        canvas.ScaleFactor = float.NaN;
        Assert.Equal(1f, canvas.ScaleFactor);
    }

    /// <summary>
    /// The canvas is 1920 × 1080 units here, so one unit is 2/3 pixel. In the first row 300 × 150
    /// units make 200 × 100 pixels around the centre (640, 360). In the fourth the anchors stretch
    /// over the whole canvas and the size delta is added: 1920 - 300 = 1620 units, or 1080 pixels,
    /// from 100 to 1180.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta → pixel rect (x0, y0, x1, y1) on a 1280×720 screen
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 300f, 150f, 540f, 310f, 740f, 410f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 30f, 15f, 150f, 75f, 20f, 10f, 120f, 60f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 0f, 0f, 150f, 75f, 1180f, 670f, 1280f, 720f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -300f, -150f, 100f, 50f, 1180f, 670f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 1f, 0f, 0f, 0f, 90f, 0f, 300f, 1280f, 360f)]
    public void Anchors_pivot_and_size_place_rects(float aminX, float aminY, float amaxX, float amaxY, float px, float py,
        float posX, float posY, float sdX, float sdY, float x0, float y0, float x1, float y1)
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var rt = GameObject.CreateUI("r", canvas.Transform).RectTransform!;
        rt.AnchorMin = new Vector2(aminX, aminY);
        rt.AnchorMax = new Vector2(amaxX, amaxY);
        rt.Pivot = new Vector2(px, py);
        rt.AnchoredPosition = new Vector2(posX, posY);
        rt.SizeDelta = new Vector2(sdX, sdY);
        var r = rt.Rect;
        var lo = UiKit.Px(rt, r.Min);
        var hi = UiKit.Px(rt, r.Max);
        // Rounding to two places absorbs the float error of the 2/3 scale, so the vectors can be
        // compared exactly.
        Assert.Equal(new Vector4(x0, y0, x1, y1), new Vector4(MathF.Round(lo.X, 2), MathF.Round(lo.Y, 2), MathF.Round(hi.X, 2), MathF.Round(hi.Y, 2)));
    }

    [Fact]
    public void Nested_canvas_sorts_with_its_parent_unless_it_overrides()
    {
        using var e = new HeadlessEngine();
        var root = UiKit.Canvas(order: 3);
        root.SortingLayerName = "UI";
        var inner = GameObject.CreateUI("inner", root.Transform).AddComponent<Canvas>();
        var img = UiKit.Image("img", inner, Vector2.Zero, new Vector2(10, 10));
        // Without an override the image takes the root's key, although its nearest canvas is the
        // inner one.
        Assert.Equal(root.CanvasKey, SortKeys.For(img.GameObject, null, 0).key);
        Assert.True(img.OverlayPass);
        inner.OverrideSorting = true;
        inner.SortingOrder = 9;
        // The override brings in the inner canvas's own layer as well as its order: it sorts on
        // Default, not on the root's "UI".
        Assert.Equal(new SortKey(SortingLayers.Index("Default"), 9, 0), SortKeys.For(img.GameObject, null, 0).key);
    }
}
