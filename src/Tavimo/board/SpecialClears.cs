using System.Numerics;

namespace Tavimo;

/// <summary>The level's special clears: bomb areas, line clears and the whole-board clear.</summary>
public interface ISpecialClears
{
    /// <summary>Bomb clear of the 3×3 area around (x, y).</summary>
    void PBoom(int x, int y, bool is_drop);

    /// <summary>Bomb clear of the 5×5 area around (x, y).</summary>
    void PBoom_Five(int x, int y);

    /// <summary>Area clear within <paramref name="reach"/> cells of (x, y), for the bomb pair.</summary>
    void PrismaticPBoom(int x, int y, int reach);

    /// <summary>Columns x − 1 to x + 1 and rows y − 1 to y + 1.</summary>
    void BigDestroyCollumn(int x, int y, int colour);

    /// <summary>Rows y − 1 to y + 1.</summary>
    void DestroyThreeRow(int x, int y, int colour);

    /// <summary>Columns x − 1 to x + 1.</summary>
    void DestroyThreeCollumn(int x, int y, int colour);

    /// <summary>The row and the column through the cell.</summary>
    void DestroyCollumn(Vector2 pos);

    /// <summary>The whole-board clear of a shape with a colour special.</summary>
    void AllClear(Vector2 pos);

    /// <summary>The whole-board clear of two swapped colour specials.</summary>
    void AllClear(Vector2 pos1, Vector2 pos2);
}

/// <summary>The clears of the running level. Until the special pieces' blasts exist, each one does nothing.</summary>
public sealed class SpecialClears : ISpecialClears
{
    public void PBoom(int x, int y, bool is_drop) { }

    public void PBoom_Five(int x, int y) { }

    public void PrismaticPBoom(int x, int y, int reach) { }

    public void BigDestroyCollumn(int x, int y, int colour) { }

    public void DestroyThreeRow(int x, int y, int colour) { }

    public void DestroyThreeCollumn(int x, int y, int colour) { }

    public void DestroyCollumn(Vector2 pos) { }

    public void AllClear(Vector2 pos) { }

    public void AllClear(Vector2 pos1, Vector2 pos2) { }
}
