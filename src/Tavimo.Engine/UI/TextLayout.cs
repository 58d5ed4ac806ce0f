using System.Numerics;
using System.Text;

namespace Tavimo.Engine.UI;

/// <summary>Where text sits in its rect: vertical row (upper, middle, lower) times horizontal column (left, centre, right).</summary>
public enum TextAnchor
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

public enum HorizontalWrapMode { Wrap, Overflow }

public enum VerticalWrapMode { Truncate, Overflow }

/// <summary>What a text layout depends on.</summary>
internal readonly record struct TextSettings(
    string Text, Font Font, float Size, float LineSpacing, TextAnchor Alignment,
    bool Wrap, bool Truncate, Rect Rect, float PixelScale);

/// <summary>One character of laid-out text: its UTF-16 index, pen position on its baseline and its glyph (none for breaks and the low half of a pair).</summary>
internal struct PlacedChar
{
    public int Index;
    public Vector2 Pen;
    public Glyph? Glyph;
}

/// <summary>A line of laid-out text: the characters [Start, End) without the break, its width (trailing spaces left out) and baseline.</summary>
internal readonly record struct TextLine(int Start, int End, float Width, float Baseline, float X);

/// <summary>
/// Lays out text in a rect: breaks lines at "\n" and "\r\n", wraps between any two CJK characters (never before
/// closing punctuation) and at spaces between Latin words, aligns lines and drops those that do not fit when truncating.
/// Glyph metrics are asked at the on-screen pixel size and scaled back to the text's units.
/// </summary>
internal sealed class TextLayout
{
    public readonly List<TextLine> Lines = new();
    public readonly List<PlacedChar> Chars = new();
    public float LineHeight;
    public float Ascent;
    public float BlockTop;

    /// <summary>Widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Height of all lines of the text, shown or not.</summary>
    public float Height { get; private set; }

    /// <summary>Lines of the text, shown or not, and of those the ones that come from a line break in the text.</summary>
    public int LineCount { get; private set; }
    public int BreakCount { get; private set; }

    private static readonly List<(int start, int end, float width)> Breaks = new();

    public void Build(in TextSettings s)
    {
        Lines.Clear();
        Chars.Clear();
        float scale = s.PixelScale > 0 ? s.PixelScale : 1f;
        float px = s.Size * scale;
        LineHeight = s.Font.LineHeight(px) / scale;
        Ascent = s.Font.Ascent(px) / scale;
        float step = LineHeight * s.LineSpacing;

        BreakLines(s.Text, s.Font, px, scale, s.Wrap ? s.Rect.Width : float.PositiveInfinity, Breaks);
        int n = Breaks.Count;
        Height = n == 0 ? 0 : LineHeight + (n - 1) * step;
        LineCount = n;
        BreakCount = 0;
        for (int i = 1; i < n; i++)
            if (Breaks[i].start > 0 && s.Text[Breaks[i].start - 1] == '\n') BreakCount++;
        Width = 0;
        foreach (var b in Breaks) Width = MathF.Max(Width, b.width);

        int shown = n;
        if (s.Truncate)
        {
            shown = 0;
            while (shown < n && LineHeight + shown * step <= s.Rect.Height + 0.01f) shown++;
        }
        float blockHeight = shown == 0 ? 0 : LineHeight + (shown - 1) * step;
        int row = (int)s.Alignment / 3, col = (int)s.Alignment % 3;
        BlockTop = row switch
        {
            0 => s.Rect.YMax,
            1 => s.Rect.Y + (s.Rect.Height + blockHeight) / 2f,
            _ => s.Rect.Y + blockHeight,
        };
        for (int i = 0; i < shown; i++)
        {
            var (start, end, width) = Breaks[i];
            float x = s.Rect.X + (s.Rect.Width - width) * col * 0.5f;
            float baseline = BlockTop - Ascent - i * step;
            Lines.Add(new TextLine(start, end, width, baseline, x));
        }
        PlaceChars(s, px, scale, shown);
        Breaks.Clear();
    }

    /// <summary>One entry per UTF-16 unit of every shown line, in text order, including the line breaks between them.</summary>
    private void PlaceChars(in TextSettings s, float px, float scale, int shown)
    {
        string text = s.Text;
        int limit = shown == 0 ? 0 : shown < Breaks.Count ? Breaks[shown].start : text.Length;
        int line = 0;
        float pen = shown > 0 ? Lines[0].X : 0;
        for (int i = 0; i < limit;)
        {
            while (line + 1 < shown && i >= Lines[line + 1].Start)
            {
                line++;
                pen = Lines[line].X;
            }
            var baseline = shown > 0 ? Lines[line].Baseline : 0;
            char c = text[i];
            if (c == '\n' || c == '\r' || i >= Lines[line].End)
            {
                Chars.Add(new PlacedChar { Index = i, Pen = new Vector2(pen, baseline) });
                i++;
                continue;
            }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int len);
            var g = Scaled(s.Font.GetGlyph(rune.Value, px), scale);
            Chars.Add(new PlacedChar { Index = i, Pen = new Vector2(pen, baseline), Glyph = g });
            for (int k = 1; k < len; k++) Chars.Add(new PlacedChar { Index = i + k, Pen = new Vector2(pen + g.Advance, baseline) });
            pen += g.Advance;
            i += len;
        }
    }

    private static Glyph Scaled(Glyph g, float scale) =>
        scale == 1f ? g : g with { Advance = g.Advance / scale, Offset = g.Offset / scale, Size = g.Size / scale };

    /// <summary>The lines of <paramref name="text"/> no wider than <paramref name="maxWidth"/> (a single character may be wider).</summary>
    internal static void BreakLines(string text, Font font, float px, float scale, float maxWidth, List<(int, int, float)> lines)
    {
        lines.Clear();
        if (text.Length == 0) return;
        int lineStart = 0, lastBreak = -1, prev = -1;
        float width = 0;
        for (int i = 0; i < text.Length;)
        {
            char c = text[i];
            if (c == '\n' || (c == '\r' && i + 1 < text.Length && text[i + 1] == '\n'))
            {
                lines.Add((lineStart, i, Measure(text, lineStart, i, font, px, scale)));
                i += c == '\r' ? 2 : 1;
                lineStart = i;
                width = 0;
                lastBreak = -1;
                prev = -1;
                continue;
            }
            if (c == '\r') { i++; continue; }
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out int len);
            int cp = rune.Value;
            float adv = font.GetGlyph(cp, px).Advance / scale;
            if (i > lineStart && CanBreakBefore(prev, cp)) lastBreak = i;
            if (cp != ' ' && i > lineStart && width + adv > maxWidth + 0.001f)
            {
                int at = lastBreak > lineStart ? lastBreak : i;
                lines.Add((lineStart, at, Measure(text, lineStart, at, font, px, scale)));
                lineStart = at;
                lastBreak = -1;
                width = SumAdvances(text, lineStart, i, font, px, scale);
                continue; // place this character again on the new line
            }
            width += adv;
            prev = cp;
            i += len;
        }
        lines.Add((lineStart, text.Length, Measure(text, lineStart, text.Length, font, px, scale)));
    }

    /// <summary>Width of [start, end) without trailing spaces.</summary>
    private static float Measure(string text, int start, int end, Font font, float px, float scale)
    {
        while (end > start && text[end - 1] is ' ' or '\r') end--;
        return SumAdvances(text, start, end, font, px, scale);
    }

    private static float SumAdvances(string text, int start, int end, Font font, float px, float scale)
    {
        float w = 0;
        for (int i = start; i < end;)
        {
            if (text[i] == '\r') { i++; continue; }
            Rune.DecodeFromUtf16(text.AsSpan(i, end - i), out var rune, out int len);
            w += font.GetGlyph(rune.Value, px).Advance / scale;
            i += len;
        }
        return w;
    }

    private const string Closing = ",.!?:;%)]}>，。、！？：；％）》」』】〕〉〗〙〛｝．…—～’”·";

    private static bool CanBreakBefore(int prev, int cur)
    {
        if (cur == ' ' || prev < 0) return false;
        if (prev == ' ') return true;
        if (cur <= 0xFFFF && Closing.Contains((char)cur)) return false;
        return IsCjk(prev) || IsCjk(cur);
    }

    internal static bool IsCjk(int cp) =>
        cp is >= 0x2E80 and <= 0x9FFF or >= 0xAC00 and <= 0xD7AF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF or >= 0x20000 and <= 0x3FFFF;
}
