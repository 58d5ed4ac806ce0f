using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The viewed-today red dots: a feature stores today's date under its key when the player views it, and its dot
/// shows while the stored day is not today. A missing key reads as "2018-1-1"; a stored text that is no date counts
/// as not today, logged once per key.
/// </summary>
public static class ViewedToday
{
    public const string Never = "2018-1-1";

    private static readonly HashSet<string> Logged = new(StringComparer.Ordinal);

    /// <summary>Stores today (its midnight) under <paramref name="key"/>.</summary>
    public static void Mark(string key) => Prefs.SetString(key, SaveFormat.DateTimeText(Clock.Now.Date));

    /// <summary>Whether the day stored under <paramref name="key"/> is today.</summary>
    public static bool Is(string key)
    {
        if (SaveFormat.TryParseDateTime(Prefs.GetString(key, Never), out var day)) return day.Date == Clock.Now.Date;
        if (Logged.Add(key)) Log.Error($"red dot: the day stored under \"{key}\" is no date; it counts as not today");
        return false;
    }
}
