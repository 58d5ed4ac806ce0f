/*
 * Gives tests a private folder that is deleted on dispose, and a recorder for engine log messages
 * that pass a filter. The recorder subscribes to a static event, so it has to be disposed or it
 * goes on collecting during later tests.
 */
namespace Tavimo.Engine.Tests;

/// <summary>A fresh folder under the system temp folder, removed with its contents on dispose.</summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tavimo-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string File(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose()
    {
        // An IOException, such as one from a file still open on Windows, is swallowed so that
        // cleanup does not fail a test.
        try { Directory.Delete(Path, recursive: true); }
        catch (IOException) { }
    }
}

/// <summary>Collects log lines that contain a marker while in scope.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<(string text, LogType type)> _lines = new();
    private readonly Func<string, bool> _filter;

    public LogCapture(Func<string, bool> filter)
    {
        _filter = filter;
        Log.MessageReceived += OnMessage;
    }

    public IReadOnlyList<(string text, LogType type)> Lines
    {
        // Copies under the lock that OnMessage adds under, so a caller can enumerate the result
        // while another thread logs.
        get { lock (_lines) return _lines.ToList(); }
    }

    private void OnMessage(string text, string stack, LogType type)
    {
        if (!_filter(text)) return;
        lock (_lines) _lines.Add((text, type));
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
