/*
 * Checks the strings that a player record builds for upload, field by field. Order and separators
 * are the contract: commas part the fields, underscores part the items inside a list, and an empty
 * list still leaves its field. The summary also depends on the loaded scene, so one test registers
 * and loads scenes of its own.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.core;

[Collection("game")]
public class UploadStringTests
{
    /// <summary>
    /// Starts every case from the same known values, so an expected string differs only by what the
    /// case sets.
    /// </summary>
    private static Player Record(Action<Player> set)
    {
        var p = new Player { soap = 500, Unlocklevel = 1, star = 500, energy = 25, energy_recovery = "R" };
        set(p);
        return p;
    }

    /// <summary>
    /// Each case holds a function, not a finished string, so that the record is built inside the
    /// test, after its SaveWorld exists. The order is not always that of the numbers set: in daily
    /// tasks CostHeart comes before PassLevel, and AddStep is fourth among the boosters. A sign-in
    /// day without a date prints 0.
    /// </summary>
    public static TheoryData<string, Func<string>, string> Strings() => new()
    {
        { "summary, lists empty", () => Record(_ => { }).ToSaveString(), "500,1,500,25,R,,,," },
        { "summary with missions", () => Record(r => { r.Unlocklevel = 3; r.star = 20; r.Mission = [4, 5]; }).ToSaveString(), "500,3,20,25,R,4_5,,," },
        { "summary, every list", () => Record(r => { r.Mission = [1]; r.FurnitureGet = [2, 3]; r.FurnitureSkinConfig = [1, 2]; r.FurnitureSkinGet = [7]; }).ToSaveString(), "500,1,500,25,R,1,2_3,1_2,7" },
        { "daily tasks", () => Record(r => r.DailyTasks = new DailyTasksObj { is_login_get = 1, PassLevel_get = 2, CostHeart_get = 3, GiveHeart_get = 4, UseProp_get = 5 }).GetDailyTaskinfo(), "1,3,2,5,4" },
        { "boosters", () => Record(r => { r.Magic = 1; r.Six = 2; r.LihgtBoom = 3; r.SingleBoom = 4; r.CRBoom = 5; r.SplitBoom = 6; r.AddStep = 7; }).GetPropDatainfo(), "1_2_3_7_4_5_6" },
        { "newcomer", () => Record(_ => { }).GetMengxinFuliInfo(), "" },
        { "sign-in", () => Record(r => r.DailySign = new DailySign { Day_one = "2024-01-01", Day_three = "2024-01-03" }).GetDailySigninfo(), "2024-01-01,0,2024-01-03,0,0,0,0" },
        { "base styles", () => Record(r => r.DizuoUIGet = [0, 3]).GetDizuogetinfo(), "0,3" },
        { "event missions", () => Record(r => r.ActivityMission = [4, 5]).GetActivityMissioninfo(), "4_5" },
    };

    [Theory]
    [MemberData(nameof(Strings))]
    public void Upload_strings_have_their_layouts(string what, Func<string> build, string expected)
    {
        _ = what; // names the case in the test list
        using var w = new SaveWorld();
        Assert.Equal(expected, build());
    }

    [Theory]
    [InlineData("MapScene", true, "4_9_10")]
    [InlineData("MapScene", false, "4")]
    [InlineData("MainScene", true, "4")]
    public void The_map_scene_adds_its_pending_tasks_to_the_missions(string scene, bool withMap, string missions)
    {
        using var w = new SaveWorld();
        // The function runs when LoadNow builds the scene, so the component belongs to that scene.
        w.Game.Host.Scenes.Register(scene, () =>
        {
            if (withMap) new GameObject("Map").AddComponent<CameraMovement>().TaskIdList = [9, 10];
        });
        w.Game.Host.Scenes.LoadNow(scene);

        var summary = Record(r => r.Mission = [4]).ToSaveString();

        // Field 5 is the mission list. Pending tasks 9 and 10 are added after 4 only when the
        // scene is MapScene and has the component; in MainScene the same component changes
        // nothing.
        Assert.Equal(missions, summary.Split(',')[5]);
    }
}
