using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>RGBA pixels of a decoded picture, row 0 at the bottom, packed as <see cref="Color.ToRgba32"/>.</summary>
internal sealed record DecodedPicture(int Width, int Height, uint[] Pixels);

/// <summary>Decodes PNG and JPEG bytes on the CPU (safe off the main thread; no window needed).</summary>
internal static class PictureDecoder
{
    /// <summary>
    /// The width and height a PNG's header or a JPEG's frame header states, read without decoding; null when the
    /// bytes hold no such header.
    /// </summary>
    public static (int Width, int Height)? Size(ReadOnlySpan<byte> data)
    {
        if (data.StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']))
            return data.Length >= 24 && data[12..16].SequenceEqual("IHDR"u8) ? (BigEndian(data[16..20]), BigEndian(data[20..24])) : null;
        if (!data.StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8])) return null;
        // JPEG segments: a marker, then (but for the stand-alone ones) a 16-bit length that counts itself.
        for (int at = 2; at + 4 <= data.Length;)
        {
            if (data[at] != 0xFF) return null;
            byte marker = data[at + 1];
            if (marker == 0xFF) { at++; continue; }
            if (marker is 0x01 or >= 0xD0 and <= 0xD7) { at += 2; continue; }
            int length = data[at + 2] << 8 | data[at + 3];
            bool frame = marker is >= 0xC0 and <= 0xCF and not (0xC4 or 0xC8 or 0xCC);
            if (frame) return at + 9 <= data.Length ? (data[at + 7] << 8 | data[at + 8], data[at + 5] << 8 | data[at + 6]) : null;
            if (marker == 0xDA || length < 2) return null;
            at += 2 + length;
        }
        return null;
    }

    private static int BigEndian(ReadOnlySpan<byte> b) => (int)Math.Min(int.MaxValue, (uint)(b[0] << 24 | b[1] << 16 | b[2] << 8 | b[3]));

    public static DecodedPicture? Decode(byte[] data)
    {
        string? type = data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0x89, (byte)'P', (byte)'N', (byte)'G']) ? ".png"
            : data.AsSpan().StartsWith((ReadOnlySpan<byte>)[0xFF, 0xD8, 0xFF]) ? ".jpg"
            : null;
        if (type == null) return null;
        var image = Raylib.LoadImageFromMemory(type, data);
        unsafe
        {
            if (image.Data == null || image.Width <= 0 || image.Height <= 0)
            {
                Raylib.UnloadImage(image);
                return null;
            }
            try
            {
                Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                int w = image.Width, h = image.Height;
                var pixels = new uint[w * h];
                var source = new ReadOnlySpan<uint>(image.Data, w * h);
                // The picture's rows run from the top; ours from the bottom.
                for (int y = 0; y < h; y++)
                    source.Slice((h - 1 - y) * w, w).CopyTo(pixels.AsSpan(y * w, w));
                return new DecodedPicture(w, h, pixels);
            }
            finally { Raylib.UnloadImage(image); }
        }
    }
}

/// <summary>Pictures from PNG or JPEG bytes (downloads, screenshots, files).</summary>
public static class ImageFiles
{
    /// <summary>A texture of the picture, or null when the bytes are not a readable PNG or JPEG.</summary>
    public static Texture2D? Decode(byte[] data, string name = "picture")
    {
        var decoded = PictureDecoder.Decode(data);
        if (decoded == null) return null;
        var texture = new Texture2D(decoded.Width, decoded.Height, name);
        decoded.Pixels.CopyTo(texture.Pixels, 0);
        return texture;
    }
}
