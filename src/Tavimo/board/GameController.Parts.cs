namespace Tavimo;

public partial class GameController
{
    /// <summary>Multi-part maps: whether the opening slide is due. Filled with part scrolling.</summary>
    public void IsNeedToMove() { }
}
