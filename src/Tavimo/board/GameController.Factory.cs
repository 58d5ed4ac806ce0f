using Tavimo.Engine;

namespace Tavimo;

// The level controller's state that the piece factory reads and fills.
public partial class GameController
{
    /// <summary>Parts of a multi-part map already passed.</summary>
    public int PassMapCount;

    /// <summary>The level is played in an event room, whose pieces can carry the event coin.</summary>
    public bool is_ActivityRoom;

    /// <summary>The targets are met.</summary>
    public bool isWin;

    /// <summary>The star piece, or none.</summary>
    public JewelObj? JewelStar;

    /// <summary>Specials made in the current wave of clears.</summary>
    public List<GameObject> Is_NewInit = new();

    /// <summary>The vine chain boxes of the main board.</summary>
    public List<GameObject> CheckLineList = new();

    /// <summary>The exit ends of the A-to-B pairs.</summary>
    public List<JewelObj> A_To_B_End = new();

    public bool isProp;

    /// <summary>The frame loop stops after its settle step while set.</summary>
    public bool Is_stop;

    /// <summary>The board is settled.</summary>
    public bool Is_stable = true;

    /// <summary>Set until the level's start sequence ends.</summary>
    public bool is_start = true;
}
