using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The effects of pieces and obstacles that break. Only the clear burst of a colour is drawn yet.
public partial class EffectSpawner
{
    /// <summary>The clear burst of colour <paramref name="type"/> at (x, y, −0.2) of the effect layer, for 0.62 s.</summary>
    public void JewelCash(Vector2 pos, int type)
    {
        if (Resources.Load<GameObject>(EffectTemplates.Burst + type) is not { } template) return;
        var burst = GameObject.Instantiate(template, parent?.Transform);
        burst.Transform.LocalPosition = new Vector3(pos.X, pos.Y, -0.2f);
        Func.Destroy(0.62f, burst);
    }

    public void BubbleSoapCash(Vector2 pos, int type) { }

    public void HonnyCash(Vector2 pos, int type) { }

    public void SaltSodaBreaked(Vector2 pos, int life) { }

    public void JamBottleBreaked(Vector2 pos, int life) { }

    public void JewellockBreaked(Vector2 pos) { }

    public void FoamBreaked(Vector2 pos) { }

    public void QiqiuBreaked(Vector2 pos) { }

    public void PotBreaked(Vector2 pos) { }

    public void GuanziBreak(Vector2 pos) { }

    public void DarkCrash(Vector2 pos) { }

    /// <summary>The ice's break for its life.</summary>
    public void PizzaBreaked(JewelObj jewel, int life) { }

    public void PinggaiCrash(Vector2 pos, int steps) { }

    /// <summary>The key-collect object. No object is made yet.</summary>
    public GameObject? YaoshiCollect(Vector2 cell) => null;
}
