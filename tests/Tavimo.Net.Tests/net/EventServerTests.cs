/*
 * Sends requests through the client's own HttpAPI to the development server and checks the codes
 * and data that come back. Ask and AskSigned differ only in signing; both go through Post, which
 * steps the server and host until the reply callback has run, so each test reads as a plain
 * sequence of calls. Code and Data unpack a reply. A test builds its own ProfileWorld, gets player
 * tokens from the server, and passes hours or days by assigning w.Server.Now. The last test drives
 * a real login and the DataLoader component instead, and reads the server's journal.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo.Tests.net;

/// <summary>The development server's state of mail, room income, the month card and the daily claims, with its clock moved.</summary>
[Collection("game")]
public class EventServerTests
{
    private static Dictionary<string, object?> Ask(ProfileWorld w, string command, params (string, string)[] fields) => Post(w, command, false, fields);

    private static Dictionary<string, object?> AskSigned(ProfileWorld w, string command, params (string, string)[] fields) => Post(w, command, true, fields);

    /// <summary>
    /// Turns the callback API into a blocking call: the callback stores the reply, and RunUntil
    /// steps server and host until it has. HomeEventTests uses it too, hence internal.
    /// </summary>
    internal static Dictionary<string, object?> Post(ProfileWorld w, string command, bool signed, params (string, string)[] fields)
    {
        Dictionary<string, object?>? reply = null;
        // Kept apart from reply so that the wait ends on a callback with a null reply as well.
        bool done = false;
        var (url, map) = (Protocal.State.URL + command, Protocal.NewRequest(fields));
        if (signed) HttpAPI.Instance!.PostBySign(url, map, r => (reply, done) = (r, true));
        else HttpAPI.Instance!.Post(url, map, r => (reply, done) = (r, true));
        w.Server.RunUntil(w.Host, () => done);
        return reply!;
    }

    private static int Code(Dictionary<string, object?> reply) => (int)Protocal.GetErrorCode(reply);

    /// <summary>
    /// Throws when the reply has no "Data" or when an entry is not a dictionary, so a refused
    /// request fails the test here instead of passing as an empty list.
    /// </summary>
    private static List<Dictionary<string, object?>> Data(Dictionary<string, object?> reply) =>
        ((List<object?>)reply["Data"]!).Cast<Dictionary<string, object?>>().ToList();

    [Fact]
    public void The_heart_use_log_answers_from_its_fixture_and_the_console_shows_the_level()
    {
        using var w = new ProfileWorld();
        var token = w.Server.IssueToken("hearts");
        Assert.Equal(0, Code(Ask(w, "settililog", ("Token", token), ("info", "12"), ("channel", "a1471"))));
        // The request carries no datatype field, so the line shows a dash in its place.
        Assert.Contains(" /game/settililog datatype=- info=12 player=#", w.Server.ConsoleText);
    }

    [Fact]
    public void A_new_player_gets_the_fixture_mails_and_claims_each_own_unexpired_one_once()
    {
        using var w = new ProfileWorld();
        var token = w.Server.IssueToken("mail-one");
        var other = w.Server.IssueToken("mail-two");
        var mails = Data(Ask(w, "load", ("Token", token), ("datatype", "1")));
        Assert.Equal(["1001_100,1011_30", "1018_60", "1024_50", "1001_5,1001_7", ""], mails.Select(m => (string)m["param"]!));
        var theirs = Data(Ask(w, "load", ("Token", other), ("datatype", "1")));
        // The list leaves out the expired mail, so its id is taken as one past the last listed.
        // This relies on a player's mails being numbered in sequence.
        long first = (long)mails[0]["id"]!, expired = (long)mails[^1]["id"]! + 1;

        int Read(string t, long id) => Code(Ask(w, "readmail", ("Mailid", SaveFormat.Num((int)id)), ("Token", t)));
        // In order: the first read succeeds, the repeat is refused, another player cannot read
        // this player's mail, and the unlisted one is refused like a missing one.
        Assert.Equal([0, 8, 8, 8], new[] { Read(token, first), Read(token, first), Read(other, first), Read(token, expired) });
        // The other player holds an own copy under its own id, which the refused read above did
        // not use up.
        Assert.Equal(0, Read(other, (long)theirs[0]["id"]!));
        // Five mails were listed and one has been read, so four are left.
        Assert.Equal(4, Data(Ask(w, "load", ("Token", token), ("datatype", "1"))).Count);
        Assert.Equal(6, Code(Ask(w, "readmail", ("Mailid", "2"), ("Token", ""))));
    }

    [Fact]
    public void Room_income_is_ready_after_its_interval_and_each_collection_starts_it_again()
    {
        using var w = new ProfileWorld();
        var t = w.Server.IssueToken("income");
        // Without a room the two room fields are left out altogether, not sent empty.
        Dictionary<string, object?> Income(string datatype, string room = "", string type = "") =>
            room.Length == 0 ? Ask(w, "fangjianchanchu", ("Token", t), ("datatype", datatype))
                : Ask(w, "fangjianchanchu", ("Token", t), ("datatype", datatype), ("roomid", room), ("nextproptype", type));

        Assert.Equal(8, Code(Income("1")));
        // Writes the three room achievements straight into the store, skipping the signed claim
        // request. Until they exist, the income list answers 8.
        foreach (var room in (string[])["客厅", "卧室", "厨房"])
            w.Server.Store.Claim(w.Server.Store.PlayerOf(t)!.Value, "achievement", room, w.Server.Now.LocalDateTime, once: true);
        // The request names type 6, yet the reply starts the room with type 1 and its 1001_300.
        var unlocked = Income("3", "2", "6");
        Assert.Equal(("1001_300", 1L), ((string)Data(unlocked).Single()["prop_data"]!, (long)Data(unlocked).Single()["type"]!));
        // Rooms and types pair up by position: room 2 gets type 1 and room 3 gets type 2.
        Assert.Equal(0, Code(Income("4", "2,3", "1,2")));
        Assert.Equal([2, 3], Data(Income("1")).Select(e => (int)(long)e["room_id"]!));
        // Checking (5) and collecting (2) both answer 99 while the interval is still running.
        Assert.Equal([99, 99], new[] { Code(Income("5", "2", "1")), Code(Income("2", "2", "1")) });

        w.Server.Now = w.Server.Now.AddMinutes(60);
        Assert.Equal(0, Code(Income("5", "2", "1")));
        var paid = Income("2", "2", "1");
        Assert.Equal((0, "1001_300"), (Code(paid), (string)paid["Reward"]!));
        // The next end counts from the moment of collection: now plus 60 minutes for type 1.
        Assert.Equal(w.Server.Now.ToLocalTime().DateTime.AddMinutes(60), Protocal.ParseServerTime((string)Data(paid)[0]["endtime"]!));
        Assert.Equal(99, Code(Income("6", "2", "1")));
        // Room 3 runs on a longer interval: type 2 is still not ready after 60 minutes, but is
        // after the 180 reached below.
        Assert.Equal(99, Code(Income("6", "3", "2")));
        w.Server.Now = w.Server.Now.AddMinutes(120);
        Assert.Equal("1001_100,1018_60", Income("6", "3", "2")["Reward"]);
        // Room 7 was never started, which gives 8 and not the 99 of a room that is still waiting.
        Assert.Equal(8, Code(Income("5", "7", "1")));
    }

    [Fact]
    public void The_month_card_gives_its_gift_and_its_continue_once_a_server_day_until_it_ends()
    {
        using var w = new ProfileWorld();
        var t = w.Server.IssueToken("card");
        var start = w.Server.Now.ToLocalTime().DateTime;
        Dictionary<string, object?> Card(string datatype) => Ask(w, "monthcard", ("Token", t), ("datatype", datatype));

        var state = (Dictionary<string, object?>)Ask(w, "load", ("Token", t), ("datatype", "16"))["Data"]!;
        // A new card has both daily dates set to yesterday, so the gift and the continue can be
        // taken on the first day, and it ends 30 days from now.
        Assert.Equal((0L, start.Date.AddDays(-1), start.AddDays(30), start.Date.AddDays(-1)), ((long)state["is_getprop"]!,
            Protocal.ParseServerTime((string)state["lastsigntime"]!), Protocal.ParseServerTime((string)state["endtime"]!), Protocal.ParseServerTime((string)state["xubutime"]!)));
        var gift = Card("1");
        Assert.Equal((0, "1", "1001_200"), (Code(gift), (string)gift["Datatype"]!, (string)gift["PropData"]!));
        Assert.Equal(99, Code(Card("1")));
        Assert.Equal("2", Card("2")["Datatype"]);
        var first = Card("3");
        // The continue answers with the server's time as its data, here still the start, as the
        // clock has not been moved.
        Assert.Equal((0, start), (Code(first), Protocal.ParseServerTime((string)first["Data"]!)));
        Assert.Equal(99, Code(Card("3")));

        w.Server.Now = w.Server.Now.AddDays(1);
        Assert.Equal([0, 0], new[] { Code(Card("1")), Code(Card("3")) });
        // Now 1 + 30 = 31 days after the start, past the 30-day end, so even loading the card's
        // state answers 8.
        w.Server.Now = w.Server.Now.AddDays(30);
        Assert.Equal([8, 8, 8], new[] { Code(Card("1")), Code(Card("3")), Code(Ask(w, "load", ("Token", t), ("datatype", "16"))) });
    }

    [Fact]
    public void A_chest_and_a_sign_in_pay_once_a_day_and_an_achievement_once_and_the_list_is_dated_now()
    {
        using var w = new ProfileWorld();
        var t = w.Server.IssueToken("claims");
        // The time stamp is read from the server's clock at each call, so it stays in step when
        // the test moves that clock.
        int Claim(string datatype, string field, string value) => Code(AskSigned(w, "v2save",
            ("timeStamp", SaveFormat.Num(w.Server.Now.ToUnixTimeSeconds())), ("Token", t), ("datatype", datatype), ("Info", "1000"), (field, value)));

        // Chests count separately, so chest 2 pays after chest 1 is used. The sign-in counts per
        // server day, so asking for day 2 on the same day is refused with 2. Achievements count by
        // name.
        Assert.Equal([0, 2, 0, 0, 2, 0, 2, 0], new[]
        {
            Claim("1", "taskname", "1"), Claim("1", "taskname", "1"), Claim("1", "taskname", "2"), Claim("2", "day", "1"), Claim("2", "day", "2"),
            Claim("3", "achievename", "客厅"), Claim("3", "achievename", "客厅"), Claim("3", "achievename", "卧室"),
        });
        w.Server.Now = w.Server.Now.AddDays(1);
        // A day later the chest and the sign-in are open again, while the achievement stays
        // claimed.
        Assert.Equal([0, 0, 2], new[] { Claim("1", "taskname", "1"), Claim("2", "day", "2"), Claim("3", "achievename", "客厅") });

        var list = Ask(w, "load", ("ChannelType", "a1471"), ("Token", t), ("datatype", "11"));
        Assert.Equal(w.Server.Now.ToLocalTime().DateTime, Protocal.ParseServerTime((string)list["Date"]!));
        var fourteen = Data(Ask(w, "load", ("Token", t), ("datatype", "9"))).Single();
        Assert.Equal(2L, fourteen["sign"]);
        var days = Data(Ask(w, "load", ("Token", t), ("datatype", "10"), ("activityid", "3")));
        // The fourteen rows carry the activity id that was asked for, 3.
        Assert.Equal((14, 3L), (days.Count, (long)days[0]["activity_id"]!));
        Assert.Equal(3L, Data(Ask(w, "load", ("Token", t), ("datatype", "12"), ("ActivityId", "101"))).Single()["chance"]);
        Assert.Contains("/game/load datatype=12 ActivityId=101 player=#", w.Server.ConsoleText);
        // The console names a player only by its number; the token must not show up in it.
        Assert.DoesNotContain(t, w.Server.ConsoleText);
    }

    [Fact]
    public void One_login_lists_the_events_and_the_home_dispatches_them_once()
    {
        using var w = new ProfileWorld();
        w.Login();
        // The dispatch below needs the event list, so wait until the login has fetched it.
        w.Server.RunUntil(w.Host, () => Protocal.State.is_ActivityInfoGet);
        var home = new GameObject("DataLoader").AddComponent<DataLoader>();
        // Entries written by the login are left out of the count in the wait below.
        int before = w.Server.Journal.Entries.Count;
        home.SetActivityInfo();
        // The second call is the point of the test: if it sent the requests again, the counts at
        // the end would double.
        home.SetActivityInfo();
        w.Server.RunUntil(w.Host, () => w.At("load").Count(e => e.Datatype == "15") > 0 && w.Server.Journal.Entries.Count - before >= 13
            && w.At("load").Any(e => e.Datatype == "12") && w.At("load").Count(e => e.Datatype == "17") >= 2);
        // The wait above ends as soon as enough requests have arrived; running until quiet lets a
        // late duplicate arrive before the counting.
        w.Server.RunUntilQuiet(w.Host);
        var jigsaw = w.At("load").Where(e => e.Datatype == "15").ToList();
        // The three jigsaw events share one request, with their ids joined by commas.
        Assert.Equal("12,15,18", Assert.Single(jigsaw).Fields.Single(f => f.Key == "ActivityId").Value);
        Assert.Single(w.At("load"), e => e.Datatype == "12");
        // Two requests of type 17 are the normal result of one dispatch, so a repeat would show as
        // four.
        Assert.Equal(2, w.At("load").Count(e => e.Datatype == "17"));
    }
}
