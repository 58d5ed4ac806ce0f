/*
 * Drives the game's client calls against a development server and checks both ends: the entry the
 * server logged for a command, and what the client did with the reply. Each test builds its own
 * ProfileWorld. A request completes only while RunUntil steps the host, so reply checks come after
 * such a wait. Protocal.State and DataBaseLoad.Hub are static, so the tests join the "game"
 * collection, whose tests xUnit runs one after another.
 */
extern alias DevServer;
using System.Globalization;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

[Collection("game")]
public class ProfileServerTests
{
    /// <summary>
    /// Posts one command and steps the host until its callback has run. The separate done flag is
    /// needed because null is a possible reply; waiting for a non-null one would then not end.
    /// </summary>
    private static Dictionary<string, object?>? Ask(ProfileWorld w, string command, params (string, string)[] fields)
    {
        Dictionary<string, object?>? reply = null;
        bool done = false;
        HttpAPI.Instance!.Post(Protocal.State.URL + command, Protocal.NewRequest(fields), r => (reply, done) = (r, true));
        w.Server.RunUntil(w.Host, () => done);
        return reply;
    }

    [Fact]
    public void A_login_signed_with_another_key_is_refused_with_403_and_runs_the_failure_path()
    {
        using var w = new ProfileWorld();
        // The key changes only after the world is built, so the client signs with a key that
        // differs from the server's.
        Environment.SetEnvironmentVariable(Settings.DesKey, "87654321");
        // Starts as true so that its fall to false shows that the failure path ran.
        DataBaseLoad.Hub.Islogin = true;
        using var log = new LogCapture();
        Protocal.LoginToGS();
        w.Server.RunUntil(w.Host, () => !DataBaseLoad.Hub.Islogin);
        Assert.Equal("403", Assert.Single(w.At("v2login")).Outcome);
        Assert.Contains(log.Errors, l => l.StartsWith("error:"));
        Assert.Null(w.Save.SecretStore.Get("Token"));
    }

    [Fact]
    public void A_server_told_the_test_is_over_answers_the_login_without_an_error_and_the_game_sends_nothing_more()
    {
        using var w = new ProfileWorld(server: o => o.TestOver = true);
        try
        {
            Protocal.LoginToGS();
            w.Server.RunUntil(w.Host, () => Protocal.State.QDSX);
            Protocal.LoadProfile();
            // A request that must not be sent gives nothing to wait for, so a fixed number of
            // frames gives a wrong one the chance to appear.
            w.Save.Game.Frame(10);
            Assert.Equal(("200", ""), (Assert.Single(w.At("v2login")).Outcome, w.At("v2login")[0].Error));
            Assert.Empty(w.At("load"));
        }
        finally { Protocal.State.QDSX = false; }
    }

    [Fact]
    public void Gift_codes_are_refused_by_text_and_granted_once_and_the_questionnaire_pays_once()
    {
        using var w = new ProfileWorld();
        w.Login();
        var token = Protocal.StoredToken();
        // Folds a reply into one string. Refusals carry Error as text, for which GetErrorCode
        // gives 10000, so the text itself is returned; an integer error would read as "".
        string Check(string code) =>
            Ask(w, "checkcdk", ("Token", token), ("channel", "a1471"), ("info", code)) is { } r
                ? Protocal.GetErrorCode(r) == 0 ? "0:" + Protocal.GetString("Data", r) : Protocal.GetString("Error", r) : "none";
        // Another player uses up ONCE2025 first, which is why this player's later try gets "3".
        var other = w.Server.IssueToken("someone-else");
        Ask(w, "checkcdk", ("Token", other), ("channel", "a1471"), ("info", "ONCE2025"));

        // The calls run from left to right and depend on that order: the second TAVIMO888 gets "2"
        // only because the first was granted.
        Assert.Equal(["1", "0:1001_500,1008_5", "2", "3"], new[] { Check("NOPE"), Check("TAVIMO888"), Check("TAVIMO888"), Check("ONCE2025") });
        Assert.Equal(6, (int)Protocal.GetErrorCode(Ask(w, "checkcdk", ("Token", "forged"), ("info", "TAVIMO888"))));

        int Question() => (int)Protocal.GetErrorCode(Ask(w, "question", ("Token", token), ("info", "1_2"), ("one", "好玩"), ("two", "null")));
        Assert.Equal([0, 99], new[] { Question(), Question() });
    }

    [Fact]
    public void Unlimited_hearts_end_at_the_later_of_now_and_the_old_end_plus_the_minutes()
    {
        using var w = new ProfileWorld();
        w.Login();
        // The year 1900 marks "not answered yet" for the wait below. It also lies before the
        // epoch, so the date field goes out as a negative number of seconds.
        w.Local.InfiniteHeartTime = new DateTime(1900, 1, 1);
        Protocal.GetJiInfiniteTime(30, w.Local.InfiniteHeartTime);
        w.UntilAnswered("getInfiniteTimeByWord", 1);
        var date = w.At("getInfiniteTimeByWord")[0].Fields.Single(f => f.Key == "date").Value;
        Assert.Matches("^-[0-9]+$", date);
        // Going through whole seconds and back drops the fraction, which the expected end must not
        // have.
        var now = DateTimeOffset.FromUnixTimeSeconds(Protocal.ConvertDateTimeToLong(Clock.Now)).LocalDateTime;
        w.Server.RunUntil(w.Host, () => w.Local.InfiniteHeartTime.Year > 1900);
        Assert.Equal(now.AddMinutes(30), w.Local.InfiniteHeartTime);

        var later = now.AddHours(5);
        Protocal.GetJiInfiniteTime(10, later);
        // The first answer left the end at now plus 30 minutes, so a bound of one hour is passed
        // only by the second answer.
        w.Server.RunUntil(w.Host, () => w.Local.InfiniteHeartTime > now.AddHours(1));
        Assert.Equal(later.AddMinutes(10), w.Local.InfiniteHeartTime);
        Assert.Equal(SaveFormat.DateTimeText(later.AddMinutes(10)), w.Save.Stored("IFINITEHEARTTIMEDATA").Text);
    }

    [Fact]
    public void The_command_line_lists_players_edits_a_copy_and_lists_the_archive()
    {
        using var w = new ProfileWorld();
        w.Login();
        var store = w.Server.Store;
        var username = w.Server.Players().Single().Username;
        string Run(params string[] args)
        {
            var output = new StringWriter();
            Assert.Equal(0, PlayerCommandLine.Run(store, args, output, TextWriter.Null));
            return output.ToString().Trim();
        }
        var client = DataBaseLoad.Hub.iClientId;
        Assert.Equal($"{username} {client} 0 0 0", Run("players"));
        Assert.Equal($"{username} 30 100 0", Run("set", username, "Unlocklevel=30", "soap=100", "star=0"));
        // The client's own save replaces the edited copy: players then shows 1 500 500, and the
        // edited 30 100 0 turns up in the archive.
        new PlayerUtils().playerSaveOnline(w.Local);
        w.UntilAnswered("v2save", 1);
        Assert.Equal($"{username} {client} 1 500 500", Run("players"));
        Assert.Equal("0 30 100 0", Run("archive", username));
        // Exit codes differ by cause: 2 for a field that set does not take, 1 for an unknown
        // player.
        Assert.Equal(2, PlayerCommandLine.Run(store, ["set", username, "gold=5"], TextWriter.Null, TextWriter.Null));
        Assert.Equal(1, PlayerCommandLine.Run(store, ["archive", "nobody"], TextWriter.Null, TextWriter.Null));
    }
}
