using Tavimo.Engine;

namespace Tavimo;

// The level controller's state that the piece factory reads and fills.
public partial class GameController
{

    /// <summary>The level is played in an event room, whose pieces can carry the event coin.</summary>

    /// <summary>The star piece, or none.</summary>
    public JewelObj? JewelStar;

    /// <summary>Specials made in the current wave of clears.</summary>
    public List<GameObject> Is_NewInit = new();

    /// <summary>The vine chain boxes of the main board.</summary>
    public List<GameObject> CheckLineList = new();

    /// <summary>The exit ends of the A-to-B pairs.</summary>
    public List<JewelObj> A_To_B_End = new();

}
