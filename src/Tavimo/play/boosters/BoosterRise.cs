using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The delayed rise of a booster count: 0.3 s after the change the label takes the slot's total as it then
/// stands and the change marker shows; 0.2 s later the marker hides. The rise sound plays at one of the two moments.
/// </summary>
public static class BoosterRise
{
    public const float RiseDelay = 0.3f, MarkerTime = 0.2f;

    public enum Sound { None, AtRise, AtMarkerHide }

    /// <param name="total">The slot's total when the rise fires.</param>
    /// <param name="write">Writes the total on the slot.</param>
    /// <param name="showMarker">Whether the marker shows at the rise; always when absent.</param>
    public static void Schedule(Func<int> total, Action<int> write, GameObject? marker, Sound sound, Func<bool>? showMarker = null)
    {
        TimeMgr.Wait(RiseDelay, () =>
        {
            if (sound == Sound.AtRise) SoundController.Sound?.BuyProp02();
            write(total());
            if (marker.IsAlive() && (showMarker?.Invoke() ?? true)) marker.SetActive(true);
            TimeMgr.Wait(MarkerTime, () =>
            {
                if (marker.IsAlive()) marker.SetActive(false);
                if (sound == Sound.AtMarkerHide) SoundController.Sound?.BuyProp02();
            });
        });
    }
}
