using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Unlocking a skin that needs gold or an ad: the unlock panel, its gold and ad buttons, and the grant of the skin.
public sealed partial class MainSceneCtrl
{
    /// <summary>The reward row of the skin ad.</summary>
    public const int GuanggaoD1 = 28;

    /// <summary>The skin-unlock panel: "Button/Glod" with its price in "count" and "count/Text", and "Button/AD".</summary>
    public GameObject? jieSuoFurnitureSkinPanel;

    /// <summary>The flow a pending ad unlock belongs to: -1 none, 1 the task frame, 2 the skin-change frame.</summary>
    public int jieSuoFurnitureSkinType = -1;

    /// <summary>The pending unlock: its frame, furniture and skin number.</summary>
    public GameObject? kuangForAD;
    public int furnitureIdForAD, furnitureSkinXuhaoForAD;

    /// <summary>The tip box (<see cref="FurnitureAnniu"/>) shows.</summary>
    public bool isLockingFurniture;

    private static readonly Color ShortPrice = Color.FromHex("#FF4B4B");

    /// <summary>
    /// Opens the unlock panel for the skin row at <paramref name="skinIndex"/>: its gold price (red when the gold
    /// falls short), and for an ad skin the ad button while the ad service runs. An ad skin's unlock is pending from
    /// here, and so is its flow, so a panel closed and opened again still grants a watched ad.
    /// </summary>
    private void OpenUnlockPanel(GameObject? kuang, int furnitureId, int xuhao, int skinIndex, SkinFlow flow)
    {
        if (!jieSuoFurnitureSkinPanel.IsAlive() || skinIndex >= FurnitureRows.Skins.Count) return;
        var skin = FurnitureRows.Skins[skinIndex];
        SoundController.Sound?.ClickBtn();
        jieSuoFurnitureSkinPanel.SetActive(true);
        var panel = jieSuoFurnitureSkinPanel.Transform;
        panel.Find("Button/Glod")?.GameObject.SetActive(true);
        var ad = panel.Find("Button/AD")?.GameObject;
        ad?.SetActive(skin.UnlockType == 3 && DataBaseLoad.Hub.ADInitSuccess);
        SetText(jieSuoFurnitureSkinPanel, "Button/Glod/count", SaveFormat.Num(skin.Count));
        SetText(jieSuoFurnitureSkinPanel, "Button/Glod/count/Text", SaveFormat.Num(skin.Count));
        if (panel.Find("Button/Glod/count/Text")?.GameObject.GetComponent<Text>() is { } price)
            price.Color = HomePlayer.soap < skin.Count ? ShortPrice : Color.White;
        if (skin.UnlockType == 3)
        {
            Pend(kuang, furnitureId, xuhao);
            jieSuoFurnitureSkinType = (int)flow;
        }
        if (panel.Find("Button/Glod")?.GameObject.GetComponent<Button>() is { } gold)
        {
            gold.OnClick.RemoveAllListeners();
            gold.OnClick.AddListener(() => GoldTap(kuang, furnitureId, xuhao, skin, flow));
        }
        if (skin.UnlockType == 3 && ad?.GetComponent<Button>() is { } watch)
        {
            watch.OnClick.RemoveAllListeners();
            watch.OnClick.AddListener(AdTap);
        }
    }

    private void Pend(GameObject? kuang, int furnitureId, int xuhao) => (kuangForAD, furnitureIdForAD, furnitureSkinXuhaoForAD) = (kuang, furnitureId, xuhao);

    /// <summary>The gold tap: with enough gold the price is taken and the skin granted; short, the panel only closes.</summary>
    private void GoldTap(GameObject? kuang, int furnitureId, int xuhao, Furnitureskin skin, SkinFlow flow)
    {
        SoundController.Sound?.ClickBtn();
        jieSuoFurnitureSkinPanel.AliveOrNull()?.SetActive(false);
        var p = HomePlayer;
        if (skin.Count < 0)
        {
            Log.Error($"home: skin {skin.Id}'s price {skin.Count} is below 0; it is not sold");
            return;
        }
        if (p.soap < skin.Count) return;
        p.soap -= skin.Count;
        DataLoader.FinishdailyTaskMission(5, skin.Count);
        PutText(Gold, "soap/count", p.soap);
        if (skin.UnlockType == 2) Pend(kuang, furnitureId, xuhao);
        if (flow == SkinFlow.Finish) InFinishFurnitureGetSkin();
        else InChangeFurnitureGetSkin();
    }

    /// <summary>The ad tap: online, the rewarded ad is asked for (its confirmation grants the skin); offline, the no-network tip for 1.5 s.</summary>
    private void AdTap()
    {
        SoundController.Sound?.ClickBtn();
        if (CheckNetwork())
        {
            GuangGaoReward(GuanggaoD1, "1", "8");
            return;
        }
        ShowTip(Preset(2));
    }

    /// <summary>The tip box with <paramref name="text"/> for 1.5 s, or <paramref name="seconds"/>; a tip already showing is neither replaced nor extended.</summary>
    public void ShowTip(string text, float seconds = 1.5f)
    {
        if (isLockingFurniture) return;
        isLockingFurniture = true;
        FurnitureAnniu.AliveOrNull()?.SetActive(true);
        SetText(FurnitureAnniu, "MengxinDuihuan", text);
        SetText(FurnitureAnniu, "MengxinDuihuan/MengxinDuihuan", text);
        TimeMgr.Wait(seconds, () =>
        {
            isLockingFurniture = false;
            FurnitureAnniu.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>Grants the pending unlock in the task frame: the skin owned once, then applied as a free one is.</summary>
    public void InFinishFurnitureGetSkin()
    {
        if (Own(true)) return;
        ApplyFinishedSkin(kuangForAD, furnitureIdForAD, furnitureSkinXuhaoForAD, false);
    }

    /// <summary>Grants the pending unlock in the skin-change frame: the skin owned once, then applied.</summary>
    public void InChangeFurnitureGetSkin()
    {
        if (Own(false)) return;
        ApplyChangedSkin(kuangForAD, furnitureIdForAD, furnitureSkinXuhaoForAD, true);
    }

    /// <summary>The pending skin owned (once; the task frame counts it for the season tasks); true when its row is missing.</summary>
    private bool Own(bool seasonTask)
    {
        jieSuoFurnitureSkinType = -1;
        var skin = FurnitureRows.Skins.LastOrDefault(s => s.FurnitureId == furnitureIdForAD && s.Xuhao == furnitureSkinXuhaoForAD);
        if (skin == null)
        {
            Log.Error($"furniture {furnitureIdForAD}: no skin {furnitureSkinXuhaoForAD} to grant");
            return true;
        }
        var owned = HomePlayer.FurnitureSkinGet;
        if (owned.Contains(skin.Id)) return false;
        owned.Add(skin.Id);
        if (seasonTask) DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(3, 1);
        return false;
    }

    /// <summary>The unlock panel's close: no ad unlock is pending any more; the frame stays.</summary>
    public void CloseJieSuoFurnitureSkinPanel()
    {
        jieSuoFurnitureSkinType = -1;
        jieSuoFurnitureSkinPanel.AliveOrNull()?.SetActive(false);
    }
}
