/*
 * Checks a vertical scroll view under simulated drags: when a press becomes a drag, how the
 * content glides and springs back after release, and how a scrollbar stays in step with it. A
 * shared builder sets up the same view, content and button for each test, and a subclass records
 * the begin and end of drags before passing them on. The content hangs from its top edge, so its
 * anchored y is 0 at the top and 2000 - 400 = 1600 at the bottom. Motion after a release advances
 * with the frames run, so the tests step a number of frames before they look.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class ScrollTests
{
    private sealed class CountingScroll : ScrollRect
    {
        public readonly List<string> Calls = new();
        /// <summary>
        /// The base call must stay, since the real scrolling runs through it and the log only
        /// observes.
        /// </summary>
        public override void OnBeginDrag(PointerEventData e) { Calls.Add("begin"); base.OnBeginDrag(e); }
        public override void OnEndDrag(PointerEventData e) { Calls.Add("end"); base.OnEndDrag(e); }
    }

    /// <summary>A 400×400 view (1:1 with pixels at 1920×1080) over a 400×2000 column with a button at its top.</summary>
    private static (CountingScroll scroll, RectTransform content, Button button) Build()
    {
        var canvas = UiKit.Canvas();
        var view = UiKit.Image("view", canvas, Vector2.Zero, new Vector2(400, 400));
        view.GameObject.AddComponent<RectMask2D>();
        var scroll = view.GameObject.AddComponent<CountingScroll>();
        var content = GameObject.CreateUI("content", view.Transform).RectTransform!;
        content.AnchorMin = content.AnchorMax = new Vector2(0.5f, 1f);
        // The pivot and anchors on the top edge make the anchored y equal to the distance
        // scrolled.
        content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(400, 2000);
        scroll.Content = content;
        scroll.Horizontal = false;
        var button = UiKit.Image("button", content, new Vector2(0, -100), new Vector2(300, 100)).GameObject.AddComponent<Button>();
        button.RectTransform!.AnchorMin = button.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        return (scroll, content, button);
    }

    [Fact]
    public void A_move_below_the_threshold_is_a_click_and_a_drag_takes_the_press_away()
    {
        using var e = new HeadlessEngine();
        var (scroll, content, button) = Build();
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var start = UiKit.Px(button.RectTransform!);

        // A move of 6 pixels stays under the drag threshold, so the button keeps the press and the
        // content does not shift.
        UiKit.Drag(e, start, start + new Vector2(0, 6));
        Assert.Equal(1, clicks);
        Assert.Empty(scroll.Calls);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.001f);

        UiKit.Drag(e, start, start + new Vector2(0, 150));
        Assert.Equal(1, clicks);
        Assert.Equal(["begin", "end"], scroll.Calls);
        // The bound lies below the 150 dragged because the content need not follow the part of the
        // move spent on reaching the threshold.
        Assert.True(content.AnchoredPosition.Y > 110, $"content at {content.AnchoredPosition.Y}");
        Assert.Equal(Vector3.One, button.Transform.LocalScale); // the press feedback was undone
    }

    [Fact]
    public void Release_glides_on_slowing_down_and_elastic_edges_spring_back()
    {
        using var e = new HeadlessEngine();
        var (scroll, content, _) = Build();
        var values = new List<Vector2>();
        scroll.OnValueChanged.AddListener(values.Add);
        // The view covers y 340 to 740 on the 1080 high screen, so the press lands inside it, and
        // dragging up by 300 scrolls towards the end.
        var from = new Vector2(960, 440);
        UiKit.Drag(e, from, from + new Vector2(0, 300), steps: 6);
        float atRelease = content.AnchoredPosition.Y;
        float v0 = scroll.Velocity.Y;
        Assert.True(v0 > 1000, $"velocity {v0}");
        e.Frame(10);
        Assert.True(content.AnchoredPosition.Y > atRelease);
        Assert.True(scroll.Velocity.Y < v0);
        e.Frame(600);
        // The speed has to reach exactly zero, not merely become small, or the view would go on
        // moving and reporting changes.
        Assert.Equal(0, scroll.Velocity.Y);
        Assert.True(values.Count > 10);
        Assert.InRange(scroll.VerticalNormalizedPosition, 0f, 1f);

        // Pulled past the top, the content gives way less than the pointer and returns to the edge.
        scroll.VerticalNormalizedPosition = 1f;
        Assert.Equal(0, content.AnchoredPosition.Y, 0.01f);
        // The pointer is kept down so that the stretched position can be read before the spring
        // acts. The result is negative, past the top, but short of the 200 the pointer moved.
        UiKit.Drag(e, from, from - new Vector2(0, 200), release: false);
        float pulled = content.AnchoredPosition.Y;
        Assert.InRange(pulled, -199f, -1f);
        e.Platform.PointerUp();
        e.Frame(120);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);

        // Clamped never passes the edge; a press stops a glide.
        scroll.MovementType = MovementType.Clamped;
        UiKit.Drag(e, from, from - new Vector2(0, 200));
        Assert.Equal(0, content.AnchoredPosition.Y, 0.01f);
        // This drag is there to leave a glide running, so that the press below has something to
        // stop.
        UiKit.Drag(e, from, from + new Vector2(0, 300), steps: 3);
        Assert.NotEqual(0, scroll.Velocity.Y);
        e.Platform.PointerDown(from);
        e.Frame();
        Assert.Equal(Vector2.Zero, scroll.Velocity);
    }

    [Fact]
    public void Scrollbar_follows_and_drives_the_view()
    {
        using var e = new HeadlessEngine();
        var (scroll, content, _) = Build();
        var bar = UiKit.Rect("bar", scroll.Transform.Parent!.GetComponent<Canvas>()!, new Vector2(300, 0), new Vector2(20, 400)).GameObject.AddComponent<Scrollbar>();
        bar.Direction = SlideDirection.BottomToTop;
        bar.HandleRect = GameObject.CreateUI("handle", bar.Transform).RectTransform!;
        scroll.VerticalScrollbar = bar;
        e.Frame();
        // The handle's share is the visible part of the content, 400 / 2000 = 0.2, and the value
        // is 1 while the view is at the top.
        Assert.Equal(0.2f, bar.Size, 0.001f);
        Assert.Equal(1f, bar.Value, 0.001f);
        bar.Value = 0f;
        // Setting the bar moves the content in the same call. The handle then fills the lowest
        // fifth of the bar, from 0 to 0.2.
        Assert.Equal(1600, content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, bar.HandleRect.AnchorMin.Y, 0.001f);
        Assert.Equal(0.2f, bar.HandleRect.AnchorMax.Y, 0.001f);
    }
}
