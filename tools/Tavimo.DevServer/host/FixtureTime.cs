using System.Globalization;

namespace Tavimo.DevServer;

/// <summary>The fixtures' times: "now" or an offset from the server's clock ("+7d", "-2h", "+30m"); "" stays "".</summary>
public static class FixtureTime
{
    public const string Format = ProfileCommands.TimeFormat;

    public static DateTime At(DateTime now, string offset)
    {
        if (offset == "now") return now;
        if (offset.Length < 3 || offset[0] is not ('+' or '-')
            || !int.TryParse(offset[1..^1], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
            throw new FormatException($"fixture time '{offset}' is not now, +Nd, +Nh or +Nm");
        if (offset[0] == '-') n = -n;
        try
        {
            return offset[^1] switch
            {
                'd' => now.AddDays(n),
                'h' => now.AddHours(n),
                'm' => now.AddMinutes(n),
                _ => throw new FormatException($"fixture time '{offset}' has no unit d, h or m"),
            };
        }
        catch (ArgumentOutOfRangeException) { throw new FormatException($"fixture time '{offset}' falls outside the calendar"); }
    }

    /// <summary>A date text the server wrote with <see cref="Text(DateTime)"/>.</summary>
    public static DateTime Parse(string text) => DateTime.ParseExact(text, Format, CultureInfo.InvariantCulture);

    public static string Text(DateTime t) => t.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>The fixture's offset as the server's date text.</summary>
    public static string Text(DateTime now, string offset) => offset.Length == 0 ? "" : Text(At(now, offset));
}
