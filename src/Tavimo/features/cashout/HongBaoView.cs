/*
 * Builds the play scene's red-packet layer once and returns it hidden, with the closed packet
 * ready to show and the opened one switched off. Build makes both panels in the same place, wires
 * their buttons to methods of the timer it is given and makes the timer's icon clickable. The
 * class keeps no nodes itself: the caller gets the layer, and the texts, which start at zero
 * amounts, are reached through the node names.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's red-packet layer "hongBaoPanel", drawn in code on the top canvas: the closed packet "ClosePanel"
/// (open by ad, close) and the opened one "OpenPanel" (amount "num", ads left "count", hint "tishi", total
/// "AllMoney", the double by ad "Button", withdraw and close); the display's icon opens the closed packet.
/// </summary>
public static class HongBaoView
{
    private static readonly Color Gold = Color.FromHex("#FFE08A"), Cream = Color.FromHex("#FFF6E6");

    private static Sprite? Art(string name) => PlayPopups.Art("HongBao", name);

    /// <summary>
    /// The timer must already hold its hongBaoIcon if the icon is to open the packet, since it is
    /// wired during this call; a missing icon is skipped.
    /// </summary>
    public static GameObject Build(Timer timer, Transform top)
    {
        var layer = Ui.Fill("hongBaoPanel", top);
        // The dimming image covers the whole layer and takes raycasts, so presses beside the
        // packet do not reach the scene below.
        var dim = layer.GameObject.AddComponent<Image>();
        (dim.Color, dim.RaycastTarget) = (new Color(0.1f, 0.02f, 0.05f, 0.6f), true);

        var closed = Ui.Image("ClosePanel", layer, Art("Untitled-2_0000s_0000_3"), new Vector2(0, 20), new Vector2(540, 740)).Transform;
        // A CanvasGroup gives the panel one alpha for its whole subtree; it is in place before
        // PopupAnimations gets the object.
        closed.GameObject.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(closed.GameObject);
        HomeHud.Outlined(Ui.Label("Title", closed, "恭喜获得现金红包", 44, new Vector2(0, 230), new Vector2(500, 70), Gold));
        var open = Ui.Image("Open", closed, Art("Untitled-2_0000s_0001_Group-14567"), new Vector2(0, -40), new Vector2(210, 210));
        HomeHud.Outlined(Ui.Label("Text", open.Transform, "開", 80, Vector2.Zero, new Vector2(180, 180), Color.FromHex("#8A2F10")));
        Ui.Press(open, timer.SeeHongBaoGuangGao);
        ButtonClips.AddTo(open.GameObject);
        Ui.Label("Hint", closed, "看视频拆红包", 34, new Vector2(0, -220), new Vector2(400, 50), Gold);
        // The two panels close through different methods: the closed packet through
        // CloseHongBaoPanel, the opened one through FinishHongBaoGuangGao.
        Close(closed, timer.CloseHongBaoPanel);

        var opened = Ui.Image("OpenPanel", layer, Art("Untitled-2_0000s_0003_3-2"), new Vector2(0, 20), new Vector2(540, 740)).Transform;
        opened.GameObject.AddComponent<CanvasGroup>();
        PopupAnimations.AddTo(opened.GameObject);
        Ui.Label("Title", opened, "恭喜获得", 40, new Vector2(0, 260), new Vector2(400, 60), Color.FromHex("#C2261F"));
        // The amount starts clear of the diamond's edge.
        Ui.Image("Zuan", opened, Art("Untitled-2_0000s_0005_Group-14566"), new Vector2(-80, 150), new Vector2(110, 110));
        Ui.Label("num", opened, "0", 64, new Vector2(90, 150), new Vector2(220, 90), Color.FromHex("#E8323F"), TextAnchor.MiddleLeft);
        // The count and the hint tishi below are both centred at y 72, so showing them together
        // would print one over the other. The gap in the caption is for the number label.
        var count = Ui.Label("count", opened, "今日剩余        次", 30, new Vector2(0, 72), new Vector2(360, 44), Color.FromHex("#8A4B2E"));
        Ui.Label("Text", count.Transform, "0", 32, new Vector2(30, 0), new Vector2(80, 44), Color.FromHex("#E8323F"));
        Ui.Label("tishi", opened, "通关就有现金红包，可直接提现", 28, new Vector2(0, 72), new Vector2(460, 44), Color.FromHex("#8A4B2E"));
        var all = Ui.Image("Sum", opened, UiArt.Get("panel"), new Vector2(0, -30), new Vector2(440, 70), Cream);
        Ui.Label("Caption", all.Transform, "我的钻石", 26, new Vector2(0, 58), new Vector2(300, 36), Color.FromHex("#8A4B2E"));
        var allMoney = Ui.Label("AllMoney", opened, "0 = 0.00元", 36, new Vector2(0, -30), new Vector2(440, 60), Color.FromHex("#E8323F"));
        // AllMoney is a sibling of Sum and not its child, so it has to come right after it in
        // order to be drawn over the cream strip.
        allMoney.Transform.SetSiblingIndex(all.Transform.GetSiblingIndex() + 1);
        var doubble = Ui.Button("Button", opened, "看视频翻倍", new Vector2(0, -150), new Vector2(330, 100), 38, UiArt.Get("button_pink"));
        ButtonClips.AddTo(doubble.GameObject);
        doubble.OnClick.AddListener(timer.SeeGuangGaoForTongGuanHongBao);
        // The packet's own button picture is optional; without it the plain orange button is used.
        var withdraw = Ui.Button("TiXian", opened, "去提现", new Vector2(0, -265), new Vector2(300, 96), 38, Art("Untitled-2_0000s_0004_Layer-556") ?? UiArt.Get("button_orange"));
        ButtonClips.AddTo(withdraw.GameObject);
        withdraw.OnClick.AddListener(timer.XianJinTiXian);
        Close(opened, timer.FinishHongBaoGuangGao);
        // Only the opened packet is switched off by itself, so activating the layer shows the
        // closed one first.
        opened.GameObject.SetActive(false);

        // An icon that already has a Button is left alone, so building the layer again for the
        // same icon does not add a second handler.
        if (timer.hongBaoIcon?.GetComponent<Image>() is { } icon && icon.GameObject.GetComponent<Button>() == null) Ui.Press(icon, timer.ShowHongBaoPanel);
        layer.GameObject.SetActive(false);
        return layer.GameObject;
    }

    /// <summary>
    /// Adds the corner button that both packets share; the handler comes from the caller, as each
    /// packet ends in its own way.
    /// </summary>
    private static void Close(Transform panel, Action close)
    {
        var button = Ui.Button("Close", panel, "×", new Vector2(250, 340), new Vector2(90, 90), 50, UiArt.Get("button_orange"));
        ButtonClips.AddTo(button.GameObject);
        button.OnClick.AddListener(close);
    }
}
