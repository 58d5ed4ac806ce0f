using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The timed events' pieces of the play scene, drawn in code: the level challenge's three reward strips and the
/// pause page's word on them, the bubble event's gift panel with its previews and fly-in layer, the bar and jigsaw
/// displays and the red-packet icon with its flying copy.
/// </summary>
public static class EventPanelsUi
{
    private static readonly Color Ink = Color.FromHex("#8A4B2E"), Accent = Color.FromHex("#E0531F");
    private const int StripSlots = 6, PreviewSlots = 6;

    /// <summary>The three strip templates, kept hidden under <paramref name="parent"/>, and the pause page's word.</summary>
    public static void Strips(Timer timer, Transform parent, Transform pausePage)
    {
        var holder = Ui.Rect("BubbleTemplates", parent, Vector2.Zero, Vector2.Zero).GameObject;
        holder.SetActive(false);
        timer.bubbleProp1Pre = Strip("bubbleProp1", holder.Transform);
        timer.bubbleProp2Pre = Strip("bubbleProp2", holder.Transform);
        timer.bubbleProp3Pre = Strip("bubbleProp3", holder.Transform);
        var text = Ui.Label("bubbleText", pausePage, "闯关挑战进行中\n退出将失去免费道具", 28, new Vector2(-290, -318), new Vector2(300, 80), Accent);
        text.GameObject.SetActive(false);
        timer.bubbleText = text.GameObject;
    }

    /// <summary>A strip: the stage badge "Image" with its glow "effect_GetProp", the slots of "back", and the cross "X".</summary>
    public static GameObject Strip(string name, Transform parent)
    {
        var root = Ui.Rect(name, parent, Vector2.Zero, new Vector2(600, 100)).GameObject;
        var badge = Ui.Image("Image", root.Transform, null, new Vector2(-245, 0), new Vector2(100, 100));
        var glow = Ui.Image("effect_GetProp", badge.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(150, 150), Palette.Gold.WithAlpha(0.7f));
        glow.Transform.SetAsFirstSibling();
        var spin = glow.GameObject.AddComponent<Animation>();
        spin.Clip = new AnimationClip("effect_GetProp", 1.6f, WrapMode.Loop).Scale("", (0f, 0.9f), (0.8f, 1.15f), (1.6f, 0.9f)).Alpha("", (0f, 0.9f), (0.8f, 0.5f), (1.6f, 0.9f));
        var back = Ui.Image("back", root.Transform, null, new Vector2(40, 0), new Vector2(440, 92));
        var row = back.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.Spacing, row.ChildControlWidth, row.ChildControlHeight) = (TextAnchor.MiddleCenter, 4, false, false);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        for (int k = 0; k < StripSlots; k++) Ui.Image("Slot" + k, back.Transform, null, Vector2.Zero, new Vector2(66, 66)).GameObject.SetActive(false);
        var cross = Ui.Image("X", root.Transform, null, new Vector2(255, 0), new Vector2(84, 84));
        cross.GameObject.SetActive(false);
        return root;
    }

    /// <summary>
    /// The gift panel in the place of the targets of the next-level page: the avatar, the progress bar of ten
    /// levels with the three gifts on it at 2, 5 and 10, each with its level, and the gifts' previews above them.
    /// </summary>
    public static GameObject GiftPanel(Transform page, Vector2 at, List<GameObject?> buttons, List<GameObject?> previews)
    {
        var panel = Ui.Image("PaoPaoPanel", page, PlayPopups.Art("MainSceneUi", "MapMissionBack"), at, new Vector2(860, 230));
        Ui.Label("Title", panel.Transform, "泡泡好礼 · 连续过关领礼物", 32, new Vector2(70, 82), new Vector2(600, 44), Ink);
        var icon = Ui.Image("Icon", panel.Transform, PlayPopups.Art("MainSceneUi", "Close2"), new Vector2(-345, 0), new Vector2(140, 140), Color.FromHex("#FFD1DF"));
        Ui.Image("TouXiang", icon.Transform, PlayPopups.Art("MainSceneUi", "Portrait_XiaoMei"), Vector2.Zero, new Vector2(124, 124));
        var bar = Ui.Rect("JinDuTiao", panel.Transform, new Vector2(70, 8), new Vector2(560, 34));
        var back = Ui.Image("back", bar, UiArt.Get("button_blue"), Vector2.Zero, new Vector2(560, 34), new Color(0.45f, 0.3f, 0.25f, 0.35f));
        var fill = Ui.Image("fill", back.Transform, UiArt.Get("button_pink"), Vector2.Zero, new Vector2(560, 34));
        (fill.Type, fill.FillMethod, fill.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        foreach (var (gift, n) in new[] { ("Gift2", 2), ("Gift5", 5), ("Gift10", 10) })
        {
            var x = 70 - 280 + 560 * n / 10f;
            var button = Ui.Rect(gift, panel.Transform, new Vector2(x, 14), new Vector2(96, 96)).GameObject;
            var closed = Ui.Image("new", button.Transform, PlayPopups.Art("roomUI", "bao2"), Vector2.Zero, new Vector2(96, 84));
            closed.RaycastTarget = true;
            var press = closed.GameObject.AddComponent<Button>();
            press.TargetGraphic = closed;
            closed.GameObject.AddComponent<Animator>().Controller = ButtonClips.CreateController();
            Ui.Image("old", button.Transform, PlayPopups.Art("roomUI", "baokai2"), Vector2.Zero, new Vector2(96, 84)).GameObject.SetActive(false);
            Ui.Label("level", button.Transform, "", 28, new Vector2(0, -72), new Vector2(140, 40), Accent);
            buttons.Add(button);
        }
        foreach (var button in buttons) previews.Add(Preview(panel.Transform, button!.RectTransform!.AnchoredPosition + new Vector2(0, 150)));
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A gift's preview: "back" with its end caps "back1" and "back2" behind the slots of "group".</summary>
    public static GameObject Preview(Transform parent, Vector2 at)
    {
        var root = Ui.Rect("Preview", parent, at, new Vector2(340, 162)).GameObject;
        root.AddComponent<PaoPaoGiftInfo>();
        var back = Ui.Image("back", root.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(240, 162), Color.FromHex("#FFF1C9"));
        foreach (var (name, side) in new[] { ("back1", 1f), ("back2", 0f) })
        {
            var cap = Ui.Image(name, back.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(50, 162), Color.FromHex("#FFF1C9"), new Vector2(side, 0.5f));
            cap.RectTransform!.Pivot = new Vector2(side, 0.5f);
        }
        var group = Ui.Rect("group", root.Transform, Vector2.Zero, new Vector2(340, 162));
        var row = group.GameObject.AddComponent<HorizontalLayoutGroup>();
        (row.ChildAlignment, row.ChildControlWidth, row.ChildControlHeight) = (TextAnchor.MiddleCenter, false, false);
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        for (int k = 0; k < PreviewSlots; k++)
        {
            var slot = Ui.Image("Slot" + k, group, null, Vector2.Zero, new Vector2(80, 80));
            Ui.Label("num", slot.Transform, "", 28, new Vector2(0, -52), new Vector2(100, 36), Ink);
            Badge(slot.Transform, "Timer", "限时", Palette.Sky);
            Badge(slot.Transform, "Infinite", "无限", Palette.Rose);
            slot.GameObject.SetActive(false);
        }
        root.SetActive(false);
        return root;
    }

    private static void Badge(Transform slot, string name, string text, Color colour)
    {
        var badge = Ui.Image(name, slot, UiArt.Get("button_blue"), new Vector2(24, 34), new Vector2(62, 28), colour);
        Ui.Label("Text", badge.Transform, text, 20, new Vector2(0, 1), new Vector2(62, 28), Color.White);
        badge.GameObject.SetActive(false);
    }

    /// <summary>The bubble gift's fly-in layer, in the level and on the map: a dimmer and the gift, waiting above the screen with its shake.</summary>
    public static GameObject GiftMask(Transform root)
    {
        var mask = Ui.Fill("paopaoMask", root).GameObject;
        var dim = Ui.Image("Pause_UI", mask.Transform, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0.12f, 0.06f, 0.14f, 0.6f));
        dim.RaycastTarget = true;
        var gift = Ui.Image("Image", mask.Transform, null, new Vector2(0, 1500), new Vector2(260, 260));
        var animator = gift.GameObject.AddComponent<Animator>();
        animator.Controller = ButtonClips.CreateController();
        animator.Enabled = false;
        gift.GameObject.SetActive(false);
        mask.SetActive(false);
        return mask;
    }

    /// <summary>The bar event's display at the top right: its glass, the stage and the chances left.</summary>
    public static void BarHud(Timer timer, Transform canvas)
    {
        var hud = Ui.Image("jiubahd", canvas, UiArt.Get("panel"), new Vector2(-200, -270), new Vector2(320, 170), Color.FromHex("#FFE9F1"), Vector2.One);
        timer.jiu = Ui.Image("jiu", hud.Transform, null, new Vector2(-100, 8), new Vector2(96, 96));
        timer.jiu5 = [.. Enumerable.Range(1, 5).Select(n => PlayPopups.Art("Jiuba", "jiu" + n))];
        Ui.Label("Title", hud.Transform, "酒吧挑战", 30, new Vector2(50, 52), new Vector2(200, 40), Ink);
        Ui.Label("Lead", hud.Transform, "第", 32, new Vector2(-12, 8), new Vector2(40, 50), Ink);
        Ui.Label("Tail", hud.Transform, "关", 32, new Vector2(112, 8), new Vector2(40, 50), Ink);
        timer.couunNum = Numbered(hud.Transform, "Count", "couunNum", new Vector2(50, 8), 44);
        timer.level = Numbered(hud.Transform, "Stage", "level", new Vector2(-62, -30), 30);
        Ui.Label("Caption", hud.Transform, "剩余机会", 26, new Vector2(20, -46), new Vector2(120, 34), Ink);
        timer.chance = Ui.Label("chance", hud.Transform, "", 34, new Vector2(110, -46), new Vector2(60, 40), Accent);
        hud.GameObject.SetActive(false);
        timer.jiubahd = hud.GameObject;
    }

    /// <summary>A number over a parent text of the same number, which shows as its outline.</summary>
    private static Text Numbered(Transform parent, string outlineName, string name, Vector2 at, int size)
    {
        var outline = Ui.Label(outlineName, parent, "", size, at, new Vector2(90, 50), Color.FromHex("#8A2F4A"));
        return Ui.Label(name, outline.Transform, "", size, new Vector2(-2, 2), new Vector2(90, 50), Color.FromHex("#FF7BA5"));
    }

    /// <summary>The jigsaw event's display at the top right: the chances left.</summary>
    public static void JigsawHud(Timer timer, Transform canvas)
    {
        var hud = Ui.Image("pintuhd", canvas, UiArt.Get("panel"), new Vector2(-200, -250), new Vector2(320, 130), Color.White, Vector2.One);
        Ui.Label("Title", hud.Transform, "拼图挑战", 32, new Vector2(0, 26), new Vector2(280, 44), Color.FromHex("#C2416B"));
        Ui.Label("Caption", hud.Transform, "剩余机会", 28, new Vector2(-30, -26), new Vector2(150, 40), Ink);
        timer.pintuchancetext = Ui.Label("pintuchancetext", hud.Transform, "", 36, new Vector2(75, -26), new Vector2(70, 44), Accent);
        hud.GameObject.SetActive(false);
        timer.pintuhd = hud.GameObject;
    }

    /// <summary>The red-packet icon of the display, hidden until a packet reaches it, and the flying copy's template.</summary>
    public static void RedPacket(Timer timer, Transform canvas, Transform top)
    {
        var icon = Ui.Image("hongBaoIcon", canvas, PlayPopups.Art("HongBao", "Group 14551"), new Vector2(-400, -100), new Vector2(72, 96), anchor: Vector2.One);
        icon.GameObject.SetActive(false);
        timer.hongBaoIcon = icon.GameObject;
        var copy = Ui.Image("hongBaoIconPre", top, null, Vector2.Zero, new Vector2(144, 192));
        copy.GameObject.SetActive(false);
        timer.hongBaoIconPre = copy.GameObject;
    }
}
