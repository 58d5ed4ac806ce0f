/*
 * Keeps the running tweens in one list, steps them once per frame and recycles the ended ones.
 * Ending a tween only sets its Dead flag; Sweep removes it after the stepping loop, so setters and
 * completions may start or kill tweens while the list is being walked by index.
 */
namespace Tavimo.Engine;

/// <summary>Steps every tween after Update and routines (before the animation system); finished tweens go back to a pool.</summary>
internal sealed class TweenSystem : EngineSystem
{
    private readonly List<TweenState> _active = new(256);
    private readonly Stack<TweenState> _pool = new(256);

    public int ActiveCount
    {
        get
        {
            int n = 0;
            foreach (var s in _active) if (!s.Dead) n++;
            return n;
        }
    }

    public TweenState Rent(TweenKind kind, float duration)
    {
        var s = _pool.Count > 0 ? _pool.Pop() : new TweenState();
        s.Reset();
        s.Kind = kind;
        // A NaN or infinite duration becomes 0, which finishes the tween on its first step after
        // the delay.
        s.Duration = float.IsFinite(duration) ? duration : 0f;
        _active.Add(s);
        return s;
    }

    protected internal override void AfterUpdate()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        // The count is fixed up front, so tweens started by callbacks in this loop get their first
        // step next frame.
        int count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _active[i];
            if (s.Dead) continue;
            try { Step(s, s.Unscaled ? unscaled : scaled); }
            catch (Exception e)
            {
                // A throwing setter or target ends its own tween only; the rest still step.
                s.Dead = true;
                Log.Exception(e, "tween");
            }
        }
        Sweep();
    }

    private static void Step(TweenState s, float dt)
    {
        if (!s.TargetAlive) { s.Dead = true; return; }
        if (!s.Started)
        {
            s.Delay -= dt;
            if (s.Delay > 0f) return;
            // Time beyond the delay counts towards the first pass: a delay of 0.1 with a step of
            // 0.25 starts the tween 0.15 in.
            dt = -s.Delay;
            s.Started = true;
            s.Capture();
        }
        // Comes before the loop arithmetic, which divides by Duration; even an endless tween
        // finishes here.
        if (!(s.Duration > 0f)) { Finish(s); return; }
        s.Elapsed += dt;
        if (s.Elapsed >= s.Duration)
        {
            // One long step can cover several passes: with Duration 1 and Elapsed 2.5, two passes
            // are counted and 0.5 remains. The sum below is done in long so that it cannot
            // overflow, and negative Loops skip the finish.
            int passes = (int)Math.Min(int.MaxValue, Math.Floor(s.Elapsed / s.Duration));
            if (s.Loops >= 0 && (long)s.LoopIndex + passes >= s.Loops) { Finish(s); return; }
            s.LoopIndex += passes;
            s.Elapsed -= passes * s.Duration;
        }
        float t = s.Elapsed / s.Duration;
        if (s.LoopType == LoopType.Yoyo && (s.LoopIndex & 1) == 1) t = 1f - t;
        s.Apply(Easing.Evaluate(s.Ease, t));
    }

    /// <summary>Puts the tween at the end of its last pass, marks it done and calls its completion.</summary>
    public static void Finish(TweenState s)
    {
        if (s.Dead) return;
        if (!s.Started)
        {
            // A tween completed during its delay has not read its start values yet, and a reversed
            // ending writes them back.
            s.Started = true;
            s.Capture();
        }
        // A yoyo with an even number of passes ends where it began: Loops = 2 gives (2 - 1) & 1 =
        // 1, so 0 is applied.
        bool reversed = s.LoopType == LoopType.Yoyo && s.Loops > 0 && ((s.Loops - 1) & 1) == 1;
        s.Apply(reversed ? 0f : 1f);
        // Set before the completion runs, so a kill from inside it cannot complete the tween a
        // second time.
        s.Dead = true;
        var done = s.OnComplete;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { Log.Exception(e, "tween completion"); }
    }

    /// <summary>Kills the matching tweens running now; tweens that completions start meanwhile are left alone.</summary>
    public int Kill(object target, bool complete)
    {
        int n = 0, count = _active.Count;
        for (int i = 0; i < count; i++)
        {
            var s = _active[i];
            if (s.Dead || !s.BelongsTo(target)) continue;
            n++;
            Kill(s, complete);
        }
        return n;
    }

    public void KillAll(bool complete)
    {
        int count = _active.Count;
        for (int i = 0; i < count; i++)
            if (!_active[i].Dead) Kill(_active[i], complete);
    }

    public static void Kill(TweenState s, bool complete)
    {
        // With its target gone, the tween dies without a last write or completion.
        if (complete && s.TargetAlive) Finish(s);
        s.Dead = true;
    }

    public bool IsTweening(object target)
    {
        foreach (var s in _active)
            if (!s.Dead && s.BelongsTo(target)) return true;
        return false;
    }

    private void Sweep()
    {
        // Compacts in place: survivors move down to w in their old order, and the tail is cut off
        // once.
        int w = 0;
        for (int r = 0; r < _active.Count; r++)
        {
            var s = _active[r];
            if (s.Dead)
            {
                s.Reset();
                _pool.Push(s);
                continue;
            }
            _active[w++] = s;
        }
        _active.RemoveRange(w, _active.Count - w);
    }

    protected internal override void Shutdown()
    {
        _active.Clear();
        _pool.Clear();
    }
}
