using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The ad preload at the end of start-up, the rewarded-video slot code from its installed bundle, and the native
// banner shown inside a popup's frame.
public sealed partial class DataBaseLoad
{
    public const string AdCodeBundle = "CSJAd/csjadcode";
    public const string AdCodeAsset = "CSJAdCode";

    /// <summary>Asks the ad service to preload: no rectangle, the extra-moves placement, the client id.</summary>
    public static void LoadAllAd() => VandrelSDkCtrl.LoadAD(0, 0, 0, 0, VandrelSDkCtrl.CSJ_Xubu, Hub.iClientId);

    /// <summary>Starts the slot-code routine on <paramref name="runner"/>.</summary>
    public void GotoSetCSJAd(Behaviour runner) => runner.StartRoutine(SetCSJAd());

    /// <summary>Reads the rewarded-video slot code into <see cref="HubState.CSJ_Ad"/>; a missing bundle leaves it as it was.</summary>
    public IEnumerator SetCSJAd()
    {
        var load = ContentBundle.LoadBuiltInAsync(AdCodeBundle);
        yield return load;
        if (load.Error != null || load.Bundle == null)
        {
            Log.Error("获取不到广告位");
            yield break;
        }
        if (load.Bundle.LoadText(AdCodeAsset) is { } code) Hub.CSJ_Ad = code.Text.Trim();
        else Log.Error("获取不到广告位");
    }

    /// <summary>A frame's banner rectangle in screen pixels: width between markers 1 and 2, height between 1 and 3, and the offset of the middle.</summary>
    public readonly record struct AdFrame(int Width, int Height, float Offset);

    /// <summary>
    /// Measures a native-ad frame: the screen points of "Image/1", "Image/2", "Image/3", "Size/middle" and the frame,
    /// logged; width and height truncated toward zero. Null when a marker is missing.
    /// </summary>
    public static AdFrame? MeasureFrame(GameObject frame)
    {
        Vector2? Point(string path) => frame.Transform.Find(path) is { } t ? RectTransformUtil.WorldToScreen(t, t.Position) : null;
        if (Point("Image/1") is not { } p1 || Point("Image/2") is not { } p2 || Point("Image/3") is not { } p3 || Point("Size/middle") is not { } m)
        {
            Log.Error("native ad: the frame " + frame.Name + " lacks a marker");
            return null;
        }
        var c = RectTransformUtil.WorldToScreen(frame.Transform, frame.Transform.Position);
        Log.Info("屏幕中点" + c);
        Log.Info("广告中点" + m);
        Log.Info("Y轴偏移量" + (c.Y - m.Y));
        return Measure(p1, p2, p3, c, m);
    }

    public static AdFrame Measure(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 centre, Vector2 middle) =>
        new((int)MathF.Abs(p1.X - p2.X), (int)MathF.Abs(p1.Y - p3.Y), centre.Y - middle.Y);

    /// <summary>Shows one native banner inside <paramref name="frame"/>; a second call before <see cref="NativeAdClose"/> does nothing.</summary>
    public static void ShowNativeAd(GameObject frame)
    {
        if (Hub.Is_NativeAd) return;
        Hub.Is_NativeAd = true;
        if (MeasureFrame(frame) is not { } f) return;
        VandrelSDkCtrl.showNativeAd(0, f.Offset, f.Width, f.Height);
        Log.Info("原生广告宽：" + f.Width + "/高：" + f.Height);
    }

    /// <summary>Measures the frame and preloads an ad of its size; the banner flag is left alone.</summary>
    public static void LoadNativeAdAndRewardAd(GameObject frame)
    {
        if (MeasureFrame(frame) is not { } f) return;
        VandrelSDkCtrl.LoadAD(0, f.Offset, f.Width, f.Height, VandrelSDkCtrl.CSJ_Xubu, Hub.iClientId);
    }

    /// <summary>Removes the banner when one shows.</summary>
    public static void NativeAdClose()
    {
        if (!Hub.Is_NativeAd) return;
        VandrelSDkCtrl.nativeAdClose();
        Hub.Is_NativeAd = false;
    }
}
