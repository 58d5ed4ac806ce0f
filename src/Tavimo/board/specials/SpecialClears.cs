using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level's special clears: bomb areas, line clears, colour clears and the whole-board clear.</summary>
public interface ISpecialClears
{
    /// <summary>Bomb clear of the 3×3 area around (x, y).</summary>
    void PBoom(int x, int y, bool is_drop);

    /// <summary>Bomb clear of the 5×5 area around (x, y).</summary>
    void PBoom_Five(int x, int y);

    /// <summary>Bomb clear of the 7×7 area around (x, y).</summary>
    void PBoom_Seven(int x, int y);

    /// <summary>Area clear within <paramref name="reach"/> cells of (x, y), for the bomb pair.</summary>
    void PrismaticPBoom(int x, int y, int reach);

    /// <summary>Row y from <paramref name="_x"/> rightwards, then leftwards; the pieces hit.</summary>
    List<GameObject> PDestroyRow(int _x, int y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop);

    /// <summary>Column x from <paramref name="_y"/> upwards, then downwards; the pieces hit.</summary>
    List<GameObject> PDestroyCollumn(int x, int _y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop);

    /// <summary>Columns x − 1 to x + 1 and rows y − 1 to y + 1.</summary>
    void BigDestroyCollumn(int x, int y, int colour);

    /// <summary>Rows y − 1 to y + 1.</summary>
    void DestroyThreeRow(int x, int y, int colour);

    /// <summary>Columns x − 1 to x + 1.</summary>
    void DestroyThreeCollumn(int x, int y, int colour);

    /// <summary>The row and the column through the cell.</summary>
    void DestroyCollumn(Vector2 pos);

    /// <summary>The colour magic on colour <paramref name="type"/>.</summary>
    void DestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover);

    /// <summary>The six magic on colour <paramref name="type"/>.</summary>
    void SixDestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover);

    /// <summary>The whole-board clear of a shape with a colour special.</summary>
    void AllClear(Vector2 pos);

    /// <summary>The whole-board clear of two swapped colour specials.</summary>
    void AllClear(Vector2 pos1, Vector2 pos2);
}

/// <summary>
/// The clears of the running level, plain: every hit is one damage from a power, with no effects. Each clear ends
/// the combination and colour-magic marks and restarts the drop.
/// </summary>
public sealed class SpecialClears : ISpecialClears
{
    public void PBoom(int x, int y, bool is_drop) => Area(x, y, 1, is_drop);

    public void PBoom_Five(int x, int y) => Area(x, y, 2, true);

    public void PBoom_Seven(int x, int y) => Area(x, y, 3, true);

    public void PrismaticPBoom(int x, int y, int reach) => Area(x, y, reach, true);

    /// <summary>Each side ends after a jar and passes air walls; the hit pieces come centre first, then rightwards, then leftwards.</summary>
    public List<GameObject> PDestroyRow(int _x, int y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        var hit = new List<GameObject>();
        Line(_x, y, 1, 0, damage, fTime, hit);
        Line(_x - 1, y, -1, 0, damage, fTime, hit);
        End(is_drop);
        return hit;
    }

    public List<GameObject> PDestroyCollumn(int x, int _y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        var hit = new List<GameObject>();
        Line(x, _y, 0, 1, damage, fTime, hit);
        Line(x, _y - 1, 0, -1, damage, fTime, hit);
        End(is_drop);
        return hit;
    }

    // The line pairs clear nothing yet, but like every clear they end the combination, so the board drops again.
    public void BigDestroyCollumn(int x, int y, int colour) => End(true);

    public void DestroyThreeRow(int x, int y, int colour) => End(true);

    public void DestroyThreeCollumn(int x, int y, int colour) => End(true);

    public void DestroyCollumn(Vector2 pos) => End(true);

    /// <summary>Every piece of the colour is hit, taking <paramref name="power"/> first when above 0; then the magic itself. Pays 1.</summary>
    public void DestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover) => ColourClear(type, jewel, power, 1);

    /// <summary>As the colour magic, paying 2.</summary>
    public void SixDestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover) => ColourClear(type, jewel, power, 2);

    public void AllClear(Vector2 pos) => Board();

    public void AllClear(Vector2 pos1, Vector2 pos2) => Board();

    private static JewelObj? At(int x, int y) =>
        x is >= 0 and <= 8 && y is >= 0 and <= 8 ? JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull() : null;

    private static void Area(int x, int y, int reach, bool is_drop)
    {
        for (int i = x - reach; i <= x + reach; i++)
            for (int k = y - reach; k <= y + reach; k++)
                Hit(At(i, k));
        End(is_drop);
    }

    private static void Line(int x, int y, int dx, int dy, int damage, float fTime, List<GameObject> hit)
    {
        var cells = GribManager.cell?.GribCellObj;
        for (; x is >= 0 and <= 8 && y is >= 0 and <= 8; x += dx, y += dy)
        {
            if (cells?[x, y] is { cell.Type: CellObj.CellType.Airwall }) continue;
            if (At(x, y) is not { } piece) continue;
            bool jar = piece.jewel.Type == JewelObj.Type.Guanzi;
            hit.Add(piece.GameObject);
            Hit(piece, damage, fTime);
            if (jar) break;
        }
    }

    private static void ColourClear(int type, GameObject jewel, int power, int gold)
    {
        var gc = GameController.action;
        if (gc != null)
        {
            gc.MagicOrSixChooseType.Add(type);
            (gc.Is_MagicOrSixPlay, gc.Is_stop, gc.Is_stable) = (true, true, false);
        }
        var magic = jewel.AliveOrNull()?.GetComponent<JewelObj>();
        if (magic != null) gc?.AddGold(gold, magic);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (At(x, y) is not { } piece || piece == magic || piece.jewel.JewelType != type || piece.jewel.is_DestroyAnim) continue;
                if (power > 0 && piece.jewel.Type == JewelObj.Type.Jewel) piece.jewel.JewelPower = power;
                Hit(piece);
            }
        if (magic != null)
        {
            magic.jewel.is_NewInit = false;
            magic.Destroy(1, true, 0, false, false);
        }
        End(true);
    }

    private static void Board()
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                Hit(At(x, y));
        End(true);
    }

    /// <summary>One damage from a power. A magic piece is queued to fire instead; a piece already claimed by a clear is passed over.</summary>
    private static void Hit(JewelObj? piece, int damage = 1, float fTime = 0)
    {
        if (piece == null || piece.jewel.is_DestroyAnim) return;
        if (piece.jewel.JewelPower is (int)GameController.Power.MAGIC or (int)GameController.Power.SIX && piece.jewel.Type == JewelObj.Type.Jewel)
        {
            piece.jewel.is_DestroyAnim = true;
            if (GameController.action is { } gc && !gc.PowerJewelDestroyList.Contains(piece.GameObject)) gc.PowerJewelDestroyList.Add(piece.GameObject);
            return;
        }
        piece.Destroy(damage, true, fTime, false, false);
    }

    private static void End(bool is_drop)
    {
        if (GameController.action is not { } gc) return;
        gc.Is_MagicOrSixPlay = false;
        gc.Is_Combination = false;
        if (is_drop) gc.dropjewel();
    }
}
