using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level-12 zoom guides (pinch to the overview, then tap a room) and the room-skin, unlock, skin-choice and
// furniture-buy hints.
public sealed partial class MapGuideCtrl
{
    /// <summary>The moving finger of the pinch and the tapping finger of the room tap.</summary>
    public GameObject? FingerMove, FingerTouch;

    /// <summary>The room-skin guide is pending (the furniture effect at level 31 switches the tutorial on for it).</summary>
    public bool is_roomskin;

    /// <summary>Touch areas the room-tap guide switched off (the other rooms' buttons, the house's people); its end gives them back.</summary>
    private readonly List<Image> _touchOff = new();

    /// <summary>The running guide is one of the zoom guides, which leave the house's zoom to the player.</summary>
    public bool AsksForZoom { get; private set; }

    /// <summary>The pinch guide's text where the screen takes no touches: what zooms here.</summary>
    public const string NoTouchZoomTip = "转动滚轮或按A、S键，缩小看看整个家吧！";

    /// <summary>The layer of the top bar, where the zoom guides stand.</summary>
    private static GameObject? TopLayer => (DataLoader.Data.AliveOrNull()?.TopUi ?? CameraMovement.mcamera.AliveOrNull()?.Top)?.Transform.Parent?.GameObject;

    private static GameObject? TopBar => DataLoader.Data.AliveOrNull()?.TopUi ?? CameraMovement.mcamera.AliveOrNull()?.Top;

    /// <summary>The nine HUD buttons and the level button locked: the zoom guides leave only the house view.</summary>
    private void LockForZoom()
    {
        Overlay.LockNamed(HudButtons(), true);
        Overlay.Lock(MissionBtn, true);
        Overlay.Lock(MapBtn, true);
    }

    /// <summary>
    /// The pinch guide: a moving finger over the house and the first tip of "Scene_4" (without a touch screen, the
    /// wheel's and the keys' text at its place); no mask, the gestures stay on.
    /// </summary>
    public void StartSceneKuoda()
    {
        index = 0;
        Overlay.Place(FingerMove, TopLayer, Vector3.Zero, Vector3.One, "finger", into: ArrowList);
        LockForZoom();
        (is_start, AsksForZoom) = (true, true);
        if (!LoadTips(GuideTips.ScenePrefix, 4)) return;
        if (Input.HasTouch || TipsList is not [var at, ..]) ShowTip(GuideTips.ScenePrefix, 4, 0, index);
        else Overlay.ShowBubble(GuideTips.Wrap(NoTouchZoomTip, 11), new Vector3(at.x, at.y, 0));
    }

    /// <summary>
    /// The room-tap guide: the first room framed with a tapping finger, only its button touchable (the people standing
    /// in it let a tap through to it), tip 1 of "Scene_4".
    /// </summary>
    public void StartSceneSuoxiao()
    {
        index = 1;
        var layer = TopLayer;
        var map = CameraMovement.mcamera.AliveOrNull();
        var rooms = map?.RoomBtn.AliveOrNull();
        var (frame, size) = RoomFrame(rooms, layer) ?? (new Vector3(-228, -208, 0), new Vector2(297, 216));
        Overlay.Highlight(layer, circle: false, frame, size);
        // The finger points into the upper half of the room, above the people standing in it.
        Overlay.Place(FingerTouch, layer, frame + new Vector3(0, size.Y / 4, 0), Vector3.One, "finger", into: ArrowList);
        LockForZoom();
        if (rooms != null)
            for (int i = 1; i < rooms.Transform.ChildCount; i++) TouchOff(rooms.Transform.GetChild(i));
        if (map?.NpcTra is { } people)
            foreach (var person in people.Children) TouchOff(person);
        (is_start, AsksForZoom) = (true, true);
        if (LoadTips(GuideTips.ScenePrefix, 4)) ShowTip(GuideTips.ScenePrefix, 4, 0, 1);
    }

    /// <summary>Where the first room's button shows, in <paramref name="layer"/>'s units: its centre and size; none without them.</summary>
    private static (Vector3 At, Vector2 Size)? RoomFrame(GameObject? rooms, GameObject? layer)
    {
        if (rooms is not { Transform.ChildCount: > 0 } || layer?.RectTransform is not { } to
            || rooms.Transform.GetChild(0).GameObject.RectTransform is not { } room) return null;
        Span<Vector3> corners = stackalloc Vector3[4];
        room.GetWorldCorners(corners);
        var low = new Vector2(float.MaxValue);
        var high = new Vector2(float.MinValue);
        foreach (var corner in corners)
        {
            var at = RectTransformUtil.ScreenToLocal(to, RectTransformUtil.WorldToScreen(room, corner));
            (low, high) = (Vector2.Min(low, at), Vector2.Max(high, at));
        }
        var middle = (low + high) / 2;
        return (new Vector3(middle, 0), high - low);
    }

    private void TouchOff(Transform t)
    {
        if (t.GameObject.GetComponent<Image>() is not { RaycastTarget: true } touch) return;
        touch.RaycastTarget = false;
        _touchOff.Add(touch);
    }

    /// <summary>The touch areas the room-tap guide switched off take taps again.</summary>
    private void TouchBack()
    {
        foreach (var touch in _touchOff)
            if (touch.IsAlive()) touch.RaycastTarget = true;
        _touchOff.Clear();
    }

    /// <summary>The room-skin unlock guide on the achievement panel: index 1 or 2 rings a skin with an arrow; tip <paramref name="index"/> of "Scene_5".</summary>
    public void StartJiesuoRoomSkin(int index)
    {
        Overlay.Mask(true);
        var (mark, arrowAt) = index switch
        {
            2 => ((Vector3?)new Vector3(-244, 316, 0), new Vector3(-244, 92, 0)),
            1 => (new Vector3(-122, 335, 240), new Vector3(-119, 92, 0)),
            _ => (null, default),
        };
        if (mark is { } at && TopBar is { } top)
        {
            var achievement = top.Transform.Find("Achievement")?.GameObject;
            if (Overlay.Require(achievement, "the top bar's \"Achievement\"", "the room-skin guide")
                && Overlay.Highlight(achievement, circle: true, at, new Vector2(200, 150)) is { } ring)
            {
                ring.Transform.SetParent(top.Transform, worldPositionStays: true);
                ring.Transform.LocalScale = Vector3.One;
            }
            var close = AchCloButton?.Transform.Parent?.GameObject;
            if (Overlay.Require(close, "the achievement panel's close button", "the room-skin guide")) PointUp(close, arrowAt);
        }
        is_start = true;
        this.index = index;
        if (LoadTips(GuideTips.ScenePrefix, 5)) ShowTip(GuideTips.ScenePrefix, 5, index, index);
    }

    /// <summary>An up arrow at <paramref name="at"/> under <paramref name="parent"/>, in the arrows.</summary>
    private void PointUp(GameObject? parent, Vector3 at)
    {
        var arrow = Overlay.Place(Overlay.ArrowUp, parent, at, ArrowScale, GuideOverlay.Arrow, into: ArrowList);
        arrow?.GetComponent<ArrowObj>()?.AniBegin(at.X, at.Y, 1);
    }

    /// <summary>The achievement panel's close button and the furniture-buy panel; absent on this map, so their hints stop, logged.</summary>
    public GameObject? AchCloButton, BuyFurnitureUI;

    /// <summary>The room-skin guide is pending: "SCENEGUIDE6" 2.</summary>
    public void StartRoomkin() => Prefs.SetInt(GetJiajuEffectCtrl.RoomSkinGuideKey, 2);

    /// <summary>Three arrows over the mission reward panel's choices and the first tip of "Scene_2"; no mask.</summary>
    public void StartUnlockGuide()
    {
        var award = CameraMovement.mcamera.AliveOrNull()?.MissionAward;
        if (!Overlay.Require(award, "the mission reward panel", "the unlock hint")) return;
        foreach (float x in (ReadOnlySpan<float>)[264, 14, -233]) Overlay.PointAt(award, new Vector3(x, 344, 0), ArrowScale, ArrowList);
        if (LoadTips(GuideTips.ScenePrefix, 2)) ShowTip(GuideTips.ScenePrefix, 2, 0, index);
    }

    /// <summary>The skin-choice hint: tip 1 of "Scene_3".</summary>
    public void StartSelectSkinGuide()
    {
        if (LoadTips(GuideTips.ScenePrefix, 3)) ShowTip(GuideTips.ScenePrefix, 3, 1, 1);
    }

    /// <summary>The furniture-buy hint: the tutorial stops, an arrow points at the buy and the cancel is locked.</summary>
    public void StartJiajuBuy()
    {
        Enabled = false;
        var back = BuyFurnitureUI?.Transform.Find("BackGround")?.GameObject;
        if (!Overlay.Require(back, "the furniture-buy panel's \"BackGround\"", "the furniture-buy hint")) return;
        Overlay.PointAt(back, new Vector3(220, -120, 0), ArrowScale, ArrowList);
        Overlay.Lock(back!.Transform.Find("quxiao")?.GameObject, true);
    }
}
