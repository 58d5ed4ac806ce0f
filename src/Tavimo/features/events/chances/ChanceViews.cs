/*
 * Builds two dialogs that offer ways to earn another challenge chance, one for the bar and one for
 * the jigsaw, plus one confirmation. Build passes each dialog's texts and map handlers to Dialog,
 * which lays out the frame and calls Way for each button. The two share a layout, and whether a
 * hearts action is given decides where the ad button goes. All three panels come back inactive and
 * are stored on the map, which has to activate them.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The no-chance dialogs drawn in code, hidden until shown: the bar's <c>incchance</c> and the jigsaw's
/// <c>PintuIncChance</c>, each with its "group" of ways ("WeixinShare", "FirendShare", "GuanggaoBuy/button",
/// "SoapBuy/button", the jigsaw's hearts button "EnergyBuy") and its "Close"; the confirmation <c>ConfirmChangeUI</c>
/// with its button "Image".
/// </summary>
public static class ChanceViews
{
    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");
    /// <summary>
    /// Shared by both chance dialogs; the banner and the close button are placed from its halves,
    /// so they follow a change here, while the icon, text and group keep fixed offsets.
    /// </summary>
    private static readonly Vector2 Size = new(1060, 860);

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        // Both dialogs buy with gold through the same map method, told apart by its argument: 1
        // from the bar, 2 from the jigsaw. The null means that the bar offers no hearts button.
        map.incchance = Dialog(top, "incchance", "挑战机会不足", "今天的酒吧挑战机会用完啦，\n试试下面的方法再来一局吧！", dress,
            map.WeixinIncChange, map.WeixinFirIncChange, () => map.JinBbiBuyChance(1), null, map.JiubaIncchanceClose);
        map.PintuIncChance = Dialog(top, "PintuIncChance", "闯关机会不足", "主题关卡的闯关机会用完啦，\n试试下面的方法增加机会吧！", dress,
            map.WeixinIncPintuChance, map.WeixinFirIncPintuChance, () => map.JinBbiBuyChance(2), map.EnergyGetPintuChance, map.PinTuIncchanceClose);
        map.ConfirmChangeUI = Confirmation(top, dress);
    }

    /// <summary>
    /// A null hearts action drops the EnergyBuy button and leaves the ad in the lower left cell; a
    /// non-null one moves the ad to a third row of its own.
    /// </summary>
    private static GameObject Dialog(Transform top, string name, string title, string text, MapDress dress, Action timeline, Action friend,
        Action gold, Action? hearts, Action close)
    {
        var panel = Ui.Image(name, top, UiArt.Get("panel"), Vector2.Zero, Size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        ChainPopupViews.Banner(panel.Transform, title, new Vector2(0, Size.Y / 2 - 10), dress);
        HomePanels.CloseButton(panel.Transform, new Vector2(Size.X / 2 - 50, Size.Y / 2 - 50)).OnClick.AddListener(close);
        dress.Image("Icon", panel.Transform, "ZhuTiWu", "Group 55", new Vector2(0, 220), new Vector2(220, 150));
        Ui.Label("Text", panel.Transform, text, 38, new Vector2(0, 80), new Vector2(900, 110), Ink);
        // The ways form two columns at x -240 and 240 and rows at y 80 and -70. With buttons of
        // 420 by 120 that leaves gaps of 60 across and 30 down.
        var group = Ui.Rect("group", panel.Transform, new Vector2(0, -160), new Vector2(980, 320));
        Way(group, "WeixinShare", "分享朋友圈", "+1次", new Vector2(-240, 80), "button_green", timeline);
        Way(group, "FirendShare", "分享给好友", "+1次", new Vector2(240, 80), "button_green", friend);
        // The jigsaw's hearts button takes the ad's place; its ad, when offered, goes under them.
        var ad = Ui.Rect("GuanggaoBuy", group, hearts == null ? new Vector2(-240, -70) : new Vector2(0, -200), new Vector2(420, 120));
        Way(ad, "button", "看视频", "+1次", Vector2.Zero, "button_blue", () => { });
        // The holder carries the place in the grid and its button sits at zero inside it, so
        // moving or hiding the holder takes the button along.
        var soap = Ui.Rect("SoapBuy", group, new Vector2(240, -70), new Vector2(420, 120));
        Way(soap, "button", "500金币", "+1次", Vector2.Zero, "button_orange", gold);
        // Uses the cell the ad gave up above, so both tests of hearts must agree or the two
        // buttons overlap. The ad's bottom edge is then at -160 - 200 - 60 = -420, just inside the
        // panel's edge at -430.
        if (hearts != null) Way(group, "EnergyBuy", "体力换机会", "+1次", new Vector2(-240, -70), "button_pink", hearts);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>A way to one more chance: its caption and, in a corner badge, what it gives.</summary>
    private static GameObject Way(Transform group, string name, string caption, string gives, Vector2 position, string face, Action tap)
    {
        var button = Ui.Button(name, group, caption, position, new Vector2(420, 120), 44, UiArt.Get(face));
        ButtonClips.AddTo(button.GameObject);
        button.OnClick.AddListener(tap);
        // The badge reaches 225 across and 73 up from the button's centre, past the button's own
        // 210 and 60, so it overhangs the top right corner by 15 and 13.
        var badge = Ui.Image("Gives", button.Transform, UiArt.Get("button_pink"), new Vector2(170, 48), new Vector2(110, 50));
        Ui.Label("Text", badge.Transform, gives, 28, new Vector2(0, 2), new Vector2(110, 50), Color.White);
        return button.GameObject;
    }

    /// <summary>
    /// One confirmation serves both dialogs, so its text names neither the bar nor the jigsaw. It
    /// has no close button, just the one named "Image".
    /// </summary>
    private static GameObject Confirmation(Transform top, MapDress dress)
    {
        var size = new Vector2(880, 560);
        var panel = Ui.Image("ConfirmChangeUI", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        ChainPopupViews.Banner(panel.Transform, "获得机会", new Vector2(0, size.Y / 2 - 10), dress);
        dress.Image("Check", panel.Transform, "ZhuTiWu", "Layer 3", new Vector2(0, 90), new Vector2(240, 96));
        Ui.Label("Text", panel.Transform, "成功增加一次挑战机会，快去闯关吧！", 40, new Vector2(0, -20), new Vector2(800, 70), Accent);
        var ok = Ui.Button("Image", panel.Transform, "确  定", new Vector2(0, -170), new Vector2(340, 120), 48, UiArt.Get("button_green"));
        ButtonClips.AddTo(ok.GameObject);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
