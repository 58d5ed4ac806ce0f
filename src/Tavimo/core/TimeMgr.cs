using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The one-shot timer service: a flat list of running timers stepped once per frame in registration order,
/// with removals deferred to the end of the pass.
/// </summary>
public static class TimeMgr
{
    public static readonly List<ArtFunCtionTimer> Timers = new();
    public static readonly List<ArtFunCtionTimer> RemoveTimers = new();

    /// <summary>Calls <paramref name="DoSomething"/> once <paramref name="fTime"/> seconds of scaled frame time have passed.</summary>
    public static void Wait(float fTime, ArtFunCtionTimer.EventHandler DoSomething)
    {
        var timer = new ArtFunCtionTimer(fTime);
        timer.Event = DoSomething;
    }

    public static void AddTimer(ArtFunCtionTimer SomeTimer) => Timers.Add(SomeTimer);

    public static void RemoveTimer(ArtFunCtionTimer SomeTimer) => RemoveTimers.Add(SomeTimer);

    public static void RemoveAll() => Timers.Clear();

    /// <summary>One pass: every timer, including those registered during the pass, then the queued removals.</summary>
    public static void GoUpdate(float DeltaTime)
    {
        for (int i = 0; i < Timers.Count; i++)
        {
            try { Timers[i].GoUpdate(DeltaTime); }
            catch (Exception e) { Log.Exception(e, "timer handler"); }
        }
        foreach (var t in RemoveTimers) Timers.Remove(t);
        RemoveTimers.Clear();
    }
}

/// <summary>A one-shot timer and the base of every tween timer.</summary>
public class ArtFunCtionTimer
{
    public delegate void EventHandler();

    public float TargetTime;
    public float CurrentTime;
    public bool isTicking;
    public EventHandler? Event;

    public ArtFunCtionTimer(float fTime)
    {
        CurrentTime = 0;
        TargetTime = fTime;
        isTicking = true;
        TimeMgr.AddTimer(this);
    }

    /// <summary>Fires once the accumulated time is strictly above the target.</summary>
    public virtual void GoUpdate(float DeltaTime)
    {
        if (!isTicking) return;
        CurrentTime += DeltaTime;
        if (CurrentTime > TargetTime)
        {
            isTicking = false;
            try { Event?.Invoke(); }
            finally { TimeMgr.RemoveTimer(this); }
        }
    }
}
