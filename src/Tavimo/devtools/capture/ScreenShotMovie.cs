using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Captures frames that show one picture over black in their left half and over white in their right half,
/// keeping the picture's transparency: each written frame is the left half, its alpha read from the two halves.
/// </summary>
public sealed class ScreenShotMovie : FrameCapture
{
    /// <summary>The colour of the last pixel written.</summary>
    public Color color;

    protected override Texture2D Compose(Texture2D screen)
    {
        var shot = Transparency(screen);
        color = shot.GetPixel(shot.Width - 1, shot.Height - 1);
        return shot;
    }

    /// <summary>
    /// The left half (width / 2, rounded down) of <paramref name="screen"/>, each pixel with alpha 1 − (red on the
    /// right − red on the left); where that is 0 the pixel is transparent black.
    /// </summary>
    public static Texture2D Transparency(Texture2D screen)
    {
        int w = screen.Width / 2, h = screen.Height;
        var shot = new Texture2D(Math.Max(1, w), h, "shot");
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                var l = screen.GetPixel(x, y);
                var r = screen.GetPixel(w + x, y);
                float alpha = 1 - (r.R - l.R);
                shot.SetPixel(x, y, alpha != 0 ? new Color(l.R, l.G, l.B, alpha) : new Color(0, 0, 0, 0));
            }
        return shot;
    }
}
