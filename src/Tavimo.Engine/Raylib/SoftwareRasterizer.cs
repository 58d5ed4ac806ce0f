using System.Runtime.InteropServices;

namespace Tavimo.Engine;

/// <summary>
/// Settings for Mesa's software rasterizer (llvmpipe), read when the window's GL context is made. Its "linear" fast
/// paths for 8-bit targets cost more than its general path on this engine's frames (many small blended quads in
/// scissored boxes: level 46 at rest 45 ms of process CPU a frame with them, 34 ms without), and round differently from
/// it depending on how a quad meets the rasterizer's tiles, so they are turned off. A value the user set is kept; other
/// drivers never read it.
/// </summary>
public static partial class SoftwareRasterizer
{
    private const string Setting = "LP_PERF", Value = "no_linear,no_rast_linear";

    /// <summary>Call before the window opens.</summary>
    public static void Configure()
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(Setting) != null) return;
        // The driver reads the C library's environment, which Environment.SetEnvironmentVariable does not change.
        if (SetEnv(Setting, Value, 0) != 0) Log.Warning($"Could not set {Setting} for the software rasterizer.");
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
