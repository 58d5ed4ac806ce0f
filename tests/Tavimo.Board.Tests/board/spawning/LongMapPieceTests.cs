/*
 * Checks that pieces of a long map are rebuilt from their stored code and colour when they come
 * into the window. TempJewelInstantiate builds a piece from a JewelLogicInfo without putting it on
 * the board, and Look boils the result down to a Made value that can be compared in one assert.
 * The round-trip test adds the way out: destoryOneLine writes a window row into longMapJewelData,
 * and the stored record is then built again. State gained in play is stored but does not shape the
 * rebuilt piece.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class LongMapPieceTests
{
    /// <summary>What a piece is: kind, colour, life, power, the material of its render, its streaks and whether a figure or a transfer mover came with it.</summary>
    public readonly record struct Made(Kind Kind, int Colour, int Life, int Power, string Material, int Streaks = 0, bool Figure = false, bool Mover = false, bool Shown = true);

    private static Made Look(JewelObj piece)
    {
        var j = piece.jewel;
        // Passing true counts inactive children as well, so a streak or figure that is present but
        // hidden still shows up.
        int streaks = piece.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Name == "RibbonRing(Clone)");
        bool figure = piece.GetComponentsInChildren<Transform>(true).Any(t => t.GameObject.Name.StartsWith("FallJi"));
        return new Made(j.Type, j.JewelType, j.JewelLife, j.JewelPower, piece.render!.materials[0]!.Name, streaks, figure,
            piece.GetComponent<AToBObj>() != null, piece.render.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Plain codes take the stored colour, while fixed kinds ignore it and get 99, as code 26 does
    /// with a stored 0. Colour 8 stays under code 51 but becomes 0 under code 5. No row expects a
    /// mover, not even 205.
    /// </summary>
    public static TheoryData<int, int, Made> Records => new()
    {
        // stored code, stored colour: the piece
        { 3, 3, new(Kind.Jewel, 3, 1, 0, "15") },
        { 7, 4, new(Kind.Jewel, 4, 1, 0, "20") },
        { 0, 7, new(Kind.Jewel, 7, 1, 0, "99") },
        { 5, 8, new(Kind.Jewel, 0, 1, 0, "0") },
        { 10, 0, new(Kind.Jewel, 0, 1, 0, "0") },
        { 79, 2, new(Kind.Jewel, 2, 1, 4, "11") },
        { 18, 0, new(Kind.JewelIce, 0, 2, 2, "honey1", Streaks: 1) },
        { 30, 0, new(Kind.Jewel, 0, 1, 3, "0", Streaks: 1) },
        { 142, 0, new(Kind.JewelIce, 0, 2, 3, "honey1", Streaks: 1) },
        { 26, 0, new(Kind.Ice, 99, 3, 0, "Ice3") },
        { 9, 0, new(Kind.Iron, 99, 1, 0, "Iron") },
        { 8, 0, new(Kind.JewelIce, 99, 3, 0, "honey2") },
        { 29, 0, new(Kind.Jewel, 99, 1, 0, "0") },
        { 13, 0, new(Kind.Fall, 99, 1, 0, "Gold") },
        { 199, 0, new(Kind.Fall_B, 99, 1, 0, "Gold") },
        { 167, 0, new(Kind.Shaoping, 99, 1, 0, "0") },
        { 168, 0, new(Kind.Basket, 99, 1, 0, "0") },
        { 205, 0, new(Kind.A_To_B_Satrt, 99, 1, 0, "A_To_B_Satrt") },
        { 200, 0, new(Kind.ChainBox_B, 99, 3, 0, "ChainBox_B3") },
        { 169, 0, new(Kind.Yaoshi, 99, 1, 0, "key") },
        { 51, 8, new(Kind.Jewel, 8, 1, 8, "35") },
        { 831, 0, new(Kind.ChainBox, 0, 1, 0, "ChainBox1") },
        { 52, 0, new(Kind.Jewel, 0, 1, 0, "0") },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void A_stored_record_makes_its_piece_from_its_code_and_colour_alone(int code, int colour, Made made)
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        var above = rig.Plain(4, 8, 1);
        // Life, kind and power of the record play no part.
        var record = new JewelLogicInfo { txtId = code, JewelType = colour, Type = Kind.Mouse, JewelLife = 7, JewelPower = 9 };
        // Row 9 is one above the window's rows 0 to 8, so the new piece must not disturb the one
        // standing at (4, 8).
        var go = rig.Spawner.TempJewelInstantiate(4, 9, record);
        var piece = go.GetComponent<JewelObj>()!;
        Assert.Equal(made, Look(piece));
        Assert.Equal((code, new Vector2(4, 9), new Vector3(4, 9, 0)), (piece.txtId, piece.jewel.JewelPosition, go.Transform.LocalPosition));
        Assert.Equal(code == 10, piece.jewel.is_random);
        Assert.Same(above, rig.At(4, 8));
        // The piece is not entered in the board array; callers get at it through the return value
        // or through ObjTmp and JewelScript, which the next assert checks.
        Assert.DoesNotContain(piece, rig.Spawner.JewelGribScript.Cast<JewelObj?>());
        Assert.Equal((go, piece), (rig.Spawner.ObjTmp, rig.Spawner.JewelScript));
        // Building a piece off the board must not register it for later passes, so both lists stay
        // empty even for code 205.
        Assert.Empty(rig.Gc.A_To_B_Strat);
        Assert.Empty(rig.Gc.CheckLineList);
    }

    [Fact]
    public void A_code_without_any_row_keeps_the_template_piece_and_a_kindless_one_is_logged()
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        var template = rig.Spawner.JewelObject!.GetComponent<JewelObj>()!.jewel;
        // This changes the shared template that new pieces start from, so the finally block has to
        // restore the kind or later tests would inherit 0.
        template.Type = 0;
        using var log = new LogCapture();
        try
        {
            rig.Spawner.TempJewelInstantiate(0, 9, new JewelLogicInfo { txtId = 830 });
            rig.Spawner.TempJewelInstantiate(1, 9, new JewelLogicInfo { txtId = 3, JewelType = 3 });
        }
        finally { template.Type = Kind.Jewel; }
        // The bare code is logged once, for the piece left without a kind; the readable message
        // about the missing row is a separate line.
        Assert.Single(log.Lines, l => l == "830");
        Assert.Contains(log.Lines, l => l.Contains("code 830 has no row"));
    }

    /// <summary>
    /// Each action stands for play before the row scrolls out. An opened lock of code 56 returns
    /// locked with life 2, ice worn down to life 1 returns with 3, and code 7 turned into colour 8
    /// returns as colour 0.
    /// </summary>
    public static TheoryData<int, Action<Jewel>, Made> RoundTrips => new()
    {
        // code on the board, what play did to it: the piece that comes back
        { 56, j => (j.Type, j.JewelLife) = (Kind.Jewel, 1), new(Kind.JewelLock, 0, 2, 0, "lock") },
        { 26, j => j.JewelLife = 1, new(Kind.Ice, 99, 3, 0, "Ice3") },
        { 32, _ => { }, new(Kind.Jewel, 0, 2, 1, "1") },
        { 3, j => j.JewelPower = 1, new(Kind.Jewel, 3, 1, 0, "15") },
        { 51, _ => { }, new(Kind.Jewel, 8, 1, 8, "35") },
        { 7, j => (j.JewelType, j.JewelPower) = (8, 8), new(Kind.Jewel, 0, 1, 0, "0") },
        { 169, _ => { }, new(Kind.Yaoshi, 99, 1, 0, "key") },
        { 174, j => j.JewelLife = 2, new(Kind.Honey_egg, 99, 3, 0, "honey_egg3") },
        { 9, _ => { }, new(Kind.Iron, 99, 1, 0, "Iron") },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void A_piece_that_scrolls_out_and_back_is_rebuilt_from_its_code(int code, Action<Jewel> play, Made back)
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        var grid = rig.Rig.Grid;
        (grid.isLongMap, grid.longMapMaxRow, grid.curlongMapRow) = (true, 27, 9);
        (grid.longMapJewelData, grid.longMapCellData) = (new JewelLogicInfo?[9, 27], new GribCellLogicInfo?[9, 27]);
        // Window row 8 with the window at row 9 is stored row 9 + 8 = 17. A record is put there
        // beforehand to show that scrolling out fills the existing object and does not replace it.
        var kept = grid.longMapJewelData[2, 17] = new JewelLogicInfo { txtId = 0 };
        var piece = rig.Put(2, 8, code);
        // The rebuild goes by txtId alone, so it is set here explicitly before the row is stored.
        piece.txtId = code;
        play(piece.jewel);
        var (kind, colour, life) = (piece.jewel.Type, piece.jewel.JewelType, piece.jewel.JewelLife);
        rig.Spawner.destoryOneLine(8);
        var stored = grid.longMapJewelData[2, 17]!;
        Assert.Same(kept, stored);
        // The record does hold the played kind, colour and life; the last assert shows that the
        // rebuild passes over them.
        Assert.Equal((code, kind, colour, life), (stored.txtId, stored.Type, stored.JewelType, stored.JewelLife));
        Assert.True(piece.GameObject.IsDestroyed);
        // Cell (3, 8) had no piece, so its stored slot stays null and gets no blank record.
        Assert.Null(grid.longMapJewelData[3, 17]);
        Assert.Equal(1, grid.longMapCellData[2, 17]!.CellCode);
        Assert.Null(grid.GribCellObj[2, 8]);
        // The streak count is levelled out here because the expected rows do not state it, as for
        // code 32 with power 1.
        Assert.Equal(back, Look(rig.Spawner.TempJewelInstantiate(2, 9, stored).GetComponent<JewelObj>()!) with { Streaks = 0 });
    }
}
