using Tavimo.Engine;

namespace Tavimo;

/// <summary>The record of a magic box piece: its variant, its move count, and the weighted codes it draws when it opens.</summary>
public sealed class MagicBoxObj : Behaviour
{
    /// <summary>The variant, 1 or 2.</summary>
    public int status = 1;
    /// <summary>Moves per variant, and the moves left before the variant changes.</summary>
    public int MaxChangeTimes;
    public int Times;
    /// <summary>Piece codes drawn when the box opens.</summary>
    public int Count;
    /// <summary>Rows (piece code, weight in percent) of variant 1 and of variant 2.</summary>
    public int[,] A_type = new int[0, 2];
    public int[,] B_type = new int[0, 2];
    /// <summary>Hit, and due to open after the move.</summary>
    public bool is_Use;
    /// <summary>Opened since its last hit.</summary>
    public bool is_show;
    /// <summary>The box's visual.</summary>
    public Effect_BoxObj? _effectbox;

    /// <summary>Arms the box when it is hit. The box does not arm yet.</summary>
    public void NeedToShow() { }
}
