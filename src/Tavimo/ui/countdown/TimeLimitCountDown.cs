using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A countdown text that runs once started: "hh:mm:ss" from an hour left (the hours go past 24), "mm:ss" below it,
/// the parts truncated. At its end it stops, keeps its last text and runs the end action of its kind.
/// </summary>
public sealed class TimeLimitCountDown : Behaviour
{
    public Text? timelimitCountTime;
    public bool startCountTime;
    public DateTime endTime;
    public int countTimeType;

    /// <summary>The whole seconds shown, so the text is made only when they change.</summary>
    private long _shown = -1;

    /// <summary>Starts the countdown towards <paramref name="end"/>.</summary>
    public void StartTo(DateTime end)
    {
        endTime = end;
        startCountTime = true;
        _shown = -1;
    }

    protected override void Update()
    {
        if (!startCountTime) return;
        var left = endTime - Clock.Now;
        if (left > TimeSpan.Zero)
        {
            long seconds = (long)left.TotalSeconds;
            if (seconds == _shown) return;
            _shown = seconds;
            if (timelimitCountTime.IsAlive()) timelimitCountTime.Content = Text(left);
            return;
        }
        startCountTime = false;
        _shown = -1;
        AdCountdownEnds.Run(countTimeType);
    }

    /// <summary>"03:05:07", "51:00:00", "00:45".</summary>
    public static string Text(TimeSpan left)
    {
        int hours = left.Hours + 24 * left.Days;
        string rest = TwoDigits.Of(left.Minutes) + ":" + TwoDigits.Of(left.Seconds);
        return hours >= 1 ? TwoDigits.Of(hours) + ":" + rest : rest;
    }
}
