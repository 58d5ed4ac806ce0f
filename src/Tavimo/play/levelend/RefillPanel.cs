using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The heart refill panel, drawn in code in its two forms, and the one price of a full refill. The play scene's,
/// in the popup frame: under "2" the title "Text", the heart count "Item/Text" with its outline
/// "Item/Text/Text (1)", the caption "Item/Text (2)", the time to full hearts "timer/Text", the ad button
/// "Btn/Item_Ad" with its icon "ads" and the full refill "Btn/Item_full" with its price "Cost" and the coloured copy
/// "Cost/Cost (1)". The map's, in the map's popup: under "2" the headline, the hearts "item", the time line, the ad
/// item "Item_Ad" with "ads", the full refill "Item_full" with its price, the friends button "Button" and its
/// caption "Text (1)".
/// </summary>
public static class RefillPanel
{
    /// <summary>What a full refill of the play scene and of the map costs at most, the gold per heart being this ÷ the limit.</summary>
    public const int PlayFullPrice = 600, MapFullPrice = 900;

    private static readonly Color CountShade = Color.FromHex("#8A2F4A"), CountFace = Color.FromHex("#FF5A7A");

    /// <summary>
    /// The gold price of refilling the hearts: the hearts missing times <paramref name="fullPrice"/> ÷ the limit
    /// (integer division first); never below 0. −1 for a limit below 1, where nothing can be bought.
    /// </summary>
    public static int Price(Player p, int fullPrice)
    {
        if (p.energy_limit < 1)
        {
            Log.Error($"heart refill: the heart limit is {p.energy_limit}; nothing is bought");
            return -1;
        }
        return Math.Max(0, p.energy_limit - p.energy) * (fullPrice / p.energy_limit);
    }

    public static GameObject Build(Timer timer, Transform back)
    {
        var refill = Ui.Fill("Refill", back);
        var body = Ui.Fill("2", refill).Transform;
        Ui.Label("Text", body, "体力不足", 60, new Vector2(0, 330), new Vector2(600, 90), DataLoader.NormalText);
        var item = Ui.Rect("Item", body, new Vector2(0, 130), new Vector2(600, 220));
        Hearts(item, new Vector2(-120, 20), new Vector2(80, 20), Now);
        Ui.Label("Text (2)", item, "", 36, new Vector2(0, -100), new Vector2(600, 50), DataLoader.NormalText);
        var clock = Ui.Image("timer", body, UiArt.Get("button_pink"), new Vector2(0, -40), new Vector2(300, 76), new Color(1, 1, 1, 0.5f));
        Ui.Label("Text", clock.Transform, "", 48, new Vector2(0, 2), new Vector2(300, 76), Color.FromHex("#C2416B"));

        var buttons = Ui.Fill("Btn", body).Transform;
        var ad = AdItem(buttons, new Vector2(-220, -230), "看广告", UiArt.Get("button_purple"), timer.ShowTiliAd);
        var full = FullItem(buttons, new Vector2(200, -230), timer.BuyFullHeart, Now);
        full.GameObject.SetActive(false);
        ad.GameObject.AddComponent<ButtonAnim>();
        refill.GameObject.SetActive(false);
        timer.Refill = refill.GameObject;
        return refill.GameObject;
    }

    /// <summary>
    /// The map's form under <paramref name="host"/>: the headline (text 0), the time line (text 1, its pill the
    /// parent), the heart count (text 5, with its copy on the parent), the friends button (button 0, resting with
    /// its pulse) and the full refill (button 9, its price in "Cost" and its first child, which the opening colours). Hidden.
    /// </summary>
    public static GameObject BuildMap(CameraMovement map, Transform host, MapDress dress)
    {
        var refill = Ui.Fill("Refill", host);
        var body = Ui.Fill("2", refill).Transform;
        var headline = Ui.Label("Text", body, "", 54, new Vector2(0, 436), new Vector2(860, 80), DataLoader.NormalText);
        var item = Ui.Rect("item", body, new Vector2(0, 313), new Vector2(400, 200));
        var count = Hearts(item, new Vector2(-70, 0), new Vector2(90, 0), dress.Image);
        var pill = Ui.Image("time", body, UiArt.Get("button_pink"), new Vector2(0, 170), new Vector2(320, 80), new Color(1, 1, 1, 0.55f));
        var line = Ui.Label("Text", pill.Transform, "", 48, new Vector2(0, 2), new Vector2(320, 80), Color.FromHex("#C2416B"));

        var ad = AdItem(body, new Vector2(215, -10), "看视频+5", null, map.ShowTiliAd);
        ad.GameObject.SetActive(false);
        var full = FullItem(body, new Vector2(0, -10), map.BuyFullHeart, dress.Image);

        var friends = Ui.Button("Button", body, "向好友求助", new Vector2(0, -188), new Vector2(340, 96), 40, UiArt.Get("button_blue"));
        friends.OnClick.AddListener(map.SocialBtnOpen);
        friends.GameObject.AddComponent<ButtonAnim>();
        Ui.Label("Text (1)", body, "好友可以赠送体力哦", 34, new Vector2(0, -125), new Vector2(600, 44), DataLoader.NormalText);

        map.textList = [headline, line, null, null, null, count.Transform.Find("Text (1)")!.GameObject.GetComponent<Text>()];
        map.Button = [friends, null, null, null, null, null, null, null, null, full];
        map.item = item.GameObject;
        map.Refilltext = full.Transform.Find("Cost/Cost (1)")!.GameObject.GetComponent<Text>();
        refill.GameObject.SetActive(false);
        map.Refill = refill.GameObject;
        return refill.GameObject;
    }

    /// <summary>
    /// The home's form on <paramref name="top"/>: under "heart" the count "num" with its copy "num/num", the full
    /// mark "full", the caption "Text" and the time to full hearts "time/Text"; the full refill "Btn/Jinbi" with
    /// its price "count" and the coloured copy "count/count"; the ad "Btn/ADS"; the close "Close". Hidden.
    /// </summary>
    public static GameObject BuildHome(MainSceneCtrl home, Transform top, Action close)
    {
        var panel = Ui.Image("HeartPlane", top, UiArt.Get("panel"), new Vector2(0, -10), new Vector2(980, 760));
        var root = panel.Transform;
        PopupAnimations.AddTo(panel.GameObject);
        Ui.Label("Title", root, "体力", 64, new Vector2(0, 300), new Vector2(600, 90), DataLoader.NormalText);
        var heart = Ui.Rect("heart", root, new Vector2(0, 120), new Vector2(700, 260));
        Ui.AddConfigured<AtlasPicture>(Ui.Image("Heart", heart, null, new Vector2(-110, 20), new Vector2(170, 170)).GameObject,
            p => (p.Atlas, p.Sprite) = ("MainSceneUi", "propheart"));
        var count = Ui.Label("num", heart, "", 84, new Vector2(90, 20), new Vector2(200, 110), CountShade);
        Ui.Label("num", count.Transform, "", 84, new Vector2(-3, 4), new Vector2(200, 110), CountFace);
        Ui.Label("full", heart, "体力已满", 44, new Vector2(0, -100), new Vector2(500, 60), Color.FromHex("#45A045")).GameObject.SetActive(false);
        Ui.Label("Text", heart, Timer.RefillCaption, 36, new Vector2(0, -90), new Vector2(600, 50), DataLoader.NormalText);
        var clock = Ui.Image("time", heart, UiArt.Get("button_pink"), new Vector2(0, -150), new Vector2(300, 76), new Color(1, 1, 1, 0.5f));
        Ui.Label("Text", clock.Transform, "", 48, new Vector2(0, 2), new Vector2(300, 76), Color.FromHex("#C2416B"));
        var buttons = Ui.Rect("Btn", root, new Vector2(0, -230), new Vector2(900, 160));
        var ad = AdItem(buttons, new Vector2(-220, 0), "看视频+5", null, home.ShowTiliAd);
        ad.GameObject.Name = "ADS";
        ad.GameObject.AddComponent<ButtonAnim>();
        Ui.AddConfigured<AtlasPicture>(ad.Transform.Find("ads")!.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Ads"));
        var full = Ui.Button("Jinbi", buttons, "补满体力", new Vector2(200, 0), new Vector2(400, 130), 42, UiArt.Get("button_green"));
        full.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(0, 24);
        Ui.AddConfigured<AtlasPicture>(Ui.Image("Gold", full.Transform, null, new Vector2(-70, -30), new Vector2(56, 56)).GameObject,
            p => (p.Atlas, p.Sprite) = ("MainSceneUi", "Gold"));
        var price = Ui.Label("count", full.Transform, "", 40, new Vector2(22, -32), new Vector2(180, 56), new Color(0.2f, 0.08f, 0.05f, 0.6f));
        Ui.Label("count", price.Transform, "", 40, new Vector2(-2, 2), new Vector2(180, 56), home.gold);
        full.OnClick.AddListener(home.BuyFullHeart);
        full.GameObject.AddComponent<ButtonAnim>();
        var shut = Ui.Button("Close", root, "×", new Vector2(450, 340), new Vector2(100, 100), 56, UiArt.Get("button_orange"));
        ButtonClips.AddTo(shut.GameObject);
        shut.OnClick.AddListener(close);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Makes a picture of a sprite of an atlas: at once in the play scene, once the atlases are loaded on the map.</summary>
    private delegate Image Picture(string name, Transform parent, string atlas, string sprite, Vector2 position, Vector2 size, Vector2? anchor = null);

    private static Image Now(string name, Transform parent, string atlas, string sprite, Vector2 position, Vector2 size, Vector2? anchor = null) =>
        Ui.Image(name, parent, PlayPopups.Art(atlas, sprite), position, size, anchor: anchor);

    /// <summary>The heart picture and its count "Text" with the outline copy "Text/Text (1)"; returns the count.</summary>
    private static Text Hearts(Transform item, Vector2 heart, Vector2 number, Picture picture)
    {
        picture("Heart", item, "MainSceneUi", "propheart", heart, new Vector2(170, 170));
        var count = Ui.Label("Text", item, "", 84, number, new Vector2(200, 110), CountShade);
        Ui.Label("Text (1)", count.Transform, "", 84, new Vector2(-3, 4), new Vector2(200, 110), CountFace);
        return count;
    }

    /// <summary>The ad item "Item_Ad" with its icon "ads".</summary>
    private static Button AdItem(Transform parent, Vector2 position, string caption, Sprite? face, Action watch)
    {
        var ad = Ui.Button("Item_Ad", parent, caption, position, new Vector2(340, 130), 42, face ?? UiArt.Get("button_purple"));
        ad.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(40, 4);
        Ui.Image("ads", ad.Transform, null, new Vector2(-110, 2), new Vector2(80, 80));
        ad.OnClick.AddListener(watch);
        return ad;
    }

    /// <summary>The full refill "Item_full": its caption, the gold icon, the price "Cost" and its coloured copy "Cost/Cost (1)"; with its pulse.</summary>
    private static Button FullItem(Transform parent, Vector2 position, Action buy, Picture picture)
    {
        var full = Ui.Button("Item_full", parent, "补满体力", position, new Vector2(400, 130), 42, UiArt.Get("button_green"));
        full.Transform.Find("Text")!.RectTransform!.AnchoredPosition = new Vector2(0, 24);
        picture("Gold", full.Transform, "MainSceneUi", "Gold", new Vector2(-70, -30), new Vector2(56, 56));
        var price = Ui.Label("Cost", full.Transform, "", 40, new Vector2(22, -32), new Vector2(180, 56), new Color(0.2f, 0.08f, 0.05f, 0.6f));
        Ui.Label("Cost (1)", price.Transform, "", 40, new Vector2(-2, 2), new Vector2(180, 56), Color.FromHex("#FFE14D"));
        full.OnClick.AddListener(buy);
        full.GameObject.AddComponent<ButtonAnim>();
        return full;
    }
}
