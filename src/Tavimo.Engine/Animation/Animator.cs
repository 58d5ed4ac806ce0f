namespace Tavimo.Engine;

/// <summary>
/// Plays the states of an <see cref="AnimatorController"/> on its object and the objects below it, one state per
/// layer, with cross-fades, parameters and transitions. Enabling it enters every layer's default state; while it is
/// disabled it writes nothing, so the object keeps its pose. Events fire for the state a layer is playing (not the
/// one fading out), on this object, once per pass of the clip.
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

    int IAnimationPlayer.PlayerSlot { get; set; } = -1;

    public AnimatorController? Controller
    {
        get => _controller;
        set
        {
            _controller = value;
            Rebuild();
            if (IsActiveAndEnabled) EnterDefaults();
        }
    }

    /// <summary>Multiplies the time of every layer (0 holds the pose).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Runs on real time, unaffected by the time scale (menus during a pause).</summary>
    public bool UseUnscaledTime { get; set; }

    public int LayerCount => _layers.Length;

    protected internal override void OnEnable()
    {
        if (_layers.Length != (_controller?.Layers.Count ?? 0)) Rebuild();
        EnterDefaults();
        AnimationSystem.Register(this);
    }

    protected internal override void OnDisable() => AnimationSystem.Unregister(this);

    protected internal override void OnCloned(Component source)
    {
        ((IAnimationPlayer)this).PlayerSlot = -1;
        _blender = null;
        _warned = null;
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
        if (!TryState(state, layer, out var run, out var s)) return;
        run.Fading = false;
        run.From.Clear();
        Enter(run, s, normalizedTime);
    }

    /// <summary>Starts a state from its beginning and blends from the current pose to it over <paramref name="duration"/> seconds.</summary>
    public void CrossFade(string state, float duration, int layer = 0)
    {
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
        if (layer < 0 || layer >= _layers.Length || _layers[layer].State is not { } s) return new AnimatorStateInfo("", 0f, 0f, false, 0f);
        var p = _layers[layer].Current;
        return new AnimatorStateInfo(s.Name, (float)p.NormalizedTime, p.Length, s.Clip?.IsLooping ?? false, s.Speed);
    }

    public bool IsInTransition(int layer = 0) => layer >= 0 && layer < _layers.Length && _layers[layer].Fading;

    public float GetLayerWeight(int layer) => layer >= 0 && layer < _layers.Length ? _layers[layer].Weight : 0f;

    public void SetLayerWeight(int layer, float weight)
    {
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
        float dt = Math.Max(0f, (UseUnscaledTime ? unscaledDelta : scaledDelta) * Speed);
        var go = GameObject;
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
            if (!run.Fading) CheckTransitions(i, run, prevNormalized);
        }
        Sample();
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

    private void CheckTransitions(int layer, LayerRun run, double prevNormalized)
    {
        var layerData = _controller!.Layers[layer];
        foreach (var t in layerData.AnyStateList)
        {
            if (t.To == run.State || !ConditionsHold(t)) continue;
            Take(run, t);
            return;
        }
        if (run.State == null) return;
        foreach (var t in run.State.TransitionList)
        {
            if (t.ExitTime is { } exit && !ExitReached(exit, prevNormalized, run.Current.NormalizedTime, run.State.Clip?.IsLooping ?? false)) continue;
            if (!ConditionsHold(t)) continue;
            Take(run, t);
            return;
        }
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
