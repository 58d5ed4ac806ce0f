/*
 * Inspects stack frame 1, the caller of the method that asks, not the method itself.
 */
using System.Diagnostics;

namespace Tavimo;

/// <summary>Stack-trace lookups of the calling frame and a trace counter.</summary>
public static class LogUtils
{
    public static int traceCount;

    /// <summary>
    /// Gives 0 when the caller has no debug symbols.
    /// </summary>
    public static int GetLineNum() => new StackFrame(1, true).GetFileLineNumber();

    public static string? GetCurSourceFileName() => new StackFrame(1, true).GetFileName();

    /// <summary>
    /// Only the count outlasts the call; the looked-up values are discarded.
    /// </summary>
    public static void TraceNow(string message)
    {
        _ = message;
        var frame = new StackFrame(1, true);
        _ = frame.GetFileName();
        _ = frame.GetMethod()?.Name;
        _ = frame.GetFileLineNumber();
        traceCount++;
    }
}
