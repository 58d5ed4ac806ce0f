/*
 * Runs per-frame checks that react to running events and to the level the player has just
 * unlocked. CheckGuide first fills the event flags from the hub's activity list, then tests the
 * one-time popups against stored keys, and last hands over to the jigsaw guide while
 * CameraMovement.PintuGuide is set. That guide is a small state machine on the static
 * PintuGuideIndex, which code elsewhere moves on. Delayed parts run through TimeMgr, so they check
 * that their object is still alive. The guide shares is_start, the overlay and GuideEnd with the
 * other map guides.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The event check the map runs every frame: the running events noted once, their icons shown once, the pet-tour
// and jigsaw first-time popups, and the jigsaw guide into the room of its reward skin.
public sealed partial class MapGuideCtrl
{
    /// <summary>The scan has run, the icons were shown; the events found running.</summary>
    public bool iffor, huodongicon, jiuba, paopao, tourdog, pintu, laxin, choujiang, qq;

    /// <summary>The jigsaw guide's ring and finger.</summary>
    public GameObject? markpintu, upfinger;

    /// <summary>
    /// Delays in seconds for TimeMgr.Wait, except JigsawTapGuard, which goes into the map's
    /// UIClickTime.
    /// </summary>
    public const float TourTabAfter = 0.35f, JigsawTapGuard = 0.7f, JigsawGuideAfter = 0.4f, JigsawGuideEnd = 3f;

    /// <summary>The event check; nothing while the tutorial is off.</summary>
    public void CheckGuide()
    {
        if (!Enabled) return;
        var hub = DataBaseLoad.Hub;
        if (!iffor)
        {
            iffor = true;
            // Types 4 and 6 count as running just by being listed; the others follow is_begin, and
            // with two entries of one type the later one wins.
            foreach (var e in hub.ActivityList)
                switch (e.ActivityType)
                {
                    case 1: jiuba = e.is_begin; break;
                    case 2: paopao = e.is_begin; break;
                    case 4: qq = true; break;
                    case 6: tourdog = true; break;
                    case 15: pintu = e.is_begin; break;
                    case 18: laxin = e.is_begin; break;
                    case 19: choujiang = e.is_begin; break;
                }
        }
        var map = CameraMovement.mcamera.AliveOrNull();
        if (!huodongicon)
        {
            huodongicon = true;
            map?.ShowHuoDongIcon(0);
        }
        if (map == null || DataLoader.player is not { } p) return;
        // A panel that is missing counts as closed, so only an active one blocks the popups.
        bool free = hub.IsNet && !map.is_Finishmission && map.tsfg is not { ActiveSelf: true } && map.SignInObj is not { ActiveSelf: true };
        // The level must match exactly: with murrolevel at 10 this passes at 11 and no longer at
        // 12. A stored 2 means already shown; an unset key reads as 1.
        if (tourdog && free && p.Unlocklevel == CameraMovement.murrolevel + 1 && Prefs.GetInt(DataBaseLoad.TOURDOG, 1) != 2 && !is_start)
            OpenPetTour(map, hub);
        if (free && p.Unlocklevel == CameraMovement.pintulevel + 1 && Prefs.GetInt(DataBaseLoad.PINTUTANCHU, 0) != 2
            && hub._Pintu.finishlevel != null && !is_start)
        {
            Prefs.SetInt(DataBaseLoad.PINTUTANCHU, 2);
            map.UIClickTime = JigsawTapGuard;
        }
        // Not tied to free or is_start, since step 0 sets is_start itself and step 1 must still
        // get through.
        if (CameraMovement.PintuGuide) JigsawGuideStep(map, hub);
    }

    private static void OpenPetTour(CameraMovement map, HubState hub)
    {
        // Stored before the panel opens, so the next frame's check does not open it again.
        Prefs.SetInt(DataBaseLoad.TOURDOG, 2);
        var tour = hub.ActivityList.LastOrDefault(e => e.ActivityType == 6) ?? new ActivityObj();
        map.HuoDongOpen(tour, -1);
        TimeMgr.Wait(TourTabAfter, () =>
        {
            if (map.IsAlive() && map.HDUI?.Transform.Find("Bcak/ScrollView/Content/6/Blue")?.GameObject.GetComponent<Button>() is { } blue)
                blue.OnClick.Invoke();
        });
    }

    /// <summary>Step 0 zooms into the reward skin's room and points at it; step 1 (a room tapped) says the last tip and ends 3 s later.</summary>
    private void JigsawGuideStep(CameraMovement map, HubState hub)
    {
        switch (CameraMovement.PintuGuideIndex)
        {
            case 0:
                is_start = true;
                // -1 matches no case, so the step runs once although it is called every frame, and
                // the guide idles until the index becomes 1.
                CameraMovement.PintuGuideIndex = -1;
                // furnitureID counts from 1: ID 1 reads entry 0, while ID 0 gives -1 and is
                // logged. The guide goes on without the zoom in that case.
                int skin = hub._Pintu.furnitureID - 1;
                if (skin >= 0 && skin < hub.MyRoomSkinInfo.Count)
                    map._gestureScrollRect.AliveOrNull()?.SetState(gestureScrollRectState.GSRS_ChangeToBig, hub.MyRoomSkinInfo[skin].roonid);
                else Log.Error($"map guide: the jigsaw's reward skin {hub._Pintu.furnitureID} is not in the room-skin table; no zoom");
                TimeMgr.Wait(JigsawGuideAfter, () =>
                {
                    if (!this.IsAlive()) return;
                    Overlay.Mask(true);
                    markpintu = Overlay.Place(Overlay.CircularMark, TopBar, Vector3.Zero, new Vector3(1.5f, 1.5f, 1.5f), GuideOverlay.Circle);
                    upfinger = Overlay.Place(FingerTouch, TopBar, new Vector3(275, 327, 0), new Vector3(1.2f, 1.2f, 1.2f), "finger", into: ArrowList);
                    if (LoadTips(GuideTips.ScenePrefix, 7)) ShowTip(GuideTips.ScenePrefix, 7, 0, 0);
                });
                break;
            case 1:
                CameraMovement.PintuGuideIndex = -1;
                markpintu.AliveOrNull()?.SetActive(false);
                upfinger.AliveOrNull()?.SetActive(false);
                Overlay.Mask(false);
                // Uses row 1 of the tips that step 0 loaded into TipsList.
                ShowTip(GuideTips.ScenePrefix, 7, 1, 1);
                TimeMgr.Wait(JigsawGuideEnd, () =>
                {
                    if (!this.IsAlive()) return;
                    Overlay.HideBubble();
                    // Stops CheckGuide from calling this step; GuideEnd then clears is_start,
                    // which stayed set while the last tip was showing.
                    CameraMovement.PintuGuide = false;
                    GuideEnd();
                });
                break;
        }
    }
}
