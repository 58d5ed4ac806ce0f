using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>
/// The desktop window: a resizable raylib window titled "Tavimo", the mouse as the single pointer, the keyboard,
/// and drawing of the frame's sorted commands. Only the pixels where a frame differs from the one before are drawn
/// again, and where the window can show parts of its back buffer only those go to it; a frame that changes none is not shown again (at least every <see cref="RefreshFrames"/> frames it is, in
/// case the window was covered); the platform
/// paces the frames itself, sleeping out the rest of each. Escape is the device back key, not a way to close.
/// </summary>
public sealed class RaylibPlatform : IPlatform
{
    private static readonly (KeyboardKey raylib, Key key)[] KeyMap =
    [
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete),
        (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right), (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.Space, Key.Space), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
        (KeyboardKey.F1, Key.F1), (KeyboardKey.F2, Key.F2), (KeyboardKey.F3, Key.F3), (KeyboardKey.F4, Key.F4),
        (KeyboardKey.F12, Key.F12), (KeyboardKey.A, Key.A), (KeyboardKey.S, Key.S),
    ];

    /// <summary>An unchanged screen is still drawn again this often.</summary>
    public const int RefreshFrames = 30;

    private readonly int _initialWidth, _initialHeight;
    private readonly FrameRenderer _frame = new();
    private readonly FrameSignature _shown = new();
    private readonly FrameBoxes _boxes = new();
    private readonly System.Diagnostics.Stopwatch _clock = new();
    private double _frameStart = -1;
    private int _sinceDrawn;
    private bool _focused, _minimised;
    private RaylibRenderer? _renderer;
    private int _targetFps;
    private bool _open;

    public RaylibPlatform(int width = 1280, int height = 720)
    {
        _initialWidth = Math.Max(1, width);
        _initialHeight = Math.Max(1, height);
        ScreenWidth = _initialWidth;
        ScreenHeight = _initialHeight;
    }

    public bool IsHeadless => false;

    /// <summary>The desktop window reports the mouse as its one touch; it takes no touches of its own.</summary>
    public bool HasTouch => false;

    /// <summary>Draws every frame whole, as if nothing of the one before were kept: the picture the partial redraw must match.</summary>
    public bool WholeFrames { get; init; }

    /// <summary>The render size in pixels; the last non-zero size while the window is minimised.</summary>
    public int ScreenWidth { get; private set; }
    public int ScreenHeight { get; private set; }

    public bool CloseRequested => _open && Raylib.WindowShouldClose();

    public void SetClipboard(string text)
    {
        if (_open) Raylib.SetClipboardText(text);
    }

    public void Start(EngineHost host)
    {
        if (_open) return;
        // raylib does not survive a failed window start, so look for a display first. The probe stays connected
        // until the window is up: an X server that resets when its last client leaves refuses connections meanwhile.
        using (var probe = DisplayProbe.Open())
        {
            if (probe == null) throw new InvalidOperationException("No display to open the window on (set DISPLAY, or run headless).");
            NativeHeap.KeepFreed();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
            Raylib.InitWindow(_initialWidth, _initialHeight, "Tavimo");
        }
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("Could not open the window (is a display available?).");
        _open = true;
        KeepCapturesOutOfWorkingFolder();
        Raylib.SetExitKey(KeyboardKey.Null);
        // raylib's own pacing busy-waits the end of each frame; the platform sleeps it out instead.
        Raylib.SetTargetFPS(0);
        Raylib.SetWindowMinSize(320, 180);
        _renderer = new RaylibRenderer();
        _targetFps = Math.Max(0, host.TimeState.TargetFrameRate);
        UpdateSize();
    }

    /// <summary>Where raylib's own F12 screenshots and Ctrl+F12 recordings go: the data folder's "captures".</summary>
    public static string CaptureFolder => Path.Combine(Storage.DataDirectory, "captures");

    /// <summary>
    /// raylib saves its F12 screenshots in the working folder of the window's start, which it keeps as the buffer
    /// its GetWorkingDirectory returns; that buffer is pointed at the capture folder instead, without a change of
    /// the process's working folder under the worker threads. Where the folder cannot be made, the temporary one.
    /// </summary>
    private static unsafe void KeepCapturesOutOfWorkingFolder()
    {
        string folder;
        try { folder = Directory.CreateDirectory(CaptureFolder).FullName; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            folder = Path.GetTempPath().TrimEnd('/');
        }
        var path = System.Text.Encoding.UTF8.GetBytes(folder);
        // raylib's buffer holds 4096 bytes with its end mark.
        if (path.Length >= 4096) return;
        var buffer = (byte*)Raylib.GetWorkingDirectory();
        if (buffer == null) return;
        path.CopyTo(new Span<byte>(buffer, path.Length));
        buffer[path.Length] = 0;
    }

    /// <summary>A connection to the display, held open while the window starts; none where there is no X display to probe.</summary>
    private sealed unsafe class DisplayProbe : IDisposable
    {
        private readonly nint _display;
        private readonly delegate* unmanaged<nint, int> _close;

        private DisplayProbe(nint display, delegate* unmanaged<nint, int> close)
        {
            _display = display;
            _close = close;
        }

        /// <summary>The open connection, or null when no display answers. Off Linux there is nothing to probe.</summary>
        public static DisplayProbe? Open()
        {
            if (!OperatingSystem.IsLinux()) return new DisplayProbe(0, null);
            if (!NativeLibrary.TryLoad("libX11.so.6", out var x11)) return null;
            var open = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            nint display = open(null);
            return display == 0 ? null : new DisplayProbe(display, close);
        }

        public void Dispose()
        {
            if (_display != 0) _close(_display);
        }
    }

    /// <summary>The time since the previous frame began; 0 for the first frame.</summary>
    public float FrameDelta()
    {
        var host = EngineHost.Current;
        if (host != null) _targetFps = Math.Max(0, host.TimeState.TargetFrameRate);
        if (!_clock.IsRunning) _clock.Start();
        double now = _clock.Elapsed.TotalSeconds;
        float dt = _frameStart < 0 ? 0f : (float)(now - _frameStart);
        _frameStart = now;
        return dt;
    }

    /// <summary>Sleeps out what is left of the frame's share of a second at the target rate.</summary>
    private void Pace()
    {
        if (_targetFps <= 0 || _frameStart < 0) return;
        double left = _frameStart + 1.0 / _targetFps - _clock.Elapsed.TotalSeconds;
        int ms = (int)Math.Round(left * 1000);
        if (ms > 0) Thread.Sleep(ms);
    }

    private void UpdateSize()
    {
        int w = Raylib.GetRenderWidth(), h = Raylib.GetRenderHeight();
        if (w > 0 && h > 0 && !Raylib.IsWindowMinimized())
        {
            ScreenWidth = w;
            ScreenHeight = h;
        }
    }

    public void PollInput(InputState input)
    {
        UpdateSize();
        // Mouse positions are in window coordinates; the render size may differ on scaled displays.
        int sw = Math.Max(1, Raylib.GetScreenWidth()), sh = Math.Max(1, Raylib.GetScreenHeight());
        var mouse = Raylib.GetMousePosition();
        float x = mouse.X * ScreenWidth / sw, y = mouse.Y * ScreenHeight / sh;
        input.PointerPixels = new Vector2(x, ScreenHeight - y);
        input.PointerDown = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.PointerUp = Raylib.IsMouseButtonReleased(MouseButton.Left);
        input.PointerHeld = Raylib.IsMouseButtonDown(MouseButton.Left);
        input.TouchCount = input.PointerHeld || input.PointerUp ? 1 : 0;
        input.Scroll = Raylib.GetMouseWheelMove();

        input.KeysHeld.Clear();
        foreach (var (raylib, key) in KeyMap)
        {
            if (Raylib.IsKeyPressed(raylib) || Raylib.IsKeyPressedRepeat(raylib)) input.KeysDown.Add(key);
            if (Raylib.IsKeyDown(raylib)) input.KeysHeld.Add(key);
        }
        // A key pressed and released between two frames is only in the queue of this frame's presses.
        for (var pressed = (KeyboardKey)Raylib.GetKeyPressed(); pressed != KeyboardKey.Null; pressed = (KeyboardKey)Raylib.GetKeyPressed())
            foreach (var (raylib, key) in KeyMap)
                if (raylib == pressed) input.KeysDown.Add(key);
        for (int ch = Raylib.GetCharPressed(); ch != 0; ch = Raylib.GetCharPressed())
            input.Characters.Add(ch);
    }

    public void Present(EngineHost host)
    {
        _frame.Build(host);
        var capture = ScreenCapture.TakeRequest();
        if (WindowChanged() || WholeFrames) _shown.Forget();
        _boxes.Measure(_frame.Passes, ScreenWidth, ScreenHeight);
        var damage = _shown.Damage(_frame.Passes, _boxes, ScreenWidth, ScreenHeight);
        // Covered windows lose what they showed: the kept frame is shown again now and then even when nothing changed.
        if (capture != null || ScreenCapture.ReadsPending || !damage.IsEmpty || ++_sinceDrawn >= RefreshFrames || _renderer!.HasEffects(_frame))
        {
            Raylib.BeginDrawing();
            _renderer!.Draw(_frame, _boxes, ScreenWidth, ScreenHeight, damage, _shown.FirstChange, _shown.Hidden);
            if (capture != null) SaveCapture(capture);
            if (ScreenCapture.ReadsPending) ScreenCapture.Deliver(ReadScreen());
            _renderer.Present();
            _shown.Take(_frame.Passes, _boxes, ScreenWidth, ScreenHeight);
            _sinceDrawn = 0;
        }
        else
        {
            RenderStats.Unchanged();
            Raylib.PollInputEvents();
        }
        _renderer!.SendAhead(_frame);
        _renderer.EndFrame();
        Pace();
    }

    /// <summary>
    /// The empty window's process CPU and wall milliseconds a frame (<see cref="EmptyWindow"/>), measured on this
    /// window over <paramref name="frames"/> frames; the frame after them is drawn and shown whole.
    /// </summary>
    public (double CpuMs, double WallMs) MeasureEmptyFrames(int frames)
    {
        if (!_open) throw new InvalidOperationException("The window is not open.");
        var figures = EmptyWindow.Measure(frames);
        _shown.Forget();
        return figures;
    }

    /// <summary>True when the window gained or lost focus or came back from being minimised: it is drawn again whole.</summary>
    private bool WindowChanged()
    {
        bool focused = Raylib.IsWindowFocused(), minimised = Raylib.IsWindowMinimized();
        bool changed = focused != _focused || minimised != _minimised;
        (_focused, _minimised) = (focused, minimised);
        return changed;
    }

    private static void SaveCapture(string path)
    {
        // raylib's export picks the format from the extension.
        var ext = Path.GetExtension(path).ToLowerInvariant();
        if (ext is not (".png" or ".jpg" or ".jpeg"))
        {
            var png = Path.ChangeExtension(path, ".png");
            Log.Warning($"Screen capture: PNG or JPEG only; writing {png} instead of {path}.");
            path = png;
        }
        try
        {
            var dir = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            if (ok) Log.Info($"Screen capture saved: {path}");
            else Log.Error($"Screen capture failed: {path}");
        }
        catch (Exception e) { Log.Exception(e, "screen capture"); }
    }

    /// <summary>The drawn frame, opaque, rows from the bottom; null when the screen could not be read.</summary>
    private static unsafe Texture2D? ReadScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        try
        {
            if (image.Data == null || image.Format != PixelFormat.UncompressedR8G8B8A8 || image.Width <= 0 || image.Height <= 0) return null;
            int w = image.Width, h = image.Height;
            var frame = new Texture2D(w, h, "screen");
            var src = (uint*)image.Data;
            // The screen's rows come from the top.
            for (int y = 0; y < h; y++)
            {
                var row = frame.Pixels.AsSpan(y * w, w);
                new ReadOnlySpan<uint>(src + (h - 1 - y) * w, w).CopyTo(row);
                Opaque(row);
            }
            return frame;
        }
        finally { Raylib.UnloadImage(image); }
    }

    private static void Opaque(Span<uint> row)
    {
        var words = System.Runtime.InteropServices.MemoryMarshal.Cast<uint, System.Numerics.Vector<uint>>(row);
        var alpha = new System.Numerics.Vector<uint>(0xFF000000u);
        for (int i = 0; i < words.Length; i++) words[i] |= alpha;
        for (int i = words.Length * System.Numerics.Vector<uint>.Count; i < row.Length; i++) row[i] |= 0xFF000000u;
    }

    public void Dispose()
    {
        if (!_open) return;
        _renderer?.Dispose();
        _renderer = null;
        Raylib.CloseWindow();
        _open = false;
    }
}
