using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The room view's zoom states.</summary>
public enum gestureScrollRectState
{
    GSRS_Normal = 0,
    GSRS_ChangeToBig = 1,
    GSRS_ChangeToBigProcess = 2,
    GSRS_Big = 3,
    GSRS_ChangeToNormal = 4,
    GSRS_ChangeToNormalProcess = 5,
    GSRS_ChangeToBigx2 = 6,
    GSRS_ChangeToBigx2Process = 7,
    GSRS_Bigx2 = 8,
}

/// <summary>
/// The house view of the map: the plan zooms between the whole house (normal, 0.285) and one room (big, 1.1; big x2
/// 1.3 on request) by a two-finger pinch of more than 30 px, the wheel (a pinch of ±40 px), keys A and S, or a
/// request; every change is a short interpolated transition, and a zoom-out ends with the HUD back. Requests run
/// whenever the map's loop does; the pinch, the keys, the wheel and a drag act only while <see cref="PlayerMayZoom"/>. Zoomed in, the plan
/// drags with one finger outside guides. Scales are the view's own; the plan shows at <see cref="PlanFactor"/> times them.
/// </summary>
public sealed class GestureScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public Vector2 curAnchoredPosition;
    public float curScale = 1;
    public Vector2 targetAnchoredPosition;
    public float targetScale = 1;
    public float processTotalTime = 0.2f;
    public float curProcessTotalTime;
    public int room = -1;
    public bool Is_NeedToChangeState = true;
    public gestureScrollRectState gestureScrollRectState = gestureScrollRectState.GSRS_Normal;
    public bool beginGestureDrag;
    public float gestureDistance;

    /// <summary>The scroll view's glide after a drag; off while a transition runs.</summary>
    public bool inertia = true;

    public const float NormalScale = 0.285f, BigScale = 1.1f, Bigx2Scale = 1.3f, PinchThreshold = 30, WheelPinch = 40, EndProgress = 1.1f;

    /// <summary>The zoomed plan, where it rests in normal view, and its extent (plan units) around its origin.</summary>
    public RectTransform? content;
    public Vector2 Home;
    public Rect Extent;

    /// <summary>The plan's scale at view scale 1.</summary>
    public float PlanFactor = 1;

    /// <summary>The view's size in design units.</summary>
    public Vector2 ViewSize = Ui.Design;

    /// <summary>The room of each number's card centre in plan units (index = room − 1).</summary>
    public Func<int, Vector2?>? RoomCentre;

    /// <summary>Fingers on the glass and the distance between the first two this frame; tests set it.</summary>
    public Func<(int Fingers, float Distance)> Fingers = () => (Input.TouchCount, 0);

    private Vector2 _dragStart, _dragFrom;

    /// <summary>The plan's position from where it rests in normal view.</summary>
    public Vector2 AnchoredPosition
    {
        get => content == null ? Vector2.Zero : new Vector2(content.LocalPosition.X, content.LocalPosition.Y) - Home;
        set
        {
            if (content != null) content.LocalPosition = new Vector3(Home + value, content.LocalPosition.Z);
        }
    }

    /// <summary>The view scale shown now.</summary>
    public float ContentScale
    {
        get => content == null || PlanFactor == 0 ? 1 : content.LocalScale.Y / PlanFactor;
        set
        {
            if (content != null) content.LocalScale = new Vector3(value * PlanFactor, value * PlanFactor, 1);
        }
    }

    /// <summary>Requests a change; it is set up on the next step.</summary>
    public void SetState(gestureScrollRectState state, int room)
    {
        this.room = room;
        gestureScrollRectState = state;
        Is_NeedToChangeState = true;
    }

    public static bool IsResting(gestureScrollRectState s) =>
        s is gestureScrollRectState.GSRS_Normal or gestureScrollRectState.GSRS_Big or gestureScrollRectState.GSRS_Bigx2;

    protected override void Update() => Step(Time.DeltaTime);

    public void Step(float dt)
    {
        if (DataLoader.Data is not { LoadingDone: true }) return;
        // The map's effects and panels rest its running loop: the view holds with it, requests and transitions alike.
        if (CameraMovement.mcamera.AliveOrNull() is { FirstRunDone: true, Enabled: false }) return;
        bool free = PlayerMayZoom();
        if (free && Input.GetKeyDown(Key.A) && gestureScrollRectState == gestureScrollRectState.GSRS_Normal) Request(gestureScrollRectState.GSRS_ChangeToBig);
        if (free && Input.GetKeyDown(Key.S) && gestureScrollRectState == gestureScrollRectState.GSRS_Big) Request(gestureScrollRectState.GSRS_ChangeToNormal);
        if (IsResting(gestureScrollRectState))
        {
            // A rest requested for its own sake has nothing to animate: the request is done.
            Is_NeedToChangeState = false;
            if (!free)
            {
                beginGestureDrag = false;
                return;
            }
            float wheel = Input.ScrollDelta;
            if (wheel != 0)
            {
                Pinch(2, 100);
                Pinch(2, 100 + MathF.Sign(wheel) * WheelPinch);
                Pinch(0, 0);
            }
            else
            {
                var (fingers, distance) = Fingers();
                Pinch(fingers, distance);
            }
            return;
        }
        switch (gestureScrollRectState)
        {
            case gestureScrollRectState.GSRS_ChangeToBig: SetUpBig(); break;
            case gestureScrollRectState.GSRS_ChangeToNormal: SetUpNormal(); break;
            case gestureScrollRectState.GSRS_ChangeToBigx2: SetUpBigx2(); break;
            default: Transition(dt); break;
        }
    }

    /// <summary>
    /// The map is the player's, so the house takes the pinch, the keys, the wheel and a drag: the map's first run is
    /// done and its loop runs (no effect or panel rests it), no story task, dialogue or mission finish runs, no popup,
    /// panel or store is up, no text field has focus, no furniture is being bought, and no guide runs but one that asks
    /// for the zoom.
    /// </summary>
    public static bool PlayerMayZoom() =>
        CameraMovement.mcamera.AliveOrNull() is { FirstRunDone: true, Enabled: true, Is_Task: false, is_Finishmission: false } map
        && DataLoader.Data is not { IsInTask: true }
        && !map.PopupUp && map.store_plane is not { ActiveInHierarchy: true }
        && !InputField.AnyFocused && !FurnitureZujianCtrl.is_buyfurniture
        && MapGuideCtrl._guide.AliveOrNull() is not { is_start: true, AsksForZoom: false };

    private void Request(gestureScrollRectState state)
    {
        gestureScrollRectState = state;
        Is_NeedToChangeState = true;
        inertia = false;
    }

    /// <summary>One frame of the pinch: a change of more than 30 px from its start zooms in (normal) or out (big).</summary>
    public void Pinch(int fingers, float distance)
    {
        if (!beginGestureDrag)
        {
            if (fingers != 2) return;
            beginGestureDrag = true;
            gestureDistance = distance;
            return;
        }
        if (fingers != 2)
        {
            beginGestureDrag = false;
            return;
        }
        if (gestureScrollRectState == gestureScrollRectState.GSRS_Normal && distance - gestureDistance > PinchThreshold)
        {
            beginGestureDrag = false;
            Request(gestureScrollRectState.GSRS_ChangeToBig);
        }
        else if (gestureScrollRectState == gestureScrollRectState.GSRS_Big && gestureDistance - distance > PinchThreshold)
        {
            beginGestureDrag = false;
            Request(gestureScrollRectState.GSRS_ChangeToNormal);
        }
    }

    private void Begin(gestureScrollRectState process)
    {
        curProcessTotalTime = 0;
        gestureScrollRectState = process;
        inertia = false;
    }

    private void SetUpBig()
    {
        MapGuideSteps.ZoomIn();
        curAnchoredPosition = AnchoredPosition;
        curScale = ContentScale;
        targetScale = BigScale;
        if (DataLoader.player is { Region: 0 } p) p.Region = 1;
        if (curScale > BigScale) targetAnchoredPosition = ScaledTarget(AnchoredPosition, curScale);
        else if (room != -1)
        {
            if (RoomTarget(room) is { } at) targetAnchoredPosition = at;
            room = -1;
        }
        else if (CameraMovement.ContentPos != new Vector2(-1, -1)) targetAnchoredPosition = CameraMovement.ContentPos;
        Begin(gestureScrollRectState.GSRS_ChangeToBigProcess);
    }

    private void SetUpNormal()
    {
        var map = CameraMovement.mcamera.AliveOrNull();
        map?.CloseFurnitureCollider();
        DataLoader.Data.AliveOrNull()?.TopUi.AliveOrNull()?.SetActive(false);
        targetScale = NormalScale;
        targetAnchoredPosition = Vector2.Zero;
        curAnchoredPosition = AnchoredPosition;
        Begin(gestureScrollRectState.GSRS_ChangeToNormalProcess);
    }

    private void SetUpBigx2()
    {
        CameraMovement.mcamera.AliveOrNull()?.RoomBtn.AliveOrNull()?.SetActive(false);
        curAnchoredPosition = AnchoredPosition;
        targetScale = Bigx2Scale;
        if (DataLoader.player is { Region: 0 } p) p.Region = 1;
        targetAnchoredPosition = CameraMovement.ContentPos != new Vector2(-1, -1) ? CameraMovement.ContentPos : ScaledTarget(AnchoredPosition, ContentScale);
        Begin(gestureScrollRectState.GSRS_ChangeToBigx2Process);
    }

    private void Transition(float dt)
    {
        curProcessTotalTime += dt;
        float t = processTotalTime > 0 ? curProcessTotalTime / processTotalTime : EndProgress;
        float k = Math.Clamp(t, 0, 1);
        ContentScale = curScale + (targetScale - curScale) * k;
        AnchoredPosition = Vector2.Lerp(curAnchoredPosition, targetAnchoredPosition, k);
        if (t < EndProgress) return;
        CameraMovement.ContentPos = new Vector2(-1, -1);
        curAnchoredPosition = targetAnchoredPosition;
        curScale = targetScale;
        Is_NeedToChangeState = false;
        inertia = true;
        var map = CameraMovement.mcamera.AliveOrNull();
        switch (gestureScrollRectState)
        {
            case gestureScrollRectState.GSRS_ChangeToBigProcess:
                gestureScrollRectState = gestureScrollRectState.GSRS_Big;
                map?.ShowFurnitureCollider();
                if (map is { Is_Task: false }) map.TopGameobjectSetTrue();
                break;
            case gestureScrollRectState.GSRS_ChangeToNormalProcess:
                gestureScrollRectState = gestureScrollRectState.GSRS_Normal;
                MapGuideSteps.ZoomedOut();
                map?.RoomBtn.AliveOrNull()?.SetActive(true);
                // The whole house shows with the HUD, as the map opens; a story or effect brings it back itself.
                if (map is { Is_Task: false } && DataLoader.Data is not { IsInTask: true }) map.TopGameobjectSetTrue();
                break;
            default:
                gestureScrollRectState = gestureScrollRectState.GSRS_Bigx2;
                break;
        }
    }

    /// <summary>
    /// The position that keeps the same point of the house in view at <see cref="targetScale"/> from scale
    /// <paramref name="from"/>, limited so that the house keeps filling the view.
    /// </summary>
    public Vector2 ScaledTarget(Vector2 anchored, float from) => Limit((Home + anchored) * (targetScale / (from <= 0 ? 1 : from)) - Home);

    /// <summary>The position that centres room <paramref name="number"/>'s card, limited as the scaled target.</summary>
    public Vector2? RoomTarget(int number)
    {
        if (RoomCentre?.Invoke(number) is not { } centre) return null;
        return Limit(-centre * (targetScale * PlanFactor) - Home);
    }

    /// <summary>An anchored position limited so that the plan's extent at <see cref="targetScale"/> covers the view where it can.</summary>
    private Vector2 Limit(Vector2 anchored)
    {
        float d = targetScale * PlanFactor;
        var p = Home + anchored;
        float half = ViewSize.X / 2, halfY = ViewSize.Y / 2;
        float x0 = half - Extent.XMax * d, x1 = -half - Extent.X * d;
        float y0 = halfY - Extent.YMax * d, y1 = -halfY - Extent.Y * d;
        p.X = x0 <= x1 ? Math.Clamp(p.X, x0, x1) : (x0 + x1) / 2;
        p.Y = y0 <= y1 ? Math.Clamp(p.Y, y0, y1) : (y0 + y1) / 2;
        return p - Home;
    }

    private static bool FreeToDrag => PlayerMayZoom() && MapGuideCtrl._guide.AliveOrNull() is not { is_start: true };

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!FreeToDrag || gestureScrollRectState != gestureScrollRectState.GSRS_Big || Fingers().Fingers > 1) return;
        _dragStart = eventData.Position;
        _dragFrom = AnchoredPosition;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!FreeToDrag || gestureScrollRectState != gestureScrollRectState.GSRS_Big || Fingers().Fingers >= 2 || content == null) return;
        var canvas = content.GameObject.GetComponentInParent<Canvas>();
        float k = canvas != null && canvas.ScaleFactor > 0 ? 1 / canvas.ScaleFactor : 1;
        var targetSave = targetScale;
        targetScale = ContentScale;
        AnchoredPosition = Limit(_dragFrom + (eventData.Position - _dragStart) * k);
        targetScale = targetSave;
    }

    public void OnEndDrag(PointerEventData eventData) { }
}
