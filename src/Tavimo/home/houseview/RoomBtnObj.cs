using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The tap target of a room (or of a special room skin's object) on the house view: above level 1 a tap in normal
/// view zooms in while the player may zoom; a long press on a finished room (or a special skin) shows a three-stage
/// ring and at 0.6 s, the pointer still within 150 px, asks the map for the room's skin popup.
/// </summary>
public sealed class RoomBtnObj : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public int roomid;
    public int skinid;
    public float time;
    public bool anxia;
    public Vector3 mouseposs;
    public GameObject? loadd;

    public const string RingPath = "EffectPref/UI/Quanload";
    public const float Near = 150, Ask = 0.6f;

    public void OnPointerDown(PointerEventData e) => Press(new Vector3(e.Position, 0), Input.TouchCount);

    public void OnPointerUp(PointerEventData e) => Release();

    public void Press(Vector3 pointer, int fingers)
    {
        if (fingers > 1) return;
        var map = CameraMovement.mcamera.AliveOrNull();
        if (DataLoader.player is not { Unlocklevel: 1 } && map?._gestureScrollRect is { gestureScrollRectState: gestureScrollRectState.GSRS_Normal } zoom)
        {
            if (GestureScrollRect.PlayerMayZoom()) zoom.SetState(gestureScrollRectState.GSRS_ChangeToBig, roomid);
            return;
        }
        if (MapGuideCtrl._guide is { is_start: true } && !CameraMovement.PintuGuide || map is { Is_Task: true }) return;
        (mouseposs, anxia, time) = (pointer, true, 0);
    }

    public void Release()
    {
        (time, anxia) = (0, false);
        DropRing();
    }

    private void DropRing()
    {
        if (loadd.IsAlive()) Destroy(loadd);
        loadd = null;
    }

    protected override void Update() => Step(Time.DeltaTime, new Vector3(Input.PointerPosition, 0));

    public void Step(float dt, Vector3 pointer)
    {
        if (!anxia || !RoomLocked(skinid, roomid) || CameraMovement.mcamera.AliveOrNull() is not { inSeeZhuTiWuSkin: false } map) return;
        time += dt;
        if (time >= Ask)
        {
            if (MathF.Abs(pointer.X - mouseposs.X) <= Near && MathF.Abs(pointer.Y - mouseposs.Y) <= Near)
            {
                if (CameraMovement.PintuGuide) CameraMovement.PintuGuideIndex = 1;
                if (skinid != 0)
                    foreach (var skin in DataBaseLoad.Hub.MyRoomSkinInfo)
                        if (skin.id == skinid) roomid = skin.roonid;
                map.ChangeRoomSkinTanChu(roomid);
            }
            Release();
        }
        else if (time >= 0.3f && time <= 0.4f && loadd == null) Ring(pointer);
        else if (time > 0.4f && time <= 0.5f && loadd != null) Stage(2);
        else if (time > 0.5f && loadd != null) Stage(3);
    }

    private void Ring(Vector3 pointer)
    {
        if (MapArt.Template(RingPath, nameof(RoomBtnObj)) is not { } template || Transform.Parent is not { } parent) return;
        loadd = GameObject.Instantiate(template, parent);
        loadd.SetActive(true);
        if (parent is RectTransform rect) loadd.Transform.LocalPosition = new Vector3(RectTransformUtil.ScreenToLocal(rect, new Vector2(pointer.X, pointer.Y)), 0);
        loadd.Transform.LocalScale = Vector3.One;
        Stage(1);
    }

    /// <summary>The ring's child of <paramref name="n"/> shown, the others hidden.</summary>
    private void Stage(int n)
    {
        if (loadd == null) return;
        for (int i = 1; i <= 3; i++) loadd.Transform.FindChild(SaveFormat.Num(i))?.GameObject.SetActive(i == n);
    }

    /// <summary>
    /// Whether a long press may open the skin popup: a special skin always; a base skin or a room by whether the
    /// room's last stage is complete; an unknown skin never.
    /// </summary>
    public static bool RoomLocked(int SkinID, int RoomID)
    {
        if (SkinID != 0)
        {
            RoomID = 0;
            foreach (var skin in DataBaseLoad.Hub.MyRoomSkinInfo)
            {
                if (skin.id != SkinID) continue;
                if (skin.skinsort != 1) return true;
                RoomID = skin.roonid;
            }
        }
        bool complete = false;
        var built = DataLoader.player?.FurnitureGet ?? [];
        foreach (var stage in DataLoader.MyRegionData)
        {
            if (stage.roomId != RoomID) continue;
            int owned = stage.furniturename.Count(built.Contains);
            complete = owned >= stage.furniturename.Count;
        }
        return complete;
    }
}

#pragma warning disable CS8981 // the scene's own component name
/// <summary>The tap target over a locked room: a short tap (within 150 px) above level 1 plays its press and shows the room-unlock banner.</summary>
public sealed class roomunlock : Behaviour, IPointerDownHandler, IPointerUpHandler
#pragma warning restore CS8981
{
    public Vector3 mousepos;

    public const string Press = "Button5-11";

    public void OnPointerDown(PointerEventData e) => mousepos = new Vector3(e.Position, 0);

    public void OnPointerUp(PointerEventData e) => Release(new Vector3(e.Position, 0));

    public void Release(Vector3 pointer)
    {
        if (MathF.Abs(pointer.X - mousepos.X) > RoomBtnObj.Near || MathF.Abs(pointer.Y - mousepos.Y) > RoomBtnObj.Near) return;
        if (DataLoader.player is { Unlocklevel: 1 }) return;
        Func.PlayAnim(GameObject, Press, 0);
        CameraMovement.mcamera.AliveOrNull()?.ShowRoomUnlock();
    }
}
