using System.Numerics;

namespace Tavimo.Engine;

public enum Key
{
    None, Escape, Enter, Backspace, Delete, Left, Right, Up, Down, Tab, Space, Home, End, F1, F2, F3, F4, F12, A, S,
}

/// <summary>The raw input of one frame as the platform reports it; pixel coordinates with y up from the bottom edge.</summary>
public sealed class InputState
{
    /// <summary>Pointer position in window pixels, y up.</summary>
    public Vector2 PointerPixels;
    public bool PointerHeld;
    public bool PointerDown;
    public bool PointerUp;
    /// <summary>Touches on the screen (0 or 1 with a mouse; tests may report more).</summary>
    public int TouchCount;
    public float Scroll;
    public readonly HashSet<Key> KeysDown = new();
    public readonly HashSet<Key> KeysHeld = new();
    public readonly List<int> Characters = new();

    /// <summary>Clears the per-frame edges before the platform reports the next frame.</summary>
    public void BeginFrame()
    {
        PointerDown = false;
        PointerUp = false;
        Scroll = 0;
        KeysDown.Clear();
        Characters.Clear();
    }
}
