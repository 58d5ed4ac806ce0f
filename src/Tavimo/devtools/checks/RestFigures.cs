using System.Diagnostics;
using System.Runtime.InteropServices;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// What a stretch of frames cost: process and main-thread CPU and wall time a frame, and over the frames the window
/// drew, the draw calls, texture switches, quads and uploads of a drawn frame and the share of the screen it drew again.
/// </summary>
public readonly record struct RestCost(int Frames, long Drawn, double DrawCalls, double TextureSwitches, double Quads, double Uploads,
    double Redrawn, double CpuMs, double WallMs, double MainMs)
{
    /// <summary>The main thread's share of one core over the stretch; NaN where the system cannot tell.</summary>
    public double MainShare => MainMs / Math.Max(1e-9, WallMs);
}

/// <summary>Measures a <see cref="RestCost"/>: started on the main thread, told of each frame after it ran, then stopped.</summary>
public sealed class RestFigures
{
    private readonly Stopwatch _clock = Stopwatch.StartNew();
    private double _wall, _cpu, _thread;
    private int _frames;
    private long _lastDrawn, _drawn, _drawCalls, _switches, _quads, _uploads, _repainted;

    public RestFigures()
    {
        (_wall, _cpu, _thread) = (_clock.Elapsed.TotalSeconds, ProcessCpu(), ThreadCpu());
        _lastDrawn = RenderStats.Drawn;
    }

    /// <summary>Counts the frame just run, and what the window drew for it.</summary>
    public void Frame()
    {
        _frames++;
        if (RenderStats.Drawn == _lastDrawn) return;
        _lastDrawn = RenderStats.Drawn;
        (_drawn, _drawCalls, _switches, _quads, _uploads, _repainted) = (_drawn + 1, _drawCalls + RenderStats.DrawCalls, _switches + RenderStats.TextureSwitches,
            _quads + RenderStats.Quads, _uploads + RenderStats.Uploads, _repainted + RenderStats.Repainted);
    }

    /// <summary>The figures of the frames counted so far.</summary>
    public RestCost Cost()
    {
        int frames = Math.Max(1, _frames);
        long drawn = Math.Max(1, _drawn);
        double wall = _clock.Elapsed.TotalSeconds - _wall, cpu = ProcessCpu() - _cpu, thread = ThreadCpu() - _thread;
        return new RestCost(_frames, _drawn, (double)_drawCalls / drawn, (double)_switches / drawn, (double)_quads / drawn, (double)_uploads / drawn,
            (double)_repainted / drawn / Math.Max(1, (long)Screen.Width * Screen.Height), cpu * 1000 / frames, wall * 1000 / frames, thread * 1000 / frames);
    }

    /// <summary>The process's CPU seconds, every thread's.</summary>
    public static double ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime.TotalSeconds;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    private static extern int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>The calling thread's CPU seconds; NaN where the system cannot tell.</summary>
    public static double ThreadCpu()
    {
        const int threadCpuClock = 3;
        if (!OperatingSystem.IsLinux()) return double.NaN;
        try { return ClockGetTime(threadCpuClock, out var t) == 0 ? t.Seconds + t.Nanoseconds * 1e-9 : double.NaN; }
        catch (DllNotFoundException) { return double.NaN; }
    }
}
