namespace Tavimo.Engine;

/// <summary>
/// A handle to a running tween, for setting it up fluently right after it is made. Once the tween has ended or
/// was killed the handle reads as inactive and its setters do nothing.
/// </summary>
public readonly struct Tweener
{
    private readonly TweenState? _state;
    private readonly int _version;

    internal Tweener(TweenState state)
    {
        _state = state;
        _version = state.Version;
    }

    private TweenState? Live => _state != null && _state.Version == _version && !_state.Dead ? _state : null;

    public bool IsActive => Live != null;

    /// <summary>The easing (ease-out quadratic unless set).</summary>
    public Tweener SetEase(Ease ease)
    {
        if (Live is { } s) s.Ease = ease;
        return this;
    }

    /// <summary>Seconds to wait before starting; the start values are read when the wait is over.</summary>
    public Tweener SetDelay(float seconds)
    {
        if (Live is { } s && !s.Started) s.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
        return this;
    }

    /// <summary>Plays <paramref name="count"/> passes (-1 for ever), each from the start or back and forth.</summary>
    public Tweener SetLoops(int count, LoopType type = LoopType.Restart)
    {
        if (Live is { } s)
        {
            s.Loops = count < 0 ? -1 : Math.Max(1, count);
            s.LoopType = type;
        }
        return this;
    }

    /// <summary>Runs on real time, unaffected by the time scale.</summary>
    public Tweener SetUnscaledTime(bool unscaled = true)
    {
        if (Live is { } s) s.Unscaled = unscaled;
        return this;
    }

    /// <summary>Called once after the last pass (not when killed without completing, nor when the target is gone).</summary>
    public Tweener OnComplete(Action action)
    {
        if (Live is { } s) s.OnComplete = action;
        return this;
    }

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and calls its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (Live is { } s) TweenSystem.Kill(s, complete);
    }
}
