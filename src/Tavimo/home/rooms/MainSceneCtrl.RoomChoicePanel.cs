using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The room-choice panel: the scenes of the house (or of the room event) on the left, the rooms of the chosen
// scene in a snapping row on the right, and Go to an open room.
public sealed partial class MainSceneCtrl
{
    /// <summary>The room-choice panel.</summary>
    public GameObject? ChooseRoom;
}
