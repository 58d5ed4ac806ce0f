namespace Tavimo.Engine;

/// <summary>What draws and reads render textures: the window's GPU, or the CPU without a window.</summary>
internal interface IFrameBackend
{
    /// <summary>Draws <paramref name="source"/> over all of <paramref name="destination"/> (null: the screen), through <paramref name="material"/>'s shader when given.</summary>
    void Blit(Texture source, RenderTexture? destination, Material? material);

    /// <summary>Copies <paramref name="area"/> of <paramref name="source"/> (pixels, from the bottom-left) into <paramref name="target"/>'s pixels at (x, y).</summary>
    void ReadPixels(RenderTexture source, Rect area, Texture2D target, int x, int y);

    /// <summary>Starts <see cref="Graphics.UploadAhead"/>.</summary>
    void UploadAhead();

    /// <summary>Ends <see cref="Graphics.UploadAhead"/>.</summary>
    void EndUploadAhead();

    /// <summary>True while the uploads ahead are not done.</summary>
    bool UploadsPending { get; }

    /// <summary>True when the texture is wholly on the GPU (always without a window).</summary>
    bool Holds(Texture2D texture);
}

/// <summary>Full-frame drawing between render textures and the screen.</summary>
public static class Graphics
{
    internal static IFrameBackend Backend { get; set; } = CpuFrameBackend.Instance;

    /// <summary>
    /// Draws <paramref name="source"/> (a texture or a render texture) over all of <paramref name="destination"/>
    /// (null: the screen). A material's shader sees the source as "_MainTex"; without a window, or without a
    /// material, the pixels are copied.
    /// </summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null)
    {
        if (!source.IsAlive() || destination is { IsDestroyed: true }) return;
        material = material is { IsDestroyed: false } ? material : null;
        material?.SetTexture("_MainTex", source);
        Backend.Blit(source, destination, material);
    }

    /// <summary>
    /// Has the window upload, a few rows a frame, the pictures its frames hold but draw nowhere yet (those under a
    /// loading cover), until none is left: the frame that shows them then finds them on the GPU, instead of
    /// uploading them all at once. Nothing without a window.
    /// </summary>
    public static void UploadAhead() => Backend.UploadAhead();

    /// <summary>True while <see cref="UploadAhead"/> has pictures left to upload: a loading cover waits for them.</summary>
    public static bool UploadsPending => Backend.UploadsPending;

    /// <summary>Ends <see cref="UploadAhead"/> as the cover goes: what is left is uploaded as it is drawn.</summary>
    public static void EndUploadAhead() => Backend.EndUploadAhead();
}

/// <summary>Render textures as CPU pixel arrays: blits copy (scaled by nearest pixel), the screen receives nothing.</summary>
internal sealed class CpuFrameBackend : IFrameBackend
{
    public static readonly CpuFrameBackend Instance = new();

    public void UploadAhead() { }

    public void EndUploadAhead() { }

    public bool UploadsPending => false;

    public bool Holds(Texture2D texture) => true;

    public void Blit(Texture source, RenderTexture? destination, Material? material)
    {
        if (destination == null || destination == source) return;
        var src = source is RenderTexture rt ? rt.CpuPixels : ((Texture2D)source).Pixels;
        var dst = destination.CpuPixels;
        int sw = source.Width, sh = source.Height, dw = destination.Width, dh = destination.Height;
        if (sw == dw && sh == dh)
        {
            src.CopyTo(dst, 0);
            return;
        }
        for (int y = 0; y < dh; y++)
        {
            int sy = (int)((y + 0.5f) * sh / dh);
            for (int x = 0; x < dw; x++) dst[y * dw + x] = src[sy * sw + (int)((x + 0.5f) * sw / dw)];
        }
    }

    public void ReadPixels(RenderTexture source, Rect area, Texture2D target, int x, int y)
    {
        var src = source.CpuPixels;
        ReadPixelsTools.Copy(area, source.Width, source.Height, target, x, y, (sx, sy) => src[sy * source.Width + sx]);
    }
}

/// <summary>The clipping both backends share when reading pixels into a texture.</summary>
internal static class ReadPixelsTools
{
    /// <summary>Copies the part of <paramref name="area"/> that lies inside the source and fits the target; the rest is dropped.</summary>
    public static void Copy(Rect area, int sourceWidth, int sourceHeight, Texture2D target, int x, int y, Func<int, int, uint> pixel)
    {
        int x0 = (int)area.X, y0 = (int)area.Y, w = (int)area.Width, h = (int)area.Height;
        for (int row = 0; row < h; row++)
        {
            int sy = y0 + row, ty = y + row;
            if (sy < 0 || sy >= sourceHeight || ty < 0 || ty >= target.Height) continue;
            for (int col = 0; col < w; col++)
            {
                int sx = x0 + col, tx = x + col;
                if (sx < 0 || sx >= sourceWidth || tx < 0 || tx >= target.Width) continue;
                target.Pixels[ty * target.Width + tx] = pixel(sx, sy);
            }
        }
    }
}
