using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Conveyor belts: a straight or corner belt piece on every belt cell, turned to its direction.
public partial class GribManager
{
    public const string BeltPiece = "EffectPref/Play/Effect/Lvdai";
    public const string BeltCorner = "EffectPref/Play/Effect/Lvdai_z";

    /// <summary>Draws the belt piece of every listed belt cell.</summary>
    public void InstantiateLvdai()
    {
        var gc = Controller;
        foreach (var p in gc.LvdaiList)
        {
            int x = (int)p.X, y = (int)p.Y;
            if (x is < 0 or > 8 || y is < 0 or > 8 || GribCellObj[x, y] is not { } cell) continue;
            var (euler, corner) = LvdaiRotation(x, y);
            if (Resources.Load<GameObject>(corner ? BeltCorner : BeltPiece) is not { } template) continue;
            var piece = GameObject.Instantiate(template, cell.Transform);
            piece.Transform.LocalPosition = new Vector3(0, 0, -0.001f);
            SetEuler(piece.Transform, euler);
        }
    }

    /// <summary>
    /// The Euler angles of the belt piece at (x, y): its kind's base turn plus a turn for each neighbouring belt
    /// that meets it at a corner; and whether it is a corner.
    /// </summary>
    public (Vector3 euler, bool corner) LvdaiRotation(int x, int y)
    {
        var kind = GribCellObj[x, y]!.cell.Type;
        var euler = kind switch
        {
            CellObj.CellType.r_LvDai => new Vector3(0, 180, 0),
            CellObj.CellType.u_LvDai => new Vector3(0, 0, -90),
            CellObj.CellType.d_LvDai => new Vector3(0, 0, 90),
            _ => Vector3.Zero,
        };
        bool corner = false;
        bool Is(int cx, int cy, CellObj.CellType k) => cx is >= 0 and <= 8 && cy is >= 0 and <= 8 && GribCellObj[cx, cy]?.cell.Type == k;
        void Turn(Vector3 add)
        {
            euler += add;
            corner = true;
        }
        if (kind is CellObj.CellType.u_LvDai or CellObj.CellType.d_LvDai)
        {
            bool up = kind == CellObj.CellType.u_LvDai;
            if (Is(x + 1, y, CellObj.CellType.l_LvDai)) Turn(up ? Vector3.Zero : new Vector3(0, 180, 0));
            if (Is(x - 1, y, CellObj.CellType.r_LvDai)) Turn(up ? new Vector3(0, 180, 0) : Vector3.Zero);
        }
        else if (kind is CellObj.CellType.r_LvDai or CellObj.CellType.l_LvDai)
        {
            var add = kind == CellObj.CellType.l_LvDai ? Vector3.Zero : new Vector3(180, 0, 0);
            if (Is(x, y + 1, CellObj.CellType.d_LvDai)) Turn(add);
            if (Is(x, y - 1, CellObj.CellType.u_LvDai)) Turn(add);
        }
        return (euler, corner);
    }

    /// <summary>
    /// Applies Euler angles to a flat piece: a half turn about x mirrors it top to bottom, about y left to right,
    /// both together turn it half round; z turns it in the plane.
    /// </summary>
    public static void SetEuler(Transform t, Vector3 euler)
    {
        bool mirrorY = IsHalfTurn(euler.X), mirrorX = IsHalfTurn(euler.Y);
        if (mirrorX == mirrorY)
        {
            t.LocalEulerAngles = euler;
            return;
        }
        // A mirror after a turn equals the opposite turn after the mirror.
        t.LocalRotation = Transform.NormalizeAngle(-euler.Z);
        var s = t.LocalScale;
        t.LocalScale = new Vector3(mirrorX ? -MathF.Abs(s.X) : MathF.Abs(s.X), mirrorY ? -MathF.Abs(s.Y) : MathF.Abs(s.Y), s.Z);
    }

    private static bool IsHalfTurn(float a) => MathF.Abs(Transform.NormalizeAngle(a) - 180f) < 0.01f;
}
