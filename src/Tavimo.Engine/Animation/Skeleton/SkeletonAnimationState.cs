namespace Tavimo.Engine;

/// <summary>
/// What a skeleton plays: one animation on track 0, looping or once, with a completion event after every pass.
/// </summary>
public sealed class SkeletonAnimationState
{
    private readonly SkeletonAnimation _owner;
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
        if (Current != null) skeleton.Reset(Current);
        Current = clip;
        Loop = loop;
        TrackTime = 0f;
        _generation++;
        skeleton.Apply(clip, 0f);
        skeleton.UpdateWorld();
        return true;
    }

    /// <summary>Stops the animation; the skeleton keeps its pose.</summary>
    public void ClearTrack(int track = 0)
    {
        if (track != 0) return;
        Current = null;
        _generation++;
    }

    internal void Step(Skeleton skeleton, float dt)
    {
        var clip = Current;
        if (clip == null || !(dt > 0f)) return;
        float prev = TrackTime;
        TrackTime += dt;
        float d = clip.Duration;
        float local = d <= 0f ? 0f : Loop ? TrackTime % d : Math.Min(TrackTime, d);
        skeleton.Apply(clip, local);
        skeleton.UpdateWorld();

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
