/*
 * Checks when the game asks the shell for a real-name registration, and follows one registration
 * from its upload through the version service to the id kept on the device. The service test
 * reaches the server in two ways: Protocal calls, which are waited for by running the host, and
 * Queries and Post, which block on a plain HttpClient and return the reply's Error number.
 * SmzIdCard is read after each stage, because only the system notice may fill it.
 */
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup;

/// <summary>The real-name registration: when the dialog is asked for, and the version service's record of it.</summary>
[Collection("game")]
public class RealNameTests
{
    [Theory]
    [InlineData(1, "", true)]
    [InlineData(1, "110101199001011234", false)]
    [InlineData(0, "", false)]
    public void The_dialog_is_asked_for_only_when_the_channel_wants_it_and_none_is_registered(int showsmz, string stored, bool asked)
    {
        using var save = new SaveWorld();
        using var shell = new RecordingShell();
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { is_showsmz = showsmz, is_smz = 1 };
        if (stored.Length > 0) DataBaseLoad.SmzIdCard = stored;
        DataBaseLoad.CheckSMZ();
        // The expected value lists the arguments of each SdkSMZ call: [[1]] is one call with the
        // single argument 1, and the empty array means no call at all.
        Assert.Equal(asked ? [[1]] : new object[][] { }, shell.Calls.Where(c => c.Method == "SdkSMZ").Select(c => c.Args));
    }

    [Fact]
    public void The_version_service_keeps_a_registration_per_login_answers_the_query_and_hands_it_back_with_the_notices()
    {
        using var save = new SaveWorld();
        using var server = new GameServer();
        using var log = new LogCapture();
        string me = Protocal.DeviceUserId();
        save.SecretStore.Set(Protocal.TokenKey, server.IssueToken("me"));
        string other = server.IssueToken("other");
        // Here 8 is the answer for a login without a registration and 6 the answer without a
        // token; 0 appears below once a registration is kept.
        Assert.Equal([8, 8, 6], Queries(server, Protocal.StoredToken(), other, ""));
        Protocal.GetSystemNotice();
        server.RunUntil(save.Game.Host, () => log.Lines.Contains("SMZtype:0"));
        Assert.Equal("", DataBaseLoad.SmzIdCard);

        Protocal.UploadSmzInfo(me, "110101199001011234", "张三");
        // The three queries above are already in the server's record, so the upload is the fourth
        // request. Adding or removing a query changes this number.
        server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count >= 4);
        Assert.Equal([0, 8], Queries(server, Protocal.StoredToken(), other));
        // The device user name names nobody: a registration without a token is refused and overwrites nothing.
        Assert.Equal(6, Post(server, ("username", me), ("idcard", "999"), ("idname", "李四")));

        // The game's own query changes nothing.
        Protocal.GetSmzInfo(me);
        // Two more queries and the refused post bring the record to seven, which makes the game's
        // own query the eighth.
        server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count >= 8);
        // The wait ends when the request arrives, so these frames let the answer reach the game
        // before the id is checked for being unchanged.
        save.Game.Frame(10);
        Assert.Equal(["username", "datatype", "Token"], server.At("/api/getsmz")[^1].Fields.Select(f => f.Key));
        Assert.Equal("", DataBaseLoad.SmzIdCard);

        Protocal.GetSystemNotice();
        server.RunUntil(save.Game.Host, () => log.Lines.Contains("SMZtype:1"));
        Assert.Equal("110101199001011234", DataBaseLoad.SmzIdCard);
    }

    /// <summary>The version service's answer to a registration query for each login token ("" for none).</summary>
    private static int[] Queries(GameServer server, params string[] tokens) =>
        tokens.Select(t => t.Length == 0 ? Post(server, ("datatype", "1")) : Post(server, ("Token", t), ("datatype", "1"))).ToArray();

    /// <summary>
    /// Blocks until the reply is in, without stepping the host, so the server has to answer
    /// independently of game frames.
    /// </summary>
    private static int Post(GameServer server, params (string Name, string Value)[] fields)
    {
        using var http = new HttpClient();
        var form = new FormUrlEncodedContent(fields.Select(f => new KeyValuePair<string, string>(f.Name, f.Value)));
        var reply = http.PostAsync(server.Root + "/api/getsmz", form).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
        return System.Text.Json.JsonDocument.Parse(reply).RootElement.GetProperty("Error").GetInt32();
    }

    [Fact]
    public void A_first_run_wipe_deletes_the_registration()
    {
        using var save = new SaveWorld();
        DataBaseLoad.SmzIdCard = "110101199001011234";
        DataBaseLoad.ReseedStore();
        Assert.Equal("", DataBaseLoad.SmzIdCard);
    }
}
