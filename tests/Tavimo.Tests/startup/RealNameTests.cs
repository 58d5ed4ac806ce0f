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
        Assert.Equal(asked ? [[1]] : new object[][] { }, shell.Calls.Where(c => c.Method == "SdkSMZ").Select(c => c.Args));
    }

    [Fact]
    public void The_version_service_keeps_a_registration_answers_the_query_and_hands_it_back_with_the_notices()
    {
        using var save = new SaveWorld();
        using var server = new GameServer();
        using var log = new LogCapture();
        string me = Protocal.DeviceUserId();
        Assert.Equal([8, 8], Queries(server, me, "other"));
        Protocal.GetSystemNotice();
        server.RunUntil(save.Game.Host, () => log.Lines.Contains("SMZtype:0"));
        Assert.Equal("", DataBaseLoad.SmzIdCard);

        Protocal.UploadSmzInfo(me, "110101199001011234", "张三");
        server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count >= 3);
        Assert.Equal([0, 8], Queries(server, me, "other"));

        // The game's own query changes nothing.
        Protocal.GetSmzInfo(me);
        server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count >= 6);
        save.Game.Frame(10);
        Assert.Equal(["username", "datatype"], server.At("/api/getsmz")[^1].Fields.Select(f => f.Key));
        Assert.Equal("", DataBaseLoad.SmzIdCard);

        Protocal.GetSystemNotice();
        server.RunUntil(save.Game.Host, () => log.Lines.Contains("SMZtype:1"));
        Assert.Equal("110101199001011234", DataBaseLoad.SmzIdCard);
    }

    /// <summary>The version service's answer to a registration query for each device user.</summary>
    private static int[] Queries(GameServer server, params string[] usernames)
    {
        using var http = new HttpClient();
        return usernames.Select(u =>
        {
            var form = new FormUrlEncodedContent([new("username", u), new("datatype", "1")]);
            var reply = http.PostAsync(server.Root + "/api/getsmz", form).GetAwaiter().GetResult().Content.ReadAsStringAsync().GetAwaiter().GetResult();
            return System.Text.Json.JsonDocument.Parse(reply).RootElement.GetProperty("Error").GetInt32();
        }).ToArray();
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
