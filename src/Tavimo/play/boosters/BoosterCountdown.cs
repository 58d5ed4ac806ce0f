namespace Tavimo;

/// <summary>The countdown text of a time-limited booster, "HH:mm:ss" of the time left; whole days are not shown.</summary>
public static class BoosterCountdown
{
    /// <summary>The text for <paramref name="left"/> (negative counts as zero); the fraction of a second is dropped.</summary>
    public static string Text(TimeSpan left) => Text(Math.Max(0, (long)left.TotalSeconds));

    private static string Text(long seconds) => string.Create(8, seconds % 86400, static (span, s) =>
    {
        Two(span, 0, (int)(s / 3600));
        span[2] = ':';
        Two(span, 3, (int)(s / 60 % 60));
        span[5] = ':';
        Two(span, 6, (int)(s % 60));
    });

    private static void Two(Span<char> span, int at, int value)
    {
        span[at] = (char)('0' + value / 10);
        span[at + 1] = (char)('0' + value % 10);
    }

    /// <summary>The whole seconds left until <paramref name="end"/>, the key that decides when a label is rewritten.</summary>
    public static long SecondsLeft(DateTime end, DateTime now) => Math.Max(0, (long)(end - now).TotalSeconds);
}

/// <summary>One countdown label, rewritten only when its second changes.</summary>
public sealed class CountdownLabel
{
    private readonly Engine.UI.Text? _label;
    private long _shown = -1;

    public CountdownLabel(Engine.UI.Text? label) => _label = label;

    public Engine.UI.Text? Label => _label;

    /// <summary>Shows the time left until <paramref name="end"/>.</summary>
    public void Show(DateTime end, DateTime now)
    {
        long left = BoosterCountdown.SecondsLeft(end, now);
        if (left == _shown || _label == null) return;
        _shown = left;
        _label.Content = BoosterCountdown.Text(TimeSpan.FromSeconds(left));
    }
}
