namespace Tavimo.Engine.Tests;

/// <summary>Steps a headless engine while work finishes on other threads.</summary>
public static class Frames
{
    /// <summary>Steps frames until the condition holds; the deadline leaves room for a loaded machine.</summary>
    public static int Until(HeadlessEngine e, Func<bool> done, int seconds = 60)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        int frames = 0;
        while (!done())
        {
            if (DateTime.UtcNow > deadline) throw new TimeoutException("condition not met in time");
            Thread.Sleep(2);
            e.Frame();
            frames++;
        }
        return frames;
    }
}
