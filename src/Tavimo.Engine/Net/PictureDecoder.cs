using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>RGBA pixels of a decoded picture, row 0 at the bottom, packed as <see cref="Color.ToRgba32"/>.</summary>
internal sealed record DecodedPicture(int Width, int Height, uint[] Pixels);

/// <summary>Decodes PNG and JPEG bytes on the CPU (safe off the main thread; no window needed).</summary>
internal static class PictureDecoder
{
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
