using System.Numerics;

namespace Tavimo.Engine.UI;

/// <summary>The state of the one pointer as the event system sees it this frame.</summary>
public sealed class PointerEventData
{
    /// <summary>Screen position in pixels, y up.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The pointer in world space through the main camera (or the default view).</summary>
    public Vector3 WorldPosition { get; internal set; }

    /// <summary>Wheel movement this frame.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer (a UI graphic or a collider's object).</summary>
    public GameObject? Hovered { get; internal set; }

    /// <summary>The object hit when the press began.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object that took the press (handles down, or else click); null once a drag took the press away.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that drags with this press.</summary>
    public GameObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    public bool IsPressed { get; internal set; }

    /// <summary>False once the press can no longer become a click.</summary>
    public bool EligibleForClick { get; internal set; }

    internal void EndPress()
    {
        RawPointerPress = null;
        PointerPress = null;
        PointerDrag = null;
        Dragging = false;
        IsPressed = false;
        EligibleForClick = false;
    }
}
