namespace Tavimo.Engine.UI;

/// <summary>
/// A component that sets rect sizes and positions (layout groups, size fitters). Layouts are rebuilt before drawing
/// when marked dirty or when their children, their own size or a child's size changed; switching one off leaves
/// the children where they are, switching it on lays them out again.
/// </summary>
public abstract class LayoutController : Behaviour
{
    internal bool Dirty = true;
    internal int Signature;

    /// <summary>Sets the sizes and positions this controller owns along one axis (0 width, 1 height).</summary>
    internal abstract void SetLayout(int axis);

    /// <summary>Asks for a rebuild before the next draw.</summary>
    public void SetDirty()
    {
        Dirty = true;
        if (Transform.Parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    internal override void EngineEnable()
    {
        if (RectTransform == null)
        {
            Log.Error($"{GetType().Name} on '{Name}' needs a UI object (with a rect transform); it does nothing.");
            return;
        }
        EngineHost.Current?.System<LayoutSystem>().Add(this);
        SetDirty();
    }

    internal override void EngineDisable()
    {
        SystemLookup.Existing<LayoutSystem>()?.Remove(this);
        if (Transform.Parent is RectTransform parent) LayoutRebuilder.MarkLayoutForRebuild(parent);
    }

    internal override void EngineDestroy() => SystemLookup.Existing<LayoutSystem>()?.Remove(this);

    protected internal override void OnCloned(Component source) => Dirty = true;

    /// <summary>A cheap digest of what the layout depends on besides its own settings: its size and its children.</summary>
    internal int ComputeSignature()
    {
        var hash = new HashCode();
        if (RectTransform is not { } rt) return 0;
        hash.Add(rt.Size);
        foreach (var child in rt.ChildList)
        {
            hash.Add(child);
            hash.Add(child.GameObject.ActiveSelf);
            if (child is RectTransform r) hash.Add(r.Size);
        }
        return hash.ToHashCode();
    }

    /// <summary>Anchors a child to the top-left along one axis and puts its edge at <paramref name="pos"/> from the parent's edge, sized when a size is given; only changed values are written.</summary>
    private protected static void SetAxis(RectTransform child, int axis, float pos, float? size)
    {
        var min = child.AnchorMin;
        var max = child.AnchorMax;
        if (axis == 0) { min.X = 0; max.X = 0; } else { min.Y = 1; max.Y = 1; }
        if (min != child.AnchorMin) child.AnchorMin = min;
        if (max != child.AnchorMax) child.AnchorMax = max;
        var sd = child.SizeDelta;
        if (size is { } s)
        {
            if (axis == 0) sd.X = s; else sd.Y = s;
            if (sd != child.SizeDelta) child.SizeDelta = sd;
        }
        var ap = child.AnchoredPosition;
        float own = axis == 0 ? sd.X : sd.Y;
        if (axis == 0) ap.X = pos + own * child.Pivot.X;
        else ap.Y = -pos - own * (1f - child.Pivot.Y);
        if (ap != child.AnchoredPosition) child.AnchoredPosition = ap;
    }
}
