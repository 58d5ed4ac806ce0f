using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one reader and writer of the ad buttons' cool-downs in the store: an end as the save's date-time text, "-1"
/// (or no key) for none; a time of day as "HH:mm", "1" (or no key) for none. A value is parsed once per change and
/// kept; one that cannot be read counts as none, logged once for its key.
/// </summary>
public static class AdCooldowns
{
    /// <summary>The ends: the home coin ad, the store's props offer, the clothes store's ad, the cash event's red packet and its timed tasks.</summary>
    public const string Home = "GuangGaoCountDown", Store = "StoreGuangGaoCountDown", Clothes = "ClothesGuangGaoCountDown",
        HongBao = "HongBaoGuangGaoJiShi", TiXian1 = "TiXianRenWuDaoJiShi1", TiXian3 = "TiXianRenWuDaoJiShi3";

    public const string None = "-1", NoTime = "1", TimeOfDayFormat = "HH:mm";

    private readonly record struct Kept(string Text, DateTime? End, TimeSpan? Time);

    private static readonly Dictionary<string, Kept> Cache = new(StringComparer.Ordinal);
    private static IKeyValueStore? _store;

    /// <summary>The stored end under <paramref name="key"/>, or null for none.</summary>
    public static DateTime? End(string key) => Read(key, None).End;

    /// <summary>A cool-down runs while its end lies strictly after <paramref name="now"/>.</summary>
    public static bool Cooling(string key, DateTime now) => End(key) is { } end && end > now;

    public static void SetEnd(string key, DateTime end) => Write(key, SaveFormat.DateTimeText(end));

    /// <summary>No cool-down under <paramref name="key"/> any more ("-1").</summary>
    public static void Clear(string key) => Write(key, None);

    /// <summary>The stored time of day under <paramref name="key"/>, or null for none.</summary>
    public static TimeSpan? TimeOfDay(string key) => Read(key, NoTime).Time;

    public static void SetTimeOfDay(string key, DateTime now) => Write(key, now.ToString(TimeOfDayFormat, CultureInfo.InvariantCulture));

    /// <summary>Forgets what was read, so the store is read afresh.</summary>
    public static void Forget() => Cache.Clear();

    private static void Write(string key, string text)
    {
        Prefs.SetString(key, text);
        Cache.Remove(key);
    }

    private static Kept Read(string key, string none)
    {
        if (!ReferenceEquals(_store, Prefs.Store))
        {
            Cache.Clear();
            _store = Prefs.Store;
        }
        if (Cache.TryGetValue(key, out var kept)) return kept;
        string text = Prefs.GetString(key, none);
        kept = text == none ? new Kept(text, null, null) : Parse(key, text);
        Cache[key] = kept;
        return kept;
    }

    private static Kept Parse(string key, string text)
    {
        if (key is DataBaseLoad.GUANGGAOBTIME or DataBaseLoad.GUANGGAOCTIME)
        {
            if (TimeSpan.TryParseExact(text, @"hh\:mm", CultureInfo.InvariantCulture, out var time)) return new Kept(text, null, time);
        }
        else if (SaveFormat.TryParseDateTime(text, out var end)) return new Kept(text, end, null);
        Log.Error($"ad cool-down '{key}': the stored value is unreadable; no cool-down");
        return new Kept(text, null, null);
    }
}
