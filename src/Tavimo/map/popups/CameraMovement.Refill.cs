using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The heart refill view of the map's popup: what it shows as it opens (the friends button once friends are
// unlocked, the hearts ad while the player holds 20 or fewer, the full refill's price), its close, and its two
// ways to hearts: gold, paid by the gold purchase, and the rewarded ad. While it is open the hearts' frame step
// keeps its texts and layout current.
public sealed partial class CameraMovement
{
    /// <summary>The refill view, a child of the popup.</summary>
    public GameObject? Refill;

    /// <summary>The achievement list's back panel; the list is open while its grandparent shows.</summary>
    public GameObject? AchiBack;

    /// <summary>The hearts ad is offered at this many hearts or fewer.</summary>
    public const int AdHeartsAtMost = 20;

    public const string FullNotice = "Your Lives Is Full";

    /// <summary>Opens the refill view and fills it for the hearts of now.</summary>
    public void RefillShow()
    {
        if (AchiBack.IsAlive() && AchiBack.Transform.Parent?.Parent?.GameObject is { ActiveSelf: true }) AchievementClose();
        if (DataLoader.player is not { } p) return;
        var body = Refill?.Transform.Find("2");
        bool friends = p.Unlocklevel > sociallevel;
        SetShown(body?.Find("Button")?.GameObject, friends);
        SetShown(body?.Find("Text (1)")?.GameObject, friends);
        var ad = body?.Find("Item_Ad");
        var full = body?.Find("Item_full");
        if (DataBaseLoad.Hub.IsGGtili && p.energy <= AdHeartsAtMost)
        {
            MapArt.Bind(ad, "", MapArt.DefaultAtlas, "btn1", false, "Refill/Item_Ad");
            MapArt.Bind(ad, "ads", MapArt.DefaultAtlas, "ads", false, "Refill/Item_Ad");
            SetShown(ad?.GameObject, true);
            if (full != null) full.LocalPosition = full.LocalPosition with { X = -215 };
        }
        else
        {
            SetShown(ad?.GameObject, false);
            if (full != null)
            {
                full.LocalPosition = full.LocalPosition with { X = 0 };
                full.GameObject.GetComponent<ButtonAnim>()?.SetPos(Vector3.One, full.LocalPosition);
            }
        }
        isRefillShow = true;
        SetShown(Refill, true);
        bool missing = p.energy < p.energy_limit;
        SetText(Item(textList, 0), missing ? NextHeartHeadline(_hearts.Due(p) - Clock.Now) : FullNotice);
        _shownRefillHearts = -1;
        // The level view freezes the map's frame step, so the time to full hearts is written as the view opens too.
        if (missing) ShowTimeToFull(p);
        var count = Item(textList, 5);
        string lacking = SaveFormat.Num(Math.Max(0, p.energy_limit - p.energy));
        SetText(count, lacking);
        SetText(count?.Transform.Parent?.GameObject.GetComponent<Text>(), lacking);
        var gold = Item(Button, 9);
        SetShown(gold?.GameObject, missing);
        if (!missing || gold?.Transform.Find("Cost") is not { } cost) return;
        string price = SaveFormat.Num(RefillPanel.Price(p, RefillPanel.MapFullPrice));
        SetText(cost.GameObject.GetComponent<Text>(), price);
        if (cost.ChildCount > 0) SetText(cost.GetChild(0).GameObject.GetComponent<Text>(), price);
    }

    /// <summary>The headline as the view opens: "00:" + the minutes part + ":" + the seconds part, without leading zeros, + " Refill '1 heart'".</summary>
    public static string NextHeartHeadline(TimeSpan left) =>
        "00:" + SaveFormat.Num(left.Minutes) + ":" + SaveFormat.Num(left.Seconds) + " Refill '1 heart'";

    /// <summary>The refill view closes: the native banner goes, the frame refresh stops at once and the view hides 0.35 s later.</summary>
    public void RefillHide()
    {
        DataBaseLoad.NativeAdClose();
        isRefillShow = false;
        var refill = Refill;
        TimeMgr.Wait(0.35f, () => refill.AliveOrNull()?.SetActive(false));
    }

    /// <summary>The full refill for gold: a purchase of kind 4 at the price of the hearts missing, paid by <see cref="Yes"/>. A heart limit below 1 buys nothing.</summary>
    public void BuyFullHeart()
    {
        if (DataLoader.player is not { } p) return;
        buyproptype = 4;
        int price = RefillPanel.Price(p, RefillPanel.MapFullPrice);
        if (price < 0) return;
        if (buyHeartCost != null) buyHeartCost.Content = SaveFormat.Num(price);
        Yes();
    }
}
