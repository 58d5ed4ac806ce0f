/*
 * Checks how VandrelSDkCtrl turns each operation into a call on the attached shell, and what the
 * caller sees when that call fails. A table of rows drives the main test, which runs each row once
 * with a working shell and once with its method missing. The other tests cover what the table
 * cannot show: answers to queries, the state kept by Init and AfterLogin, analytics and points
 * reports, and escaping in share addresses. The last two tests use DesktopShell itself, for its
 * log lines and its default answers.
 */
using Tavimo.Engine;
using Tavimo.Tests.net;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup.shell;

/// <summary>The bridge to the publisher's shell: each operation's method, arguments in order and kinds, and its failure.</summary>
[Collection("game")]
public class BridgeTests
{
    /// <summary>
    /// The .invalid ending is reserved and never resolves, so no share address built from it can
    /// reach a real host.
    /// </summary>
    private const string B = "https://share.invalid/html/share/";

    /// <summary>
    /// Logs means the failure is caught and one line is written, Silent means it is caught without
    /// a trace, and Unhandled means ShellCallException reaches the caller.
    /// </summary>
    private enum Fails { Logs, Silent, Unhandled }

    /// <summary>
    /// Run is invoked twice, so it must not depend on its first call. Method is the shell's name,
    /// which often differs from the C# one, and Line matters only when Fails is Logs.
    /// </summary>
    private sealed record Row(Func<object?> Run, string Method, object[] Args, Fails Fails, string Line = "");

    /// <summary>
    /// Each key is a test case name, with a number added where one operation has several cases.
    /// Args are what the shell must receive, not what the caller passes: showVideoAd(20) arrives as
    /// the text "20", and ad numbers 11 and 12 both arrive as "000000011". Some values come from
    /// World instead of the call, such as "ID1" in AfterLogin and the server address in SdkLogin.
    /// Operations without a result are wrapped to return null so that they fit Func&lt;object?&gt;.
    /// </summary>
    private static readonly Dictionary<string, Row> Rows = new()
    {
        ["AfterLogin"] = new(() => { VandrelSDkCtrl.AfterLogin("u", "7"); return null; }, "AfterLogin", ["u", "7", "ID1"], Fails.Unhandled),
        ["AddQieQun"] = new(() => VandrelSDkCtrl.AddQieQun("k"), "joinQQGroup", ["k"], Fails.Unhandled),
        ["DownloadFlie"] = new(() => VandrelSDkCtrl.DownloadFlie("http://h.invalid/a", "a.apk", "f"), "Download", ["http://h.invalid/a", "a.apk", "f"], Fails.Unhandled),
        ["GetDownloadProgress"] = new(() => VandrelSDkCtrl.GetDownloadProgress(5L), "getProgress", [5L], Fails.Unhandled),
        ["GetImeiId"] = new(() => VandrelSDkCtrl.GetImeiId(), "getimeiid", [], Fails.Silent),
        ["InstallApk"] = new(() => { VandrelSDkCtrl.InstallApk("a.apk"); return null; }, "installNormal", ["a.apk"], Fails.Unhandled),
        ["ShareText"] = new(() => VandrelSDkCtrl.ShareText("m", 1), "shareText", ["m", 1], Fails.Unhandled),
        ["ShareImage"] = new(() => VandrelSDkCtrl.ShareImage("p.jpg", 0), "shareImage", ["p.jpg", 0], Fails.Unhandled),
        ["ShareWebPage"] = new(() => VandrelSDkCtrl.ShareWebPage(B, "icon", "t", "d", 0, "12", "3", "Ann", "77"), "shareWebPage",
            [B + "?pass_num=12&head_id=3&u_name=Ann&u_id=77", "icon", "t", "d", 0], Fails.Unhandled),
        ["ShareWebPageLaxin"] = new(() => VandrelSDkCtrl.ShareWebPageLaxin(B, "icon", "t", "d", 1, "12", "3", "Ann", "77", "U"), "shareWebPage",
            [B + "?unionid=U&u_id=77&u_name=Ann&u_id=77&pass_num=12&head_id=3", "icon", "t", "d", 1], Fails.Unhandled),
        ["GameExit"] = new(() => { VandrelSDkCtrl.GameExit(); return null; }, "GameExit", [], Fails.Unhandled),
        ["CPSHelperStart"] = new(() => { VandrelSDkCtrl.CPSHelperStart("1.0.0"); return null; }, "CPSHelperStart", ["0A1B2C3D", "0000", "1.0.0"], Fails.Silent),
        ["CPSHelperSerUsername"] = new(() => { VandrelSDkCtrl.CPSHelperSerUsername("a", "b", "1"); return null; }, "CPSHelperLogin", ["a", "b", "1"], Fails.Silent),
        ["CopyText"] = new(() => { VandrelSDkCtrl.CopyText("x"); return null; }, "CopyText", ["x"], Fails.Unhandled),
        ["showVideoAd"] = new(() => { VandrelSDkCtrl.showVideoAd(20); return null; }, "showVideoAd", ["20"], Fails.Logs, "渠道激励广告接口未实现"),
        ["showCSJ_VideoAd 1"] = new(() => { VandrelSDkCtrl.showCSJ_VideoAd(1, "u"); return null; }, "showVideoAd", ["000000001", "u"], Fails.Logs, "渠道激励广告接口未实现"),
        ["showCSJ_VideoAd 3"] = new(() => { VandrelSDkCtrl.showCSJ_VideoAd(3, "u"); return null; }, "showVideoAd", ["", "u"], Fails.Logs, "渠道激励广告接口未实现"),
        ["showCSJ_VideoAd 10"] = new(() => { VandrelSDkCtrl.showCSJ_VideoAd(10, "u"); return null; }, "showVideoAd", ["000000010", "u"], Fails.Logs, "渠道激励广告接口未实现"),
        ["showCSJ_VideoAd 11"] = new(() => { VandrelSDkCtrl.showCSJ_VideoAd(11, "u"); return null; }, "showVideoAd", ["000000011", "u"], Fails.Logs, "渠道激励广告接口未实现"),
        ["showCSJ_VideoAd 12"] = new(() => { VandrelSDkCtrl.showCSJ_VideoAd(12, "u"); return null; }, "showVideoAd", ["000000011", "u"], Fails.Logs, "渠道激励广告接口未实现"),
        ["showCSJ_VideoAd 13"] = new(() => { VandrelSDkCtrl.showCSJ_VideoAd(13, "u"); return null; }, "showVideoAd", ["", "u"], Fails.Logs, "渠道激励广告接口未实现"),
        ["InitAd"] = new(() => { VandrelSDkCtrl.InitAd(); return null; }, "init", ["Showing on Toast"], Fails.Logs, "广告初始化接口未实现"),
        ["InitCSJAd"] = new(() => { VandrelSDkCtrl.InitCSJAd(); return null; }, "init", ["0000000"], Fails.Logs, "广告初始化接口未实现"),
        ["ShowKaipingAD"] = new(() => { VandrelSDkCtrl.ShowKaipingAD(); return null; }, "showkaipingad", [], Fails.Logs, "开屏广告接口未实现"),
        ["LoadAD"] = new(() => { VandrelSDkCtrl.LoadAD(1f, 2f, 3f, 4f, "000000007", "u"); return null; }, "LoadAllAD", [1f, 2f, 3f, 4f, "000000007", "u"], Fails.Logs, "预加载广告接口未实现"),
        ["showNativeAd"] = new(() => { VandrelSDkCtrl.showNativeAd(1f, 2f, 3f, 4f); return null; }, "showNativeAd", [1f, 2f, 3f, 4f], Fails.Silent),
        ["nativeAdClose"] = new(() => { VandrelSDkCtrl.nativeAdClose(); return null; }, "nativeAdClose", [], Fails.Silent),
        ["OpenBrowser"] = new(() => { VandrelSDkCtrl.OpenBrowser("https://a.invalid/"); return null; }, "OpenBrowser", ["https://a.invalid/"], Fails.Logs, "安卓网页接口未实现"),
        ["OpenWebView"] = new(() => { VandrelSDkCtrl.OpenWebView("https://a.invalid/"); return null; }, "OpenWebView", ["https://a.invalid/"], Fails.Logs, "安卓网页游戏接口未实现"),
        ["json_AcToken"] = new(() => { VandrelSDkCtrl.json_AcToken("tok", "oid"); return null; }, "getuserinforeq", ["tok", "oid"], Fails.Logs, "微信获取数据接口"),
        ["WixinRefreshToken"] = new(() => { VandrelSDkCtrl.WixinRefreshToken("r"); return null; }, "weixinrefreshtoken", ["r"], Fails.Logs, "微信刷新token接口未实现"),
        ["WeiXinLogin"] = new(() => { VandrelSDkCtrl.WeiXinLogin(); return null; }, "weixinlogin", [], Fails.Logs, "微信登录接口未实现"),
        ["WeiXinAutoLogin"] = new(() => { VandrelSDkCtrl.WeiXinAutoLogin("c"); return null; }, "weixinautologin", ["c"], Fails.Logs, "微信自动登录接口未实现"),
        ["GetYsdkWeixinUserInfo"] = new(() => VandrelSDkCtrl.GetYsdkWeixinUserInfo(), "GetYsdkWeixinUserInfo", [], Fails.Logs, "应用宝获取数据接口未实现"),
        ["YsdkLogin"] = new(() => { VandrelSDkCtrl.YsdkLogin(); return null; }, "YsdkLogin", [], Fails.Logs, "应用宝登录接口未实现"),
        ["SdkLogin"] = new(() => { VandrelSDkCtrl.SdkLogin(); return null; }, "SdkLogin", ["https://gs.invalid"], Fails.Logs, "渠道登录接口未实现"),
        ["Upload360Data"] = new(() => { VandrelSDkCtrl.Upload360Data("u"); return null; }, "onGameLoginSuccess", ["u"], Fails.Logs, "360渠道上次数据接口未实现"),
        ["CreateRoleDataUpload"] = new(() => { VandrelSDkCtrl.CreateRoleDataUpload("u"); return null; }, "createRoleDataUpload", ["u"], Fails.Logs, "创角上传数据接口未实现"),
        ["UserLevelDataUpload"] = new(() => { VandrelSDkCtrl.UserLevelDataUpload(9); return null; }, "userLevelDataUpload", [9], Fails.Logs, "等级上传数据接口未实现"),
        ["SdkSMZ"] = new(() => { VandrelSDkCtrl.SdkSMZ(); return null; }, "SdkSMZ", [0], Fails.Logs, "Vandrel渠道实名制接口未实现:0"),
        ["AdTrackingLogin"] = new(() => { VandrelSDkCtrl.AdTrackingLogin("u"); return null; }, "AdLogin", ["u"], Fails.Logs, "AdLogin接口未实现"),
    };

    /// <summary>
    /// Only the names are handed to xUnit, since it can serialize and show strings but not
    /// delegates; the test looks its row up again by name.
    /// </summary>
    public static TheoryData<string> RowNames => new(Rows.Keys);

    /// <summary>
    /// Gives a test a fresh save, a recording shell and a log capture. Nothing here calls Attach,
    /// so the recording shell must already be in place once it is constructed.
    /// </summary>
    private sealed class World : IDisposable
    {
        /// <summary>
        /// Field initialisers run in this order and before the constructor body, so Init below
        /// already finds the save and the shell.
        /// </summary>
        public readonly SaveWorld Save = new();
        public readonly RecordingShell Shell = new();
        public readonly LogCapture Log = new();

        public World()
        {
            // AfterLogin does nothing until Init has run, so without this call its row would
            // record no call.
            VandrelSDkCtrl.Init();
            // These two values are read by the bridge itself, and the AfterLogin and SdkLogin rows
            // expect them among the arguments.
            DataBaseLoad.SmzIdCard = "ID1";
            Profile.Protocal.State.URL = "https://gs.invalid";
        }

        public void Dispose()
        {
            // Torn down in the reverse order of creation, so the save outlives the shell and the
            // log that were set up on top of it.
            Log.Dispose();
            Shell.Dispose();
            Save.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Each_operation_calls_its_method_with_its_arguments_and_fails_as_tabled(string name)
    {
        var row = Rows[name];
        using (var w = new World())
        {
            row.Run();
            // Filtering by method tolerates other calls, but the expected method must be called
            // exactly once.
            var call = Assert.Single(w.Shell.Calls, c => c.Method == row.Method);
            Assert.Equal(row.Args, call.Args);
            // Pins the runtime types as well as the values: the progress id must arrive as a long
            // and the ad coordinates as floats.
            Assert.Equal(row.Args.Select(a => a.GetType()), call.Args.Select(a => a.GetType()));
        }
        // A second world starts with no recorded calls and an empty log, so the lines checked
        // below belong to the failing run alone.
        using (var w = new World())
        {
            // A method listed as missing makes the shell throw ShellCallException when it is
            // called.
            w.Shell.Missing.Add(row.Method);
            if (row.Fails == Fails.Unhandled)
            {
                Assert.Throws<ShellCallException>(() => row.Run());
                return;
            }
            row.Run();
            // The whole log is compared, so an extra line fails a Logs row and any line at all
            // fails a Silent row.
            Assert.Equal(row.Fails == Fails.Logs ? [row.Line] : [], w.Log.Lines);
        }
    }

    [Theory]
    [InlineData("getimeiid", "imei-9")]
    [InlineData("GetYsdkWeixinUserInfo", "{}")]
    public void The_text_queries_give_the_shell_answer_and_empty_text_for_none(string method, string answer)
    {
        using var w = new World();
        Func<string> query = method == "getimeiid" ? VandrelSDkCtrl.GetImeiId : VandrelSDkCtrl.GetYsdkWeixinUserInfo;
        w.Shell.Results[method] = answer;
        Assert.Equal(answer, query());
        // No answer and no method look the same to the caller: both give empty text, never null or
        // an exception.
        w.Shell.Results[method] = null;
        Assert.Equal("", query());
        w.Shell.Missing.Add(method);
        Assert.Equal("", query());
    }

    [Fact]
    public void After_login_does_nothing_before_init_and_then_passes_the_stored_id_and_marks_the_login()
    {
        using var w = new World();
        // Attaching a shell takes back the Init done by World, so the call that follows must reach
        // nothing and leave isLogin false.
        VandrelSDkCtrl.Attach(w.Shell);
        VandrelSDkCtrl.AfterLogin("c", "c");
        Assert.Empty(w.Shell.Calls);
        Assert.False(VandrelSDkCtrl.isLogin);

        VandrelSDkCtrl.Init();
        // With the stored id gone, the third argument has to become empty text; the shell still
        // receives three arguments.
        Secrets.Store.Delete(DataBaseLoad.SMZ_IDCard);
        VandrelSDkCtrl.AfterLogin("c", "c");
        Assert.Equal(["c", "c", ""], Assert.Single(w.Shell.Calls).Args);
        Assert.True(VandrelSDkCtrl.isLogin);
    }

    [Fact]
    public void Every_share_reports_to_analytics_and_a_text_share_also_tells_the_points_event()
    {
        using var w = new World();
        using var analytics = new AnalyticsRecorder();
        Action[] shares =
        [
            () => VandrelSDkCtrl.ShareImage("p", 0),
            () => VandrelSDkCtrl.ShareWebPage(B, "icon", "t", "d", 1, "1", "1", "a", "1"),
            () => VandrelSDkCtrl.ShareWebPageLaxin(B, "icon", "t", "d", 1, "1", "1", "a", "1", "u"),
        ];
        foreach (var share in shares)
        {
            share();
            // The share event goes out once a day, so the clock moves on after each share. Without
            // this step only the first of the three would be counted.
            w.Save.Clock.Advance(TimeSpan.FromDays(1));
        }
        Assert.Equal(3, analytics.Events().Count(e => e.StartsWith("微信分享 ")));
        using var server = new GameServer();
        w.Save.SecretStore.Set(Profile.Protocal.TokenKey, server.IssueToken("share"));
        // Requests still on their way get time to arrive, so the empty list below is not just a
        // matter of looking too early.
        server.RunUntilQuiet(w.Save.Game.Host);
        Assert.Empty(server.At("/game/jifensaveweixin"));
        VandrelSDkCtrl.ShareText("m", 0);
        // The last pass of the loop also moved the clock, so this share falls on a fourth day and
        // brings the count from 3 to 4.
        Assert.Equal(4, analytics.Events().Count(e => e.StartsWith("微信分享 ")));
        // The points request travels through the running host, so frames are run until the server
        // has it before it is counted.
        server.RunUntil(w.Save.Game.Host, () => server.At("/game/jifensaveweixin").Count > 0);
        Assert.Single(server.At("/game/jifensaveweixin"));
    }

    [Fact]
    public void A_share_value_cannot_add_or_override_a_field()
    {
        using var w = new World();
        VandrelSDkCtrl.ShareWebPage(B, "icon", "t", "d", 0, "12", "3", "x&u_id=1 小", "77");
        // In the name, & becomes %26, = becomes %3D, the space becomes %20 and 小 becomes its three
        // UTF-8 bytes. Left as they are, they would add a u_id=1 field ahead of the real 77.
        Assert.Equal(B + "?pass_num=12&head_id=3&u_name=x%26u_id%3D1%20%E5%B0%8F&u_id=77", w.Shell.Calls.Single().Args[0]);
    }

    [Fact]
    public void Without_a_shell_every_call_fails_as_tabled()
    {
        using var w = new World();
        // With no shell attached, the calls fail as they do for a missing method, shown here by
        // one silent, one logged and one unhandled operation.
        VandrelSDkCtrl.Attach(null);
        Assert.Equal("", VandrelSDkCtrl.GetImeiId());
        VandrelSDkCtrl.WeiXinLogin();
        Assert.Throws<ShellCallException>(VandrelSDkCtrl.GameExit);
        Assert.Equal(["微信登录接口未实现"], w.Log.Lines);
    }

    [Fact]
    public void The_desktop_shell_logs_numbers_and_known_texts_in_the_clear_and_hides_the_rest()
    {
        // Text made only of digits is shown as it is, while "secret" is reduced to its length of
        // 6.
        Assert.Equal("shell showVideoAd(000000007, <6 chars>)", DesktopShell.CallLine("showVideoAd", ["000000007", "secret"]));
        Assert.Equal("shell LoadAllAD(1.5, 2, 3, 4, 000000001, <2 chars>)", DesktopShell.CallLine("LoadAllAD", [1.5f, 2f, 3f, 4f, "000000001", "ab"]));
        // A page address is cut down to its host, so the name and id in its query do not reach the
        // line; the number 0 stays readable.
        Assert.Equal("shell shareWebPage(<page on share.invalid>, <4 chars>, 0)",
            DesktopShell.CallLine("shareWebPage", [B + "?u_name=Ann&u_id=77", "icon", 0]));
        Assert.Equal("shell CPSHelperStart(0A1B2C3D, 0000, 1.0.0)", DesktopShell.CallLine("CPSHelperStart", ["0A1B2C3D", "0000", "1.0.0"]));
        Assert.Equal("shell getProgress(5)", DesktopShell.CallLine("getProgress", [5L]));
    }

    [Fact]
    public void The_desktop_shell_fails_missing_methods_answers_scripted_ones_and_copies_to_the_clipboard()
    {
        using var save = new SaveWorld();
        var shell = new DesktopShell();
        shell.Missing.Add("SdkSMZ");
        shell.Results["GetYsdkWeixinUserInfo"] = "{\"a\":1}";
        Assert.Throws<ShellCallException>(() => shell.Call("SdkSMZ", 0));
        Assert.Equal("{\"a\":1}", shell.Call("GetYsdkWeixinUserInfo"));
        // Each query has a default of the kind its caller expects: text, bool, long or int. A long
        // for Download and an int for getProgress are different results here, because the values
        // are compared as objects.
        Assert.Equal(["", false, 0L, 0, ""], ((string[])["getimeiid", "joinQQGroup", "Download", "getProgress", "shareWebPage"]).Select(m => shell.Call(m, "")));
        Assert.Null(shell.Call("weixinlogin"));
        shell.Call("CopyText", "hello");
        Assert.Equal("hello", ((HeadlessPlatform)EngineHost.Current!.Platform).ClipboardText);
        for (int i = 0; i < 12; i++) shell.Call("nativeAdClose");
        // Recent keeps the last ten lines, so the twelve calls above push out two of their own and
        // all the earlier ones.
        Assert.Equal(10, shell.Recent.Count);
    }
}
