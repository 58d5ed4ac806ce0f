/*
 * Runs the home's mailbox on the objects HomeMailView built. ShowYoujian notes the player's wish
 * in showmailtype and asks for the mails, and setmail draws DataLoader.userMail as rows. A row
 * leads to OpenMailContent, which fills the detail, binds its claim to that mail and keeps the row
 * so it can be removed. ListView is the one switch between list and detail. UIClickTime, set on
 * opening and closing, keeps setmail from running again too soon.
 */
using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The home's mailbox: the list a mail load opens once the player asked, one mail's detail with its attachments,
// its claim or delete, and the way back.
public sealed partial class MainSceneCtrl
{
    /// <summary>
    /// HomeMailView.Build fills all of these except MailTiShi and mailIcon. They can be null or
    /// destroyed, hence the checks before use.
    /// </summary>
    public GameObject? SystemMailPanel, SystemMailContent, SystemMailType, mailName, mailcontent, MailPre, MailPropPre, MailTiShi, mailIcon;

    /// <summary>1 once the player asked for the mailbox: each mail list that arrives then opens it.</summary>
    public int showmailtype;

    /// <summary>The mail load of the home's start waits for its login, whose token it needs.</summary>
    private bool _mailAsked;

    /// <summary>The home-start mail load, sent once, when the login has answered.</summary>
    private void LoadMailOnceLoggedIn()
    {
        // Can be called again and again: until the address is set and the user data has come, it
        // returns without using up the single request.
        if (_mailAsked || Protocal.State.URL.Length == 0 || !Protocal.State.GetUserData) return;
        // Set before the request goes out, so a further call cannot send a second one.
        // showmailtype is left alone, as the player has not asked for the list here.
        _mailAsked = true;
        Protocal.LoadUserMail();
    }

    /// <summary>The mailbox icon: online, the list is asked for and opens when it comes; offline a tip says to connect.</summary>
    public void ShowYoujian()
    {
        if (!Online())
        {
            // Offline the icon says why nothing opens.
            ShowTip(Preset(2));
            return;
        }
        // Set before the request, so the answer finds it whenever it comes.
        showmailtype = 1;
        Protocal.LoadUserMail();
    }

    public void setmail()
    {
        // Does nothing while the click pause set by an earlier opening or closing still runs, or
        // without a living panel.
        if (UIClickTime > 0 || !SystemMailPanel.IsAlive()) return;
        UIClickTime = 0.7f;
        SoundController.Sound?.ClickBtn();
        SystemMailPanel.SetActive(true);
        // Stays on for as long as the mailbox is open; CloseYoujian turns it off again.
        Pause_UI.AliveOrNull()?.SetActive(true);
        TanChuKuangOpenAnim(SystemMailPanel, 0);
        Func.CallAnim(0, SystemMailPanel.Transform.Find("Close")?.GameObject, "CloseAppear");
        ListView(true);
        var content = SystemMailContent?.Transform.Find("Content");
        // The rows of the last opening go first, or each mail would be listed twice.
        DestoryObj(content?.GameObject);
        if (content == null || !MailPre.IsAlive()) return;
        var mails = DataLoader.userMail;
        foreach (var mail in mails)
        {
            var row = GameObject.Instantiate(MailPre, content);
            row.Name = SaveFormat.Num(mail.id);
            row.SetActive(true);
            PutSprite(row, "", PlayPopups.Art("Icons", "line"));
            PutSprite(row, "Image", PlayPopups.Art("Icons", "icon"));
            PutSprite(row, "Button", PlayPopups.Art("Button", "5"));
            PutLabel(row.Transform, "Button/Text", Preset(18));
            PutLabel(row.Transform, "Button/Text/Text", Preset(18));
            PutLabel(row.Transform, "Info/date", CameraMovement.ShownDate(mail.endTime) + Preset(19));
            PutLabel(row.Transform, "Info/title", mail.title ?? "");
            var m = mail;
            // The button and the whole row open the same mail. The row goes along so that a claim
            // can take it off the list; mail and row are new in each pass, so every handler keeps
            // its own pair.
            Rebind(row.Transform, "Button", () => OpenMailContent(m, row));
            Rebind(row.Transform, "", () => OpenMailContent(m, row));
        }
        if (content.GameObject.RectTransform is { } rt)
        {
            // The column does not size its content, so the height is worked out: three mails give
            // 170 * 3 - 10 = 500, as no gap follows the last row.
            rt.SizeDelta = new Vector2(HomeMailView.RowWidth, HomeMailView.RowStep * mails.Count - 10);
            rt.LocalPosition = Vector3.Zero;
        }
    }

    /// <summary>The list ("Group", the caption) or a mail's detail (its heading and body).</summary>
    private void ListView(bool list)
    {
        SetShown(SystemMailPanel?.Transform, "Group", list);
        SystemMailType.AliveOrNull()?.SetActive(list);
        mailName.AliveOrNull()?.SetActive(!list);
        mailcontent.AliveOrNull()?.SetActive(!list);
    }

    /// <summary>
    /// Shows one mail in the shared detail view, so whatever the previous mail left there has to be
    /// cleared or set again. inmail is the mail's row in the list and may be null.
    /// </summary>
    public void OpenMailContent(UserMail mail, GameObject? inmail)
    {
        SoundController.Sound?.ClickBtn();
        ListView(false);
        PutLabel(mailName?.Transform, "yes/Text", mail.title ?? "");
        var d = mailcontent?.Transform;
        if (d?.Find("wenzi/Mask/huodongUI")?.GameObject.GetComponent<Text>() is { } body)
        {
            body.Content = mail.content ?? "";
            // Measured after the text is set, since the height depends on it. From 357, the
            // label's built height, the text scrolls: one of 500 makes the label 500 high, one of
            // 200 turns scrolling off.
            bool scrolls = body.PreferredHeight >= 357;
            if (d.Find("wenzi/Mask")?.GameObject.GetComponent<ScrollRect>() is { } scroll) scroll.Enabled = scrolls;
            if (body.RectTransform is { } rt)
            {
                if (scrolls) rt.SizeDelta = new Vector2(rt.SizeDelta.X, body.PreferredHeight);
                // Undoes the scrolling of the mail read before.
                rt.AnchoredPosition = Vector2.Zero;
            }
        }
        var cells = d?.Find("Prop/PropMask/content");
        DestoryObj(cells?.GameObject);
        int n = 0;
        // Attachments are parted by commas, item and count by an underscore: "7_2,9" makes two
        // cells, ("7", "2") and ("9", ""). A null or empty param yields one empty entry, which is
        // skipped, so n stays 0.
        foreach (var entry in (mail.param ?? "").Split(','))
        {
            if (entry.Length == 0 || cells == null || !MailPropPre.IsAlive()) continue;
            SetShown(d, "Prop", true);
            var cell = GameObject.Instantiate(MailPropPre, cells);
            cell.SetActive(true);
            n++;
            var parts = entry.Split('_');
            DressItemCell(cell.Transform, parts[0], parts.Length > 1 ? parts[1] : "");
            // Checked after DressItemCell, which may turn a badge on. The badges are built at 140
            // by 70, so half scale shows them at 70 by 35.
            if (cell.Transform.Find("Timer") is { GameObject.ActiveSelf: true } timer) timer.LocalScale = new Vector3(0.5f, 0.5f, 1);
            if (cell.Transform.Find("Infinite") is { GameObject.ActiveSelf: true } infinite) infinite.LocalScale = new Vector3(0.5f, 0.5f, 1);
        }
        if (n > 0 && cells?.GameObject.RectTransform is { } strip)
        {
            // Three cells need 143 * 3 - 20 = 409, that is three widths of 123 and two gaps of 20.
            strip.SizeDelta = new Vector2(HomeMailView.CellStep * n - 20, 150);
            strip.AnchoredPosition = Vector2.Zero;
        }
        else SetShown(d, "Prop", false);
        var get = d?.Find("Button/Get");
        // Bound anew for each mail, because the one button serves them all and the handler holds
        // this mail and its row. The row is removed right after the upload call, without waiting
        // for an answer.
        Rebind(d, "Button/Get", () =>
        {
            SoundController.Sound?.ClickBtn();
            Protocal.UploadUserMail(mail);
            if (inmail.IsAlive()) Destroy(inmail);
        });
        Rebind(d, "Button/Quit", CloseMailContent);
        // A mail of type 2 has no claim button, only the way back, so its caption is not set
        // either.
        get?.GameObject.SetActive(mail.type != 2);
        if (mail.type == 2 || get == null) return;
        // Chosen by the cells really made, not by the text of param.
        var caption = Preset(n > 0 ? 20 : 21);
        PutLabel(get, "Text", caption);
        PutLabel(get, "Text/Text", caption);
    }

    public void CloseMailContent()
    {
        SoundController.Sound?.ClickBtn();
        // The list is only shown again, not rebuilt, so a row removed by a claim stays gone.
        ListView(true);
    }

    public void CloseYoujian()
    {
        SoundController.Sound?.ClickBtn();
        UIClickTime = 0.7f;
        Func.PlayAnim(SystemMailPanel?.Transform.Find("Close")?.GameObject, ButtonClips.Press, 0);
        // Kept in a local so that the callback, run later, hides the object that was current at
        // closing; it may have been destroyed by then.
        var pause = Pause_UI;
        TanChuKuangCloseAnim(SystemMailPanel, 0, true, () => pause.AliveOrNull()?.SetActive(false));
        // Back to the list at once, so that a mail left open does not show at the next opening.
        ListView(true);
    }
}
