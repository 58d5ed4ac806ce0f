using System.Numerics;

namespace Tavimo.Engine.UI;

public enum RenderMode
{
    /// <summary>Drawn in the overlay pass after every camera, placed in front of the main camera (or the default view).</summary>
    Overlay,
    /// <summary>Drawn in the world pass of <see cref="Canvas.WorldCamera"/>, <see cref="Canvas.PlaneDistance"/> in front of it.</summary>
    Camera,
}

/// <summary>
/// The root of a UI tree. A root canvas sits in world space in front of its camera, centred on it and scaled so that
/// one canvas unit covers <see cref="ScaleFactor"/> screen pixels; UI and board objects thus share one world.
/// Its rect is the screen in canvas units. A nested canvas draws with its parent unless it overrides sorting.
/// </summary>
public sealed class Canvas : Behaviour, ICanvasSorting
{
    private float _scaleFactor = 1f;
    private Placement _placed;

    // Which pass the canvas's graphics draw in follows from these, as the frame build keeps it.
    public RenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            Hierarchy.Changed(AttachedTransform);
        }
    }

    private RenderMode _renderMode = RenderMode.Overlay;

    /// <summary>The camera of a <see cref="UI.RenderMode.Camera"/> canvas; without one it behaves as an overlay.</summary>
    public Camera? WorldCamera
    {
        get => _worldCamera;
        set
        {
            _worldCamera = value;
            Hierarchy.Changed(AttachedTransform);
        }
    }

    private Camera? _worldCamera;

    /// <summary>World distance in front of the camera for a camera canvas.</summary>
    public float PlaneDistance { get; set; } = 100f;

    // The canvas's key is what everything below it sorts by: a change is a change of their drawing.
    public string SortingLayerName { get => _sortingLayerName; set => Sorting(ref _sortingLayerName, value); }
    public int SortingOrder { get => _sortingOrder; set => Sorting(ref _sortingOrder, value); }

    /// <summary>A nested canvas with this set draws with its own layer and order.</summary>
    public bool OverrideSorting { get => _overrideSorting; set => Sorting(ref _overrideSorting, value); }

    private string _sortingLayerName = "Default";
    private int _sortingOrder;
    private bool _overrideSorting;

    private void Sorting<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        AttachedTransform?.DrawingChanged();
    }

    /// <summary>Screen pixels per canvas unit; a <see cref="CanvasScaler"/> sets it from the screen size.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
            {
                Log.Error($"Canvas '{Name}': scale factor {value} is not a positive number; keeping {_scaleFactor}.");
                return;
            }
            _scaleFactor = value;
            UpdatePlacement();
        }
    }

    /// <summary>The nearest enabled canvas above this one, or null for a root canvas.</summary>
    public Canvas? ParentCanvas => Transform.Parent is { } p ? Nearest(p) : null;

    /// <summary>The nearest enabled canvas on <paramref name="t"/> or above it.</summary>
    internal static Canvas? Nearest(Transform? t)
    {
        if (t == null) return null;
        // Kept on each transform while the hierarchy stays the same.
        long version = Hierarchy.Version;
        if (t.NearestCanvasVersion == version) return t.NearestCanvas;
        Canvas? nearest = null;
        foreach (var c in t.GameObject.ComponentList)
            if (c is Canvas { Enabled: true, IsDestroyed: false } canvas)
            {
                nearest = canvas;
                break;
            }
        nearest ??= Nearest(t.Parent);
        (t.NearestCanvas, t.NearestCanvasVersion) = (nearest, version);
        return nearest;
    }

    public bool IsRootCanvas => ParentCanvas == null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } p) c = p;
            return c;
        }
    }

    /// <summary>True when the root canvas draws in the overlay pass.</summary>
    public bool IsOverlay
    {
        get
        {
            var root = RootCanvas;
            return root.RenderMode == RenderMode.Overlay || !root.WorldCamera.IsAlive();
        }
    }

    /// <summary>The camera whose view maps screen pixels onto this canvas: its own camera, else the main camera, else none (the default view).</summary>
    public Camera? ViewCamera
    {
        get
        {
            var root = RootCanvas;
            if (root.RenderMode == RenderMode.Camera && root.WorldCamera.IsAlive()) return root.WorldCamera;
            return Camera.Main;
        }
    }

    public SortKey CanvasKey
    {
        get
        {
            if (!OverrideSorting && ParentCanvas is { } parent) return parent.CanvasKey;
            float depth = IsOverlay ? 0f : Transform.Position.Z;
            return new SortKey(SortingLayers.Index(SortingLayerName), SortingOrder, depth);
        }
    }

    internal override void EngineEnable()
    {
        if (RectTransform == null)
        {
            Log.Error($"Canvas '{Name}' needs a UI object (with a rect transform); it stays where it is.");
            return;
        }
        var host = EngineHost.Current;
        if (host == null) return;
        host.System<CanvasSystem>().Add(this);
        host.System<EventSystem>();
        host.System<LayoutSystem>();
        GetComponent<CanvasScaler>()?.Apply();
        UpdatePlacement();
    }

    internal override void EngineDisable() => SystemLookup.Existing<CanvasSystem>()?.Remove(this);

    internal override void EngineDestroy() => EngineDisable();

    protected internal override void OnCloned(Component source) => _placed = default;

    private readonly record struct Placement(int Width, int Height, float Scale, Camera? Camera, Vector3 CameraPosition, float Ortho, bool Overlay, float Plane);

    /// <summary>Places a root canvas in front of its camera when the screen, the camera or the scale changed since the last call.</summary>
    internal void UpdatePlacement()
    {
        if (RectTransform is not { } rect || !IsRootCanvas) return;
        bool overlay = IsOverlay;
        var cam = ViewCamera;
        var now = new Placement(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height), _scaleFactor, cam,
            cam != null ? cam.Transform.Position : Vector3.Zero, cam?.OrthographicSize ?? ViewMath.DefaultOrthographicSize,
            overlay, PlaneDistance);
        if (now == _placed) return;
        _placed = now;

        float worldScale = _scaleFactor * ScreenSpace.UnitsPerPixel(cam);
        var centre = now.CameraPosition;
        float z = cam == null ? 0f : overlay ? centre.Z : centre.Z + PlaneDistance;
        var parentScale = Transform.Parent?.LossyScale ?? Vector3.One;
        rect.AnchorMin = new Vector2(0.5f, 0.5f);
        rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = new Vector2(now.Width, now.Height) / _scaleFactor;
        rect.LocalScale = new Vector3(Div(worldScale, parentScale.X), Div(worldScale, parentScale.Y), 1f);
        rect.Rotation = 0f;
        rect.Position = new Vector3(centre.X, centre.Y, z);
    }

    private static float Div(float a, float b) => b == 0 ? a : a / b;
}
