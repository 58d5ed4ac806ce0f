using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A room-income countdown: while switched on it shows the time left to <see cref="endTime"/> as hours (days
/// counted in), minutes and seconds followed by " 后领取"; at the end it rebuilds the map's open income panel and
/// switches itself off.
/// </summary>
public sealed class ShouCiaTimeCout : Behaviour
{
    public Text? timelimitCountTime;
    public DateTime endTime;
    /// <summary>The last time left.</summary>
    public TimeSpan ts;
    public bool isCanTimeCout;

    private long _shown = -1;

    protected override void Start() => timelimitCountTime = GetComponent<Text>();

    protected override void Update()
    {
        if (!isCanTimeCout) return;
        var now = Clock.Now;
        if (endTime > now)
        {
            ts = endTime - now;
            long seconds = (long)ts.TotalSeconds;
            if (seconds == _shown || timelimitCountTime == null) return;
            _shown = seconds;
            int hours = ts.Hours + 24 * ts.Days;
            timelimitCountTime.Content = TwoDigits.Of(hours) + ":" + TwoDigits.Of(ts.Minutes) + ":" + TwoDigits.Of(ts.Seconds) + " 后领取";
            return;
        }
        if (CameraMovement.mcamera.AliveOrNull() is { } map && map.chengJiuObj.IsAlive() && map.chengJiuObj.ActiveInHierarchy) map.ShowChengJiuOpen();
        isCanTimeCout = false;
    }
}
