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
    /// Asks for the frame now being made: once it has been presented, at the end of the frame, the read is done and
    /// holds its opaque pixels, the screen's size, rows from the bottom (headless: black). One read of the screen
    /// serves every read asked for in a frame.
    /// </summary>
    public static FrameRead ReadNextFrame()
    {
        var read = new FrameRead();
        Reads.Add(read);
        return read;
    }

    internal static bool ReadsPending => Reads.Count > 0;

    /// <summary>The platform hands the presented frame, or null when it could not read it, to every read asked for.</summary>
    internal static void Deliver(Texture2D? frame)
    {
        for (int i = 0; i < Reads.Count; i++)
        {
            Reads[i].Texture = i == 0 || frame == null ? frame : Copy(frame);
            Reads[i].IsDone = true;
        }
        Reads.Clear();
    }

    private static Texture2D Copy(Texture2D frame)
    {
        var copy = new Texture2D(frame.Width, frame.Height, frame.Name);
        frame.Pixels.CopyTo(copy.Pixels, 0);
        return copy;
    }
}

/// <summary>A frame asked for with <see cref="ScreenCapture.ReadNextFrame"/>; done once the frame has been presented.</summary>
public sealed class FrameRead
{
    public bool IsDone { get; internal set; }

    /// <summary>The frame, its own copy for each read; null until done, and when the screen could not be read.</summary>
    public Texture2D? Texture { get; internal set; }
}
