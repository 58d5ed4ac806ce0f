/*
 * Builds the node tree of the points store and hands its roots to the home controller, which later
 * finds labels and buttons by path, such as Title/TiXian/Zuan/Text, so node names and nesting here
 * are a contract with it. Build makes the icon, the store layer and the reward panel, leaves them
 * hidden, and may be called again, since an icon or store still alive is kept. Store lays out the
 * title, the seven Day slots and the ten Row tasks; FinishPanel draws the reward panel. Amounts
 * start at 0 and are written by the controller when it shows them.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's points store, drawn in code: the icon "jiFenIcon" in the HUD's left column; on the top canvas, under
/// the reward popups, the layer "hongBaoPanel" with the store "xianJinStore" (balance, seven sign-in days, ten task
/// rows) and, among the popups, the reward panel "GetJiFenPanel".
/// </summary>
public static class CashOutView
{
    private static readonly Color Dim = new(0.1f, 0.05f, 0.1f, 0.45f);
    private static readonly Color Card = Color.FromHex("#FFE9D2");
    private static readonly Color Red = Color.FromHex("#E8323F");

    /// <summary>Row captions of the tasks; rows 1 and 3 end in their minutes, 6 to 9 in their goals.</summary>
    private static readonly string[] Captions =
        ["看视频领红包", "累计在线", "从家里开始一关", "累计在线", "关卡中使用一次道具", "更换一次家具款式", "今日通关", "消除", "消除", "消除"];

    /// <summary>
    /// The result may be null, so a caller either names a fallback, as the icon does with
    /// button_pink, or passes the null on to Ui.Image.
    /// </summary>
    private static Sprite? Art(string name) => PlayPopups.Art(CameraMovement.HongBaoAtlas, name);

    /// <summary>
    /// As a property it asks for the picture again at each read, not once when the class loads.
    /// </summary>
    private static Sprite? Diamond => Art("Untitled-2_0000s_0005_Group-14566");

    /// <summary>
    /// Makes whichever of the two parts is missing. The icon needs the node Left, the store and
    /// reward panel need the top canvas; a part without its parent is skipped, and a later call can
    /// still make it.
    /// </summary>
    public static void Build(MainSceneCtrl ctrl)
    {
        if (ctrl.CanvasUI?.Transform.Find("Left") is { } left && !ctrl.jiFenIcon.IsAlive())
        {
            var icon = Ui.Image("jiFenIcon", left, Art("Group 14551") ?? UiArt.Get("button_pink"), HomeIconColumns.CashOut, new Vector2(105, 140));
            // The empty handler is here for the Button that Ui.Press brings: ShowJiFenIcon gives
            // up on an icon without one, and otherwise replaces this handler with the one that
            // opens the store.
            Ui.Press(icon, () => { });
            ButtonClips.AddTo(icon.GameObject);
            HomeHud.Outlined(Ui.Label("Caption", icon.Transform, "现金红包", 30, new Vector2(0, -88), new Vector2(200, 44), Color.White));
            icon.GameObject.SetActive(false);
            ctrl.jiFenIcon = icon.GameObject;
        }
        if (ctrl.CanvasTop is not { } top || ctrl.xianJinStore.IsAlive()) return;
        var layer = Ui.Fill("hongBaoPanel", top.Transform);
        // Taking over the index of Popups puts the layer just before it, and later siblings draw
        // on top, so the popups cover the store.
        if (top.Transform.Find("Popups") is { } popups) layer.SetSiblingIndex(popups.GetSiblingIndex());
        ctrl.hongBaoPanel = layer.GameObject;
        ctrl.xianJinStore = Store(layer, ctrl);
        // Only the layer is switched off here; the store below it stays active in itself.
        // ShowXianJinStore and CloseXianJinStore switch both.
        layer.GameObject.SetActive(false);
        // The reward panel hangs outside the layer to be drawn above the store. Without Popups it
        // goes straight on the canvas, and being made after the layer it still comes out on top.
        ctrl.GetJiFenPanel = FinishPanel(top.Transform.Find("Popups") ?? top.Transform, ctrl);
    }

    /// <summary>
    /// Children are made in drawing order, back to front, and the returned object becomes the root
    /// of the paths that StoreChild looks up.
    /// </summary>
    private static GameObject Store(Transform layer, MainSceneCtrl ctrl)
    {
        var store = Ui.Image("xianJinStore", layer, UiArt.Get("panel"), new Vector2(0, -10), new Vector2(1560, 1040));
        // As a raycast target the store's bare background takes presses that would otherwise reach
        // what lies under it.
        store.RaycastTarget = true;
        var s = store.Transform;
        var band = Ui.Image("Band", s, null, new Vector2(0, 440), new Vector2(1480, 130), Red);
        Ui.Label("Caption", band.Transform, "现金红包", 52, new Vector2(-560, 0), new Vector2(300, 80), Color.White);

        // Title has the place and size of Band but is made after it, so its texts draw over the
        // red strip, while the paths to them do not pass through Band.
        var title = Ui.Rect("Title", s, new Vector2(0, 440), new Vector2(1480, 130)).Transform;
        var tiXian = Ui.Rect("TiXian", title, new Vector2(-40, 0), new Vector2(600, 120)).Transform;
        Ui.Image("Icon", tiXian, Diamond, new Vector2(-230, 0), new Vector2(80, 80));
        var zuan = Ui.Rect("Zuan", tiXian, new Vector2(-60, 0), new Vector2(240, 80)).Transform;
        // This text is also read back: ShownTotal parses it as a whole number to start the
        // count-up, so it must hold bare digits without a unit.
        HomeHud.Outlined(Ui.Label("Text", zuan, "0", 48, Vector2.Zero, new Vector2(240, 80), Color.White, TextAnchor.MiddleLeft));
        var yuan = Ui.Image("Yuan", tiXian, UiArt.Get("panel"), new Vector2(190, 0), new Vector2(220, 76), Palette.Gold).Transform;
        Ui.Label("num", yuan, "0.00元", 40, Vector2.Zero, new Vector2(220, 76), Red);
        var withdraw = Ui.Button("Button", tiXian, "提现", new Vector2(390, 0), new Vector2(150, 76), 36, UiArt.Get("button_green"));
        ButtonClips.AddTo(withdraw.GameObject);
        withdraw.OnClick.AddListener(ctrl.XianJinTiXian);
        var qianDao = Ui.Label("QianDao", title, "", 34, new Vector2(560, 0), new Vector2(320, 60), Color.White).Transform;
        // The gap in the caption leaves room for the day count, a child label also named Text,
        // which gives the path Title/QianDao/Text/Text.
        var days = Ui.Label("Text", qianDao, "已签到        天", 34, Vector2.Zero, new Vector2(320, 60), Color.White);
        HomeHud.Outlined(Ui.Label("Text", days.Transform, "0", 40, new Vector2(22, 0), new Vector2(80, 60), Palette.Gold));

        var jiangLi = Ui.Rect("JiangLi", s, new Vector2(0, 245), new Vector2(1480, 220)).Transform;
        for (int n = 1; n <= 7; n++) Day(jiangLi, n);

        var close = Ui.Button("Close", s, "×", new Vector2(720, 470), new Vector2(100, 100), 56, UiArt.Get("button_orange"));
        ButtonClips.AddTo(close.GameObject);
        close.OnClick.AddListener(ctrl.CloseXianJinStore);

        var mask = Ui.Rect("Mask", s, new Vector2(0, -160), new Vector2(1480, 600)).Transform;
        var group = Ui.Rect("MissionGroup", mask, Vector2.Zero, new Vector2(1480, 600)).Transform;
        // The row number is at once the node name, the index into Captions and the task number
        // passed to the controller, so reordering rows means changing all three together.
        for (int r = 0; r <= 9; r++) Row(group, r, ctrl);

        // A fully transparent image over the whole store, made last so that it lies above the
        // buttons. While active it swallows their presses; OpenXianJinFinishPanel switches it on
        // and FillXianJinFinishPanel switches it off.
        Ui.Image("Pause_UI", s, null, Vector2.Zero, new Vector2(1560, 1040), new Color(0, 0, 0, 0)).RaycastTarget = true;
        s.Find("Pause_UI")!.GameObject.SetActive(false);
        return store.GameObject;
    }

    /// <summary>
    /// Builds the slot for day n, 1 to 7, in its unsigned state: reward and waiting text shown,
    /// tick and double hidden. ShowXianJinQianDao moves it on from there.
    /// </summary>
    private static void Day(Transform strip, int n)
    {
        // The node name is the bare day number, used in paths such as JiangLi/3/Zuan. Slots stand
        // 200 apart around the middle: day 1 at -600, day 4 at 0, day 7 at 600, with 15 left
        // between slots 185 wide.
        var slot = Ui.Image(n.ToString(System.Globalization.CultureInfo.InvariantCulture), strip, UiArt.Get("panel"),
            new Vector2(-600 + (n - 1) * 200, 0), new Vector2(185, 210), Card).Transform;
        Ui.Label("Day", slot, "第" + SaveFormat.Num(n) + "天", 30, new Vector2(0, 78), new Vector2(180, 44), Palette.Ink);
        var zuan = Ui.Rect("Zuan", slot, new Vector2(0, -10), new Vector2(180, 160)).Transform;
        Ui.Image("Icon", zuan, Diamond, new Vector2(0, 20), new Vector2(76, 76));
        Ui.Label("num", zuan, "0", 30, new Vector2(0, -34), new Vector2(180, 40), Red);
        // Tick hides this text when it shows DuiHao, so a signed day carries the mark alone.
        Ui.Label("Text", zuan, "待签到", 26, new Vector2(0, -66), new Vector2(180, 36), Palette.Ink.WithAlpha(0.7f));
        var tick = Ui.Image("DuiHao", zuan, UiArt.Get("mark_done"), new Vector2(50, 40), new Vector2(60, 60));
        tick.GameObject.SetActive(false);
        // The double hangs on the slot and not on Zuan, because today's slot hides Zuan while it
        // offers the double. Its click handler is added by ShowXianJinQianDao.
        DayDouble(slot, new Vector2(170, 130), Diamond).GameObject.SetActive(false);
    }

    /// <summary>
    /// A sign-in day's double-by-video button "Doubble": the day's diamonds ("Image" and its "Text") on the upper
    /// half and "看视频翻倍" on the lower, each in its own line of the button.
    /// </summary>
    public static Button DayDouble(Transform slot, Vector2 size, Sprite? diamond)
    {
        // Five characters with the pill's rounded ends clear: smaller on a narrow button.
        var doubble = Ui.Button("Doubble", slot, "看视频翻倍", new Vector2(0, -20), size, size.X < 160 ? 22 : 24, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doubble.GameObject);
        // The button's own caption is moved to the lower half and shrunk to fit. For a size of 170
        // by 130 it lands at y -30.5 with a box of 158 by 51.
        var caption = doubble.Transform.Find("Text")!.GameObject.GetComponent<RectTransform>()!;
        (caption.AnchoredPosition, caption.SizeDelta) = (new Vector2(0, -size.Y / 4 + 2), new Vector2(size.X - 12, size.Y / 2 - 14));
        // The picture goes to the upper left, at (-34, 28.5) for the same size, and carries the
        // count as its child, so the two move together.
        var image = Ui.Image("Image", doubble.Transform, diamond, new Vector2(-size.X / 5, size.Y / 4 - 4), new Vector2(46, 46));
        // The diamonds' count starts clear of their picture.
        Ui.Label("Text", image.Transform, "0", 28, new Vector2(72, 0), new Vector2(90, 40), Color.White, TextAnchor.MiddleLeft);
        return doubble;
    }

    /// <summary>
    /// Builds task row r, 0 to 9. The rows share one frame but differ in their extra labels and
    /// buttons; row 0 is the plain ad row and has no claim buttons.
    /// </summary>
    private static void Row(Transform group, int r, MainSceneCtrl ctrl)
    {
        // Rows 0 to 4 fill the left column and 5 to 9 the right, 118 apart from y 240 down. Row 7
        // has 7 % 5 = 2, so it stands at x 370, y 240 - 236 = 4.
        var row = Ui.Image(SaveFormat.Num(r), group, UiArt.Get("panel"), new Vector2(r < 5 ? -370 : 370, 240 - (r % 5) * 118),
            new Vector2(720, 108), Card).Transform;
        var info = Ui.Rect("Info", row, new Vector2(-110, 0), new Vector2(480, 108)).Transform;
        Ui.Label("Caption", info, Captions[r], 30, new Vector2(-10, 20), new Vector2(440, 44), Palette.Ink, TextAnchor.MiddleLeft);
        var reward = Ui.Image("Image", info, Diamond, new Vector2(-205, -24), new Vector2(40, 40));
        Ui.Label("Text", reward.Transform, "0", 28, new Vector2(70, 0), new Vector2(100, 40), Red, TextAnchor.MiddleLeft);
        // In rows 1 and 3 wenzi is an empty node with the label Text inside, while in rows 6 to 9
        // wenzi is the label itself, so code that fills them needs different paths.
        if (r is 1 or 3) Ui.Label("Text", Ui.Rect("wenzi", info, new Vector2(130, 20), new Vector2(160, 44)).Transform, "", 30,
            Vector2.Zero, new Vector2(160, 44), Palette.Orange, TextAnchor.MiddleLeft);
        // Row 6 has a caption of four characters against two in rows 7 to 9, so its goal text
        // starts 60 further right.
        if (r >= 6) Ui.Label("wenzi", info, "", 30, new Vector2(r == 6 ? 140 : 80, 20), new Vector2(200, 44), Palette.Orange, TextAnchor.MiddleLeft);
        // Row 0 counts the ads left today and rows 6 to 9 their progress; rows 1 to 5 get no
        // counter.
        if (r == 0 || r >= 6)
        {
            var count = Ui.Label("count", info, r == 0 ? "今日剩余" : "进度", 26, new Vector2(80, -24), new Vector2(160, 40), Palette.Ink.WithAlpha(0.7f),
                TextAnchor.MiddleLeft);
            Ui.Label("Text", count.Transform, "0", 28, new Vector2(r == 0 ? 120 : 70, 0), new Vector2(100, 40), Palette.Ink, TextAnchor.MiddleLeft);
        }
        // Go, the claim buttons and the finished mark share the same spot under this node, so just
        // one of these states should be active at a time.
        var buttons = Ui.Rect("Button", row, new Vector2(240, 0), new Vector2(220, 90)).Transform;
        int task = r;
        var go = Ui.Button("Go", buttons, "去完成", Vector2.Zero, new Vector2(200, 80), 34, UiArt.Get("button_orange"));
        ButtonClips.AddTo(go.GameObject);
        if (r > 0) go.OnClick.AddListener(() => ctrl.GoToXianJinRenWu(task));
        else
        {
            // Ui.Button has already made the caption, so row 0 rewrites it, and its button plays
            // an ad directly and does not go through GoToXianJinRenWu.
            go.Transform.Find("Text")!.GameObject.GetComponent<Text>()!.Content = "看视频";
            go.OnClick.AddListener(ctrl.SeeHongBaoGuangGao);
        }
        if (r is 0 or 1 or 3)
        {
            var time = Ui.Label("time", go.Transform, "", 32, new Vector2(0, 4), new Vector2(200, 80), Color.White);
            // The countdown gets both its label and its row number, which tells the timers of rows
            // 0, 1 and 3 apart.
            Ui.AddConfigured<TimeLimitCountDown>(time.GameObject, c => (c.timelimitCountTime, c.countTimeType) = (time, task));
            time.GameObject.SetActive(false);
        }
        if (r == 0)
        {
            // Row 0 ends here: its finished state is this one label, and the claim nodes below are
            // not made for it.
            Ui.Label("Finish", buttons, "已完成", 32, Vector2.Zero, new Vector2(200, 80), Palette.Ink.WithAlpha(0.6f)).GameObject.SetActive(false);
            return;
        }
        var single = Ui.Button("Single", buttons, "领取", Vector2.Zero, new Vector2(200, 80), 34, UiArt.Get("button_green"));
        ButtonClips.AddTo(single.GameObject);
        single.OnClick.AddListener(() => ctrl.SeeXianJinSingleGuangGao(task));
        var doubble = Ui.Button("Doubble", buttons, "翻倍领取", Vector2.Zero, new Vector2(200, 80), 34, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doubble.GameObject);
        doubble.OnClick.AddListener(() => ctrl.SeeXianJinDoubleGuangGao(task));
        var done = Ui.Rect("DoubbleFinish", buttons, Vector2.Zero, new Vector2(200, 80)).Transform;
        Ui.Image("Mark", done, UiArt.Get("mark_done"), new Vector2(-60, 0), new Vector2(56, 56));
        Ui.Label("Text", done, "已完成", 32, new Vector2(30, 0), new Vector2(140, 60), Palette.Ink.WithAlpha(0.7f));
        // A new row offers only Go; the claim and finished states wait hidden until the controller
        // picks one.
        foreach (var o in new[] { single.GameObject, doubble.GameObject, done.GameObject }) o.SetActive(false);
    }

    /// <summary>
    /// Builds the reward panel with both of its button sets; FillXianJinFinishPanel chooses between
    /// them by the type of grant and writes the amounts.
    /// </summary>
    private static GameObject FinishPanel(Transform popups, MainSceneCtrl ctrl)
    {
        var panel = Ui.Image("GetJiFenPanel", popups, UiArt.Get("panel"), Vector2.Zero, new Vector2(760, 640));
        panel.RaycastTarget = true;
        var p = panel.Transform;
        Ui.Label("Caption", p, "恭喜获得", 52, new Vector2(0, 250), new Vector2(500, 80), Red);
        var group = Ui.Rect("Group", p, new Vector2(0, 70), new Vector2(400, 240)).Transform;
        var prop = Ui.Rect("Prop", group, Vector2.Zero, new Vector2(400, 240)).Transform;
        Ui.Image("Image", prop, Art("Group 14551"), new Vector2(0, 20), new Vector2(135, 180));
        var num = Ui.Rect("Num", prop, new Vector2(0, -100), new Vector2(300, 60)).Transform;
        HomeHud.Outlined(Ui.Label("Count", num, "0", 48, Vector2.Zero, new Vector2(300, 60), Palette.Gold));
        var tiXian = Ui.Rect("TiXian", p, new Vector2(0, -95), new Vector2(640, 56)).Transform;
        Ui.Label("Text", tiXian, "", 34, Vector2.Zero, new Vector2(640, 56), Palette.Ink);
        var buttons = Ui.Rect("Button", p, new Vector2(0, -210), new Vector2(700, 110)).Transform;
        var single = Ui.Button("Single", buttons, "直接领取", new Vector2(-170, 0), new Vector2(290, 100), 38, UiArt.Get("button_green"));
        ButtonClips.AddTo(single.GameObject);
        single.OnClick.AddListener(ctrl.OKXianJinFinishPanel);
        // No click handler is added here, because what the double claims depends on the grant;
        // FillXianJinFinishPanel adds it at each opening.
        var doubble = Ui.Button("Doubble", buttons, "", new Vector2(170, 0), new Vector2(290, 100), 34, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doubble.GameObject);
        var caption = doubble.Transform.Find("Text")!.GameObject.GetComponent<Text>()!;
        caption.Content = "看视频领";
        // The caption moves 40 to the left to make room for the doubled amount at x 90 on the same
        // button.
        caption.RectTransform!.AnchoredPosition = new Vector2(-40, 4);
        var amount = Ui.Rect("num", doubble.Transform, new Vector2(90, 4), new Vector2(110, 60)).Transform;
        Ui.Label("num", amount, "0", 34, Vector2.Zero, new Vector2(110, 60), Palette.Gold);
        // OK stands in the middle and overlaps Single and Doubble, so it is an alternative to that
        // pair; ResetXianJinFinishPanel hides all three before a set is shown.
        var ok = Ui.Button("OK", buttons, "好 的", Vector2.Zero, new Vector2(290, 100), 40, UiArt.Get("button_orange"));
        ButtonClips.AddTo(ok.GameObject);
        ok.OnClick.AddListener(ctrl.OKXianJinFinishPanel);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
