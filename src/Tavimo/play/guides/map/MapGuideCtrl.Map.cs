using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map guide on the level button (levels 2 to 5), the first-mission guide (level 6) and the mission arrows.
public sealed partial class MapGuideCtrl
{
    private static readonly Vector3 ArrowScale = new(42, 42, 1);

    /// <summary>
    /// The level button ringed under a catching mask with an arrow over it; the HUD's other buttons are locked and
    /// the map does not scroll. No tip: entering the level ends it. Started again after a task dialogue cleared the
    /// running flag, it replaces its own ring and arrow.
    /// </summary>
    public void StartMapGuide()
    {
        DestroyAllMarks();
        (is_start, index) = (true, 0);
        Overlay.Mask(true, catches: true);
        Overlay.Highlight(MapBtn, circle: true, Vector3.Zero, new Vector2(200, 200));
        Overlay.LockNamed(HudButtons(), true);
        Overlay.Lock(MapBtn, false);
        Overlay.Lock(MissionBtn, true);
        Overlay.PointAt(MapBtn, new Vector3(0, 200, 0), ArrowScale, ArrowList);
    }

    /// <summary>
    /// The mission button ringed with an arrow and the first tip of "Scene_1"; everything else of the HUD and the
    /// side columns locked. Stored as shown at once: it comes once, ended by the mission list or the daily tasks.
    /// </summary>
    private void StartFirstMissionGuide()
    {
        (is_start, index) = (true, 0);
        Overlay.Mask(true);
        Overlay.Highlight(MissionBtn, circle: true, Vector3.Zero, new Vector2(170, 175));
        Overlay.LockNamed(HudButtons(), true);
        Overlay.Lock(MapBtn, true);
        Overlay.LockChildren(HuodongT, true);
        Overlay.LockChildren(LibaoT, true);
        Overlay.PointAt(MissionBtn, new Vector3(0, 200, 0), ArrowScale, ArrowList);
        if (LoadTips(GuideTips.ScenePrefix, 1)) ShowTip(GuideTips.ScenePrefix, 1, index, index);
        Prefs.SetInt(FirstMissionKey, 1);
    }

    /// <summary>An up arrow on the mission panel, the guide marked running.</summary>
    public void StartMissionGuide()
    {
        is_start = true;
        ShowMissionGuide();
    }

    /// <summary>An up arrow on the mission panel.</summary>
    public void ShowMissionGuide()
    {
        var arrow = Overlay.Place(Overlay.ArrowUp, CameraMovement.mcamera.AliveOrNull()?.MissionUI, new Vector3(272, 100, 0), ArrowScale, GuideOverlay.Arrow, into: ArrowList);
        arrow?.GetComponent<ArrowObj>()?.AniBegin(272, 100, 1);
    }

    /// <summary>A lasting arrow over the level button, drawn above the popups; the ends of the guides leave it.</summary>
    public void StartAddMapArrow()
    {
        var kept = new List<GameObject>();
        if (Overlay.PointAt(MapBtn, new Vector3(0, 250, 0), ArrowScale, kept) is { } arrow)
        {
            var layer = arrow.GetComponent<Canvas>() ?? arrow.AddComponent<Canvas>();
            (layer.OverrideSorting, layer.SortingOrder) = (true, 39);
        }
    }

    /// <summary>Opens the map's mission list.</summary>
    public void AutoShowMissionUI() => CameraMovement.mcamera.AliveOrNull()?.ShowMissiomUI();

    /// <summary>A task dialogue took over: the running flag clears, so the map guide may start again.</summary>
    public void CheckMissionIn() => is_start = false;
}
