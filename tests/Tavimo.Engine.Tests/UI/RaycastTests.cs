/*
 * Checks which object a screen point hits and which pointer events follow from it. Direct raycasts
 * cover draw order, canvas groups, masks, colliders and alpha thresholds; simulated clicks and
 * moves cover how a hit becomes enter, down, up, click and exit calls. A probe component logs
 * those calls in order, so a test compares whole sequences and also catches events that should not
 * have come. The raycasts go through the static current event system, which is why an engine is
 * started before anything is built.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

/// <summary>
/// Tests in one xUnit collection do not run in parallel with each other, which matters here because
/// the current event system is static.
/// </summary>
[Collection("engine")]
public class RaycastTests
{
    private sealed class Probe : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
    {
        public readonly List<string> Log = new();
        public void OnPointerDown(PointerEventData e) => Log.Add("down");
        public void OnPointerUp(PointerEventData e) => Log.Add("up");
        public void OnPointerClick(PointerEventData e) => Log.Add("click");
        public void OnPointerEnter(PointerEventData e) => Log.Add("enter");
        public void OnPointerExit(PointerEventData e) => Log.Add("exit");
    }

    private static GameObject? HitAt(Vector2 px) => EventSystem.Current!.Raycast(px);

    [Fact]
    public void Topmost_in_draw_order_wins_across_canvases()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var low = UiKit.Canvas("low", order: 0);
        var high = UiKit.Canvas("high", order: 5);
        var a = UiKit.Image("a", high, Vector2.Zero, new Vector2(100, 100));
        var b = UiKit.Image("b", low, Vector2.Zero, new Vector2(100, 100));
        var c = UiKit.Image("c", low, Vector2.Zero, new Vector2(100, 100));
        var centre = new Vector2(640, 360);
        Assert.Same(a.GameObject, HitAt(centre));
        // Raycasts read the present state, so a changed order, sibling index or flag counts at the
        // next call without a frame.
        high.SortingOrder = -1;
        Assert.Same(c.GameObject, HitAt(centre)); // later sibling draws over the earlier one
        c.Transform.SetAsFirstSibling();
        Assert.Same(b.GameObject, HitAt(centre));
        b.RaycastTarget = false;
        Assert.Same(c.GameObject, HitAt(centre));
        var group = c.GameObject.AddComponent<CanvasGroup>();
        // Both images on the low canvas are now out, one by its own flag and one by its group, so
        // the hit falls to the canvas of order -1.
        group.BlocksRaycasts = false;
        Assert.Same(a.GameObject, HitAt(centre));

        // An overlay canvas stays above a camera canvas of any order.
        var camGo = new GameObject("cam") { Tag = "MainCamera" };
        camGo.Transform.Position = new Vector3(0, 0, -10);
        var cam = camGo.AddComponent<Camera>();
        var world = UiKit.Canvas("world", order: 100);
        world.RenderMode = RenderMode.Camera;
        world.WorldCamera = cam;
        var w = UiKit.Image("w", world, Vector2.Zero, new Vector2(100, 100));
        e.Frame();
        Assert.False(w.OverlayPass);
        Assert.Same(a.GameObject, HitAt(centre));
        // With the overlay image no longer a target, the same point reaches the camera canvas,
        // which shows that it was hittable all along and only ranked lower.
        a.RaycastTarget = false;
        Assert.Same(w.GameObject, HitAt(centre));
    }

    [Fact]
    public void A_masked_out_area_passes_to_a_collider_and_colliders_get_pointer_events()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var view = UiKit.Image("view", canvas, Vector2.Zero, new Vector2(200, 200));
        // The view still masks although it is no target itself; otherwise it would take hits
        // within its own area.
        view.RaycastTarget = false;
        view.GameObject.AddComponent<RectMask2D>();
        var item = UiKit.Image("item", view, new Vector2(0, 150), new Vector2(100, 200)); // half outside the mask
        // The item runs from 50 to 250 above the view's centre and the mask ends at 100. This
        // point is at 150 - 50 = 100, on the mask's edge, which still counts as inside; the next
        // is at 230, where the item is clipped away.
        var inside = UiKit.Px(item.RectTransform!, new Vector2(0, -50));
        var outside = UiKit.Px(item.RectTransform!, new Vector2(0, 80));

        var piece = new GameObject("Jewel");
        var box = piece.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(20, 20);
        var probe = piece.AddComponent<Probe>();

        Assert.Same(item.GameObject, HitAt(inside));
        Assert.Same(piece, HitAt(outside));
        UiKit.Click(e, outside);
        Assert.Equal(["enter", "down", "up", "click"], probe.Log);

        probe.Log.Clear();
        UiKit.Click(e, inside); // the UI takes it
        // Moving onto the UI ends the hover on the collider, and the press that follows goes to
        // the item, so the probe sees nothing else.
        Assert.Equal(["exit"], probe.Log);

        EventSystem.Current!.RaycastColliders = false;
        Assert.Null(HitAt(outside));

        // The mask clips drawing too: the item's triangles carry the mask's world rect.
        var list = new DrawList();
        UiKit.Draw(canvas.GameObject, list);
        // A command holds an index into the list's clip rects. The last command belongs to the
        // item, since a child draws after its parent.
        var clip = list.Clips[list.Commands[^1].Clip];
        Assert.Equal(RectTransformUtil.WorldRect(view.RectTransform!), clip);
    }

    [Fact]
    public void Events_go_to_the_first_handler_up_the_chain()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var panel = UiKit.Image("panel", canvas, Vector2.Zero, new Vector2(400, 400));
        var probe = panel.GameObject.AddComponent<Probe>();
        var icon = UiKit.Image("icon", panel, Vector2.Zero, new Vector2(50, 50));
        // The icon is hit but has no handler, so the events climb to the probe on its parent.
        UiKit.Click(e, UiKit.Px(icon.RectTransform!));
        Assert.Equal(["enter", "down", "up", "click"], probe.Log);

        // Moving from the icon to the panel stays inside the handler: no exit, no enter.
        probe.Log.Clear();
        // The point (150, 150) lies outside the 50×50 icon but inside the 400×400 panel, so the
        // object hit changes while its handler stays the same.
        e.Platform.PointerMove(UiKit.Px(panel.RectTransform!, new Vector2(150, 150)));
        e.Frame();
        Assert.Empty(probe.Log);
    }

    [Fact]
    public void A_still_pointer_that_is_up_holds_its_hover_until_it_moves_or_presses()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var first = UiKit.Image("first", canvas, Vector2.Zero, new Vector2(100, 100));
        var firstProbe = first.GameObject.AddComponent<Probe>();
        var second = UiKit.Image("second", canvas, new Vector2(300, 0), new Vector2(100, 100));
        var secondProbe = second.GameObject.AddComponent<Probe>();
        var px = UiKit.Px(first.RectTransform!);
        UiKit.Click(e, px);
        firstProbe.Log.Clear();

        // The pieces trade places under the still pointer: nothing to show headless, so no hover events yet.
        first.RectTransform!.AnchoredPosition = new Vector2(300, 0);
        second.RectTransform!.AnchoredPosition = Vector2.Zero;
        e.Frame();
        e.Frame();
        Assert.Empty(firstProbe.Log);
        Assert.Empty(secondProbe.Log);

        // The next press catches up first and lands on what lies under the pointer now.
        e.Platform.PointerDown(px);
        e.Frame();
        e.Platform.PointerUp();
        e.Frame();
        Assert.Equal(["exit"], firstProbe.Log);
        Assert.Equal(["enter", "down", "up", "click"], secondProbe.Log);

        // A move catches up too.
        firstProbe.Log.Clear();
        // The first image now lies 300 to the right, so this is a real move and gives it a fresh
        // enter.
        e.Platform.PointerMove(UiKit.Px(first.RectTransform!));
        e.Frame();
        Assert.Equal(["enter"], firstProbe.Log);
    }

    [Fact]
    public void An_alpha_threshold_lets_taps_on_clear_pixels_through_to_what_lies_below()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var below = UiKit.Image("below", canvas, Vector2.Zero, new Vector2(400, 100));
        // Four columns of alpha: clear, just under the threshold, at it, opaque.
        var tex = new Texture2D(4, 1);
        float[] alphas = [0f, 0.09f, 0.1f, 1f];
        for (int x = 0; x < 4; x++) tex.SetPixel(x, 0, new Color(1, 1, 1, alphas[x]));
        var top = UiKit.Image("top", canvas, Vector2.Zero, new Vector2(400, 100));
        top.Sprite = Sprite.Create(tex);
        // Each of the four texels is stretched over 100 units of the 400 wide image, so the column
        // centres lie at -150, -50, 50 and 150.
        Vector2 Column(int x) => UiKit.Px(top.RectTransform!, new Vector2(-150 + 100 * x, 0));

        // Until a threshold is set, clear pixels are hit like opaque ones.
        Assert.All(Enumerable.Range(0, 4), x => Assert.Same(top.GameObject, HitAt(Column(x))));
        top.AlphaHitTestMinimumThreshold = 0.1f;
        // The threshold is inclusive: 0.09 falls through to the image below, while 0.1 itself is a
        // hit.
        Assert.Equal(["below", "below", "top", "top"], Enumerable.Range(0, 4).Select(x => HitAt(Column(x))!.Name));
        // Without a sprite there is no alpha to test, so the whole rect is a target again even
        // though the threshold is still set.
        top.Sprite = null;
        Assert.Same(top.GameObject, HitAt(Column(0)));
    }

    [Fact]
    public void An_alpha_test_runs_only_for_what_no_target_above_covers_so_a_page_under_a_cover_is_not_read()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var scene = UiKit.Canvas("scene", order: 0);
        var below = UiKit.Image("below", scene, Vector2.Zero, new Vector2(400, 100));
        // A page read at its first use, left half clear, right half opaque.
        int reads = 0;
        var page = new Texture2D(4, 1, "page", () =>
        {
            // Counts how often the pixels are asked for, which is the one sign of whether an alpha
            // test touched the page.
            reads++;
            return [0u, 0u, 0xFFFF_FFFFu, 0xFFFF_FFFFu];
        });
        var shaped = UiKit.Image("shaped", scene, Vector2.Zero, new Vector2(400, 100));
        shaped.Sprite = Sprite.Create(page);
        shaped.AlphaHitTestMinimumThreshold = 0.1f;
        var cover = UiKit.Image("cover", UiKit.Canvas("cover", order: 10), Vector2.Zero, new Vector2(1280, 720));
        Vector2 left = UiKit.Px(shaped.RectTransform!, new Vector2(-150, 0)), right = UiKit.Px(shaped.RectTransform!, new Vector2(150, 0));

        Assert.Same(cover.GameObject, HitAt(left));
        Assert.Same(cover.GameObject, HitAt(right));
        // Neither creating the sprite, setting the threshold nor the two covered raycasts may load
        // the page.
        Assert.Equal(0, reads);

        cover.RaycastTarget = false;
        Assert.Same(below.GameObject, HitAt(left));
        Assert.Same(shaped.GameObject, HitAt(right));
        // Both points needed the alpha, yet the page was read once: the second test uses the
        // pixels already loaded.
        Assert.Equal(1, reads);
    }
}
