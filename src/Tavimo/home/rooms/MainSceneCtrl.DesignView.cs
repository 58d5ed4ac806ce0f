using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The design-drawing view: a full-screen plan of the room, opened from a button (or by a newly opened room's
// effect) and closed by a tap on it, the room sliding back in behind the sweeping mark.
public sealed partial class MainSceneCtrl
{
    /// <summary>The mark that sweeps across when the view closes and over a furniture painted anew.</summary>
    public GameObject? FurnitureMark;

    /// <summary>The view was opened by a newly opened room's effect; its close plays the room's opening.</summary>
    public bool is_EnterRoomeffect;

    /// <summary>The HUD groups a newly opened room shows when its design view closes.</summary>
    private static readonly string[] EnteredRoomHud = ["Left", "Right", "Mission", "SkinChange", "SetUp"];

    /// <summary>The design view's button.</summary>
    public void ShowRoomPlatImage()
    {
        AdService.Show("shejitujr");
        SoundController.Sound?.ClickBtn();
        CanvasUI.AliveOrNull()?.SetActive(false);
        RoomPlatParent.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The view for a newly opened room's effect: the interface stays, all but the next-room panel and the settings hidden.</summary>
    public void ShowRoomPlatImage(bool is_effect)
    {
        is_EnterRoomeffect = is_effect;
        CanvasUI.AliveOrNull()?.SetActive(false);
        RoomPlatParent.AliveOrNull()?.SetActive(true);
        if (!is_effect || !CanvasUI.IsAlive()) return;
        CanvasUI.SetActive(true);
        foreach (var child in CanvasUI.Transform.Children)
            if (child.GameObject.Name is not ("NextRoomPanel" or "SetUp")) child.GameObject.SetActive(false);
    }

    /// <summary>
    /// A tap on the drawing: the mark slides in from the right over 0.5 s, and at 0.7 s the room and the interface
    /// are back. After a newly opened room's effect only the room's HUD groups show and the room's opening dialogue
    /// plays once; the effect is then over, so a later close is a plain one.
    /// </summary>
    public void HideRoomPlatImage()
    {
        SoundController.Sound?.ClickBtn();
        FurnitureBtnParent.AliveOrNull()?.SetActive(false);
        SetDrawingButtons(false);
        var text = RoomPlatParent?.Transform.Find("Text")?.GameObject;
        text?.SetActive(false);
        if (FurnitureMark.IsAlive())
        {
            FurnitureMark.SetActive(true);
            float width = FurnitureMark.RectTransform?.Size.X ?? 0;
            FurnitureMark.Transform.LocalPosition = new Vector3(width, 0, 0);
            Tweens.MoveLocal(FurnitureMark.Transform, Vector3.Zero, 0.5f).SetEase(Ease.Linear);
        }
        TimeMgr.Wait(0.7f, () =>
        {
            FurnitureBtnParent.AliveOrNull()?.SetActive(true);
            CanvasUI.AliveOrNull()?.SetActive(true);
            RoomPlatParent.AliveOrNull()?.SetActive(false);
            text.AliveOrNull()?.SetActive(true);
            FurnitureMark.AliveOrNull()?.SetActive(false);
            SetDrawingButtons(true);
            if (!is_EnterRoomeffect)
            {
                AdService.Show("shejituexit");
                return;
            }
            is_EnterRoomeffect = false;
            if (CanvasUI.IsAlive())
                foreach (var child in CanvasUI.Transform.Children) child.GameObject.SetActive(EnteredRoomHud.Contains(child.GameObject.Name));
            var room = RoomID >= 1 && RoomID <= DataBaseLoad.Hub.MyRoomData.Count ? DataBaseLoad.Hub.MyRoomData[RoomID - 1] : null;
            if (room is { duiHuaId: not 0 } && NewRoomEntered())
            {
                OpenDuiHuaPanel(SaveFormat.Num(room.duiHuaId));
                Prefs.SetInt("ISROOMFINISH", 0);
                Prefs.SetInt("FINISHROOMID", 0);
            }
        });
    }

    private void SetDrawingButtons(bool on)
    {
        if (!RoomPlatParent.IsAlive()) return;
        foreach (var child in RoomPlatParent.Transform.Children)
            if (child.GameObject.GetComponent<Button>() is { } button) button.Enabled = on;
    }
}
