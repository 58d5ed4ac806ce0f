using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>Screen-point questions about UI rects, through the view of the rect's canvas (or the main camera outside canvases).</summary>
public static class RectTransformUtil
{
    /// <summary>The camera that maps screen pixels onto <paramref name="t"/>.</summary>
    public static Camera? ViewCameraOf(Transform t) => Canvas.Nearest(t) is { } c ? c.ViewCamera : Camera.Main;

    /// <summary>A screen point in the rect's local units (relative to its pivot).</summary>
    public static Vector2 ScreenToLocal(RectTransform rect, Vector2 pixels)
    {
        var local = rect.InverseTransformPoint(ScreenSpace.ToWorld(pixels, ViewCameraOf(rect)));
        return new Vector2(local.X, local.Y);
    }

    public static bool ContainsScreenPoint(RectTransform rect, Vector2 pixels) => rect.Rect.Contains(ScreenToLocal(rect, pixels));

    /// <summary>The screen pixel of a world point seen through the view of <paramref name="t"/>'s canvas.</summary>
    public static Vector2 WorldToScreen(Transform t, Vector3 world) => ScreenSpace.ToScreen(world, ViewCameraOf(t));

    /// <summary>The axis-aligned world rectangle around a rect's corners.</summary>
    public static Rect WorldRect(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        float x0 = MathF.Min(MathF.Min(c[0].X, c[1].X), MathF.Min(c[2].X, c[3].X));
        float x1 = MathF.Max(MathF.Max(c[0].X, c[1].X), MathF.Max(c[2].X, c[3].X));
        float y0 = MathF.Min(MathF.Min(c[0].Y, c[1].Y), MathF.Min(c[2].Y, c[3].Y));
        float y1 = MathF.Max(MathF.Max(c[0].Y, c[1].Y), MathF.Max(c[2].Y, c[3].Y));
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
