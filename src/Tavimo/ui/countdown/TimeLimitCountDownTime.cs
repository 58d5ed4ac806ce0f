using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>A countdown text that runs while its object is shown, "hh:mm:ss" (hours past 24), and hides its object at its end.</summary>
public sealed class TimeLimitCountDownTime : Behaviour
{
    public Text? timelimitCountTime;
    public DateTime endTime;

    private long _shown = -1;

    protected override void Update()
    {
        var left = endTime - Clock.Now;
        if (left <= TimeSpan.Zero)
        {
            GameObject.SetActive(false);
            return;
        }
        long seconds = (long)left.TotalSeconds;
        if (seconds == _shown) return;
        _shown = seconds;
        if (timelimitCountTime.IsAlive()) timelimitCountTime.Content = Text(left);
    }

    /// <summary>"00:05:09", "49:00:00".</summary>
    public static string Text(TimeSpan left) =>
        TwoDigits.Of(left.Hours + 24 * left.Days) + ":" + TwoDigits.Of(left.Minutes) + ":" + TwoDigits.Of(left.Seconds);
}
