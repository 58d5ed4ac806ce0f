/*
 * Checks how GetNewMission turns the furniture just obtained into missions and queued tasks. World
 * builds a map whose furniture table comes from a prerequisite graph and leaves the controller
 * off, so that nothing looks for missions before the test does. Run then starts a search with a
 * fresh counter. The table lives in statics that the world does not restore, so each test ends
 * with Reset.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.map;

/// <summary>New furniture missions from the prerequisite graph at the map's start.</summary>
[Collection("game")]
public class NewMissionTests
{
    /// <summary>
    /// Ten pieces: 1 needs none; 2, 3 and 10 need 1; 4 needs 2 and 3; 5, 6 and 7 need 4; 8 needs 7; 9 needs 7 and 10.
    /// </summary>
    private static readonly int[][] Graph = [[-1], [1], [1], [2, 3], [4], [4], [4], [7], [7, 10], [1]];

    private static MapWorld World(int[] obtained, int[]? missions = null, int[][]? graph = null) => new(new Player
    {
        Unlocklevel = 8, energy = 25, energy_limit = 25, FurnitureGet = [.. obtained], Mission = [.. missions ?? []],
    }, switchOn: false, before: () =>
    {
        // Ids start at 1, so graph[5] describes piece 6.
        var rows = (graph ?? Graph).Select((needs, i) => new Furniture { Id = i + 1, QianzhiFurniture = [.. needs] }).ToList();
        DataBaseLoad.Hub.MyFurnitureData = rows;
        DataLoader.MyFurnitureMap = DataLoader.FurnitureById(rows);
    });

    private static void Reset() => (DataBaseLoad.Hub.MyFurnitureData, DataLoader.MyFurnitureMap) = (new(), new());

    /// <summary>
    /// GetNewMission counts its runs in missionchecktimes and stops once they are used up, so a
    /// search needs the counter at zero.
    /// </summary>
    private static void Run(CameraMovement map, int last)
    {
        map.missionchecktimes = 0;
        map.GetNewMission(last);
    }

    /// <summary>
    /// In the first row piece 7 came last: 5, 6 and 7 all need 4, so the missing 6 becomes a
    /// mission; 8 needs only 7 and is queued, while 9 still lacks 10. In the fourth row 8 yields
    /// nothing, and a second run with 5 finds 6 and 7.
    /// </summary>
    [Theory]
    // obtained (the last one last), missions before, queued before → missions after, queued after, runs
    [InlineData("1,2,3,4,5,7", "", "", "6", "8", 1)]
    [InlineData("1,2,3,4,5,7", "8", "", "8,6", "", 1)]
    [InlineData("1,2,3,4,5,7,9", "", "9", "6", "8", 2)]
    [InlineData("1,2,3,5,8", "", "", "6,7", "", 2)]
    [InlineData("1,2,3,10,8", "", "", "", "", 5)]
    [InlineData("7,8,5,6", "", "", "", "", 5)]
    public void The_last_pieces_group_becomes_missions_its_opened_tasks_are_queued_and_a_fruitless_run_tries_an_earlier_piece_at_most_five_times(
        string obtained, string missions, string queued, string missionsAfter, string queuedAfter, int runs)
    {
        static int[] Ids(string s) => s.Length == 0 ? [] : s.Split(',').Select(int.Parse).ToArray();
        using var world = World(Ids(obtained), Ids(missions));
        var map = world.Map;
        map.TaskIdList.AddRange(Ids(queued));
        // A marker that shows the queue is stored even when it ends up empty.
        Prefs.SetString(DataBaseLoad.TASKIN_DATA, "before");
        Run(map, world.Player.FurnitureGet[^1]);
        Assert.Equal((missionsAfter, queuedAfter), (string.Join(",", world.Player.Mission), string.Join(",", map.TaskIdList)));
        Assert.Equal(runs, map.missionchecktimes);
        Assert.Equal(queuedAfter.Length > 0, map.Is_Task);
        Assert.NotEqual("before", Prefs.GetString(DataBaseLoad.TASKIN_DATA, "before"));
        if (runs == CameraMovement.MissionChecks)
        {
            // Piece 10 shares its prerequisite with 2 and 3, which the last row lacks, yet the
            // spent counter keeps them from becoming missions.
            world.Player.FurnitureGet.Add(10);
            map.GetNewMission(10);
            Assert.Empty(world.Player.Mission);
        }
        Reset();
    }

    [Theory]
    [InlineData(11, null, "furniture 11 is not in the furniture table")]
    [InlineData(0, null, "furniture 0 is not in the furniture table")]
    [InlineData(5, 42, "the prerequisite 42 is not in the furniture table")]
    public void A_piece_or_prerequisite_outside_the_table_ends_the_run_with_an_error(int last, int? unknown, string error)
    {
        using var log = new LogCapture();
        // Copies the outer array, so replacing piece 6's row leaves the shared Graph as it was.
        var graph = Graph.ToArray();
        if (unknown is { } id) graph[5] = [4, id];
        using var world = World([1, 2, 3, 4, last], graph: graph);
        Run(world.Map, last);
        Assert.Empty(world.Player.Mission);
        Assert.Empty(world.Map.TaskIdList);
        Assert.Contains(log.Errors, l => l.Contains(error));
        Reset();
    }

    [Fact]
    public void The_start_looks_for_missions_only_without_one_while_furniture_is_missing()
    {
        using var log = new LogCapture();
        using var world = World([1, 2, 3, 4, 5, 7]);
        // The controller's first run does the search itself, with the same result for piece 7 as
        // in the first row above.
        world.SwitchOn();
        Assert.Equal([6], world.Player.Mission);
        Assert.Contains("检查新任务~", log.Lines);
        Reset();
    }
}
