using System.Numerics;

namespace Tavimo;

// The chain-box groups waiting to break. No chain box is queued yet.
public partial class GameController
{
    public List<List<Vector2>> ChainBoxCashList = new();
    public List<List<Vector2>> ChainBox_BCashList = new();

    public void ChainBoxCashListGoOn() => ChainBoxCashList.Clear();

    public void ChainBox_BCashListGoOn() => ChainBox_BCashList.Clear();
}
