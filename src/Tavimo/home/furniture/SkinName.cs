namespace Tavimo;

/// <summary>
/// A component's name carries its skin: the third character from the end is the skin number (one digit), the last
/// two a suffix ("Sofa_2_a": skin 2). The same component in skin k is named front + k + back.
/// </summary>
public static class SkinName
{
    public static bool TrySplit(string name, out string front, out int skin, out string back)
    {
        (front, skin, back) = ("", 0, "");
        if (name.Length < 3 || !char.IsAsciiDigit(name[^3])) return false;
        (front, skin, back) = (name[..^3], name[^3] - '0', name[^2..]);
        return true;
    }

    /// <summary>The component named <paramref name="name"/> in skin <paramref name="skin"/>; the name itself when it carries no skin.</summary>
    public static string InSkin(string name, int skin) => TrySplit(name, out var front, out _, out var back) ? front + skin + back : name;
}
