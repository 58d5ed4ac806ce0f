/*
 * Checks how MissionCtrl deals missions to the characters, with its random draws replaced by fixed
 * ones. A float draw and the character's position give a level, integer draws pick an entry from
 * that level's pool, and more integer draws turn the level into up to three reward codes. The
 * results land in the QuenbyInfo objects and, after SetMission, in the saved character text.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.home.collectables;

/// <summary>The characters' daily missions: the level odds, the pool draws, the reward codes and the task button.</summary>
[Collection("game")]
public class MissionTests
{
    /// <summary>
    /// Positions count from 0 and a limit belongs to the upper level: at position 0, 65.9 gives
    /// level 1 and 66 gives level 2. Position 11, character 12, gets -1, meaning no level.
    /// </summary>
    [Theory]
    [InlineData(0, 65.9f, 1)]
    [InlineData(0, 66f, 2)]
    [InlineData(1, 98.9f, 2)]
    [InlineData(1, 99f, 5)]
    [InlineData(2, 97f, 2)]
    [InlineData(4, 31.9f, 1)]
    [InlineData(5, 95f, 3)]
    [InlineData(5, 96f, 5)]
    [InlineData(8, 30f, 2)]
    [InlineData(10, 89f, 4)]
    [InlineData(10, 100f, 5)]
    [InlineData(11, 10f, -1)]
    public void Each_character_draws_its_level_by_its_own_odds(int position, float r, int level) => Assert.Equal(level, MissionCtrl.Level(position, r));

    /// <summary>
    /// The number n goes into the type, the count and the text, so any dealt mission can be traced
    /// back to its pool entry.
    /// </summary>
    private static DailyMission Pool(int level, int n) => new() { Level = level, Type = n, MissionType = n, Max_Count = 10 * n, info = $"任务{level}-{n}" };

    private static MissionCtrl Dealer(float r, params int[] ints)
    {
        var ctrl = new MissionCtrl();
        var q = new Queue<int>(ints);
        ctrl.FloatDraw = (_, _) => r;
        // Draws are handed out in call order. Once the queue is empty the lower bound is returned,
        // so a test lists only the draws it cares about.
        ctrl.IntDraw = (min, _) => q.Count > 0 ? q.Dequeue() : min;
        return ctrl;
    }

    [Fact]
    public void Two_characters_of_one_level_get_different_entries_and_levels_0_and_6_land_in_the_top_list()
    {
        Prefs.Store = new MemoryKeyValueStore();
        var characters = new QuenbyInfoUtils().QuenbyLoad();
        var ctrl = Dealer(50, 0, 2, 0, 2, 0, 2, 0, 2, 0, 2);
        // Position 0 with a draw of 50 is below 66 and asks for level 1, of which this pool has no
        // entry.
        ctrl.SetMission([Pool(2, 1), Pool(2, 2), Pool(0, 3), Pool(6, 4), Pool(2, 5), Pool(2, 6), Pool(3, 7), Pool(3, 8)], characters);
        Assert.Equal([3, 4], ctrl.SSList.Select(m => m.Type));
        var dealt = characters.Take(5).Select(c => c.Mission_info).ToList();
        Assert.Equal(dealt.Count, dealt.Distinct().Count());
        Assert.All(characters.Skip(5), c => Assert.Equal("null", c.Mission_info));
        Assert.Contains("任务2-", Prefs.GetString(QuenbyInfoUtils.CHARACTER_DATA));
    }

    [Fact]
    public void Character_12_draws_no_level_and_gets_an_empty_mission_with_its_codes_kept_and_an_empty_list_gives_one_too()
    {
        var ctrl = Dealer(50);
        // Only characters 1 and 12 are open. The old text and count must be overwritten, while the
        // 7 in Prop1 must survive for character 12.
        var characters = Enumerable.Range(1, 12).Select(i => new QuenbyInfo { index = i, Locked = i != 12 && i != 1, Prop1 = 7, Mission_info = "旧", Mission_max = 3 }).ToList();
        using var log = new LogCapture();
        Prefs.Store = new MemoryKeyValueStore();
        ctrl.SetMission([], characters);
        Assert.Equal((0, "", 0, 0, 7), (characters[11].Mission_max, characters[11].Mission_info, characters[11].Mission_type, characters[11].Mission, characters[11].Prop1));
        Assert.Equal((0, ""), (characters[0].Mission_max, characters[0].Mission_info));
        Assert.Contains(log.Errors, e => e.Contains("level 1"));
    }

    /// <summary>
    /// At levels 3 to 5 the first draw picks the branch and later draws become codes themselves:
    /// level 5 with 1, 2, 3, 4 gives 2, 3, 4. Level 2 uses its single draw as the code, and levels
    /// 1 and 7 draw nothing.
    /// </summary>
    [Theory]
    [InlineData(1, new int[0], 1, 0, 0)]
    [InlineData(2, new[] { 4 }, 4, 0, 0)]
    [InlineData(3, new[] { 0 }, 10, 0, 0)]
    [InlineData(3, new[] { 1, 5 }, 1, 5, 0)]
    [InlineData(3, new[] { 2 }, 9, 0, 0)]
    [InlineData(4, new[] { 0 }, 7, 0, 0)]
    [InlineData(4, new[] { 1, 3, 6 }, 3, 6, 0)]
    [InlineData(4, new[] { 2 }, 8, 0, 0)]
    [InlineData(5, new[] { 0, 2 }, 2, 7, 0)]
    [InlineData(5, new[] { 1, 2, 3, 4 }, 2, 3, 4)]
    [InlineData(5, new[] { 2, 6 }, 6, 8, 0)]
    [InlineData(7, new int[0], 0, 0, 0)]
    public void The_reward_codes_follow_the_missions_level(int level, int[] draws, int p1, int p2, int p3)
    {
        var q = new QuenbyInfo();
        Dealer(0, draws).GetMissionProp(0, new DailyMission { Level = level }, q);
        Assert.Equal((p1, p2, p3), (q.Prop1, q.Prop2, q.Prop3));
    }
}
