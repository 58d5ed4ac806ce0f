/*
 * Runs iterator methods as routines that pause at each yield and resume in a later pass.
 * RoutineScheduler.Start runs a body at once up to its first yield; Advance stores the wait in the
 * Routine, and Step asks Ready whether it is over before advancing again. Step has to be called
 * with endOfFrame false and with true, since each pass resumes only its own kind of waiter.
 * Stopping just clears IsRunning; Step drops stopped routines from its list after the pass.
 */
using System.Collections;

namespace Tavimo.Engine;

/// <summary>Wait this many scaled seconds.</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Wait this many real seconds (unaffected by the time scale).</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Resume at the end of the frame, after rendering.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}

/// <summary>Resume once the condition holds (checked once per frame).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Resume once the condition no longer holds.</summary>
public sealed class WaitWhile(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running frame-stepped routine; it dies with its owner.</summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> Stack = new();
    internal object? Waiting;
    /// <summary>
    /// On the scaled clock for WaitForSeconds and the real clock for WaitForSecondsRealtime; other
    /// waits ignore it.
    /// </summary>
    internal double ResumeAt;
    internal bool EndOfFrame;
    internal int YieldFrame;

    internal Routine(Behaviour owner) => Owner = owner;

    public Behaviour Owner { get; }

    public bool IsRunning { get; internal set; } = true;

    public void Stop() => IsRunning = false;
}

/// <summary>Steps every routine of one engine.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = new();
    /// <summary>
    /// Holds routines started while Step runs, so the pass that started them does not visit them.
    /// </summary>
    private readonly List<Routine> _added = new();
    private bool _stepping;

    public int Count => _routines.Count + _added.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner);
        r.Stack.Push(body);
        if (!owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive.");
            // The caller gets a routine that has already ended, so another routine yielding it
            // does not hang.
            r.IsRunning = false;
            return r;
        }
        Advance(r);
        // A body that ended or failed before its first yield is not listed at all.
        if (r.IsRunning) (_stepping ? _added : _routines).Add(r);
        return r;
    }

    /// <summary>
    /// Sets flags without changing the lists, so a routine may call it in the middle of a pass.
    /// </summary>
    internal void StopAll(Behaviour owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.IsRunning = false;
        foreach (var r in _added) if (r.Owner == owner) r.IsRunning = false;
    }

    internal void StopAllOn(GameObject go)
    {
        foreach (var r in _routines) if (r.Owner.GameObject == go) r.IsRunning = false;
        foreach (var r in _added) if (r.Owner.GameObject == go) r.IsRunning = false;
    }

    internal void Clear()
    {
        _routines.Clear();
        _added.Clear();
    }

    /// <summary>Resumes routines whose wait is over; <paramref name="endOfFrame"/> selects the end-of-frame waiters.</summary>
    internal void Step(bool endOfFrame)
    {
        _stepping = true;
        try
        {
            for (int i = 0; i < _routines.Count; i++)
            {
                var r = _routines[i];
                if (!r.IsRunning) continue;
                if (r.Owner.IsDestroyed) { r.IsRunning = false; continue; }
                if (r.EndOfFrame != endOfFrame) continue;
                // A yield in frame 10 resumes in frame 11 at the earliest, even if Step runs again
                // in frame 10. End-of-frame waiters skip this test and can resume in the frame
                // they yielded in.
                if (!endOfFrame && Time.FrameCount <= r.YieldFrame) continue;
                if (!Ready(r)) continue;
                Advance(r);
            }
        }
        finally { _stepping = false; }
        _routines.RemoveAll(static r => !r.IsRunning);
        if (_added.Count > 0)
        {
            _routines.AddRange(_added);
            _added.Clear();
        }
    }

    private static bool Ready(Routine r)
    {
        switch (r.Waiting)
        {
            case null: return true;
            // The small margin absorbs rounding in the clock sums: a ResumeAt of 2.5 is already
            // met at 2.4999999999, not one frame later.
            case WaitForSeconds: return Time.TimeAsDouble >= r.ResumeAt - 1e-9;
            case WaitForSecondsRealtime: return Time.RealtimeSinceStartup >= r.ResumeAt - 1e-9;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case AsyncOperation op: return op.IsDone;
            case Routine other: return !other.IsRunning;
            // Any other yielded object, such as a number, waits for the next frame just as null
            // does.
            default: return true;
        }
    }

    /// <summary>Runs the routine until its next yield (or its end).</summary>
    private static void Advance(Routine r)
    {
        r.Waiting = null;
        r.EndOfFrame = false;
        r.YieldFrame = Time.FrameCount;
        while (r.IsRunning && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved;
            try { moved = top.MoveNext(); }
            catch (Exception e)
            {
                // An exception ends the whole routine, including the outer iterators waiting below
                // the one that threw.
                Log.Exception(e, $"routine on {r.Owner.GameObject.Name}");
                r.IsRunning = false;
                return;
            }
            // When a nested iterator ends, the one that yielded it goes on at once, without losing
            // a frame.
            if (!moved) { r.Stack.Pop(); continue; }
            var y = top.Current;
            switch (y)
            {
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case WaitForSeconds s:
                    r.Waiting = s;
                    r.ResumeAt = Time.TimeAsDouble + s.Seconds;
                    return;
                case WaitForSecondsRealtime s:
                    r.Waiting = s;
                    r.ResumeAt = Time.RealtimeSinceStartup + s.Seconds;
                    return;
                case WaitForEndOfFrame:
                    // Waiting stays null here, so Ready passes the routine as soon as an
                    // end-of-frame pass reaches it.
                    r.EndOfFrame = true;
                    return;
                default:
                    r.Waiting = y;
                    return;
            }
        }
        r.IsRunning = false;
    }
}
