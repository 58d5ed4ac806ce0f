/*
 * Builds the theme-house panel, its preview overlay and the level header's extra controls, and
 * wires their taps to methods of CameraMovement. Build does this once and leaves the panel and
 * overlay inactive in map's fields. The name strip and the page area start empty; the public Tab
 * and Page methods fill them with one theme tab or one theme's details. No theme state is kept
 * here: progress, chances and the current theme come in as arguments.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The theme-house panel <c>zhuTiWuObj</c> drawn in code, hidden until opened: the arrows "Top/Left" and
/// "Top/Right", the name strip "Top/Name/content", the theme's page "Top/Image", the wait cover "Top/Lock", the
/// buttons "Bottom/Play", "Bottom/See", "Bottom/DuiHuan" and "Bottom/YiLing" (its tip "Anniu"), the help button;
/// the preview overlay <c>ZTWPause_UI</c> with its back buttons "1" and "2"; the level view's theme see button.
/// </summary>
public static class ThemeHouseView
{
    public const string HelpText =
        "1. 活动期间，每个主题屋有一组主题关卡，通关即可领取关卡奖励。\n" +
        "2. 每次闯关消耗一次机会，机会用完后可以分享、看视频或花费金币增加机会。\n" +
        "3. 完成主题屋的全部关卡，即可获得该主题的房间皮肤。\n" +
        "4. 房间解锁完成后，点击“装扮”即可换上主题皮肤，点击“预览”可先看看效果。";

    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");

    /// <summary>
    /// Handlers are bound to this map instance while building, so the panel keeps calling it for as
    /// long as the panel lives.
    /// </summary>
    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1300, 860);
        var panel = Ui.Image("zhuTiWuObj", top, UiArt.Get("panel"), Vector2.Zero, size);
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "主题屋", new Vector2(0, size.Y / 2 - 10), dress);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(map.CloseZhuTiWu);
        var help = Ui.Button("Help", panel.Transform, "?", new Vector2(-size.X / 2 + 70, size.Y / 2 - 60), new Vector2(80, 80), 48, UiArt.Get("button_orange"));
        ButtonClips.AddTo(help.GameObject);
        help.OnClick.AddListener(() => map.ZhuTiWuhelpopen(HelpText));

        var bar = Ui.Rect("Top", panel.Transform, Vector2.Zero, new Vector2(1200, 860));
        Arrow(bar, "Left", new Vector2(-540, 260), "<", map.ChangeZhuTiLeft);
        Arrow(bar, "Right", new Vector2(540, 260), ">", map.ChangeZhuTiRight);
        // A window onto a longer row of tabs: with its pivot at the left edge it reaches
        // rightwards from x -425, and the mask clips whatever lies outside NameStripView.
        var name = Ui.Rect("Name", bar, new Vector2(-425, 260), new Vector2(CameraMovement.NameStripView, 120));
        name.Pivot = new Vector2(0, 0.5f);
        name.GameObject.AddComponent<RectMask2D>();
        // Also pivots on its left edge, so widening it for more tabs extends it to the right and
        // leaves the first tab where it was.
        var strip = Ui.Rect("content", name, Vector2.Zero, new Vector2(CameraMovement.NameTab, 120), new Vector2(0, 0.5f));
        strip.Pivot = new Vector2(0, 0.5f);
        var tabs = strip.GameObject.AddComponent<HorizontalLayoutGroup>();
        (tabs.Spacing, tabs.ChildAlignment, tabs.ChildControlWidth, tabs.ChildControlHeight) = (CameraMovement.NameGap, TextAnchor.MiddleLeft, false, false);
        // Tabs keep the width they are created with. Letting the layout stretch them would break
        // the regular pitch of NameTab plus NameGap.
        tabs.ChildForceExpandWidth = tabs.ChildForceExpandHeight = false;
        Ui.Image("Page", bar, UiArt.Get("panel"), new Vector2(0, -30), new Vector2(1140, 420), Color.FromHex("#FFF1F5"));
        Ui.Rect("Image", bar, new Vector2(0, -30), new Vector2(1100, 400));
        // Comes after the page in the bar, so it is drawn over it, and it catches taps. It covers
        // y -240 to 180 only: the arrows at 260 and the bottom buttons stay outside it and are not
        // blocked.
        var wait = Ui.Image("Lock", bar, null, new Vector2(0, -30), new Vector2(1140, 420), new Color(1, 1, 1, 0.7f));
        wait.RaycastTarget = true;
        Ui.Label("Text", wait.Transform, "正在进入关卡…", 44, Vector2.Zero, new Vector2(700, 80), Accent);
        wait.GameObject.SetActive(false);

        var bottom = Ui.Rect("Bottom", panel.Transform, new Vector2(0, -330), new Vector2(1200, 140));
        // Play, DuiHuan and YiLing share the spot (220, 0), so at most one of them may be active
        // at a time. All three are hidden below until the theme's state picks one, while See has
        // its own place and stays visible.
        var play = Choice(bottom, "Play", "去闯关", new Vector2(220, 0), "button_green", map.GoZhuTiWuLock);
        var see = Choice(bottom, "See", "预  览", new Vector2(-220, 0), "button_blue", map.BackZhuTiWuImage);
        var claim = Choice(bottom, "DuiHuan", "领取皮肤", new Vector2(220, 0), "button_orange", map.LingQuZhuTiWu);
        var decorate = Choice(bottom, "YiLing", "装  扮", new Vector2(220, 0), "button_pink", map.ZhuangBan);
        // A child of the decorate button, so it can only appear while that button is active, even
        // after its own flag is switched on.
        var tip = Ui.Image("Anniu", decorate.Transform, UiArt.Get("panel"), new Vector2(0, 130), new Vector2(520, 90), Color.FromHex("#FFF8E8"));
        Ui.Label("Text", tip.Transform, "", 36, Vector2.Zero, new Vector2(500, 80), Accent);
        tip.GameObject.SetActive(false);
        foreach (var button in (ReadOnlySpan<GameObject>)[play, claim, decorate]) button.SetActive(false);
        panel.GameObject.SetActive(false);
        map.zhuTiWuObj = panel.GameObject;

        // The overlay hangs beside the panel under top and not inside it, so it can show while the
        // panel is hidden.
        map.ZTWPause_UI = Overlay(top, map);
        SeeButton(map);
    }

    private static void Arrow(Transform bar, string name, Vector2 position, string caption, Action tap)
    {
        var arrow = Ui.Button(name, bar, caption, position, new Vector2(90, 110), 56, UiArt.Get("button_pink"));
        ButtonClips.AddTo(arrow.GameObject);
        arrow.OnClick.AddListener(tap);
    }

    /// <summary>
    /// Returns the button active; Build decides which ones to hide.
    /// </summary>
    private static GameObject Choice(Transform bottom, string name, string caption, Vector2 position, string face, Action tap)
    {
        var button = Ui.Button(name, bottom, caption, position, new Vector2(340, 120), 46, UiArt.Get(face));
        ButtonClips.AddTo(button.GameObject);
        button.OnClick.AddListener(tap);
        return button.GameObject;
    }

    /// <summary>The preview overlay: see-through, catching taps, with a hint and the two back buttons.</summary>
    private static GameObject Overlay(Transform top, CameraMovement map)
    {
        // Fills the whole canvas. The fully transparent image lets the room show through but still
        // takes taps, so nothing behind reacts during the preview.
        var root = Ui.Fill("ZTWPause_UI", top);
        var catcher = root.GameObject.AddComponent<Image>();
        (catcher.Color, catcher.RaycastTarget) = (Color.Clear, true);
        var hint = Ui.Image("Hint", root, UiArt.Get("panel"), new Vector2(0, 430), new Vector2(760, 90), new Color(1, 1, 1, 0.9f));
        Ui.Label("Text", hint.Transform, "主题皮肤预览中", 42, Vector2.Zero, new Vector2(720, 80), Accent);
        // Both buttons have the same place and caption and differ only in where they lead: "1"
        // calls CloseZhuTiWuImage and "2" calls BackZhuTiWuMap. They start hidden, and whoever
        // opens the overlay has to activate the one that fits, since with both active the later
        // one covers the other.
        foreach (var (name, back) in new (string, Action)[] { ("1", map.CloseZhuTiWuImage), ("2", map.BackZhuTiWuMap) })
        {
            var button = Ui.Button(name, root, "返  回", new Vector2(0, -420), new Vector2(320, 120), 48, UiArt.Get("button_pink"));
            ButtonClips.AddTo(button.GameObject);
            button.OnClick.AddListener(back);
            button.GameObject.SetActive(false);
        }
        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>The jigsaw header of the level view gets the chances "num" and the theme see button "See".</summary>
    private static void SeeButton(CameraMovement map)
    {
        // Runs last in Build, so a missing header costs only these two controls and the panel is
        // complete by then.
        if (map.PintuHD?.Transform is not { } header) return;
        var num = Ui.Image("num", header, UiArt.Get("button_orange"), new Vector2(200, 20), new Vector2(70, 70));
        Ui.Label("Text", num.Transform, "0", 36, new Vector2(0, 3), new Vector2(70, 70), Color.White);
        var see = Ui.Button("See", header, "预览皮肤", new Vector2(-290, 0), new Vector2(200, 74), 32, UiArt.Get("button_blue"));
        ButtonClips.AddTo(see.GameObject);
        see.OnClick.AddListener(map.SeeZhuTiWuImage);
    }

    /// <summary>A theme's tab in the name strip, yellow when it is the current one.</summary>
    public static void Tab(Transform strip, int index, string caption, bool current)
    {
        // The strip's layout group sets the position, so the zero given here does not matter and
        // tabs line up in the order they are added. The index only goes into the name, for example
        // "House2". Earlier tabs are not removed: empty the strip before filling it again.
        var tab = Ui.Image("House" + SaveFormat.Num(index), strip, UiArt.Get(current ? "button_orange" : "button_blue"), Vector2.Zero,
            new Vector2(CameraMovement.NameTab, 100));
        Ui.Label("Text", tab.Transform, caption, 36, new Vector2(0, 4), new Vector2(CameraMovement.NameTab - 10, 90), Color.White);
    }

    /// <summary>The page of a theme: its skin's picture, its title, its levels passed and its chances.</summary>
    public static void Page(Transform image, string title, Sprite? picture, int passed, int levels, int chance)
    {
        // Adds five children and removes none, so the area must be emptied before another theme is
        // shown. The picture takes x -520 to -20 and the texts 10 to 530, inside the area's 1100
        // width.
        Ui.Image("Picture", image, picture, new Vector2(-270, 0), new Vector2(500, 340));
        Ui.Label("Title", image, title, 52, new Vector2(270, 110), new Vector2(520, 80), Accent);
        Ui.Label("Passed", image, "已完成：" + SaveFormat.Num(passed) + "/" + SaveFormat.Num(levels) + " 关", 40, new Vector2(270, 20), new Vector2(520, 60), Ink);
        Ui.Label("Chance", image, "剩余机会：" + SaveFormat.Num(chance), 40, new Vector2(270, -50), new Vector2(520, 60), Ink);
        // With 5 levels, 4 passed gives the "pass them all" line and 5 gives "unlocked". A theme
        // with 0 levels also reads as unlocked, because 0 >= 0.
        Ui.Label("Prize", image, passed >= levels ? "主题皮肤已解锁" : "通关全部关卡可得主题皮肤", 32, new Vector2(270, -130), new Vector2(520, 50), Ink);
    }
}
