using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The milestone track: the static one of the retry and next-level page's level overview, and the animated one that
// walks the figure onto the level just won over a dimmer, then pays a milestone reached there through its popup,
// whose close lifts the dimmer.
public partial class Timer
{
    /// <summary>The level overview on the retry page ("Mask" holds the scrolling track and the figure), and the figure.</summary>
    public GameObject? MapInformation, mapGirl;
    /// <summary>The static track's template (it carries <see cref="LandMark"/>) and the scrolling part it goes in.</summary>
    public GameObject? mapLiChengBeiPre, mapLiChengBeiPreContent;
    /// <summary>The track made last, static or animated.</summary>
    public GameObject? LiChengBeiObj;
    /// <summary>The animated track's template, where it goes, and the canvas over the popups that holds them.</summary>
    public GameObject? LiChengBei, LandMarkContent, Canvas_top;
    /// <summary>The dimmer behind the animated track and its backdrop.</summary>
    public GameObject? LiChengBeiPauseUI, LiChengBeiBack;
    /// <summary>The walking figure (its skeleton on "RVN_lichengbei") and the effect shown on it.</summary>
    public GameObject? girl, GetEffect;
    /// <summary>The reward icon template of the markers.</summary>
    public GameObject? LCBjiangliPre;
    /// <summary>The reward row of the milestone last reached in this scene; 0 until one is.</summary>
    public int LCBJiangLiId;

    /// <summary>A milestone was reached by the track shown last, and its popup is due when the track goes.</summary>
    private bool _milestoneDue;

    /// <summary>The level overview with a fresh static track.</summary>
    public void LiChengBeiOpen()
    {
        if (mapGirl.IsAlive() && Child(MapInformation, "Mask") is { } mask) mapGirl.Transform.SetParent(mask.Transform, false);
        if (Child<Image>(Replay, "Back/Image") is { } back && PlayPopups.Art("UI1", "back") is { } sprite)
        {
            back.Sprite = sprite;
            back.Color = Color.White;
        }
        DestoryObj(mapLiChengBeiPreContent);
        Show(MapInformation, true);
        if (!mapLiChengBeiPre.IsAlive() || !mapLiChengBeiPreContent.IsAlive()) return;
        LiChengBeiObj = GameObject.Instantiate(mapLiChengBeiPre, mapLiChengBeiPreContent.Transform);
        LiChengBeiObj.SetActive(true);
        LiChengBeiObj.Transform.LocalPosition = new Vector3(0, -105, 0);
    }

    public void LiChengBeiClose() => Show(MapInformation, false);

    /// <summary>The overview, its notice and the popup's notice when the retry or next-level page opens on a main-line level.</summary>
    private void ShowLevelOverview()
    {
        if (PLayerInfo.MapPlayer is not { Scene: 1 })
        {
            LiChengBeiClose();
            return;
        }
        LiChengBeiOpen();
        CheckMapLCB();
        MapLCBTiShi();
    }

    /// <summary>
    /// The animated track over a dimmer, above unlocked level 8: the figure walks onto the level just passed, and
    /// the track removes itself two seconds later.
    /// </summary>
    public void InsLiChengBei()
    {
        if (UnlockLevel <= CameraMovement.LiChengBeilevel || !LiChengBei.IsAlive() || !LandMarkContent.IsAlive()) return;
        if (Canvas_top?.GetComponent<CanvasScaler>() is { MatchWidthOrHeight: 0 } && Canvas_top.GetComponent<PlayScreenCorrection>() is { adjustor: not 0 } correction
            && LiChengBeiBack?.RectTransform is { } backdrop)
            backdrop.SizeDelta *= correction.adjustor;
        _milestoneDue = false;
        Show(LiChengBeiPauseUI, true);
        SetSprite(LiChengBeiBack, PlayPopups.Art("UI1", "line1"));
        Show(LiChengBeiBack, true);
        Show(girl, true);
        LiChengBeiObj = GameObject.Instantiate(LiChengBei, LandMarkContent.Transform);
        LiChengBeiObj.Transform.LocalPosition = new Vector3(0, 21, 0);
        LiChengBeiObj.Name = "LiChengBei";
        if (LiChengBeiObj.GetComponent<LandMark>() is { } still) DestroyImmediate(still);
        LiChengBeiObj.SetActive(true);
        LiChengBeiObj.AddComponent<LandMarkPlay>();
    }

    /// <summary>The animated track reached the milestone of row <paramref name="reward"/>: its popup follows the track.</summary>
    public void MilestoneReached(int reward)
    {
        LCBJiangLiId = reward;
        _milestoneDue = true;
    }

    /// <summary>Whether the dimmer stays when the animated track goes: a milestone's popup follows.</summary>
    public bool MilestoneDue => _milestoneDue;

    /// <summary>After the animated track: the reached milestone's row in the reward popup, which grants it; its close lifts the dimmer.</summary>
    public void MilestoneShown()
    {
        if (!_milestoneDue) return;
        _milestoneDue = false;
        if (Milestones.RewardRow(LCBJiangLiId, "milestone reward") is { } row) GetPropShow(row, 2, false, false, () => Show(LiChengBeiPauseUI, false));
        else Show(LiChengBeiPauseUI, false);
    }
}
