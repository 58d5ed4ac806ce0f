namespace Tavimo.Engine;

/// <summary>The wall clock, injectable so tests can fix "now".</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A clock that stands still until moved.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime Now { get; set; } = start;
    public void Advance(TimeSpan by) => Now += by;
}

/// <summary>A clock set to <paramref name="start"/> at the engine's first frame that then runs on with the frames' real time.</summary>
public sealed class FrameClock(DateTime start) : IClock
{
    public DateTime Now => start.AddSeconds(EngineHost.Current?.TimeState.RealTime ?? 0);
}

/// <summary>Local date and time of the running engine.</summary>
public static class Clock
{
    private static readonly SystemClock System = new();

    public static DateTime Now => (EngineHost.Current?.Clock ?? System).Now;
}
