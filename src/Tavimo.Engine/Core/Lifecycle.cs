/*
 * Turns changes of activity, enabling and destruction into component callbacks, and keeps the
 * lists the frame loop calls from. Activate walks a tree down to ActivateComponent, which wakes a
 * component once and passes behaviours to EnableBehaviour; that enters them in the host's
 * CallLists. DisableBehaviour undoes this, and teardown goes through it before the destroy
 * callbacks. The flags Awoken, EnabledCalled and TornDown keep steps from repeating when callbacks
 * re-enter this code. Each behaviour's Slots hold its index in every CallList, so any code that
 * moves entries must update them.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tavimo.Engine;

/// <summary>Runs the lifecycle callbacks of components as objects are activated, enabled, disabled and destroyed.</summary>
internal static class Lifecycle
{
    /// <summary>
    /// The frame callbacks a type overrides, as combinable bits: Update with OnGUI is 1 | 8 = 9.
    /// </summary>
    [Flags]
    private enum Calls { None = 0, Update = 1, Late = 2, Fixed = 4, Gui = 8 }

    /// <summary>
    /// Keeps the reflection below from being repeated for each enabled behaviour of the same type.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, (Calls calls, int order)> TypeInfoCache = new();

    private static (Calls calls, int order) Info(Type t) => TypeInfoCache.GetOrAdd(t, static type =>
    {
        var calls = Calls.None;
        if (Overrides(type, "Update")) calls |= Calls.Update;
        if (Overrides(type, "LateUpdate")) calls |= Calls.Late;
        if (Overrides(type, "FixedUpdate")) calls |= Calls.Fixed;
        if (Overrides(type, "OnGUI")) calls |= Calls.Gui;
        int order = type.GetCustomAttribute<ExecutionOrderAttribute>(inherit: true)?.Order ?? 0;
        return (calls, order);
    });

    /// <summary>
    /// The lookup gives the most derived parameterless method; if Behaviour itself declares it,
    /// nothing was overridden. An override in a class between the two counts as well.
    /// </summary>
    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }

    internal static int OrderOf(Behaviour b) => Info(b.GetType()).order;

    public static void Activate(GameObject go)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
        // Components first, then children; the list may change while callbacks run.
        for (int i = 0; i < go.ComponentList.Count; i++)
        {
            // A callback may have deactivated or destroyed this object or an ancestor; the
            // remaining components and children are then left alone.
            if (!go.ActiveInHierarchy) return;
            ActivateComponent(go.ComponentList[i]);
        }
        var children = go.Transform.Children;
        for (int i = 0; i < children.Count; i++)
        {
            if (!go.ActiveInHierarchy) return;
            Activate(children[i].GameObject);
        }
    }

    public static void ActivateComponent(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Set before the callbacks, so a nested activation does not wake the component twice,
            // and one whose Awake throws still counts as awoken.
            c.Awoken = true;
            Guard(c, static x =>
            {
                x.EngineAwake();
                if (x is Behaviour b) b.Awake();
            });
            // Awake may destroy or deactivate its own object. Enabling is then skipped, and a
            // later activation goes straight to it.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c is Behaviour behaviour)
        {
            if (behaviour.Enabled && !behaviour.EnabledCalled) EnableBehaviour(behaviour);
        }
        else Guard(c, static x => x.EngineEnable());
    }

    public static void EnableBehaviour(Behaviour b)
    {
        if (b.EnabledCalled || b.IsDestroyed) return;
        // Set first, so a nested call returns at once. The lists are filled before OnEnable runs,
        // so a behaviour that disables itself there is taken out of them again.
        b.EnabledCalled = true;
        var host = EngineHost.Current;
        if (host != null)
        {
            var (calls, order) = Info(b.GetType());
            // The last argument is the kind, which picks the field in Slots; it must match the one
            // used in DisableBehaviour and in each list's Run.
            if ((calls & Calls.Update) != 0) host.UpdateCalls.Add(b, order, b.Slots, 0);
            if ((calls & Calls.Late) != 0) host.LateCalls.Add(b, order, b.Slots, 1);
            if ((calls & Calls.Fixed) != 0) host.FixedCalls.Add(b, order, b.Slots, 2);
            if ((calls & Calls.Gui) != 0) host.GuiCalls.Add(b, order, b.Slots, 3);
            if (!b.Started) host.PendingStarts.Add(b);
        }
        Guard(b, static x => { x.EngineEnable(); ((Behaviour)x).OnEnable(); });
    }

    public static void DisableBehaviour(Behaviour b)
    {
        if (!b.EnabledCalled) return;
        b.EnabledCalled = false;
        var host = EngineHost.Current;
        if (host != null)
        {
            // No need to ask which callbacks the type overrides: Remove ignores a negative slot.
            host.UpdateCalls.Remove(b.Slots, 0);
            host.LateCalls.Remove(b.Slots, 1);
            host.FixedCalls.Remove(b.Slots, 2);
            host.GuiCalls.Remove(b.Slots, 3);
        }
        Guard(b, static x => { ((Behaviour)x).OnDisable(); x.EngineDisable(); });
    }

    public static void Deactivate(GameObject go)
    {
        // Iterates over copies, because callbacks may change the component and child lists.
        foreach (var c in go.ComponentList.ToArray())
        {
            // A component that never woke was never enabled, so it is owed no disable.
            if (!c.Awoken) continue;
            if (c is Behaviour b) DisableBehaviour(b);
            else Guard(c, static x => x.EngineDisable());
        }
        EngineHost.Current?.Routines.StopAllOn(go);
        foreach (var child in go.Transform.Children.ToArray())
            if (child.GameObject.ActiveSelf) Deactivate(child.GameObject);
    }

    /// <summary>Runs OnDisable/OnDestroy over the tree and detaches it from its parent or scene.</summary>
    public static void Teardown(GameObject go, bool wasActive)
    {
        // Callbacks run while the object still hangs in the tree, so they can reach its parent;
        // only then is it detached.
        TeardownTree(go, wasActive);
        go.Transform.DetachFromParent();
        go.Scene?.RemoveRoot(go);
    }

    private static void TeardownTree(GameObject go, bool wasActive)
    {
        go.IsDestroyed = true;
        foreach (var c in go.ComponentList.ToArray()) TeardownComponentCore(c, wasActive);
        EngineHost.Current?.Routines.StopAllOn(go);
        // A child was active only if its parent was and its own flag is set: true with a cleared
        // flag gives false.
        foreach (var child in go.Transform.Children.ToArray())
            TeardownTree(child.GameObject, wasActive && child.GameObject.ActiveSelf);
    }

    public static void TeardownComponent(Component c, bool objectActive)
    {
        TeardownComponentCore(c, objectActive);
        c.GameObject.RemoveComponent(c);
    }

    private static void TeardownComponentCore(Component c, bool active)
    {
        // IsDestroyed cannot serve as this guard, since marking sets it before teardown begins.
        if (c.TornDown) return;
        c.TornDown = true;
        c.IsDestroyed = true;
        if (!c.Awoken) return;
        if (c is Behaviour b)
        {
            // EnabledCalled records whether an enable is still open; other components have no such
            // record and rely on the active argument below.
            if (b.EnabledCalled) DisableBehaviour(b);
            EngineHost.Current?.Routines.StopAll(b);
            Guard(b, static x => { ((Behaviour)x).OnDestroy(); x.EngineDestroy(); });
        }
        else
        {
            if (active) Guard(c, static x => x.EngineDisable());
            Guard(c, static x => x.EngineDestroy());
        }
    }

    /// <summary>Runs a callback, logging (not rethrowing) what it throws.</summary>
    public static void Guard(Component c, Action<Component> action)
    {
        try { action(c); }
        catch (Exception e) { Log.Exception(e, c.GameObject.Name); }
    }
}

/// <summary>An ordered list of behaviours for one kind of frame call, with O(1) removal and deferred compaction.</summary>
internal sealed class CallList
{
    /// <summary>
    /// Parallel to _orders: index i in both is one entry. A null item is a hole left by Remove, and
    /// its order stays behind so the ordering still reads correctly.
    /// </summary>
    private Behaviour?[] _items = new Behaviour?[64];
    private int[] _orders = new int[64];
    private int _count;
    private int _holes;
    /// <summary>
    /// Depth of nested passes; entries may only change position while it is 0.
    /// </summary>
    private int _iterating;

    public int Count => _count - _holes;

    /// <summary>
    /// Returned by reference, so callers can both read and set the index; a negative value means
    /// not in the list.
    /// </summary>
    private static ref int Slot(BehaviourSlots s, int kind)
    {
        switch (kind)
        {
            case 0: return ref s.Update;
            case 1: return ref s.Late;
            case 2: return ref s.Fixed;
            default: return ref s.Gui;
        }
    }

    public void Add(Behaviour b, int order, BehaviourSlots slots, int kind)
    {
        if (Slot(slots, kind) >= 0) return;
        if (_count == _items.Length)
        {
            Array.Resize(ref _items, _count * 2);
            Array.Resize(ref _orders, _count * 2);
        }
        int at = _count;
        // Orders 0, 0, 10 with a new 5: at moves from 3 to 2, and the 10 shifts to 3. Equal orders
        // keep the order they were added in. During a pass nothing may shift, or Run would visit
        // an entry twice, so the entry goes at the end, where that pass still reaches it.
        if (_count > 0 && order < _orders[_count - 1] && _iterating == 0)
        {
            at = _count;
            while (at > 0 && _orders[at - 1] > order) at--;
            Array.Copy(_items, at, _items, at + 1, _count - at);
            Array.Copy(_orders, at, _orders, at + 1, _count - at);
            // Shifted entries need their new index, or a later Remove would clear the wrong one.
            for (int i = at + 1; i <= _count; i++)
                if (_items[i] is { } moved) Slot(moved.Slots, kind) = i;
        }
        _items[at] = b;
        _orders[at] = order;
        Slot(slots, kind) = at;
        _count++;
    }

    public void Remove(BehaviourSlots slots, int kind)
    {
        ref int slot = ref Slot(slots, kind);
        if (slot < 0) return;
        // Leaves a hole instead of closing the gap, so other slots and a running pass stay valid.
        _items[slot] = null;
        slot = -1;
        _holes++;
    }

    /// <summary>Calls <paramref name="call"/> for every live entry, including those added during the pass.</summary>
    public void Run(Action<Behaviour> call, int kind)
    {
        _iterating++;
        try
        {
            for (int i = 0; i < _count; i++)
            {
                // The field and _count are read anew at each step, because a call may add entries
                // and Add may replace the array.
                var b = _items[i];
                // Destroyed behaviours can still be listed until their teardown, so they are
                // skipped here.
                if (b == null || b.IsDestroyed) continue;
                try { call(b); }
                catch (Exception e) { Log.Exception(e, b.GameObject.Name); }
            }
        }
        finally { _iterating--; }
        if (_iterating == 0 && _holes > 0) Compact(kind);
    }

    /// <summary>
    /// Closes the holes in place, keeping the order: A, null, C becomes A, C, the slot of C goes
    /// from 2 to 1 and _count from 3 to 2.
    /// </summary>
    private void Compact(int kind)
    {
        int w = 0;
        for (int r = 0; r < _count; r++)
        {
            var b = _items[r];
            if (b == null) continue;
            _items[w] = b;
            _orders[w] = _orders[r];
            Slot(b.Slots, kind) = w;
            w++;
        }
        // Clears the leftover tail, so the array does not keep old references alive.
        for (int i = w; i < _count; i++) _items[i] = null;
        _count = w;
        _holes = 0;
    }

    public void Clear()
    {
        for (int i = 0; i < _count; i++) _items[i] = null;
        _count = 0;
        _holes = 0;
    }
}
