using System.Numerics;
using System.Runtime.CompilerServices;

namespace Tavimo.Engine;

/// <summary>One view of a frame: where it looks, whether it clears first, and the commands it draws.</summary>
public sealed class RenderPass
{
    public Vector2 Center { get; internal set; }
    public float OrthographicSize { get; internal set; } = ViewMath.DefaultOrthographicSize;
    public bool Clear { get; internal set; }
    public Color Background { get; internal set; }
    /// <summary>True for the screen-overlay pass drawn after every camera.</summary>
    public bool Overlay { get; internal set; }
    /// <summary>The camera the pass draws for; null for the default view and the overlay.</summary>
    public Camera? Camera { get; internal set; }
    public DrawList List { get; } = new();
}

/// <summary>
/// Turns the live scenes into sorted draw lists each frame: one pass per enabled camera (in depth order, with
/// its culling mask) for world drawables, then one overlay pass on the main camera's view. What the walk down the
/// scenes finds (the drawables, their canvases and passes) is kept while the hierarchy stays the same
/// (<see cref="Hierarchy.WalkVersion"/>); objects walked once are walked while inactive too, and passed over. Each object
/// with drawables below it keeps, per pass, the box around what they offered; while nothing below it changed
/// (<see cref="Transform.DrawingChanged"/>) and its drawables are steady, the pass passes over the subtree without
/// calling them: out of view or of the clip it draws nothing, else it submits again what they submitted in the frame
/// before (<see cref="DrawList.Again"/>). Below an object where nothing changed it looks at no object at all. Reuses
/// its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameRenderer
{
    private enum NodeKind : byte { Draw, BeginScope, EndScope, BeginGroup, EndGroup }

    private struct Node
    {
        public NodeKind Kind;
        public bool Overlay;
        /// <summary>A group whose object's parent lies outside the walk, which it cannot follow.</summary>
        public bool Loose;
        /// <summary>A group's end node.</summary>
        public int End;
        /// <summary>The passes a group's drawables draw in: 1 the cameras', 2 the overlay.</summary>
        public byte Passes;
        public Transform Transform;
        public IDrawable? Drawable;
        public IDrawScope? Scope;
        public GameObject Owner;
        public ICanvasSorting? Canvas;
    }

    /// <summary>
    /// What one pass knew of a group: the box around what its drawables offered, at which build, whether all were
    /// steady, and where its submissions lie in the pass's list.
    /// </summary>
    private struct Reach
    {
        public Vector2 Min, Max;
        public long Build;
        public bool Steady;
        public DrawStretch Drawn;
    }

    /// <summary>A group being filled: where it starts, whether its world changed or nothing below it did, and what it offered so far.</summary>
    private struct Open
    {
        public int Group;
        public bool Moved, Still, Steady;
        public Vector2 Min, Max;
        public DrawStretch Drawn;

        public void Add(Vector2 min, Vector2 max) => (Min, Max) = (Vector2.Min(Min, min), Vector2.Max(Max, max));
    }

    /// <summary>The reaches of the groups seen by one pass in drawing order, and what that pass draws.</summary>
    private sealed class PassReach
    {
        public Reach[] Groups = [], Spare = [];
        public Camera? Camera;
        public int CullingMask;
        public bool Overlay;
        public long Walk;
    }

    private const byte CameraPass = 1, OverlayPass = 2;

    private Node[] _nodes = new Node[256];
    private int _nodeCount;
    private PassReach[] _reaches = [];
    private Open[] _open = new Open[32];
    // The walk before, while walking again, and where each new group was in it (-1 where it was not).
    private Node[] _nodesBefore = new Node[256];
    private int _countBefore;
    private int[] _from = new int[256];
    private long _build;
    private long _walked, _walks;
    private Scene? _walkedActive, _walkedPersistent;
    private RenderPass[] _passes = [new(), new()];
    private int _passCount;
    private readonly HashSet<object> _reported = new(ReferenceEqualityComparer.Instance);

    /// <summary>The drawables the last <see cref="Build"/> called, over all its passes.</summary>
    public int Called { get; private set; }

    /// <summary>The passes of the last <see cref="Build"/>, in drawing order.</summary>
    public ReadOnlySpan<RenderPass> Passes => _passes.AsSpan(0, _passCount);

    /// <summary>Collects and sorts everything the live scenes draw this frame.</summary>
    public void Build(EngineHost host)
    {
        try { BuildPasses(host); }
        finally { SortKeys.Know(null, null); }
    }

    private void BuildPasses(EngineHost host)
    {
        var (active, persistent) = (host.Scenes.Active, host.Scenes.Persistent);
        _build = DrawStamps.Next();
        Called = 0;
        if (_walked != Hierarchy.WalkVersion || active != _walkedActive || persistent != _walkedPersistent)
        {
            _walked = Hierarchy.WalkVersion;
            (_walkedActive, _walkedPersistent) = (active, persistent);
            Walk(active, persistent);
        }

        _passCount = 0;
        var cameras = Camera.All;
        for (int i = 0; i < cameras.Count; i++)
        {
            var cam = cameras[i];
            if (!cam.IsActiveAndEnabled) continue;
            var pass = NextPass(cam.Center, cam.OrthographicSize, overlay: false);
            pass.Camera = cam;
            pass.Clear = cam.ClearColor;
            pass.Background = cam.BackgroundColor;
            Fill(pass, cam);
        }
        if (_passCount == 0)
        {
            var pass = NextPass(Vector2.Zero, ViewMath.DefaultOrthographicSize, overlay: false);
            pass.Clear = true;
            pass.Background = Camera.DefaultBackground;
            Fill(pass, null);
        }
        var main = Camera.Main;
        var overlayPass = main != null
            ? NextPass(main.Center, main.OrthographicSize, overlay: true)
            : NextPass(Vector2.Zero, ViewMath.DefaultOrthographicSize, overlay: true);
        overlayPass.Clear = false;
        Fill(overlayPass, null);
    }

    private RenderPass NextPass(Vector2 center, float orthoSize, bool overlay)
    {
        if (_passCount == _passes.Length)
        {
            Array.Resize(ref _passes, _passCount * 2);
            for (int i = _passCount; i < _passes.Length; i++) _passes[i] = new RenderPass();
        }
        var pass = _passes[_passCount++];
        pass.Center = center;
        pass.OrthographicSize = orthoSize;
        pass.Overlay = overlay;
        pass.Camera = null;
        pass.List.Clear();
        float pixel = 2f * orthoSize / Math.Max(1, Screen.Height), halfWidth = pixel * Screen.Width / 2f;
        pass.List.SetView(Rect.MinMax(center.X - halfWidth, center.Y - orthoSize, center.X + halfWidth, center.Y + orthoSize), pixel);
        return pass;
    }

    private void Fill(RenderPass pass, Camera? camera)
    {
        var list = pass.List;
        var reaches = ReachesOf(_passCount - 1, camera, pass.Overlay);
        int open = -1;
        byte passBit = pass.Overlay ? OverlayPass : CameraPass;
        list.TakeReach();
        for (int i = 0; i < _nodeCount; i++)
        {
            ref var n = ref _nodes[i];
            if (n.Kind == NodeKind.BeginGroup)
            {
                if ((n.Passes & passBit) == 0)
                {
                    i = n.End;
                    continue;
                }
                ref var known = ref reaches[i];
                bool moved = false, still = true;
                // Nothing below a still group changed since its build, nor below its groups since theirs: their objects need no look.
                if (open < 0 || !_open[open].Still || known.Build == 0)
                {
                    var t = n.Transform;
                    moved = (open >= 0 ? _open[open].Moved : n.Loose) || t.DrawnChanged >= known.Build;
                    still = !moved && t.SubtreeChanged < known.Build;
                }
                // As it was at that build: out of view or of the clip in force (which the clips below it only narrow) it
                // draws nothing, else what it drew in the frame before.
                if (still && known.Steady && (!list.CanShow(known.Min, known.Max) || list.Again(ref known.Drawn)))
                {
                    if (open >= 0) _open[open].Add(known.Min, known.Max);
                    i = n.End;
                    continue;
                }
                if (!n.Owner.ActiveSelf)
                {
                    // Draws nothing until it is activated, which marks it changed.
                    known = new Reach { Min = new Vector2(float.MaxValue), Max = new Vector2(float.MinValue), Build = _build, Steady = true };
                    i = n.End;
                    continue;
                }
                if (++open == _open.Length) Array.Resize(ref _open, open * 2);
                _open[open] = new Open { Group = i, Moved = moved, Still = still, Steady = true, Min = new Vector2(float.MaxValue), Max = new Vector2(float.MinValue), Drawn = list.Begin() };
                continue;
            }
            if (n.Kind == NodeKind.EndGroup)
            {
                ref var done = ref _open[open--];
                list.End(ref done.Drawn);
                reaches[done.Group] = new Reach { Min = done.Min, Max = done.Max, Build = _build, Steady = done.Steady, Drawn = done.Drawn };
                if (open >= 0)
                {
                    _open[open].Add(done.Min, done.Max);
                    _open[open].Steady &= done.Steady;
                }
                continue;
            }
            try
            {
                switch (n.Kind)
                {
                    case NodeKind.Draw:
                        if (n.Overlay != pass.Overlay) break;
                        if (camera != null && !camera.Sees(n.Owner)) break;
                        SortKeys.Know(n.Owner, n.Canvas);
                        Called++;
                        n.Drawable!.Draw(list);
                        var (min, max) = list.TakeReach();
                        _open[open].Add(min, max);
                        if (!n.Drawable.Steady) _open[open].Steady = false;
                        break;
                    case NodeKind.BeginScope: n.Scope!.BeginChildren(list); break;
                    case NodeKind.EndScope: n.Scope!.EndChildren(list); break;
                }
            }
            catch (Exception e)
            {
                if (open >= 0) _open[open].Steady = false;
                // Report a failing drawable once rather than every frame.
                if (_reported.Add((object?)n.Drawable ?? n.Scope!)) Log.Exception(e, $"drawing {n.Owner.Name}");
            }
        }
        list.Sort();
    }

    /// <summary>The reaches the pass at <paramref name="index"/> knew, forgotten when it draws for another camera or mask.</summary>
    private Reach[] ReachesOf(int index, Camera? camera, bool overlay)
    {
        if (index >= _reaches.Length)
        {
            Array.Resize(ref _reaches, index + 1);
            _reaches[index] = new PassReach();
        }
        var r = _reaches[index];
        int mask = camera?.CullingMask ?? -1;
        if (r.Walk != _walks || r.Camera != camera || r.CullingMask != mask || r.Overlay != overlay)
        {
            if (r.Groups.Length < _nodeCount) r.Groups = new Reach[_nodes.Length];
            else Array.Clear(r.Groups);
            (r.Walk, r.Camera, r.CullingMask, r.Overlay) = (_walks, camera, mask, overlay);
        }
        return r.Groups;
    }

    /// <summary>
    /// Walks the scenes again. What the passes knew of a group holds across the walk: a change of the hierarchy
    /// below an object is a change of its drawing too (<see cref="Hierarchy.Changed(Transform?)"/>).
    /// </summary>
    private void Walk(Scene active, Scene persistent)
    {
        (_nodes, _nodesBefore, _countBefore) = (_nodesBefore, _nodes, _nodeCount);
        _nodeCount = 0;
        Collect(active);
        Collect(persistent);
        foreach (var r in _reaches)
        {
            if (r.Walk != _walks) continue;
            if (r.Spare.Length < _nodeCount) r.Spare = new Reach[_nodes.Length];
            for (int j = 0; j < _nodeCount; j++)
                r.Spare[j] = _nodes[j].Kind == NodeKind.BeginGroup && _from[j] >= 0 ? r.Groups[_from[j]] : default;
            (r.Groups, r.Spare) = (r.Spare, r.Groups);
            r.Walk = _walks + 1;
        }
        _walks++;
        // What is gone is not held on to.
        Array.Clear(_nodesBefore, 0, _countBefore);
    }

    private void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            var parent = roots[i].Transform.Parent;
            int group = _nodeCount;
            Collect(roots[i], parent != null ? SortKeys.Nearest(parent.GameObject) : null);
            if (group < _nodeCount) _nodes[group].Loose = parent != null;
        }
    }

    /// <param name="above">The nearest canvas above <paramref name="go"/>, which its drawables sort by unless it has one of its own.</param>
    /// <returns>The passes its drawables and those below it draw in.</returns>
    private byte Collect(GameObject go, ICanvasSorting? above)
    {
        // An inactive object walked before is passed over while inactive; one never walked waits for the walk its activation brings.
        if (go.IsDestroyed || (!go.ActiveSelf && !go.Transform.Walked)) return 0;
        go.Transform.Walked = true;
        int group = _nodeCount;
        Add(NodeKind.BeginGroup, go);
        var components = go.ComponentList;
        int scopes = 0, first = _nodeCount;
        ICanvasSorting? canvas = null;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            var roles = c.DrawRoles;
            if (roles == 0 || c.IsDestroyed || c is Behaviour { Enabled: false }) continue;
            if ((roles & DrawRoles.Drawable) != 0)
            {
                ref var n = ref Add(NodeKind.Draw, go);
                n.Drawable = Unsafe.As<IDrawable>(c);
            }
            if ((roles & DrawRoles.Scope) != 0) scopes++;
            if (canvas == null && (roles & DrawRoles.Canvas) != 0) canvas = Unsafe.As<ICanvasSorting>(c);
        }
        canvas ??= above;
        if (first < _nodeCount) SortKeys.Know(go, canvas);
        byte passes = 0;
        for (int i = first; i < _nodeCount; i++)
        {
            ref var n = ref _nodes[i];
            n.Canvas = canvas;
            n.Overlay = IsOverlay(n.Drawable!);
            passes |= n.Overlay ? OverlayPass : CameraPass;
        }
        if (scopes > 0) AddScopes(go, NodeKind.BeginScope);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) passes |= Collect(children[i].GameObject, canvas);
        if (scopes > 0) AddScopes(go, NodeKind.EndScope);
        // Only objects with something drawn at or below them are groups; a pass none of it draws in passes over it.
        if (_nodeCount == group + 1) _nodeCount = group;
        else
        {
            ref var g = ref _nodes[group];
            var t = go.Transform;
            (g.End, g.Passes, g.Transform) = (_nodeCount, passes, t);
            Add(NodeKind.EndGroup, go);
            if (_from.Length < _nodes.Length) Array.Resize(ref _from, _nodes.Length);
            int was = t.GroupAt;
            _from[group] = was < _countBefore && _nodesBefore[was].Kind == NodeKind.BeginGroup && _nodesBefore[was].Owner == go ? was : -1;
            t.GroupAt = group;
        }
        return passes;
    }

    private bool IsOverlay(IDrawable d)
    {
        try { return d.OverlayPass; }
        catch (Exception e)
        {
            if (_reported.Add(d)) Log.Exception(e, "drawable pass");
            return false;
        }
    }

    /// <summary>Scopes open in component order and close in reverse order.</summary>
    private void AddScopes(GameObject go, NodeKind kind)
    {
        var components = go.ComponentList;
        int count = components.Count;
        for (int k = 0; k < count; k++)
        {
            int i = kind == NodeKind.BeginScope ? k : count - 1 - k;
            var c = components[i];
            if ((c.DrawRoles & DrawRoles.Scope) == 0 || c.IsDestroyed || c is Behaviour { Enabled: false }) continue;
            ref var n = ref Add(kind, go);
            n.Scope = Unsafe.As<IDrawScope>(c);
        }
    }

    private ref Node Add(NodeKind kind, GameObject owner)
    {
        if (_nodeCount == _nodes.Length) Array.Resize(ref _nodes, _nodeCount * 2);
        ref var n = ref _nodes[_nodeCount++];
        n = new Node { Kind = kind, Owner = owner };
        return ref n;
    }
}
