namespace Tavimo.Engine;

/// <summary>
/// What a skeleton plays: one animation on track 0, looping or once, with a completion event after every pass, and
/// the animations queued after it, each starting when the pass before it ends. Where no one sees the frames
/// (<see cref="EngineHost.Unseen"/>) the time, queue and completions run as ever, but the skeleton is not posed.
/// </summary>
public sealed class SkeletonAnimationState
{
    private readonly SkeletonAnimation _owner;
    private readonly Queue<(SkeletonClip clip, bool loop)> _queue = new();
    private int _generation;

    internal SkeletonAnimationState(SkeletonAnimation owner) => _owner = owner;

    public SkeletonClip? Current { get; private set; }
    public bool Loop { get; private set; }

    /// <summary>Seconds played since the animation was set (not wrapped).</summary>
    public float TrackTime { get; private set; }

    /// <summary>Raised with the animation's name at the end of each pass (once for a non-looping one).</summary>
    public event Action<string>? Complete;

    /// <summary>Starts <paramref name="name"/> from its first pose, at once. Only track 0 exists; false for an unknown name or track.</summary>
    public bool SetAnimation(int track, string name, bool loop)
    {
        if (track != 0)
        {
            Log.WarningOncePerScene($"Skeleton '{_owner.GameObject.Name}': only track 0 plays; '{name}' on track {track} ignored.");
            return false;
        }
        var skeleton = _owner.Skeleton;
        var clip = skeleton?.Data.FindAnimation(name);
        if (skeleton == null || clip == null)
        {
            // Idle loops ask again every frame while their animation is missing.
            Log.WarningOncePerScene($"Skeleton '{_owner.GameObject.Name}' has no animation '{name}'.");
            return false;
        }
        _queue.Clear();
        Start(skeleton, clip, loop);
        return true;
    }

    /// <summary>
    /// Queues <paramref name="name"/> on track 0 after what plays (at the end of the current pass of a looping one);
    /// with nothing playing it starts at once. False for an unknown name or track.
    /// </summary>
    public bool AddAnimation(int track, string name, bool loop)
    {
        var skeleton = _owner.Skeleton;
        var clip = track == 0 ? skeleton?.Data.FindAnimation(name) : null;
        if (skeleton == null || clip == null)
        {
            Log.WarningOncePerScene($"Skeleton '{_owner.GameObject.Name}': '{name}' on track {track} cannot be queued.");
            return false;
        }
        if (Current == null) Start(skeleton, clip, loop);
        else _queue.Enqueue((clip, loop));
        return true;
    }

    /// <summary>How many animations wait after the current one.</summary>
    public int Queued => _queue.Count;

    private void Start(Skeleton skeleton, SkeletonClip clip, bool loop)
    {
        bool posing = EngineHost.Seen;
        if (Current != null && posing) skeleton.Reset(Current);
        Current = clip;
        Loop = loop;
        TrackTime = 0f;
        _generation++;
        if (!posing) return;
        skeleton.Apply(clip, 0f);
        skeleton.UpdateWorld();
    }

    /// <summary>Stops the animation and forgets the queue; the skeleton keeps its pose.</summary>
    public void ClearTrack(int track = 0)
    {
        if (track != 0) return;
        Current = null;
        _queue.Clear();
        _generation++;
    }

    /// <summary>Every track cleared.</summary>
    public void ClearTracks() => ClearTrack(0);

    /// <summary>Poses the skeleton at the current track time without advancing it (an update with zero time).</summary>
    public void Refresh()
    {
        if (_owner.Skeleton is not { } skeleton || !EngineHost.Seen) return;
        if (Current is { } clip)
        {
            float d = clip.Duration;
            skeleton.Apply(clip, d <= 0f ? 0f : Loop ? TrackTime % d : Math.Min(TrackTime, d));
        }
        skeleton.UpdateWorld();
    }

    internal void Step(Skeleton skeleton, float dt)
    {
        var clip = Current;
        if (clip == null || !(dt > 0f)) return;
        if (_queue.Count > 0 && clip.Duration > 0f)
        {
            // The pass in which the queued animation takes over: the current one's end, or the end of its loop pass.
            float d0 = clip.Duration;
            float end = Loop ? (MathF.Floor(TrackTime / d0) + 1f) * d0 : d0;
            if (TrackTime + dt >= end)
            {
                float rest = TrackTime + dt - end;
                Advance(skeleton, clip, end - TrackTime);
                if (Current != clip || _owner.IsDestroyed) return;
                var (next, loop) = _queue.Dequeue();
                Start(skeleton, next, loop);
                Step(skeleton, rest);
                return;
            }
        }
        else if (_queue.Count > 0)
        {
            var (next, loop) = _queue.Dequeue();
            Start(skeleton, next, loop);
            Step(skeleton, dt);
            return;
        }
        Advance(skeleton, clip, dt);
    }

    private void Advance(Skeleton skeleton, SkeletonClip clip, float dt)
    {
        if (!(dt > 0f)) return;
        float prev = TrackTime;
        TrackTime += dt;
        float d = clip.Duration;
        if (EngineHost.Seen)
        {
            skeleton.Apply(clip, d <= 0f ? 0f : Loop ? TrackTime % d : Math.Min(TrackTime, d));
            skeleton.UpdateWorld();
        }

        long passes;
        if (d <= 0f) passes = prev <= 0f ? 1 : 0;
        else if (Loop) passes = (long)Math.Floor(TrackTime / d) - (long)Math.Floor(prev / d);
        else passes = prev < d && TrackTime >= d ? 1 : 0;
        int gen = _generation;
        for (long i = 0; i < passes && gen == _generation && !_owner.IsDestroyed; i++)
        {
            try { Complete?.Invoke(clip.Name); }
            catch (Exception e) { Log.Exception(e, $"skeleton completion on {_owner.GameObject.Name}"); }
        }
    }
}
