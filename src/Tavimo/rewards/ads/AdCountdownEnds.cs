using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// What a <see cref="TimeLimitCountDown"/> does at its end, by kind: the home coin ad, the clothes store's ad and the
/// store's two offers become available again; the cash event's red-packet task likewise, or shows as finished; the
/// cash event's timed tasks report to the server, each one second after the one before it still waiting.
/// </summary>
public static class AdCountdownEnds
{
    public const int HomeCoinAd = -1, ClothesAd = -2, StoreProps = -3, StoreRefill = -4, RedPacket = 0, CashTask1 = 1, CashTask3 = 3;

    public static void Run(int kind)
    {
        if (MainSceneCtrl._mainScene.AliveOrNull() is not { } home) return;
        var hub = DataBaseLoad.Hub;
        switch (kind)
        {
            case HomeCoinAd:
                home.CoinAdAvailable();
                break;
            case ClothesAd when home.ClothesAdButton is { } button:
                if (hub.clothesGGTimes == 0)
                {
                    button.SetActive(false);
                    break;
                }
                if (button.GetComponent<Button>() is { } clothes) clothes.Interactable = true;
                Show(button, "Text", true);
                Show(button, "hongdian", true);
                Show(button, "time", false);
                break;
            case StoreProps:
                home.StoreOfferCooled(MainSceneCtrl.PropsOffer, hub.IsGuanggaoI, hub.storeGuanggaoI);
                break;
            case StoreRefill:
                home.StoreOfferCooled(MainSceneCtrl.RefillOffer, hub.IsGuanggaoJ, hub.storeGuanggaoJ);
                break;
            case RedPacket when home.xianJinStore.AliveOrNull()?.Transform.Find("Mask/MissionGroup/0/Button")?.GameObject is { } row:
                bool left = hub.hongbaoGGTimes != 0;
                if (left && row.Transform.Find("Go")?.GameObject.GetComponent<Button>() is { } go) go.Interactable = true;
                if (left)
                {
                    Show(row, "Go/Text", true);
                    Show(row, "Go/time", false);
                }
                else
                {
                    Show(row, "Finish", true);
                    Show(row, "Go", false);
                }
                break;
            case CashTask1 or CashTask3:
                string datatype = kind == CashTask1 ? "d1" : "d3";
                home.finishTiXianDaoJiShi++;
                TimeMgr.Wait(home.finishTiXianDaoJiShi, () => Profile.Protocal.ActivityJifen(Profile.Protocal.State.Jifenactivityid, datatype));
                break;
        }
    }

    private static void Show(GameObject root, string path, bool shown)
    {
        if (root.Transform.Find(path)?.GameObject is { } go) go.SetActive(shown);
    }
}
