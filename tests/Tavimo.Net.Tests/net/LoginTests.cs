/*
 * Checks what a login reply changes in the client, what a login sends, and how a replaced token is
 * refused. The theory passes hand-built replies to the login callback and reads the result from
 * DataBaseLoad.Hub, Protocal.State and the secret store. The two facts log in twice against the
 * development server through ProfileWorld and read its journal; since replies arrive only while
 * server and host are pumped, they wait with RunUntil or RunUntilQuiet before checking.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>
/// Classes in one xUnit collection do not run in parallel with each other, which matters here
/// because the tests change static state such as Hub and Protocal.State.
/// </summary>
[Collection("game")]
public class LoginTests
{
    /// <summary>
    /// A null error leaves the "Error" key out altogether. The additional pairs are written last,
    /// so they can overwrite a default: that is how one case turns the limit "4" into "five".
    /// </summary>
    private static Dictionary<string, object?> Reply(object? error, bool limits, params (string Key, object? Value)[] more)
    {
        var map = new Dictionary<string, object?> { ["Tomorrow"] = "86400000", ["Token"] = "tok-new", ["iClientId"] = "777" };
        if (error != null) map["Error"] = error;
        if (limits)
            foreach (var key in new[] { "Jinbiggmax", "Fuzhuangbiggmax", "Jinbiggmaxtimes", "Fuzhuangbiggmaxtimes" }) map[key] = "4";
        foreach (var (k, v) in more) map[k] = v;
        return map;
    }

    /// <summary>
    /// The token is stored only for Error 0 with four numeric limits. Error 6 logs out only when
    /// the limits are there, and a reply with limits but no Error sets the test-over mark. In the
    /// last column, -1 means that no coins are held.
    /// </summary>
    public static TheoryData<string, Dictionary<string, object?>, bool, bool, bool, int> Replies => new()
    {
        // name, reply, token stored, logged in after, test over, clothes coins held for the server copy
        { "0 without the ad limits", Reply(0L, false), false, true, false, -1 },
        { "0 with the limits", Reply(0L, true, ("Fuzhuangbi", 0L)), true, true, false, 0 },
        { "0 holds no coins on -1", Reply(0L, true, ("Fuzhuangbi", -1L)), true, true, false, -1 },
        { "6 without the limits", Reply(6L, false), false, true, false, -1 },
        { "6 with the limits", Reply(6L, true), false, false, false, -1 },
        { "no Error with the limits", Reply(null, true), false, true, true, -1 },
        { "a limit that is no number", Reply(0L, true, ("Jinbiggmaxtimes", "five")), false, true, false, -1 },
    };

    [Theory]
    [MemberData(nameof(Replies))]
    public void The_login_reply_takes_effect_only_with_its_four_ad_limits(string _, Dictionary<string, object?> reply, bool token, bool loggedIn,
        bool testOver, int coins)
    {
        using var w = new SaveWorld();
        // The reply's coins must land in LoginClothesCoin and not in the player, so the 9 set here
        // has to be unchanged at the end.
        DataLoader.player = new Player { clothesCoin = 9 };
        // Starts as logged in, so a true afterwards means the reply left it alone and a false
        // means the reply logged the game out.
        DataBaseLoad.Hub.Islogin = true;

        Protocal.Quietly(Protocal.CallbackLoginToGS)(reply);

        // Expected in all the cases, including those with missing or unreadable limits, so this
        // value must be set before the limits are read.
        Assert.Equal(DataBaseLoad.getTime("86400000"), DataBaseLoad.Hub.storeGuanggaoTime);
        Assert.Equal(token ? "tok-new" : null, w.SecretStore.Get("Token"));
        Assert.False(w.Store.Has("Token"), "the token never goes to the plain store");
        Assert.Equal(token ? "777" : "", DataBaseLoad.Hub.iClientId);
        Assert.Equal((loggedIn, testOver, coins, 9), (DataBaseLoad.Hub.Islogin, Protocal.State.QDSX, Protocal.State.LoginClothesCoin, DataLoader.player.clothesCoin));
        // The player is static and would otherwise stay in place for tests that run later.
        DataLoader.player = null;
    }

    [Fact]
    public void A_login_signs_its_six_values_and_each_login_reports_while_the_shell_hears_of_the_first_only()
    {
        using var w = new ProfileWorld();
        using var log = new LogCapture();
        VandrelSDkCtrl.Init();
        w.Login();
        var first = DataBaseLoad.Hub.iClientId;
        Assert.True(Protocal.State.is_newMember);
        // Every request of the first login carries the first token, which the second login replaces: one answered
        // after it would be refused with 6 and log the game out, so the first login's requests all end first.
        w.Server.RunUntilQuiet(w.Host);
        w.Login();

        var login = w.At("v2login")[0];
        // The token is the only open field; the other login values travel in the signed part,
        // which is checked next.
        Assert.Equal(["Token"], login.Fields.Select(f => f.Key));
        var values = login.Signed!;
        Assert.Equal(6, values.Count);
        // Allows a difference of 5 either way, because the clock moves on between the login and
        // this check.
        Assert.InRange(long.Parse(values[0]), Protocal.ConvertDateTimeToLong(Clock.Now) - 5, Protocal.ConvertDateTimeToLong(Clock.Now) + 5);
        Assert.Equal(["a1471" + Device.Id, "a1471", "500", "1.5.0", ""], values.Skip(1));

        Assert.Equal(first, DataBaseLoad.Hub.iClientId);
        Assert.Equal(first, Prefs.GetString("iClientId"));
        Assert.True(Protocal.State.is_newMember, "a later login that is not new keeps the mark");
        // Two logins give one onGameLoginSuccess line but two AfterLogin lines, so the first call
        // must be guarded and the second must not.
        Assert.Single(log.Lines, l => l.StartsWith("shell onGameLoginSuccess"));
        Assert.Equal(2, log.Lines.Count(l => l.StartsWith("shell AfterLogin")));
        // The reports may reach the server after the login itself has ended, so both are waited
        // for before they are counted.
        w.Server.RunUntil(w.Host, () => w.Server.At("/sdk").Count >= 2);
        var reports = w.Server.At("/sdk");
        Assert.Equal(2, reports.Count);
        Assert.All(reports, r => Assert.Equal(("02000", $"{first}/{first}/{first}/-1/\uFFFD\uFFFD\u00BC"), (r.Fields[4].Value, r.Fields[5].Value)));
        Assert.True(DataBaseLoad.Hub.IsNet && DataBaseLoad.Hub.Islogin);
    }

    [Fact]
    public void A_token_replaced_by_a_later_login_is_refused_with_6()
    {
        using var w = new ProfileWorld();
        w.Login();
        // Copied before the second login, which overwrites the stored token with a new one.
        var old = w.Save.SecretStore.Get("Token")!;
        w.Login();
        Assert.NotEqual(old, w.Save.SecretStore.Get("Token"));

        w.Save.SecretStore.Set("Token", old);
        Protocal.LoadProfile();
        // The activity list asked for by the second login may be answered after this; only profile loads count.
        List<DevServer::Tavimo.DevServer.JournalEntry> Profiles() => w.At("load").Where(e => e.Datatype == "8").ToList();
        // Each of the two logins loads the profile once, so the third entry is the load sent with
        // the old token.
        w.Server.RunUntil(w.Host, () => Profiles().Count >= 3);

        Assert.Equal("Error 6", Profiles()[^1].Outcome);
        // The server's entry can exist before the client has handled the refusal, so the logout is
        // waited for and not checked at once.
        w.Server.RunUntil(w.Host, () => !DataBaseLoad.Hub.Islogin);
    }
}
