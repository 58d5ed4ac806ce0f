namespace Tavimo.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and the objects below it, one state per
/// layer, with cross-fades, parameters and transitions. Enabling it enters every layer's default state; while it is
/// disabled it writes nothing, so the object keeps its pose. Events fire for the state a layer is playing (not the
/// one fading out), on this object, once per pass of the clip.
/// An animator whose clips have all ended, with no cross-fade and no transition that time alone could take, and whose
/// last pose changed nothing, rests: the animation pass leaves it out until a call on it, a change of a posed object
/// or of the clips and controllers wakes it. Its clips' time is caught up on the passes it missed before anyone reads
/// it, so it reads and steps on exactly as if it had been stepped all along.
/// </summary>
public sealed class Animator : Behaviour, IAnimationPlayer
{
    private sealed class LayerRun
    {
        public float Weight = 1f;
        public AnimatorState? State;
        public readonly ClipPlayback Current = new();
        public readonly ClipPlayback From = new();
        public bool Fading;
        public float FadeDuration, FadeElapsed;
    }

    private AnimatorController? _controller;
    private LayerRun[] _layers = [];
    private float[] _values = [];
    private PoseBlender? _blender;
    private HashSet<string>? _warned;
    private float _speed = 1f;
    private bool _unscaled;

    // While resting: the system that passes it over, the last pass it stepped in, the objects it posed.
    private AnimationSystem? _restSystem;
    private long _restPass;
    private Transform[] _watched = [];
    private int _watchedCount;

    int IAnimationPlayer.PlayerSlot { get; set; } = -1;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            Wake();
            _controller = value;
            Rebuild();
            if (IsActiveAndEnabled) EnterDefaults();
        }
    }

    /// <summary>Multiplies the time of every layer (0 holds the pose).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            Wake();
            _speed = value;
        }
    }

    /// <summary>Runs on real time, unaffected by the time scale (menus during a pause).</summary>
    public bool UseUnscaledTime
    {
        get => _unscaled;
        set
        {
            Wake();
            _unscaled = value;
        }
    }

    public int LayerCount => _layers.Length;

    /// <summary>
    /// Its states only change how its objects look, and nothing reads what they write: where no one sees the frames
    /// (<see cref="EngineHost.Unseen"/>) they keep their time, events and transitions, but pose nothing.
    /// </summary>
    public bool LooksOnly { get; set; }

    protected internal override void OnEnable()
    {
        if (_layers.Length != (_controller?.Layers.Count ?? 0)) Rebuild();
        EnterDefaults();
        AnimationSystem.Register(this);
    }

    protected internal override void OnDisable()
    {
        EndRest();
        AnimationSystem.Unregister(this);
    }

    protected internal override void OnCloned(Component source)
    {
        ((IAnimationPlayer)this).PlayerSlot = -1;
        _blender = null;
        _warned = null;
        _restSystem = null;
        _watched = [];
        _watchedCount = 0;
        Rebuild();
    }

    private void Rebuild()
    {
        var c = _controller;
        _layers = new LayerRun[c?.Layers.Count ?? 0];
        for (int i = 0; i < _layers.Length; i++) _layers[i] = new LayerRun { Weight = c!.Layers[i].DefaultWeight };
        _values = new float[c?.Parameters.Count ?? 0];
        for (int i = 0; i < _values.Length; i++) _values[i] = c!.Parameters[i].Default;
    }

    private void EnterDefaults()
    {
        if (_controller == null) return;
        for (int i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            run.Fading = false;
            run.From.Clear();
            var s = _controller.Layers[i].DefaultState;
            run.State = s;
            if (s?.Clip != null) run.Current.Start(s.Clip, 0, s.Speed);
            else run.Current.Clear();
        }
    }

    // ---- playing states ----

    /// <summary>Jumps to a state at <paramref name="normalizedTime"/> (0 = start), ending any cross-fade.</summary>
    public void Play(string state, int layer = 0, float normalizedTime = 0f)
    {
        Wake();
        if (!TryState(state, layer, out var run, out var s)) return;
        run.Fading = false;
        run.From.Clear();
        Enter(run, s, normalizedTime);
    }

    /// <summary>Starts a state from its beginning and blends from the current pose to it over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, int layer = 0)
    {
        Wake();
        if (!TryState(state, layer, out var run, out var s)) return;
        CrossFade(run, s, duration);
    }

    private void CrossFade(LayerRun run, AnimatorState s, float duration)
    {
        if (!(duration > 0f) || run.Current.Clip == null)
        {
            run.Fading = false;
            run.From.Clear();
            Enter(run, s, 0f);
            return;
        }
        var cur = run.Current;
        run.From.Start(cur.Clip, cur.Time, cur.Speed);
        run.Fading = true;
        run.FadeDuration = duration;
        run.FadeElapsed = 0f;
        Enter(run, s, 0f);
    }

    private static void Enter(LayerRun run, AnimatorState s, float normalizedTime)
    {
        run.State = s;
        if (s.Clip == null) { run.Current.Clear(); return; }
        run.Current.Start(s.Clip, normalizedTime * s.Clip.Length, s.Speed);
    }

    private bool TryState(string state, int layer, out LayerRun run, out AnimatorState s)
    {
        run = null!;
        s = null!;
        if (_controller == null || layer < 0 || layer >= _layers.Length)
        {
            Log.Warning($"Animator on '{GameObject.Name}': no layer {layer} for state '{state}'.");
            return false;
        }
        var found = _controller.Layers[layer].FindState(state);
        if (found == null)
        {
            Log.Warning($"Animator on '{GameObject.Name}': no state '{state}' in layer {layer}.");
            return false;
        }
        run = _layers[layer];
        s = found;
        return true;
    }

    public bool HasState(int layer, string state)
        => _controller != null && layer >= 0 && layer < _controller.Layers.Count && _controller.Layers[layer].FindState(state) != null;

    public AnimatorStateInfo GetCurrentStateInfo(int layer = 0)
    {
        CatchUp();
        if (layer < 0 || layer >= _layers.Length || _layers[layer].State is not { } s) return new AnimatorStateInfo("", 0f, 0f, false, 0f);
        var p = _layers[layer].Current;
        return new AnimatorStateInfo(s.Name, (float)p.NormalizedTime, p.Length, s.Clip?.IsLooping ?? false, s.Speed);
    }

    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < _layers.Length && _layers[layer].Fading;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layers.Length ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
        Wake();
        if (layer >= 0 && layer < _layers.Length) _layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    // ---- parameters ----

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);
    public bool GetBool(string name) => Get(name) != 0f;
    public void SetFloat(string name, float value) => Set(name, value);
    public float GetFloat(string name) => Get(name);
    public void SetInteger(string name, int value) => Set(name, value);
    public int GetInteger(string name) => (int)Get(name);
    public void SetTrigger(string name) => Set(name, 1f);
    public void ResetTrigger(string name) => Set(name, 0f);

    private int IndexOf(string name)
    {
        var ps = _controller?.Parameters;
        if (ps != null)
            for (int i = 0; i < ps.Count; i++)
                if (ps[i].Name == name) return i;
        if ((_warned ??= new HashSet<string>()).Add(name))
            Log.Warning($"Animator on '{GameObject.Name}': parameter '{name}' does not exist.");
        return -1;
    }

    private void Set(string name, float value)
    {
        Wake();
        int i = IndexOf(name);
        if (i >= 0 && i < _values.Length) _values[i] = value;
    }

    private float Get(string name)
    {
        int i = IndexOf(name);
        return i >= 0 && i < _values.Length ? _values[i] : 0f;
    }

    // ---- stepping ----

    void IAnimationPlayer.StepAnimation(float scaledDelta, float unscaledDelta)
    {
        if (_controller == null || _layers.Length == 0) return;
        float dt = Math.Max(0f, (_unscaled ? unscaledDelta : scaledDelta) * _speed);
        var go = GameObject;
        bool took = false;
        for (int i = 0; i < _layers.Length; i++)
        {
            var run = _layers[i];
            double prevNormalized = run.Current.NormalizedTime;
            run.Current.Advance(dt, go);
            if (go.IsDestroyed || !IsActiveAndEnabled) return;
            if (run.Fading)
            {
                run.From.Advance(dt, null);
                run.FadeElapsed += dt;
                if (run.FadeElapsed >= run.FadeDuration)
                {
                    run.Fading = false;
                    run.From.Clear();
                }
            }
            if (!run.Fading) took |= CheckTransitions(i, run, prevNormalized);
        }
        bool posing = !LooksOnly || EngineHost.Seen;
        if (posing) Sample();
        if (!took) TryRest(posing);
    }

    // ---- resting ----

    /// <summary>
    /// Rests when stepping on could only move the clips' time: every clip has ended (or there is none), nothing
    /// fades, every exit time is behind, and the pose just applied (when it <paramref name="posed"/>) changed
    /// nothing of the plain transforms it drives.
    /// </summary>
    private void TryRest(bool posed)
    {
        if (posed && !_blender!.Still) return;
        foreach (var run in _layers)
        {
            if (run.Fading) return;
            var cur = run.Current;
            if (cur.Clip is { } clip && (clip.WrapMode != WrapMode.Once || !(cur.Time >= clip.Length))) return;
            if (run.State == null || cur.Length <= ClipPlayback.MinLength) continue;
            foreach (var t in run.State.TransitionList)
                if (t.ExitTime is { } exit && !(cur.NormalizedTime >= exit)) return;
        }
        var system = AnimationSystem.Of(this);
        if (system == null) return;
        int n = posed ? _blender!.AppliedCount : 0;
        if (_watched.Length < n) _watched = new Transform[Math.Max(n, 4)];
        for (int i = 0; i < n; i++)
        {
            var t = _blender!.AppliedTarget(i);
            if (t.RestingAnimator != null && t.RestingAnimator != this)
            {
                Unwatch();
                return;
            }
            t.RestingAnimator = this;
            _watched[_watchedCount++] = t;
        }
        foreach (var run in _layers) run.Current.Clip?.Hold();
        _restSystem = system;
        _restPass = system.Pass;
        AnimationSystem.Rest(this);
    }

    /// <summary>Adds the passes missed since the rest to the clips' time, as the steps would have.</summary>
    private void CatchUp()
    {
        var system = _restSystem;
        if (system == null) return;
        long reached = system.Reached(this), first = Math.Max(_restPass, system.DeltaBase) + 1;
        if (first <= reached && Quiet())
        {
            // No event to fire in pass order: each clip's time is summed on its own, the same sums as the steps'.
            foreach (var run in _layers)
            {
                var p = run.Current;
                if (p.Clip == null) continue;
                double time = p.Time;
                for (long pass = first; pass <= reached; pass++) time += Math.Max(0.0, (double)Step(system, pass) * p.Speed);
                p.Skip(time);
            }
        }
        else
        {
            var go = GameObject;
            for (long pass = first; pass <= reached; pass++)
            {
                float dt = Step(system, pass);
                foreach (var run in _layers) run.Current.Advance(dt, go);
            }
        }
        _restPass = reached;
    }

    /// <summary>The time a rest pass moves this animator's clips on.</summary>
    private float Step(AnimationSystem system, long pass)
    {
        var (scaled, unscaled) = system.Delta(pass);
        return Math.Max(0f, (_unscaled ? unscaled : scaled) * _speed);
    }

    /// <summary>No layer's clip has events.</summary>
    private bool Quiet()
    {
        foreach (var run in _layers)
            if (run.Current.Clip is { Events.Count: > 0 }) return false;
        return true;
    }

    void IAnimationPlayer.CatchUp() => CatchUp();

    void IAnimationPlayer.Resume() => EndRest();

    /// <summary>A posed object changed or went away.</summary>
    internal void TargetChanged() => Wake();

    /// <summary>Ends a rest before anything that steps or changes the animator.</summary>
    private void Wake()
    {
        if (_restSystem == null) return;
        EndRest();
        AnimationSystem.Wake(this);
    }

    private void EndRest()
    {
        if (_restSystem == null) return;
        CatchUp();
        _restSystem = null;
        Unwatch();
    }

    private void Unwatch()
    {
        for (int i = 0; i < _watchedCount; i++)
        {
            if (_watched[i].RestingAnimator == this) _watched[i].RestingAnimator = null;
            _watched[i] = null!;
        }
        _watchedCount = 0;
    }

    private void Sample()
    {
        var blender = _blender ??= new PoseBlender(Transform);
        foreach (var run in _layers)
        {
            if (run.Current.Clip is { } clip)
            {
                float w = run.Fading ? Math.Clamp(run.FadeElapsed / run.FadeDuration, 0f, 1f) : 1f;
                blender.Add(clip, run.Current.LocalTime, w);
                if (run.Fading && run.From.Clip is { } from) blender.Add(from, run.From.LocalTime, 1f - w);
            }
            else if (run.Fading && run.From.Clip is { } from)
            {
                blender.Add(from, run.From.LocalTime, 1f - Math.Clamp(run.FadeElapsed / run.FadeDuration, 0f, 1f));
            }
            blender.EndLayer(run.Weight);
        }
        blender.Apply();
    }

    /// <summary>Takes the first transition that holds; whether one was taken.</summary>
    private bool CheckTransitions(int layer, LayerRun run, double prevNormalized)
    {
        var layerData = _controller!.Layers[layer];
        foreach (var t in layerData.AnyStateList)
        {
            if (t.To == run.State || !ConditionsHold(t)) continue;
            Take(run, t);
            return true;
        }
        if (run.State == null) return false;
        foreach (var t in run.State.TransitionList)
        {
            if (t.ExitTime is { } exit && !ExitReached(exit, prevNormalized, run.Current.NormalizedTime, run.State.Clip?.IsLooping ?? false)) continue;
            if (!ConditionsHold(t)) continue;
            Take(run, t);
            return true;
        }
        return false;
    }

    private static bool ExitReached(float exit, double prev, double cur, bool loop)
    {
        if (!loop || exit >= 1f) return cur >= exit;
        return Math.Floor(cur - exit) > Math.Floor(prev - exit);
    }

    private bool ConditionsHold(AnimatorTransition t)
    {
        foreach (var c in t.ConditionList)
        {
            int i = IndexOf(c.Parameter);
            if (i < 0) return false;
            float v = _values[i];
            bool ok = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void Take(LayerRun run, AnimatorTransition t)
    {
        var ps = _controller!.Parameters;
        foreach (var c in t.ConditionList)
        {
            int i = IndexOf(c.Parameter);
            if (i >= 0 && ps[i].Type == AnimatorParameterType.Trigger) _values[i] = 0f;
        }
        CrossFade(run, t.To, t.Duration);
    }
}
