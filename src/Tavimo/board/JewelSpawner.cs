using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The piece factory. Until it exists the board builds make no pieces; the colour draw and the puzzle slots
/// are real.
/// </summary>
public partial class JewelSpawner : Behaviour
{
    public static JewelSpawner? spawn;

    /// <summary>The piece grid of the board in play, [x, y].</summary>
    public JewelObj?[,] JewelGribScript = new JewelObj?[9, 9];
    public GameObject?[,] JewelGrib = new GameObject?[9, 9];

    /// <summary>The parent of every piece object.</summary>
    public GameObject? JewelParent;

    public MaterialsPool _materialsPool = new();

    protected override void Awake()
    {
        spawn = this;
        _materialsPool.MaterialsInstantiate();
    }

    /// <summary>Adds the vines to chain boxes. Stand-in: does nothing.</summary>
    public void CheckLineIns() { }

    /// <summary>
    /// A weighted draw from the level's colour list: a number from 0 to 99, modulo the weight sum, picks the
    /// first entry whose running sum lies above it. 0 when nothing can be drawn.
    /// </summary>
    public int RandomJewelType()
    {
        var gc = GameController.action;
        if (gc == null) return 0;
        var kinds = gc.JewelTypeList;
        var weights = gc.JewelTypeProportion;
        float sum = 0;
        for (int i = 0; i < weights.Count && i < kinds.Count; i++) sum += weights[i];
        if (sum <= 0) return 0;
        float r = Rng.Range(0, 100) % sum;
        float running = 0;
        for (int i = 0; i < weights.Count && i < kinds.Count; i++)
        {
            running += weights[i];
            if (r <= running - 1) return kinds[i];
        }
        return 0;
    }

    /// <summary>The 3×3 puzzle slot of board <paramref name="num"/>: (num mod 3, 2 − num div 3); (0, 0) outside 0–8.</summary>
    public static Vector2 GetChildMapPos(int num) =>
        num is >= 0 and <= 8 ? new Vector2(num % 3, 2 - num / 3) : Vector2.Zero;
}
