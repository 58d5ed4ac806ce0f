/*
 * Runs DesktopShell inside a headless game, as a developer would use it with a script, the exit
 * question and the overlay. A World attaches a plain or scripted shell to VandrelSDkCtrl and
 * creates the EventObj that receives the shell's answers. Tests then call the bridge or tap the
 * screen, run frames so that answers and input take effect, and read the log, the hub or the UI.
 * Because the shell, the receiver and the developer flag are static, each World resets them when
 * it is disposed.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup.shell;

/// <summary>The desktop shell as a developer drives it: scripts, answers a frame later, its exit question and its overlay.</summary>
[Collection("game")]
public class DesktopShellTests
{
    private sealed class World : IDisposable
    {
        /// <summary>
        /// Save and Log are created before the constructor body, so errors from loading the script
        /// are already captured.
        /// </summary>
        public readonly SaveWorld Save = new();
        public readonly LogCapture Log = new();
        public readonly DesktopShell Shell;
        public readonly EventObj Receiver;
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "tavimo-shell-" + Guid.NewGuid().ToString("N"));

        /// <summary>
        /// A script is written to disk and read through ShellScript.Load, so tests take the same
        /// path as a real script file; null gives the plain shell.
        /// </summary>
        public World(string? script = null)
        {
            Directory.CreateDirectory(_folder);
            Shell = script == null ? new DesktopShell() : ShellScript.Load(Write(script));
            VandrelSDkCtrl.Attach(Shell);
            // Clearing the static receiver makes Ensure build one in this world's scene rather
            // than return one left from before.
            EventObj.eventobj = null;
            Receiver = EventObj.Ensure();
        }

        public string Write(string script)
        {
            var path = Path.Combine(_folder, "script.json");
            File.WriteAllText(path, script);
            return path;
        }

        /// <summary>
        /// Taps the centre of a rectangle, converted from its local space to screen pixels. Move,
        /// press and release each get their own frame, so the UI sees three separate states rather
        /// than only the last one.
        /// </summary>
        public void Tap(Transform target)
        {
            var rt = target.RectTransform!;
            var px = RectTransformUtil.WorldToScreen(rt, rt.TransformPoint(new Vector3(rt.Rect.Center, 0)));
            var platform = Save.Game.Platform;
            platform.PointerMove(px);
            Save.Game.Frame();
            platform.PointerDown(px);
            Save.Game.Frame();
            platform.PointerUp();
            Save.Game.Frame();
        }

        public void Dispose()
        {
            // These statics outlive the world, so they are reset before the save is disposed; the
            // script folder goes last.
            EventObj.eventobj = null;
            EventObj.DeveloperMode = false;
            VandrelSDkCtrl.Attach(new DesktopShell());
            Log.Dispose();
            Save.Dispose();
            Directory.Delete(_folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_start_screen_s_chat_login_button_waits_for_the_agreement_and_logs_in_through_the_shell(bool scripted)
    {
        var script = Path.Combine(ContentCopy.Root, "..", "tools", "devshell", "chat-login.json");
        using var w = new World(scripted ? File.ReadAllText(script) : null);
        w.Save.Game.Host.Scenes.Register("HomeScene", StartupScene.Build);
        w.Save.Game.Host.Scenes.LoadNow("HomeScene");
        // Scene start-up waits for this component to be enabled; the button then appears some
        // frames later, hence the wait by condition and not by frame count.
        GameObject.Find("Data")!.GetComponent<StartupLoader>()!.Enabled = true;
        Frames.Until(w.Save.Game.Host, () => GameObject.Find("Canvas/Start/StartButton") is { ActiveInHierarchy: true });
        var chat = GameObject.Find("Canvas/Start/StartButton/Weixin")!.Transform;

        w.Tap(chat);
        // With the agreement unticked, the tap must not even reach the shell.
        Assert.DoesNotContain(w.Log.Lines, l => l.StartsWith("shell weixinlogin"));
        DataBaseLoad.Hub.Data!.useragree!.IsOn = true;
        w.Tap(chat);
        // Answers arrive over later frames, so a few are run before the outcome is read.
        w.Save.Game.Frame(5);

        // Exactly one call after two taps also shows that the first tap was dropped and not kept
        // until the agreement was ticked.
        Assert.Single(w.Log.Lines, l => l.StartsWith("shell weixinlogin"));
        // The plain shell logs the call but sends no answer, so the id stays empty and no success
        // line appears.
        Assert.Equal(scripted ? "o-sample-0001" : "", DataBaseLoad.Hub.WeiXinOpenId);
        Assert.Equal(scripted, w.Log.Lines.Contains("微信登录成功~~！进入游戏"));
        Assert.True(GameObject.Find("Canvas/Start/StartButton") is { ActiveInHierarchy: true }, "the start screen stays");
    }

    /// <summary>
    /// Covers bad JSON, a wrong root, wrong kinds of value, an answer without an entry, an unknown
    /// entry, a fire item without a frame or with a negative one, and an unknown top-level field.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[]")]
    [InlineData("{\"missing\":\"SdkSMZ\"}")]
    [InlineData("{\"missing\":[1]}")]
    [InlineData("{\"results\":{\"GetYsdkWeixinUserInfo\":{}}}")]
    [InlineData("{\"answers\":{\"weixinlogin\":[{\"text\":\"a\"}]}}")]
    [InlineData("{\"answers\":{\"weixinlogin\":[{\"entry\":\"NoSuchEntry\"}]}}")]
    [InlineData("{\"fire\":[{\"entry\":\"toastText\",\"text\":\"a\"}]}")]
    [InlineData("{\"fire\":[{\"frame\":-1,\"entry\":\"toastText\"}]}")]
    [InlineData("{\"missing\":[],\"extra\":1}")]
    public void A_malformed_script_gives_one_error_and_the_plain_shell(string script)
    {
        using var w = new World(script);
        Assert.Single(w.Log.Errors);
        // A bad script is rejected as a whole: no part that could be read may remain in the shell.
        Assert.Empty(w.Shell.Missing);
        Assert.Empty(w.Shell.Results);
        Assert.Empty(w.Shell.Answers);
        Assert.Empty(w.Shell.Fire);
    }

    [Fact]
    public void A_missing_script_file_gives_one_error_and_the_plain_shell()
    {
        using var w = new World();
        var shell = ShellScript.Load(Path.Combine(Path.GetTempPath(), "no-such-folder-" + Guid.NewGuid().ToString("N"), "s.json"));
        Assert.Single(w.Log.Errors);
        Assert.Empty(shell.Missing);
    }

    [Fact]
    public void A_script_fails_its_missing_methods_gives_its_results_and_answers_a_frame_after_the_call_or_at_its_frame()
    {
        // The fire list is out of order on purpose for this check: the item for frame 100000 comes
        // first and must not hold back the one for frame 30.
        using var w = new World("""
            {
              "missing": ["SdkSMZ"],
              "results": { "GetYsdkWeixinUserInfo": "{\"openid\":\"o\"}" },
              "answers": { "weixinlogin": [ { "entry": "GetWeixinCode", "text": "c" }, { "entry": "toastText", "text": "登录中" } ] },
              "fire": [ { "frame": 100000, "entry": "toastText", "text": "later" }, { "frame": 30, "entry": "OnInitAd", "text": "Success" } ]
            }
            """);
        VandrelSDkCtrl.SdkSMZ();
        Assert.Contains("Vandrel渠道实名制接口未实现:0", w.Log.Lines);
        Assert.Equal("{\"openid\":\"o\"}", VandrelSDkCtrl.GetYsdkWeixinUserInfo());

        VandrelSDkCtrl.WeiXinLogin();
        // The answer must not arrive inside the call itself. After one frame both answers listed
        // for weixinlogin have been delivered, the code and the toast.
        Assert.False(DataBaseLoad.Hub.is_startGame);
        w.Save.Game.Frame();
        Assert.True(DataBaseLoad.Hub.is_startGame);
        var toast = w.Receiver.Transform.Find("Toast")!;
        Assert.True(toast.GameObject.ActiveSelf);
        Assert.Equal("登录中", toast.Find("Text")!.GameObject.GetComponent<Text>()!.Content);

        Assert.False(DataBaseLoad.Hub.ADInitSuccess);
        // Thirty more frames pass frame 30 but stay far below 100000, so only the OnInitAd item
        // fires.
        w.Save.Game.Frame(30);
        Assert.True(DataBaseLoad.Hub.ADInitSuccess);
        Assert.Empty(w.Log.Errors);
    }

    [Fact]
    public void The_shipped_scripts_read_and_the_chat_login_script_links_an_account()
    {
        using var w = new World(File.ReadAllText(Path.Combine(ui.RepoContent.Root, "tools", "devshell", "chat-login.json")));
        // These shells are thrown away; loading each shipped script only has to add no error to
        // the log.
        foreach (var file in Directory.GetFiles(Path.Combine(ui.RepoContent.Root, "tools", "devshell"), "*.json")) ShellScript.Load(file);
        Assert.Empty(w.Log.Errors);
        VandrelSDkCtrl.WeiXinLogin();
        // Login is a chain, since an answer can lead to another shell call that is itself answered
        // a frame later, so one frame is not enough.
        w.Save.Game.Frame(3);
        Assert.Equal("样例玩家", DataBaseLoad.Hub.WeiXinName);
        Assert.Equal("at-sample-0001", w.Save.SecretStore.Get("WeiXinAccess_token"));
    }

    [Fact]
    public void Escape_asks_the_exit_question_one_at_a_time_stay_keeps_playing_and_leave_quits()
    {
        using var w = new World();
        var question = w.Receiver.GameObject.GetComponent<DesktopShellHost>()!.Question!;
        Assert.False(question.ActiveSelf);
        // The second Escape calls GameExit again, giving two log lines, but must reuse the
        // question that is already open.
        for (int i = 0; i < 2; i++)
        {
            w.Save.Game.Platform.KeyPress(Key.Escape);
            w.Save.Game.Frame(2);
        }
        Assert.True(question.ActiveSelf);
        Assert.Equal(2, w.Log.Lines.Count(l => l == "shell GameExit()"));
        // Passing true includes inactive objects, so a hidden second question would be counted as
        // well.
        Assert.Single(w.Receiver.GameObject.GetComponentsInChildren<Image>(true), i => i.GameObject.Name == "ExitQuestion");

        w.Tap(question.Transform.Find("Panel/Stay")!);
        w.Save.Game.Frame(2);
        Assert.False(question.ActiveSelf);
        Assert.False(w.Save.Game.Host.QuitRequested);

        // Staying only hides the question, so Escape has to be able to open it again before Leave
        // is tried.
        w.Save.Game.Platform.KeyPress(Key.Escape);
        w.Save.Game.Frame(2);
        w.Tap(question.Transform.Find("Panel/Leave")!);
        w.Save.Game.Frame(2);
        Assert.True(w.Save.Game.Host.QuitRequested);
    }

    [Fact]
    public void The_overlay_sends_an_entry_s_field_text_switches_a_method_missing_lists_the_last_calls_and_hides_on_F12()
    {
        using var w = new World();
        var overlay = w.Receiver.GameObject.AddComponent<DevShellOverlay>();
        var panel = overlay.Panel!.Transform;

        w.Tap(panel.Find("toastText")!);
        w.Save.Game.Frame();
        // The text field was not edited, so the entry is sent with its sample text.
        Assert.Equal(DevShellOverlay.Samples["toastText"], w.Receiver.Transform.Find("Toast/Text")!.GameObject.GetComponent<Text>()!.Content);

        w.Tap(panel.Find("SdkSMZ")!);
        Assert.Contains("SdkSMZ", w.Shell.Missing);
        // The method was just switched to missing, so this call fails, yet it must still appear in
        // the list of calls.
        VandrelSDkCtrl.SdkSMZ();
        VandrelSDkCtrl.CopyText("abc");
        w.Save.Game.Frame();
        var lines = panel.Find("Calls")!.GameObject.GetComponent<Text>()!.Content.Split('\n');
        // Only the last two lines are compared, as earlier calls may stand above them; "abc" shows
        // as its length.
        Assert.Equal(["shell SdkSMZ(0)", "shell CopyText(<3 chars>)"], lines[^2..]);

        w.Save.Game.Platform.KeyPress(Key.F12);
        w.Save.Game.Frame();
        Assert.False(overlay.Panel.ActiveSelf);
    }
}
