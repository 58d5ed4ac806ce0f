using System.Globalization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>One sprite of an atlas manifest: which atlas, its name and size, and how to paint it.</summary>
public sealed record AtlasSprite(string Atlas, string Sprite, int Width, int Height, string Recipe, IReadOnlyList<Color> Colours, string Label, int Line);

/// <summary>
/// The manifest of an atlas bundle, its asset "manifest": one sprite per line, six TAB fields — atlas name,
/// sprite name, size "WxH" in pixels, recipe, colours ("#RRGGBB" joined by ","; "-" for the recipe's own) and
/// label (the recipe's variant; "-" for its only one). Lines end with LF. Atlases keep the order of their
/// first line, sprites the order of their lines.
/// </summary>
public static class AtlasManifest
{
    public const string Asset = "manifest";

    /// <summary>The sprites of the manifest text; a line that cannot be read goes to <paramref name="problem"/> (line, what) and is left out.</summary>
    public static List<AtlasSprite> Read(string text, Action<int, string> problem)
    {
        var sprites = new List<AtlasSprite>();
        var lines = text.Replace("\r", "").Split('\n');
        // The piece after the last LF is not a line, as in the tables.
        for (int i = 0; i < lines.Length - 1; i++)
        {
            var sprite = ReadLine(lines[i], i + 1, problem);
            if (sprite != null) sprites.Add(sprite);
        }
        return sprites;
    }

    private static AtlasSprite? ReadLine(string line, int number, Action<int, string> problem)
    {
        var f = line.Split('\t');
        if (f.Length != 6)
        {
            problem(number, $"{f.Length} fields instead of 6 (atlas, sprite, size, recipe, colours, label)");
            return null;
        }
        if (f[0].Length == 0 || f[1].Length == 0)
        {
            problem(number, "no atlas or sprite name");
            return null;
        }
        var size = f[2].Split('x');
        if (size.Length != 2 || !int.TryParse(size[0], NumberStyles.None, CultureInfo.InvariantCulture, out int w)
            || !int.TryParse(size[1], NumberStyles.None, CultureInfo.InvariantCulture, out int h) || w is < 1 or > 2048 || h is < 1 or > 2048)
        {
            problem(number, $"size \"{f[2]}\" is not WxH within 1-2048");
            return null;
        }
        if (!AtlasRecipes.Has(f[3]))
        {
            problem(number, $"unknown recipe \"{f[3]}\"");
            return null;
        }
        var colours = new List<Color>();
        if (f[4] != "-")
        {
            foreach (var hex in f[4].Split(','))
            {
                if (!IsHexColour(hex))
                {
                    problem(number, $"colour \"{hex}\" is not #RRGGBB or #RRGGBBAA");
                    return null;
                }
                colours.Add(Color.FromHex(hex));
            }
        }
        return new AtlasSprite(f[0], f[1], w, h, f[3], colours, f[5], number);
    }

    private static bool IsHexColour(string s) =>
        s.Length is 7 or 9 && s[0] == '#' && s.AsSpan(1).IndexOfAnyExcept("0123456789abcdefABCDEF") < 0;
}
