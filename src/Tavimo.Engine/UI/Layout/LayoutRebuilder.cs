namespace Tavimo.Engine.UI;

/// <summary>Rebuilds layouts: before drawing for those marked dirty, or at once on request.</summary>
public static class LayoutRebuilder
{
    /// <summary>Marks the layouts on <paramref name="rect"/> and its ancestors for a rebuild before the next draw.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect)
    {
        for (Transform? t = rect; t != null; t = t.Parent)
            foreach (var c in t.GameObject.ComponentList)
                if (c is LayoutController controller) controller.Dirty = true;
    }

    /// <summary>Lays out the subtree of <paramref name="rect"/> now: widths first, then heights (which may depend on widths).</summary>
    public static void ForceRebuild(RectTransform rect)
    {
        for (int axis = 0; axis < 2; axis++)
        {
            CalculateInputs(rect, axis);
            SetLayouts(rect, axis);
        }
    }

    /// <summary>Children first, so a group can total the sizes below it.</summary>
    private static void CalculateInputs(Transform t, int axis)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveSelf) return;
        foreach (var child in t.ChildList) CalculateInputs(child, axis);
        foreach (var c in go.ComponentList)
        {
            if (c is not ILayoutElement e || c is Behaviour { Enabled: false } || c.IsDestroyed) continue;
            try
            {
                if (axis == 0) e.CalculateLayoutInputHorizontal();
                else e.CalculateLayoutInputVertical();
            }
            catch (Exception ex) { Log.Exception(ex, $"layout of {go.Name}"); }
        }
    }

    /// <summary>Parents first: a fitter sizes its own rect, then a group places the children inside it.</summary>
    private static void SetLayouts(Transform t, int axis)
    {
        var go = t.GameObject;
        if (go.IsDestroyed || !go.ActiveSelf) return;
        foreach (var c in go.ComponentList)
            if (c is ContentSizeFitter { Enabled: true } f) Run(f, axis);
        foreach (var c in go.ComponentList)
            if (c is LayoutController { Enabled: true } g and not ContentSizeFitter) Run(g, axis);
        foreach (var child in t.ChildList) SetLayouts(child, axis);
    }

    private static void Run(LayoutController c, int axis)
    {
        try { c.SetLayout(axis); }
        catch (Exception e) { Log.Exception(e, $"layout of {c.Name}"); }
    }
}

/// <summary>Finds dirty layouts before drawing and rebuilds each from the outermost layout that contains it.</summary>
internal sealed class LayoutSystem : EngineSystem
{
    private readonly List<LayoutController> _controllers = new();
    private readonly List<RectTransform> _roots = new();

    public override int Order => -150;

    public void Add(LayoutController c)
    {
        if (!_controllers.Contains(c)) _controllers.Add(c);
    }

    public void Remove(LayoutController c) => _controllers.Remove(c);

    protected internal override void BeforeRender()
    {
        _roots.Clear();
        foreach (var c in _controllers)
        {
            if (!c.IsActiveAndEnabled) continue;
            int sig = c.ComputeSignature();
            if (!c.Dirty && sig == c.Signature) continue;
            var root = RootOf(c.RectTransform!);
            if (!_roots.Contains(root)) _roots.Add(root);
        }
        if (_roots.Count == 0) return;
        foreach (var root in _roots) LayoutRebuilder.ForceRebuild(root);
        foreach (var c in _controllers)
        {
            c.Dirty = false;
            c.Signature = c.ComputeSignature();
        }
    }

    /// <summary>The outermost rect of the chain of enabled layout groups above <paramref name="rect"/>.</summary>
    private static RectTransform RootOf(RectTransform rect)
    {
        var root = rect;
        while (root.Parent is RectTransform parent && HasLayoutGroup(parent)) root = parent;
        return root;
    }

    private static bool HasLayoutGroup(RectTransform rt)
    {
        foreach (var c in rt.GameObject.ComponentList)
            if (c is LayoutGroup { IsActiveAndEnabled: true }) return true;
        return false;
    }
}
