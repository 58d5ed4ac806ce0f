using System.Globalization;
using System.Text.Json.Nodes;
using Tavimo.Tests.net;

namespace Tavimo.Tests.devtools;

/// <summary>`--taps`, `--ui-state`, `--state` and `--clock` run headless by the game's executable.</summary>
[Collection("game")]
public class ScriptedRunTests
{
    /// <summary>The printed object: the output starts with the standard output, which holds it alone, and ends with the log.</summary>
    private static string Printed(string output) => output[..(output.IndexOf("\n}", StringComparison.Ordinal) + 2)];

    /// <summary>Runs the game headless on a fresh data folder; the printed object as text.</summary>
    internal static string Run(params string[] args) => RunWith([], args);

    /// <summary>Runs the game headless on a fresh data folder with further settings; the printed object as text.</summary>
    private static string RunWith((string, string)[] settings, params string[] args)
    {
        var dir = Directory.CreateTempSubdirectory("tavimo-scripted").FullName;
        try
        {
            var (exit, output) = GameProcess.RunHeadlessWith(dir, settings, args);
            Assert.True(exit == 0 && output.StartsWith('{'), output);
            return Printed(output);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Fact]
    public void The_state_lists_the_home_stand_in_and_level_1_with_the_players_counters_and_its_pause_popup_while_it_is_up()
    {
        var home = JsonNode.Parse(Run("--scene", "MainScene", "--frames", "120", "--state"))!;
        Assert.Equal("MainScene", home["scene"]!.GetValue<string>());
        Assert.Null(home["level"]);
        var player = home["player"]!;
        Assert.Equal((500, 500, 25, 25, 1), (player["soap"]!.GetValue<int>(), player["star"]!.GetValue<int>(), player["energy"]!.GetValue<int>(),
            player["energy_limit"]!.GetValue<int>(), player["Unlocklevel"]!.GetValue<int>()));
        Assert.Equal(7, player["clothesData"]!["count"]!.GetValue<int>());
        Assert.Empty(home["popups"]!.AsArray());
        Assert.False(player.AsObject().ContainsKey("username") || player.AsObject().ContainsKey("PlayerName") || player.AsObject().ContainsKey("id"));

        foreach (var (frames, taps, popups, state) in new[]
        {
            ("440", "Canvas_top/Pause@400", "[\"Pause\"]", "PAUSE"),
            ("520", "Canvas_top/Pause@400;Back/Close@+60", "[]", "PLAYING"),
        })
        {
            var level = JsonNode.Parse(Run("--level", "1", "--frames", frames, "--taps", taps, "--state"))!;
            Assert.Equal("PlayScene", level["scene"]!.GetValue<string>());
            Assert.Equal("map 1", $"{level["level"]!["bundle"]} {level["level"]!["level"]}");
            Assert.Equal(500, level["player"]!["soap"]!.GetValue<int>());
            Assert.Equal(popups, level["popups"]!.ToJsonString());
            Assert.Equal(state, level["play"]!["GameState"]!.GetValue<string>());
        }
    }

    [Fact]
    public void The_clock_sets_the_day_the_game_reads_and_the_same_run_prints_the_same_bytes()
    {
        // Past the home tutorial, which holds the settings button on a new player's first visit.
        string[] args = ["--scene", "MainScene", "--unlock", "3", "--seed", "3", "--clock", "2031-05-06 07:08:09", "--frames", "260",
            "--taps", "SetUp@205", "--ui-state", "setup/Title;Nope", "--state"];
        var first = Run(args);
        Assert.Equal(first, Run(args));

        var json = JsonNode.Parse(first)!;
        // A new record's heart refill starts from the clock the record was made at.
        Assert.StartsWith("2031-05-06 07:08:", json["state"]!["player"]!["energy_recovery"]!.GetValue<string>());
        Assert.Equal("设置", json["ui"]!["setup/Title"]!["text"]!.GetValue<string>());
        Assert.Null(json["ui"]!["Nope"]);
        Assert.Equal("[\"setup\"]", json["state"]!["popups"]!.ToJsonString());
    }

    [Fact]
    public void A_counted_run_against_a_fresh_development_server_prints_the_same_bytes_however_slow_its_replies()
    {
        const string clock = "2031-05-06 07:08:09";
        string Online()
        {
            using var server = new GameServer(new DateTimeOffset(DateTime.ParseExact(clock, "yyyy-MM-dd HH:mm:ss", null, DateTimeStyles.AssumeLocal)));
            // Each ad's ask and report answer 0.7 s late: a frame loop that did not wait would ask for the second ad first.
            File.WriteAllText(server.FaultsFile, """{ "faults": [ { "enabled": true, "path": "/game/v2WatchAd", "times": 100, "kind": "delay", "ms": 700 } ] }""");
            File.SetLastWriteTimeUtc(server.FaultsFile, DateTime.UtcNow.AddSeconds(5));
            return RunWith([("TAVIMO_DEV_SERVER", server.Root), ("TAVIMO_DES_KEY", GameServer.TestKey), ("TAVIMO_ADS", "simulate")],
                "--scene", "MainScene", "--seed", "1", "--clock", clock, "--frames", "1300",
                "--taps", "GuangGaoReward(23,\"1\",\"2\")@900;GuangGaoReward(23,\"1\",\"2\")@+300", "--state");
        }

        var first = Online();
        Assert.Equal(first, Online());
        Assert.Equal(2, JsonNode.Parse(first)!["ads"]!["ads"]!.AsArray().Count);
    }

    [Fact]
    public void The_home_entered_straight_shows_the_ad_offers_the_start_screens_road_shows()
    {
        // The first visit skipped, then the coin counter's plus opens the store with its ad section.
        const string home = "TiaoGuo/wenzi@{0};ChooseJuese/Girl@+10;TiaoGuo/wenzi@+75;Gold/soap/Button/New Sprite@+200";
        string Row(string frames, string taps, params string[] scene)
        {
            var ui = JsonNode.Parse(RunWith([("TAVIMO_ADS", "simulate")],
                [.. scene, "--frames", frames, "--taps", taps, "--ui-state", "Store/Back/storeGuangGaoParent;Store/Back/NoAds"]))!;
            return $"offers {ui["Store/Back/storeGuangGaoParent"]!["active"]}, none {ui["Store/Back/NoAds"]!["active"]}";
        }

        var started = Row("1000", "useragree@225;StartButton@+5;" + string.Format(CultureInfo.InvariantCulture, home, "+200"));
        Assert.Equal("offers true, none false", started);
        Assert.Equal(started, Row("700", string.Format(CultureInfo.InvariantCulture, home, "60"), "--scene", "MainScene"));
    }
}
