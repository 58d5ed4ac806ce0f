/*
 * Checks how OpenUrl sends each page either to a shell call or to its own in-game view, and what
 * it logs on the way. World attaches a recording shell, registers a new receiver and takes the
 * opener from OpenUrl.url; tests of failure then attach another shell in its place. Addresses can
 * carry keys and tokens, so the log may name a page's host but not its full address.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup.shell;

/// <summary>The page opener: which call each page goes through, their addresses, and what the log shows.</summary>
[Collection("game")]
public class WebPageTests
{
    private sealed class World : IDisposable
    {
        public readonly SaveWorld Save = new();
        public readonly RecordingShell Shell = new();
        public readonly LogCapture Log = new();
        public readonly OpenUrl Opener;

        public World()
        {
            EventObj.eventobj = null;
            EventObj.Ensure();
            Opener = OpenUrl.url;
            DataBaseLoad.Hub.MyWebGameUrlInfo.Url = "https://h5.invalid/game?x=1";
        }

        public void Dispose()
        {
            EventObj.eventobj = null;
            // JifenType is static and picks the site of the event page, so a value left behind
            // would change later tests.
            Profile.Protocal.State.JifenType = 0;
            Log.Dispose();
            Shell.Dispose();
            Save.Dispose();
        }
    }

    [Theory]
    [InlineData(1, "OpenBrowser")]
    [InlineData(2, "OpenWebView")]
    [InlineData(3, null)]
    public void The_web_game_opens_by_its_type_and_logs_its_host(int type, string? method)
    {
        using var w = new World();
        w.Opener.WebGame(type);
        // Type 3 makes no shell call, yet the host is still logged. The query of the address goes
        // to the shell but stays out of the log.
        Assert.Equal(method == null ? [] : [(method, "https://h5.invalid/game?x=1")], w.Shell.Calls.Select(c => (c.Method, (string)c.Args[0])));
        Assert.Equal(["web game: h5.invalid"], w.Log.Lines);
    }

    [Fact]
    public void The_chat_page_opens_in_the_browser_with_its_key_unlogged()
    {
        using var w = new World();
        w.Opener.KefuWeb();
        Assert.Equal("https://kefu.invalid/cgi/wpa.php?ln=1&key=AAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAAA", Assert.Single(w.Shell.Calls).Args[0]);
        Assert.Empty(w.Log.Lines);
    }

    /// <summary>
    /// A JifenType of 999 selects the test site, whose path also has a slash before the query. The
    /// token "a+b" goes into the address as it is, without escaping.
    /// </summary>
    [Theory]
    [InlineData(0, "https://act.invalid/tavimo/act?tp=2&token=a+b&activityid=12")]
    [InlineData(999, "https://act-test.invalid/tavimo/act/?tp=2&token=a+b&activityid=12")]
    public void The_event_page_opens_in_a_new_view_on_the_live_or_test_site(int skin, string address)
    {
        using var w = new World();
        Profile.Protocal.State.JifenType = skin;
        w.Opener.Openweb("a+b", 12);
        var first = w.Opener.view!;
        Assert.Equal(address, first.Address);
        w.Opener.OpenUpdateweb("https://pkg.invalid/new.apk");
        // Opening a second page replaces the view, and the old one is gone once a frame has run.
        w.Save.Game.Frame();
        Assert.False(first.IsAlive());
        Assert.Equal("https://pkg.invalid/new.apk", w.Opener.view!.Address);
        Assert.Equal(["web view: a page on " + new Uri(address).Host, "web view: a page on pkg.invalid"], w.Log.Lines);
    }

    private sealed class FailingShell(Exception failure) : IPublisherShell
    {
        public object? Call(string method, params object[] args) => throw failure;
    }

    /// <summary>Only three kinds of failure were caught: any other one went up into the button that opened the page.</summary>
    [Theory]
    [InlineData("ArgumentException")]
    [InlineData("NotSupportedException")]
    [InlineData("InvalidOperationException")]
    public void Any_failure_to_open_a_page_is_caught_and_logged_by_its_kind_only(string kind)
    {
        using var w = new World();
        // The exception's message holds an address with a key, so logging the message would leak
        // it. Only the type name may appear, and WebGame still logs its host after the failure.
        var failure = (Exception)Activator.CreateInstance(Type.GetType("System." + kind)!, "https://kefu.invalid/?key=secret")!;
        VandrelSDkCtrl.Attach(new FailingShell(failure));
        w.Opener.KefuWeb();
        w.Opener.WebGame(1);
        Assert.Equal(["web page not opened: " + kind, "web page not opened: " + kind, "web game: h5.invalid"], w.Log.Lines);
    }

    [Fact]
    public void Without_a_shell_the_pages_fail_quietly()
    {
        using var w = new World();
        VandrelSDkCtrl.Attach(null);
        w.Opener.KefuWeb();
        w.Opener.WebGame(2);
        Assert.Equal(["安卓网页接口未实现", "安卓网页游戏接口未实现", "web game: h5.invalid"], w.Log.Lines);
    }
}
