using System.Numerics;

namespace Tavimo;

// Lawn under a cleared shape. No lawn spreads yet.
public partial class GameController
{
    public bool CheckIsCaoPing(List<Vector2> allPos) => false;

    public void PuCaoPing(List<Vector2> allPos) { }
}
