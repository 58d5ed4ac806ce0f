using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The pairs that end in line clears: the cross of two lines, three rows or columns for a small bomb with a line,
// and three columns then three rows for a bomb with a line. The colour argument changes nothing.
public sealed partial class SpecialClears
{
    public const string SingleLineHit = "EffectPref/Line/SingleLine_Hit";

    /// <summary>A group of three lines: which clear runs and what its lines do when they land.</summary>
    private readonly record struct LineGroup(bool Columns, bool is_ban, bool is_drop);

    private static readonly LineGroup ThreeColumns = new(true, false, true);
    private static readonly LineGroup ThreeRows = new(false, true, true);
    private static readonly LineGroup BigColumns = new(true, false, false);
    private static readonly LineGroup BigRows = new(false, true, false);

    private static LinearElimination? LineFx => EffectSpawner.effect?._LinearElimination;

    public void DestroyCollumn(Vector2 pos)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        bool lawn = IsLawn(x, y);
        SoundController.Sound?.Fire();
        var row = PDestroyRow(x, y, 1, false, false, lawn, 0, true);
        LineFx?.Line(x, y, true, row);
        var column = PDestroyCollumn(x, y, 1, false, false, lawn, 0, true);
        LineFx?.Line(x, y, false, column);
        if (Gc is not { } gc) return;
        gc.Is_Combination = false;
        gc.dropjewel();
    }

    public void DestroyThreeCollumn(int x, int y, int type) => ThreeLines(x, y, ThreeColumns);

    public void DestroyThreeRow(int x, int y, int type) => ThreeLines(x, y, ThreeRows);

    /// <summary>The charge at 0.1 s, the three lines once it has burst, and the combination's end 0.2 s after them.</summary>
    private void ThreeLines(int x, int y, LineGroup group)
    {
        bool lawn = IsLawn(x, y);
        Busy();
        var gc = Gc;
        Charge(0.1f, x, y, group, lawn, () => TimeMgr.Wait(0.2f, () =>
        {
            if (gc == null) return;
            gc.Is_Combination = false;
            gc.dropjewel();
        }));
    }

    public void BigDestroyCollumn(int x, int y, int type)
    {
        bool lawn = IsLawn(x, y);
        Busy();
        var gc = Gc;
        Charge(0.1f, x, y, BigColumns, lawn, null);
        Charge(0.8f, x, y, BigRows, lawn, () => TimeMgr.Wait(0.3f, () => gc?.dropjewel()));
    }

    /// <summary>After <paramref name="delay"/>: the charge, and the group once it bursts, then <paramref name="then"/>.</summary>
    private void Charge(float delay, int x, int y, LineGroup group, bool lawn, Action? then) =>
        TimeMgr.Wait(delay, () =>
        {
            SoundController.Sound?.ThreeHV();
            float burst = LineFx?.ThreeLine(x, y, !group.Columns) ?? 0.4f;
            TimeMgr.Wait(burst, () =>
            {
                Lines(x, y, group, lawn);
                then?.Invoke();
            });
        });

    /// <summary>
    /// The three lines beside and through the centre; a line whose crossing cell holds a jar does not run, and the
    /// jar takes one hit under the line's hit flash.
    /// </summary>
    private void Lines(int x, int y, LineGroup group, bool lawn)
    {
        int centre = group.Columns ? x : y;
        for (int i = centre - 1; i <= centre + 1; i++)
        {
            if (i is < 0 or > 8) continue;
            var (cx, cy) = group.Columns ? (i, y) : (x, i);
            if (PieceAt(cx, cy) is { jewel.Type: JewelObj.Type.Guanzi } jar)
            {
                var parent = EffectSpawner.effect?.parent?.Transform;
                if (SpecialFx.Child(SpecialFx.Load(SingleLineHit), parent, new Vector3(cx, cy, -1), Vector3.One) is { } hit) Func.Destroy(1f, hit);
                jar.Destroy(1, true, 0, true, false);
                continue;
            }
            var struck = group.Columns
                ? PDestroyCollumn(cx, cy, 1, group.is_ban, false, lawn, 0.2f, group.is_drop)
                : PDestroyRow(cx, cy, 1, group.is_ban, false, lawn, 0.2f, group.is_drop);
            LineFx?.Line(cx, cy, !group.Columns, struck);
        }
    }
}
