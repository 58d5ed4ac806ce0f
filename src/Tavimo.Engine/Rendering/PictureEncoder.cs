using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>Encodes pixels as PNG on the CPU (no window needed).</summary>
internal static class PictureEncoder
{
    /// <summary>The PNG bytes of RGBA pixels packed as <see cref="Color.ToRgba32"/>, row 0 at the bottom.</summary>
    public static unsafe byte[] Png(int width, int height, uint[] pixels)
    {
        // The picture's rows run from the top; ours from the bottom.
        var rows = new uint[width * height];
        for (int y = 0; y < height; y++) pixels.AsSpan((height - 1 - y) * width, width).CopyTo(rows.AsSpan(y * width, width));
        fixed (uint* data = rows)
        {
            var image = new Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            int size = 0;
            var type = ".png"u8;
            byte* encoded;
            fixed (byte* t = type) encoded = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)t, &size);
            if (encoded == null || size <= 0) throw new InvalidOperationException($"PNG encoding of a {width}x{height} picture failed.");
            try { return new ReadOnlySpan<byte>(encoded, size).ToArray(); }
            finally { Raylib.MemFree(encoded); }
        }
    }
}
