using System.Globalization;
using System.Text;

namespace Tavimo.Engine.UI;

/// <summary>
/// The colour spans a text may carry: "&lt;color=#RRGGBB&gt;" or "&lt;color=#RRGGBBAA&gt;" up to "&lt;/color&gt;", nested.
/// The tags are taken out of the text shown; anything else, a malformed tag included, shows as written.
/// </summary>
internal static class RichText
{
    private const string Open = "<color=#", Close = "</color>";

    /// <summary>The text without its colour tags and, when it had any, the colour of each of its UTF-16 units (null outside every span).</summary>
    public static string Parse(string text, out Color?[]? colors)
    {
        colors = null;
        if (!text.Contains(Open, StringComparison.Ordinal)) return text;
        var plain = new StringBuilder(text.Length);
        var spans = new List<Color?>(text.Length);
        var stack = new Stack<Color>();
        for (int i = 0; i < text.Length;)
        {
            if (text[i] == '<')
            {
                if (TryOpen(text, i, out var color, out int length))
                {
                    stack.Push(color);
                    i += length;
                    continue;
                }
                if (stack.Count > 0 && string.CompareOrdinal(text, i, Close, 0, Close.Length) == 0)
                {
                    stack.Pop();
                    i += Close.Length;
                    continue;
                }
            }
            plain.Append(text[i]);
            spans.Add(stack.Count > 0 ? stack.Peek() : null);
            i++;
        }
        colors = spans.ToArray();
        return plain.ToString();
    }

    private static bool TryOpen(string text, int at, out Color color, out int length)
    {
        color = default;
        length = 0;
        if (string.CompareOrdinal(text, at, Open, 0, Open.Length) != 0) return false;
        int start = at + Open.Length, end = text.IndexOf('>', start);
        if (end < 0 || end - start is not (6 or 8)) return false;
        var hex = text.Substring(start, end - start);
        foreach (var c in hex)
            if (!char.IsAsciiHexDigit(c)) return false;
        byte P(int i) => byte.Parse(hex.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        color = Color.FromBytes(P(0), P(2), P(4), hex.Length == 8 ? P(6) : (byte)255);
        length = end + 1 - at;
        return true;
    }
}
