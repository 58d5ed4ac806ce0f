/*
 * Builds the map's lottery wheel, its slot item and its draw history as hidden objects and stores
 * them on the given CameraMovement, whose methods the buttons call. Build runs Wheel first, since
 * the item template hangs under the panel Wheel returns, then History, which stands beside the
 * wheel under the same parent. Each call makes a new set and replaces the stored references.
 * HomeLotteryView also uses Slots and ItemTemplate, so a change to either reaches both wheels.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's lottery wheel drawn in code, hidden until opened: the panel <c>chouJiangPanel</c> with its eight slots
/// "jiangli" on a ring, the highlight "kuang", the start "start/doing" and "start/done", the spins left "count",
/// the share "Button/weixin", the ad "Button/guanggao", the history "JiLu", the help "wenhao", "Close" and its input
/// blocker "Pause_UI"; the slot item template <c>zhuanpanProp</c>; the history panel <c>chouJiangJiLu</c> with its
/// row template <c>JiLuInfoPre</c>.
/// </summary>
public static class LotteryView
{
    /// <summary>
    /// Sets both the number of slots built and the angle between them, here and on the home's
    /// wheel; 8 gives steps of 45 degrees.
    /// </summary>
    public const int Slots = 8;
    /// <summary>
    /// RowStep is a row's height plus the gap to the next, so it must not fall below RowHeight: 70
    /// - 65 leaves a gap of 5. Ring is measured from centre to centre; at 270 the slots of 170 stay
    /// about 21 apart in x at the top.
    /// </summary>
    public const float Ring = 270, SlotSize = 170, RowWidth = 740, RowHeight = 65, RowStep = 70;

    private static readonly Color Ink = Color.FromHex("#7A3B1E"), Accent = Color.FromHex("#D63A70");
    /// <summary>
    /// Four tints for eight slots, taken by modulo: slot 5 gets the second one, like slot 1
    /// opposite it.
    /// </summary>
    private static readonly string[] SlotTints = ["#FFE3EC", "#FFF4CF", "#E3EEFF", "#E6F8EC"];

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        map.chouJiangPanel = Wheel(top, map, dress);
        // Needs the panel of the line before as its holder, so the template is hidden and
        // destroyed together with the wheel.
        map.zhuanpanProp = ItemTemplate(map.chouJiangPanel.Transform);
        (map.chouJiangJiLu, map.JiLuInfoPre) = History(top, map, dress);
    }

    /// <summary>
    /// Lays out the wheel and returns its panel hidden. Positions count from the panel's centre
    /// unless a part has a nearer parent, as the slots and the start do.
    /// </summary>
    private static GameObject Wheel(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1400, 900);
        var panel = Ui.Image("chouJiangPanel", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "幸运转盘", new Vector2(0, size.Y / 2 - 10), dress);
        var centre = new Vector2(-200, -30);
        // 2 * 270 + 170 + 30 = 740 on a side, a rim of 15 beyond the outermost slots.
        Ui.Image("Disc", panel.Transform, UiArt.Get("panel"), centre, new Vector2(2 * Ring + SlotSize + 30, 2 * Ring + SlotSize + 30), Color.FromHex("#FFB3CF"));
        // The children's order is the prizes' order: WheelPrizes.Fill puts prize i into child i,
        // and SlotOf returns that position plus one. Keep other objects out of it.
        var slots = Ui.Rect("jiangli", panel.Transform, centre, new Vector2(10, 10));
        for (int i = 0; i < Slots; i++)
        {
            // Subtracting the step turns clockwise from the top: slot 0 stands at (0, 270), slot 2
            // at (270, 0), slot 4 at (0, -270).
            float angle = MathF.PI / 2 - i * 2 * MathF.PI / Slots;
            var at = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Ring;
            var slot = Ui.Image("Slot" + i, slots, UiArt.Get("panel"), at, new Vector2(SlotSize, SlotSize), Color.FromHex(SlotTints[i % SlotTints.Length]));
            // Centres one or more items in the slot and leaves their size alone, because control
            // and expansion are off for both directions.
            var row = slot.GameObject.AddComponent<HorizontalLayoutGroup>();
            (row.Spacing, row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (0, TextAnchor.MiddleCenter, false, false);
            row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        }
        // At 194 it overlaps a slot by 12 on each side; it is made after the slots so that it
        // draws over them.
        var frame = Ui.Image("kuang", panel.Transform, UiArt.Get("button_orange"), centre, new Vector2(SlotSize + 24, SlotSize + 24), new Color(1, 0.85f, 0.3f, 0.55f));
        frame.GameObject.SetActive(false);
        var start = Ui.Rect("start", panel.Transform, centre, new Vector2(300, 300));
        var doing = Ui.Button("doing", start, "开始", Vector2.Zero, new Vector2(250, 250), 64, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doing.GameObject);
        // The click is attached directly, whereas the home's start button gets its own from the
        // ChouJiang component.
        doing.OnClick.AddListener(map.ClickStart);
        var done = Ui.Button("done", start, "明日再来", Vector2.Zero, new Vector2(250, 250), 44, UiArt.Get("button_blue"));
        // Shares its place with "doing", so one of the two should be active at a time; as it is
        // not interactable, a tap on it starts nothing.
        done.Interactable = false;
        done.GameObject.SetActive(false);
        var side = new Vector2(440, 0);
        Ui.Label("Caption", panel.Transform, "剩余次数", 40, side + new Vector2(0, 260), new Vector2(360, 56), Ink);
        // A child of the panel, not of "start" as on the home's wheel, so a lookup path cannot be
        // carried over from one to the other.
        Ui.Label("count", panel.Transform, "0", 72, side + new Vector2(0, 190), new Vector2(360, 90), Accent);
        var buttons = Ui.Rect("Button", panel.Transform, side, new Vector2(400, 400));
        SideButton(buttons, "weixin", "分享得次数", new Vector2(0, 60), UiArt.Get("button_green"), map.GetWeiXinChouJiang);
        SideButton(buttons, "guanggao", "看视频得次数", new Vector2(0, -70), UiArt.Get("button_orange"), map.GetAdChouJiang);
        // Stands directly on the panel, so its path is "JiLu" without the "Button/" of the two
        // above.
        SideButton(panel.Transform, "JiLu", "中奖记录", side + new Vector2(0, -200), UiArt.Get("button_blue"), map.GetChouJiangOldData);
        Ui.Label("Tip", panel.Transform, "每日通关也可获得抽奖次数哦", 30, side + new Vector2(0, -300), new Vector2(420, 44), Ink.WithAlpha(0.8f));
        // The corners follow from the size: half of 1400 by 900 is (700, 450), which puts the help
        // at (-620, 370) and the close button at (650, 400).
        var help = Ui.Button("wenhao", panel.Transform, "?", new Vector2(-size.X / 2 + 80, size.Y / 2 - 80), new Vector2(90, 90), 56, UiArt.Get("button_blue"));
        ButtonClips.AddTo(help.GameObject);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(map.CloseChouJiangPanel);
        // Made after the controls so that, while active, it lies over them and takes their taps,
        // the close button's included. The alpha of 0.001 keeps it practically unseen.
        var blocker = Ui.Image("Pause_UI", panel.Transform, null, Vector2.Zero, Ui.Design * 2, new Color(0, 0, 0, 0.001f));
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// Makes a captioned button with the press clip and one click action; the name is what later
    /// lookups use.
    /// </summary>
    private static void SideButton(Transform parent, string name, string caption, Vector2 at, Sprite? face, Action tap)
    {
        var button = Ui.Button(name, parent, caption, at, new Vector2(340, 110), 42, face);
        ButtonClips.AddTo(button.GameObject);
        button.OnClick.AddListener(tap);
    }

    /// <summary>One slot item: "Prop" (its picture, "Count", the badges) and the shop card "JDProp" with its "price", both hidden.</summary>
    public static GameObject ItemTemplate(Transform holder)
    {
        // Fill switches a clone on and Dress then shows one of its two children. An id without a
        // prize look leaves both hidden, though the active clone still takes its 80 of width in
        // the slot's row.
        var item = Ui.Rect("zhuanpanProp", holder, Vector2.Zero, new Vector2(80, 150)).GameObject;
        var prop = Ui.Image("Prop", item.Transform, null, new Vector2(0, 14), new Vector2(80, 80));
        // With a height of 36 centred at -58, the label begins at -40, exactly the lower edge of
        // the picture of 80.
        Ui.Label("Count", prop.Transform, "", 30, new Vector2(0, -58), new Vector2(110, 36), Ink).GameObject.AddComponent<Shadow>().EffectColor = Color.White.WithAlpha(0.9f);
        // The names must equal the Badge values of RewardItems, because Dress finds the badge by
        // that name. Both share one corner, and Dress shows at most one.
        foreach (var (name, text, colour) in new[] { ("Timer", "限时", Palette.Sky), ("Infinite", "无限", Palette.Rose) })
        {
            var badge = Ui.Image(name, prop.Transform, UiArt.Get("button_blue"), new Vector2(22, 34), new Vector2(58, 32), colour);
            Ui.Label("Text", badge.Transform, text, 16, Vector2.Zero, new Vector2(58, 32), Color.White);
            badge.GameObject.SetActive(false);
        }
        prop.GameObject.SetActive(false);
        // Dress fills picture and price for the ids in CardPrices, such as 1021 with "￥10". At 120
        // it is wider than the item and juts out 20 on each side.
        var card = Ui.Image("JDProp", item.Transform, null, new Vector2(0, 14), new Vector2(120, 80));
        Ui.Label("price", card.Transform, "", 30, new Vector2(0, -58), new Vector2(120, 36), Accent);
        card.GameObject.SetActive(false);
        item.SetActive(false);
        return item;
    }

    /// <summary>The history panel: its list "Mask/content" that scrolls from nine rows, its close; and the row "time", "prop", "copy".</summary>
    private static (GameObject Panel, GameObject Row) History(Transform top, CameraMovement map, MapDress dress)
    {
        var size = new Vector2(1000, 820);
        var panel = Ui.Image("chouJiangJiLu", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        ChainPopupViews.Banner(panel.Transform, "中奖记录", new Vector2(0, size.Y / 2 - 10), dress);
        HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50)).OnClick.AddListener(map.ClosechouJiangJiLuPanel);
        // One label carries both column titles, so the spaces between them place the second;
        // changing the font size or the text moves it against the rows.
        Ui.Label("Head", panel.Transform, "日期                奖品", 36, new Vector2(-80, 280), new Vector2(740, 50), Ink, TextAnchor.MiddleLeft);
        Ui.Label("Empty", panel.Transform, "暂无中奖记录，快去转盘试试手气吧！", 38, new Vector2(0, 0), new Vector2(800, 60), Ink.WithAlpha(0.7f)).GameObject.SetActive(false);
        // Room for eight steps, 8 * 70 = 560. Eight rows need 8 * 65 + 7 * 5 = 555 and fit; nine
        // need 625.
        var view = new Vector2(RowWidth, 8 * RowStep);
        var mask = Ui.Image("Mask", panel.Transform, null, new Vector2(0, -40), view, new Color(1, 1, 1, 0.001f));
        // Lets drags that start between the rows reach the ScrollRect on this object.
        mask.RaycastTarget = true;
        mask.GameObject.AddComponent<RectMask2D>();
        var content = Ui.Rect("content", mask.Transform, Vector2.Zero, view, new Vector2(0.5f, 1));
        // A pivot at the top keeps the first row in place when the content is made taller.
        content.Pivot = new Vector2(0.5f, 1);
        var rows = content.GameObject.AddComponent<VerticalLayoutGroup>();
        (rows.Spacing, rows.ChildAlignment, rows.ChildControlWidth, rows.ChildControlHeight) = (RowStep - RowHeight, TextAnchor.UpperCenter, false, false);
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        var scroll = mask.GameObject.AddComponent<ScrollRect>();
        (scroll.Horizontal, scroll.Content, scroll.MovementType) = (false, content, MovementType.Clamped);
        // Starts off, as a list of up to eight rows has nothing to scroll.
        scroll.Enabled = false;
        panel.GameObject.SetActive(false);

        // Hangs under the panel, not in "content", so it takes no place among the rows laid out
        // there.
        var row = Ui.Image("JiLuInfoPre", panel.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(RowWidth, RowHeight), Color.FromHex("#FFE9F1"));
        Ui.Label("time", row.Transform, "", 32, new Vector2(-250, 0), new Vector2(220, 56), Ink);
        Ui.Label("prop", row.Transform, "", 32, new Vector2(60, 0), new Vector2(380, 56), Accent);
        var copy = dress.Image("copy", row.Transform, MapArt.DefaultAtlas, "Group 55", new Vector2(300, 0), new Vector2(110, 52));
        copy.RaycastTarget = true;
        // The picture comes from the map's atlas without a button of its own, so one is added,
        // with the picture as its target graphic and as the area that takes taps.
        copy.GameObject.AddComponent<Button>().TargetGraphic = copy;
        ButtonClips.AddTo(copy.GameObject);
        Ui.Label("Text", copy.Transform, "复制", 28, Vector2.Zero, new Vector2(110, 52), Color.White);
        // Hidden in the template, so a clone shows no copy button until it is switched on for that
        // row.
        copy.GameObject.SetActive(false);
        row.GameObject.SetActive(false);
        return (panel.GameObject, row.GameObject);
    }
}
