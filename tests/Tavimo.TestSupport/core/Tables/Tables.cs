using System.Text;
using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>Configuration bundles for tests: small fixtures, or the authored tables with some assets replaced.</summary>
internal static class Tables
{
    /// <summary>The authored configuration folder of the source tree.</summary>
    public static string AuthoredDir
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Tavimo.sln")))
                    return Path.Combine(dir.FullName, "content", "Bundles", "Configuration", "configuration");
            throw new DirectoryNotFoundException("source tree not found");
        }
    }

    /// <summary>Every file of a folder as asset name → text, bytes kept as stored.</summary>
    public static Dictionary<string, string> Read(string dir) =>
        Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), f => Encoding.UTF8.GetString(File.ReadAllBytes(f)));

    public static Dictionary<string, string> Authored() => Read(AuthoredDir);

    /// <summary>Installs these assets as the configuration bundle and loads its "Language" when it has one.</summary>
    public static void Use(IReadOnlyDictionary<string, string> assets)
    {
        DataBaseLoad.Hub.configurationAB = new MemoryBundle("configuration", assets);
        DataBaseLoad.Hub.Language = 1;
        DataBaseLoad.Hub.MyWenbenInfo = assets.ContainsKey("Language") ? new WenbenConfigUtils().DialogueLoad() : new();
    }

    public static void Use(params (string Asset, string Text)[] assets) =>
        Use(assets.ToDictionary(a => a.Asset, a => a.Text));

    /// <summary>Number of lines the common reader takes from a text: those before its last LF.</summary>
    public static int LineCount(string text) => text.Replace("\r", "").Split('\n').Length - 1;
}

/// <summary>Collects the debug log while it lives.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<string> _lines = new();
    private readonly List<string> _errors = new();

    public LogCapture() => Log.MessageReceived += OnMessage;

    /// <summary>The lines so far, as a copy: workers log while the test reads.</summary>
    public IReadOnlyList<string> Lines
    {
        get { lock (_lines) return _lines.ToList(); }
    }

    /// <summary>The error and exception lines so far, as a copy.</summary>
    public IReadOnlyList<string> Errors
    {
        get { lock (_lines) return _errors.ToList(); }
    }

    private void OnMessage(string condition, string stackTrace, LogType type)
    {
        lock (_lines)
        {
            _lines.Add(condition);
            if (type is LogType.Error or LogType.Exception) _errors.Add(condition);
        }
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
