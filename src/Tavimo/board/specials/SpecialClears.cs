using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level's special clears: bomb areas, line clears, colour and six magics and the whole-board clear.</summary>
public interface ISpecialClears
{
    /// <summary>A bomb's own blast: the 3×3 square around (x, y), its centre lit only.</summary>
    void PBoom(int x, int y, bool is_drop);

    /// <summary>The bomb and small-bomb pair: the 5×5 square, played by the area blast.</summary>
    void PBoom_Five(int x, int y);

    /// <summary>A bomb merged with the eighth colour: the 7×7 square, played by the area blast.</summary>
    void PBoom_Seven(int x, int y);

    /// <summary>The bomb pair: the diamond within <paramref name="index"/> cells, lighting its whole square.</summary>
    void PrismaticPBoom(int x, int y, int index);

    /// <summary>The diamond within two cells; magics of the 5×5 square fire. Nothing calls it.</summary>
    void BigPBoom(int x, int y, bool is_PuCaoPing);

    /// <summary>Whether lawn may spread onto the cell at <paramref name="pos"/>, by what stands on it.</summary>
    bool CheckItCouldPuCP(Vector2 pos);

    /// <summary>Has no effect.</summary>
    void BoomJewelBehavior(int x, int y);

    /// <summary>The soap-bubble clear effect at <paramref name="pos"/> a quarter second on.</summary>
    IEnumerator BubbleSoapCrash(Vector2 pos, int type);

    /// <summary>Row y from <paramref name="_x"/> rightwards, then leftwards; the pieces it will hit.</summary>
    List<GameObject> PDestroyRow(int _x, int y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop);

    /// <summary>Column x from <paramref name="_y"/> upwards, then downwards; the pieces it will hit.</summary>
    List<GameObject> PDestroyCollumn(int x, int _y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop);

    /// <summary>Lifts the overlays of the four cells around (x, y).</summary>
    void CellRemoveEffect(int x, int y);

    /// <summary>The bomb and line pair: columns x − 1 to x + 1, then rows y − 1 to y + 1.</summary>
    void BigDestroyCollumn(int x, int y, int type);

    /// <summary>The small bomb and row pair: rows y − 1 to y + 1.</summary>
    void DestroyThreeRow(int x, int y, int type);

    /// <summary>The small bomb and column pair: columns x − 1 to x + 1.</summary>
    void DestroyThreeCollumn(int x, int y, int type);

    /// <summary>The line pair: the row and the column through the cell.</summary>
    void DestroyCollumn(Vector2 pos);

    /// <summary>A colour magic hit by a clear: it fires on a colour of its own choosing.</summary>
    void DestroyRandomType(GameObject jewel);

    /// <summary>A six magic hit by a clear: it fires on a colour of its own choosing.</summary>
    void DestroySixRandomType(GameObject jewel);

    /// <summary>Whether no running magic holds colour <paramref name="type"/> and a plain, soap or locked piece of it is on the board.</summary>
    bool checkJewelExit(int type);

    /// <summary>The colour magic on colour <paramref name="type"/>.</summary>
    void DestroyTypeFunc(int type, GameObject _jewel, int power, List<GameObject> CoverList);

    /// <summary>The six magic on colour <paramref name="type"/>.</summary>
    void SixDestroyTypeFunc(int type, GameObject _jewel, int power, List<GameObject> CoverList);

    /// <summary>The whole-board clear of a shape with the eighth colour that would have made a magic.</summary>
    void AllClear(Vector2 pos1);

    /// <summary>The whole-board clear of two swapped magics.</summary>
    void AllClear(Vector2 pos1, Vector2 pos2);
}

/// <summary>
/// The clears of the running level, one file per kind of clear. Every piece they hit takes a power hit through
/// <see cref="JewelObj.Destroy"/>, so a special hit fires its own clear inside that call; a piece a clear has
/// claimed (<see cref="Jewel.is_DestroyAnim"/>) is passed over by every other.
/// </summary>
public sealed partial class SpecialClears : ISpecialClears
{
    private static GameController? Gc => GameController.action;

    private static bool OnBoard(int x, int y) => x is >= 0 and <= 8 && y is >= 0 and <= 8;

    private static JewelObj? PieceAt(int x, int y) => OnBoard(x, y) ? JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull() : null;

    private static CellObj? CellAt(int x, int y) => OnBoard(x, y) ? GribManager.cell?.GribCellObj?[x, y].AliveOrNull() : null;

    private static bool IsLawn(int x, int y) => CellAt(x, y) is { cell.Type: CellObj.CellType.Caiping };

    private static bool Coloured(JewelObj p) => p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble;

    private static bool IsMagic(JewelObj p) => p.jewel.JewelPower is (int)GameController.Power.MAGIC or (int)GameController.Power.SIX;

    /// <summary>The kinds a line clear or a blast hits; every other kind is passed over.</summary>
    public static bool IsHitKind(JewelObj.Type kind) => kind is JewelObj.Type.Jewel or JewelObj.Type.Ice or JewelObj.Type.MoveIce
        or JewelObj.Type.JewelIce or JewelObj.Type.Randomjewel or JewelObj.Type.Bubble or JewelObj.Type.JewelLock
        or JewelObj.Type.Honey_egg or JewelObj.Type.SoapBubble or JewelObj.Type.SaltSoda or JewelObj.Type.Pot
        or JewelObj.Type.Qiqiu or JewelObj.Type.Pinggai or JewelObj.Type.Foam or JewelObj.Type.Basket
        or JewelObj.Type.Yaoshi or JewelObj.Type.Guanzi or JewelObj.Type.MagicBox or JewelObj.Type.ChainBox
        or JewelObj.Type.ChainBox_B or JewelObj.Type.JamBottle or JewelObj.Type.A_To_B_Satrt;

    /// <summary>A clear starts: the board is busy.</summary>
    private static void Busy()
    {
        if (Gc is not { } gc) return;
        gc.Is_stop = true;
        gc.Is_stable = false;
    }

    /// <summary>
    /// One power hit on each listed piece still on the board and unclaimed, in order: a bomb is claimed first, so
    /// that no blast it sets off comes back to it.
    /// </summary>
    internal static void HitAll(List<GameObject> pieces, int damage, bool is_drop)
    {
        foreach (var go in pieces)
        {
            if (!go.IsAlive() || go.GetComponent<JewelObj>() is not { } piece || piece.jewel.is_DestroyAnim) continue;
            if (Coloured(piece) && piece.jewel.JewelPower == (int)GameController.Power.BOOM) piece.jewel.is_DestroyAnim = true;
            piece.Destroy(damage, true, 0, is_drop, false);
        }
    }

    /// <summary>Fires each listed colour magic, then each listed six magic, that is still on the board.</summary>
    internal void FireMagics(List<GameObject> magics, List<GameObject> sixes)
    {
        foreach (var go in magics)
            if (go.IsAlive()) DestroyRandomType(go);
        foreach (var go in sixes)
            if (go.IsAlive()) DestroySixRandomType(go);
    }
}
