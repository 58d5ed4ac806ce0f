using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The rows of the pieces under a cover: a lock (kind 17) or honey (kind 9). The cover is the piece on the board;
// what lies under it is recorded in its colour, power and shown life, and drawn by the second renderer.
public partial class JewelSpawner
{
    /// <summary>What a cover holds, and so what its second renderer draws.</summary>
    private enum Under { Nothing, Piece, Bomb, Magic, Six, Pot, Key, SaltSoda, Pipe, Cap, Jam }

    private enum CoverGlow { None, Bomb, SmallBomb }

    /// <summary>
    /// One cover row: a lock or honey of <paramref name="Life"/> over what <paramref name="Show"/> names, of colour
    /// <paramref name="Colour"/> (−1 drawn). A null power or shown life is left as the template has it.
    /// </summary>
    private readonly record struct Cover(bool Lock, int Life, int Colour, int? Power, int? ShowLife, Under Show,
        CoverGlow Glow = CoverGlow.None, bool Random = false, bool TouchOff = false);

    private const int Drawn = -1;

    private static readonly Dictionary<int, Cover> Covers = BuildCovers();

    private static Dictionary<int, Cover> BuildCovers()
    {
        var t = new Dictionary<int, Cover>();
        void Lock(int code, int colour, int power, Under show, CoverGlow glow = CoverGlow.None, int? showLife = null, bool random = false) =>
            t[code] = new Cover(true, 2, colour, power, showLife, show, glow, random);
        void Honey(int code, int life, int colour, int? power, Under show, CoverGlow glow = CoverGlow.None, int? showLife = null, bool touchOff = false) =>
            t[code] = new Cover(false, life, colour, power, showLife, show, glow, TouchOff: touchOff);

        Lock(20, 8, 8, Under.Magic);
        Lock(21, Drawn, 0, Under.Piece, random: true);
        Lock(22, Drawn, 1, Under.Bomb, CoverGlow.Bomb);
        Lock(23, Drawn, 2, Under.Piece);
        Lock(24, Drawn, 3, Under.Piece);
        Lock(25, Drawn, 0, Under.Piece);
        Lock(97, 9, 9, Under.Six);
        Lock(98, Drawn, 4, Under.Bomb, CoverGlow.SmallBomb);
        for (int c = 0; c < 7; c++)
        {
            Lock(56 + c, c, 0, Under.Piece);
            Lock(100 + c, c, 4, Under.Bomb, CoverGlow.SmallBomb);
            Lock(107 + c, c, 1, Under.Bomb, CoverGlow.Bomb);
            Lock(114 + c, c, 2, Under.Piece);
            Lock(121 + c, c, 3, Under.Piece);
            Honey(63 + c, 2, c, 0, Under.Piece, touchOff: c == 0);
            Honey(90 + c, 2, c, 4, Under.Bomb, CoverGlow.SmallBomb);
            Honey(128 + c, 2, c, 1, Under.Bomb, CoverGlow.Bomb);
            Honey(135 + c, 2, c, 2, Under.Piece);
            Honey(142 + c, 2, c, 3, Under.Piece);
        }
        Lock(171, 27, 0, Under.Key);
        Lock(177, 21, 0, Under.Pot);
        Lock(178, 20, 0, Under.SaltSoda, showLife: 1);
        Lock(179, 20, 0, Under.SaltSoda, showLife: 2);
        Lock(183, 29, 0, Under.Pipe, showLife: 1);
        for (int v = 1; v <= 3; v++) Lock(183 + v, 23, 0, Under.Cap, showLife: v);

        Honey(8, 3, 99, null, Under.Nothing);
        Honey(173, 4, 99, null, Under.Nothing);
        Honey(16, 2, Drawn, null, Under.Piece);
        Honey(17, 2, Drawn, 1, Under.Bomb, CoverGlow.Bomb);
        Honey(18, 2, Drawn, 2, Under.Piece);
        Honey(19, 2, Drawn, 3, Under.Piece);
        Honey(87, 2, Drawn, 4, Under.Bomb, CoverGlow.SmallBomb);
        Honey(88, 2, 8, 8, Under.Magic);
        Honey(89, 2, 9, 9, Under.Six);
        Honey(170, 2, 27, 0, Under.Key);
        Honey(180, 2, 21, 0, Under.Pot);
        Honey(181, 2, 20, 0, Under.SaltSoda, showLife: 1);
        Honey(182, 2, 20, 0, Under.SaltSoda, showLife: 2);
        // The thick honeys keep the bomb's look whatever the power, and show no glow.
        int[] powers = [4, 1, 2, 3];
        for (int i = 0; i < 4; i++)
        {
            Honey(187 + i, 3, Drawn, powers[i], Under.Bomb);
            Honey(193 + i, 4, Drawn, powers[i], Under.Bomb);
        }
        Honey(191, 3, 8, 8, Under.Magic);
        Honey(192, 3, 9, 9, Under.Six);
        Honey(197, 4, 8, 8, Under.Magic);
        Honey(198, 4, 9, 9, Under.Six);
        Honey(207, 2, 36, 0, Under.Jam, showLife: 1);
        Honey(208, 3, 36, 0, Under.Jam, showLife: 1);
        return t;
    }

    /// <summary>The row of a covered code; false for any other code.</summary>
    private bool CoverRow(JewelObj piece, int k, Func<int> draw)
    {
        if (!Covers.TryGetValue(k, out var row)) return false;
        var j = piece.jewel;
        var pool = _materialsPool;
        SetMaterial(piece.render, row.Lock ? pool.Lock : Entry(pool.HoneyMaterial, row.Life - 2));
        // A lock over a piece sits a little low and in front, so that its shackle clears the piece's top.
        if (row.Lock && row.Show is (Under.Piece or Under.Bomb or Under.Magic or Under.Six) && piece.render != null)
            piece.render.Transform.LocalPosition = new Vector3(0, -0.06f, -0.001f);
        (j.Type, j.JewelLife) = (row.Lock ? JewelObj.Type.JewelLock : JewelObj.Type.JewelIce, row.Life);
        j.JewelType = row.Colour == Drawn ? draw() : row.Colour;
        if (row.Show == Under.Nothing) return true;
        piece.show?.Transform.Parent?.GameObject.SetActive(true);
        if (row.Power is { } power) j.JewelPower = power;
        if (row.ShowLife is { } shown) j.JewelShowLife = shown;
        SetMaterial(piece.show, UnderMaterial(row.Show, j));
        switch (row.Glow)
        {
            case CoverGlow.Bomb: InstantiateBoomEffect(piece.GameObject); break;
            case CoverGlow.SmallBomb: InstantiateSmallBoomEffect(piece.GameObject); break;
        }
        if (row.Random) j.is_random = true;
        if (row.TouchOff) TouchOff(piece);
        return true;
    }

    /// <summary>The material of what a cover holds.</summary>
    private Material? UnderMaterial(Under show, Jewel j)
    {
        var pool = _materialsPool;
        return show switch
        {
            Under.Piece => ColourMaterial(j.JewelType, 0),
            Under.Bomb => ColourMaterial(j.JewelType, 1),
            Under.Magic => pool.Magic,
            Under.Six => pool.Six,
            Under.Pot => pool.Guo,
            Under.Key => pool.Yaosi,
            Under.SaltSoda => Entry(pool.SaltSoda, j.JewelShowLife - 1),
            Under.Pipe => Entry(pool.Guanzi, j.JewelShowLife - 1),
            Under.Cap => Entry(pool.PinggaiMaterial, j.JewelShowLife - 1),
            Under.Jam => Entry(pool.JamBottle, j.JewelShowLife - 1),
            _ => null,
        };
    }

    /// <summary>Switches the piece's touch box off, so that touches do not reach it.</summary>
    private static void TouchOff(JewelObj piece)
    {
        if (piece.GetComponent<BoxCollider2D>() is { } touch) touch.Enabled = false;
    }
}
