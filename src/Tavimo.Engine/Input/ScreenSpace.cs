using System.Numerics;

namespace Tavimo.Engine;

/// <summary>Converts between screen pixels (y up) and world space through a camera, or through the default view when there is none.</summary>
public static class ScreenSpace
{
    /// <summary>The world point under <paramref name="pixels"/>; <paramref name="camera"/> null means <see cref="Camera.Main"/>, else the default view.</summary>
    public static Vector3 ToWorld(Vector2 pixels, Camera? camera = null, float z = 0f)
    {
        camera ??= Camera.Main;
        return camera != null
            ? camera.ScreenToWorld(pixels, z)
            : ViewMath.ScreenToWorld(Vector2.Zero, ViewMath.DefaultOrthographicSize, pixels, z);
    }

    /// <summary>The screen pixel of a world point, through the same view as <see cref="ToWorld"/>.</summary>
    public static Vector2 ToScreen(Vector3 world, Camera? camera = null)
    {
        camera ??= Camera.Main;
        return camera != null
            ? camera.WorldToScreen(world)
            : ViewMath.WorldToScreen(Vector2.Zero, ViewMath.DefaultOrthographicSize, world);
    }

    /// <summary>World units per screen pixel of the view.</summary>
    public static float UnitsPerPixel(Camera? camera = null)
    {
        camera ??= Camera.Main;
        float ortho = camera?.OrthographicSize ?? ViewMath.DefaultOrthographicSize;
        return 2f * ortho / Math.Max(1, Screen.Height);
    }
}
