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
    public void The_version_service_keeps_a_registration_and_answers_the_query()
    {
        using var save = new SaveWorld();
        using var server = new GameServer();
        Protocal.UploadSmzInfo("a1471dev", "110101199001011234", "张三");
        server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count >= 1);
        Protocal.GetSmzInfo("a1471dev");
        Protocal.GetSmzInfo("other");
        server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count >= 3);
        save.Game.Frame(10);
        var queries = server.At("/api/getsmz").Skip(1).ToList();
        Assert.All(queries, q => Assert.Equal(["username", "datatype"], q.Fields.Select(f => f.Key)));
        Assert.Equal("", DataBaseLoad.SmzIdCard);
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
