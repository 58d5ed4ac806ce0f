using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Hearts in the home: the counter with the time to the next heart, the full mark or the unlimited countdown, one
// heart back every 6 minutes, and the refill panel with its ad and its full refill for gold.
public sealed partial class MainSceneCtrl
{
    private readonly HeartClock _hearts = new();

    /// <summary>The refill panel is open and its figures follow the hearts.</summary>
    public bool isRefillShow;

    /// <summary>The normal colour of the refill's price.</summary>
    public Color gold = Color.FromHex("#FFE14D");

    public static readonly Color PriceShort = Color.FromHex("#FF4A4A");

    public static readonly DateTime NoUnlimitedHearts = new(1900, 1, 1);

    /// <summary>The gold price of a full refill in the home.</summary>
    public static int RefillPrice(Player p) => RefillPanel.Price(p, RefillPanel.PlayFullPrice);

    /// <summary>A span as minutes (all of them, days included) and seconds, two digits at least each; 00:00 for a span past.</summary>
    public static string SpanText(TimeSpan span)
    {
        if (span < TimeSpan.Zero) span = TimeSpan.Zero;
        return HeartClock.Text((int)span.TotalMinutes, span.Seconds);
    }

    private static void Put(GameObject? go, string text)
    {
        if (go?.GetComponent<Text>() is { } label && label.Content != text) label.Content = text;
    }

    private static void ShowIf(GameObject? go, bool on)
    {
        if (go.IsAlive() && go.ActiveSelf != on) go.SetActive(on);
    }

    private GameObject? CountGroup => energy?.Transform.Parent?.GameObject;

    private readonly TextCache _counterTime = new(), _refillTime = new();

    /// <summary>The heart counter: the unlimited countdown, or the count with the full mark or the time to the next heart.</summary>
    public void EnergyCheck()
    {
        var p = HomePlayer;
        var now = Clock.Now;
        if (p.InfiniteHeartTime > now)
        {
            ShowIf(energy_Infinite, true);
            ShowIf(energy_full, false);
            ShowIf(energy_time, true);
            ShowIf(CountGroup, false);
            Put(energy_time, _counterTime.Of(p.InfiniteHeartTime - now));
            return;
        }
        if (p.InfiniteHeartTime != NoUnlimitedHearts)
        {
            p.InfiniteHeartTime = NoUnlimitedHearts;
            play.playerSave(p);
        }
        ShowIf(CountGroup, true);
        ShowIf(energy_Infinite, false);
        bool full = p.energy >= p.energy_limit;
        ShowIf(energy_full, full);
        ShowIf(energy_time, !full);
        if (!full) Put(energy_time, _counterTime.Of(_hearts.Due(p) - now));
        if (!RewardCountersHeld) ShowHeartCount(p);
    }

    private readonly IntText _count = new();

    private void ShowHeartCount(Player p)
    {
        string text = _count.Of(p.energy);
        Put(energy, text);
        Put(CountGroup, text);
    }

    /// <summary>One heart when one is due, saved (online when the network is there); the open refill panel's figures; the ad red dots.</summary>
    public void EnergyRecovery()
    {
        var p = HomePlayer;
        if (_hearts.Recover(p))
        {
            if (!RewardCountersHeld) ShowHeartCount(p);
            play.playerSave(p);
            if (DataLoader.CheckNetwork()) play.playerSaveOnline(p);
        }
        if (isRefillShow) RefreshRefill(p, live: true);
    }

    private GameObject? RefillPart(string path) => HeartPlane?.Transform.Find(path)?.GameObject;

    private readonly IntText _refillCount = new(), _refillPrice = new();

    /// <summary>The refill panel's hearts, its full mark or its time to full hearts (when <paramref name="live"/>), and the full refill's price.</summary>
    private void RefreshRefill(Player p, bool live)
    {
        string count = _refillCount.Of(p.energy);
        Put(RefillPart("heart/num"), count);
        Put(RefillPart("heart/num/num"), count);
        bool full = p.energy >= p.energy_limit;
        ShowIf(RefillPart("heart/full"), full);
        ShowIf(RefillPart("heart/Text"), !full);
        if (live) ShowIf(RefillPart("heart/time"), !full);
        ShowIf(RefillPart("Btn/Jinbi"), !full);
        if (full) return;
        if (live) Put(RefillPart("heart/time/Text"), _refillTime.Of(_hearts.Due(p).AddMinutes((p.energy_limit - p.energy) * 6 - 6) - Clock.Now));
        int price = Math.Max(0, RefillPrice(p));
        string priceText = _refillPrice.Of(price);
        Put(RefillPart("Btn/Jinbi/count"), priceText);
        Put(RefillPart("Btn/Jinbi/count/count"), priceText);
        if (RefillPart("Btn/Jinbi/count/count")?.GetComponent<Text>() is { } coloured)
        {
            var colour = p.soap < price ? PriceShort : gold;
            if (coloured.Color != colour) coloured.Color = colour;
        }
    }

    /// <summary>Opens the refill panel: the ad at 20 hearts or fewer while the heart ad is on, the count, and the full refill's price below the limit.</summary>
    public void RefillShow()
    {
        if (UIClickTime > 0) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.ClickBtn();
        var p = HomePlayer;
        bool ad = DataBaseLoad.Hub.IsGGtili && p.energy <= 20;
        ShowIf(RefillPart("Btn/ADS"), ad);
        // Without the ad the full refill stands in the middle.
        if (RefillPart("Btn/Jinbi")?.RectTransform is { } place) place.AnchoredPosition = new System.Numerics.Vector2(ad ? 200 : 0, 0);
        isRefillShow = true;
        // With nothing to buy (full and no ad) the panel closes up round the hearts.
        FitRefill(!ad && p.energy >= p.energy_limit);
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(HeartPlane, 0);
        Func.CallAnim(0, RefillPart("Close"), "CloseAppear");
        RefreshRefill(p, live: false);
    }

    /// <summary>The refill panel's height and the places of its title, close and hearts: short without buttons, else full.</summary>
    private void FitRefill(bool compact)
    {
        if (HeartPlane?.RectTransform is not { } panel) return;
        float h = compact ? 520 : 760;
        panel.SizeDelta = new System.Numerics.Vector2(panel.SizeDelta.X, h);
        void At(string path, float x, float y)
        {
            if (RefillPart(path)?.RectTransform is { } rt) rt.AnchoredPosition = new System.Numerics.Vector2(x, y);
        }
        At("Title", 0, h / 2 - 80);
        At("Close", 450, h / 2 - 40);
        At("heart", 0, compact ? -10 : 120);
    }

    /// <summary>Closes the refill panel; opened for want of hearts by the level panel, the level panel opens again 0.8 s later.</summary>
    public void RefillClose()
    {
        SoundController.Sound?.ClickBtn();
        UIClickTime = 0.7f;
        isRefillShow = false;
        Func.PlayAnim(RefillPart("Close"), "Button5-11", 0);
        TanChuKuangCloseAnim(HeartPlane, 0, true, () => Pause_UI.AliveOrNull()?.SetActive(false));
        if (!MapToBuyenergy) return;
        TimeMgr.Wait(0.8f, () =>
        {
            MapToBuyenergy = false;
            if (this.IsAlive()) ShowMapUI(-1);
        });
    }

    /// <summary>The full refill for gold: without the price in gold the panel goes and nothing is bought; else the one purchase, then the close.</summary>
    public void BuyFullHeart()
    {
        var p = HomePlayer;
        int price = RefillPrice(p);
        if (price < 0 || p.soap < price)
        {
            isRefillShow = false;
            HeartPlane.AliveOrNull()?.SetActive(false);
            Pause_UI.AliveOrNull()?.SetActive(false);
            CheckGuangGaoRedPoint();
            return;
        }
        Timer.BuyFullHearts(p, price, play);
        if (CheckNetwork()) play.playerSaveOnline(p);
        ShowHeartCount(p);
        PutText(Gold, "soap/count", p.soap);
        RefillClose();
        CheckGuangGaoRedPoint();
    }

    /// <summary>A span's text, built again only when its minutes or seconds change.</summary>
    private sealed class TextCache
    {
        private long _shown = -1;
        private string _text = "";

        public string Of(TimeSpan span)
        {
            if (span < TimeSpan.Zero) span = TimeSpan.Zero;
            long key = (long)span.TotalMinutes * 60 + span.Seconds;
            if (key != _shown) (_shown, _text) = (key, SpanText(span));
            return _text;
        }
    }

    /// <summary>A number's text, built again only when it changes.</summary>
    private sealed class IntText
    {
        private int _shown = int.MinValue;
        private string _text = "";

        public string Of(int value)
        {
            if (value != _shown) (_shown, _text) = (value, SaveFormat.Num(value));
            return _text;
        }
    }
}
