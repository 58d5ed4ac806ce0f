using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// How the save is kept in the key-value store: date-times, numbers and int lists as text, and the reads of
/// stored values. A stored value that cannot be read takes its key's default, with one log line naming the key
/// (never the value).
/// </summary>
public static class SaveFormat
{
    /// <summary>The one date-time form every writer uses: whole seconds, invariant digits, no "," or "_".</summary>
    public const string DateTimeFormat = "yyyy-MM-dd HH:mm:ss";

    public static string DateTimeText(DateTime t) => t.ToString(DateTimeFormat, CultureInfo.InvariantCulture);

    /// <summary>The date part of the one date-time form.</summary>
    public const string DateFormat = "yyyy-MM-dd";

    public static string DateText(DateTime t) => t.ToString(DateFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads the written form and the short forms "1900-1-1" and "yyyy-MM-dd", whatever the current culture. A date
    /// outside <see cref="GameDates"/> does not read.
    /// </summary>
    public static bool TryParseDateTime(string? text, out DateTime t) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out t) && GameDates.Within(t);

    /// <summary>Reads <paramref name="text"/> in exactly <paramref name="format"/>; a date outside <see cref="GameDates"/> does not read.</summary>
    public static bool TryParseExact(string? text, string format, out DateTime t) =>
        DateTime.TryParseExact(text, format, CultureInfo.InvariantCulture, DateTimeStyles.None, out t) && GameDates.Within(t);

    public static string Num(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static string Num(long value) => value.ToString(CultureInfo.InvariantCulture);

    public static bool TryParseInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>The items in decimal joined by <paramref name="separator"/>, nothing after the last; empty for none.</summary>
    public static string Join(IEnumerable<int> items, char separator) => string.Join(separator, items.Select(Num));

    /// <summary>Logs that the value under <paramref name="key"/> could not be read.</summary>
    public static void Unreadable(string key) => Log.Error($"save: the stored value of '{key}' is unreadable; it loads as its default");

    /// <summary>Logs that pieces of the list under <paramref name="key"/> could not be read and were left out.</summary>
    public static void PiecesSkipped(string key) => Log.Error($"save: '{key}' holds unreadable pieces; they were left out");

    public static int ReadInt(string key, int fallback)
    {
        if (!Prefs.Store.TryGet(key, out var v)) return fallback;
        if (v.Kind == StoredKind.Int && v.Int is >= int.MinValue and <= int.MaxValue) return (int)v.Int;
        Unreadable(key);
        return fallback;
    }

    /// <summary>
    /// A balance (gold, stars, clothes coins) as it may be kept: one below 0 is 0, logged once with its name and
    /// where it came from.
    /// </summary>
    public static int Balance(int value, string name, string source)
    {
        if (value >= 0) return value;
        Log.Error($"{source}: the balance '{name}' is below 0; it reads as 0");
        return 0;
    }

    /// <summary>A stored balance by <see cref="ReadInt"/>, never below 0 (<see cref="Balance"/>).</summary>
    public static int ReadBalance(string key, int fallback) => Balance(ReadInt(key, fallback), key, "save");

    public static string ReadText(string key, string fallback)
    {
        if (!Prefs.Store.TryGet(key, out var v)) return fallback;
        if (v.Kind == StoredKind.String) return v.Text ?? "";
        Unreadable(key);
        return fallback;
    }

    /// <summary>A stored date-time text; <paramref name="fallback"/> (a form this reader accepts) when absent or unreadable.</summary>
    public static DateTime ReadDateTime(string key, string fallback)
    {
        TryParseDateTime(fallback, out var byDefault);
        if (!Prefs.Store.TryGet(key, out var v)) return byDefault;
        if (v.Kind == StoredKind.String && TryParseDateTime(v.Text, out var t)) return t;
        Unreadable(key);
        return byDefault;
    }

    /// <summary>
    /// Splits a stored list at <paramref name="separator"/> and parses every piece in order. With
    /// <paramref name="zeroFirstMeansEmpty"/> a first piece of 0 makes the list empty; an empty first piece always
    /// does. Pieces that are not decimal integers are skipped (logged once for the key).
    /// </summary>
    public static List<int> ParseIntList(string key, string text, char separator, bool zeroFirstMeansEmpty)
    {
        var list = new List<int>();
        var pieces = text.Split(separator);
        if (pieces[0].Length == 0) return list;
        if (zeroFirstMeansEmpty && TryParseInt(pieces[0], out var first) && first == 0) return list;
        bool bad = false;
        foreach (var piece in pieces)
        {
            if (TryParseInt(piece, out var n)) list.Add(n);
            else bad = true;
        }
        if (bad) PiecesSkipped(key);
        return list;
    }
}
