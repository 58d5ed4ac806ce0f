/*
 * Covers the prompt for a new full package: when its badge or the bottom bar opens it, how the
 * package size arrives, and what accepting or declining does. The update state sits in static
 * fields, which the tests fill and Dispose resets. Size and download tests run against a local
 * GameServer, whose RunUntil steps the game until a condition holds, so an answer is awaited
 * without blocking frames. PackageSize stays non-null while a size request is open, and null marks
 * the answer as handled.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.net;

namespace Tavimo.Tests.map.panels;

/// <summary>The map's full-package prompt: the badge, the size texts asked off the main thread, the update types, the decline.</summary>
[Collection("game")]
public sealed class PackagePromptTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case and calls this after it, so a pending package
    /// cannot leak into the next world.
    /// </summary>
    public void Dispose()
    {
        CameraMovement.Is_HaveUpdate = false;
        DataBaseLoad.Hub._baninfo = null;
        DataBaseLoad.Hub.apkpath = "";
    }

    /// <summary>
    /// Throws when the name is not under the prompt, so a renamed text fails the test instead of
    /// passing unseen.
    /// </summary>
    private static Text Message(CameraMovement map, string name) => map.ZhengbaoUI!.Transform.Find("Lianwangtishi/" + name)!.GameObject.GetComponent<Text>()!;

    [Fact]
    public void A_pending_package_shows_the_badge_whose_one_handler_opens_the_notice()
    {
        // Set before the world is built, because the badge is checked straight after with no frame
        // run.
        CameraMovement.Is_HaveUpdate = true;
        using var world = new MapWorld();
        var map = world.Map;
        Assert.True(map.GozhengbaoImage!.ActiveSelf);
        var button = map.GozhengbaoImage.Transform.Find("Gozhengbao")!.GameObject.GetComponent<Button>()!;
        button.OnClick.Invoke();
        Assert.True(map.gengXin!.ActiveSelf);
        map.CloseGengXin();
        Assert.False(map.gengXin.ActiveSelf);
    }

    [Fact]
    public void Without_a_pending_package_the_badge_stays_hidden()
    {
        using var world = new MapWorld();
        Assert.False(world.Map.GozhengbaoImage!.ActiveSelf);
    }

    [Theory]
    // a package put off, logged in → what the bottom bar's 更新 shows
    [InlineData(true, false, "prompt")]
    [InlineData(false, false, "network")]
    [InlineData(false, true, "当前已是最新版本")]
    public void The_bar_s_update_opens_the_prompt_only_for_a_waiting_package_and_else_says_why_not(bool pending, bool online, string shown)
    {
        using var world = new MapWorld();
        var map = world.Map;
        CameraMovement.Is_HaveUpdate = pending;
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { updateType = 1 };
        // Dispose does not reset this flag, so the finally block below does.
        DataBaseLoad.Hub.IsNet = online;
        try
        {
            // Goes through the button itself, so the wiring of the bar is tested along with the
            // choice.
            map.bottomIcon!.Transform.Find("Updata")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
            // Takes the first visible of prompt, network notice and text notice, and yields
            // "nothing" when none is open, so a silent tap fails the comparison.
            string seen = map.ZhengbaoUI!.ActiveSelf ? "prompt" : map.lianwangtishi!.ActiveSelf ? "network"
                : map.levelTishi!.ActiveSelf ? map.levelTishi.GetComponentInChildren<Text>(includeInactive: true)!.Content : "nothing";
            Assert.Equal(shown, seen);
            Assert.Equal("当前已是最新版本：1.5.3", CameraMovement.UpToDateText("1.5.3"));
        }
        finally { DataBaseLoad.Hub.IsNet = false; }
    }

    /// <summary>
    /// Sizes are cut to whole megabytes: 57,252,659 bytes are about 54.6 and show as 54M, while
    /// 943,718 bytes are about 0.9 and count as no size. With -1 no file is made and the request
    /// asks for a missing one.
    /// </summary>
    [Theory]
    [InlineData(943_718L, null)]
    [InlineData(57_252_659L, "54M")]
    [InlineData(-1L, null)]
    public void The_prompt_shows_the_size_in_whole_megabytes_or_the_two_paragraph_text(long bytes, string? shown)
    {
        using var world = new MapWorld();
        using var server = new GameServer();
        var map = world.Map;
        string name = "Tavimo-size.apk";
        // SetLength gives the file its size without content being written; only the length matters
        // here.
        if (bytes >= 0)
            using (var file = File.Create(Path.Combine(server.Versions.PackageFolder, name))) file.SetLength(bytes);
        DataBaseLoad.Hub.apkpath = server.Root + "/package/" + (bytes >= 0 ? name : "missing.apk");

        map.ShowZhengbaoUI();
        Assert.True(map.ZhengbaoUI!.ActiveSelf);
        // The size comes in from outside the frame loop, so the texts are read only once the
        // request has been cleared.
        server.RunUntil(world.Game.Host, () => map.PackageSize == null);

        var num = Message(map, "num");
        Assert.Equal(shown != null, num.GameObject.ActiveSelf);
        Assert.Equal(shown == null ? DataBaseLoad.UnsizedMessage : DataBaseLoad.SizedMessage, Message(map, "Text").Content);
        if (shown != null) Assert.Equal(shown, num.Content);
    }

    [Fact]
    public void Frames_run_on_while_the_size_request_hangs_and_the_prompt_fills_in_on_the_answer()
    {
        using var world = new MapWorld();
        using var server = new GameServer();
        var map = world.Map;
        var name = server.Versions.PackageName;
        // The hold must be registered before the prompt opens, as opening it sends the size
        // request.
        server.Faults.Add(new Fault("/package/" + name, FaultKind.Hold));
        DataBaseLoad.Hub.apkpath = server.Root + "/package/" + name;

        map.ShowZhengbaoUI();
        int frames = 0;
        // The counter rises whenever the condition is tested and ends the wait on the 31st test,
        // while the held request is still unanswered. A blocked frame loop would never get there.
        server.RunUntil(world.Game.Host, () => ++frames > 30);
        Assert.Equal(DataBaseLoad.UnsizedMessage, Message(map, "Text").Content);
        server.ReleaseHeld();
        server.RunUntil(world.Game.Host, () => map.PackageSize == null);
        // The server's package is 3 * 1024 * 1024 bytes, hence 3M.
        Assert.Equal("3M", Message(map, "num").Content);
    }

    [Fact]
    public void Type_1_downloads_with_the_bar_continuing_a_partial_file_type_2_opens_the_page_and_others_do_nothing()
    {
        using var world = new MapWorld();
        using var server = new GameServer();
        new GameObject("HttpDownLoad").AddComponent<HttpDownLoad>();
        var map = world.Map;
        var name = server.Versions.PackageName;
        DataBaseLoad.Hub.apkpath = server.Root + "/package/" + name;
        Directory.CreateDirectory(DataBaseLoad.PackageFolder());
        var partial = Path.Combine(DataBaseLoad.PackageFolder(), name);
        // Leaves the first 1,000,000 bytes of the real package on disk, so the download has
        // something to continue.
        File.WriteAllBytes(partial, File.ReadAllBytes(Path.Combine(server.Versions.PackageFolder, name)).AsSpan(0, 1_000_000).ToArray());
        map.ShowZhengbaoUI();

        // Type 3 is tried first because it must leave both buttons showing; type 1 hides them.
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { updateType = 3 };
        map.GoZhengbao();
        Assert.True(map.Go!.ActiveSelf && map.Noo!.ActiveSelf);

        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { updateType = 1 };
        map.GoZhengbao();
        Assert.Equal((false, false, true), (map.Go.ActiveSelf, map.Noo.ActiveSelf, map.zhengbaoload!.ActiveSelf));
        Assert.Equal(("整包更新ing", "稍等片刻"), (map.LoadText!.Content, map.Zhengbaotishi!.Content));
        // The progress is drawn over the prompt it comes from.
        Assert.Same(map.ZhengbaoUI!.Transform.Parent, map.zhengbaoload.Transform.Parent);
        Assert.True(map.zhengbaoload.Transform.GetSiblingIndex() > map.ZhengbaoUI.Transform.GetSiblingIndex());
        server.RunUntil(world.Game.Host, () => map.Zhengbaotishi.Content == "提示安装");
        Assert.Equal(3 * 1024 * 1024, new FileInfo(partial).Length);
        // A 206 answer means that part of the file was sent. Together with the full length of
        // 3,145,728 bytes, it shows that the download went on from the partial file.
        Assert.Contains(server.At("/package/" + name), e => e.Outcome.StartsWith("206"));
        // Removed so that a later run does not find a finished package in the folder.
        File.Delete(partial);
    }

    /// <summary>
    /// In the mandatory case the prompt stays up while the host is asked to quit, so one expected
    /// value serves both checks.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void Declining_a_mandatory_update_quits_and_an_optional_one_only_hides_the_prompt(int mandatory, bool quits)
    {
        using var world = new MapWorld();
        var map = world.Map;
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { is_NeedToUpdate = mandatory };
        map.ZhengbaoUI!.SetActive(true);
        map.NoZhengbao();
        Assert.Equal((quits, quits), (world.Game.Host.QuitRequested, map.ZhengbaoUI.ActiveSelf));
    }
}
