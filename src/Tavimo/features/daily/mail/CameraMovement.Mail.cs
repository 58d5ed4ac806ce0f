using System.Globalization;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's mailbox, the friends panel's fourth tab: the list in the server's order, a mail's detail with its
// attachment, and its claim (or delete).
public sealed partial class CameraMovement
{
    /// <summary>A date as the game's lists show it ("2027/1/29"), the same on every culture.</summary>
    public static string ShownDate(DateTime date) => date.ToString("yyyy/M/d", CultureInfo.InvariantCulture);

    /// <summary>The mail detail.</summary>
    public GameObject? mailcontent;
    /// <summary>The row markers of a mail with and without attachment.</summary>
    public Sprite? haveprop, noprop;

    public const float MailRowHeight = 223f, MailListWidth = 933f;

    /// <summary>The map popup's caption of mail attachments ("邮件道具").</summary>
    public const int MailCaption = 5;

    public static readonly Color MailCountColor = new(0.42745098f, 0.40392157f, 0.36078432f, 1f);

    private Transform? MailList => SystemMailContent?.Transform.Find("View/content");

    /// <summary>The mail tab: the list emptied and asked for; without network the prompt.</summary>
    public void ShowYoujian()
    {
        DestoryObj(MailList?.GameObject);
        if (CheckNetwork() && DataBaseLoad.Hub.IsNet)
        {
            showmailtype = 1;
            Protocal.LoadUserMail();
            return;
        }
        lianwangtishi.AliveOrNull()?.SetActive(true);
        Pause_UI.AliveOrNull()?.SetActive(false);
    }

    /// <summary>The list from the last mail-list reply, in its order.</summary>
    public void setmail()
    {
        if (MailList is not { } list || !MailPre.IsAlive()) return;
        DestoryObj(list.GameObject);
        foreach (var mail in DataLoader.userMail)
        {
            var row = GameObject.Instantiate(MailPre, list);
            row.Name = SaveFormat.Num(mail.id);
            row.Transform.LocalPosition = Vector3.Zero;
            row.Transform.LocalScale = Vector3.One;
            row.SetActive(true);
            bool attached = !string.IsNullOrEmpty(mail.param);
            var with = row.Transform.Find("Button/Button");
            with?.GameObject.SetActive(attached);
            row.Transform.Find("Button/Button02")?.GameObject.SetActive(!attached);
            foreach (var button in (ReadOnlySpan<Button?>)[with?.GameObject.GetComponent<Button>(), row.Transform.Find("Button/Button02")?.GameObject.GetComponent<Button>(), row.GetComponent<Button>()])
            {
                if (button == null) continue;
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => OpenMailContent(mail, row));
            }
            Label(row.Transform, "ID", SaveFormat.Num(mail.id));
            if (row.Transform.Find("Image/Zengsong")?.GameObject.GetComponent<Image>() is { } marker)
            {
                marker.Sprite = attached ? haveprop : noprop;
                marker.Enabled = marker.Sprite != null;
            }
            Label(row.Transform, "Time", ShownDate(mail.endTime) + "后过期");
            Label(row.Transform, "Param", mail.param ?? "");
            Label(row.Transform, "Sendername", PlainName(mail.sendername ?? ""));
            Label(row.Transform, "Title", mail.title ?? "");
            Label(row.Transform, "Content", mail.content ?? "");
        }
        if (list.GameObject.RectTransform is { } rect)
        {
            rect.SizeDelta = new Vector2(MailListWidth, MailRowHeight * DataLoader.userMail.Count);
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, 0);
        }
        ContentChildAnim(list.GameObject, 188, 868, 1);
    }

    /// <summary>A mail's detail; its first opening in a run counts it read.</summary>
    public void OpenMailContent(UserMail mail, GameObject? inmail)
    {
        var read = DataBaseLoad.Hub.ReadMail;
        if (!read.Contains(mail.id))
        {
            read.Add(mail.id);
            Protocal.State.hongdiannum02 -= 1;
            Badge(SystemMessageHongDian, Protocal.State.hongdiannum02);
        }
        mailcontent.AliveOrNull()?.SetActive(true);
        Friend.AliveOrNull()?.SetActive(false);
        if (mailcontent?.Transform.Find("MailBack") is not { } back) return;
        Label(back, "Image/content", mail.content ?? "");
        Label(back, "title", mail.title ?? "");
        var group = back.Find("propgroup");
        DestoryObj(group?.GameObject);
        bool any = false;
        foreach (var entry in (mail.param ?? "").Split(','))
        {
            if (entry.Length == 0 || group == null || !MailPropPre.IsAlive()) continue;
            any = true;
            var icon = GameObject.Instantiate(MailPropPre, group);
            icon.SetActive(true);
            if (icon.Transform.Find("Num/Count")?.GameObject.GetComponent<Text>() is { } count) (count.Color, count.FontSize) = (MailCountColor, 50);
            if (icon.Transform.Find("Num")?.GameObject.RectTransform is { } num) num.AnchoredPosition = new Vector2(num.AnchoredPosition.X, -50);
            var parts = entry.Split('_');
            if (parts.Length < 2 || RewardItems.Of(parts[0], parts[1], bare: true, clothes: false) is not { } look || parts[0] is "1019" or "1020") continue;
            if (icon.GetComponent<Image>() is { } image && look.Sprite < propsp.Length) image.Sprite = propsp[look.Sprite];
            Label(icon.Transform, "Num/Count", look.Count);
            if (look.Badge is { } badge) icon.Transform.Find(badge)?.GameObject.SetActive(true);
        }
        var get = back.Find("btngroup/Get");
        var quit = back.Find("btngroup/Quit");
        if (get?.GameObject.GetComponent<Button>() is { } claim)
        {
            claim.OnClick.RemoveAllListeners();
            // The row stays until the claim is granted: then the list comes again from the server, without it.
            claim.OnClick.AddListener(() =>
            {
                ClickSound();
                Protocal.UploadUserMail(mail);
            });
        }
        if (quit?.GameObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(CloseMailContent);
        }
        quit?.GameObject.SetActive(true);
        get?.GameObject.SetActive(mail.type != 2);
        if (mail.type == 2 || get == null) return;
        var caption = any ? "领  取" : "删  除";
        for (int i = 0; i < 2 && i < get.ChildCount; i++)
            if (get.GetChild(i).GameObject.GetComponent<Text>() is { } text) text.Content = caption;
    }

    /// <summary>A granted claim: back to the list, the attachments shown (granted by the claim's reply), the list asked for again.</summary>
    public void MailClaimed(UserMail mail)
    {
        CloseMailContent();
        if (!string.IsNullOrEmpty(mail.param)) GetPropShow(mail.param, MailCaption, isGetProp: false);
        RefreshRewardTotals(holdHearts: false);
        showmailtype = 1;
        Protocal.LoadUserMail();
    }

    public void CloseMailContent()
    {
        mailcontent.AliveOrNull()?.SetActive(false);
        Friend.AliveOrNull()?.SetActive(true);
    }
}
