/*
 * Builds the home scene's lottery icon and wheel popup in code and hands the finished objects to
 * MainSceneCtrl, which fills, opens and closes them. Build is the entry: it makes the icon, then
 * the popup out of Face, the slot item of LotteryView and History, and leaves them hidden.
 * MainSceneCtrl calls it when it wants the icon or the popup and finds it not alive, so both
 * halves check for themselves whether they are needed. The object names are a contract:
 * MainSceneCtrl finds its parts by paths such as "start/count" and "Button/weixin".
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's lottery wheel drawn in code: the icon "chouJiangIcon" in the HUD's left column; on the top canvas the
/// popup "chouJiangPanel" with its face "Back" (eight slots "jiangli" round the start, the frame, "start/count",
/// "start/doing", "start/done", "wenhao", the history link "jilu", "Button/weixin", "Button/guanggao", "Close") and
/// its blocker "Pause_UI"; the slot item; the history "chouJiangJiLu" with its row.
/// </summary>
public static class HomeLotteryView
{
    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Accent = Color.FromHex("#D63A70");
    /// <summary>
    /// Taken by slot number modulo 4, so neighbours differ and opposite slots match: slots 0 and 4
    /// share the first tint.
    /// </summary>
    private static readonly string[] Tints = ["#FFE3EC", "#FFF4CF", "#E3EEFF", "#E6F8EC"];

    /// <summary>
    /// Ring runs from the wheel's centre to a slot's centre. Slots 0 and 1 stand about 177 apart in
    /// x, so slots 160 wide leave a gap of about 17; a larger SlotSize needs a larger Ring.
    /// </summary>
    private const float Ring = 250, SlotSize = 160;

    public static void Build(MainSceneCtrl ctrl)
    {
        // A missing "Left" column skips the icon alone; the popup below is still built.
        if (ctrl.CanvasUI?.Transform.Find("Left") is { } left && !ctrl.chouJiangIcon.IsAlive())
        {
            var icon = Ui.Image("chouJiangIcon", left, UiArt.Get("button_pink"), HomeIconColumns.Lottery, new Vector2(120, 120));
            Ui.AddConfigured<AtlasPicture>(icon.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Icon_Wheel"));
            HomeHud.Outlined(Ui.Label("Caption", icon.Transform, "幸运转盘", 30, new Vector2(0, -80), new Vector2(200, 44), Color.White));
            Ui.Press(icon, ctrl.OpenChouJiangPanel);
            ButtonClips.AddTo(icon.GameObject);
            // Stays hidden until ShowchouJiangIcon finds the player's level above choujianglevel.
            icon.GameObject.SetActive(false);
            ctrl.chouJiangIcon = icon.GameObject;
        }
        // A living popup is kept, so a call made to restore the icon does not build a second
        // wheel.
        if (ctrl.CanvasTop?.Transform is not { } top || ctrl.chouJiangPanel.IsAlive()) return;
        var panel = Ui.Fill("chouJiangPanel", top);
        // Takes the place of "Popups" among the children, which moves that one up by one, so the
        // shared popups draw over the wheel.
        if (top.Find("Popups") is { } popups) panel.SetSiblingIndex(popups.GetSiblingIndex());
        panel.GameObject.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(panel.GameObject);
        ctrl.chouJiangPanel = panel.GameObject;
        ctrl.zhuanPan = Face(panel, ctrl);
        // Almost transparent yet a raycast target: while active it swallows taps meant for the
        // face beneath it. OpenChouJiangPanel switches it off at each opening.
        var blocker = Ui.Image("Pause_UI", panel, null, Vector2.Zero, Ui.Design * 2, new Color(0, 0, 0, 0.001f));
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        // The template lives under the popup and goes with it; WheelPrizes.Fill clones it into the
        // slots.
        ctrl.zhuanpanProp = LotteryView.ItemTemplate(panel);
        (ctrl.chouJiangJiLu, ctrl.JiLuInfoPre) = History(panel, ctrl);
        panel.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lays out the wheel's face and returns it as the root for MainSceneCtrl's lookups. The count,
    /// the prizes and the help text are filled in later, at opening.
    /// </summary>
    private static GameObject Face(Transform panel, MainSceneCtrl ctrl)
    {
        var size = new Vector2(1400, 920);
        var face = Ui.Image("Back", panel, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        face.RaycastTarget = true;
        var f = face.Transform;
        var band = Ui.Image("Band", f, UiArt.Get("button_pink"), new Vector2(0, size.Y / 2 - 10), new Vector2(520, 110));
        HomeHud.Outlined(Ui.Label("Text", band.Transform, "幸运转盘", 54, Vector2.Zero, new Vector2(480, 90), Color.White));
        var centre = new Vector2(-200, -30);
        // The side is 2 * 250 + 160 + 40 = 700, which leaves a rim of 20 beyond the outermost
        // slots.
        Ui.Image("Disc", f, UiArt.Get("panel"), centre, new Vector2(2 * Ring + SlotSize + 40, 2 * Ring + SlotSize + 40), Color.FromHex("#FFB3CF"));
        // Holds nothing but slots: WheelPrizes.Fill treats child i as the place of prize i, so an
        // extra child would shift the prizes.
        var slots = Ui.Rect("jiangli", f, centre, new Vector2(10, 10));
        for (int i = 0; i < LotteryView.Slots; i++)
        {
            // Starts at the top and goes clockwise in steps of 45 degrees: slot 0 lies at (0,
            // 250), slot 2 at angle 0, that is (250, 0).
            float angle = MathF.PI / 2 - i * 2 * MathF.PI / LotteryView.Slots;
            var slot = Ui.Image("Slot" + i, slots, UiArt.Get("panel"), new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Ring, new Vector2(SlotSize, SlotSize),
                Color.FromHex(Tints[i % Tints.Length]));
            // Sets a prize's items side by side at their own size; two items 80 wide just fill a
            // slot of 160.
            var row = slot.GameObject.AddComponent<HorizontalLayoutGroup>();
            (row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (TextAnchor.MiddleCenter, false, false);
            row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        }
        // Reaches 12 past a slot on each side and is translucent, so the prize under it stays
        // readable.
        var frame = Ui.Image("kuang", f, UiArt.Get("button_orange"), centre, new Vector2(SlotSize + 24, SlotSize + 24), new Color(1, 0.85f, 0.3f, 0.55f));
        frame.GameObject.SetActive(false);
        var start = Ui.Rect("start", f, centre, new Vector2(280, 280));
        // Gets no click action here: ChouJiang.Start clears the button's listeners and adds
        // ClickStart.
        var doing = Ui.Button("doing", start, "开始", Vector2.Zero, new Vector2(240, 240), 64, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doing.GameObject);
        // A plain picture without a button; RefreshChouJiang shows it in place of "doing" when no
        // spins are left.
        var done = Ui.Image("done", start, UiArt.Get("button_blue"), Vector2.Zero, new Vector2(240, 240));
        Ui.Label("Text", done.Transform, "明日再来", 44, Vector2.Zero, new Vector2(220, 80), Color.White);
        done.GameObject.SetActive(false);
        // The spins left stand at the side, above its buttons.
        Ui.Label("Caption", start, "剩余次数", 40, new Vector2(640, 300), new Vector2(360, 56), Ink);
        // Must stay a child of "start", as RefreshChouJiang looks for "start/count". Its offset
        // therefore counts from the wheel's centre: (640, 225) lands at (440, 195) on the face.
        Ui.Label("count", start, "0", 72, new Vector2(640, 225), new Vector2(360, 90), Accent);
        // Sits on the slots' parent, whose Transform it passes to WheelSpin. With m_button given,
        // its Start skips its own search for the button.
        var spinner = slots.GameObject.AddComponent<ChouJiang>();
        (spinner.m_frame, spinner.m_button) = (frame.GameObject, doing);

        var side = new Vector2(440, 0);
        var buttons = Ui.Rect("Button", f, side, new Vector2(400, 400));
        Side(buttons, "weixin", "分享得次数", new Vector2(0, 120), UiArt.Get("button_green"), ctrl.GetWeiXinChouJiang);
        Side(buttons, "guanggao", "看视频得次数", new Vector2(0, -10), UiArt.Get("button_orange"), ctrl.GetAdChouJiang);
        var jilu = Ui.Rect("jilu", f, side + new Vector2(0, -170), new Vector2(300, 60));
        Ui.Label("Text", jilu, "中奖记录", 36, Vector2.Zero, new Vector2(300, 56), Color.FromHex("#4B7BE5"));
        // The underline's width of 150 is provisional; OpenChouJiangPanel sets it to the link
        // text's preferred width.
        Ui.Image("Image", jilu, null, new Vector2(0, -26), new Vector2(150, 3), Color.FromHex("#4B7BE5"));
        // A nearly invisible picture over the text and its line makes the whole 300 by 60 area
        // tappable.
        Ui.Press(Ui.Image("Tap", jilu, null, Vector2.Zero, new Vector2(300, 60), Color.White.WithAlpha(0.001f)), ctrl.GetChouJiangOldData);
        Ui.Label("Tip", f, "每日通关也可获得抽奖次数哦", 30, side + new Vector2(0, -270), new Vector2(420, 44), Ink.WithAlpha(0.8f));
        // OpenChouJiangPanel attaches the click at each opening, since the help text depends on
        // the current activity.
        var help = Ui.Button("wenhao", f, "?", new Vector2(-size.X / 2 + 80, size.Y / 2 - 80), new Vector2(90, 90), 56, UiArt.Get("button_blue"));
        ButtonClips.AddTo(help.GameObject);
        HomePanels.CloseButton(f, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(ctrl.CloseChouJiangPanel);
        return face.GameObject;
    }

    private static void Side(Transform parent, string name, string caption, Vector2 at, Sprite? face, Action tap)
    {
        var button = Ui.Button(name, parent, caption, at, new Vector2(340, 110), 42, face);
        ButtonClips.AddTo(button.GameObject);
        button.OnClick.AddListener(tap);
    }

    /// <summary>
    /// Builds the history beside the face, not inside it, because GetChouJiangOldDataInfo hides the
    /// face while the history shows.
    /// </summary>
    private static (GameObject Panel, GameObject Row) History(Transform parent, MainSceneCtrl ctrl)
    {
        var size = new Vector2(1000, 800);
        var panel = Ui.Image("chouJiangJiLu", parent, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        Ui.Label("Title", panel.Transform, "中奖记录", 50, new Vector2(0, size.Y / 2 - 70), new Vector2(500, 70), Ink);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(ctrl.ClosechouJiangJiLuPanel);
        var mask = Ui.Image("Mask", panel.Transform, null, new Vector2(0, -40), new Vector2(850, 500), Color.White.WithAlpha(0.001f));
        mask.RaycastTarget = true;
        mask.GameObject.AddComponent<RectMask2D>();
        // Anchor and pivot lie at the top edge, so the list grows downwards when its height is
        // raised for more rows.
        var content = Ui.Rect("content", mask.Transform, Vector2.Zero, new Vector2(850, 500), new Vector2(0.5f, 1));
        content.Pivot = new Vector2(0.5f, 1);
        // A row of 55 and a gap of 5 make the step of 60 that GetChouJiangOldDataInfo counts with;
        // change them together. Eight rows take 475 of the 500 visible.
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.Spacing, rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight) = (5, TextAnchor.UpperCenter, false, false);
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        // Belongs on the mask, since GetChouJiangOldDataInfo looks for it on the content's parent;
        // it is enabled there from nine rows.
        var scroll = mask.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
        scroll.Enabled = false;
        panel.GameObject.SetActive(false);
        // Kept outside "content", which is cleared before the rows are cloned from this template.
        var row = Ui.Image("JiLuInfoPre", panel.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(820, 55), Color.FromHex("#FFE9F1"));
        Ui.Label("time", row.Transform, "", 30, new Vector2(-250, 0), new Vector2(240, 50), Ink);
        Ui.Label("prop", row.Transform, "", 30, new Vector2(120, 0), new Vector2(500, 50), Accent);
        row.GameObject.SetActive(false);
        return (panel.GameObject, row.GameObject);
    }
}
