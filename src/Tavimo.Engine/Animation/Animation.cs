namespace Tavimo.Engine;

/// <summary>
/// The simple clip player: clips by name, one playing at a time unless cross-fading. A once-clip shows its last
/// pose and stops; stopping leaves the object as it is. Events fire on this object, once per pass.
/// </summary>
public sealed class Animation : Behaviour, IAnimationPlayer
{
    private sealed class ClipState(string name, AnimationClip clip)
    {
        public readonly string Name = name;
        public readonly AnimationClip Clip = clip;
        public readonly ClipPlayback Playback = new();
        public bool Playing;
        public float Weight;
        public float Target;
        public float FadeSpeed;
    }

    private List<ClipState> _states = new();
    private PoseBlender? _blender;

    int IAnimationPlayer.PlayerSlot { get; set; } = -1;

    /// <summary>The default clip, played by <see cref="Play()"/> and, when <see cref="PlayAutomatically"/> is set, on enable and at the first frame.</summary>
    public AnimationClip? Clip { get; set; }

    public bool PlayAutomatically { get; set; } = true;

    public bool UseUnscaledTime { get; set; }

    /// <summary>
    /// Its clips only change how its objects look, and nothing reads what they write: where no one sees the frames
    /// (<see cref="EngineHost.Unseen"/>) they keep their time, fire their events and end as ever, but pose nothing.
    /// </summary>
    public bool LooksOnly { get; set; }

    public int ClipCount => _states.Count;

    /// <summary>Adds a clip under <paramref name="name"/> (its own name by default), replacing a clip of that name.</summary>
    public void AddClip(AnimationClip clip, string? name = null)
    {
        if (clip == null) { Log.Error($"Animation on '{GameObject.Name}': no clip to add."); return; }
        name ??= clip.Name;
        RemoveClip(name);
        _states.Add(new ClipState(name, clip));
    }

    public void RemoveClip(string name)
    {
        int i = _states.FindIndex(s => s.Name == name);
        if (i >= 0) _states.RemoveAt(i);
    }

    public AnimationClip? GetClip(string name) => Find(name)?.Clip;

    private ClipState? Find(string name)
    {
        foreach (var s in _states)
            if (s.Name == name) return s;
        return null;
    }

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (Clip == null) { Log.Warning($"Animation on '{GameObject.Name}' has no default clip."); return false; }
        if (Find(Clip.Name)?.Clip != Clip) AddClip(Clip);
        return Play(Clip.Name);
    }

    /// <summary>Plays the named clip from its start and stops every other.</summary>
    public bool Play(string name)
    {
        var target = Find(name);
        if (target == null) { Log.Warning($"Animation on '{GameObject.Name}': no clip '{name}'."); return false; }
        foreach (var s in _states)
            if (s != target) s.Playing = false;
        target.Playback.Start(target.Clip, 0);
        target.Playing = true;
        target.Weight = target.Target = 1f;
        target.FadeSpeed = 0f;
        AnimationSystem.Wake(this);
        return true;
    }

    /// <summary>Starts the named clip and fades it in over <paramref name="fadeLength"/> seconds while the others fade out.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var target = Find(name);
        if (target == null) { Log.Warning($"Animation on '{GameObject.Name}': no clip '{name}'."); return; }
        if (!(fadeLength > 0f)) { Play(name); return; }
        float speed = 1f / fadeLength;
        foreach (var s in _states)
        {
            if (s == target || !s.Playing) continue;
            s.Target = 0f;
            s.FadeSpeed = speed;
        }
        if (!target.Playing)
        {
            target.Playback.Start(target.Clip, 0);
            target.Playing = true;
            target.Weight = 0f;
            AnimationSystem.Wake(this);
        }
        target.Target = 1f;
        target.FadeSpeed = speed;
    }

    public void Stop()
    {
        foreach (var s in _states) s.Playing = false;
    }

    public void Stop(string name)
    {
        if (Find(name) is { } s) s.Playing = false;
    }

    public bool IsPlaying()
    {
        foreach (var s in _states)
            if (s.Playing) return true;
        return false;
    }

    public bool IsPlaying(string name) => Find(name)?.Playing ?? false;

    protected internal override void OnEnable()
    {
        AnimationSystem.Register(this);
        if (PlayAutomatically && Clip != null) Play();
    }

    /// <summary>A default clip given after the component was added still starts with the first frame.</summary>
    protected internal override void Start()
    {
        if (PlayAutomatically && Clip != null && !IsPlaying()) Play();
    }

    protected internal override void OnDisable() => AnimationSystem.Unregister(this);

    protected internal override void OnCloned(Component source)
    {
        ((IAnimationPlayer)this).PlayerSlot = -1;
        _blender = null;
        var states = new List<ClipState>(_states.Count);
        foreach (var s in _states) states.Add(new ClipState(s.Name, s.Clip));
        _states = states;
    }

    void IAnimationPlayer.StepAnimation(float scaledDelta, float unscaledDelta)
    {
        float dt = UseUnscaledTime ? unscaledDelta : scaledDelta;
        var go = GameObject;
        bool any = false;
        for (int i = 0; i < _states.Count; i++)
        {
            var s = _states[i];
            if (!s.Playing) continue;
            s.Playback.Advance(dt, go);
            if (go.IsDestroyed || !IsActiveAndEnabled) return;
            if (s.FadeSpeed > 0f)
            {
                s.Weight = s.Weight < s.Target ? Math.Min(s.Target, s.Weight + s.FadeSpeed * dt) : Math.Max(s.Target, s.Weight - s.FadeSpeed * dt);
                if (s.Weight == s.Target) s.FadeSpeed = 0f;
            }
            any = true;
        }
        if (!any)
        {
            // Nothing plays until Play or CrossFade wakes it.
            AnimationSystem.Rest(this);
            return;
        }
        if (!LooksOnly || EngineHost.Seen)
        {
            var blender = _blender ??= new PoseBlender(Transform);
            foreach (var s in _states)
                if (s.Playing) blender.Add(s.Clip, s.Playback.LocalTime, s.Weight);
            blender.EndLayer(1f);
            blender.Apply();
        }
        foreach (var s in _states)
            if (s.Playing && (s.Playback.Finished || (s.Weight <= 0f && s.Target <= 0f))) s.Playing = false;
    }
}
