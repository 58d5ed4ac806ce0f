using System.Numerics;

namespace Tavimo;

/// <summary>A player's mouse on the game's window (points in window pixels from the top left): what real taps are sent through.</summary>
public interface IPointerSender
{
    void MoveTo(Vector2 at);

    /// <summary>The left button goes down where the pointer is.</summary>
    void Down();

    /// <summary>The left button comes up.</summary>
    void Up();

    /// <summary><paramref name="steps"/> wheel steps where the pointer is, away from the user for a positive count.</summary>
    void Wheel(int steps);
}
