/*
 * Calls the special clears directly through rig.Gc.Clears on hand-placed pieces, without playing a
 * move. The first test pins the order and the stopping rules of a row clear, the second what the
 * two colour magics destroy and how much gold they add once the level is won.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class SpecialClearsTests
{
    [Fact]
    public void A_row_clear_goes_right_then_left_stopping_after_a_jar_and_passing_air_walls()
    {
        using var rig = new PieceRig(null, null, 50, 50);
        var pieces = Enumerable.Range(0, 9).Select(x => rig.Plain(x, 4, x % 2)).ToArray();
        pieces[6].jewel.Type = JewelObj.Type.Guanzi;
        pieces[6].jewel.JewelLife = 5;
        EngineObject.DestroyImmediate(pieces[2].GameObject);
        rig.Rig.Cell(2, 4).cell.Type = CellObj.CellType.Airwall;
        // Both flags start opposite to their expected end values, so the last two asserts prove
        // that the clear itself sets them.
        rig.Gc.drop!.Enabled = false;
        rig.Gc.Is_Combination = true;
        var hit = rig.Gc.Clears.PDestroyRow(4, 4, 1, false, false, false, 0, true);
        // From x = 4 the clear takes 5 and the jar at 6, which stops it before 7 and drops from
        // life 5 to 4. Going left it takes 3, passes the empty air wall at 2 and takes 1 and 0.
        Assert.Equal([4, 5, 6, 3, 1, 0], hit.Select(go => Array.FindIndex(pieces, p => p.GameObject == go)));
        Assert.False(pieces[7].GameObject.IsDestroyed);
        Assert.Equal(4, pieces[6].jewel.JewelLife);
        Assert.False(rig.Gc.Is_Combination);
        Assert.True(rig.Gc.drop.Enabled);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void A_colour_magic_clears_its_colour_handing_on_its_power_and_pays_after_the_win(bool six, int gold)
    {
        using var rig = new PieceRig(null, null, 50, 50);
        rig.Gc.isWin = true;
        var magic = rig.Put(4, 4, six ? 78 : 51);
        var same = new[] { rig.Plain(0, 0, 2), rig.Plain(8, 8, 2) };
        var other = rig.Plain(4, 5, 3);
        if (six) rig.Gc.Clears.SixDestroyTypeFunc(2, magic.GameObject, 2, new());
        else rig.Gc.Clears.DestroyTypeFunc(2, magic.GameObject, 2, new());
        Assert.All(same, p => Assert.True(p.GameObject.IsDestroyed));
        Assert.False(other.GameObject.IsDestroyed);
        Assert.True(magic.GameObject.IsDestroyed);
        Assert.Equal(gold + 2, rig.Gc.GoldGet);
        Assert.False(rig.Gc.Is_MagicOrSixPlay);
    }
}
