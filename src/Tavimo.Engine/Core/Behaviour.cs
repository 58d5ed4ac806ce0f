using System.Collections;

namespace Tavimo.Engine;

/// <summary>Runs in a fixed order relative to other behaviours: lower values update first (default 0).</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}

/// <summary>
/// A component with an enabled flag and the per-frame lifecycle: Awake, OnEnable, Start, Update,
/// LateUpdate, FixedUpdate, OnGUI, OnDisable, OnDestroy. Inactive objects and disabled behaviours get no frame calls.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;
    internal bool Started;
    internal bool EnabledCalled;
    internal BehaviourSlots Slots = new();

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            // Only what the frame build looks for changes what a walk down the scenes finds.
            if (DrawRoles != 0) Hierarchy.Changed(AttachedTransform);
            if (IsDestroyed || !Awoken || !GameObject.InLiveScene || !GameObject.ActiveInHierarchy) return;
            if (value) Lifecycle.EnableBehaviour(this);
            else Lifecycle.DisableBehaviour(this);
        }
    }

    public bool IsActiveAndEnabled => !IsDestroyed && _enabled && GameObject.ActiveInHierarchy;

    internal override void ResetBehaviourState()
    {
        Started = false;
        EnabledCalled = false;
        // A copy shares the original's fields; it needs slots of its own.
        Slots = new BehaviourSlots();
    }

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    /// <summary>The immediate-mode GUI pass, once per frame after the frame is drawn (see <see cref="UI.Gui"/>).</summary>
    protected internal virtual void OnGUI() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a frame-stepped routine owned by this behaviour; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator routine)
    {
        var host = EngineHost.Current ?? throw new InvalidOperationException("No engine is running.");
        return host.Routines.Start(this, routine);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => EngineHost.Current?.Routines.StopAll(this);
}

/// <summary>Indices of a behaviour in the frame-call lists (-1 when absent).</summary>
internal sealed class BehaviourSlots
{
    public int Update = -1, Late = -1, Fixed = -1, Gui = -1;
}
