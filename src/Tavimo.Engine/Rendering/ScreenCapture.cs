namespace Tavimo.Engine;

/// <summary>
/// Saves the next presented frame to a picture file (PNG, or JPEG for a ".jpg"/".jpeg" path), or reads it into a
/// texture. Headless runs write no file and read a black frame.
/// </summary>
public static class ScreenCapture
{
    private static string? _pending;
    private static readonly List<FrameRead> Reads = new();

    /// <summary>Asks for the next presented frame to be written to <paramref name="path"/>. A later call replaces an earlier one.</summary>
    public static void Capture(string path)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(path);
        _pending = Path.GetFullPath(path);
    }

    /// <summary>True while a requested capture has not been taken yet.</summary>
    public static bool IsPending => _pending != null;

    /// <summary>The platform takes the request when it presents a frame.</summary>
    internal static string? TakeRequest()
    {
        var p = _pending;
        _pending = null;
        return p;
    }

    /// <summary>
    /// Asks for the frame now being made: once it has been presented, at the end of the frame, the read holds its
    /// opaque pixels, the screen's size, rows from the bottom.
    /// </summary>
    public static FrameRead ReadNextFrame()
    {
        var read = new FrameRead();
        Reads.Add(read);
        return read;
    }

    internal static bool ReadsPending => Reads.Count > 0;

    /// <summary>The platform hands the presented frame to every read asked for.</summary>
    internal static void Deliver(Texture2D frame)
    {
        for (int i = 0; i < Reads.Count; i++) Reads[i].Texture = i == 0 ? frame : Copy(frame);
        Reads.Clear();
    }

    private static Texture2D Copy(Texture2D frame)
    {
        var copy = new Texture2D(frame.Width, frame.Height, frame.Name);
        frame.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }
}

/// <summary>A frame asked for with <see cref="ScreenCapture.ReadNextFrame"/>; its texture is there once the frame has been presented.</summary>
public sealed class FrameRead
{
    public Texture2D? Texture { get; internal set; }
}

/// <summary>The pixels of one presented frame, read back for the game (a room photo). Filled on the main thread right after the frame is drawn.</summary>
public sealed class FramePixels
{
    public bool IsDone { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>RGBA32 pixels as in <see cref="Color.ToRgba32"/>, row 0 at the bottom; empty until done.</summary>
    public uint[] Pixels { get; private set; } = [];

    private static readonly List<FramePixels> Pending = new();

    /// <summary>Asks for the pixels of the next frame the platform presents; a headless run gives a black frame of the screen's size.</summary>
    public static FramePixels ReadNext()
    {
        var read = new FramePixels();
        Pending.Add(read);
        return read;
    }

    internal static bool Wanted => Pending.Count > 0;

    /// <summary>Hands one drawn frame to every waiting read.</summary>
    internal static void Deliver(int width, int height, uint[] pixels)
    {
        foreach (var read in Pending)
        {
            read.Width = width;
            read.Height = height;
            read.Pixels = pixels;
            read.IsDone = true;
        }
        Pending.Clear();
    }
}
