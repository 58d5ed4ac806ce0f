extern alias DevServer;
using System.Diagnostics;
using System.Text.Json.Nodes;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup;

/// <summary>The start scene from its logo to the start button against the in-process server.</summary>
[Collection("game")]
public class StartUpRunTests
{
    public enum Service { Silent, ErrorReply }

    private const float Frame = 1f / 60f;

    [Theory]
    [InlineData(Service.Silent, HttpAPI.NoReplyCaption)]
    [InlineData(Service.ErrorReply, "正在离线进入游戏:")]
    public void A_version_service_that_fails_ends_at_the_start_button_after_one_end_of_loading(Service service, string caption)
    {
        using var save = new SaveWorld();
        using var server = new GameServer();
        foreach (var path in new[] { "/api/getchannelversion", "/api/getnotice" })
            server.Faults.Add(service == Service.Silent
                ? new Fault(path, FaultKind.Hold)
                : new Fault(path, FaultKind.Status) { Status = 200, Body = FaultBody.Json, Json = new JsonObject { ["Error"] = 3 } });
        using var log = new LogCapture();
        save.Game.Host.Scenes.Register("HomeScene", StartupScene.Build);
        save.Game.Host.Scenes.LoadNow("HomeScene");
        var loader = DataBaseLoad.Hub.Data!;

        // A held request meets its watchdog in frame time, however fast the frames run; a reply takes real time, so
        // there frames keep to the clock and the watchdog cannot outrun it.
        float time = 0, asked = -1, offline = -1;
        var wall = Stopwatch.StartNew();
        while (GameObject.Find("Canvas/Start/StartButton") is not { ActiveInHierarchy: true })
        {
            Assert.True(wall.Elapsed < TimeSpan.FromSeconds(60), "no start button; the server saw:\n" + server.Journal.Tail());
            save.Game.Host.Step(Frame);
            time += Frame;
            do Thread.Sleep(1);
            while (service == Service.ErrorReply && wall.Elapsed.TotalSeconds < time);
            string text = loader.LoadText!.Content;
            if (asked < 0 && text == "加载资源") asked = time;
            if (offline < 0 && text == caption) offline = time;
        }

        Assert.True(asked > Home.LogoSeconds, $"the version service is asked once the logo is gone, not at {asked} s");
        for (int i = 0; i < 120; i++)
        {
            save.Game.Host.Step(Frame);
            Thread.Sleep(2);
        }

        // One end of loading asks for the notices once: a second request would find no fault and open the board.
        if (service == Service.Silent)
        {
            // Frame times summed in floats drift by a few millionths of a second.
            Assert.InRange(offline - asked, 8f - Frame / 2, 8f + 3 * Frame);
            Assert.Equal(2, server.Held);
        }
        else
        {
            Assert.InRange(offline - asked, 0, 8f);
            Assert.Single(server.At("/api/getnotice"));
        }
        Assert.True(loader.LoadingDone);
        Assert.False(loader.systemnotice.IsAlive() && loader.systemnotice.ActiveInHierarchy);
        Assert.Empty(server.At("/api/getserverurl"));
        Assert.DoesNotContain(log.Errors, l => l.Contains("Exception"));
    }

    [Theory]
    [InlineData(null, "no game server is set; starting offline", false)]
    [InlineData("ftp://example.com", "TAVIMO_DEV_SERVER is not an http or https address", true)]
    public void Without_a_usable_game_server_start_up_goes_offline_with_one_line_and_sends_nothing(string? setting, string line, bool error)
    {
        using var save = new SaveWorld();
        Environment.SetEnvironmentVariable(Settings.DevServer, setting);
        Protocal.Reset();
        try
        {
            using var log = new LogCapture();
            save.Game.Host.Scenes.Register("HomeScene", StartupScene.Build);
            save.Game.Host.Scenes.LoadNow("HomeScene");
            Frames.Until(save.Game.Host, () => GameObject.Find("Canvas/Start/StartButton") is { ActiveInHierarchy: true });
            // Past the watchdog of anything sent.
            save.Game.Frame(600);

            Assert.Single(log.Lines, l => l.Contains(line));
            Assert.Equal(error, log.Errors.Any(l => l.Contains(line)));
            Assert.DoesNotContain(log.Lines, l => l.StartsWith("error:"));
            Assert.DoesNotContain(log.Lines, l => l.Contains("example.com"));
            Assert.True(DataBaseLoad.Hub.Data!.LoadingDone);
        }
        finally { Environment.SetEnvironmentVariable(Settings.DevServer, null); }
    }
}
