using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// A furniture's skins: its components rebuilt in a skin, the markers and furniture taps switched together, the
// confirm button of a skin frame by the skin's unlock kind, and storing the chosen skin.
public sealed partial class MainSceneCtrl
{
    /// <summary>A cancelled skin change restores the furniture; its rebuild plays no breathing light.</summary>
    public bool isClickChangeFurniturePauseUI;

    /// <summary>
    /// Rebuilds the components of furniture <paramref name="FurnitureId"/> in skin number <paramref name="FurnitureSkinId"/>,
    /// the skin shown so far becoming the previous one when <paramref name="firstChange"/> is 1, else
    /// <paramref name="firstChange"/> itself (the task frame passes 0, the look before building).
    /// </summary>
    public void ChangeFurnitureZujianSkin(int FurnitureSkinId, int FurnitureId, int firstChange)
    {
        SoundController.Sound?.ChangeFurnitureSound();
        if (Profile.Protocal.State.Is_jifen && DataBaseLoad.Hub._xianJinaActivity is { } points
            && points.missionList is { Count: > 4 } goals && goals[4] is { missionState: 0 })
            Profile.Protocal.ActivityJifen(Profile.Protocal.State.Jifenactivityid, "d5");
        if (FurnitureRows.Row(FurnitureId) is not { } row) return;
        var furniture = FurnitureList.LastOrDefault(f => f.IsAlive() && f.Name == row.Name);
        if (furniture == null) return;
        DestoryObj(furniture);
        var ctrl = furniture.GetComponent<FurnitureCtrl>()!;
        ctrl.oldSkinId = firstChange == 1 ? ctrl.Furniture.SkinId : firstChange;
        ctrl.Furniture.SkinId = FurnitureSkinId;
        BuildComponents(furniture, row, FurnitureSkinId, _ =>
        {
            if (isClickChangeFurniturePauseUI) return;
            foreach (var same in FurnitureList)
                if (same.IsAlive() && same.Name == row.Name) same.GetComponent<FurnitureCtrl>()?.PlayHuXiDengAnim();
        });
        isClickChangeFurniturePauseUI = false;
        CreateFurnitureZujianSkin(1, furniture);
    }

    /// <summary>Shows or hides every task marker and turns the furniture's taps on or off.</summary>
    public void ChooseFurnitureState(bool state)
    {
        foreach (var marker in FurnitureTriggerList)
            if (marker.IsAlive()) marker.SetActive(state);
        foreach (var furniture in FurnitureList)
        {
            if (!furniture.IsAlive()) continue;
            foreach (var part in furniture.Transform.Children)
                if (part.GameObject.GetComponent<Button>() is { } button) button.Enabled = state;
        }
    }

    /// <summary>The confirm of a task frame for skin <paramref name="furnitureSkinXuhao"/>: a free skin applies, one of gold or an ad unlocks.</summary>
    public void CheckFinishFurnitureDuiHaoState(GameObject? kuang, int furnitureId, int furnitureSkinXuhao) =>
        SetConfirm(kuang, furnitureId, furnitureSkinXuhao, SkinFlow.Finish);

    /// <summary>The confirm of a skin-change frame: an owned or free skin applies, another unlocks.</summary>
    public void CheckChangeFurnitureDuiHaoState(GameObject? kuang, int furnitureId, int furnitureSkinXuhao) =>
        SetConfirm(kuang, furnitureId, furnitureSkinXuhao, SkinFlow.Change);

    /// <summary>Which frame a skin is chosen in: the task's (its furniture just built) or the skin change's.</summary>
    public enum SkinFlow { Finish = 1, Change = 2 }

    /// <summary>What the confirm does for a skin row in a flow, by the first rule that fits; null leaves the button as it is.</summary>
    public static string? ConfirmFor(Furnitureskin skin, SkinFlow flow, IReadOnlyCollection<int> owned) => (flow, skin.UnlockType) switch
    {
        (SkinFlow.Change, _) when owned.Contains(skin.Id) => "finish",
        (_, 1) => "finish",
        (_, 2 or 3) => "bton",
        _ => null,
    };

    private void SetConfirm(GameObject? kuang, int furnitureId, int xuhao, SkinFlow flow)
    {
        var button = kuang?.Transform.Find("duihao/Image")?.GameObject.GetComponent<Button>();
        var skins = FurnitureRows.Skins;
        for (int i = 0; i < skins.Count; i++)
        {
            var skin = skins[i];
            if (skin.FurnitureId != furnitureId || skin.Xuhao != xuhao) continue;
            var look = ConfirmFor(skin, flow, HomePlayer.FurnitureSkinGet);
            if (look == null) continue;
            bool unlock = look == "bton";
            if (unlock && skin.UnlockType == 3) jieSuoFurnitureSkinType = (int)flow;
            PutSprite(kuang, "duihao/Image", UiSprite(look));
            if (button == null) continue;
            button.OnClick.RemoveAllListeners();
            int skinIndex = i;
            if (!unlock && flow == SkinFlow.Finish) button.OnClick.AddListener(() => ApplyFinishedSkin(kuang, furnitureId, xuhao, true));
            else if (!unlock) button.OnClick.AddListener(() => ApplyChangedSkin(kuang, furnitureId, xuhao, true));
            else button.OnClick.AddListener(() => OpenUnlockPanel(kuang, furnitureId, xuhao, skinIndex, flow));
        }
    }

    /// <summary>
    /// Stores skin <paramref name="xuhao"/> as the choice of furniture <paramref name="furnitureId"/> at the first
    /// place it has in the built list; whether it was found there.
    /// </summary>
    private static bool StoreSkin(int furnitureId, int xuhao)
    {
        var p = HomePlayer;
        int at = p.FurnitureGet.IndexOf(furnitureId);
        if (at < 0) return false;
        while (p.FurnitureSkinConfig.Count <= at) p.FurnitureSkinConfig.Add(1);
        p.FurnitureSkinConfig[at] = xuhao;
        return true;
    }

    private void SaveHome(PlayerUtils? saver = null)
    {
        var utils = saver ?? play;
        utils.playerSave(HomePlayer);
        if (CheckNetwork()) utils.playerSaveOnline(HomePlayer);
    }

    /// <summary>The task frame's skin applied: the frame goes, the furniture is revealed, the skin stored and saved, the room's progress follows.</summary>
    private void ApplyFinishedSkin(GameObject? kuang, int furnitureId, int xuhao, bool click)
    {
        if (click) SoundController.Sound?.ClickBtn();
        DestroyIfAlive(kuang);
        TaskBlocker?.SetActive(false);
        PlayFurnitureShanguanAnima(furnitureId);
        if (StoreSkin(furnitureId, xuhao)) SaveHome(MissionFlow is { furnitureId: var id } flow && id == furnitureId ? flow.saver : null);
        if (MissionFlow is { } done && done.furnitureId == furnitureId) done.Stage = "done";
        CollectRewardDongHua(furnitureId);
    }

    /// <summary>The skin-change frame's skin applied: the frame goes, the skin is stored and saved, the room is back, the furniture revealed.</summary>
    private void ApplyChangedSkin(GameObject? kuang, int furnitureId, int xuhao, bool click)
    {
        if (click) SoundController.Sound?.ClickBtn();
        DestroyIfAlive(kuang);
        StoreSkin(furnitureId, xuhao);
        SaveHome();
        ChooseUIImage(1);
        ChooseFurnitureState(true);
        TaskBlocker?.SetActive(false);
        PlayFurnitureShanguanAnima(furnitureId);
    }
}
