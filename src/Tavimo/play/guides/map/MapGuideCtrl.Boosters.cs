using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level popup's booster guide: one slot ringed and free, the rest of the popup locked until it is chosen.
public sealed partial class MapGuideCtrl
{
    /// <summary>
    /// Type 1, 2 or 3: the bomb-and-lines, magic or six slot with the first tip of "Prop_1", "Prop_3" or "Prop_5";
    /// the popup's backdrop, Play, close and other slots take no tap meanwhile.
    /// </summary>
    public void StartMapPropGuide(int type)
    {
        var (slot, file) = type switch
        {
            1 => (BoomHvBtn, 1),
            2 => (MagicBtn, 3),
            3 => (SixBtn, 5),
            _ => (null, 0),
        };
        if (file == 0)
        {
            Log.Error($"map guide: no booster guide of type {type}");
            return;
        }
        is_start = true;
        Backdrop(taps: false);
        Overlay.LockNamed(PopupSlots(), true);
        Overlay.Lock(Play, true);
        Overlay.Lock(PopuiClose, true);
        if (LoadTips(GuideTips.PropPrefix, file)) ShowTip(GuideTips.PropPrefix, file, 0, index);
        Overlay.Mask(true);
        if (!Overlay.Require(slot, $"its booster slot of type {type}", "the booster guide")) return;
        if (Overlay.Highlight(slot, circle: true, Vector3.Zero) is { } ring && slot!.Transform.Parent is { } parent)
            GuideOverlay.Reparent(ring, parent, new Vector2(0, 9));
        Overlay.Lock(slot, false);
        Overlay.PointAt(slot!.Transform.Parent?.GameObject, new Vector3(0, 275, 0), ArrowScale, ArrowList);
    }

    /// <summary>The guided booster was chosen: every popup control free, "PROPGUIDE" + <paramref name="index"/> done, the marks gone.</summary>
    public void PropGuideEnd(int index)
    {
        is_start = false;
        Backdrop(taps: true);
        Overlay.LockNamed(PopupSlots(), false);
        Overlay.Lock(Play, false);
        Overlay.Lock(PopuiClose, false);
        Prefs.SetInt(GameController.PropGuideKey + index, 1);
        DestroyAllList();
    }

    /// <summary>The popup's dim backdrop takes taps (its image and its button) or lets none reach it.</summary>
    private static void Backdrop(bool taps)
    {
        if (CameraMovement.mcamera.AliveOrNull()?.Pause_UI.AliveOrNull() is not { } back) return;
        if (back.GetComponent<Image>() is { } image) image.RaycastTarget = taps;
        if (back.GetComponent<Button>() is { } button) button.Enabled = taps;
    }
}
