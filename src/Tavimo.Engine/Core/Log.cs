namespace Tavimo.Engine;

public enum LogType { Error, Assert, Warning, Log, Exception }

/// <summary>Receives every debug-log message with its stack trace and type.</summary>
public delegate void LogMessageHandler(string condition, string stackTrace, LogType type);

/// <summary>The debug log: plain lines to standard error, and an event that collectors hook.</summary>
public static class Log
{
    private static readonly object Gate = new();

    /// <summary>Raised on the calling thread for every message.</summary>
    public static event LogMessageHandler? MessageReceived;

    /// <summary>Where lines are written; standard error by default, null for silence.</summary>
    public static TextWriter? Output { get; set; } = Console.Error;

    /// <summary>Messages below this type's severity are written (Log lets everything through).</summary>
    public static bool Quiet { get; set; }

    public static void Info(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", "");

    public static void Warning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", "");

    private static Scene? _onceScene;
    private static readonly HashSet<string> OnceWarnings = new(StringComparer.Ordinal);

    /// <summary>A warning that may come every frame: each text is written once while one scene is active.</summary>
    public static void WarningOncePerScene(object? message)
    {
        var text = message?.ToString() ?? "Null";
        var scene = EngineHost.Current?.Scenes.Active;
        lock (Gate)
        {
            if (!ReferenceEquals(scene, _onceScene))
            {
                _onceScene = scene;
                OnceWarnings.Clear();
            }
            if (!OnceWarnings.Add(text)) return;
        }
        Warning(text);
    }

    public static void Error(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", StackTraceHere());

    public static void Exception(Exception e, string? context = null)
    {
        string text = $"{e.GetType().Name}: {e.Message}" + (context != null ? $" ({context})" : "");
        Write(LogType.Exception, text, e.StackTrace ?? "");
    }

    private static string StackTraceHere()
    {
        var st = new System.Diagnostics.StackTrace(2, fNeedFileInfo: false);
        return st.ToString();
    }

    private static void Write(LogType type, string message, string stack)
    {
        var output = Output;
        if (output != null && !(Quiet && type == LogType.Log))
        {
            lock (Gate)
            {
                output.WriteLine(type switch
                {
                    LogType.Log => message,
                    _ => $"[{type}] {message}",
                });
            }
        }
        try { MessageReceived?.Invoke(message, stack, type); }
        catch (System.Exception hookError)
        {
            lock (Gate) output?.WriteLine($"[Error] log hook failed: {hookError.Message}");
        }
    }
}
