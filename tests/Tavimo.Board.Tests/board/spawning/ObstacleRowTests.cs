/*
 * Checks what the spawner makes from each obstacle code: its record, look, touch state and the
 * extra objects attached to it. The Obstacles table drives one test for the common properties, and
 * separate tests cover the obstacles with more parts: owl, mouse, thief, the a-to-b pair and the
 * magic box. Entry turns a token into a map entry through the real map reader, so tokens with
 * fields, such as those of the magic box, are parsed as they would be in a level. The pieces are
 * then made by ObstacleInstantiate, or by the rig's Put when the code alone is enough.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ObstacleRowTests
{
    /// <summary>What an obstacle code makes; the render look is the template's "0" where the row sets none.</summary>
    public sealed record Obstacle(Kind Kind, int Life, int Colour, int Power, string Render, bool Shown = true, bool TouchOff = false);

    /// <summary>
    /// Colour 99 stands for no colour. The chain boxes from 831 run in fives per colour, as the
    /// rows show: 856 - 831 = 25 gives colour 25 / 5 = 5, life 25 % 5 + 1 = 1 and look 856 - 830 =
    /// 26. The balloons from 154 take code - 154 as colour, while 161 draws it, which is why that
    /// code has rows with a draw.
    /// </summary>
    public static TheoryData<string, int, Obstacle> Obstacles => new()
    {
        // token, draw (−1 none), expected
        { "15", -1, new(Kind.Ice, 1, 99, 0, "Ice1") },
        { "14", -1, new(Kind.Ice, 2, 99, 0, "Ice2") },
        { "26", -1, new(Kind.Ice, 3, 99, 0, "Ice3") },
        { "27", -1, new(Kind.Ice, 4, 99, 0, "Ice4") },
        { "28", -1, new(Kind.Ice, 5, 99, 0, "Ice5") },
        { "9", -1, new(Kind.Iron, 1, 99, 0, "Iron", TouchOff: true) },
        { "12", -1, new(Kind.Mouse, 3, 99, 0, "0", Shown: false) },
        { "209", -1, new(Kind.Thief, 1, 99, 0, "0", Shown: false, TouchOff: true) },
        { "13", -1, new(Kind.Fall, 1, 99, 0, "Gold") },
        { "199", -1, new(Kind.Fall_B, 1, 99, 0, "Gold") },
        { "29", -1, new(Kind.Jewel, 1, 99, 0, "0") },
        { "99", -1, new(Kind.Honey_egg, 1, 99, 0, "honey_egg1") },
        { "70", -1, new(Kind.Honey_egg, 2, 99, 0, "honey_egg2") },
        { "174", -1, new(Kind.Honey_egg, 3, 99, 0, "honey_egg3") },
        { "152", -1, new(Kind.SaltSoda, 1, 99, 0, "SaltSoda1") },
        { "175", -1, new(Kind.SaltSoda, 2, 99, 0, "SaltSoda2") },
        { "153", -1, new(Kind.Pot, 1, 99, 0, "Guo") },
        { "154", -1, new(Kind.Qiqiu, 1, 0, 0, "qiqiu0") },
        { "160", -1, new(Kind.Qiqiu, 1, 6, 0, "qiqiu6") },
        { "161", 0, new(Kind.Qiqiu, 1, 0, 0, "qiqiu0") },
        { "161", 99, new(Kind.Qiqiu, 1, 7, 0, "qiqiu7") },
        { "163", -1, new(Kind.Pinggai, 1, 1, 0, "Pinggai1") },
        { "165", -1, new(Kind.Pinggai, 1, 3, 0, "Pinggai3") },
        { "166", -1, new(Kind.Foam, 1, 99, 0, "Foam") },
        { "169", -1, new(Kind.Yaoshi, 1, 99, 0, "key") },
        { "176", -1, new(Kind.Guanzi, 1, 99, 0, "Guanzi1") },
        { "200", -1, new(Kind.ChainBox_B, 3, 99, 0, "ChainBox_B3") },
        { "202", -1, new(Kind.ChainBox_B, 1, 99, 0, "ChainBox_B1") },
        { "203", -1, new(Kind.JamBottle, 1, 99, 0, "JamBottle1") },
        { "204", -1, new(Kind.JamBottle, 2, 99, 0, "JamBottle2") },
        { "205", -1, new(Kind.A_To_B_Satrt, 1, 99, 0, "A_To_B_Satrt", TouchOff: true) },
        { "206", -1, new(Kind.A_To_B_End, 1, 99, 0, "A_To_B_End", TouchOff: true) },
        { "830_3_2_a_0:50,1:50_30:50,33:50", -1, new(Kind.MagicBox, 1, 99, 0, "MagicBox1", Shown: false) },
        { "830_4_1_b_0:100_30:100", -1, new(Kind.MagicBox, 1, 99, 0, "MagicBox2", Shown: false) },
        { "831", -1, new(Kind.ChainBox, 1, 0, 0, "ChainBox1") },
        { "833", -1, new(Kind.ChainBox, 3, 0, 0, "ChainBox3") },
        { "856", -1, new(Kind.ChainBox, 1, 5, 0, "ChainBox26") },
        { "860", -1, new(Kind.ChainBox, 5, 5, 0, "ChainBox30") },
        { "167_2_0", -1, new(Kind.Shaoping, 1, 99, 0, "0", Shown: false) },
        { "168_2_0", -1, new(Kind.Basket, 1, 99, 0, "0", Shown: false) },
        { "172_2_0", -1, new(Kind.Fangxiang, 1, 99, 0, "0", Shown: false) },
    };

    [Theory]
    [MemberData(nameof(Obstacles))]
    public void Each_obstacle_code_makes_its_obstacle(string token, int draw, Obstacle expected)
    {
        // A draw of -1 leaves the script empty, since the code itself decides the piece.
        using var rig = new PieceRig(random: new ScriptedRandom(draw < 0 ? [] : [draw]), weights: PieceCodeTests.EightColours);
        using var log = new LogCapture();
        var piece = rig.Spawner.ObstacleInstantiate(4, 2, Entry(token), false, Vector2.Zero, true)!.GetComponent<JewelObj>()!;
        var j = piece.jewel;
        Assert.Equal((expected.Kind, expected.Life, expected.Colour, expected.Power), (j.Type, j.JewelLife, j.JewelType, j.JewelPower));
        Assert.Equal(expected.Render, piece.render!.materials[0]!.Name);
        // Checked in the hierarchy and not on the object alone, so a render hidden through its
        // parent counts as hidden too.
        Assert.Equal(expected.Shown, piece.render.GameObject.ActiveInHierarchy);
        Assert.Equal(!expected.TouchOff, piece.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.Equal(new Vector2(4, 2), j.JewelPosition);
        // A code without a row in the spawner would still yield a piece, so the log is what tells
        // a known code from a fallback.
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("unknown piece code"));
        Assert.Empty(log.Errors);
        // A placeholder that is not its object's start cell builds nothing.
        Assert.Empty(rig.Gc.ShaopingList.Concat(rig.Gc.BasketList).Concat(rig.Gc.FangxiangList));
    }

    [Fact]
    public void The_owl_the_mouse_and_the_thief_stand_in_for_the_piece_which_hides_its_picture()
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        var owl = rig.Put(1, 1, 11);
        var figure = owl.Transform.Find("Blue_Owl2(Clone)")!;
        // The small negative z sets the figure slightly apart in depth from the piece it stands
        // on.
        Assert.Equal((new Vector3(0, 0, -0.001f), new Vector3(1.05f, 1.04f, 1)), (figure.LocalPosition, figure.LocalScale));
        // Child 0 carries the ordinary picture; it must be off, or it would be drawn together with
        // the figure.
        Assert.False(owl.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal((Kind.Monster, 99, "Owl"), (owl.jewel.Type, owl.jewel.JewelType, owl.render!.materials[0]!.Name));
        Assert.False(owl.GetComponent<BoxCollider2D>()!.Enabled);
        var mouse = rig.Put(2, 1, 12);
        Assert.NotNull(mouse.Transform.Find("Laoshu(Clone)"));
        Assert.False(mouse.Transform.GetChild(0).GameObject.ActiveSelf);
        // The thief's figure is its child 2, where its turn finds the controller of its actions.
        var thief = rig.Put(3, 1, JewelSpawner.ThiefCode);
        Assert.NotNull(thief.Transform.GetChild(2).GetComponent<ThiefCtrl>());
        Assert.False(thief.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void An_a_to_b_start_carries_one_charge_record_and_both_ends_are_listed()
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        var start = rig.Put(1, 1, 205);
        var end = rig.Put(5, 1, 206);
        // Single also fails on a second component, so the start may not be given its charge record
        // twice.
        var mover = Assert.Single(start.GameObject.GetComponents<AToBObj>());
        Assert.Equal((0, 3, false), (mover.cashTimes, mover.MaxCount, mover.has_move));
        // The start is offset in depth by 0.01; the comparison rounds to five places because the
        // position is a float.
        Assert.Equal(-0.01f, start.Transform.LocalPosition.Z, 5);
        Assert.Equal([start], rig.Gc.A_To_B_Strat);
        Assert.Equal([end], rig.Gc.A_To_B_End);
    }

    /// <summary>
    /// After 830 the token gives the number of moves, the count, a letter for the starting side and
    /// the two tables of code and weight. So 830_5_1_A_0:100_30:100 means 5 moves, count 1, side 2,
    /// table A with code 0 and table B with code 30; the letter a starts on side 1.
    /// </summary>
    [Theory]
    [InlineData("830_3_2_a_0:50,1:50_30:50,33:50", 1, 3, 2, "0:50 1:50", "30:50 33:50", "Normal1")]
    [InlineData("830_5_1_A_0:100_30:100", 2, 5, 1, "0:100", "30:100", "Normal2")]
    public void A_magic_box_is_fitted_from_its_token(string token, int status, int moves, int count, string a, string b, string shown)
    {
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        using var log = new LogCapture();
        var piece = rig.Spawner.ObstacleInstantiate(3, 3, Entry(token), false, Vector2.Zero, true)!.GetComponent<JewelObj>()!;
        var box = piece.GetComponent<MagicBoxObj>()!;
        // Times starts equal to MaxChangeTimes, so a new box has its full number of moves ahead of
        // it.
        Assert.Equal((status, moves, moves, count), (box.status, box.MaxChangeTimes, box.Times, box.Count));
        Assert.Equal((a, b), (Rows(box.A_type), Rows(box.B_type)));
        var visual = piece.Transform.Find("effect_box(Clone)")!;
        Assert.Equal((Vector3.Zero, new Vector3(1.1f)), (visual.LocalPosition, visual.LocalScale));
        // The box must hold the effect component of its own visual, as the box reaches its two
        // pictures through that reference.
        Assert.Same(visual.GetComponent<Effect_BoxObj>(), box._effectbox);
        // Joining the names of the active pictures checks both at once: if the two were on, the
        // text would be "Normal1 Normal2".
        Assert.Equal(shown, string.Join(" ", new[] { box._effectbox!.Normal1!, box._effectbox.Normal2! }.Where(n => n.ActiveSelf).Select(n => n.Name)));
        Assert.Empty(log.Errors);
    }

    /// <summary>
    /// Without fields the box falls back to side 1, count 0 and two empty tables. It is still built
    /// with its look, and the error names the map and cell so that the level can be found.
    /// </summary>
    [Fact]
    public void A_magic_box_without_its_token_fields_is_logged_and_draws_nothing()
    {
        // A hat or a throw makes code 830 from the code alone; the map reader refuses a malformed token.
        using var rig = new PieceRig(weights: PieceCodeTests.EightColours);
        // The current level is set before the box is made because its name is expected in the
        // logged error.
        PLayerInfo.MapPlayer = new Plat { Level = 28, Name = "28" };
        using var log = new LogCapture();
        var piece = rig.Spawner.ObstacleInstantiate(2, 6, new TxtJewelObj { Type = 830 }, false, Vector2.Zero, true)!.GetComponent<JewelObj>()!;
        var box = piece.GetComponent<MagicBoxObj>()!;
        Assert.Equal((1, 0, 0, 0), (box.status, box.Count, box.A_type.Length, box.B_type.Length));
        Assert.Equal("MagicBox1", piece.render!.materials[0]!.Name);
        Assert.Single(log.Errors, e => e.Contains("map 28") && e.Contains("(2.0, 6.0)"));
    }

    /// <summary>A level-map piece token as the map reader reads it.</summary>
    internal static TxtJewelObj Entry(string token) => new MapTokens("map", "test", token).Piece(0);

    /// <summary>
    /// Writes a two-column table as text, {{0, 50}, {1, 50}} becoming "0:50 1:50", so that
    /// Assert.Equal compares contents and shows them on failure.
    /// </summary>
    private static string Rows(int[,] t) => string.Join(" ", Enumerable.Range(0, t.GetLength(0)).Select(i => $"{t[i, 0]}:{t[i, 1]}"));
}
