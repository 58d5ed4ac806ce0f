using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The clothes store's rewarded ad: its button with cool-down, and the cumulative prize of the clothes-coin ad table.
public sealed partial class MainSceneCtrl
{
    /// <summary>The prize tip (texts "MengxinDuihuan" and "MengxinDuihuan/MengxinDuihuan").</summary>
    public GameObject? ClothesGuanggaoTips;
    public bool isGetClothesGuanggaoReward;

    /// <summary>The prize tip showing, or null.</summary>
    public string? ClothesPrizeNotice => ClothesGuanggaoTips.AliveOrNull() is { ActiveSelf: true } tip ? NoticeText(tip) : null;

    /// <summary>Shows the ad button when the placement is available online, wired to the ad; else hides it.</summary>
    public void ClothesGuanggaoIcon()
    {
        var hub = DataBaseLoad.Hub;
        Log.Info("clothes ad chances: " + SaveFormat.Num(hub.clothesGGTimes));
        if (ClothesAdButton is not { } button) return;
        if (!(CheckNetwork() && hub.IsNet && hub.IsGuanggaoD))
        {
            button.SetActive(false);
            return;
        }
        button.SetActive(true);
        ClothesRowLook.SetSprite(button.Transform, "Icons", "Group 2");
        ClothesRowLook.SetSprite(button.Transform.Find("time"), "MainSceneUi", "Timer");
        if (button.GetComponent<Button>() is { } tap)
        {
            tap.Interactable = true;
            tap.OnClick.RemoveAllListeners();
            tap.OnClick.AddListener(() =>
            {
                SeeClothesGuanggao();
                button.Transform.Find("hongdian")?.GameObject.SetActive(false);
            });
        }
        CheckClothesGuanggaoTime();
    }

    /// <summary>The button ready (red dot) or cooling down (countdown, disabled); hidden with no chances left.</summary>
    public void CheckClothesGuanggaoTime()
    {
        if (ClothesAdButton is not { } button) return;
        if (DataBaseLoad.Hub.clothesGGTimes == 0)
        {
            button.SetActive(false);
            return;
        }
        var tap = button.GetComponent<Button>();
        var time = button.Transform.Find("time")?.GameObject;
        var dot = button.Transform.Find("hongdian")?.GameObject;
        var now = Clock.Now;
        if (AdCooldowns.End(AdCooldowns.Clothes) is { } end && end > now)
        {
            time?.SetActive(true);
            dot?.SetActive(false);
            button.Transform.Find("time/Text")?.GameObject.GetComponent<TimeLimitCountDown>()?.StartTo(end);
            if (tap != null) tap.Interactable = false;
            return;
        }
        if (tap != null) tap.Interactable = true;
        time?.SetActive(false);
        dot?.SetActive(true);
    }

    /// <summary>Starts the clothes ad; ignored while the store guide runs or with no chances left.</summary>
    public void SeeClothesGuanggao()
    {
        if (inClothesStoreGuide || DataBaseLoad.Hub.clothesGGTimes == 0) return;
        GuangGaoReward((int)GuanggaoRewardType.GuanggaoA3, "1", "4");
    }

    /// <summary>After a paid clothes ad: the cool-down starts.</summary>
    public void GetClothesGuanggaoReward()
    {
        AdCooldowns.SetEnd(AdCooldowns.Clothes, Clock.Now.AddMinutes(clothesGuanggaoTime));
        CheckClothesGuanggaoTime();
    }

    /// <summary>
    /// The cumulative prize: the first row of the table whose item is not owned becomes owned and saved, with a tip;
    /// with every item owned, a random row without an item pays its reward row through the popup.
    /// </summary>
    public void RandomClothesGuanggaoReward()
    {
        var hub = DataBaseLoad.Hub;
        var candidates = new List<ADClothesCoinConfig>(hub.MyADClothesCoinConfig);
        foreach (var row in hub.MyADClothesCoinConfig)
        {
            if (row.clothesID == -1) continue;
            int item = row.clothesID - 1;
            if (hub.clothesDataList.Contains(item) || item < 0 || item >= hub.MyClothesBuJianData.Count)
            {
                candidates.Remove(row);
                continue;
            }
            hub.clothesDataList.Add(item);
            hub._SaijiRenwu?.AddRenwuCount(7, 1);
            var player = HomePlayer;
            player.clothesData = SaveFormat.Join(hub.clothesDataList, ',');
            var saver = new PlayerUtils();
            saver.playerSave(player);
            if (CheckNetwork()) saver.playerSaveOnline(player);
            if (!isGetClothesGuanggaoReward)
            {
                isGetClothesGuanggaoReward = true;
                ShowNotice(ClothesGuanggaoTips, "恭喜获得 " + PartName(item));
                TimeMgr.Wait(1.5f, () =>
                {
                    ClothesGuanggaoTips.AliveOrNull()?.SetActive(false);
                    isGetClothesGuanggaoReward = false;
                });
            }
            return;
        }
        if (candidates.Count == 0)
        {
            Log.Error("clothes ad prize: every item of the table is owned and no row pays a reward; nothing granted");
            return;
        }
        var pick = candidates[Rng.Range(0, candidates.Count)];
        if (pick.reWardID == -1) return;
        if (pick.reWardID < 1 || pick.reWardID > hub.MyRewardData.Count)
        {
            Log.Error($"clothes ad prize: reward row {pick.reWardID} does not exist; nothing granted");
            return;
        }
        GetPropShow(hub.MyRewardData[pick.reWardID - 1], 1, false, false);
    }
}
