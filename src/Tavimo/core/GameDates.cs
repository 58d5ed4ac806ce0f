using System.Globalization;

namespace Tavimo;

/// <summary>
/// The span of dates the game works in: its clock and every stored date lie inside it. From the store's "never"
/// (1900-01-01) to the end of 8999, which leaves a thousand years for the offsets the game adds to a date
/// (timers, hearts, boosters, days and weeks), so no date arithmetic overflows.
/// </summary>
public static class GameDates
{
    public static readonly DateTime Earliest = new(1900, 1, 1, 0, 0, 0);

    public static readonly DateTime Latest = new(8999, 12, 31, 23, 59, 59);

    public static bool Within(DateTime t) => t >= Earliest && t <= Latest;

    /// <summary>The span as text, for messages.</summary>
    public static string Span =>
        Earliest.ToString(SaveFormat.DateTimeFormat, CultureInfo.InvariantCulture) + " to " + Latest.ToString(SaveFormat.DateTimeFormat, CultureInfo.InvariantCulture);
}
