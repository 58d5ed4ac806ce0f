namespace Tavimo.Engine;

/// <summary>Frame time of the running engine.</summary>
public sealed class TimeState
{
    internal double ScaledTime;
    internal double RealTime;
    internal float Delta;
    internal float UnscaledDelta;
    internal float Smooth = 1f / 60f;
    internal float Scale = 1f;
    internal int Frames;
    internal double FixedAccumulator;

    public float FixedDelta { get; set; } = 0.02f;
    public int TargetFrameRate { get; set; } = 60;
    public int CaptureFrameRate { get; set; }

    internal void Advance(float dt)
    {
        if (CaptureFrameRate > 0) dt = 1f / CaptureFrameRate;
        UnscaledDelta = dt;
        Delta = dt * Scale;
        Smooth += (dt - Smooth) * 0.2f;
        RealTime += dt;
        ScaledTime += Delta;
        Frames++;
    }
}

/// <summary>Frame time: scaled and unscaled frame time, time scale, time since start.</summary>
public static class Time
{
    private static TimeState S => EngineHost.Require().TimeState;

    /// <summary>Scaled frame time in seconds (0 while the time scale is 0).</summary>
    public static float DeltaTime => S.Delta;

    public static float UnscaledDeltaTime => S.UnscaledDelta;

    public static float SmoothDeltaTime => S.Smooth;

    public static float TimeScale
    {
        get => S.Scale;
        set => S.Scale = Math.Max(0f, value);
    }

    /// <summary>Scaled seconds since the engine started.</summary>
    public static float TimeSinceStart => (float)S.ScaledTime;

    /// <summary>Scaled seconds since start, in double precision.</summary>
    public static double TimeAsDouble => S.ScaledTime;

    /// <summary>Real seconds since the engine started (steps with the frames, independent of the time scale).</summary>
    public static double RealtimeSinceStartup => S.RealTime;

    public static float FixedDeltaTime
    {
        get => S.FixedDelta;
        set => S.FixedDelta = value;
    }

    public static int FrameCount => S.Frames;

    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set => S.TargetFrameRate = value;
    }

    /// <summary>Above 0, every frame advances the clock by exactly 1 / this many seconds, however long it really took (frame capture).</summary>
    public static int CaptureFramerate
    {
        get => S.CaptureFrameRate;
        set => S.CaptureFrameRate = Math.Max(0, value);
    }
}
