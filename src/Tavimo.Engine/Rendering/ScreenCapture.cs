namespace Tavimo.Engine;

/// <summary>Saves the next presented frame to a picture file: PNG, or JPEG for a ".jpg"/".jpeg" path. Headless runs write nothing.</summary>
public static class ScreenCapture
{
    private static string? _pending;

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
}
