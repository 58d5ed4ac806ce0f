using System.Globalization;

namespace Tavimo;

/// <summary>
/// The fields of a magic box's level-map token "830_moves_count_variant_codes1_codes2": the moves per variant, the
/// codes drawn when it opens (0 to 81), "a" for variant 1 (any other text variant 2), and the two weight lists
/// "code:weight,…" of whole numbers.
/// </summary>
public sealed record MagicBoxToken(int MaxChangeTimes, int Count, int Status, int[,] A_type, int[,] B_type)
{
    /// <summary>The most codes a box may draw: one per cell.</summary>
    public const int MaxCount = 81;

    public const string Form = "830_moves_count_variant_code:weight,…_code:weight,…";

    /// <summary>The fields of the token split at "_"; none, with the reason, when it is malformed.</summary>
    public static MagicBoxToken? Read(IReadOnlyList<string> info, out string? fault)
    {
        fault = info.Count < 6 ? $"{info.Count} fields, not the 6 of {Form}"
            : Int(info[1]) == null ? $"moves \"{FaultText.Quote(info[1])}\" is not a whole number"
            : Int(info[2]) is not { } count ? $"count \"{FaultText.Quote(info[2])}\" is not a whole number"
            : count is < 0 or > MaxCount ? $"count {count} is not 0 to {MaxCount}"
            : null;
        if (fault != null) return null;
        var a = Weights(info[4], out fault);
        var b = a == null ? null : Weights(info[5], out fault);
        return b == null ? null : new MagicBoxToken(Int(info[1])!.Value, Int(info[2])!.Value, info[3] == "a" ? 1 : 2, a!, b);
    }

    private static int? Int(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : null;

    /// <summary>The rows (code, weight) of a list "code:weight,…"; none when an entry is not two whole numbers.</summary>
    private static int[,]? Weights(string list, out string? fault)
    {
        fault = null;
        var entries = list.Split(',');
        var rows = new int[entries.Length, 2];
        for (int i = 0; i < entries.Length; i++)
        {
            var pair = entries[i].Split(':');
            if (pair.Length != 2 || Int(pair[0]) is not { } code || Int(pair[1]) is not { } weight)
            {
                fault = $"entry \"{FaultText.Quote(entries[i])}\" is not code:weight";
                return null;
            }
            (rows[i, 0], rows[i, 1]) = (code, weight);
        }
        return rows;
    }
}
