/*
 * Finds the characters of the content files that the font has no glyph for and names file, line
 * and code point. Files that are not valid UTF-8 or that hold a NUL character are skipped as not
 * being text.
 */
using System.Text;
using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>Every character of the text files under a content folder is in the game's font.</summary>
internal static class FontLint
{
    public static List<string> Check(string contentDir, Font font)
    {
        var problems = new List<string>();
        var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
        foreach (var file in Directory.EnumerateFiles(contentDir, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            string text;
            try { text = strict.GetString(File.ReadAllBytes(file)); }
            catch (DecoderFallbackException) { continue; }
            if (text.Contains('\0')) continue;
            var name = Path.GetRelativePath(contentDir, file).Replace('\\', '/');
            var lines = text.Split('\n');
            // Control characters, white space and the byte-order mark need no glyph. Going by
            // runes makes a surrogate pair count as one character.
            for (int i = 0; i < lines.Length; i++)
                foreach (var rune in lines[i].EnumerateRunes())
                    if (rune.Value >= 0x20 && !Rune.IsWhiteSpace(rune) && rune.Value != 0xFEFF && !font.HasGlyph(rune.Value))
                        problems.Add($"{name}:{i + 1}: '{rune}' (U+{rune.Value:X4}) is not in the font");
        }
        return problems;
    }
}
