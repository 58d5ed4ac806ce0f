using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home's rewarded ads: the ask entry, the coin-ad icon with its cool-down and level bar, the energy ad and the
// red dots on the coin counter, the heart counter and the avatar.
public sealed partial class MainSceneCtrl
{
    /// <summary>The right-hand icons; "guanggao" is the coin-ad icon ("Text", "time", "hongdian", "level/level", "level/Image/fill").</summary>
    public GameObject? rightIconGroup;

    /// <summary>The avatar entry, whose "hongdian" is the clothes ad's red dot.</summary>
    public GameObject? ruleContent;

    /// <summary>Minutes of the coin ad's, the store props offer's, the clothes ad's and the red packet's cool-downs.</summary>
    public int guanggaoTime = 30, storeGuangGaoTime = 5, clothesGuanggaoTime = 5, hongBaoGuangGaoTime = 5;

    /// <summary>The coin-ad icon shows above this unlocked level.</summary>
    public static int videoGuangGaolevel;

    private GameObject? _coinDot, _heartDot, _avatarDot;

    /// <summary>
    /// Asks the game server whether the ad of placement <paramref name="adtype"/> may play, paying the last reward row
    /// with the id <paramref name="type"/> (an empty row when none has it). The home's and the levels' ad buttons ask here.
    /// </summary>
    public static void GuangGaoReward(int type, string datatype, string adtype) =>
        Profile.Protocal.GetGuanggaoRewaed(AdPlacements.RowOf(type), datatype, adtype);

    private GameObject? CoinAdIcon => rightIconGroup.AliveOrNull()?.Transform.Find("guanggao")?.GameObject;

    /// <summary>
    /// Lays out the coin-ad icon: hidden without network, login, chances or a high enough level; otherwise cooling
    /// while its stored end lies ahead (button off, the countdown shown), else available (caption and red dot).
    /// </summary>
    public void GuanggaoIcon()
    {
        if (CoinAdIcon is not { } icon) return;
        var hub = DataBaseLoad.Hub;
        if (!CheckNetwork() || !hub.IsNet || !hub.IsGuanggaoB || (DataLoader.player?.Unlocklevel ?? 0) <= videoGuangGaolevel)
        {
            icon.SetActive(false);
            return;
        }
        icon.SetActive(true);
        if (icon.GetComponent<Button>() is { } button)
        {
            button.Interactable = false;
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(CoinAdTap);
        }
        if (AdCooldowns.End(AdCooldowns.Home) is { } end && end > Clock.Now) CoinAdCooling(icon, end);
        else CoinAdAvailable();
    }

    /// <summary>A tap asks for the coin ad with one of its two rows at even odds; the red dot goes.</summary>
    private void CoinAdTap()
    {
        GuangGaoReward(AdPlacements.CoinRow(), "1", "2");
        Show(CoinAdIcon, "hongdian", false);
    }

    /// <summary>The coin ad's look while it can be taken: button on, caption and red dot shown, countdown hidden.</summary>
    public void CoinAdAvailable()
    {
        if (CoinAdIcon is not { } icon) return;
        if (icon.GetComponent<Button>() is { } button) button.Interactable = true;
        Show(icon, "Text", true);
        Show(icon, "hongdian", true);
        Show(icon, "time", false);
    }

    private static void CoinAdCooling(GameObject icon, DateTime end)
    {
        if (icon.GetComponent<Button>() is { } button) button.Interactable = false;
        Show(icon, "Text", false);
        Show(icon, "time", true);
        Show(icon, "hongdian", false);
        icon.Transform.Find("time")?.GameObject.GetComponent<TimeLimitCountDown>()?.StartTo(end);
    }

    /// <summary>After a paid coin ad: the 30-minute cool-down stored and counted down, the button off; the red dot as it was.</summary>
    public void StartGuangGaoCountDown()
    {
        var end = Clock.Now.AddMinutes(guanggaoTime);
        AdCooldowns.SetEnd(AdCooldowns.Home, end);
        if (CoinAdIcon is not { } icon) return;
        Show(icon, "Text", false);
        Show(icon, "time", true);
        icon.Transform.Find("time")?.GameObject.GetComponent<TimeLimitCountDown>()?.StartTo(end);
        if (icon.GetComponent<Button>() is { } button) button.Interactable = false;
    }

    /// <summary>The coin ad's level ("Lv3", "MAX" for the day's last) and its progress towards the cumulative reward.</summary>
    public void SetJinbiGuanggaoLv(int level)
    {
        var hub = DataBaseLoad.Hub;
        SetAdLevel(CoinAdIcon, level, hub.jinbimaxtimes, hub.jinbitimes, hub.jinbimax);
    }

    /// <summary>The same for the clothes store's coin ad.</summary>
    public void SetFuzhuangbiGuanggaoLv(int level)
    {
        var hub = DataBaseLoad.Hub;
        SetAdLevel(ClothesAdButton, level, hub.fuzhuangbimaxtimes, hub.fuzhuangbitimes, hub.fuzhuangbimax);
    }

    /// <summary>The clothes store's coin-ad button.</summary>
    public GameObject? ClothesAdButton => ClothesStore.AliveOrNull()?.Transform.Find("Back/money/guanggao")?.GameObject;

    /// <summary>A full count of 0 (before the login reply) leaves the bar empty.</summary>
    private static void SetAdLevel(GameObject? button, int level, int dayMax, int progress, int full)
    {
        if (button == null) return;
        if (button.Transform.Find("level/level")?.GameObject.GetComponent<Text>() is { } text)
            text.Content = level == dayMax ? "MAX" : "Lv" + SaveFormat.Num(level);
        if (button.Transform.Find("level/Image/fill")?.GameObject.GetComponent<Image>() is { } fill)
            fill.FillAmount = full == 0 ? 0 : progress / (float)full;
    }

    /// <summary>The red dot of the coin ad, or of the clothes ad, lit when the day's run of ads ended without a reward.</summary>
    public void ShowAdButtonDot(bool clothes) => Show(clothes ? ClothesAdButton : CoinAdIcon, "hongdian", true);

    /// <summary>
    /// The home's ad red dots, every frame: the coin counter's for the store's props offer off its cool-down, or else
    /// its refill offer below 20 hearts; the heart counter's for the energy ad below 20 hearts; the avatar's for the
    /// clothes ad off its cool-down.
    /// </summary>
    public void CheckGuangGaoRedPoint()
    {
        var hub = DataBaseLoad.Hub;
        var now = Clock.Now;
        int energy = DataLoader.player?.energy ?? 0;
        bool coin = hub.IsGuanggaoI ? !AdCooldowns.Cooling(AdCooldowns.Store, now) : hub.IsGuanggaoJ && energy <= 19;
        SetDot(ref _coinDot, Gold, "soap/hongdian", coin);
        SetDot(ref _heartDot, Heart, "energy/hongdian", hub.IsGGtili && energy < 20);
        SetDot(ref _avatarDot, ruleContent, "hongdian", hub.IsGuanggaoD && !AdCooldowns.Cooling(AdCooldowns.Clothes, now));
    }

    private static void SetDot(ref GameObject? dot, GameObject? owner, string path, bool shown)
    {
        if (!dot.IsAlive()) dot = owner.AliveOrNull()?.Transform.Find(path)?.GameObject;
        if (dot != null && dot.ActiveSelf != shown) dot.SetActive(shown);
    }

    /// <summary>The energy ad: five hearts for a video, asked for as it stands.</summary>
    public void ShowTiliAd() => AdPlacements.Ask(9);

    private static void Show(GameObject? root, string path, bool shown)
    {
        if (root.AliveOrNull()?.Transform.Find(path)?.GameObject is { } go) go.SetActive(shown);
    }
}
