using System.Numerics;

namespace Tavimo;

/// <summary>The board record of one piece: kind, colour, life, power, cell and the flags of the clears and falls.</summary>
public partial class Jewel
{
    /// <summary>The kind; 0 until a maker sets it.</summary>
    public JewelObj.Type Type;

    /// <summary>Colour 0–7; 8 colour magic, 9 six magic, 99 none; under ice or a lock what lies under it.</summary>
    public int JewelType;

    public int JewelLife = 1;

    /// <summary>The piece's cell; always the grid slot that holds it.</summary>
    public Vector2 JewelPosition;

    /// <summary>A <see cref="GameController.Power"/> value, 0 none.</summary>
    public int JewelPower;

    public int step;

    /// <summary>Made from a random-piece code of the level map.</summary>
    public bool is_random;

    /// <summary>A clear has claimed the piece.</summary>
    public bool is_DestroyAnim;

    /// <summary>A refill piece still on its way down.</summary>
    public bool is_New;

    public bool is_Stable = true;

    /// <summary>The finishing effects have run.</summary>
    public bool is_destroy;

    /// <summary>Life or steps of what a cover hides.</summary>
    public int JewelShowLife;

    /// <summary>A covered piece took its hit in this wave of clears.</summary>
    public bool has_destroy;

    /// <summary>A special made in this wave of clears.</summary>
    public bool is_NewInit;

    /// <summary>The piece carries the event coin.</summary>
    public bool is_HuoDongBi;

    public Jewel Copy() => (Jewel)MemberwiseClone();
}
