namespace Tavimo.Engine;

/// <summary>The running time of one clip: advancing it fires the events passed, once per pass of the clip.</summary>
internal sealed class ClipPlayback
{
    internal const double MinLength = 1e-6;

    public AnimationClip? Clip;
    public double Time;
    public float Speed = 1f;
    /// <summary>Bumped by every restart, so events of an earlier start stop firing.</summary>
    public int Generation;
    private bool _fresh;

    public void Start(AnimationClip clip, double time, float speed = 1f)
    {
        Clip = clip;
        Time = time;
        Speed = speed;
        _fresh = true;
        Generation++;
    }

    public void Clear()
    {
        Clip = null;
        Generation++;
    }

    public float Length => Clip?.Length ?? 0f;

    public double NormalizedTime => Length > MinLength ? Time / Length : 1.0;

    /// <summary>A once-clip has played to its end.</summary>
    public bool Finished => Clip is { IsLooping: false } && Time >= Clip.Length - 1e-9;

    public float LocalTime => Clip?.LocalTime(Time) ?? 0f;

    /// <summary>Moves the time on by <paramref name="dt"/> × speed and fires the events in between on <paramref name="eventTarget"/>.</summary>
    public void Advance(double dt, GameObject? eventTarget)
    {
        if (Clip == null) return;
        double prev = Time;
        Time += Math.Max(0.0, dt * Speed);
        bool includeStart = _fresh;
        _fresh = false;
        if (eventTarget != null && Clip.Events.Count > 0) FireEvents(Clip, prev, Time, includeStart, eventTarget);
    }

    /// <summary>Sets the time reached by advances that fire nothing (a clip without events).</summary>
    public void Skip(double time)
    {
        Time = time;
        _fresh = false;
    }

    private void FireEvents(AnimationClip clip, double from, double to, bool includeStart, GameObject target)
    {
        int gen = Generation;
        var events = clip.Events;
        double len = clip.Length;
        if (clip.WrapMode == WrapMode.Once || len <= MinLength)
        {
            double end = Math.Min(to, Math.Max(len, 0));
            for (int i = 0; i < events.Count; i++)
                if (!Fire(events[i], events[i].Time, from, end, includeStart, target, gen)) return;
            return;
        }
        long firstPass = (long)Math.Floor(from / len), lastPass = (long)Math.Floor(to / len);
        for (long k = firstPass; k <= lastPass; k++)
        {
            double passStart = k * len;
            bool backward = clip.WrapMode == WrapMode.PingPong && (k & 1) == 1;
            for (int j = 0; j < events.Count; j++)
            {
                var e = backward ? events[events.Count - 1 - j] : events[j];
                double at = passStart + (backward ? len - e.Time : e.Time);
                if (!Fire(e, at, from, to, includeStart, target, gen)) return;
            }
        }
    }

    /// <summary>Fires one event when its time lies in the range; false once firing must stop (restart or destroyed target).</summary>
    private bool Fire(in AnimationEvent e, double at, double from, double to, bool includeStart, GameObject target, int gen)
    {
        bool inRange = (at > from || (includeStart && at >= from)) && at <= to;
        if (!inRange) return true;
        target.SendMessage(e.Method, e.Argument);
        return gen == Generation && !target.IsDestroyed;
    }
}
