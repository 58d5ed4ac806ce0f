using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The gallery's hands on the running game: frames stepped at the counted pace (each waits for the loads, requests
/// and downloads under way, so online the server's replies come in the frame after they are sent, however slow),
/// taps given through the frame's input as the platform reports it, so the event system decides what they reach, and
/// the milestones the scenes mark as they show.
/// </summary>
public sealed class GalleryHands : IDisposable
{
    private const float FrameDelta = 1f / 60;
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(30);

    private readonly EngineHost _host;
    private Vector2? _press, _release;
    private (Vector2 At, int Steps)? _wheel;
    private readonly HashSet<string> _marks = new(StringComparer.Ordinal);

    public GalleryHands(EngineHost host)
    {
        _host = host;
        host.FrameStarted += Inject;
        Timings.Marked += Mark;
    }

    public EngineHost Host => _host;

    public bool Quit => _host.QuitRequested;

    private void Mark(string what) => _marks.Add(what);

    /// <summary>Forgets the milestones seen so far, before a scene is entered again.</summary>
    public void ClearMarks() => _marks.Clear();

    public bool Marked(string what) => _marks.Contains(what);

    private void Inject()
    {
        if (_wheel is var (at, steps))
        {
            (_host.Input.PointerPixels, _host.Input.Scroll) = (at, steps);
            _wheel = null;
        }
        if (_release is { } up)
        {
            Taps.Up(_host.Input, up);
            _release = null;
        }
        else if (_press is { } down)
        {
            Taps.Down(_host.Input, down);
            (_press, _release) = (null, down);
        }
    }

    public void Frames(int n)
    {
        for (int i = 0; i < n && !_host.QuitRequested; i++)
        {
            if (!BackgroundWork.WaitIdle(LoadLimit)) Log.Warning($"gallery: a load still runs after {LoadLimit.TotalSeconds} s");
            _host.Step(FrameDelta);
        }
    }

    /// <summary>Steps until <paramref name="done"/> holds or <paramref name="limit"/> frames passed; whether it holds.</summary>
    public bool Until(Func<bool> done, int limit)
    {
        for (int i = 0; i < limit && !done() && !_host.QuitRequested; i++) Frames(1);
        return done();
    }

    /// <summary>True when the last tap asked the game to quit; the quit is withdrawn.</summary>
    public bool QuitByTap { get; private set; }

    /// <summary>The pointer down at a screen pixel for a frame and up the next; a quit the tap asks for is withdrawn and noted.</summary>
    public void Tap(Vector2 at)
    {
        _press = at;
        Frames(2);
        QuitByTap = false;
    }

    /// <summary>Steps after a tap; a quit it led to is withdrawn and noted in <see cref="QuitByTap"/>.</summary>
    public void After(int frames)
    {
        for (int i = 0; i <= frames; i++)
        {
            if (_host.QuitRequested && !_host.Platform.CloseRequested)
            {
                _host.CancelQuit();
                QuitByTap = true;
            }
            if (i < frames) Frames(1);
        }
    }

    /// <summary>With `--real-input`: taps on objects go through the X server to this window.</summary>
    public RealTaps? Real { get; init; }

    /// <summary>A real tap that pressed nothing, or another control, than a direct press does.</summary>
    public event Action<RealTaps.Miss>? Missed;

    /// <summary>A tap at the middle of the object, as `--taps` gives one; with <see cref="Real"/> a click at its drawn middle.</summary>
    public void Tap(GameObject go)
    {
        if (Real == null || !RealTaps.OnScreen(go))
        {
            Tap(Taps.ScreenCentre(go));
            return;
        }
        if (Real.Click(this, go) is { } miss) Missed?.Invoke(miss);
        QuitByTap = false;
    }

    /// <summary>
    /// <paramref name="steps"/> wheel steps over a screen pixel (positive away from the user), in a frame's input; with
    /// <see cref="Real"/> through the X server. False when the game did not read them.
    /// </summary>
    public bool Wheel(Vector2 at, int steps)
    {
        if (Real != null) return Real.Wheel(this, at, steps);
        _wheel = (at, steps);
        Frames(1);
        return Input.ScrollDelta != 0;
    }

    /// <summary>Writes the next presented frame to <paramref name="path"/>.</summary>
    public void Shoot(string path)
    {
        Engine.ScreenCapture.Capture(path);
        Frames(1);
    }

    public void Dispose()
    {
        _host.FrameStarted -= Inject;
        Timings.Marked -= Mark;
    }
}
