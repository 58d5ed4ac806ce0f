using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's gift-code dialog: a code typed in goes to the server once at a time; its answer comes back to this
// dialog, a refusal as a tip, a reward through the map's popup.
public sealed partial class CameraMovement
{
    /// <summary>A code was sent and waits for its answer.</summary>
    public bool cdkclick;

    public const string CdkCaption = "激活码兑换:", CdkWait = "请耐心等待", CdkEmpty = "您输入为空";
    public const float CdkOpenAfter = 0.75f;

    /// <summary>The dialog, 0.75 s after its caption is set, over the dimmer.</summary>
    public void InputCDKOpen()
    {
        ClickSound();
        if (Setting.IsAlive() && Setting.GameObject.ActiveSelf) SettingHide();
        CdkTip(CdkCaption);
        var (dialog, pause) = (inputcdk, Pause_UI);
        TimeMgr.Wait(CdkOpenAfter, () =>
        {
            dialog.AliveOrNull()?.SetActive(true);
            dialog?.Transform.SetAsLastSibling();
            pause.AliveOrNull()?.SetActive(true);
        });
    }

    /// <summary>Sends the code as typed, unless one waits for its answer, the game is offline (the network notice) or nothing is typed.</summary>
    public void ConfirmInputCDK()
    {
        ClickSound();
        string code = CdkInput()?.Text ?? "";
        if (cdkclick) CdkTip(CdkWait);
        else if (!Online()) Nolianwang();
        else if (code.Length == 0) CdkTip(CdkEmpty);
        else
        {
            cdkclick = true;
            Protocal.GetInputCDK(code, fromMap: true);
        }
    }

    /// <summary>The answer to this dialog's code: a refusal's text as the tip, or the reward shown and granted by the map's popup and the dialog closed; the input emptied.</summary>
    public void CdkAnswered(bool redeemed, string text)
    {
        cdkclick = false;
        if (redeemed)
        {
            GetPropShow(text, 4, true);
            ShowWithDimmer(inputcdk, false);
        }
        else CdkTip(text);
        CdkInput()?.SetTextWithoutNotify("");
    }

    /// <summary>The code's request failed: another may be sent.</summary>
    public void CdkFailed() => cdkclick = false;

    private InputField? CdkInput() => inputcdk?.Transform.Find("inputfield")?.GameObject.GetComponent<InputField>();

    private void CdkTip(string text)
    {
        if (inputcdk?.Transform.Find("tip")?.GameObject.GetComponent<Text>() is { } tip) tip.Content = text;
    }
}
