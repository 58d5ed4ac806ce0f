using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The skin change of a built furniture: its frame with one slot per skin, a slot tap previews, the confirm
// applies or unlocks, a tap beside the frame puts the stored skin back; and the all-markers view it opens from,
// with the locked furniture's tip.
public sealed partial class MainSceneCtrl
{
    /// <summary>The all-markers view is open.</summary>
    public bool AllMarkersShown { get; private set; }

    /// <summary>The skin-change frame open, or none.</summary>
    public GameObject? SkinChangeFrame { get; private set; }

    /// <summary>
    /// Opens the skin change of <paramref name="furnitureId"/> showing skin <paramref name="useFurnitureSkinId"/>:
    /// the frame beside the furniture, one slot per skin (a locked one marked "ADS"), the current skin marked, the
    /// blocker's tap the cancel. A skin number outside the frame's slots marks slot 1 (logged).
    /// </summary>
    public void ShowChangeFurnitureUI(int furnitureId, int useFurnitureSkinId)
    {
        CloseFurnitureTrigger();
        ChooseUIImage(0);
        ClearTaskUi();
        var p = HomePlayer;
        int at = p.FurnitureGet.LastIndexOf(furnitureId);
        if (at >= 0 && at < p.FurnitureSkinConfig.Count) normolFurnitureSkinId = p.FurnitureSkinConfig[at];
        Log.Info("normolFurnitureSkinId " + SaveFormat.Num(normolFurnitureSkinId));
        if (FurnitureRows.Row(furnitureId) is not { } row)
        {
            ChooseUIImage(1);
            ChooseFurnitureState(true);
            return;
        }
        var blocker = TaskBlocker;
        blocker?.SetActive(true);
        if (BlockerButton is { } cancel)
        {
            cancel.OnClick.RemoveAllListeners();
            cancel.OnClick.AddListener(() =>
            {
                ChooseUIImage(1);
                ChooseFurnitureState(true);
                ChangeFurniturePauseUIClick(furnitureId, false);
            });
        }
        var kuang = SkinChangeFrame = TaskPart(kuangpre, "kuang");
        if (kuang == null) return;
        kuang.Transform.LocalPosition = new System.Numerics.Vector3(row.uiposx, row.uiposy, 0);
        PutSprite(kuang, "duihao/Image", UiSprite("finish"));
        int slots = kuang.Transform.ChildCount - 1;
        var owned = p.FurnitureSkinGet;
        for (int d = 0; d < row.skinNum && d < slots; d++)
        {
            var slot = kuang.Transform.GetChild(d).GameObject;
            slot.SetActive(true);
            PutSprite(slot, "jiantou", UiSprite("Group 14566"));
            foreach (var skin in FurnitureRows.Skins)
            {
                if (skin.FurnitureId != furnitureId || skin.Xuhao != d + 1) continue;
                PutSprite(slot, "back/Image", RoomSprite(skin.Name));
                switch (skin.UnlockType)
                {
                    case 1:
                        PutSprite(slot, "back", UiSprite("skinnoselecelt"));
                        break;
                    case 2 or 3 when owned.Contains(skin.Id):
                        PutSprite(slot, "back", UiSprite("skinnoselecelt"));
                        slot.Transform.Find("back/icon")?.GameObject.SetActive(false);
                        break;
                    case 2 or 3:
                        slot.Name = "ADS";
                        PutSprite(slot, "back", UiSprite("skinselectADS"));
                        slot.Transform.Find("back/icon")?.GameObject.SetActive(true);
                        PutSprite(slot, "back/icon", UiSprite("Group 1"));
                        break;
                }
            }
        }
        int mark = useFurnitureSkinId - 1;
        if (mark < 0 || mark >= Math.Min(row.skinNum, slots))
        {
            Log.Error($"skin change of furniture {furnitureId}: skin {useFurnitureSkinId} is no slot of its {row.skinNum}; slot 1 is marked");
            mark = 0;
        }
        var shown = new SkinChangeFlow { furnitureId = furnitureId, useFurnitureSkinId = mark + 1 };
        MarkSlot(kuang, mark);
        for (int d = 0; d < slots; d++)
        {
            var slot = kuang.Transform.GetChild(d);
            if (slot.Find("back")?.GameObject.GetComponent<Button>() is not { } tap) continue;
            int kuangIndex = d;
            tap.OnClick.RemoveAllListeners();
            tap.OnClick.AddListener(() =>
            {
                shown.useFurnitureSkinId = kuangIndex + 1;
                MarkSlot(kuang, kuangIndex);
                ChangeFurnitureZujianSkin(shown.useFurnitureSkinId, furnitureId, 1);
                CheckChangeFurnitureDuiHaoState(kuang, furnitureId, shown.useFurnitureSkinId);
            });
        }
        if (kuang.Transform.Find("duihao/Image")?.GameObject.GetComponent<Button>() is { } confirm)
        {
            confirm.OnClick.RemoveAllListeners();
            confirm.OnClick.AddListener(() =>
            {
                SoundController.Sound?.ClickBtn();
                Destroy(kuang);
                SkinChangeFrame = null;
                StoreSkin(furnitureId, shown.useFurnitureSkinId);
                SaveHome();
                ChooseUIImage(1);
                ChooseFurnitureState(true);
                TaskBlocker?.SetActive(false);
                PlayFurnitureShanguanAnima(furnitureId);
            });
        }
        foreach (var furniture in FurnitureList)
            if (furniture.IsAlive() && furniture.Name == row.Name) furniture.GetComponent<FurnitureCtrl>()?.PlayHuXiDengAnim();
    }

    private sealed class SkinChangeFlow
    {
        public int furnitureId, useFurnitureSkinId;
    }

    /// <summary>Slot <paramref name="index"/> marked: its arrow, and the selected back unless it is locked; the others plain.</summary>
    private void MarkSlot(GameObject kuang, int index)
    {
        for (int d = 0; d < kuang.Transform.ChildCount; d++)
        {
            var slot = kuang.Transform.GetChild(d).GameObject;
            if (slot.Name == "duihao") continue;
            slot.Transform.Find("jiantou")?.GameObject.SetActive(d == index);
            if (slot.Name != "ADS") PutSprite(slot, "back", UiSprite(d == index ? "skinselect" : "skinnoselecelt"));
        }
    }

    /// <summary>The skin change's cancel: the frame goes and the stored skin is rebuilt without the highlight; nothing is saved.</summary>
    public void ChangeFurniturePauseUIClick(int furnitureId, bool isFirst)
    {
        isClickChangeFurniturePauseUI = true;
        TaskBlocker?.SetActive(false);
        ClearTaskUi();
        SkinChangeFrame = null;
        Log.Info("normolFurnitureSkinId " + SaveFormat.Num(normolFurnitureSkinId));
        ChangeFurnitureZujianSkin(normolFurnitureSkinId, furnitureId, 1);
    }

    /// <summary>The locked furniture's tip, the fourth preset text, for 1.5 s; a tap meanwhile neither repeats nor extends it.</summary>
    public void ClickLockingFurniture() => ShowTip(Preset(3));

    /// <summary>The all-markers view: every marker in its full state, the furniture's own taps off, the room's box over the counters.</summary>
    public void OpenFurnitureTrigger()
    {
        SoundController.Sound?.ClickBtn();
        AllMarkersShown = true;
        foreach (var marker in FurnitureTriggerList) marker.AliveOrNull()?.GetComponent<FurnitureTrigerCtrl>()?.OpenAllMissionTriger();
        SetFurnitureTaps(false);
        ShowCollectReward();
        ChooseUIImage(0);
    }

    /// <summary>Leaves the all-markers view: the markers back to their tasks, the furniture's taps on, the box and the tip gone, the HUD back.</summary>
    public void CloseFurnitureTrigger()
    {
        SoundController.Sound?.ClickBtn();
        AllMarkersShown = false;
        foreach (var marker in FurnitureTriggerList) marker.AliveOrNull()?.GetComponent<FurnitureTrigerCtrl>()?.CloseAllMissionTriger();
        SetFurnitureTaps(true);
        screenShotBtn.AliveOrNull()?.SetActive(false);
        HideCollectReward();
        ChooseUIImage(1);
        FurnitureAnniu.AliveOrNull()?.SetActive(false);
    }

    private void SetFurnitureTaps(bool on)
    {
        foreach (var furniture in FurnitureList)
        {
            if (!furniture.IsAlive()) continue;
            foreach (var part in furniture.Transform.Children)
                if (part.GameObject.GetComponent<Button>() is { } button) button.Enabled = on;
        }
    }
}
