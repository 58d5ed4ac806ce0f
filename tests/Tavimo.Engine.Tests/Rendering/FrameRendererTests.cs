/*
 * Checks how FrameRenderer.Build turns a scene into passes: one per camera, or a default view when
 * there is none, and then an overlay pass for what asks for it. The tests set up objects, call
 * Build and read the commands back as texture names, since the Sprite helper names each texture
 * after its object. Small private components stand in for overlays, clip scopes and canvases, so
 * that just the renderer's own rules are under test. The last test holds a repeated Build to no
 * allocation.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class FrameRendererTests
{
    /// <summary>A sprite renderer whose texture carries its name, so command order reads as names.</summary>
    private static SpriteRenderer Sprite(string name, Transform? parent = null, string layer = "Default", int order = 0, float z = 0)
    {
        // With a null parent the object becomes a root, so creation order is also the order of the
        // roots.
        var go = GameObject.Create(name, parent);
        go.Transform.LocalPosition = new Vector3(0, 0, z);
        var r = go.AddComponent<SpriteRenderer>();
        // A texture of its own keeps a sprite from merging with its neighbours, giving one command
        // per sprite. The type is qualified because this method hides its name.
        r.Sprite = Engine.Sprite.Create(new Texture2D(2, 2, name));
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// Reads the commands as Build left them, already sorted, so it must be called after Build.
    /// </summary>
    private static string[] Order(RenderPass pass)
    {
        var names = new List<string>();
        foreach (var c in pass.List.Commands) names.Add(c.Texture.Name);
        return names.ToArray();
    }

    /// <summary>
    /// Asks for the overlay pass by itself, without any canvas above it.
    /// </summary>
    private sealed class OverlayMark : Behaviour, IDrawable
    {
        public readonly Texture2D Texture = new(1, 1, "overlay");
        public bool OverlayPass => true;
        public void Draw(DrawList list) => list.AddQuad(Texture, new SortKey(0, 0, 0), Vector2.Zero, Vector2.UnitY, Vector2.One, Vector2.UnitX, new Rect(0, 0, 1, 1), Color.White);
    }

    /// <summary>
    /// Its push and pop must stay paired, or the clip would leak onto objects drawn after the
    /// children.
    /// </summary>
    private sealed class ClipScope : Behaviour, IDrawScope
    {
        public Rect Clip;
        public void BeginChildren(DrawList list) => list.PushClip(Clip);
        public void EndChildren(DrawList list) => list.PopClip();
    }

    [Fact]
    public void Commands_sort_by_layer_then_order_then_depth_then_submission()
    {
        using var e = new HeadlessEngine();
        Sprite("front", layer: "Foreground");
        Sprite("order5", order: 5);
        Sprite("near", z: 0);
        Sprite("far", z: 5);
        Sprite("near2", z: 0);
        Sprite("back", layer: "Background", order: 99);
        // A layer name that does not exist sorts as Default, so order 1 puts this sprite between
        // the order 0 ones and order5.
        Sprite("unknownLayer", layer: "NoSuchLayer", order: 1);
        var frame = new FrameRenderer();
        frame.Build(e.Host);
        // The layer wins over the order (back has 99 yet comes first), a larger z is drawn
        // earlier, and near and near2 tie and keep the order they were walked in.
        Assert.Equal(["back", "far", "near", "near2", "unknownLayer", "order5", "front"], Order(frame.Passes[0]));
    }

    [Fact]
    public void Walk_is_depth_first_in_child_order_and_skips_what_does_not_draw()
    {
        using var e = new HeadlessEngine();
        // The sprites in this test share one sort key, so the order of commands is the order of
        // the walk.
        var a = Sprite("a");
        Sprite("a1", a.Transform);
        var hidden = Sprite("hidden", a.Transform);
        Sprite("hiddenChild", hidden.Transform);
        Sprite("a2", a.Transform);
        Sprite("disabled").Enabled = false;
        var gone = Sprite("gone");
        var b = Sprite("b");
        var kept = Sprite("persistent");
        // Leaves the loaded scene, so Build has to walk the persistent objects as well.
        e.Host.Scenes.DontDestroyOnLoad(kept.GameObject);
        Sprite("b1", b.Transform);
        // Created after b1 but moved ahead of it: sibling order counts, not creation order.
        Sprite("b2", b.Transform).Transform.SetAsFirstSibling();
        // Deactivating the object must also take hiddenChild out, though that one is active
        // itself.
        hidden.GameObject.SetActive(false);
        // No frame runs between this and Build, so the walk itself has to pass over a destroyed
        // renderer.
        EngineObject.Destroy(gone);

        var frame = new FrameRenderer();
        frame.Build(e.Host);
        Assert.Equal(["a", "a1", "a2", "b", "b2", "b1", "persistent"], Order(frame.Passes[0]));
    }

    [Fact]
    public void Cameras_draw_in_depth_order_through_their_masks_then_one_overlay_pass()
    {
        using var e = new HeadlessEngine();
        // Created before main, but its depth of 1 puts its pass second.
        var top = new GameObject("top").AddComponent<Camera>();
        top.Depth = 1;
        // A mask has one bit per layer; this camera sees layer 5 alone, and main sees layer 0
        // alone.
        top.CullingMask = 1 << 5;
        top.ClearColor = false;
        var main = new GameObject("main").AddComponent<Camera>();
        main.GameObject.Tag = "MainCamera";
        main.CullingMask = 1 << 0;
        main.Transform.LocalPosition = new Vector3(3, 4, -10);
        main.OrthographicSize = 7;
        Sprite("world");
        Sprite("effect").GameObject.Layer = 5;
        // Its layer is in main's mask, yet it must show up in the overlay pass and in neither
        // camera's.
        new GameObject("hud").AddComponent<OverlayMark>();

        var frame = new FrameRenderer();
        frame.Build(e.Host);
        var passes = frame.Passes.ToArray();
        Assert.Equal(3, passes.Length);
        Assert.Equal(["world"], Order(passes[0]));
        Assert.True(passes[0].Clear);
        Assert.Equal(["effect"], Order(passes[1]));
        Assert.False(passes[1].Clear);
        Assert.True(passes[2].Overlay);
        Assert.Equal(["overlay"], Order(passes[2]));
        // The overlay has no camera of its own and takes its view from the main one: centre (3, 4)
        // and size 7.
        Assert.Equal(new Vector2(3, 4), passes[2].Center);
        Assert.Equal(7, passes[2].OrthographicSize);
    }

    [Fact]
    public void Without_a_camera_the_default_view_draws_everything()
    {
        using var e = new HeadlessEngine();
        // Any layer other than the default would do: it shows that the default view leaves no
        // layer out.
        Sprite("world").GameObject.Layer = 7;
        new GameObject("hud").AddComponent<OverlayMark>();
        var frame = new FrameRenderer();
        frame.Build(e.Host);
        Assert.Equal(2, frame.Passes.Length);
        Assert.Equal(Vector2.Zero, frame.Passes[0].Center);
        Assert.Equal(ViewMath.DefaultOrthographicSize, frame.Passes[0].OrthographicSize);
        Assert.Equal(["world"], Order(frame.Passes[0]));
        Assert.Equal(["overlay"], Order(frame.Passes[1]));
    }

    [Fact]
    public void Scopes_wrap_only_their_objects_children()
    {
        using var e = new HeadlessEngine();
        var mask = Sprite("mask");
        mask.GameObject.AddComponent<ClipScope>().Clip = new Rect(0, 0, 2, 2);
        var inner = Sprite("inner", mask.Transform);
        // Spans 1 to 6 both ways; within the outer 0 to 2 that leaves 1 to 2, the unit clip
        // expected for deep.
        inner.GameObject.AddComponent<ClipScope>().Clip = new Rect(1, 1, 5, 5);
        // Inside both clips: what lies outside a clip is not drawn at all.
        Sprite("deep", inner.Transform).Transform.LocalPosition = new Vector3(1.5f, 1.5f, 0);
        Sprite("after");

        var frame = new FrameRenderer();
        frame.Build(e.Host);
        var list = frame.Passes[0].List;
        var clipOf = new Dictionary<string, Rect?>();
        foreach (var c in list.Commands) clipOf[c.Texture.Name] = c.Clip < 0 ? null : list.Clips[c.Clip];
        // A scope leaves its own object's sprite unclipped, and after shows that the clip is gone
        // once the children are done.
        Assert.Null(clipOf["mask"]);
        Assert.Equal(new Rect(0, 0, 2, 2), clipOf["inner"]);
        Assert.Equal(new Rect(1, 1, 1, 1), clipOf["deep"]);
        Assert.Null(clipOf["after"]);
    }

    [Fact]
    public void A_sprite_under_a_canvas_takes_the_canvas_order_and_pass()
    {
        using var e = new HeadlessEngine();
        var canvas = new GameObject("canvas");
        canvas.AddComponent<FakeCanvas>();
        // Layer and order are chosen to sort far from the canvas key, so the key checked below can
        // only come from the canvas.
        var child = Sprite("inCanvas", canvas.Transform, layer: "Background", order: -50);
        Sprite("world", layer: "Foreground");
        Assert.True(child.OverlayPass);
        var frame = new FrameRenderer();
        frame.Build(e.Host);
        Assert.Equal(["world"], Order(frame.Passes[0]));
        Assert.Equal(["inCanvas"], Order(frame.Passes[1]));
        Assert.Equal(new SortKey(3, 7, 0), frame.Passes[1].List.Commands[0].Key);
    }

    /// <summary>
    /// An overlay canvas with a key that no sprite here has by itself, so that a command's key
    /// reveals where it came from.
    /// </summary>
    private sealed class FakeCanvas : Behaviour, ICanvasSorting
    {
        public SortKey CanvasKey => new(3, 7, 0);
        public bool IsOverlay => true;
    }

    /// <summary>
    /// The counterpart that is no overlay: sprites under it take its key but stay in the camera's
    /// pass.
    /// </summary>
    private sealed class WorldCanvas : Behaviour, ICanvasSorting
    {
        public SortKey CanvasKey => new(1, 2, 0);
        public bool IsOverlay => false;
    }

    [Fact]
    public void The_walk_finds_each_sprites_canvas_as_the_sprite_does_alone_and_forgets_it_after_the_frame()
    {
        using var e = new HeadlessEngine();
        var outer = new GameObject("outer");
        outer.AddComponent<FakeCanvas>();
        var off = GameObject.Create("off", outer.Transform);
        // A disabled canvas must be looked through, so deep belongs to outer, two levels up.
        off.AddComponent<WorldCanvas>().Enabled = false;
        var deep = Sprite("deep", off.Transform);
        // A canvas that comes after the renderer on the sprite's own object still counts.
        var own = Sprite("own", off.Transform);
        own.GameObject.AddComponent<WorldCanvas>();
        var frame = new FrameRenderer();
        frame.Build(e.Host);
        Assert.Equal(["own"], Order(frame.Passes[0]));
        // The nearest enabled canvas wins: own takes the one on its own object over outer's.
        Assert.Equal(new SortKey(1, 2, 0), frame.Passes[0].List.Commands[0].Key);
        Assert.Equal(["deep"], Order(frame.Passes[1]));
        Assert.Equal(new SortKey(3, 7, 0), frame.Passes[1].List.Commands[0].Key);
        // Moved out of every canvas after the frame, the last sprite drawn sorts by its own layer.
        deep.Transform.SetParent(null);
        // Outside a frame the sprite has to search its parents again; a canvas remembered from the
        // walk would still answer true.
        Assert.False(deep.OverlayPass);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        using var e = new HeadlessEngine();
        new GameObject("cam").AddComponent<Camera>();
        var texture = new Texture2D(4, 4, "shared");
        for (int i = 0; i < 300; i++)
        {
            // Seven different orders are interleaved, so sorting has real work to do in each
            // frame.
            var r = Sprite("s" + i, order: i % 7);
            // Replaces the helper's texture with a shared one, so sprites of equal order can
            // merge.
            r.Sprite = Engine.Sprite.Create(texture);
            r.Transform.LocalPosition = new Vector3(i % 20, i / 20, 0);
        }
        var frame = new FrameRenderer();
        // Warm-up: buffers may grow while the first frames are built, and that must not count.
        for (int i = 0; i < 3; i++) frame.Build(e.Host);
        // The runtime may still allocate once while it recompiles hot code; a steady frame is one that runs with no
        // allocation at all in one of a few rounds.
        long allocated = 0;
        for (int round = 0; round < 5; round++)
        {
            // Counts this thread alone, so work done elsewhere in the test run does not disturb
            // the figure.
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 10; i++) frame.Build(e.Host);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            if (allocated == 0) break;
        }
        // Holds the last round measured: 0 if a round of ten builds ran clean, otherwise what the
        // fifth round allocated.
        Assert.Equal(0, allocated);
    }
}
