/*
 * Exercises the package update dialog of the start screen and of the home: its labels and size
 * text, declining, downloading, retrying and the hand-over to the installer. Dialog enters the
 * start screen with the network setting at "none", and a test then points Hub.apkpath at a
 * GameServer or at a dead address. RunUntil carries the game's host forward until a condition
 * holds, so the tests watch button states and texts to learn how far a download has come. The hub,
 * the Is_HaveUpdate flags and the environment variables are shared by the whole process, so tests
 * put back what they change there.
 */
extern alias DevServer;
using DevServer::Tavimo.DevServer;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup;

[Collection("game")]
public sealed class PackageUpdateTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case and disposes it afterwards, so the setting
    /// made in Dialog does not reach the next case. A null value deletes the variable.
    /// </summary>
    public void Dispose() => Environment.SetEnvironmentVariable("TAVIMO_NETWORK", null);

    [Theory]
    [InlineData(true, "退出游戏")]
    [InlineData(false, "暂不更新")]
    public void The_close_button_quits_only_a_forced_update(bool forced, string label) => Assert.Equal(label, DataBaseLoad.CloseLabel(forced));

    /// <summary>
    /// Sizes are cut down to whole units of 1048576 bytes. 943718 is about 0.9 of a unit and gives
    /// null rather than "0M", while 3 * 1048576 + 5 drops the five extra bytes and gives "3M".
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(943718, null)]
    [InlineData(1048576, "1M")]
    [InlineData(3 * 1048576 + 5, "3M")]
    public void The_dialog_shows_whole_megabytes_and_no_size_below_one(long bytes, string? size)
    {
        var (text, shown) = DataBaseLoad.SizeMessage(bytes);
        Assert.Equal(size, shown);
        Assert.Equal(size == null ? DataBaseLoad.UnsizedMessage : DataBaseLoad.SizedMessage, text);
    }

    /// <summary>The start screen with its loader running offline, so only the dialog's own requests go out.</summary>
    private static DataBaseLoad Dialog(SaveWorld w, int forced, int type = 1)
    {
        Environment.SetEnvironmentVariable("TAVIMO_NETWORK", "none");
        w.Game.Enter("HomeScene", StartupScene.Build);
        GameObject.Find("Data")!.GetComponent<StartupLoader>()!.Enabled = true;
        var loader = DataBaseLoad.Hub.Data!;
        // Assigned only after the scene is up, because creating a loader puts a new _baninfo in
        // the hub and would discard these values.
        DataBaseLoad.Hub._baninfo = new ChannelBanInfo { is_NeedToUpdate = forced, updateType = type };
        return loader;
    }

    [Fact]
    public void Declining_an_optional_update_ends_start_up_with_the_content_in_place_and_offers_it_again_on_the_map()
    {
        using var w = new SaveWorld();
        // The flag is static, so it is cleared before the call to make the later true meaningful,
        // and again at the end so that no other test sees an offered update.
        CameraMovement.Is_HaveUpdate = false;
        var loader = Dialog(w, forced: 0);
        loader.IsLoaded = true;
        loader.gengXin!.SetActive(true);
        loader.NoZhengbao();
        Assert.True(CameraMovement.Is_HaveUpdate);
        Assert.False(loader.IsLoaded);
        Assert.False(loader.gengXin.ActiveSelf);
        // Declining moves the progress straight to its end values, 5 and 100, although this test
        // has no server and nothing was downloaded.
        Assert.Equal((5, 100), (DataBaseLoad.Hub.Download.num, DataBaseLoad.Hub.Download.jindu));
        Assert.Equal("资源加载完成", loader.LoadText!.Content);
        CameraMovement.Is_HaveUpdate = false;
    }

    [Fact]
    public void A_package_already_on_disk_goes_to_the_installer_at_once_and_the_desktop_offers_only_to_quit()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var loader = Dialog(w, forced: 0);
        var name = server.Versions.PackageName;
        Directory.CreateDirectory(DataBaseLoad.PackageFolder());
        // The copy is the server's own package under the same name, so the folder already holds
        // the complete file when the dialog looks for it.
        File.Copy(Path.Combine(server.Versions.PackageFolder, name), Path.Combine(DataBaseLoad.PackageFolder(), name));
        DataBaseLoad.Hub.apkpath = server.Root + "/package/" + name;
        loader.gengXin!.SetActive(true);

        loader.GoZhengbao();
        // No frame has run since the press, so the button must be hidden within the call itself.
        // That leaves no gap for a second press.
        Assert.False(loader.Go!.GameObject.ActiveSelf);
        server.RunUntil(w.Game.Host, () => loader.Zhengbaotishi!.Content == "提示安装");
        w.Game.Frame(2);

        Assert.True(loader.quit!.ActiveSelf);
        Assert.False(loader.No!.GameObject.ActiveSelf);
        // Requests to the server are allowed, but none may have an outcome starting with 20, such
        // as 200 or 206, which would mean package bytes were sent again.
        Assert.DoesNotContain(server.At("/package/" + name), e => e.Outcome.StartsWith("20"));
        Assert.False(loader.InstallAPK(name, false));
    }

    [Theory]
    [InlineData(FaultKind.Status)]
    [InlineData(FaultKind.Cut)]
    public void A_failed_or_cut_package_download_brings_the_buttons_back_and_the_retry_downloads_it(FaultKind kind)
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var loader = Dialog(w, forced: 0);
        var name = server.Versions.PackageName;
        // Nothing removes the fault before the retry, so the retry can succeed only because the
        // first request used it up.
        server.Faults.Add(new Fault("/package/" + name, kind) { Bytes = 100_000 });
        DataBaseLoad.Hub.apkpath = server.Root + "/package/" + name;
        loader.gengXin!.SetActive(true);
        using var log = new LogCapture();

        loader.GoGengXin();
        Assert.False(loader.Go!.GameObject.ActiveSelf);
        // The returning Go button is the sign that the failure has been handled. The error count
        // and the message are checked only after that.
        server.RunUntil(w.Game.Host, () => loader.Go.GameObject.ActiveSelf);

        Assert.True(loader.No!.GameObject.ActiveSelf);
        // One failure must give one error line that names the package, however the download broke
        // off.
        Assert.Single(log.Errors, e => e.Contains(name));
        Assert.NotEqual("稍等片刻", loader.Zhengbaotishi!.Content);
        loader.GoGengXin();
        server.RunUntil(w.Game.Host, () => loader.Zhengbaotishi.Content == "提示安装");
        // The full 3145728 bytes show that after a cut the retry neither kept the short file nor
        // appended a whole package to the part already there.
        Assert.Equal(3 * 1024 * 1024, new FileInfo(Path.Combine(DataBaseLoad.PackageFolder(), name)).Length);
    }

    [Fact]
    public void A_package_folder_that_cannot_be_made_is_one_line_and_keeps_the_buttons()
    {
        using var w = new SaveWorld();
        var loader = Dialog(w, forced: 0);
        DataBaseLoad.Hub.apkpath = "http://127.0.0.1:9/package/Tavimo-1.1.0.apk";
        // Directories cannot be created under /proc, not even by root, so making the folder fails
        // on Linux. Dispose clears only the network setting, which is why this variable has its
        // own finally.
        Environment.SetEnvironmentVariable(DataBaseLoad.PackageFolderSetting, "/proc/no-such-folder");
        try
        {
            using var log = new LogCapture();
            loader.GoGengXin();
            Assert.Single(log.Errors, e => e.Contains(DataBaseLoad.PackageFolderSetting));
            // Checked without running a frame: the folder failure is reported inside GoGengXin,
            // and the buttons are still there for another try.
            Assert.True(loader.Go!.GameObject.ActiveSelf && loader.No!.GameObject.ActiveSelf);
        }
        finally { Environment.SetEnvironmentVariable(DataBaseLoad.PackageFolderSetting, null); }
    }

    [Fact]
    public void Frames_run_on_while_the_size_request_hangs()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        var loader = Dialog(w, forced: 1);
        var name = server.Versions.PackageName;
        // A held request gets no answer until ReleaseHeld, which stands in for a server that
        // accepts the connection and then stays silent.
        server.Faults.Add(new Fault("/package/" + name, FaultKind.Hold));
        DataBaseLoad.Hub.apkpath = server.Root + "/package/" + name;
        var message = loader.gengXin!.Transform.Find("Lianwangtishi/Text")!.GameObject.GetComponent<Text>()!;

        loader.OpenPackageDialog();
        int frames = 0;
        // The condition only counts its own checks and turns true on the 31st. Getting past this
        // line shows that the host kept stepping while the size was outstanding.
        server.RunUntil(w.Game.Host, () => ++frames > 30);

        // Until the size arrives the dialog shows the text without one, so the player is not kept
        // waiting for it.
        Assert.Equal(DataBaseLoad.UnsizedMessage, message.Content);
        Assert.Equal("退出游戏", loader.gengXin.Transform.Find("Close/Text")!.GameObject.GetComponent<Text>()!.Content);
        server.ReleaseHeld();
        // The size label becomes active only once the answer is in, so its text is read after
        // that. The package of 3145728 bytes gives "3M".
        server.RunUntil(w.Game.Host, () => loader.gengXin.Transform.Find("Lianwangtishi/num")!.GameObject.ActiveSelf);
        Assert.Equal("3M", loader.gengXin.Transform.Find("Lianwangtishi/num")!.GameObject.GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_home_offers_a_declined_update_and_its_dialog_downloads_the_package_in_the_background()
    {
        using var w = new SaveWorld();
        using var server = new GameServer();
        // Set before the home is loaded, so the scene comes up with a declined update pending. The
        // finally block clears it, as the flag is static.
        MainSceneCtrl.Is_HaveUpdate = true;
        try
        {
            w.Game.Host.Scenes.Register(HomeScene.Name, HomeScene.Build);
            w.Game.Host.Scenes.LoadNow(HomeScene.Name);
            // The scene needs frames before its controller exists, and mainScene is read only
            // after this wait.
            Frames.Until(w.Game.Host, () => MainSceneCtrl._mainScene != null);
            new GameObject("HttpDownLoad").AddComponent<HttpDownLoad>();
            var name = server.Versions.PackageName;
            DataBaseLoad.Hub.apkpath = server.Root + "/package/" + name;
            DataBaseLoad.Hub._baninfo = new ChannelBanInfo { updateType = 1 };
            var ctrl = MainSceneCtrl.mainScene!;
            var panel = ctrl.UpdataPanel!;
            // A wrong path ends in a null reference here, so renaming an object in the home's
            // layout breaks this test at the lookup.
            Button ButtonAt(Transform at, string path) => at.Find(path)!.GameObject.GetComponent<Button>()!;
            Assert.False(panel.ActiveSelf);

            ButtonAt(ctrl.CanvasUI!.Transform, "Left/GengXinBtn").OnClick.Invoke();
            Assert.True(panel.ActiveSelf && ctrl.Pause_UI!.ActiveSelf);
            ButtonAt(panel.Transform, "Button/Go").OnClick.Invoke();
            // is_Apk marks the end of the download. The file length is checked after it, since
            // before that the file may be missing or short.
            server.RunUntil(w.Game.Host, () => DataBaseLoad.Hub.Download.is_Apk);

            Assert.Equal(3 * 1024 * 1024, new FileInfo(Path.Combine(DataBaseLoad.PackageFolder(), name)).Length);
            Assert.True(panel.ActiveSelf, "the home's dialog stays while the package downloads");
            ButtonAt(panel.Transform, "Button/Close").OnClick.Invoke();
            // The panel and Pause_UI open and close as a pair. A Pause_UI left active would show
            // up here.
            Assert.False(panel.ActiveSelf || ctrl.Pause_UI.ActiveSelf);
        }
        finally
        {
            MainSceneCtrl.Is_HaveUpdate = false;
        }
    }
}
