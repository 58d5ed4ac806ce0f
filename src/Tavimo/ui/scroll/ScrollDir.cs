namespace Tavimo;

/// <summary>The axis of a snapping scroll view.</summary>
public enum ScrollDir
{
    Horizontal = 0,
    Vertical = 1,
}
