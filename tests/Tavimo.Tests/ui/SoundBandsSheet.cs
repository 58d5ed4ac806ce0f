/*
 * Collects clips through Add and draws them as numbered spectrogram tiles when Write is called.
 * Write first computes and places all tiles, since the picture's size is known only then, and
 * afterwards paints them into one RGB buffer that PngFile saves. Clips of a family must be added
 * one after another, because a change of family starts a new row.
 */
namespace Tavimo.Tests.ui;

/// <summary>
/// Draws many clips' spectrograms onto one picture: a row per family, tiles numbered in order, 100 pixels a
/// second, 60 Hz to 16 kHz from the bottom up, brightness 0 to -70 dB.
/// </summary>
internal sealed class SoundBandsSheet
{
    private const int TileHeight = 96, Gap = 6, MaxWidth = 1800, PixelsPerSecond = 100, LongestSeconds = 6;
    private readonly List<(string Family, float[] Samples, int Rate)> _clips = [];

    public void Add(string family, float[] samples, int rate) => _clips.Add((family, samples, rate));

    public void Write(string path)
    {
        var placed = new List<(int X, int Y, int W, double[][] Cells)>();
        int x = Gap, y = Gap, width = 0;
        string? family = null;
        foreach (var (fam, samples, rate) in _clips)
        {
            // A hop of rate / 100 samples makes one column a hundredth of a second, and at most
            // the first six seconds are used.
            var cells = SoundBands.Compute(samples[..Math.Min(samples.Length, rate * LongestSeconds)], rate, rate / PixelsPerSecond, TileHeight);
            // Even a very short clip gets 24 columns, enough for the 18 pixel box of a two-digit
            // number.
            int w = Math.Max(cells.Length, 24);
            // A full row wraps with the normal gap; a new family adds a second gap to set it
            // apart.
            if ((family != null && fam != family) || x + w > MaxWidth)
            {
                x = Gap;
                y += TileHeight + Gap + (fam != family ? Gap : 0);
            }
            family = fam;
            placed.Add((x, y, w, cells));
            x += w + Gap;
            width = Math.Max(width, x);
        }
        int height = y + TileHeight + Gap;
        var rgb = new byte[width * height * 3];
        for (int i = 0; i < placed.Count; i++)
        {
            var (px, py, w, cells) = placed[i];
            for (int c = 0; c < w; c++)
                for (int b = 0; b < TileHeight; b++)
                {
                    // Columns past the clip's end get -100 dB, which clamps to black.
                    double db = c < cells.Length ? cells[c][b] : -100;
                    // Band 0 goes to the tile's bottom row. A level of -35 dB gives 0.5, and 0 dB
                    // gives 1.
                    Set(rgb, width, px + c, py + TileHeight - 1 - b, Heat(Math.Clamp(1 + db / 70, 0, 1)));
                }
            DrawNumber(rgb, width, px + 1, py + 1, i);
        }
        PngFile.Write(path, width, height, rgb);
    }

    /// <summary>Black through purple and orange to yellow.</summary>
    private static (byte, byte, byte) Heat(double v)
    {
        static byte Byte(double x) => (byte)(255 * Math.Clamp(x, 0, 1));
        // At 0.5 this gives (127, 0, 255), and at 1 it gives (255, 255, 0).
        return (Byte(2 * v - 0.5), Byte(2 * v - 1), Byte(v < 0.5 ? 2 * v : 2 - 2 * v));
    }

    private static void Set(byte[] rgb, int width, int x, int y, (byte R, byte G, byte B) c)
    {
        int o = (y * width + x) * 3;
        rgb[o] = c.R;
        rgb[o + 1] = c.G;
        rgb[o + 2] = c.B;
    }

    /// <summary>3×5 digits, a bit a pixel, rows from the top.</summary>
    private static readonly int[] Digits =
    [
        0b111_101_101_101_111, 0b010_110_010_010_111, 0b111_001_111_100_111, 0b111_001_111_001_111, 0b101_101_111_001_001,
        0b111_100_111_001_111, 0b111_100_111_101_111, 0b111_001_010_010_010, 0b111_101_111_101_111, 0b111_101_111_001_111,
    ];

    private static void DrawNumber(byte[] rgb, int width, int x, int y, int number)
    {
        var text = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // A black box goes under the digits so they stay readable on bright cells: 8 pixels a
        // digit plus 2, and 14 high.
        for (int bx = 0; bx < text.Length * 8 + 2; bx++)
            for (int by = 0; by < 14; by++) Set(rgb, width, x + bx, y + by, (0, 0, 0));
        for (int d = 0; d < text.Length; d++)
        {
            // Bit 14 is the glyph's top left pixel and bit 0 its bottom right. Each set bit is
            // drawn as a 2×2 block, so a digit takes 6 by 10 pixels.
            int glyph = Digits[text[d] - '0'];
            for (int row = 0; row < 5; row++)
                for (int col = 0; col < 3; col++)
                    if ((glyph >> (14 - row * 3 - col) & 1) != 0)
                        for (int s = 0; s < 4; s++) Set(rgb, width, x + 2 + d * 8 + col * 2 + s % 2, y + 2 + row * 2 + s / 2, (255, 255, 255));
        }
    }
}
