using Tavimo.Engine;

namespace Tavimo;

public sealed partial class MainSceneCtrl
{
    /// <summary>The clothes store panel with its coin totals "Back/money/DiamondCoin/Text" and "Back/money/ClothesCoin/Text"; absent until the store is built.</summary>
    public GameObject? ClothesStore;
}
