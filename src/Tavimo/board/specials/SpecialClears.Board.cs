using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The whole-board clear: the board's pieces are sorted into those that stay, those that stay and take a hit, and
// those pushed away, and the whole-board player breaks them ring by ring from the middle.
public sealed partial class SpecialClears
{
    public void AllClear(Vector2 pos1)
    {
        if (Gc is { } gc) gc.Is_ZuHeEnd = false;
        ClearBoard(pos1, IsLawn((int)pos1.X, (int)pos1.Y));
    }

    public void AllClear(Vector2 pos1, Vector2 pos2) =>
        ClearBoard(pos1, IsLawn((int)pos1.X, (int)pos1.Y) || IsLawn((int)pos2.X, (int)pos2.Y));

    /// <summary>The kinds that keep their place and life: they only show the ring's charge.</summary>
    private static bool Stays(JewelObj.Type kind) => kind is JewelObj.Type.Iron or JewelObj.Type.Fall or JewelObj.Type.Monster
        or JewelObj.Type.Shaoping or JewelObj.Type.Fangxiang or JewelObj.Type.Fall_B or JewelObj.Type.A_To_B_Satrt or JewelObj.Type.A_To_B_End;

    /// <summary>The kinds that keep their place and take their ring's hit, whatever their life.</summary>
    private static bool StaysHit(JewelObj.Type kind) => kind is JewelObj.Type.Ice or JewelObj.Type.JewelIce or JewelObj.Type.JewelLock
        or JewelObj.Type.Basket or JewelObj.Type.MagicBox or JewelObj.Type.ChainBox or JewelObj.Type.ChainBox_B;

    private void ClearBoard(Vector2 pos1, bool onLawn)
    {
        var gc = Gc;
        SoundController.Sound?.AllClean();
        var stay = new List<JewelObj>();
        var stayDamage = new List<JewelObj>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (onLawn && CellAt(x, y) != null && CheckItCouldPuCP(new Vector2(x, y))) gc?.PuCaoPing(new Vector2(x, y));
                if (PieceAt(x, y) is not { } p) continue;
                if (Stays(p.jewel.Type))
                {
                    stay.Add(p);
                    continue;
                }
                if (IsMagic(p)) p.jewel.is_DestroyAnim = true;
                if (p.jewel.JewelLife > 1 || StaysHit(p.jewel.Type))
                {
                    stay.Add(p);
                    stayDamage.Add(p);
                }
            }
        Func.CallAnim(0, Timer.timer?.MapDouDong, "AllclearDoudong");
        var middle = PieceAt((int)pos1.X, (int)pos1.Y);
        if (middle == null || JewelSpawner.spawn is not { } spawner || EffectSpawner.effect is not { } effects)
        {
            Log.Error($"whole-board clear: no piece on its middle {GameController.FormatPos(pos1)}; the board refills");
            if (gc == null) return;
            gc.Is_Combination = false;
            gc.dropjewel();
            return;
        }
        effects._allCleaner.Cleaner(middle.GameObject, spawner.JewelGribScript, stay, stayDamage);
    }
}
