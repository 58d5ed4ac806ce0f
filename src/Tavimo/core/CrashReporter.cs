using System.Text;
using System.Text.RegularExpressions;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The local crash reporter: an unhandled exception is written to a "crash-…" log file in the data folder,
/// tagged with the application id from the TAVIMO_CRASH_APP_ID setting. Nothing is uploaded.
/// </summary>
public static partial class CrashReporter
{
    public const string AppIdSetting = "TAVIMO_CRASH_APP_ID";
    private static bool _started;

    /// <summary>The configured application id (10 lower-case hexadecimal digits), or "unset".</summary>
    public static string AppId { get; private set; } = "unset";

    public static void Start()
    {
        var id = Environment.GetEnvironmentVariable(AppIdSetting) ?? "";
        AppId = AppIdPattern().IsMatch(id) ? id : "unset";
        if (_started) return;
        _started = true;
        AppDomain.CurrentDomain.UnhandledException += (_, e) => Write(e.ExceptionObject as Exception);
        TaskScheduler.UnobservedTaskException += (_, e) => Write(e.Exception);
    }

    /// <summary>Writes one crash file and returns its path (null when the folder cannot be written).</summary>
    public static string? Write(Exception? e)
    {
        try
        {
            Directory.CreateDirectory(Storage.DataDirectory);
            var path = Path.Combine(Storage.DataDirectory, $"crash-{DateTime.Now:yyyyMMdd-HHmmss-fff}.log");
            var text = new StringBuilder()
                .AppendLine("app: " + AppId)
                .AppendLine("time: " + DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture))
                .AppendLine("os: " + Device.OsDescription)
                .AppendLine(DumpManager.Redact(e?.ToString() ?? "unknown error"))
                .ToString();
            File.WriteAllText(path, text, new UTF8Encoding(false));
            return path;
        }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    [GeneratedRegex("^[0-9a-f]{10}$")]
    private static partial Regex AppIdPattern();
}
