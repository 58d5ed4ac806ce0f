using System.Diagnostics;
using Raylib_cs;

namespace Tavimo.Engine;

/// <summary>
/// The yardstick of the window's drawing cost: frames of an open raylib window that only clear it and swap, paced
/// by raylib at 60 FPS, nothing of the engine in them.
/// </summary>
public static class EmptyWindow
{
    /// <summary>
    /// Runs <paramref name="frames"/> such frames on the open window and returns the process CPU and the wall time a
    /// frame, in milliseconds, over the second half of them; raylib's own pacing is left off again after them.
    /// </summary>
    public static (double CpuMs, double WallMs) Measure(int frames)
    {
        frames = Math.Max(2, frames);
        Raylib.SetTargetFPS(60);
        var wall = new Stopwatch();
        TimeSpan cpu = default;
        int measured = 0;
        for (int i = 0; i < frames && !Raylib.WindowShouldClose(); i++)
        {
            if (i == frames / 2)
            {
                wall.Start();
                cpu = ProcessCpu();
            }
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.Black);
            Raylib.EndDrawing();
            if (wall.IsRunning) measured++;
        }
        Raylib.SetTargetFPS(0);
        measured = Math.Max(1, measured);
        return ((ProcessCpu() - cpu).TotalMilliseconds / measured, wall.Elapsed.TotalMilliseconds / measured);
    }

    private static TimeSpan ProcessCpu()
    {
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }
}
