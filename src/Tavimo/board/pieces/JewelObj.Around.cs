using Tavimo.Engine;

namespace Tavimo;

// What a cleared piece does to its surroundings: its burst, and the hits on the obstacles beside it.
public partial class JewelObj
{
    /// <summary>The clear burst: a plain piece's of its colour (not the magics'), a soap bubble's with its colour code.</summary>
    public void JewelCrash()
    {
        var at = new System.Numerics.Vector2(Transform.LocalPosition.X, Transform.LocalPosition.Y);
        if (jewel.Type == Type.Jewel && jewel.JewelType is not (8 or 9)) EffectSpawner.effect?.JewelCash(at, jewel.JewelType);
        else if (jewel.Type == Type.SoapBubble) EffectSpawner.effect?.BubbleSoapCash(at, jewel.JewelType);
    }

    // The neighbour reactions of the obstacles; no obstacle reacts to a clear beside it yet.
    public void CheckAround() { }

    public void CheckAroundChainbox() { }

    public void CheckedAroundFoam() { }

    public void IceLifeChange(JewelObj obj) { }

    public void BasketBrokenAround(JewelObj obj) { }

    public void CheckFangxiangLock(GameObject? effect) { }

    public void ChainBoxLifeChange(JewelObj obj) { }

    public void ChainBox_BLifeChange(JewelObj obj) { }

    public void ChainBox_BBrokenAround(JewelObj obj) { }
}
