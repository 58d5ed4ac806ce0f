using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// No window: a fixed time step, a settable screen size and scripted input; cameras' frame effects get a blank
/// frame. Tests and the auto-play tools run on it.
/// </summary>
public sealed class HeadlessPlatform : IPlatform
{
    private readonly Queue<Action<InputState>> _script = new();
    private Vector2 _pointer;
    private bool _held;
    private int _extraTouches;

    public HeadlessPlatform(int width = 1920, int height = 1080, float fixedDelta = 1f / 60f)
    {
        ScreenWidth = width;
        ScreenHeight = height;
        FixedDelta = fixedDelta;
    }

    public bool IsHeadless => true;
    public int ScreenWidth { get; set; }
    public int ScreenHeight { get; set; }
    public bool CloseRequested => false;
    public float FixedDelta { get; set; }

    /// <summary>No touch screen unless a test says so.</summary>
    public bool HasTouch { get; set; }

    /// <summary>Called after each frame is "drawn" (nothing is drawn headless).</summary>
    public event Action<EngineHost>? Presented;

    public void Start(EngineHost host) { }

    /// <summary>The text last put on the clipboard (headless, the clipboard is this field).</summary>
    public string ClipboardText { get; private set; } = "";

    public void SetClipboard(string text) => ClipboardText = text;

    public float FrameDelta() => FixedDelta;

    public void PollInput(InputState input)
    {
        if (_script.Count > 0) _script.Dequeue()(input);
        input.PointerPixels = _pointer;
        input.PointerHeld = _held;
        input.TouchCount = (_held || input.PointerUp ? 1 : 0) + _extraTouches;
    }

    public void Present(EngineHost host)
    {
        if (ScreenCapture.TakeRequest() is { } path) Log.Info($"Screen capture skipped (no window): {path}");
        if (ScreenCapture.ReadsPending) ScreenCapture.Deliver(BlackFrame());
        CameraEffects.RunBlank(ScreenWidth, ScreenHeight);
        Presented?.Invoke(host);
    }

    private Texture2D BlackFrame()
    {
        var frame = new Texture2D(Math.Max(1, ScreenWidth), Math.Max(1, ScreenHeight), "screen");
        Array.Fill(frame.Pixels, Color.Black.ToRgba32());
        return frame;
    }

    /// <summary>Next frame: the pointer goes down at <paramref name="pixels"/> (y up).</summary>
    public void PointerDown(Vector2 pixels) => _script.Enqueue(i =>
    {
        _pointer = pixels;
        _held = true;
        i.PointerDown = true;
    });

    /// <summary>Next frame: the pointer moves (held or not).</summary>
    public void PointerMove(Vector2 pixels) => _script.Enqueue(_ => _pointer = pixels);

    /// <summary>Next frame: the pointer is released where it is.</summary>
    public void PointerUp() => _script.Enqueue(i =>
    {
        _held = false;
        i.PointerUp = true;
    });

    /// <summary>Reports this many additional touches from now on.</summary>
    public void SetExtraTouches(int count) => _extraTouches = count;

    public void KeyPress(Key key) => _script.Enqueue(i => { i.KeysDown.Add(key); });

    /// <summary>Next frame: the wheel turns by <paramref name="delta"/> notches.</summary>
    public void Scroll(float delta) => _script.Enqueue(i => i.Scroll = delta);

    public void TypeText(string text) => _script.Enqueue(i =>
    {
        foreach (var rune in text.EnumerateRunes()) i.Characters.Add(rune.Value);
    });

    /// <summary>Input steps still waiting for their frame.</summary>
    public int PendingInput => _script.Count;

    public void Dispose() { }
}
