using Tavimo.Engine;

namespace Tavimo;

/// <summary>Captures whole frames unchanged and logs each written frame's number.</summary>
public sealed class ScreenShotMovieAdditive : FrameCapture
{
    protected override Texture2D Compose(Texture2D screen)
    {
        var shot = new Texture2D(screen.Width, screen.Height, "shot");
        screen.Pixels.CopyTo(shot.Pixels, 0);
        return shot;
    }

    protected override void Written() => Log.Info("Frame " + frame);
}
