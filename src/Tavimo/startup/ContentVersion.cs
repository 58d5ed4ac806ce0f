/*
 * Parses dotted version text strictly and orders versions by the first number that differs, with
 * the four operators all resting on CompareTo.
 */
using System.Globalization;

namespace Tavimo;

/// <summary>A content version: three non-negative integers joined by dots, ordered number by number.</summary>
public readonly record struct ContentVersion(int Major, int Minor, int Patch) : IComparable<ContentVersion>
{
    /// <summary>Reads "a.b.c"; anything else (missing parts, signs, spaces, extra parts) fails.</summary>
    public static bool TryParse(string? text, out ContentVersion version)
    {
        // Stays 0.0.0 on every failure, since the parsed numbers are copied in only after all
        // three pass.
        version = default;
        var parts = text?.Split('.');
        if (parts is not { Length: 3 }) return false;
        var n = new int[3];
        for (int i = 0; i < 3; i++)
        {
            // All holds for an empty part, so the length test rejects "1..2".
            if (parts[i].Length == 0 || !parts[i].All(char.IsAsciiDigit)) return false;
            // Digits can still overflow: 2147483648 returns false here instead of throwing.
            if (!int.TryParse(parts[i], NumberStyles.None, CultureInfo.InvariantCulture, out n[i])) return false;
        }
        version = new ContentVersion(n[0], n[1], n[2]);
        return true;
    }

    /// <summary>
    /// 1.10.0 ranks above 1.9.5: the majors tie, 10 beats 9, and the patch is not compared.
    /// </summary>
    public int CompareTo(ContentVersion other) =>
        Major != other.Major ? Major.CompareTo(other.Major) : Minor != other.Minor ? Minor.CompareTo(other.Minor) : Patch.CompareTo(other.Patch);

    public static bool operator <(ContentVersion a, ContentVersion b) => a.CompareTo(b) < 0;
    public static bool operator >(ContentVersion a, ContentVersion b) => a.CompareTo(b) > 0;
    public static bool operator <=(ContentVersion a, ContentVersion b) => a.CompareTo(b) <= 0;
    public static bool operator >=(ContentVersion a, ContentVersion b) => a.CompareTo(b) >= 0;

    /// <summary>
    /// Leading zeros are lost: "01.2.3" prints as "1.2.3".
    /// </summary>
    public override string ToString() => $"{Major}.{Minor}.{Patch}";
}
