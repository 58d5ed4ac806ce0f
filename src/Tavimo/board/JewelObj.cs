using Tavimo.Engine;

namespace Tavimo;

/// <summary>The component of one board piece.</summary>
public partial class JewelObj : Behaviour
{
    /// <summary>Piece kinds; 93–98 are the floor and plate target kinds.</summary>
    public enum Type
    {
        Jewel = 1,
        Ice = 7, MoveIce = 8, JewelIce = 9, Iron = 10, Randomjewel = 12, Bubble = 15, JewelLock = 17, Honey_egg = 18, SoapBubble = 19, SaltSoda = 20, Pot = 21, Qiqiu = 22, Pinggai = 23, Shaoping = 24, Foam = 25, Basket = 26, Yaoshi = 27, Fangxiang = 28, Guanzi = 29, MagicBox = 32, ChainBox = 33, ChainBox_B = 35, JamBottle = 36, A_To_B_Satrt = 37, A_To_B_End = 38,
        Fall = 11,
        Fall_B = 34,
        JamFloor = 93,
        Panzi_C = 94,
        Panzi_B = 95,
        Panzi = 96,
        CaoPing = 97,
        IceFloor = 98,
    }

    public Jewel jewel = new();

    /// <summary>
    /// The damage entry of the piece. Until piece behaviour exists, damage removes the piece after
    /// <paramref name="fTime"/> seconds.
    /// </summary>
    public void Destroy(int n, bool is_power, float fTime, bool is_drop, bool is_PowerSelf)
    {
        _ = (n, is_power, is_drop, is_PowerSelf);
        var go = GameObject;
        TimeMgr.Wait(fTime, () => { if (go.IsAlive()) EngineObject.Destroy(go); });
    }

    /// <summary>Lets the piece match after its cell's overlay went. Stand-in until piece behaviour exists: does nothing.</summary>
    public void RuleChecker() { }
}
