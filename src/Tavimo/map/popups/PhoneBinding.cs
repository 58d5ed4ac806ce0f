using System.Globalization;

namespace Tavimo;

/// <summary>
/// The binding panel's state: the number and code typed, the code's resend countdown and the panel's notice. The
/// panel's objects show it; the number and code never reach the log.
/// </summary>
public sealed class PhoneBinding
{
    public const string GetCodeCaption = "获取验证码";
    public const float Countdown = 60f;

    /// <summary>The number and the code typed.</summary>
    public string phone = "", authCode = "";
    /// <summary>The field beside the number ("Text (3)").</summary>
    public string phoneHint = "";
    /// <summary>A code was sent and the resend countdown runs.</summary>
    public bool issend;
    public float authcodetime = Countdown;
    /// <summary>The number typed when the code was asked.</summary>
    public string phonenum = "";
    /// <summary>The get-code button's caption.</summary>
    public string caption = GetCodeCaption;
    /// <summary>The notice shown and its seconds left.</summary>
    public string notice = "";
    public float noticeTime;

    public void Notice(string text, float seconds) => (notice, noticeTime) = (text, seconds);

    /// <summary>The get-code button: nothing during the countdown; a number of other than 11 characters is refused.</summary>
    public void GetAuthCode()
    {
        if (issend) return;
        if (phone.Length != 11)
        {
            Notice("请输入正确的手机号", 2f);
            phone = "";
            return;
        }
        phonenum = phone;
        Profile.Protocal.SendPhoneNum(phone);
    }

    /// <summary>The confirm button.</summary>
    public void SendAuthCode() => Profile.Protocal.CheckVcode(phonenum, authCode);

    /// <summary>The whole seconds the caption shows; −1 before the first.</summary>
    private int _shownSeconds = -1;

    /// <summary>The code was sent: the countdown starts.</summary>
    public void CodeSent() => (issend, authcodetime, _shownSeconds) = (true, Countdown, -1);

    /// <summary>Each frame: the countdown in whole seconds on the button (a new caption when they change), the caption back at 0; the notice fades.</summary>
    public void GetAuthCodeCD60(float dt)
    {
        if (noticeTime > 0 && (noticeTime -= dt) <= 0) notice = "";
        if (!issend) return;
        authcodetime -= dt;
        if (authcodetime <= 0)
        {
            (issend, authcodetime, caption, _shownSeconds) = (false, 0, GetCodeCaption, -1);
            return;
        }
        int whole = (int)authcodetime;
        if (whole == _shownSeconds) return;
        _shownSeconds = whole;
        caption = whole.ToString(CultureInfo.InvariantCulture) + "秒";
    }

    public void authCodeError()
    {
        authCode = "";
        Notice("验证码错误", 2f);
    }

    public void PhoneHasUse()
    {
        (phone, phoneHint) = ("", "");
        Notice("该手机号已经绑定别的账号", 2f);
    }
}
