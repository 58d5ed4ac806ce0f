namespace Tavimo.Engine;

public enum AnimatorParameterType { Bool, Float, Int, Trigger }

/// <summary>A named input of the state machine with its starting value.</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default);

public enum ConditionMode { If, IfNot, Greater, Less, Equals, NotEqual }

/// <summary>One test of a transition: a bool or trigger set (<see cref="ConditionMode.If"/>) or clear, or a number compared with a threshold.</summary>
public readonly record struct AnimatorCondition(string Parameter, ConditionMode Mode, float Threshold = 0f);

/// <summary>A named clip in a layer, played at a speed.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> TransitionList = new();

    internal AnimatorState(string name, AnimationClip? clip, float speed)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
    }

    public string Name { get; }
    public AnimationClip? Clip { get; }
    public float Speed { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => TransitionList;

    /// <summary>Adds a transition from this state; it fires when every condition holds and the exit time (if any) has passed.</summary>
    public AnimatorTransition AddTransition(AnimatorState to, float duration = 0f, float? exitTime = null)
    {
        var t = new AnimatorTransition(to, duration, exitTime);
        TransitionList.Add(t);
        AnimationData.Changed();
        return t;
    }
}

/// <summary>A change to another state, cross-faded over <see cref="Duration"/> seconds.</summary>
public sealed class AnimatorTransition
{
    internal readonly List<AnimatorCondition> ConditionList = new();

    internal AnimatorTransition(AnimatorState to, float duration, float? exitTime)
    {
        To = to;
        Duration = Math.Max(0f, duration);
        ExitTime = exitTime;
    }

    public AnimatorState To { get; }
    public float Duration { get; }

    /// <summary>Normalized time of the source state from which the transition may fire (each pass, for looping clips).</summary>
    public float? ExitTime { get; }

    public IReadOnlyList<AnimatorCondition> Conditions => ConditionList;

    public AnimatorTransition When(string parameter, ConditionMode mode, float threshold = 0f)
    {
        ConditionList.Add(new AnimatorCondition(parameter, mode, threshold));
        AnimationData.Changed();
        return this;
    }
}

/// <summary>A layer of states with a default state and transitions from any state.</summary>
public sealed class AnimatorLayer
{
    internal readonly List<AnimatorState> StateList = new();
    internal readonly List<AnimatorTransition> AnyStateList = new();

    internal AnimatorLayer(string name, float weight)
    {
        Name = name;
        DefaultWeight = weight;
    }

    public string Name { get; }
    public float DefaultWeight { get; set; }

    /// <summary>The state entered when the animator is enabled; the first state added unless set.</summary>
    public AnimatorState? DefaultState { get; set; }

    public IReadOnlyList<AnimatorState> States => StateList;
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => AnyStateList;

    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f)
    {
        if (FindState(name) is { } existing)
        {
            Log.Error($"Layer '{Name}' already has a state '{name}'; the first one is kept.");
            return existing;
        }
        var s = new AnimatorState(name, clip, speed);
        StateList.Add(s);
        DefaultState ??= s;
        return s;
    }

    /// <summary>A transition that can fire from every state but its own target.</summary>
    public AnimatorTransition AddAnyStateTransition(AnimatorState to, float duration = 0f)
    {
        var t = new AnimatorTransition(to, duration, null);
        AnyStateList.Add(t);
        AnimationData.Changed();
        return t;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in StateList)
            if (s.Name == name) return s;
        return null;
    }
}

/// <summary>The shared description of a state machine: layers of states, transitions and parameters. Animators hold their own run-time values.</summary>
public sealed class AnimatorController : Asset
{
    private readonly List<AnimatorLayer> _layers = new();
    private readonly List<AnimatorParameter> _parameters = new();

    public AnimatorController(string name = "controller") => Name = name;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    public AnimatorLayer AddLayer(string name, float weight = 1f)
    {
        var layer = new AnimatorLayer(name, weight);
        _layers.Add(layer);
        return layer;
    }

    /// <summary>The first layer, made on first use.</summary>
    public AnimatorLayer BaseLayer => _layers.Count > 0 ? _layers[0] : AddLayer("Base Layer");

    /// <summary>Adds a state to the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, float speed = 1f) => BaseLayer.AddState(name, clip, speed);

    public AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue = 0f)
    {
        if (_parameters.Exists(p => p.Name == name)) Log.Error($"Controller '{Name}' already has a parameter '{name}'.");
        else _parameters.Add(new AnimatorParameter(name, type, defaultValue));
        AnimationData.Changed();
        return this;
    }
}
