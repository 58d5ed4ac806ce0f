using Tavimo.Engine;

namespace Tavimo;

/// <summary>The thief's animation controller.</summary>
public partial class ThiefCtrl : Behaviour
{
    /// <summary>The animation state last asked for; 4 is played before each jump.</summary>
    public int state;

    /// <summary>Keeps the state. The thief's figure plays no state yet.</summary>
    public void SetQuenbyState(int type) => state = type;
}
