/*
 * Drives buttons and toggles with simulated pointer input in a headless 1280 × 720 engine. Each
 * test starts an engine, builds controls on a canvas, turns a control's place into a screen pixel
 * with UiKit.Px and presses there, either step by step with a frame after each event or through
 * UiKit.Click. Results are read from lists filled by listeners and from the controls' state.
 * Sharing the "engine" collection keeps xUnit from running these tests in parallel with others in
 * it.
 */
using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

[Collection("engine")]
public class ButtonTests
{
    /// <summary>
    /// The returned list gains one "click" each time the button's listener runs, so an empty list
    /// means no click. The label is a child lying over the button's middle, where the tests press,
    /// so a click has to reach the button with the text in the way.
    /// </summary>
    private static (Button button, List<string> log) MakeButton(Canvas canvas)
    {
        var img = UiKit.Image("btn", canvas, new Vector2(100, 0), new Vector2(200, 80));
        var button = img.GameObject.AddComponent<Button>();
        var label = UiKit.Rect("label", img, Vector2.Zero, new Vector2(180, 60)).GameObject.AddComponent<Text>();
        label.Content = "开始游戏";
        var log = new List<string>();
        button.OnClick.AddListener(() => log.Add("click"));
        return (button, log);
    }

    [Fact]
    public void Click_fires_once_with_the_hook_and_press_feedback()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var (button, log) = MakeButton(UiKit.Canvas());
        var hooked = new List<Button>();
        // The hook is static and outlives the engine, so the finally block clears it; otherwise
        // later tests would still call into this list.
        Button.Clicked = hooked.Add;
        try
        {
            var px = UiKit.Px(button.RectTransform!);
            e.Platform.PointerDown(px);
            // The press is handled during the frame. Checking between press and release shows that
            // the feedback comes first and the click waits for the release.
            e.Frame();
            Assert.Equal(Vector3.One * 0.95f, button.Transform.LocalScale);
            Assert.Equal(ColorBlock.Default.Pressed, button.TargetGraphic!.StateTint);
            Assert.Empty(log);
            e.Platform.PointerUp();
            e.Frame();
            Assert.Equal(["click"], log);
            Assert.Equal([button], hooked);
            Assert.Equal(Vector3.One, button.Transform.LocalScale);
            Assert.True(EventSystem.IsPointerOverUI());
        }
        finally { Button.Clicked = null; }
    }

    [Fact]
    public void No_click_when_released_elsewhere_or_not_interactable()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var (button, log) = MakeButton(canvas);
        var px = UiKit.Px(button.RectTransform!);

        // The press lands on the button, but the pointer is at pixel (5, 5), far off it, when
        // released.
        e.Platform.PointerDown(px);
        e.Frame();
        e.Platform.PointerMove(new Vector2(5, 5));
        e.Frame();
        e.Platform.PointerUp();
        e.Frame();
        Assert.Empty(log);
        Assert.False(EventSystem.IsPointerOverUI());

        // Clicking is switched off in two ways, first by the button's own flag and then by a group
        // on the canvas above it. The final click, with both back on, proves that the pixel was
        // right and the empty log was no miss.
        button.Interactable = false;
        UiKit.Click(e, px);
        Assert.Equal(ColorBlock.Default.Disabled, button.TargetGraphic!.StateTint);
        button.Interactable = true;
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        UiKit.Click(e, px);
        Assert.Empty(log);
        group.Interactable = true;
        UiKit.Click(e, px);
        Assert.Equal(["click"], log);
    }

    [Fact]
    public void An_instantiated_button_starts_without_listeners()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var (button, log) = MakeButton(UiKit.Canvas());
        // Passing the component clones its whole GameObject and returns the clone's own Button.
        var copy = GameObject.Instantiate(button, button.Transform.Parent);
        Assert.Equal("btn(Clone)", copy.Name);
        Assert.Equal(0, copy.OnClick.ListenerCount);
        Assert.Equal(1, button.OnClick.ListenerCount);
        Assert.NotSame(button.OnClick, copy.OnClick);

        // The copy lies on top of the original: it takes the click, and the original's listener stays silent.
        var copied = new List<string>();
        copy.OnClick.AddListener(() => copied.Add("copy"));
        UiKit.Click(e, UiKit.Px(copy.RectTransform!));
        Assert.Equal(["copy"], copied);
        Assert.Empty(log);
    }

    [Fact]
    public void Toggle_group_keeps_one_on()
    {
        using var e = new HeadlessEngine(width: 1280, height: 720);
        var canvas = UiKit.Canvas();
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var toggles = new List<Toggle>();
        for (int i = 0; i < 3; i++)
        {
            // Centres at x = -300, 0 and 300 with a width of 100 leave gaps, so each click meets a
            // single toggle.
            var img = UiKit.Image($"t{i}", canvas, new Vector2(-300 + 300 * i, 0), new Vector2(100, 100));
            var t = img.GameObject.AddComponent<Toggle>();
            t.Graphic = UiKit.Image("check", img, Vector2.Zero, new Vector2(50, 50));
            // Set before the group is assigned, so the first toggle joins already on and the
            // others join off.
            t.IsOn = i == 0;
            t.Group = group;
            toggles.Add(t);
        }
        var changes = new List<bool>();
        // Added after the setup, so the list holds only what the clicks cause: a single false when
        // toggle 2 takes over.
        toggles[0].OnValueChanged.AddListener(changes.Add);
        UiKit.Click(e, UiKit.Px(toggles[2].RectTransform!));
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        Assert.Equal([false], changes);
        Assert.False(toggles[0].Graphic!.Enabled);
        UiKit.Click(e, UiKit.Px(toggles[2].RectTransform!));
        Assert.True(toggles[2].IsOn); // the one on cannot be clicked off
        // With this set, the same click that had no effect above turns the last toggle off.
        group.AllowSwitchOff = true;
        UiKit.Click(e, UiKit.Px(toggles[2].RectTransform!));
        Assert.False(group.AnyTogglesOn());
    }
}
