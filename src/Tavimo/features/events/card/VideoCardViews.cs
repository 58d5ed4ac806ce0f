/*
 * Builds the video-membership exchange panel once under the given parent and leaves it inactive,
 * with its root stored in map.DuiHuanCard for the map to open. Build makes the frame, the close
 * and help buttons and the intro line, then calls Card twice, for the week and the month card.
 * Taps go straight to handlers on the map, so no state is held here beyond two shared colours.
 * Counts and codes start as "0" and empty text, and the object names are what later lookups have
 * to go by.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The exchange-card panel <c>DuiHuanCard</c> drawn in code, hidden until opened: a group per card, "Image/7" (week)
/// and "Image/30" (month), each with its count "Text (2)", "DuiHuan", "QianWang", "FuZhi" and its code box "Image"
/// with "Image/Text (1)"; the help and the "Close".
/// </summary>
public static class VideoCardViews
{
    private static readonly Color Ink = Color.FromHex("#8A4A5C"), Accent = Color.FromHex("#D63A70");

    public static void Build(Transform top, CameraMovement map, MapDress dress)
    {
        // Positions are offsets from the panel's centre, so half the size reaches an edge: the
        // close button lands at (600, 360), 50 in from the top right corner.
        var size = new Vector2(1300, 820);
        var panel = Ui.Image("DuiHuanCard", top, UiArt.Get("panel"), Vector2.Zero, size, Color.FromHex("#FFF8FB"));
        panel.RaycastTarget = true;
        PopupAnimations.AddTo(panel.GameObject);
        ChainPopupViews.Banner(panel.Transform, "视频会员兑换", new Vector2(0, size.Y / 2 - 10), dress);
        var close = HomePanels.CloseButton(panel.Transform, new Vector2(size.X / 2 - 50, size.Y / 2 - 50));
        close.GameObject.Name = "Close";
        close.OnClick.AddListener(map.DuiHuanCardClose);
        var help = Ui.Button("Help", panel.Transform, "?", new Vector2(-size.X / 2 + 70, size.Y / 2 - 60), new Vector2(80, 80), 48, UiArt.Get("button_orange"));
        ButtonClips.AddTo(help.GameObject);
        help.OnClick.AddListener(map.DuiHuanCardHelp);
        Ui.Label("Intro", panel.Transform, "完成活动获得会员卡，绑定手机号后即可兑换视频会员！", 34, new Vector2(0, 290), new Vector2(1150, 60), Ink);
        var image = Ui.Rect("Image", panel.Transform, new Vector2(0, -40), new Vector2(1200, 600));
        // Cards are 540 wide and centred at -300 and 300, so they span -570 to -30 and 30 to 570,
        // leaving a gap of 60 inside the 1200 wide holder.
        Card(image, "7", "周卡会员", new Vector2(-300, 0), "button_blue", map.DuiHuanCardWeekQianWang);
        Card(image, "30", "月卡会员", new Vector2(300, 0), "button_pink", map.DuiHuanCardMonthQianWang);
        panel.GameObject.SetActive(false);
        map.DuiHuanCard = panel.GameObject;
    }

    private static void Card(Transform image, string name, string title, Vector2 at, string face, Action go)
    {
        var card = Ui.Image(name, image, UiArt.Get("panel"), at, new Vector2(540, 560), Color.FromHex("#FFEFF4"));
        var badge = Ui.Image("Badge", card.Transform, UiArt.Get(face), new Vector2(0, 190), new Vector2(300, 110));
        Ui.Label("Text", badge.Transform, title, 44, new Vector2(0, 4), new Vector2(300, 100), Color.White);
        Ui.Label("Caption", card.Transform, "持有张数：", 36, new Vector2(-50, 80), new Vector2(220, 60), Ink, TextAnchor.MiddleRight);
        Ui.Label("Text (2)", card.Transform, "0", 44, new Vector2(100, 80), new Vector2(120, 60), Accent, TextAnchor.MiddleLeft);
        var box = Ui.Image("Image", card.Transform, UiArt.Get("panel"), new Vector2(0, -40), new Vector2(460, 90), Color.White);
        Ui.Label("Text (1)", box.Transform, "", 34, Vector2.Zero, new Vector2(440, 80), Ink);
        // The code box starts hidden because its label is still empty; it needs text before it is
        // shown.
        box.GameObject.SetActive(false);
        // The three buttons share one spot, (0, -180), so they cover each other if more than one
        // is active. Whoever shows one must hide the others; at the start QianWang alone is shown.
        foreach (var (button, caption, colour, shown) in new[] { ("DuiHuan", "兑  换", "button_orange", false), ("QianWang", "前  往", "button_green", true), ("FuZhi", "复  制", "button_blue", false) })
        {
            var b = Ui.Button(button, card.Transform, caption, new Vector2(0, -180), new Vector2(300, 110), 44, UiArt.Get(colour));
            ButtonClips.AddTo(b.GameObject);
            // The go action differs per card, week or month, and is bound to QianWang alone; the
            // other two leave this loop without a tap listener.
            if (button == "QianWang") b.OnClick.AddListener(go);
            b.GameObject.SetActive(shown);
        }
    }
}
