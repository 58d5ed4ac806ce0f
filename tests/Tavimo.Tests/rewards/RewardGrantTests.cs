/*
 * Runs rewards through RewardGrant and compares the player's state afterwards. Most theories go
 * through Granted, which prepares a player, applies a grant and flattens the result into one
 * string, so a case is just a table name, a reward and the expected text. The expected text also
 * decides whether a server is started, because only unlimited hearts leave the client as a
 * request. The remaining tests call the grant or the parser directly to check heart limits,
 * logging and the merging of requests.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.rewards;

/// <summary>The one grant: the reward string's rules, the item tables' differences, the row form, and the unlimited-hearts request.</summary>
[Collection("game")]
public class RewardGrantTests
{
    /// <summary>
    /// Attribute arguments must be constants, so the theories pass a key and look the table up
    /// here. EveryTable also loops over these keys, so a table added here gets the common cases
    /// too.
    /// </summary>
    private static readonly Dictionary<string, RewardTable> Tables = new()
    {
        ["mail"] = RewardTable.Mail, ["room"] = RewardTable.RoomIncome, ["newcomer"] = RewardTable.Newcomer,
        ["home"] = RewardTable.Home, ["map"] = RewardTable.Map,
    };

    /// <summary>Gold, magic, hearts, clothes coins, the time-limited boosters (kind@minutes) and the unlimited-hearts requests of 60 minutes.</summary>
    private static string Granted(string expected, Action<Player> grant, int soap = 10, int energy = 23)
    {
        // The development server runs only where an unlimited-hearts request is expected.
        bool request = expected.EndsWith(" 1");
        // Exactly one of the two worlds is created; using accepts the null of the other. An
        // expected text ending in " 1" is what selects the server.
        using var w = request ? new ProfileWorld() : null;
        using var save = request ? null : new SaveWorld();
        var p = DataLoader.player = request ? w!.Local : new Player();
        (p.soap, p.Magic, p.energy, p.clothesCoin) = (soap, 0, energy, 0);
        // The profile world's player may come with boosters of its own, which would show up in the
        // result.
        p.MyTimeLimitedProps.Clear();
        grant(p);
        int hearts = 0;
        if (w != null)
        {
            // The request reaches the server only after some frames, so counting at once could
            // miss it. Only requests of 60 minutes count, so another duration would give 0.
            w.Server.RunUntil(w.Host, () => w.At("getInfiniteTimeByWord").Count > 0);
            hearts = w.At("getInfiniteTimeByWord").Count(e => e.Fields.Any(f => f.Key == "time" && f.Value == "60"));
        }
        DataLoader.player = null;
        var boosters = string.Join(" ", p.MyTimeLimitedProps.Select(b => $"{b.PropType}@{(b.EndTime - Clock.Now).TotalMinutes}"));
        return $"{p.soap} {p.Magic} {p.energy} {p.clothesCoin} [{boosters}] {hearts}";
    }

    private static string GrantedString(string table, string data, string expected, int soap = 10, int energy = 23) =>
        Granted(expected, p => RewardGrant.Grant(p, data, Tables[table], "test"), soap, energy);

    /// <summary>
    /// Crosses the tables with the cases, starting from 10 coins and 23 hearts. Padded or space-led
    /// ids match nothing, a third field is ignored, and a bad count drops only its own item. Coins
    /// stop at the int maximum: 10 + 2147483600 + 100 would be 2147483710, so 2147483647 remains.
    /// </summary>
    public static TheoryData<string, string, string> EveryTable()
    {
        var cases = new (string Data, string Expected)[]
        {
            ("", "10 0 23 0 [] 0"),
            ("1001_100,", "110 0 23 0 [] 0"),
            ("1001_5,1001_7", "22 0 23 0 [] 0"),
            ("1099_5", "10 0 23 0 [] 0"),
            ("1021_1", "10 0 23 0 [] 0"),
            ("01001_5, 1001_5", "10 0 23 0 [] 0"),
            ("1001_5_9", "15 0 23 0 [] 0"),
            ("1001_x,1002_1", "10 1 23 0 [] 0"),
            ("1001_2147483600,1001_100", "2147483647 0 23 0 [] 0"),
        };
        var data = new TheoryData<string, string, string>();
        foreach (var table in Tables.Keys)
            foreach (var (d, e) in cases) data.Add(table, d, e);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryTable))]
    public void Every_table_reads_a_reward_string_by_the_same_rules(string table, string data, string expected) =>
        Assert.Equal(expected, GrantedString(table, data, expected));

    /// <summary>
    /// From 23 hearts, 1008_5 gives 28 under mail, room and newcomer, but 25 under home and map.
    /// Boosters are dropped by newcomer alone; clothes coins are paid by mail and home alone.
    /// </summary>
    [Theory]
    [InlineData("mail", "1011_30,1011_30", "10 0 23 0 [11@30 11@30] 0")]
    [InlineData("room", "1011_30,1011_30", "10 0 23 0 [11@30 11@30] 0")]
    [InlineData("home", "1011_30,1011_30", "10 0 23 0 [11@30 11@30] 0")]
    [InlineData("map", "1011_30,1011_30", "10 0 23 0 [11@30 11@30] 0")]
    [InlineData("newcomer", "1011_30,1011_30", "10 0 23 0 [] 0")]
    [InlineData("mail", "1024_50", "10 0 23 50 [] 0")]
    [InlineData("home", "1024_50", "10 0 23 50 [] 0")]
    [InlineData("room", "1024_50", "10 0 23 0 [] 0")]
    [InlineData("newcomer", "1024_50", "10 0 23 0 [] 0")]
    [InlineData("map", "1024_50", "10 0 23 0 [] 0")]
    [InlineData("mail", "1008_5", "10 0 28 0 [] 0")]
    [InlineData("room", "1008_5", "10 0 28 0 [] 0")]
    [InlineData("newcomer", "1008_5", "10 0 28 0 [] 0")]
    [InlineData("home", "1008_5", "10 0 25 0 [] 0")]
    [InlineData("map", "1008_5", "10 0 25 0 [] 0")]
    [InlineData("mail", "1018_60", "10 0 23 0 [] 1")]
    [InlineData("room", "1018_60", "10 0 23 0 [] 1")]
    [InlineData("newcomer", "1018_60", "10 0 23 0 [] 1")]
    [InlineData("home", "1018_60", "10 0 23 0 [] 1")]
    [InlineData("map", "1018_60", "10 0 23 0 [] 1")]
    public void The_tables_differ_in_boosters_clothes_coins_held_hearts_and_nothing_else(string table, string data, string expected)
    {
        Assert.Equal(expected, GrantedString(table, data, expected));
    }

    [Theory]
    [InlineData("home", 23, "110 0 25 20 [] 0")]
    [InlineData("map", 23, "110 0 25 0 [] 0")]
    [InlineData("mail", 23, "110 0 28 20 [] 0")]
    public void A_reward_row_walks_the_same_table_by_slot_and_holds_hearts_once(string table, int energy, string expected)
    {
        // Slot 0 pays 100 coins, slot 8 five hearts and slot 12 twenty clothes coins. The 9 in
        // slot 7 must leave no trace in the result.
        var row = new RewardConfig { Reward = [100, 0, 0, 0, 0, 0, 0, 9, 5, 0, 0, 0, 20] };
        Assert.Equal(expected, Granted(expected, p => RewardGrant.Grant(p, row, Tables[table]), energy: energy));
    }

    /// <summary>
    /// The limit applies to the addition, not to the total already held: 24 + 3 stops at 25, but 30
    /// stays 30. A negative count does lower hearts, and 2 - 5 ends at 0 rather than -3.
    /// </summary>
    [Theory]
    // hearts before, the reward → hearts after: what a reward adds is held at 25, hearts already above it are kept
    [InlineData(30, "row 1_0_0_0_0_0_0_0_0", 30)]
    [InlineData(30, "1001_1", 30)]
    [InlineData(30, "1008_5", 30)]
    [InlineData(23, "1008_5,1001_10", 25)]
    [InlineData(24, "row 0_0_0_0_0_0_0_0_3", 25)]
    [InlineData(2, "1008_-5", 0)]
    public void No_grant_takes_hearts_and_what_it_adds_is_held_at_25(int energy, string reward, int expected)
    {
        var p = new Player { energy = energy };
        foreach (var table in new[] { RewardTable.Home, RewardTable.Map })
        {
            // Both tables share this player, so the hearts left by the first grant must be reset
            // before the second.
            p.energy = energy;
            if (reward.StartsWith("row ")) RewardGrant.Grant(p, new RewardConfig { Reward = reward[4..].Split('_').Select(int.Parse).ToList() }, table);
            else RewardGrant.Grant(p, reward, table);
            Assert.Equal(expected, p.energy);
        }
    }

    [Fact]
    public void A_malformed_item_is_named_by_its_source_and_the_rest_still_parses()
    {
        using var log = new LogCapture();
        var items = RewardGrant.Parse("1001_x,,1002_1,1003", "mail 7");
        Assert.Equal([new RewardItem("1002", 1)], items);
        // Two errors are expected, for 1001_x and for 1003 without a count. The empty piece
        // between the commas is skipped silently.
        Assert.Equal(2, log.Errors.Count(l => l.StartsWith("mail 7: ")));
    }

    [Fact]
    public void The_unlimited_hearts_of_a_grant_go_in_one_request_with_their_minutes_summed()
    {
        using var w = new ProfileWorld();
        RewardGrant.Grant(w.Local, "1018_30,1001_5,1018_60", RewardTable.Home, "test");
        w.Server.RunUntil(w.Host, () => w.At("getInfiniteTimeByWord").Count > 0);
        // The wait above ends at the first request, so thirty more frames give a second one time
        // to arrive before Assert.Single. 30 + 60 minutes must travel as one 90.
        w.Save.Game.Frame(30);
        var sent = Assert.Single(w.At("getInfiniteTimeByWord"));
        Assert.Contains(sent.Fields, f => f.Key == "time" && f.Value == "90");
    }
}
