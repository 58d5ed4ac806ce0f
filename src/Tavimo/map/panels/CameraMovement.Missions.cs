using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The missions panel's map side: the hand-back after it closes and the way back to the map from a panel over it.
public sealed partial class CameraMovement
{
    /// <summary>The twelfth collectable character offers its gift.</summary>
    public bool is_CaiDan;

    /// <summary>Opens the missions panel with its dimmer and close button; its rows are mounted under "DailyTask/content".</summary>
    public void OpenMissionUI()
    {
        if (!MissionUI.IsAlive()) return;
        if (Pause_UI.IsAlive())
        {
            Pause_UI.SetActive(true);
            if (Pause_UI.GetComponent<Button>() is { } dimmer) dimmer.Enabled = true;
        }
        TanChuKuangOpenAnim(MissionUI, 0);
        if (MissionUI.Transform.Parent?.Find("Close")?.GameObject is { } close)
        {
            close.SetActive(true);
            Func.PlayAnim(close, ButtonClips.Appear, 0);
        }
        RoomBtn.AliveOrNull()?.SetActive(false);
        DataLoader.Data?.TopUi?.Transform.Find("bottomIcon/Mission")?.GameObject.SetActive(false);
    }

    /// <summary>The map handed back after the missions panel: figures, dimmer gone at 0.4 s, the room button unless zoomed, the missions icon.</summary>
    public void CloseMissionUI()
    {
        ClickSound();
        if (!Is_Task) ShowNpc();
        var dimmer = Pause_UI;
        Func.DelayedSetable(0.4f, dimmer, false);
        if (dimmer?.GetComponent<Button>() is { } button) button.Enabled = false;
        if (_gestureScrollRect is not { } zoom || zoom.gestureScrollRectState == gestureScrollRectState.GSRS_Normal) RoomBtn.AliveOrNull()?.SetActive(true);
        DataLoader.Data?.TopUi?.Transform.Find("bottomIcon/Mission")?.GameObject.SetActive(true);
        UIClickTime = 0.7f;
    }

    /// <summary>Back to the map from the missions panel or an event panel; once until the level popup closes.</summary>
    public void GotoMap()
    {
        if (Is_alreadyGetDailyReward || MapClicking) return;
        MapClicking = true;
        CloseMissionUI();
        MissionUI?.GetComponent<AnimationCtrl>()?.MissionUiGoOn();
        UIClickTime = 0;
        if (Open(HDUI)) HuoDongClose();
        var button = MapBtn;
        TimeMgr.Wait(0.71f, () =>
        {
            if (button.AliveOrNull()?.GetComponent<Map>() is not { } map) return;
            var tap = new PointerEventData();
            map.OnPointerDown(tap);
            map.OnPointerUp(tap);
            map.OnPointerExit(tap);
        });
    }
}
