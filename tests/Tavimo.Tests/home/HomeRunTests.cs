/*
 * Runs the game's executable headless with scripted arguments and checks the JSON state it prints
 * when it ends. Each test makes one call to State, which gives the run a temporary folder of its
 * own, so a run starts with no saved data and leaves none behind. The tests then compare rooms,
 * built pieces, skins and stars with totals worked out from what the scripted player earned and
 * spent.
 */
using System.Text.Json.Nodes;

namespace Tavimo.Tests.home;

/// <summary>The home through the game's executable: a new player's way from the start screen, `--furnish`, the home's `--state` section.</summary>
[Collection("game")]
public class HomeRunTests
{
    private static JsonNode State(params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-home-run").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessIn(dir, args);
            // The raw output is the assertion's message, so a crashed run or a log line ahead of
            // the JSON shows in the failure.
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            // The first closing brace at the start of a line ends the root object, since nested
            // ones are indented; text printed after it is cut off before parsing.
            return JsonNode.Parse(output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)])!;
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void From_the_start_screen_a_new_player_ends_the_first_visit_and_builds_the_guided_rug_in_its_first_skin()
    {
        // Read as offsets from the tap before, the times add up to 795, which leaves the last tap
        // about a hundred of the 900 frames to take effect.
        var state = State("--frames", "900", "--taps", "useragree@225;StartButton@+5;TiaoGuo/wenzi@+300;ChooseJuese/Girl@+10;TiaoGuo/wenzi@+75;Room/FurnitureBtnParent/1@+30;missionBack@+30;kuang/duihao/Image@+120",
            "--state");
        Assert.Equal("MainScene", state["scene"]!.GetValue<string>());
        var home = state["home"]!;
        Assert.Equal("[1]", home["built"]!.ToJsonString());
        Assert.Equal("[1]", home["skins"]!.ToJsonString());
        Assert.Equal(1, home["prefs"]!["xuanjue"]!.GetValue<int>());
        // The guided rug takes 20 of the 500 stars a new player starts with.
        Assert.Equal(480, state["player"]!["star"]!.GetValue<int>());
        Assert.Null(home["panel"]);
    }

    [Fact]
    public void Furnish_3_pays_three_tasks_of_the_living_room_by_the_players_taps()
    {
        var state = State("--scene", "MainScene", "--unlock", "3", "--frames", "900", "--furnish", "3", "--state");
        var home = state["home"]!;
        Assert.Equal(3, home["furnished"]!.GetValue<int>());
        Assert.Equal("[1,2,3]", home["built"]!.ToJsonString());
        Assert.Equal("[1,1,1]", home["skins"]!.ToJsonString());
        // With tasks 1 to 3 built, the marker of task 4 has to be open, which shows that paying
        // for a piece leads on to the next one.
        Assert.Equal("open", home["markers"]!["4"]!.GetValue<string>());
        Assert.Equal((1, false, null), (home["room"]!.GetValue<int>(), home["actRoom"]!.GetValue<bool>(), home["eventCoins"]));
        Assert.Equal("{\"name\":\"Sofa\",\"id\":2,\"skin\":1,\"components\":[\"Sofa_1_a\"]}", home["furniture"]![1]!.ToJsonString());
        // The three pieces cost 70 together: 500 - 70 = 430.
        Assert.Equal(430, state["player"]!["star"]!.GetValue<int>());
    }

    [Fact]
    public void Furnish_18_finishes_the_living_room_through_its_chests_celebration_and_dialogue_to_the_next_room_panel()
    {
        var state = State("--scene", "MainScene", "--unlock", "3", "--frames", "6500", "--furnish", "18", "--state");
        var home = state["home"]!;
        Assert.Equal(18, home["furnished"]!.GetValue<int>());
        Assert.Equal(18, home["built"]!.AsArray().Count);
        Assert.Equal((2, (string?)null), (home["nextRoom"]!.GetValue<int>(), home["dialogue"]?.GetValue<string>()));
        Assert.Equal((1, 2), (home["prefs"]!["ISROOMFINISH"]!.GetValue<int>(), home["prefs"]!["FINISHROOMID"]!.GetValue<int>()));
        // Finishing room 1 opens room 2 and no further: room 3 stays locked.
        Assert.Equal((false, false), (home["locks"]!["1"]!.GetValue<bool>(), home["locks"]!["2"]!.GetValue<bool>()));
        Assert.True(home["locks"]!["3"]!.GetValue<bool>());
        // The stars of the start and the first two chests paid for the 18 pieces; each chest paid once.
        Assert.Equal(500 + 150 + 150 + 250 - 770, state["player"]!["star"]!.GetValue<int>());
    }
}
