namespace Tavimo.Engine;

/// <summary>
/// What the window's renderer did for the last frame it drew (draw calls, texture switches, quads and uploads),
/// and how many frames it presented and how many of those it drew (an unchanged screen is not drawn again).
/// </summary>
public static class RenderStats
{
    /// <summary>Batches handed to the GPU: a new one starts at each texture change and after each flush (clip change, render target).</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Batches whose texture differs from the batch before.</summary>
    public static int TextureSwitches { get; private set; }

    public static int Quads { get; private set; }

    /// <summary>Textures uploaded or updated on the GPU.</summary>
    public static int Uploads { get; private set; }

    /// <summary>Pixels drawn again for the last frame drawn (the rest was kept from the frame before).</summary>
    public static long Repainted { get; private set; }

    /// <summary>Texture pixels sent to the GPU so far, by any frame: drawn, or uploaded ahead.</summary>
    public static long PixelsSent { get; private set; }

    /// <summary>Frames a window presented so far, drawn or not.</summary>
    public static long Presented { get; private set; }

    /// <summary>Frames a window drew so far.</summary>
    public static long Drawn { get; private set; }

    private static int _drawCalls, _switches, _quads, _uploads;
    private static uint _texture;
    private static bool _open;

    internal static void BeginFrame()
    {
        (_drawCalls, _switches, _quads, _uploads) = (0, 0, 0, 0);
        _open = false;
    }

    /// <summary>A run of quads drawn with <paramref name="texture"/>.</summary>
    internal static void Draw(uint texture, int quads)
    {
        if (!_open || texture != _texture)
        {
            _drawCalls++;
            if (_open && texture != _texture) _switches++;
            _texture = texture;
            _open = true;
        }
        _quads += quads;
    }

    /// <summary>The batch was sent: the next draw starts a new one.</summary>
    internal static void Flush() => _open = false;

    internal static void Upload() => _uploads++;

    internal static void Sent(long pixels) => PixelsSent += pixels;

    internal static void EndFrame(long repainted)
    {
        (DrawCalls, TextureSwitches, Quads, Uploads, Repainted) = (_drawCalls, _switches, _quads, _uploads, repainted);
        Presented++;
        Drawn++;
    }

    /// <summary>A frame that showed what was on the screen already, without drawing.</summary>
    internal static void Unchanged() => Presented++;
}
