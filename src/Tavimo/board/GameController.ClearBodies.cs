using Tavimo.Engine;

namespace Tavimo;

// Plain special clears: every hit is one damage from a power; no effects.
public partial class GameController
{
    public void PBoom(int x, int y, bool is_drop) => Area(x, y, 1, is_drop);

    public void PBoom_Five(int x, int y) => Area(x, y, 2, true);

    public void PBoom_Seven(int x, int y) => Area(x, y, 3, true);

    public void PrismaticPBoom(int x, int y, int reach) => Area(x, y, reach, true);

    /// <summary>Hits every piece of the square within <paramref name="reach"/> cells of (x, y).</summary>
    private void Area(int x, int y, int reach, bool is_drop)
    {
        for (int i = x - reach; i <= x + reach; i++)
            for (int k = y - reach; k <= y + reach; k++)
                Hit(PieceAt(i, k));
        EndClear(is_drop);
    }

    /// <summary>
    /// Row y from <paramref name="_x"/> rightwards, then from <paramref name="_x"/> − 1 leftwards, each side ending
    /// after a jar and passing air walls; the pieces hit, in that order.
    /// </summary>
    public List<GameObject> PDestroyRow(int _x, int y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        var hit = new List<GameObject>();
        Line(_x, y, 1, 0, damage, fTime, hit);
        Line(_x - 1, y, -1, 0, damage, fTime, hit);
        EndClear(is_drop);
        return hit;
    }

    /// <summary>Column x from <paramref name="_y"/> upwards, then from <paramref name="_y"/> − 1 downwards, as <see cref="PDestroyRow"/>.</summary>
    public List<GameObject> PDestroyCollumn(int x, int _y, int damage, bool is_ban, bool Is_middle, bool is_CP, float fTime, bool is_drop)
    {
        var hit = new List<GameObject>();
        Line(x, _y, 0, 1, damage, fTime, hit);
        Line(x, _y - 1, 0, -1, damage, fTime, hit);
        EndClear(is_drop);
        return hit;
    }

    private void Line(int x, int y, int dx, int dy, int damage, float fTime, List<GameObject> hit)
    {
        var cells = GribManager.cell?.GribCellObj;
        for (; x is >= 0 and <= 8 && y is >= 0 and <= 8; x += dx, y += dy)
        {
            if (cells?[x, y] is { cell.Type: CellObj.CellType.Airwall }) continue;
            if (PieceAt(x, y) is not { } piece) continue;
            bool jar = piece.jewel.Type == JewelObj.Type.Guanzi;
            hit.Add(piece.GameObject);
            Hit(piece, damage, fTime);
            if (jar) break;
        }
    }

    /// <summary>The colour magic on colour <paramref name="type"/>: every piece of it is hit, taking <paramref name="power"/> first when above 0; then the magic itself.</summary>
    public void DestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover) => ColourClear(type, jewel, power, 1);

    /// <summary>The six magic: as the colour magic, paying 2.</summary>
    public void SixDestroyTypeFunc(int type, GameObject jewel, int power, List<GameObject> cover) => ColourClear(type, jewel, power, 2);

    private void ColourClear(int type, GameObject jewel, int power, int gold)
    {
        MagicOrSixChooseType.Add(type);
        Is_MagicOrSixPlay = true;
        Is_stop = true;
        Is_stable = false;
        var magic = jewel.AliveOrNull()?.GetComponent<JewelObj>();
        if (magic != null) AddGold(gold, magic);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (PieceAt(x, y) is not { } piece || piece == magic || piece.jewel.JewelType != type || piece.jewel.is_DestroyAnim) continue;
                if (power > 0 && piece.jewel.Type == JewelObj.Type.Jewel) piece.jewel.JewelPower = power;
                Hit(piece);
            }
        if (magic != null)
        {
            magic.jewel.is_NewInit = false;
            magic.Destroy(1, true, 0, false, false);
        }
        EndClear(true);
    }

    /// <summary>The whole-board clear of a colour-7 magic shape.</summary>
    public void AllClear(System.Numerics.Vector2 pos)
    {
        _ = pos;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                Hit(PieceAt(x, y));
        EndClear(true);
    }

    /// <summary>
    /// One damage from a power. A magic piece is not hit but queued to fire; a piece already claimed by a clear
    /// is passed over.
    /// </summary>
    private void Hit(JewelObj? piece, int damage = 1, float fTime = 0)
    {
        if (piece == null || piece.jewel.is_DestroyAnim) return;
        if (piece.jewel.JewelPower is (int)Power.MAGIC or (int)Power.SIX && piece.jewel.Type == JewelObj.Type.Jewel)
        {
            piece.jewel.is_DestroyAnim = true;
            if (!PowerJewelDestroyList.Contains(piece.GameObject)) PowerJewelDestroyList.Add(piece.GameObject);
            return;
        }
        piece.Destroy(damage, true, fTime, false, false);
    }

    private void EndClear(bool is_drop)
    {
        Is_MagicOrSixPlay = false;
        Is_Combination = false;
        if (is_drop) dropjewel();
    }
}
