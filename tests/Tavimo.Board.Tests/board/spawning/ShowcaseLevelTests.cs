/*
 * Checks the shipped showcase levels against the piece codes that the game can build. One test
 * compares a list of codes with all the shipped level files, reading them as text. The other
 * builds levels 48 to 53 through the real scene, lets the first build run, and compares the
 * finished board with the tokens of the same file.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.board;

[Collection("game")]
public class ShowcaseLevelTests
{
    /// <summary>Every code of the lock, honey and obstacle tables.</summary>
    private static IEnumerable<int> TableCodes()
    {
        // Each pair is a first and last code, both included, so [20, 25] gives six codes and a
        // single code is written twice.
        int[][] ranges =
        [
            [20, 25], [56, 62], [97, 98], [100, 127], [171, 171], [177, 179], [183, 186],
            [8, 8], [173, 173], [16, 19], [63, 69], [87, 96], [128, 148], [170, 170], [180, 182], [187, 198], [207, 208],
            [9, 9], [11, 15], [26, 29], [70, 70], [99, 99], [152, 161], [163, 169], [172, 172], [174, 176], [199, 206], [830, 860],
        ];
        return ranges.SelectMany(r => Enumerable.Range(r[0], r[1] - r[0] + 1));
    }

    private static string[] Tokens(string level) =>
        File.ReadAllText(RepoContent.File($"Bundles/Maps/map/{level}_p")).TrimEnd('\n').Split('\n').SelectMany(l => l.Split('\t')).ToArray();

    [Fact]
    public void Every_code_of_the_cover_and_obstacle_tables_is_in_a_shipped_level()
    {
        // Only the number before the first underscore is the piece code; the rest of a token holds
        // its details.
        var shipped = Directory.GetFiles(RepoContent.File("Bundles/Maps/map"), "*_p").SelectMany(f => File.ReadAllText(f).Split('\t', '\n'))
            .Where(t => t.Length > 0).Select(t => int.Parse(t.Split('_')[0])).ToHashSet();
        Assert.DoesNotContain(TableCodes(), c => !shipped.Contains(c));
    }

    [Theory]
    [InlineData(48, 1)]
    [InlineData(49, 2)]
    [InlineData(50, 3)]
    [InlineData(51, 4)]
    [InlineData(52, 5)]
    [InlineData(53, 6)]
    public void A_showcase_builds_every_code_by_its_row_without_a_match_and_with_a_move(int level, long seed)
    {
        using var rig = new BoardRig(random: ScriptedRandom.Seeded(seed));
        DataBaseLoad.Hub.mapAB = BoardRig.Shipped("map");
        rig.Host.Host.Scenes.LoadNow("Test");
        // The level has to be chosen before BuildBoard, and the log opened before the frames run,
        // so that messages from the build are caught.
        PLayerInfo.MapPlayer = new Plat { Level = level, Name = level.ToString() };
        PlayStandInScene.BuildBoard();
        using var log = new LogCapture();
        rig.Host.Frame(75);
        var spawner = JewelSpawner.spawn!;
        var gc = GameController.action!;
        // isNew goes off once the first build is over, so this shows that 75 frames were enough.
        Assert.False(spawner.isNew);
        Assert.Empty(log.Errors);
        Assert.DoesNotContain(log.Lines, l => l.StartsWith("unknown piece code") || l.Contains("no move after"));
        var tokens = Tokens(level.ToString());
        for (int k = 0; k < 81; k++)
        {
            // The file lists the top row first: token 0 is cell (0, 8) and token 80 is cell (8,
            // 0). A 999 stands for a cell without a piece.
            int x = k % 9, y = 8 - k / 9;
            Assert.Equal(tokens[k] == "999", spawner.JewelGribScript[x, y] == null);
        }
        Assert.Empty(MainBoardBuildTests.Matches(gc));
        // True here means that a move exists.
        Assert.True(Supporter.sp!.isNoMoreMove());
        // Tokens of codes 167 and 168 whose detail begins with 1 must match the entries in the
        // level's two lists one for one.
        int Starts(string code) => tokens.Count(t => t.StartsWith(code + "_1"));
        Assert.Equal((Starts("167"), Starts("168")), (gc.ShaopingList.Count, gc.BasketList.Count));
        Assert.All(gc.BasketList, b => Assert.InRange(b.GetComponent<BasketObj>()!.Count, 1, b.GetComponent<BasketObj>()!.DollList.Count));
    }
}
