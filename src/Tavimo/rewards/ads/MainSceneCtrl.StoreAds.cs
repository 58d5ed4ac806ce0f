using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The store's ad section: the props offer (a booster drawn from "SuiJiDaoJu", better odds on the day's last chance,
// five minutes between two) and the refill offer (hearts up to 25), each paid by one video, and the props help list.
public sealed partial class MainSceneCtrl
{
    public const string PropsOffer = "props", RefillOffer = "refill";

    /// <summary>Hearts the refill offer fills up to, and the preset text shown when they are there already.</summary>
    public const int RefillHearts = 25, HeartsFullPreset = 31;

    public const float NoticeSeconds = 1.5f;

    /// <summary>The store's ad section (offers "props" and "refill"), the props help panel, its list and the list's row.</summary>
    public GameObject? storeGuangGaoParent, randomHelp, randomDaoJuParent, randomDaoJuPre;

    /// <summary>The home's short notice: "MengxinDuihuan" and its twin "MengxinDuihuan/MengxinDuihuan" carry its text.</summary>
    public GameObject? FurnitureAnniu;

    /// <summary>The reward position drawn for the pending props ad; 0 for none.</summary>
    public int storeGuangGaoRewardIndex;

    /// <summary>The props offer's up state (one chance left), and the hearts-full notice showing.</summary>
    public bool isUPProp, storeGuangGaoTiShi;

    private GameObject? Offer(string name) => storeGuangGaoParent.AliveOrNull()?.Transform.Find(name)?.GameObject;

    /// <summary>Lays both offers out from the chances, the flags and the props cool-down.</summary>
    public void StoreGuangGao()
    {
        var hub = DataBaseLoad.Hub;
        var props = Offer(PropsOffer);
        if (hub.IsGuanggaoI)
        {
            if (hub.storeGuanggaoI == 1) UpState(props);
            if (AdCooldowns.End(AdCooldowns.Store) is { } end && end > Clock.Now) OfferCounting(props, end);
            else OfferAvailable(props, hub.storeGuanggaoI);
        }
        else OfferWaitingOrSpent(props, hub.storeGuanggaoI);
        var refill = Offer(RefillOffer);
        if (hub.IsGuanggaoJ) OfferAvailable(refill, hub.storeGuanggaoJ);
        else OfferWaitingOrSpent(refill, hub.storeGuanggaoJ);
    }

    /// <summary>Draws the props reward (0 to 9999 against the bounds of the state) and asks for its ad.</summary>
    public void SeeStoreGuangGaoForProp()
    {
        int draw = Rng.Range(0, 10000);
        var table = DataBaseLoad.Hub.MySuiJiDaoJuInfo;
        Log.Info("store props draw " + SaveFormat.Num(draw));
        if (isUPProp) Log.Info("store props up bounds " + SaveFormat.Join(table.Select(t => t.UPquan), ','));
        if (SuiJiDaoJu.Draw(table, draw, isUPProp) is { } line)
        {
            storeGuangGaoRewardIndex = line.reWardIndex;
            if (isUPProp) Log.Info("store props up reward position " + SaveFormat.Num(line.reWardIndex));
        }
        GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "17");
    }

    /// <summary>Below 25 hearts asks for the refill ad; at 25 or more shows "体力已满" for 1.5 s, and taps meanwhile do nothing.</summary>
    public void SeeStoreGuangGaoForRefill()
    {
        if ((DataLoader.player?.energy ?? 0) < RefillHearts)
        {
            GuangGaoReward((int)GuanggaoRewardType.GuanggaoD1, "1", "18");
            return;
        }
        if (storeGuangGaoTiShi) return;
        storeGuangGaoTiShi = true;
        ShowNotice(Preset(HeartsFullPreset));
        TimeMgr.Wait(NoticeSeconds, () =>
        {
            storeGuangGaoTiShi = false;
            if (FurnitureAnniu.IsAlive()) FurnitureAnniu.SetActive(false);
        });
    }

    private void ShowNotice(string text)
    {
        if (!FurnitureAnniu.IsAlive()) return;
        FurnitureAnniu.SetActive(true);
        foreach (var path in (string[])["MengxinDuihuan", "MengxinDuihuan/MengxinDuihuan"])
            if (FurnitureAnniu.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>A paid props ad: the drawn reward in the popup, which grants it, then the offer cools down. The draw is spent either way.</summary>
    public void GetStoreGuangGaoForProps()
    {
        int position = storeGuangGaoRewardIndex;
        storeGuangGaoRewardIndex = 0;
        if (position == 0) return;
        isUPProp = false;
        if (position < 1 || position > DataLoader.MyRewardData.Count)
        {
            Log.Error($"store props: SuiJiDaoJu names reward row {position}, outside the reward table of {DataLoader.MyRewardData.Count}; nothing granted");
            return;
        }
        needPropeffect = false;
        GetPropShow(DataLoader.MyRewardData[position - 1], 1, false, false);
        CheckStoreGuangGaoForProps();
    }

    /// <summary>The props offer after its ad: the up state again at one chance, then cooling five minutes (stored) while chances are left.</summary>
    public void CheckStoreGuangGaoForProps()
    {
        var hub = DataBaseLoad.Hub;
        var props = Offer(PropsOffer);
        if (hub.storeGuanggaoI == 1) UpState(props);
        Show(props, "Btn/doing", false);
        Show(props, "Btn/done", true);
        if (!hub.IsGuanggaoI)
        {
            OfferWaitingOrSpent(props, hub.storeGuanggaoI);
            return;
        }
        var end = Clock.Now.AddMinutes(storeGuangGaoTime);
        AdCooldowns.SetEnd(AdCooldowns.Store, end);
        OfferCounting(props, end);
    }

    /// <summary>A paid refill ad: hearts up to 25 (none taken above it) in the popup, which grants them; the offer is spent until the store opens again.</summary>
    public void GetStoreGuangGaoForRefill()
    {
        int amount = Math.Max(0, RefillHearts - (DataLoader.player?.energy ?? 0));
        needPropeffect = false;
        GetPropShow("1008_" + SaveFormat.Num(amount), 1, false);
        var refill = Offer(RefillOffer);
        Show(refill, "Btn/doing", false);
        Show(refill, "Btn/done", true);
        OfferWaitingOrSpent(refill, DataBaseLoad.Hub.storeGuanggaoJ);
    }

    /// <summary>The props help: one row per line of the table (text, percentage of the state, the up badge in the up state).</summary>
    public void OpenStorePropsRandomHelp()
    {
        Timer.DestoryObj(randomDaoJuParent);
        if (!randomDaoJuParent.IsAlive() || !randomDaoJuPre.IsAlive()) return;
        var lines = DataBaseLoad.Hub.MySuiJiDaoJuInfo;
        for (int i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var row = GameObject.Instantiate(randomDaoJuPre, randomDaoJuParent.Transform);
            row.Name = "Row" + SaveFormat.Num(i + 1);
            row.SetActive(true);
            SetText(row, "Text1", line.wenzi);
            SetText(row, "Text2", SaveFormat.Num(isUPProp ? line.UPPR : line.PR) + "%");
            Show(row, "up", isUPProp && line.isUP == 1);
        }
        if (randomDaoJuParent.RectTransform is { } box)
        {
            box.SizeDelta = new Vector2(850, 60 * randomDaoJuParent.Transform.ChildCount);
            box.LocalPosition = Vector3.Zero;
        }
        if (randomHelp.IsAlive()) randomHelp.SetActive(true);
    }

    public void CloseStorePropsRandomHelp()
    {
        if (randomHelp.IsAlive()) randomHelp.SetActive(false);
    }

    /// <summary>The up state: better odds, its badge and the help's red dot, which stay until the home is built again.</summary>
    private void UpState(GameObject? props)
    {
        isUPProp = true;
        Show(props, "up", true);
        Show(props, "wenhao/hongdian", true);
    }

    private static void OfferAvailable(GameObject? offer, int chances)
    {
        Show(offer, "Btn/doing", true);
        Show(offer, "Btn/done", false);
        OfferCaption(offer, chances);
    }

    /// <summary>Spent: the chances caption; or, while the day's chances come back later today, counting to then.</summary>
    private static void OfferWaitingOrSpent(GameObject? offer, int chances)
    {
        var reset = DataBaseLoad.Hub.storeGuanggaoTime;
        Log.Info("store ads: chances come back at " + SaveFormat.DateTimeText(reset));
        Show(offer, "Btn/doing", false);
        Show(offer, "Btn/done", true);
        if (reset > Clock.Now) OfferCounting(offer, reset);
        else OfferCaption(offer, chances);
    }

    private static void OfferCounting(GameObject? offer, DateTime end)
    {
        Show(offer, "Btn/doing", false);
        Show(offer, "Btn/done", true);
        Show(offer, "TiShi/Text", false);
        Show(offer, "TiShi/time", true);
        offer?.Transform.Find("TiShi/time")?.GameObject.GetComponent<TimeLimitCountDown>()?.StartTo(end);
    }

    /// <summary>The chances caption shown with its number, the countdown hidden.</summary>
    public static void OfferCaption(GameObject? offer, int chances)
    {
        Show(offer, "TiShi/Text", true);
        SetText(offer, "TiShi/Text/Text", SaveFormat.Num(chances));
        Show(offer, "TiShi/time", false);
    }

    /// <summary>An offer's countdown ended: available again while its flag holds, the chances caption in any case.</summary>
    public void StoreOfferCooled(string name, bool available, int chances)
    {
        var offer = Offer(name);
        if (available)
        {
            Show(offer, "Btn/doing", true);
            Show(offer, "Btn/done", false);
        }
        OfferCaption(offer, chances);
    }

    private static void SetText(GameObject? root, string path, string text)
    {
        if (root.AliveOrNull()?.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }
}
