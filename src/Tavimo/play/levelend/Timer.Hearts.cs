using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Hearts while a level is open: one back every 6 minutes, the refill panel with its live count and time to full
// hearts, its full refill for gold and its ad button, and the daily share for 30 gold.
public partial class Timer
{
    public const string RefillCaption = "体力恢复至满需要时间";

    /// <summary>The daily share's gold.</summary>
    public const int ShareGold = 30;

    public readonly HeartClock hearts = new();

    /// <summary>The labels as last written, so that a frame writes only what changed.</summary>
    private int _shownHearts = -1, _shownMinutes = -1, _shownSeconds = -1;

    /// <summary>One heart when due, saved; while the refill panel is open its count and its time to full hearts.</summary>
    public void EnergyRecovery()
    {
        if (DataLoader.player is not { } player) return;
        if (hearts.Recover(player)) HeartClock.Save(player, play);
        if (!isRefillShow) return;
        if (player.energy != _shownHearts)
        {
            _shownHearts = player.energy;
            string count = SaveFormat.Num(player.energy);
            SetText(Child<Text>(Refill, "2/Item/Text"), count);
            SetText(Child<Text>(Refill, "2/Item/Text/Text (1)"), count);
        }
        if (player.energy >= player.energy_limit) return;
        SetText(Child<Text>(Refill, "2/Item/Text (2)"), RefillCaption);
        var (minutes, seconds) = HeartClock.MinutesSeconds(hearts.Due(player).AddMinutes((player.energy_limit - player.energy) * 6 - 6) - Clock.Now);
        if (minutes != _shownMinutes || seconds != _shownSeconds)
        {
            (_shownMinutes, _shownSeconds) = (minutes, seconds);
            SetText(Child<Text>(Refill, "2/timer/Text"), HeartClock.Text(minutes, seconds));
        }
        var full = Child(Refill, "2/Btn/Item_full");
        if (full?.GetComponent<Button>() is { Enabled: false } button) button.Enabled = true;
        if (full is { ActiveSelf: false }) full.SetActive(true);
    }

    private static void SetText(Text? label, string text)
    {
        if (label != null && label.Content != text) label.Content = text;
    }

    /// <summary>
    /// Opens the refill panel in the popup frame on the plain background: the ad button while the heart ad is on,
    /// and below full hearts the full refill's price, yellow when the gold covers it, else red.
    /// </summary>
    public void RefillShow()
    {
        isRefillShow = true;
        (_shownHearts, _shownMinutes, _shownSeconds) = (-1, -1, -1);
        if (PopUpUIObj.IsAlive()) PopUpUIObj.Transform.LocalScale = System.Numerics.Vector3.One;
        Show(PopUpUIObj, true);
        Show(PopUpUIBack, true);
        Show(G02, false);
        Show(G01, true);
        Show(Refill, true);
        var ad = Child(Refill, "2/Btn/Item_Ad");
        bool adOn = DataBaseLoad.Hub.IsGGtili;
        Show(ad, adOn);
        if (adOn)
        {
            if (ad?.GetComponent<Image>() is { } face) face.Sprite = PlayPopups.Art("Button", "4") ?? face.Sprite;
            if (Child<Image>(ad, "ads") is { } icon) icon.Sprite = PlayPopups.Art("MainSceneUi", "Ads") ?? icon.Sprite;
        }
        // Without the ad button the full refill stands in the middle.
        if (Child(Refill, "2/Btn/Item_full")?.RectTransform is { } place) place.AnchoredPosition = new System.Numerics.Vector2(adOn ? 200 : 0, -230);
        if (DataLoader.player is not { } player || player.energy >= player.energy_limit) return;
        int price = Math.Max(0, RefillPanel.Price(player, RefillPanel.PlayFullPrice));
        Show(Child(Refill, "2/Btn/Item_full"), true);
        string text = SaveFormat.Num(price);
        SetText(Child<Text>(Refill, "2/Btn/Item_full/Cost"), text);
        SetText(Child<Text>(Refill, "2/Btn/Item_full/Cost/Cost (1)"), text);
        if (Child<Text>(Refill, "2/Btn/Item_full/Cost/Cost (1)") is { } coloured && ButtonActionController.Click is { } colours)
            coloured.Color = player.soap >= price ? colours.yellow : colours.red;
    }

    /// <summary>
    /// The one full heart refill for gold, behind the level's and the home's: hearts up to the limit (never down),
    /// the gold taken, the daily task of gold spent told, saved locally. The caller has checked the gold.
    /// </summary>
    public static void BuyFullHearts(Player p, int price, PlayerUtils saver)
    {
        p.energy = Math.Max(p.energy, p.energy_limit);
        p.soap -= price;
        DataLoader.FinishdailyTaskMission(5, price);
        TaikingDataCtrl.GoldCost("购买体力", 1);
        saver.playerSave(p);
    }

    /// <summary>The full refill button: a gold purchase of kind 5 at the full refill's price.</summary>
    public void BuyFullHeart()
    {
        if (DataLoader.player is not { } player) return;
        TypeNum = 5;
        if (cost != null) cost.Content = SaveFormat.Num(RefillPanel.Price(player, RefillPanel.PlayFullPrice));
        IsCanBuy();
    }

    /// <summary>
    /// The daily share: a random share line of "JiubaShare" (title and description, split at a tab) is shared, and
    /// a second later, whatever the share did, the server hears of it and the player gets 30 gold, saved.
    /// </summary>
    public void FenXiangIncChang()
    {
        Log.Info("FenXiangIncChang");
        if (ShareLine() is var (title, description) && DataLoader.player is { } player)
            VandrelSDkCtrl.ShareWebPage(VandrelSDkCtrl.SharePage, "icon", title, description, 1, SaveFormat.Num(player.Unlocklevel),
                SaveFormat.Num(player.Head), player.PlayerName, DataBaseLoad.Hub.iClientId);
        TimeMgr.Wait(1f, () =>
        {
            Profile.Protocal.WeiXinDaily();
            if (DataLoader.player is not { } p) return;
            p.soap += ShareGold;
            new PlayerUtils().playerSave(p);
        });
    }

    /// <summary>A random line of the share texts <paramref name="asset"/> that holds a title and a description; none, logged, when there is no such line.</summary>
    public static (string title, string description)? ShareLine(string asset = "JiubaShare")
    {
        string? text = DataBaseLoad.Hub.configurationAB?.LoadText(asset)?.Text;
        var lines = (text ?? "").Split('\n').Select(l => l.TrimEnd('\r').Split('\t')).Where(f => f.Length >= 2).ToList();
        if (lines.Count == 0)
        {
            Log.Error(text == null ? $"share texts \"{asset}\" are missing; nothing is shared" : $"share texts \"{asset}\" hold no title and description; nothing is shared");
            return null;
        }
        var pick = lines[Rng.Range(0, lines.Count)];
        return (pick[0], pick[1]);
    }
}
