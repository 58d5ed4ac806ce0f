using Tavimo.Engine;

namespace Tavimo;

// What the cash event's ads pay into at home.
public sealed partial class MainSceneCtrl
{
    /// <summary>The cash task whose ad plays (−1 for none), and which of its claims the ad pays.</summary>
    public int xianJinGuangGaoIndex = -1;
    public bool isSeeXianJinSingleGuangGao, isSeeXianJinDoubleGuangGao;
}
