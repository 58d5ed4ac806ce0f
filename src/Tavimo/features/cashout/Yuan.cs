using System.Globalization;

namespace Tavimo;

/// <summary>Diamonds as yuan: 10000 diamonds make one yuan.</summary>
public static class Yuan
{
    /// <summary>The home's figure: cut down to the fen, in whole numbers, never raised ("0.29元" for 2900).</summary>
    public static string Home(int diamonds)
    {
        long fen = Math.Max(0, diamonds) / 100;
        return (fen / 100).ToString(CultureInfo.InvariantCulture) + "." + (fen % 100).ToString("D2", CultureInfo.InvariantCulture) + "元";
    }

    /// <summary>The map's figure: rounded to the nearest fen ("1.24元" for 12399).</summary>
    public static string Map(int diamonds) => (diamonds / 10000f).ToString("f2", CultureInfo.InvariantCulture) + "元";
}
