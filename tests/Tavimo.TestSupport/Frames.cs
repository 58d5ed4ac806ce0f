using System.Diagnostics;
using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>Steps a headless host until a condition holds. Background loads take wall time, so past the frame
/// budget it keeps stepping, a little slower, until two minutes have passed: the first load of a test run paints
/// and reads everything, which on a loaded machine takes far longer than half a minute.</summary>
public static class Frames
{
    private static readonly TimeSpan WallBudget = TimeSpan.FromMinutes(2);

    public static bool StepUntil(EngineHost host, Func<bool> done, int frames = 600, Action? eachFrame = null)
    {
        var clock = Stopwatch.StartNew();
        for (int i = 0; !done() && (i < frames || clock.Elapsed < WallBudget); i++)
        {
            if (i >= frames) Thread.Sleep(2);
            host.Step(1f / 60f);
            eachFrame?.Invoke();
        }
        return done();
    }

    public static void Until(EngineHost host, Func<bool> done, int frames = 600) =>
        Assert.True(StepUntil(host, done, frames), "condition not reached");
}
