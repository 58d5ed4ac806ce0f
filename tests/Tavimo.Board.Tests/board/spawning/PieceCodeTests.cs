/*
 * Checks how a piece code becomes a piece: its record and look, its entry in the grids, and where
 * it stands on the main board or on a child map. The Codes table runs each code through
 * ObstacleInstantiate with scripted draws, and smaller tests cover the edges, such as code 999,
 * unknown codes, a colour without a material and destroyed pieces. The Placements table compares
 * random and coded pieces under one position rule. Map and EightColours are shared with the other
 * spawning tests, which build their boards and weights from them.
 */
using System.Numerics;
using Tavimo.Engine;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class PieceCodeTests
{
    /// <summary>Eight colours of 12 and the eighth of 16: a draw of 0 gives colour 0, 99 gives colour 7.</summary>
    internal static readonly int[] EightColours = [12, 12, 12, 12, 12, 12, 12, 16];

    /// <summary>
    /// Inactive children count too, so a hidden extra effect cannot slip past the check.
    /// </summary>
    private static int Count<T>(GameObject go) where T : class => go.GetComponentsInChildren<T>(includeInactive: true).Count;

    /// <summary>
    /// The search includes the object itself and every depth below it; names end in "(Clone)"
    /// because the effects are instantiated copies.
    /// </summary>
    private static int Named(GameObject go, string name) => go.GetComponentsInChildren<Transform>(true).Count(t => t.GameObject.Name == name);

    /// <summary>
    /// Powers 1 and 4 carry a glow, powers 2 and 3 a streak. Colour 7 has the look "99" whatever
    /// its power, whereas a bomb of another colour changes look: colour 0 goes from "0" to "1".
    /// Codes 7, 52 and 300 are unknown to this method and fall back to a plain piece of colour 0.
    /// </summary>
    public static TheoryData<int, int, Kind, int, int, int, string, int, int> Codes => new()
    {
        // code, draw, kind, colour, life, power, material, glows, streaks
        { 0, -1, Kind.Jewel, 0, 1, 0, "0", 0, 0 },
        { 6, -1, Kind.Jewel, 6, 1, 0, "30", 0, 0 },
        { 41, -1, Kind.Jewel, 3, 2, 1, "16", 1, 0 },
        { 40, -1, Kind.Jewel, 3, 1, 2, "15", 0, 1 },
        { 30, -1, Kind.Jewel, 0, 1, 3, "0", 0, 1 },
        { 31, -1, Kind.Jewel, 0, 1, 2, "0", 0, 1 },
        { 32, -1, Kind.Jewel, 0, 2, 1, "1", 1, 0 },
        { 50, -1, Kind.Jewel, 6, 2, 1, "31", 1, 0 },
        { 10, 0, Kind.Jewel, 0, 1, 0, "0", 0, 0 },
        { 10, 99, Kind.Jewel, 7, 1, 0, "99", 0, 0 },
        { 73, -1, Kind.SoapBubble, 2, 1, 0, "14", 0, 0 },
        { 79, 99, Kind.Jewel, 7, 1, 4, "99", 1, 0 },
        { 84, -1, Kind.Jewel, 4, 1, 4, "21", 1, 0 },
        { 149, 0, Kind.Jewel, 0, 2, 1, "1", 1, 0 },
        { 149, 99, Kind.Jewel, 7, 2, 1, "99", 1, 0 },
        { 150, 99, Kind.Jewel, 7, 1, 2, "99", 0, 1 },
        { 151, 0, Kind.Jewel, 0, 1, 3, "0", 0, 1 },
        { 162, -1, Kind.Jewel, 7, 1, 0, "99", 0, 0 },
        { 51, -1, Kind.Jewel, 8, 1, 8, "35", 0, 0 },
        { 78, -1, Kind.Jewel, 9, 1, 9, "36", 0, 0 },
        { 52, -1, Kind.Jewel, 0, 1, 0, "0", 0, 0 },
        { 7, -1, Kind.Jewel, 0, 1, 0, "0", 0, 0 },
        { 300, -1, Kind.Jewel, 0, 1, 0, "0", 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Codes))]
    public void Each_code_makes_its_piece(int code, int draw, Kind kind, int colour, int life, int power, string material, int glows, int streaks)
    {
        using var rig = new PieceRig(random: new ScriptedRandom(draw < 0 ? [] : [draw]), weights: EightColours);
        using var log = new LogCapture();
        var go = rig.Spawner.ObstacleInstantiate(4, 2, new TxtJewelObj { Type = code }, false, Vector2.Zero, true)!;
        var piece = go.GetComponent<JewelObj>()!;
        var j = piece.jewel;
        // The piece keeps the code it was made from in txtId, even when the code was unknown and
        // the record is that of a plain piece.
        Assert.Equal((kind, colour, life, power, code), (j.Type, j.JewelType, j.JewelLife, j.JewelPower, piece.txtId));
        Assert.Equal(material, piece.render!.materials[0]!.Name);
        Assert.Equal(code == 10, j.is_random);
        // The glow object and its animation component must come in equal number, one each or none.
        Assert.Equal((glows, glows), (Named(go, "NoteActive_Lv_1(Clone)"), Count<JewelBoomAni>(go)));
        Assert.Equal(streaks, Named(go, "RibbonRing(Clone)"));
        Assert.Equal((go, piece), (rig.Spawner.JewelGrib[4, 2], rig.Spawner.JewelGribScript[4, 2]));
        // ObjTmp and JewelScript name the piece made last, so they must agree with the cell just
        // filled.
        Assert.Equal((go, piece), (rig.Spawner.ObjTmp, rig.Spawner.JewelScript));
        Assert.Equal(new Vector2(4, 2), j.JewelPosition);
        var firstChild = go.Transform.GetChild(0).LocalScale;
        // The colour magics 51 and 78 set their own scale on child 0; the others keep the
        // template's 0.1.
        Assert.Equal(code switch { 51 => new Vector3(0.85f, 0.85f, 1), 78 => Vector3.One, _ => new Vector3(0.1f) }, firstChild);
        Assert.Equal(code == 78 ? new Vector3(0.9f, 0.9f, 1) : Vector3.One, go.Transform.LocalScale);
        // An unknown code is logged once and still gives a usable piece, so the log line is the
        // only sign of it.
        bool known = code is not (7 or 52 or 300);
        Assert.Equal(known ? 0 : 1, log.Lines.Count(l => l == $"unknown piece code {code} at (4, 2)"));
        Assert.Empty(log.Errors);
    }

    [Fact]
    public void Small_bombs_hide_the_first_child_of_their_glow_and_bombs_do_not()
    {
        using var rig = new PieceRig(weights: EightColours);
        var small = rig.Put(1, 1, 84).Transform.Find("render/NoteActive_Lv_1(Clone)")!;
        var bomb = rig.Put(2, 1, 41).Transform.Find("render/NoteActive_Lv_1(Clone)")!;
        // The difference lies only in child 0 of the glow: off for power 4, code 84, and on for
        // power 1, code 41.
        Assert.Equal((false, true), (small.GetChild(0).GameObject.ActiveSelf, small.GetChild(1).GameObject.ActiveSelf));
        Assert.Equal((true, true), (bomb.GetChild(0).GameObject.ActiveSelf, bomb.GetChild(1).GameObject.ActiveSelf));
    }

    [Fact]
    public void A_drawn_colour_without_a_material_is_logged_and_the_piece_keeps_its_look()
    {
        using var rig = new PieceRig();
        // With colour 8 as the only entry at weight 100, each draw gives a colour that has no
        // plain material.
        rig.Gc.JewelTypeList = [8];
        rig.Gc.JewelTypeProportion = [100];
        using var log = new LogCapture();
        var piece = rig.Put(1, 1, 10);
        // The record takes the drawn colour although the look stays the template's, so the two can
        // differ after this error.
        Assert.Equal((8, "0"), (piece.jewel.JewelType, piece.render!.materials[0]!.Name));
        Assert.Single(log.Errors, e => e.Contains("no material for colour 8"));
    }

    [Fact]
    public void Code_999_makes_nothing_and_touches_nothing()
    {
        using var rig = new PieceRig(weights: EightColours);
        var before = rig.Put(3, 3, 2);
        // A default entry has code 999. Both calls return null before they touch the shared
        // fields, so the piece placed earlier remains the one made last and keeps its cell.
        Assert.Null(rig.Spawner.ObstacleInstantiate(3, 3, new TxtJewelObj(), false, Vector2.Zero, true));
        Assert.Null(rig.Spawner.ChildObstacleInstantiate(3, 3, new TxtJewelObj(), 0, true));
        Assert.Same(before, rig.Spawner.JewelScript);
        Assert.Same(before.GameObject, rig.Spawner.ObjTmp);
        Assert.Equal((before.GameObject, before), (rig.Spawner.JewelGrib[3, 3], rig.Spawner.JewelGribScript[3, 3]));
    }

    [Fact]
    public void An_unknown_code_is_logged_once_per_build()
    {
        using var rig = new PieceRig(weights: EightColours);
        using var log = new LogCapture();
        rig.Put(0, 0, 300);
        rig.Put(1, 0, 300);
        // Starting a map build resets the record of reported codes, so 300 is logged again at (0,
        // 0) but not at (5, 5), just as the second Put above was silent. The cells of code 7 add
        // no line, because a map build turns them into random pieces before the code lookup.
        rig.Spawner.JewelMapCreate(Map((0, 0, 300), (5, 5, 300)), false, Vector2.Zero);
        Assert.Equal(["unknown piece code 300 at (0, 0)", "unknown piece code 300 at (0, 0)"], log.Lines.Where(l => l.StartsWith("unknown")));
    }

    [Fact]
    public void Without_the_grids_a_piece_is_made_but_not_entered_nor_listed()
    {
        using var rig = new PieceRig(weights: EightColours);
        // The last argument decides whether the piece enters the grids; its own record gets the
        // position either way.
        var go = rig.Spawner.ObstacleInstantiate(2, 2, new TxtJewelObj { Type = 10 }, false, Vector2.Zero, false)!;
        Assert.Null(rig.Spawner.JewelGribScript[2, 2]);
        Assert.Equal(new Vector2(2, 2), go.GetComponent<JewelObj>()!.jewel.JewelPosition);
    }

    [Fact]
    public void Each_piece_owns_its_record()
    {
        using var rig = new PieceRig(weights: EightColours);
        var a = rig.Put(0, 0, 1);
        var b = rig.Put(1, 0, 2);
        Assert.NotSame(a.jewel, b.jewel);
        // The template must not share its record either, or changing one piece would alter those
        // made after it; its colour staying 0 shows that nothing was written back.
        Assert.NotSame(rig.Spawner.JewelObject!.GetComponent<JewelObj>()!.jewel, a.jewel);
        Assert.Equal(0, rig.Spawner.JewelObject!.GetComponent<JewelObj>()!.jewel.JewelType);
    }

    [Fact]
    public void A_destroyed_piece_reads_as_empty_in_both_grids_in_the_same_frame()
    {
        using var rig = new PieceRig(weights: EightColours);
        for (int x = 0; x < 3; x++) rig.Plain(x, 0, 5);
        // No frame runs after this, so the checks below see a piece whose destruction is only
        // requested; the grids still hold the reference and rely on IsAlive to read it as empty.
        EngineObject.Destroy(rig.At(1, 0)!.GameObject);
        Assert.False(rig.Spawner.JewelGrib[1, 0].IsAlive());
        Assert.False(rig.Spawner.JewelGribScript[1, 0].IsAlive());
        var region = new List<Vector2>();
        rig.Gc.GetSameTypeJewelPos(5, Vector2.Zero, region, false);
        // The middle of three equal pieces is gone, so the search from (0, 0) stops there and does
        // not reach (2, 0).
        Assert.Equal([Vector2.Zero], region);
        Assert.Empty(rig.At(0, 0)!.GetRight(Vector2.Zero, 5, false));
    }

    /// <summary>
    /// Outside a puzzle map a piece is shifted left by 11 for each child map not yet passed: 3 maps
    /// with 1 passed give 4 - 11 * 2 = -18. A retry ignores this and uses the given position, and a
    /// puzzle map uses the cell itself. The recorded cell stays (x, y) throughout.
    /// </summary>
    public static TheoryData<bool, int, int, bool, bool, int, int, Vector3> Placements => new()
    {
        // random piece, child maps, passed, retry, puzzle, x, y, local position
        { false, 3, 1, false, false, 4, 2, new Vector3(-18, 2, 0) },
        { true, 3, 1, false, false, 4, 2, new Vector3(-18, 2, 0) },
        { false, 2, 0, false, false, 3, 4, new Vector3(-19, 4, 0) },
        { true, 3, 1, false, false, 3, 4, new Vector3(-19, 4, 0) },
        { false, 0, 0, false, false, 5, 6, new Vector3(5, 6, 0) },
        { false, 0, 0, true, false, 5, 6, new Vector3(4, 4.5f, 0) },
        { true, 2, 0, true, false, 0, 8, new Vector3(4, 4.5f, 0) },
        { false, 3, 1, false, true, 4, 2, new Vector3(4, 2, 0) },
        { true, 3, 1, false, true, 7, 1, new Vector3(7, 1, 0) },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void Pieces_stand_by_the_map_placement_rule(bool random, int childMaps, int passed, bool retry, bool puzzle, int x, int y, Vector3 at)
    {
        using var rig = new PieceRig(weights: EightColours);
        (rig.Gc.ChildMapCount, rig.Gc.PassMapCount, rig.Gc.is_JiemiMap) = (childMaps, passed, puzzle);
        var pos = new Vector2(4, 4.5f);
        var go = random ? rig.Spawner.RJewelInstantiate(x, y, retry, pos) : rig.Spawner.ObstacleInstantiate(x, y, new TxtJewelObj { Type = 3 }, retry, pos, true)!;
        Assert.Equal(at, go.Transform.LocalPosition);
        Assert.Equal(new Vector2(x, y), go.GetComponent<JewelObj>()!.jewel.JewelPosition);
    }

    /// <summary>
    /// With three child maps, number 2 stands unshifted and each lower number lies 11 further left:
    /// number 1 gives 4 - 11 = -7 and number 0 gives 4 - 22 = -18. In the puzzle row the map
    /// location (2, 0) moves the piece 22 left and 22 up.
    /// </summary>
    [Theory]
    [InlineData(2, false, 4, 2)]
    [InlineData(1, false, -7, 2)]
    [InlineData(0, false, -18, 2)]
    [InlineData(0, true, -18, 24)]
    public void A_child_map_piece_stands_by_its_map_and_enters_its_grids(int num, bool puzzle, float x, float y)
    {
        using var rig = new PieceRig(weights: EightColours);
        rig.Gc.ChildMapCount = 3;
        // Each child map gets grids of its own; sharing one pair would let the check on number num
        // pass for a piece entered in the wrong map.
        rig.Gc.ChildMapList = Enumerable.Range(0, 3).Select(_ => (ChildMap?)new ChildMap { JewelGrib = new GameObject?[9, 9], JewelGribScript = new JewelObj?[9, 9] }).ToList();
        (rig.Gc.is_JiemiMap, rig.Gc.MapLocation) = (puzzle, new Vector2(2, 0));
        var go = rig.Spawner.ChildObstacleInstantiate(4, 2, new TxtJewelObj { Type = 33 }, num, true)!;
        Assert.Equal(new Vector3(x, y, 0), go.Transform.LocalPosition);
        Assert.Same(go, rig.Gc.ChildMapList[num]!.JewelGrib![4, 2]);
        // Code 33 reads as on the main board: (33 - 30) / 3 = 1 for the colour, and remainder 0
        // for power 3.
        Assert.Equal((1, 3), (go.GetComponent<JewelObj>()!.jewel.JewelType, go.GetComponent<JewelObj>()!.jewel.JewelPower));
        // The main grid must stay empty at the same cell, since a child map piece belongs to its
        // own map only.
        Assert.Null(rig.Spawner.JewelGribScript[4, 2]);
        var alone = rig.Spawner.ChildObstacleInstantiate(5, 2, new TxtJewelObj { Type = 10 }, num, false)!.GetComponent<JewelObj>()!;
        Assert.InRange(alone.jewel.JewelType, 0, 7);
        Assert.Null(rig.Gc.ChildMapList[num]!.JewelGrib![5, 2]);
    }

    /// <summary>A piece map of code 7 with the listed codes.</summary>
    internal static TxtJewelObj[,] Map(params (int x, int y, int code)[] codes)
    {
        var map = new TxtJewelObj[9, 9];
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                map[x, y] = new TxtJewelObj { Type = 7 };
        // The listed codes are written after the fill, so they replace code 7, and for a cell
        // listed twice the last one counts.
        foreach (var (x, y, code) in codes) map[x, y] = new TxtJewelObj { Type = code };
        return map;
    }
}
