using System.Numerics;

namespace Tavimo;

// Lawn under a cleared shape. No lawn spreads yet: the cells asked for are recorded.
public partial class GameController
{
    public bool CheckIsCaoPing(List<Vector2> allPos) => false;

    /// <summary>Spreads lawn onto the cell. Recorded only.</summary>
    public void PuCaoPing(Vector2 pos) => Calls.Add($"PuCaoPing{FormatPos(pos)}");

    /// <summary>Spreads lawn onto each cell of the list, in order.</summary>
    public void PuCaoPing(List<Vector2> allPos)
    {
        foreach (var pos in allPos) PuCaoPing(pos);
    }
}
