/*
 * Checks the components that adapt a 1920×1080 layout to other screen shapes, along with the level
 * background and the sorting layer setter. Build registers a scene whose factory creates a canvas
 * with edge and sized elements, loads it, and hands back the parts for inspection. The corrected
 * canvas size lives in the static DataBaseLoad.Hub.ScreenCanvasSize and is kept once set, so tests
 * that depend on it reset it to zero before they build a scene. Screen size comes from the
 * GameHost, and some corrections take effect only after a frame has run.
 */
using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class ScreenCorrectionTests
{
    private static readonly Vector2 Design = new(400, 200);

    /// <summary>
    /// The fields are filled by the scene factory in Build, so they are null until LoadNow has run
    /// it.
    /// </summary>
    private sealed class Canvas
    {
        public Transform Left = null!, Right = null!;
        public RectTransform Sized = null!;
        public BoxCollider2D Collider = null!;
        public CanvasSizeCorrection Correction = null!;
    }

    /// <summary>Builds a scene of that name: a root canvas with an edge element on each side and one sized element.</summary>
    private static Canvas Build(GameHost game, string scene, bool push = true, bool sized = true)
    {
        var c = new Canvas();
        game.Host.Scenes.Register(scene, () =>
        {
            var canvas = Ui.Canvas("Canvas");
            c.Left = Ui.Rect("Left", canvas.Transform, new Vector2(-800, 0), new Vector2(100, 100));
            c.Right = Ui.Rect("Right", canvas.Transform, new Vector2(800, 0), new Vector2(100, 100));
            c.Sized = Ui.Rect("Sized", canvas.Transform, Vector2.Zero, Design);
            c.Collider = c.Sized.GameObject.AddComponent<BoxCollider2D>();
            void Lists(CanvasSizeCorrection fix)
            {
                if (sized) fix.ChSizeObj.Add(c.Sized.GameObject);
                // The null entry is added even when sized is false, so lists with an empty slot
                // are covered by each scene built here.
                fix.ChSizeObj.Add(null);
            }
            // ScreenCorrection also gets the Left and Right lists to push outwards;
            // HomeScreenCorrection gets only the list of sized objects.
            c.Correction = push
                ? Ui.AddConfigured<ScreenCorrection>(canvas.GameObject, fix =>
                {
                    fix.Left.Add(c.Left);
                    fix.Left.Add(null);
                    fix.Right.Add(c.Right);
                    Lists(fix);
                })
                : Ui.AddConfigured<HomeScreenCorrection>(canvas.GameObject, Lists);
        });
        // Loading runs the factory above, which fills c before it is returned.
        game.Host.Scenes.LoadNow(scene);
        return c;
    }

    private static void Near(Vector2 expected, Vector2 actual) => Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    /// <summary>
    /// Runs act and returns the texts logged meanwhile, in order. The handler comes off the static
    /// event even if act throws.
    /// </summary>
    private static List<string> Logged(Action act)
    {
        var lines = new List<string>();
        void Collect(string text, string stack, LogType type) => lines.Add(text);
        Log.MessageReceived += Collect;
        try { act(); }
        finally { Log.MessageReceived -= Collect; }
        return lines;
    }

    /// <summary>
    /// At 2340×1080 the screen is wider than 16:9, so the height is matched: the canvas becomes
    /// 2340 wide, each edge moves (2340 - 1920) / 2 = 210 and the adjustor is 1920 / 2340 = 0.8205.
    /// At 1600×1200 the width is matched instead, giving a height of 1200 × 1920 / 1600 = 1440 with
    /// no push.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0f, 0, 0f, 1920, 1080)]
    [InlineData(1280, 720, 0f, 0, 0f, 1920, 1080)]
    [InlineData(2340, 1080, 0.8205f, 1, 210f, 2340, 1080)]
    [InlineData(1600, 1200, 0f, 0, 0f, 1920, 1440)]
    public void The_canvas_matches_its_screen_and_elements_follow(int w, int h, float adjustor, int match, float push, float canvasW, float canvasH)
    {
        // A size left by an earlier test would be kept and used instead of this screen's.
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        using var game = new GameHost(width: w, height: h);
        var c = Build(game, "Home");
        Assert.Equal(adjustor, c.Correction.adjustor, 3);
        Assert.Equal(match, c.Correction.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal((-800 - push, 800 + push), (c.Left.LocalPosition.X, c.Right.LocalPosition.X));
        Assert.Equal(new Vector2(canvasW, canvasH), DataBaseLoad.Hub.ScreenCanvasSize);
        // Each axis grows by its own ratio: 400 becomes 487.5 on the 2340 wide canvas, and 200
        // becomes about 266.67 on the 1440 high one.
        var expected = new Vector2(Design.X * canvasW / 1920, Design.Y * canvasH / 1080);
        Near(expected, c.Sized.SizeDelta);
        Near(expected, c.Collider.Size);
        // Transx keeps the width from before the resize, with 0 in the place of the null entry.
        Assert.Equal([Design.X, 0f], c.Correction.Transx);
    }

    [Theory]
    [InlineData(2340, "width:2340/device_height:1080/device_width:2340", "适配位移:210")]
    [InlineData(2345, "width:2345/device_height:1080/device_width:2345", "适配位移:212.5")]
    public void A_wide_screen_logs_its_width_and_shift_in_plain_numbers(int w, string width, string shift)
    {
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        var culture = CultureInfo.CurrentCulture;
        // German number format writes a decimal comma, so the expected "212.5" fails if the log
        // text follows the current culture.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var game = new GameHost(width: w, height: 1080);
            var lines = Logged(() => Build(game, "Home"));
            // The Left list has two entries, one of them null, and each is logged; the Right list
            // has one.
            Assert.Equal([width, shift, "Left进入适配", "Left进入适配", "Right进入适配"], lines);
        }
        finally { CultureInfo.CurrentCulture = culture; }
    }

    [Fact]
    public void The_runs_first_resize_fixes_the_canvas_size_and_an_empty_list_sets_nothing()
    {
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        using var game = new GameHost(width: 2340, height: 1080);
        Build(game, "Empty", sized: false);
        Assert.Equal(new Vector2(1920 * 2340 / 1920f, 1080), DataBaseLoad.Hub.ScreenCanvasSize); // the null entry still counts as one
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        // With no entries at all, the correction leaves the stored size at zero, unlike the list
        // above that holds just a null.
        var none = new GameObject("Canvas", ui: true);
        Ui.AddConfigured<ScreenCorrection>(none, _ => { });
        Assert.Equal(Vector2.Zero, DataBaseLoad.Hub.ScreenCanvasSize);

        Build(game, "First");
        // The screen changes after the first scene has stored 2340×1080. The later scene still
        // scales by 2340 / 1920, so its element is 487.5 wide and keeps its height of 200.
        game.Platform.ScreenWidth = 1600;
        game.Platform.ScreenHeight = 1200;
        var later = Build(game, "Later");
        Assert.Equal(new Vector2(2340, 1080), DataBaseLoad.Hub.ScreenCanvasSize);
        Assert.Equal(new Vector2(Design.X * 2340 / 1920, Design.Y), later.Sized.SizeDelta);
    }

    [Fact]
    public void In_the_first_scene_the_resize_waits_for_the_end_of_the_frame_and_the_push_does_not()
    {
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        using var game = new GameHost(width: 2340, height: 1080);
        var c = Build(game, Launcher.FirstScene);
        // Directly after loading, the element still has its design size while the left edge is
        // already at -800 - 210 = -1010. The frame below brings the resize.
        Assert.Equal(Design, c.Sized.SizeDelta);
        Assert.Equal(-1010, c.Left.LocalPosition.X);
        game.Frame();
        Assert.Equal(new Vector2(Design.X * 1.21875f, Design.Y), c.Sized.SizeDelta);
    }

    [Fact]
    public void The_start_up_correction_resizes_without_pushing()
    {
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        using var game = new GameHost(width: 2340, height: 1080);
        var c = Build(game, "Start", push: false);
        // The wide screen still switches the scaler to match the height, and the sized element is
        // resized during the load, but the edge element stays at -800.
        Assert.Equal(1, c.Correction.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
        Assert.Equal(-800, c.Left.LocalPosition.X);
        Assert.Equal(new Vector2(Design.X * 1.21875f, Design.Y), c.Sized.SizeDelta);
    }

    /// <summary>
    /// At 1080×2340 the adjustor is (2340 / 1080) / (1920 / 1080) = 1.21875; the scale is its
    /// inverse and the view becomes 1080 × 1.21875 by 1920 × 1.21875. The other screens are not
    /// narrower than 9:16, so the scene's own adjustor stands: 0 leaves scale and size alone, while
    /// 1 gives a scale of 1920 / 1080 and a 1920 square.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 0f, 1.21875f, 1920f / 2340, 1316.25f, 2340f)]
    [InlineData(1080, 1920, 0f, 0f, 1f, 500f, 500f)]
    [InlineData(1920, 1080, 0f, 0f, 1f, 500f, 500f)]
    [InlineData(1920, 1080, 1f, 1f, 1920f / 1080, 1920f, 1920f)]
    public void Portrait_corrections_fit_narrow_screens_and_otherwise_follow_the_scene(int w, int h, float sceneAdjustor, float adjustor, float scale, float width, float height)
    {
        using var game = new GameHost(width: w, height: h);
        var canvas = Ui.Canvas("Canvas");
        var scaled = Ui.Rect("Scaled", canvas.Transform, Vector2.Zero, new Vector2(500, 500)).GameObject.AddComponent<ScaleCorrection>();
        var view = Ui.Rect("View", canvas.Transform, Vector2.Zero, new Vector2(500, 500)).GameObject.AddComponent<ScrollViewCorrection>();
        // The scene's value has to be in place before the first frame, in which the corrections
        // read and may replace it.
        scaled.adjustor = view.adjustor = sceneAdjustor;
        game.Frame();
        Assert.Equal((adjustor, adjustor), (scaled.adjustor, view.adjustor));
        Assert.Equal(scale, scaled.Transform.LocalScale.X, 4);
        Assert.Equal(new Vector2(width, height), view.RectTransform!.SizeDelta);
    }

    /// <summary>
    /// A shown value of -1 means that the scene number has no background and the renderer keeps the
    /// sprite it had.
    /// </summary>
    [Theory]
    [InlineData(-1, -1)]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(4, -1)]
    public void The_background_follows_the_levels_scene_number_when_it_has_one(int scene, int shown)
    {
        using var game = new GameHost();
        PlayBackgrounds.Register();
        // The scene number is static and is read when the component runs, so it is set before the
        // frame.
        PLayerInfo.BACKGROUND = scene;
        var renderer = new GameObject("Back").AddComponent<SpriteRenderer>();
        var before = Resources.Load<Sprite>("LoadingPic/0");
        renderer.Sprite = before;
        var backgrounds = PlayBackgrounds.All();
        renderer.GameObject.AddComponent<SetBackground>().Background = backgrounds;
        game.Frame();
        Assert.Same(shown < 0 ? before : backgrounds[shown], renderer.Sprite);
        PLayerInfo.BACKGROUND = 0;
    }

    [Fact]
    public void Play_backgrounds_look_different_per_scene()
    {
        PlayBackgrounds.Register();
        // One pixel from the middle of each picture stands for the whole, so the centres must
        // differ for the test to pass.
        var centres = PlayBackgrounds.All().Select(s => s!.Texture.GetPixel((int)s.Rect.Center.X, (int)s.Rect.Center.Y)).ToList();
        Assert.Equal(PlayBackgrounds.Count, centres.Distinct().Count());
    }

    [Fact]
    public void A_renderer_goes_into_its_layer_and_order()
    {
        using var game = new GameHost();
        var renderer = new GameObject("Item").AddComponent<SpriteRenderer>();
        // Without MyRenderer the component uses the renderer on its own object, and its default
        // values give layer "Default" and order 6.
        renderer.GameObject.AddComponent<SetItemLayer>();
        var other = new GameObject("Other").AddComponent<SpriteRenderer>();
        var layer = new GameObject("Chosen").AddComponent<SetItemLayer>();
        // A renderer that is set explicitly is used even though it sits on another object.
        layer.MyRenderer = other;
        layer.MySortingLayer = "Foreground";
        layer.MySortingOrderInLayer = 2;
        game.Frame();
        Assert.Equal(("Default", 6), (renderer.SortingLayerName, renderer.SortingOrder));
        Assert.Equal(("Foreground", 2), (other.SortingLayerName, other.SortingOrder));
    }
}
