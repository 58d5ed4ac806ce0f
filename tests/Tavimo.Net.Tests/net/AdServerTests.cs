/*
 * Checks the development server's ad endpoints through a RawServer, without the game client.
 * Watching an ad takes two posts: datatype 1 asks and datatype 2 reports, and a report without an
 * ask before it is refused with error 99. Replies are flattened to text by Of, so a comparison
 * covers every field and its order, and Profile reloads the player to check what was stored.
 */
using System.Text.Json.Nodes;

namespace Tavimo.Tests.net;

/// <summary>The development server's rewarded ads: chances per placement and server day, the kept ask, the coin ads' "Times" and the red packets' "score".</summary>
[Collection("game")]
public class AdServerTests
{
    private static async Task<JsonObject> Profile(RawServer s) => (await s.Post("load", "Token=" + s.Token + "&datatype=8"))["Data"]![0]!.AsObject();

    private static string Of(JsonObject reply) => string.Join(" ", reply.Select(p => p.Key + "=" + p.Value!.ToJsonString()));

    [Fact]
    public async Task The_coin_ads_chances_go_one_by_one_each_report_needs_its_ask_and_Times_runs_round_the_full_count()
    {
        using var s = new RawServer("ad-watcher");
        // A report before any ask, which must be refused and must not use up a chance.
        var replies = new List<string> { Of(await s.Watch("2", 2)) };
        for (int i = 0; i < 5; i++)
        {
            replies.Add(Of(await s.Watch("1", 2)));
            replies.Add(Of(await s.Watch("2", 2)));
        }
        // The sixth ask of the day, with all five chances gone.
        replies.Add(Of(await s.Watch("1", 2)));
        // Times counts the reports and wraps at three: 1, 2, 0, 1, 2. A report repeats the Chance
        // its ask announced.
        Assert.Equal([
            "Error=99",
            "Error=0 Chance=4", "Error=0 Chance=4 Times=1", "Error=0 Chance=3", "Error=0 Chance=3 Times=2", "Error=0 Chance=2", "Error=0 Chance=2 Times=0",
            "Error=0 Chance=1", "Error=0 Chance=1 Times=1", "Error=0 Chance=0", "Error=0 Chance=0 Times=2", "Error=99",
        ], replies);
        var profile = await Profile(s);
        Assert.Equal((0, 5, 2, 0), ((int)profile["guanggaob"]!, (int)profile["guanggaoa"]!, (int)profile["goldggtimes"]!, (int)profile["fuzhuangbiggtimes"]!));

        // A new server day gives the day's chances again.
        s.Game.Now = s.Game.Now.AddDays(1);
        Assert.Equal("Error=0 Chance=4", Of(await s.Watch("1", 2)));
        // The ask has answered Chance=4, yet the profile still holds 5: the chance is taken from
        // the stored count by the report, not by the ask.
        Assert.Equal(5, (int)(await Profile(s))["guanggaob"]!);
    }

    /// <summary>
    /// Placements 11, 12 and 16 carry extra values and get a score, 9 has chances but no score, and
    /// 14 is refused.
    /// </summary>
    [Theory]
    [InlineData(11, "Error=0 Chance=4 score=200", "126")]
    [InlineData(12, "Error=0 Chance=4 score=200", "126")]
    [InlineData(16, "Error=0 Chance=4 score=300", "126", "17")]
    [InlineData(9, "Error=0 Chance=4")]
    [InlineData(14, "Error=99")]
    public async Task A_report_answers_the_red_packets_score_and_a_placement_without_chances_is_refused(int adtype, string report, params string[] extra)
    {
        using var s = new RawServer("ad-watcher");
        await s.Watch("1", adtype, extra);
        Assert.Equal(report, Of(await s.Watch("2", adtype, extra)));
        // The console line is expected for a refused report as well.
        Assert.Contains($"/game/v2WatchAd datatype=2 adtype={adtype} player=#", s.Game.ConsoleText);
    }

    [Fact]
    public async Task The_ad_log_and_the_points_events_ad_answer_0()
    {
        using var s = new RawServer("ad-watcher");
        Assert.Equal("Error=0", Of(await s.Post("setadlog", $"Token={s.Token}&adtype=9&channel=a1471")));
        Assert.Equal("Error=0", Of(await s.Post("jifensavead", $"token={s.Token}")));
    }
}
