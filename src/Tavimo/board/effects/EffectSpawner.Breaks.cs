using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The break effects of obstacles and cell covers. They only show effects and play sounds, except the jam bottle,
// which lays jam around its cell.
public partial class EffectSpawner
{
    private static readonly Vector3 Splash = new(2f, 1.65f, 1f);

    /// <summary>An ice piece loses a layer: "Ice_One" for life 0 to 3, "Ice_First" for 4, no picture otherwise; the ice sound always.</summary>
    public void PizzaBreaked(JewelObj jewel, int life)
    {
        SoundController.Sound?.Pizza();
        string? name = life switch { >= 0 and <= 3 => "Ice_One", 4 => "Ice_First", _ => null };
        if (name == null) return;
        var cell = jewel.jewel.JewelPosition;
        Spawn(Template(name), new Vector3(cell.X, cell.Y, 0), Vector3.One, 3f);
    }

    /// <summary>A salt soda is hit: the second-layer break while it has life left, the last break at 0.</summary>
    public void SaltSodaBreaked(Vector2 pos, int Jewellife)
    {
        SoundController.Sound?.CookieBreak();
        Spawn(Jewellife != 0 ? SaltSoda2Breakedpre : SaltSodaBreakedpre, new Vector3(pos.X, pos.Y, -1), Vector3.One, 2f);
    }

    /// <summary>
    /// A jam bottle is hit: with life left the second-layer break, at 0 the bottle's break and 0.4 s later its
    /// jam around the cell unless the level is won by then; the spill shows 0.2 s after either.
    /// </summary>
    public void JamBottleBreaked(Vector2 pos, int Jewellife)
    {
        SoundController.Sound?.Guojiangping();
        Spawn(Jewellife != 0 ? SaltSoda2Breakedpre : JamBottomBreakedpre, new Vector3(pos.X, pos.Y, -1), Vector3.One, 0.5f);
        if (Jewellife == 0)
            TimeMgr.Wait(0.4f, () =>
            {
                if (GameController.action is not { isWin: false }) return;
                SoundController.Sound?.Guojiang();
                GribManager.cell?.InsJamCell((int)pos.X, (int)pos.Y, 19);
            });
        TimeMgr.Wait(0.2f, () => { if (this.IsAlive()) Spawn(JamShowpre, new Vector3(pos.X, pos.Y, -1), Vector3.One, 0.5f); });
    }

    /// <summary>A pot's burst, shown only once no pot target is open: while one is, its popcorn bursts at the target panel.</summary>
    public void PotBreaked(Vector2 pos)
    {
        if (GameController.action is { Target: { } target, GameInfo: [var named, ..] } gc)
            for (int i = 0; i < named && i < gc.TargetCount; i++)
                if (target[i, 0] == (int)JewelObj.Type.Pot && target[i, 1] > 0) return;
        if (Template("Baomihua_Baozha") is not { } template) return;
        var copy = GameObject.Instantiate(template, parent?.Transform, worldPositionStays: true);
        copy.Transform.LocalPosition = new Vector3(pos.X, pos.Y, 0);
        copy.Transform.LocalScale = Vector3.One;
        EngineObject.Destroy(copy, 1.5f);
    }

    public void JewellockBreaked(Vector2 pos)
    {
        SoundController.Sound?.DestoryMesh();
        Spawn(JewellockBreakedpre, new Vector3(pos.X, pos.Y, -1), Vector3.One, 1f, Removal.Timer);
    }

    public void QiqiuBreaked(Vector2 pos)
    {
        SoundController.Sound?.Qiqiubreak();
        Spawn(QiqiuBreakedpre, new Vector3(pos.X, pos.Y, -1), new Vector3(0.7f, 0.7f, 0.7f), 1f, Removal.Timer);
    }

    public void FoamBreaked(Vector2 pos)
    {
        SoundController.Sound?.HoneyBreak();
        Spawn(FoamBreakedpre, new Vector3(pos.X, pos.Y, -1), new Vector3(1.5f, 1.5f, 1.5f), 1f, Removal.Timer);
    }

    /// <summary>A honey layer ("Fx_Honny" + type): a honey egg passes 1, a piece in honey its life while above 1.</summary>
    public void HonnyCash(Vector2 pos, int type)
    {
        SoundController.Sound?.SoapliquidClean();
        Spawn(Template("Fx_Honny" + type), new Vector3(pos.X, pos.Y, 0), Splash, HonnyBreak);
    }

    /// <summary>A soap-water layer is cleared: "Fx_soap2" for type 2, "Fx_soap" for any other.</summary>
    public void SoapCash(Vector2 pos, int type)
    {
        SoundController.Sound?.SoapliquidClean();
        Spawn(Template(type == 2 ? "Fx_soap2" : "Fx_soap"), new Vector3(pos.X, pos.Y, 0), Splash, SoapBreak);
    }

    /// <summary>A jam layer is cleared; <paramref name="type"/> is not read.</summary>
    public void JamCash(Vector2 pos, int type)
    {
        SoundController.Sound?.JamClean();
        Spawn(Template("Fx_Jam"), new Vector3(pos.X, pos.Y, 0), Splash, 1.5f);
    }

    /// <summary>A soap bubble bursts; <paramref name="type"/> is not read.</summary>
    public void BubbleSoapCash(Vector2 pos, int type)
    {
        SoundController.Sound?.SoapliquidClean();
        Spawn(Template("Fx_normalexp_trans"), new Vector3(pos.X, pos.Y, 0), Splash, BubbleSoapBreak);
    }

    /// <summary>The ice cover of a cell breaks.</summary>
    public void IceCrash(Vector2 pos)
    {
        SoundController.Sound?.Icebreak();
        SpawnAtCell(Template("IceBreak"), pos, ICECRASH_TIME);
    }

    /// <summary>A darkness cover is cleared.</summary>
    public void DarkCrash(Vector2 pos) => SpawnAtCell(Template("Fx_night"), pos, 1.5f);

    public void JewelLockCrash(Vector2 pos) => SpawnAtCell(Template("Fx_15"), pos, 0.5f);

    /// <summary>The lock cover of a cell breaks.</summary>
    public void LockCrash(Vector2 pos) => SpawnAtCell(Template("Lock"), pos, 0.5f);
}
