namespace Tavimo.Engine.UI;

/// <summary>
/// A UI element drawn under a canvas: it builds a mesh in its rect's local units (rebuilt when marked dirty or when
/// the rect changes), lets the mesh modifiers on its object rewrite it, and submits it with its canvas's sort key.
/// Graphics without an enabled canvas above them are neither drawn nor hit by the pointer.
/// </summary>
public abstract class Graphic : Behaviour, IDrawable, IColorTarget, IMaterialHolder
{
    private Color _color = Color.White;
    private MeshBuilder _mesh = new();
    private bool _dirty = true;
    private Rect _builtRect;

    private Color _stateTint = Color.White;
    private Material? _material;

    /// <summary>The tint of a control's current state (normal, pressed…), multiplied in when drawing.</summary>
    internal Color StateTint { get => _stateTint; set => Announce(ref _stateTint, value); }

    public Color Color
    {
        get => _color;
        set
        {
            if (_color == value) return;
            _color = value;
            SetVerticesDirty();
        }
    }

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Whether a world point inside the rect hits what this graphic draws there (all of the rect by default).</summary>
    public virtual bool IsRaycastLocationValid(System.Numerics.Vector3 world) => true;

    public Material? Material { get => _material; set => Announce(ref _material, value); }

    /// <summary>Sets a field that what it draws depends on, and tells the frame build when it changed.</summary>
    private protected void Announce<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        AttachedTransform?.DrawingChanged();
    }

    /// <summary>The nearest enabled canvas at or above this object.</summary>
    public Canvas? Canvas => Canvas.Nearest(Transform);

    public bool OverlayPass => Canvas?.IsOverlay ?? false;

    /// <summary>Rebuilds the mesh before the next draw, which the frame build is told of.</summary>
    public void SetVerticesDirty()
    {
        _dirty = true;
        AttachedTransform?.DrawingChanged();
    }

    /// <summary>
    /// What it draws changes only with its transforms, its canvas and group and what marks its mesh dirty (not with a
    /// material that moves corners): out of view and unchanged, the frame build need not call it.
    /// </summary>
    public virtual bool Steady => _material is not { } m || !SpriteRenderer.Deforms(m);

    /// <summary>Tells the layouts above that this element's preferred size may have changed.</summary>
    public void SetLayoutDirty()
    {
        if (RectTransform is { } rt) LayoutRebuilder.MarkLayoutForRebuild(rt);
    }

    protected void SetAllDirty()
    {
        SetVerticesDirty();
        SetLayoutDirty();
    }

    /// <summary>Screen pixels per unit of this graphic's canvas.</summary>
    internal float PixelScale => Canvas?.RootCanvas.ScaleFactor ?? 1f;

    /// <summary>Fills <paramref name="mesh"/> (already cleared) for the rect <paramref name="rect"/> (relative to the pivot).</summary>
    protected abstract void OnPopulateMesh(MeshBuilder mesh, Rect rect);

    /// <summary>Rebuilds the mesh in the draw under way, which the frame build needs no word of.</summary>
    private protected void RebuildNow() => _dirty = true;

    /// <summary>Called before each draw; a graphic whose look depends on more than its own fields marks itself dirty here (<see cref="RebuildNow"/>).</summary>
    private protected virtual void BeforeDraw() { }

    /// <summary>The current mesh, rebuilt first when needed.</summary>
    public MeshBuilder GetMesh()
    {
        var rect = RectTransform?.Rect ?? default;
        if (_dirty || rect != _builtRect)
        {
            _dirty = false;
            _builtRect = rect;
            _mesh.Clear();
            try
            {
                OnPopulateMesh(_mesh, rect);
                var comps = GameObject.ComponentList;
                for (int i = 0; i < comps.Count; i++)
                    if (comps[i] is IMeshModifier m && comps[i] is not Behaviour { IsActiveAndEnabled: false } && !comps[i].IsDestroyed)
                        m.ModifyMesh(_mesh);
            }
            catch (Exception e)
            {
                Log.Exception(e, $"building the mesh of {Name}");
                _mesh.Clear();
            }
        }
        return _mesh;
    }

    public virtual void Draw(DrawList list)
    {
        if (!IsActiveAndEnabled || RectTransform is not { } rt) return;
        var canvas = Canvas;
        if (canvas == null) return;
        float alpha = CanvasGroup.AlphaAt(GameObject);
        if (alpha <= 0f) return;
        BeforeDraw();
        var mesh = GetMesh();
        var tint = StateTint;
        MeshDrawing.Submit(list, mesh, rt.LocalToWorld, canvas.CanvasKey, Material, tint with { A = tint.A * alpha });
        DrawExtras(list, rt, canvas.CanvasKey, tint with { A = tint.A * alpha });
    }

    /// <summary>Extra geometry drawn after the mesh and outside it (the caret of a text being edited).</summary>
    private protected virtual void DrawExtras(DrawList list, RectTransform rt, SortKey key, Color tint) { }

    internal override void EngineEnable()
    {
        if (RectTransform == null) Log.Error($"{GetType().Name} on '{Name}' needs a UI object (with a rect transform); it is not drawn.");
        SetAllDirty();
    }

    internal override void EngineDisable() => SetLayoutDirty();

    protected internal override void OnCloned(Component source)
    {
        _mesh = new MeshBuilder();
        _dirty = true;
        _stateTint = Color.White;
    }
}
