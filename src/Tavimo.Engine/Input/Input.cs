using System.Numerics;
using System.Text;

namespace Tavimo.Engine;

/// <summary>
/// The input of the current frame: one pointer (the mouse as a single touch), the wheel, keys and typed characters.
/// Pixel positions have y up from the bottom edge of the window.
/// </summary>
public static class Input
{
    private static readonly StringBuilder Typed = new();

    private static InputState? State => EngineHost.Current?.Input;

    /// <summary>Pointer position in window pixels.</summary>
    public static Vector2 PointerPosition => State?.PointerPixels ?? Vector2.Zero;

    /// <summary>The pointer went down this frame.</summary>
    public static bool GetPointerDown() => State?.PointerDown ?? false;

    /// <summary>The pointer is held.</summary>
    public static bool GetPointer() => State?.PointerHeld ?? false;

    /// <summary>The pointer was released this frame.</summary>
    public static bool GetPointerUp() => State?.PointerUp ?? false;

    public static int TouchCount => State?.TouchCount ?? 0;

    /// <summary>The screen takes touches of more than one finger; false with a mouse alone.</summary>
    public static bool HasTouch => EngineHost.Current?.Platform.HasTouch ?? false;

    /// <summary>Wheel movement this frame (positive away from the user).</summary>
    public static float ScrollDelta => State?.Scroll ?? 0f;

    /// <summary>The pointer in world space, through the main camera (or the default view).</summary>
    public static Vector3 PointerWorldPosition => ScreenSpace.ToWorld(PointerPosition);

    /// <summary>The pointer in a canvas's own units, relative to the canvas centre.</summary>
    public static Vector2 PointerInCanvas(UI.Canvas canvas)
    {
        var local = canvas.Transform.InverseTransformPoint(ScreenSpace.ToWorld(PointerPosition, canvas.ViewCamera));
        return new Vector2(local.X, local.Y);
    }

    public static bool GetKeyDown(Key key) => State?.KeysDown.Contains(key) ?? false;

    public static bool GetKey(Key key) => State?.KeysHeld.Contains(key) ?? false;

    /// <summary>The device back key (Escape) went down this frame.</summary>
    public static bool BackKeyDown => GetKeyDown(Key.Escape);

    /// <summary>Code points typed this frame, in order.</summary>
    public static IReadOnlyList<int> Characters => State?.Characters ?? (IReadOnlyList<int>)Array.Empty<int>();

    /// <summary>The characters typed this frame as a string (control characters left out).</summary>
    public static string InputString
    {
        get
        {
            var chars = Characters;
            if (chars.Count == 0) return "";
            Typed.Clear();
            foreach (int c in chars)
                if (c >= 32 && c != 127 && Rune.IsValid(c)) Typed.Append(char.ConvertFromUtf32(c));
            return Typed.ToString();
        }
    }
}
