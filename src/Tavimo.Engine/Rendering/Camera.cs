using System.Numerics;

namespace Tavimo.Engine;

/// <summary>
/// An orthographic camera looking down +z. <see cref="OrthographicSize"/> is half the view height in world units;
/// screen pixels have y up from the bottom edge.
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Live = new();

    /// <summary>The clear colour of a new camera, and of the frame when there is no camera.</summary>
    public static readonly Color DefaultBackground = new(0.12f, 0.1f, 0.16f);

    public float OrthographicSize { get; set; } = ViewMath.DefaultOrthographicSize;
    public Color BackgroundColor { get; set; } = DefaultBackground;
    public bool ClearColor { get; set; } = true;
    /// <summary>Cameras draw in ascending depth.</summary>
    public float Depth { get; set; }
    /// <summary>Bit mask of object layers this camera draws.</summary>
    public int CullingMask { get; set; } = -1;

    internal override void EngineEnable() { if (!Live.Contains(this)) Live.Add(this); }
    internal override void EngineDisable() => Live.Remove(this);
    internal override void EngineDestroy() => Live.Remove(this);

    /// <summary>Enabled cameras of the running engine, in depth order (equal depths in the order they were enabled).</summary>
    public static IReadOnlyList<Camera> All
    {
        get
        {
            Live.RemoveAll(static c => c.IsDestroyed);
            // Insertion sort: stable, and the list is nearly always sorted already.
            for (int i = 1; i < Live.Count; i++)
            {
                var c = Live[i];
                int j = i - 1;
                while (j >= 0 && Live[j].Depth > c.Depth)
                {
                    Live[j + 1] = Live[j];
                    j--;
                }
                Live[j + 1] = c;
            }
            return Live;
        }
    }

    /// <summary>The first camera of the active scene tagged "MainCamera", else the first camera; null when there is none.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? first = null;
            var all = All;
            for (int i = 0; i < all.Count; i++)
            {
                var c = all[i];
                if (!c.IsActiveAndEnabled) continue;
                if (c.GameObject.Tag == "MainCamera") return c;
                first ??= c;
            }
            return first;
        }
    }

    public bool Sees(GameObject go) => (CullingMask & (1 << (go.Layer & 31))) != 0;

    /// <summary>World units per screen pixel.</summary>
    public float UnitsPerPixel => 2f * OrthographicSize / Math.Max(1, Screen.Height);

    public Vector2 Center
    {
        get
        {
            var p = Transform.Position;
            return new Vector2(p.X, p.Y);
        }
    }

    /// <summary>The world rectangle in view: <see cref="OrthographicSize"/> above and below the centre, as wide as the screen's aspect.</summary>
    public Rect ViewRect
    {
        get
        {
            float h = OrthographicSize, w = h * Screen.Width / Math.Max(1, Screen.Height);
            var c = Center;
            return Rect.MinMax(c.X - w, c.Y - h, c.X + w, c.Y + h);
        }
    }

    /// <summary>True when a world-space box overlaps the view (its edges touching the view's edges do not count).</summary>
    public bool SeesBounds(Rect worldBounds) => ViewRect.Overlaps(worldBounds);

    public Vector2 WorldToScreen(Vector3 world) => ViewMath.WorldToScreen(Center, OrthographicSize, world);

    public Vector3 ScreenToWorld(Vector2 pixels, float z = 0f) => ViewMath.ScreenToWorld(Center, OrthographicSize, pixels, z);
}

/// <summary>The mapping between world units and screen pixels for an orthographic view.</summary>
public static class ViewMath
{
    /// <summary>The view used when no camera exists: centred on the origin, 5.4 units half-height.</summary>
    public const float DefaultOrthographicSize = 5.4f;

    public static Vector2 WorldToScreen(Vector2 center, float orthoSize, Vector3 world)
    {
        float ppu = Screen.Height / (2f * orthoSize);
        return new Vector2((world.X - center.X) * ppu + Screen.Width / 2f, (world.Y - center.Y) * ppu + Screen.Height / 2f);
    }

    public static Vector3 ScreenToWorld(Vector2 center, float orthoSize, Vector2 pixels, float z = 0f)
    {
        float upp = 2f * orthoSize / Math.Max(1, Screen.Height);
        return new Vector3((pixels.X - Screen.Width / 2f) * upp + center.X, (pixels.Y - Screen.Height / 2f) * upp + center.Y, z);
    }
}
