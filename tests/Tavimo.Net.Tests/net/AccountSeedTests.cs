/*
 * Checks how AccountSeed.Read turns a JSON file into the state the development server gives a new
 * account, and how it refuses a malformed one. The first test hands the parsed seed to a
 * ProfileWorld's server, logs in and follows the seeded values into DataLoader, the save choice
 * and the server's stored copy. The theory needs no server: it writes each bad text to a file and
 * looks for the reason in the FormatException.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>The server's seed of new accounts: another device's save and a previous visit, and the files it refuses.</summary>
[Collection("game")]
public class AccountSeedTests
{
    /// <summary>
    /// A fresh directory for each call keeps the fixed name seed.json from clashing between cases.
    /// </summary>
    private static string Write(string json)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("tavimo-seed").FullName, "seed.json");
        File.WriteAllText(file, json);
        return file;
    }

    [Fact]
    public void A_new_account_finds_the_seeded_save_ahead_of_its_own_and_its_first_return_fetch_meets_a_returning_player()
    {
        var seed = AccountSeed.Read(Write("""{ "copy": { "Info": "100,60,0,25,2025-01-01 00:00:00,1_2,,," }, "lastvisit": "-8d" }"""));
        using var w = new ProfileWorld(server: o => o.Seed = seed);
        w.Login();
        // "Info" carries the gold first and the level second, so "100,60,..." arrives as soap 100
        // and Unlocklevel 60.
        Assert.Equal((60, 100), (DataLoader.playeronline!.Unlocklevel, DataLoader.playeronline.soap));
        // Further on another device with less gold: the game asks which save to keep.
        Assert.Equal(DataBaseLoad.DataFG.TSFG, DataBaseLoad.Hub.dataFG);
        // The copy is the fixture's with the seeded fields in place.
        Assert.Equal("Player0000", w.Server.Players().Single().Copy!.Field("name"));

        Dictionary<string, object?>? reply = null;
        HttpAPI.Instance!.Post(Protocal.State.URL + "actreturn", Protocal.NewRequest([("Token", Protocal.StoredToken()), ("datatype", "1")]), r => reply = r);
        w.Server.RunUntil(w.Host, () => reply != null);
        // With the seeded last visit eight days back, the server accepts the return fetch with
        // error 0.
        Assert.Equal(0, (int)Protocal.GetErrorCode(reply));
    }

    /// <summary>
    /// The second text is only a part of the expected message. The last two cases miss the level's
    /// range on either side: 99999999999 is beyond an int and 0 is below the lowest level, 1.
    /// </summary>
    [Theory]
    [InlineData("[1, 2]", "not a JSON object")]
    [InlineData("{ \"copy\": ", "not JSON")]
    [InlineData("""{ "copy": { "Info": 5 } }""", "\"copy\" is not an object of texts")]
    [InlineData("""{ "lastvisit": "last week" }""", "fixture time 'last week'")]
    [InlineData("""{ "lastvisit": 8 }""", "\"lastvisit\" is not a text")]
    [InlineData("""{ "lastvisit": "-99999999d" }""", "falls outside the calendar")]
    [InlineData("""{ "lastvisit": "+4000d" }""", "more than 3650 days from now")]
    [InlineData("""{ "lastvisit": "-8d", "lastvisit": "-1d" }""", "without repeated keys")]
    [InlineData("""{ "copy": { "Info": "1,2", "Info": "3,4" } }""", "without repeated keys")]
    [InlineData("""{ "lastvist": "-8d" }""", "\"lastvist\" is not a seed key")]
    [InlineData("""{ "copy": { "gold": "5" } }""", "names 'gold', which is not a field of a save")]
    [InlineData("""{ "copy": { "fuzhuangbi": "-5" } }""", "field 'fuzhuangbi' is '-5', not a count from 0")]
    [InlineData("""{ "copy": { "Info": "100,99999999999,0,25,2025-01-01 00:00:00" } }""", "not gold, a level from 1")]
    [InlineData("""{ "copy": { "Info": "100,0,0,25,2025-01-01 00:00:00" } }""", "not gold, a level from 1")]
    public void A_seed_of_another_shape_is_refused_with_why(string json, string why) =>
        Assert.Contains(why, Assert.Throws<FormatException>(() => AccountSeed.Read(Write(json))).Message);
}
