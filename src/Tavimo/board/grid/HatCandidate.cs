using System.Globalization;

namespace Tavimo;

/// <summary>One candidate field of a hat entry: a piece code, "+", and a weight that is also its chance in percent.</summary>
public readonly record struct HatCandidate(int Code, int Weight)
{
    public static bool TryParse(ReadOnlySpan<char> field, out HatCandidate candidate)
    {
        candidate = default;
        int plus = field.IndexOf('+');
        if (plus < 0) return false;
        if (!int.TryParse(field[..plus], NumberStyles.Integer, CultureInfo.InvariantCulture, out int code)) return false;
        if (!int.TryParse(field[(plus + 1)..], NumberStyles.Integer, CultureInfo.InvariantCulture, out int weight)) return false;
        candidate = new HatCandidate(code, weight);
        return true;
    }
}
