/*
 * Builds whole boards through the spawner and checks what must hold once a build has settled:
 * fresh grids, no ready match, a possible move or a logged cap, and touch limited to the guided
 * move. Matches searches a finished board with the controller's own region search and shape
 * fitting, and Golden gives the record expected for codes that fix their colour. One test loads
 * shipped level 46 through a scene; the others use PieceRig and call JewelMapCreate, or
 * RJewelInstantiate for single random pieces. Spawner, controller and current level are static, so
 * each test sets its level and flags before it builds.
 */
using System.Numerics;
using CsCheck;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.ui;
using Kind = Tavimo.JewelObj.Type;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MainBoardBuildTests
{
    /// <summary>Every piece that stands in a fitted match shape, by its cell.</summary>
    internal static List<Vector2> Matches(GameController gc)
    {
        var found = new List<Vector2>();
        var grid = JewelSpawner.spawn!.JewelGribScript;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                // Empty cells and colours above 7, such as the colour magics 8 and 9 or the
                // colourless 99, cannot start a match search.
                if (!grid[x, y].IsAlive() || grid[x, y]!.jewel.JewelType > 7) continue;
                var region = new List<Vector2>();
                // Collects the cells of the same colour that hang together with (x, y), the start
                // cell included.
                gc.GetSameTypeJewelPos(grid[x, y]!.jewel.JewelType, new Vector2(x, y), region, false);
                var shapes = new List<MatchingGraphInfo>();
                // Fewer than three pieces make no shape, so fitting is skipped; (-1, -1) lies off
                // the board and therefore names none of its cells.
                if (region.Count > 2) gc.MatchingGraph(region, shapes, new Vector2(-1, -1));
                // The cell counts as soon as its region yields one shape, so a non-empty result
                // means that the board was built with a match.
                if (shapes.Count > 0) found.Add(new Vector2(x, y));
            }
        return found;
    }

    /// <summary>
    /// Codes 30 to 50 run in threes per colour, the remainder choosing the power. Code 41 gives (41
    /// - 30) / 3 = 3 and remainder 2, so colour 3, life 2, power 1; code 40 has remainder 1, so
    /// life 1, power 2. Null means that the code does not fix the whole record, and the caller
    /// checks only a colour range and the power.
    /// </summary>
    private static (Kind kind, int colour, int life, int power)? Golden(int code) => code switch
    {
        >= 0 and <= 6 => (Kind.Jewel, code, 1, 0),
        >= 30 and <= 50 => (Kind.Jewel, (code - 30) / 3, (code - 30) % 3 == 2 ? 2 : 1, ((code - 30) % 3) switch { 0 => 3, 1 => 2, _ => 1 }),
        >= 71 and <= 77 => (Kind.SoapBubble, code - 71, 1, 0),
        >= 80 and <= 86 => (Kind.Jewel, code - 80, 1, 4),
        162 => (Kind.Jewel, 7, 1, 0),
        51 => (Kind.Jewel, 8, 1, 8),
        78 => (Kind.Jewel, 9, 1, 9),
        _ => null,
    };

    [Fact]
    public void The_showcase_level_builds_its_golden_board_with_no_match_and_a_move()
    {
        using var rig = new BoardRig();
        DataBaseLoad.Hub.mapAB = BoardRig.Shipped("map");
        // The trailing newline is trimmed first, or the split would add an empty last row.
        var pieces = File.ReadAllText(RepoContent.File("Bundles/Maps/map/46_p")).TrimEnd('\n').Split('\n').Select(l => l.Split('\t')).ToArray();
        rig.Host.Host.Scenes.LoadNow("Test");
        PLayerInfo.MapPlayer = new Plat { Level = 46, Name = "46" };
        PlayStandInScene.BuildBoard();
        var gc = GameController.action!;
        using var log = new LogCapture();
        rig.Host.Frame(75);
        var spawner = JewelSpawner.spawn!;
        Assert.False(spawner.isNew);
        Assert.Empty(log.Errors);
        Assert.Equal(20, gc.TemplateList.Count);
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                // The first row of the map file is the top of the board, so y = 8 reads row 0 and
                // y = 0 reads row 8.
                int code = int.Parse(pieces[8 - y][x]);
                var piece = spawner.JewelGribScript[x, y];
                // Code 999 marks a cell without a piece, and the two must agree in both
                // directions.
                Assert.Equal(code == 999, piece == null);
                if (piece == null) continue;
                Assert.Same(piece.GameObject, spawner.JewelGrib[x, y]);
                Assert.Equal(new Vector2(x, y), piece.jewel.JewelPosition);
                var j = piece.jewel;
                if (Golden(code) is { } golden) Assert.Equal(golden, (j.Type, j.JewelType, j.JewelLife, j.JewelPower));
                else
                {
                    Assert.InRange(j.JewelType, 0, 7);
                    // The codes left over by Golden draw their colour but still fix the power: 10
                    // and 7 give a plain piece, 79 gives 4, 149 gives 1 and 150 gives 2.
                    Assert.Equal(code switch { 10 or 7 => 0, 79 => 4, 149 => 1, 150 => 2, _ => 3 }, j.JewelPower);
                }
            }
        Assert.Empty(Matches(gc));
        // Despite its name, isNoMoreMove returns true when the board has a move; the field
        // isNomove reads the other way round.
        Assert.True(Supporter.sp!.isNoMoreMove());
    }

    [Fact]
    public void A_map_without_a_move_is_built_at_most_25_times_and_keeps_the_last_board()
    {
        var map = PieceCodeTests.Map();
        // Four lone pieces in the corners can never be brought together, so each build fails the
        // move check and the cap is reached.
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                map[x, y] = new TxtJewelObj { Type = (x, y) switch { (0, 0) => 0, (8, 0) => 1, (0, 8) => 2, (8, 8) => 3, _ => 999 } };
        using var rig = new PieceRig(weights: [50, 50]);
        PLayerInfo.MapPlayer = new Plat { Level = 9, Name = "corners" };
        var stale = rig.Put(4, 4, 2);
        // The old piece is entered in the controller's lists so that the test can see the build
        // empty them as well as destroy it.
        rig.Gc.CheckLineList.Add(stale.GameObject);
        rig.Gc.A_To_B_Strat.Add(stale);
        rig.Gc.A_To_B_End.Add(stale);
        (rig.Gc.is_limit, rig.Gc.LimitList) = (1, [new(0, 0), new(8, 0)]);
        using var log = new LogCapture();
        rig.Spawner.JewelMapCreate(map, false, Vector2.Zero);
        Assert.Single(log.Lines, l => l.Contains("map corners has no move after 25 builds"));
        var parent = rig.Spawner.JewelParent!.Transform;
        // Exactly the four corners remain alive, so the pieces of the builds before the last were
        // destroyed and not left under the parent.
        Assert.Equal(4, parent.Children.Count(c => c.GameObject.IsAlive()));
        Assert.False(stale.IsAlive());
        Assert.Empty(rig.Gc.CheckLineList);
        Assert.Empty(rig.Gc.A_To_B_Strat);
        Assert.Empty(rig.Gc.A_To_B_End);
        Assert.False(rig.Spawner.isNew);
        // (8, 0) is the second guided position; it must stay touchable on the board kept after the
        // last build.
        Assert.True(rig.At(8, 0)!.GetComponent<BoxCollider2D>()!.Enabled);
        Assert.True(Supporter.sp!.isNomove);
    }

    [Fact]
    public void Every_build_replaces_both_grids_and_destroys_the_old_pieces()
    {
        using var rig = new PieceRig(weights: [20, 20, 20, 20, 20]);
        var map = PieceCodeTests.Map((4, 4, 51));
        rig.Spawner.JewelMapCreate(map, false, Vector2.Zero);
        // ToList copies the references now, before the second build replaces the grid they are
        // read from.
        var first = rig.Spawner.JewelGribScript.Cast<JewelObj>().ToList();
        var grid = rig.Spawner.JewelGrib;
        rig.Spawner.JewelMapCreate(map, false, Vector2.Zero);
        Assert.NotSame(grid, rig.Spawner.JewelGrib);
        Assert.All(first, p => Assert.False(p.IsAlive()));
        Assert.All(rig.Spawner.JewelGribScript.Cast<JewelObj>(), p => Assert.True(p.IsAlive()));
    }

    [Fact]
    public void The_guided_move_leaves_only_its_two_pieces_touchable_on_the_final_board()
    {
        using var rig = new PieceRig(weights: [20, 20, 20, 20, 20]);
        (rig.Gc.is_limit, rig.Gc.LimitList) = (1, [new(3, 4), new(4, 4), new(5, 5), new(5, 6)]);
        rig.Spawner.JewelMapCreate(PieceCodeTests.Map(), false, Vector2.Zero);
        var on = new List<Vector2>();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (rig.At(x, y)!.GetComponent<BoxCollider2D>()!.Enabled) on.Add(new Vector2(x, y));
        // Only the first two of the four listed positions are open; the loop scans by column,
        // which fixes the order expected here.
        Assert.Equal([new Vector2(3, 4), new Vector2(4, 4)], on);
    }

    [Theory]
    [InlineData(1, "the guided move lists 1 positions")]
    [InlineData(0, "the guided move lists 0 positions")]
    [InlineData(2, "the guided move names (4.0, 4.0), which holds no piece")]
    public void A_guided_move_without_two_pieces_is_logged(int positions, string line)
    {
        using var rig = new PieceRig(weights: [20, 20, 20, 20, 20]);
        (rig.Gc.is_limit, rig.Gc.LimitList) = (1, new List<Vector2> { new(3, 4), new(4, 4) }[..positions]);
        using var log = new LogCapture();
        rig.Spawner.JewelMapCreate(PieceCodeTests.Map((4, 4, 999)), false, Vector2.Zero);
        Assert.Single(log.Errors, e => e.Contains(line));
        // A list that is too short leaves the whole board touchable, but two positions restrict
        // touch even when one of them holds no piece.
        Assert.Equal(positions < 2, rig.At(0, 0)!.GetComponent<BoxCollider2D>()!.Enabled);
    }

    public static TheoryData<int, bool, Kind, string> SoapPieces => new()
    {
        // colour drawn, a target kind of the level, kind, material
        { 2, true, Kind.SoapBubble, "14" },
        { 3, false, Kind.Jewel, "15" },
        { 7, true, Kind.SoapBubble, "99" },
    };

    [Theory]
    [MemberData(nameof(SoapPieces))]
    public void In_soap_bubble_mode_a_random_piece_of_a_target_colour_is_a_soap_bubble_without_a_coin(int colour, bool target, Kind kind, string material)
    {
        // Each of the first seven colours covers 12 draws, so 12 * colour is the first draw of its
        // colour: 24 gives colour 2 and 84 gives colour 7. The second value, 0, would earn a coin
        // in an event room outside this mode.
        using var rig = new PieceRig(random: new ScriptedRandom(12 * colour, 0), weights: [12, 12, 12, 12, 12, 12, 12, 16]);
        (rig.Gc.is_SoapBubbleIn, rig.Gc.is_ActivityRoom, rig.Gc.GameType) = (true, true, 1);
        rig.Gc.GameInfo = [1, target ? colour : 5, 10];
        var piece = rig.Spawner.RJewelInstantiate(4, 4, false, Vector2.Zero).GetComponent<JewelObj>()!;
        Assert.Equal((kind, colour, material), (piece.jewel.Type, piece.jewel.JewelType, piece.render!.materials[0]!.Name));
        Assert.False(piece.jewel.is_HuoDongBi);
    }

    [Fact]
    public void In_an_event_room_two_draws_in_five_give_a_random_piece_the_event_coin()
    {
        using var rig = new PieceRig(random: new ScriptedRandom(), weights: [50, 50]);
        rig.Gc.is_ActivityRoom = true;
        var atlas = new GameObject("ChengJu").AddComponent<AtlasMap>();
        var badge = Sprite.Create(new Texture2D(4, 4), name: "Group 4");
        atlas.AddSprite(badge);
        SpritePool.AltasPrefabs = [atlas.GameObject];
        var coins = new List<bool>();
        for (int r = 0; r < 10; r++)
        {
            // Two values per piece: 0 picks colour 0, and r decides about the coin.
            rig.Random!.Add(0, r);
            // Stepping two cells at a time keeps these pieces of equal colour apart: r = 4 stands
            // at (8, 0), r = 5 at (1, 1) and r = 9 at (0, 2).
            var piece = rig.Spawner.RJewelInstantiate(2 * r % 9, 2 * r / 9, false, Vector2.Zero).GetComponent<JewelObj>()!;
            var coin = piece.render!.Transform.FindChild("HuoDongBi(Clone)");
            Assert.Equal(piece.jewel.is_HuoDongBi, coin != null);
            if (coin != null) Assert.Same(badge, coin.GameObject.GetComponent<SpriteRenderer>()!.Sprite);
            coins.Add(piece.jewel.is_HuoDongBi);
        }
        // The atlas list is static, so it is cleared for the tests that follow.
        SpritePool.AltasPrefabs = null;
        // Draws 0, 1, 5 and 6 give a coin, which is r % 5 < 2.
        Assert.Equal([true, true, false, false, false, true, true, false, false, false], coins);
    }

    [Fact]
    public void Random_maps_build_without_a_fitted_template_and_with_a_move_or_the_cap_logged()
    {
        // Three to eight colours, up to 30 holes as cell numbers 0 to 80, one weight for each
        // possible colour, and a seed that makes a failing sample repeatable.
        var gen = Gen.Select(Gen.Int[3, 8], Gen.Int[0, 80].Array[0, 30], Gen.Int[5, 40].Array[8], Gen.Long);
        gen.Sample((colours, holes, weights, seed) =>
        {
            using var rig = new PieceRig(random: ScriptedRandom.Seeded(seed));
            rig.Colours(weights[..colours]);
            var map = PieceCodeTests.Map();
            // A default entry has code 999 and so makes a hole; number 40 is cell (4, 4), and a
            // repeated number changes nothing.
            foreach (int k in holes) map[k % 9, k / 9] = new TxtJewelObj();
            using var log = new LogCapture();
            rig.Spawner.JewelMapCreate(map, false, Vector2.Zero);
            // A match is accepted only if the log says that no colour could avoid it at some cell.
            Assert.True(Matches(rig.Gc).Count == 0 || log.Lines.Any(l => l.Contains("no colour of the level fits")));
            // One thread, because the samples share the static spawner, controller and move
            // finder.
            Assert.True(Supporter.sp!.isNoMoreMove() || log.Lines.Any(l => l.Contains("has no move after 25 builds")));
        }, iter: 60, threads: 1);
    }
}
