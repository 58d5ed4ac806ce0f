/*
 * Takes a phone number through the binding steps: sendVcode starts the countdown, checkVcode tests
 * the typed code, phoneuser asks whether the number is free, and bindingphone binds it.
 * PhoneBinding holds what the panel shows, while Protocal.Phone carries the number between the
 * requests. World joins a ProfileWorld, its server and a recording map. Time on the panel moves
 * only when a test passes seconds to GetAuthCodeCD60.
 */
extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>Phone binding through the development user API and game server, with its panel's countdown.</summary>
[Collection("game")]
public class PhoneTests
{
    private const string Number = "13800001234", Code = "246810";

    private sealed class World : IDisposable
    {
        public readonly ProfileWorld W = new();
        public readonly RecordingScreens Map = new();
        public readonly LogCapture Log = new();

        public World(string player = "phone-one")
        {
            // The token and the user API address must both be set before the panel sends anything.
            W.Save.SecretStore.Set(Protocal.TokenKey, W.Server.IssueToken(player));
            Environment.SetEnvironmentVariable(Settings.VandrelUrl, W.Server.Root + "/user/");
            SceneScreens.Install(map: Map);
            Protocal.Phone = "";
        }

        public PhoneBinding Panel => Map.Binding;

        public int Sent(string path) => W.Server.At(path).Count;

        public void Until(Func<bool> done) => W.Server.RunUntil(W.Host, done);

        public void Dispose()
        {
            Environment.SetEnvironmentVariable(Settings.VandrelUrl, null);
            // Every test that uses World also checks here that neither the number nor the code was
            // written to the log.
            Assert.DoesNotContain(Log.Lines, l => l.Contains(Number) || l.Contains(Code));
            W.Dispose();
        }
    }

    /// <summary>
    /// Ten, twelve and no characters: one short, one over and empty.
    /// </summary>
    [Theory]
    [InlineData("1380000123")]
    [InlineData("138000012345")]
    [InlineData("")]
    public void A_number_of_other_than_eleven_characters_is_refused_before_any_request(string typed)
    {
        using var w = new World();
        w.Panel.phone = typed;
        w.Panel.GetAuthCode();
        Assert.Equal(("", "请输入正确的手机号", 2f, ""), (w.Panel.phone, w.Panel.notice, w.Panel.noticeTime, Protocal.Phone));
        // The notice lasts 2 seconds, so a step of 2.1 clears it.
        w.Panel.GetAuthCodeCD60(2.1f);
        Assert.Equal("", w.Panel.notice);
    }

    [Fact]
    public void A_code_starts_the_countdown_a_tap_during_it_sends_nothing_and_a_checked_free_number_is_bound()
    {
        using var w = new World();
        w.Panel.phone = Number;
        w.Panel.GetAuthCode();
        w.Until(() => w.Panel.issend);
        Assert.Equal(60f, w.Panel.authcodetime);
        w.Panel.GetAuthCode();
        // A few frames give a wrongly sent second request time to arrive before the count is
        // checked.
        w.W.Save.Game.Frame(5);
        Assert.Equal(1, w.Sent("/user/sendVcode"));
        // 60 - 1.5 leaves 58.5 seconds, which the caption shows as 58.
        w.Panel.GetAuthCodeCD60(1.5f);
        Assert.Equal("58秒", w.Panel.caption);

        w.Panel.authCode = "000000";
        w.Panel.SendAuthCode();
        w.Until(() => w.Panel.notice == "验证码错误");
        // A wrong code empties the field but keeps the number, so a new code can be sent without
        // asking for another message.
        Assert.Equal("", w.Panel.authCode);
        w.Panel.authCode = Code;
        w.Panel.SendAuthCode();
        w.Until(() => w.Map.Calls.Contains("DuiHuanCardOpen"));
        Assert.Equal((Number, ""), (DataBaseLoad.Hub.UserPhone, Protocal.Phone));
        Assert.Equal(["CloseBindingPhone", "DuiHuanCardOpen"], w.Map.Calls);

        // More than the 58.5 seconds left, so the countdown ends and the caption returns to its
        // first text.
        w.Panel.GetAuthCodeCD60(60f);
        Assert.Equal((false, PhoneBinding.GetCodeCaption), (w.Panel.issend, w.Panel.caption));
        DataBaseLoad.Hub.UserPhone = "";
    }

    [Fact]
    public void A_number_another_account_holds_is_not_bound_and_after_a_failed_bind_a_checked_code_sends_nothing()
    {
        using var w = new World("phone-two");
        // The number is recorded as owned by another account beforehand, so the code passes and
        // the phoneuser step is what stops the binding.
        w.W.Server.Store.SetValue(0, "phone:owner:" + Number, "1");
        w.Panel.phone = Number;
        w.Panel.GetAuthCode();
        w.Until(() => w.Panel.issend);
        w.Panel.authCode = Code;
        w.Panel.SendAuthCode();
        w.Until(() => w.Panel.notice == "该手机号已经绑定别的账号");
        Assert.Equal(0, w.Sent("/game/bindingphone"));

        Protocal.Phone = "13800005678";
        Protocal.Bindingphone(Protocal.Phone);
        // The failed bind, answered with 3, also clears Protocal.Phone, and the next step depends
        // on that.
        w.Until(() => w.Sent("/game/bindingphone") == 1 && Protocal.Phone == "");
        Assert.Equal("3", w.W.Server.At("/game/bindingphone")[0].Error);
        w.Panel.SendAuthCode();
        w.Until(() => w.Sent("/user/checkVcode") == 2);
        w.W.Save.Game.Frame(5);
        // The second code check went out, but with no number left it isn't followed up: the one
        // phoneuser request dates from the first attempt.
        Assert.Equal(1, w.Sent("/game/phoneuser"));
    }

    /// <summary>
    /// A missing reply is treated like an unknown state: no countdown starts.
    /// </summary>
    [Theory]
    [InlineData("00", true)]
    [InlineData("01", true)]
    [InlineData("02", false)]
    [InlineData(null, false)]
    public void Either_sent_state_starts_the_countdown(string? state, bool started)
    {
        using var w = new core.SaveWorld();
        var map = new RecordingScreens();
        SceneScreens.Install(map: map);
        Protocal.OnSendPhoneNum(state == null ? null : new() { ["state"] = state });
        Assert.Equal(started, map.Binding.issend);
    }

    [Theory]
    [InlineData("https://user.invalid/user/", true)]
    [InlineData("http://127.0.0.1:9/user/", true)]
    [InlineData("http://user.invalid/user/", false)]
    [InlineData("", false)]
    public void The_user_api_takes_https_or_this_machine_only(string url, bool sent)
    {
        using var w = new core.SaveWorld();
        Environment.SetEnvironmentVariable(Settings.VandrelUrl, url);
        using var log = new LogCapture();
        Protocal.SendPhoneNum(Number);
        // Cleared before the assert, so a failing row can't leave its address to later tests.
        Environment.SetEnvironmentVariable(Settings.VandrelUrl, null);
        Assert.Equal(!sent, log.Lines.Any(l => l.Contains("nothing sent")));
        Protocal.Phone = "";
    }
}
