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
/// (<see cref="Hierarchy"/>). Reuses its buffers, so a steady frame allocates nothing.
/// </summary>
public sealed class FrameRenderer
{
    private enum NodeKind : byte { Draw, BeginScope, EndScope }

    private struct Node
    {
        public NodeKind Kind;
        public bool Overlay;
        public IDrawable? Drawable;
        public IDrawScope? Scope;
        public GameObject Owner;
        public ICanvasSorting? Canvas;
    }

    private Node[] _nodes = new Node[256];
    private int _nodeCount;
    private long _walked;
    private Scene? _walkedActive, _walkedPersistent;
    private RenderPass[] _passes = [new(), new()];
    private int _passCount;
    private readonly HashSet<object> _reported = new(ReferenceEqualityComparer.Instance);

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
        if (_walked != Hierarchy.Version || active != _walkedActive || persistent != _walkedPersistent)
        {
            _walked = Hierarchy.Version;
            (_walkedActive, _walkedPersistent) = (active, persistent);
            _nodeCount = 0;
            Collect(active);
            Collect(persistent);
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
        for (int i = 0; i < _nodeCount; i++)
        {
            ref var n = ref _nodes[i];
            try
            {
                switch (n.Kind)
                {
                    case NodeKind.Draw:
                        if (n.Overlay != pass.Overlay) break;
                        if (camera != null && !camera.Sees(n.Owner)) break;
                        SortKeys.Know(n.Owner, n.Canvas);
                        n.Drawable!.Draw(list);
                        break;
                    case NodeKind.BeginScope: n.Scope!.BeginChildren(list); break;
                    case NodeKind.EndScope: n.Scope!.EndChildren(list); break;
                }
            }
            catch (Exception e)
            {
                // Report a failing drawable once rather than every frame.
                if (_reported.Add((object?)n.Drawable ?? n.Scope!)) Log.Exception(e, $"drawing {n.Owner.Name}");
            }
        }
        list.Sort();
    }

    private void Collect(Scene scene)
    {
        var roots = scene.Roots;
        for (int i = 0; i < roots.Count; i++)
            Collect(roots[i], roots[i].Transform.Parent is { } parent ? SortKeys.Nearest(parent.GameObject) : null);
    }

    /// <param name="above">The nearest canvas above <paramref name="go"/>, which its drawables sort by unless it has one of its own.</param>
    private void Collect(GameObject go, ICanvasSorting? above)
    {
        if (go.IsDestroyed || !go.ActiveSelf) return;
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
        for (int i = first; i < _nodeCount; i++)
        {
            ref var n = ref _nodes[i];
            n.Canvas = canvas;
            n.Overlay = IsOverlay(n.Drawable!);
        }
        if (scopes > 0) AddScopes(go, NodeKind.BeginScope);
        var children = go.Transform.ChildList;
        for (int i = 0; i < children.Count; i++) Collect(children[i].GameObject, canvas);
        if (scopes > 0) AddScopes(go, NodeKind.EndScope);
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
