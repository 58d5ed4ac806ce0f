/*
 * Turns a font file's bytes into the numbers text layout needs. The constructor walks the table
 * directory, reads the vertical metrics once and keeps only offsets for the rest, so GlyphIndex
 * and Advance go back to the same byte array on each call and its contents must not change
 * meanwhile. A caller maps a code point with GlyphIndex, then passes the result to Advance. Every
 * read goes through U16, S16 or U32, which check bounds, so a lookup can throw on damaged data
 * even after construction succeeded.
 */
using System.Buffers.Binary;

namespace Tavimo.Engine;

/// <summary>
/// The few tables of a TrueType/OpenType file that layout needs: units per em, vertical metrics, advance widths
/// and the character map (formats 4 and 12). Throws <see cref="InvalidDataException"/> on a malformed file.
/// </summary>
internal sealed class OpenTypeTables
{
    private readonly byte[] _data;
    private readonly int _hmtx, _metricCount, _glyphCount;
    /// <summary>
    /// Offsets of the chosen subtables from the start of the file; -1 means the font has none of
    /// that format.
    /// </summary>
    private readonly int _cmap4 = -1, _cmap12 = -1;

    public OpenTypeTables(byte[] data)
    {
        _data = data;
        uint version = U32(0);
        if (version is not (0x00010000u or 0x4F54544Fu or 0x74727565u)) // 1.0, "OTTO", "true"
            throw new InvalidDataException("Not a TrueType or OpenType font (a collection must be split first).");
        int tables = U16(4);
        int head = -1, hhea = -1, maxp = -1, cmap = -1;
        _hmtx = -1;
        for (int i = 0; i < tables; i++)
        {
            int rec = 12 + 16 * i;
            uint tag = U32(rec);
            int offset = checked((int)U32(rec + 8));
            int length = checked((int)U32(rec + 12));
            // The sum is taken as long because two large int values could wrap negative and pass
            // the test.
            if (offset < 0 || length < 0 || (long)offset + length > data.Length) throw new InvalidDataException("Font table outside the file.");
            switch (tag)
            {
                case 0x68656164: head = offset; break; // head
                case 0x68686561: hhea = offset; break; // hhea
                case 0x686D7478: _hmtx = offset; break; // hmtx
                case 0x6D617870: maxp = offset; break; // maxp
                case 0x636D6170: cmap = offset; break; // cmap
            }
        }
        if (head < 0 || hhea < 0 || _hmtx < 0 || maxp < 0 || cmap < 0) throw new InvalidDataException("Font lacks a required table.");
        UnitsPerEm = U16(head + 18);
        if (UnitsPerEm == 0) throw new InvalidDataException("Font has zero units per em.");
        Ascender = S16(hhea + 4);
        Descender = S16(hhea + 6);
        LineGap = S16(hhea + 8);
        _metricCount = U16(hhea + 34);
        _glyphCount = U16(maxp + 4);
        if (_metricCount == 0) throw new InvalidDataException("Font has no horizontal metrics.");
        // Only the bounds check matters here, the value is dropped: with 3 metrics it reads bytes
        // 8 and 9 of the table, the last advance that Advance can ask for.
        U16(_hmtx + 4 * _metricCount - 4); // the metrics must lie inside the file

        int subtables = U16(cmap + 2);
        for (int i = 0; i < subtables; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(rec), encoding = U16(rec + 2);
            int offset = cmap + checked((int)U32(rec + 4));
            bool unicode = platform == 0 || (platform == 3 && (encoding == 1 || encoding == 10));
            if (!unicode) continue;
            int format = U16(offset);
            // The first usable subtable of each format wins; later ones and other formats are
            // passed over.
            if (format == 12 && _cmap12 < 0) _cmap12 = offset;
            else if (format == 4 && _cmap4 < 0) _cmap4 = offset;
        }
        if (_cmap4 < 0 && _cmap12 < 0) throw new InvalidDataException("Font has no Unicode character map.");
    }

    public int UnitsPerEm { get; }
    public int Ascender { get; }
    public int Descender { get; }
    public int LineGap { get; }

    /// <summary>The glyph index of a code point; 0 (the missing glyph) when the font lacks it.</summary>
    public int GlyphIndex(int codepoint)
    {
        if (codepoint < 0) return 0;
        // Format 12 answers alone when present, with no second try in format 4, whose 16-bit codes
        // can't reach past 0xFFFF.
        int gid = _cmap12 >= 0 ? Format12(codepoint) : codepoint <= 0xFFFF ? Format4(codepoint) : 0;
        return gid < _glyphCount ? gid : 0;
    }

    /// <summary>Advance width in font units.</summary>
    public int Advance(int glyph) => U16(_hmtx + 4 * Math.Min(glyph, _metricCount - 1));

    private int Format4(int c)
    {
        int t = _cmap4;
        int segments = U16(t + 6) / 2;
        // Four parallel arrays, one entry per segment; the extra 2 skips a padding word after the
        // end codes.
        int ends = t + 14, starts = ends + 2 * segments + 2, deltas = starts + 2 * segments, ranges = deltas + 2 * segments;
        int lo = 0, hi = segments - 1;
        // Finds the first segment whose end is at or above the code, which relies on ends being in
        // ascending order.
        while (lo < hi)
        {
            int mid = (lo + hi) / 2;
            if (U16(ends + 2 * mid) < c) lo = mid + 1; else hi = mid;
        }
        int start = U16(starts + 2 * lo);
        if (c < start || c > U16(ends + 2 * lo)) return 0;
        int delta = S16(deltas + 2 * lo);
        int rangeAt = ranges + 2 * lo;
        int range = U16(rangeAt);
        // The sum wraps at 16 bits: code 65 with delta -36 gives glyph 29.
        if (range == 0) return (c + delta) & 0xFFFF;
        // The range counts bytes from its own entry, not from the table's start: range 4 and a
        // code 3 past the start read 10 bytes after rangeAt.
        int g = U16(rangeAt + range + 2 * (c - start));
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    private int Format12(int c)
    {
        int t = _cmap12;
        // Held as long so a full 32-bit count fits, and zero groups make hi -1, which skips the
        // loop.
        long groups = U32(t + 12);
        long lo = 0, hi = groups - 1;
        while (lo <= hi)
        {
            long mid = (lo + hi) / 2;
            int g = checked(t + 16 + (int)mid * 12);
            // Glyphs run on within a group: if it starts at code 100 with glyph 40, code 102 gives
            // 42.
            uint start = U32(g), end = U32(g + 4);
            if ((uint)c < start) hi = mid - 1;
            else if ((uint)c > end) lo = mid + 1;
            else return (int)(U32(g + 8) + ((uint)c - start));
        }
        return 0;
    }

    private int U16(int at) => at >= 0 && at + 2 <= _data.Length
        ? BinaryPrimitives.ReadUInt16BigEndian(_data.AsSpan(at))
        : throw new InvalidDataException("Font data ends early.");

    /// <summary>
    /// The cast brings back the sign: 0xFF38 becomes -200.
    /// </summary>
    private int S16(int at) => (short)U16(at);

    private uint U32(int at) => at >= 0 && at + 4 <= _data.Length
        ? BinaryPrimitives.ReadUInt32BigEndian(_data.AsSpan(at))
        : throw new InvalidDataException("Font data ends early.");
}
