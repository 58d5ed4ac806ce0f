/*
 * Sends marked personal values through chat login, real-name entry, after-login, sharing and web
 * pages, then searches the places where they must not turn up. A scripted shell plays the phone's
 * side and a GameServer takes the requests, while the recorder and the log capture collect what is
 * written. The test first proves that the flows really ran and that the protected store holds the
 * secrets, and only then looks for leaks.
 */
using System.Text.Json;
using Tavimo.Engine;
using Tavimo.Tests.core;
using Tavimo.Tests.net;

namespace Tavimo.Tests.startup.shell;

/// <summary>Personal values that pass through the shell's flows never reach a log, a call line, the analytics file or the plain store.</summary>
[Collection("game")]
public class PersonalDataTests
{
    /// <summary>
    /// Every value is unique and carries its own number, so a match cannot be chance and a failing
    /// check tells which value leaked.
    /// </summary>
    private const string Code = "CODE7781", Access = "ACCESS7782", Refresh = "REFRESH7783", OpenId = "OPENID7784", Nick = "NICK7785",
        Union = "UNION7786", AvatarFile = "AVATAR7787", RealName = "NAME7788", IdCard = "IDCARD7789", User = "USER7790",
        ShareName = "SHARE7791", ShareId = "UID7792", KefuKey = "KEFUKEY7793", EventCode = "EVENT7794";

    private static readonly string[] Personal =
        [Code, Access, Refresh, OpenId, Nick, Union, AvatarFile, RealName, IdCard, User, ShareName, ShareId, KefuKey, EventCode];

    [Fact]
    public void The_chat_login_real_name_after_login_share_and_pages_leave_no_personal_value_behind_but_in_the_protected_store()
    {
        using var save = new SaveWorld();
        using var server = new GameServer();
        using var analytics = new AnalyticsRecorder();
        using var log = new LogCapture();
        // The variable belongs to the whole process, so the finally block has to clear it even
        // when a check fails.
        Environment.SetEnvironmentVariable("TAVIMO_KEFU_KEY", KefuKey);
        try
        {
            string token = JsonSerializer.Serialize(new { openid = OpenId, access_token = Access, refresh_token = Refresh, expires_in = 7200 });
            string info = JsonSerializer.Serialize(new
            {
                openid = OpenId, nickname = Nick, sex = 1, province = "p", city = "c", country = "CN",
                headimgurl = "http://127.0.0.1:9/" + AvatarFile + ".png", privilege = Array.Empty<string>(), unionid = Union,
            });
            // The answers form a chain: login sends the code and the token text, the token leads
            // to a getuserinforeq call, and that is answered with the user info.
            var shell = ShellScript.Parse(JsonSerializer.Serialize(new
            {
                answers = new Dictionary<string, object[]>
                {
                    ["weixinlogin"] = [new { entry = "GetWeixinCode", text = Code }, new { entry = "json_AcToken", text = token }],
                    ["getuserinforeq"] = [new { entry = "json_UserInfo", text = info }],
                },
            }));
            VandrelSDkCtrl.Attach(shell);
            // A new receiver is made after the scripted shell is attached, so the answers land in
            // this test's scene.
            EventObj.eventobj = null;
            EventObj.Ensure();

            VandrelSDkCtrl.WeiXinLogin();
            // Name and id card travel as one text joined by an underscore; the id part must reach
            // the server as a field of its own.
            shell.Send("VandrelSetSmz", RealName + "_" + IdCard);
            // Both flows finish in their own time, so the wait needs the real-name request and the
            // nickname before anything is checked.
            server.RunUntil(save.Game.Host, () => server.At("/api/getsmz").Count == 1 && DataBaseLoad.Hub.WeiXinName == Nick);
            VandrelSDkCtrl.Init();
            VandrelSDkCtrl.AfterLogin(User, User);
            VandrelSDkCtrl.ShareWebPage("https://share.invalid/html/share/", "m", "t", "d", 0, "12", "3", ShareName, ShareId);
            OpenUrl.url.KefuWeb();
            OpenUrl.url.Openweb(EventCode, 5);
            save.Game.Frame(30);

            // These positive checks give the later ones their worth: if a flow had not run, its
            // values would be absent for the wrong reason.
            Assert.Contains("微信授权成功", log.Lines);
            Assert.Contains("微信登录成功~~！进入游戏", log.Lines);
            Assert.Contains(server.At("/api/getsmz")[0].Fields, f => f.Value == IdCard);
            Assert.Equal(Access, save.SecretStore.Get("WeiXinAccess_token"));
            Assert.Equal(Refresh, save.SecretStore.Get("WeiXinRefresh_token"));
            Assert.Equal(IdCard, DataBaseLoad.SmzIdCard);
            Assert.Contains(shell.Recent, l => l.StartsWith("shell AfterLogin(", StringComparison.Ordinal));
            // Keys are kept beside their values, so a secret used as part of a key would be found
            // too.
            var plainStore = save.Store.Keys.Select(k => save.Store.TryGet(k, out var v) ? k + "=" + v.Text : k).ToList();
            var analyticsFile = analytics.Text();
            Assert.Contains("微信分享", analyticsFile);
            foreach (var value in Personal)
            {
                Assert.DoesNotContain(log.Lines, l => l.Contains(value, StringComparison.Ordinal));
                Assert.DoesNotContain(shell.Recent, l => l.Contains(value, StringComparison.Ordinal));
                Assert.DoesNotContain(value, analyticsFile, StringComparison.Ordinal);
                Assert.DoesNotContain(value, server.ConsoleText, StringComparison.Ordinal);
            }
            // The plain store is searched for the two tokens and the id card, the values that the
            // protected store is checked for above.
            foreach (var secret in (string[])[Access, Refresh, IdCard])
                Assert.DoesNotContain(plainStore, entry => entry.Contains(secret, StringComparison.Ordinal));
        }
        finally
        {
            // Setting null removes the variable; the receiver and the scripted shell are static
            // too and must not reach the next test.
            Environment.SetEnvironmentVariable("TAVIMO_KEFU_KEY", null);
            EventObj.eventobj = null;
            VandrelSDkCtrl.Attach(new DesktopShell());
        }
    }
}
