using System.Text;

namespace Tavimo;

/// <summary>The gallery's file names: scene, panel and state, in letters, digits and '-' only.</summary>
public static class GalleryFiles
{
    /// <summary>A PNG name for the picture, unique among <paramref name="taken"/> (which it joins).</summary>
    public static string Name(string scene, string panel, string state, HashSet<string> taken)
    {
        var stem = $"{Safe(scene)}-{Safe(panel)}-{Safe(state)}";
        var name = stem + ".png";
        for (int k = 2; !taken.Add(name); k++) name = $"{stem}-{k}.png";
        return name;
    }

    private static string Safe(string text)
    {
        var sb = new StringBuilder();
        foreach (char c in text)
            if (char.IsAsciiLetterOrDigit(c)) sb.Append(c);
            else if (sb.Length > 0 && sb[^1] != '_') sb.Append('_');
        return sb.ToString().Trim('_') is { Length: > 0 } s ? s : "x";
    }
}
