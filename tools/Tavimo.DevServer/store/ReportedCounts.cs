using System.Globalization;

namespace Tavimo.DevServer;

/// <summary>
/// Counts the client reports and the server's own counts they are held to. A reported count may always fall; a rise
/// goes at most to the bound the server knows (its own count, the player's copy, the event's target) and within the
/// rise a server day allows.
/// </summary>
public static class ReportedCounts
{
    /// <summary>The server's count of rewarded ads it paid the player, all placements.</summary>
    public const string AdsPaid = "count:ads paid";

    /// <summary>The server's count of hearts the player gave friends (a heart sent, a heart asked for and answered).</summary>
    public const string HeartsGiven = "count:hearts given";

    public static int Count(PlayerStore store, long player, string counter) => store.EventValue(player, counter, 0);

    public static void Add(PlayerStore store, long player, string counter) => store.SetEventValue(player, counter, Count(store, player, counter) + 1);

    /// <summary>
    /// How far <paramref name="current"/> rose since the player's start of the event: the first call keeps it under
    /// <paramref name="startKey"/> as the start and answers 0.
    /// </summary>
    public static int Since(PlayerStore store, long player, string startKey, int current)
    {
        int start = store.EventValue(player, startKey, -1);
        if (start < 0) store.SetEventValue(player, startKey, start = current);
        return Math.Max(0, current - start);
    }

    /// <summary>
    /// Whether <paramref name="reported"/> may replace <paramref name="held"/> under <paramref name="key"/>: a fall
    /// always, a rise only up to <paramref name="bound"/> with today's rises of the key at most <paramref name="dayCap"/>.
    /// </summary>
    public static bool Fits(PlayerStore store, long player, string key, int held, int reported, int bound, int dayCap, DateTime now) =>
        reported <= held || (reported <= bound && Gained(store, player, key, now) + (long)reported - held <= dayCap);

    /// <summary>Books the rise of an accepted report to today's rises of the key.</summary>
    public static void Take(PlayerStore store, long player, string key, int held, int reported, DateTime now)
    {
        if (reported > held) store.SetEventValue(player, DayKey(key, now), Gained(store, player, key, now) + reported - held);
    }

    private static int Gained(PlayerStore store, long player, string key, DateTime now) => store.EventValue(player, DayKey(key, now), 0);

    private static string DayKey(string key, DateTime now) => $"{key}:gained:{now.ToString("yyyyMMdd", CultureInfo.InvariantCulture)}";
}
