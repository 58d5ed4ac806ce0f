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
    private static readonly Dictionary<ArtFunCtionTimer, int> Removing = new(ReferenceEqualityComparer.Instance);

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
        if (RemoveTimers.Count == 1) Timers.Remove(RemoveTimers[0]);
        else if (RemoveTimers.Count > 1) RemoveQueued();
        RemoveTimers.Clear();
    }

    /// <summary>
    /// The queued removals in one sweep of the list (a frame of many ending tweens would shift it once per
    /// removal): each queued entry takes out the first copy of its timer still listed, as a removal of each in turn does.
    /// </summary>
    private static void RemoveQueued()
    {
        foreach (var t in RemoveTimers) Removing[t] = Removing.GetValueOrDefault(t) + 1;
        int kept = 0;
        for (int i = 0; i < Timers.Count; i++)
        {
            var t = Timers[i];
            if (Removing.TryGetValue(t, out int left) && left > 0) Removing[t] = left - 1;
            else Timers[kept++] = t;
        }
        Timers.RemoveRange(kept, Timers.Count - kept);
        Removing.Clear();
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
