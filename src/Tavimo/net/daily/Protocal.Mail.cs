using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Profile;

// The player's system mail: the list with its unread badge, and the claim of one mail's attachments.
public static partial class Protocal
{
    public const string MailClaim = "mail claim";

    /// <summary>How long a refused claim's notice stays.</summary>
    public const float RefusalSeconds = 1.5f;

    public static void LoadUserMail() => Load("1", OnUserMailLoaded);

    /// <summary>
    /// 8 clears the badge. On 0 the list is replaced; a mail that is not a map or has no readable end ends it there,
    /// the badge untouched. The unread count goes on the home's badge, else the map's; a mailbox waiting for the
    /// list opens.
    /// </summary>
    public static void OnUserMailLoaded(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        var (home, map) = (SceneScreens.Home, SceneScreens.Map);
        if (code == eErrorCode.ERR_LOAD_DATA)
        {
            State.hongdiannum02 = 0;
            if (home != null) Show(home.MailTiShi, false);
            else map?.CheckFirendAndSystemMessageHongDian();
            return;
        }
        if (code != eErrorCode.eSuccess) return;
        if (kv!.GetValueOrDefault(KEY_Data) is not List<object?> data)
        {
            Log.Error("mail list: \"Data\" is not a list; the list is kept");
            return;
        }
        var mails = DataLoader.userMail = new List<UserMail>();
        foreach (var element in data)
        {
            if (element is not Dictionary<string, object?> m || !TryParseServerTime(GetString("endtime", m), out var end))
            {
                Log.Error($"mail list: mail {mails.Count + 1} is not a map with a readable \"endtime\"; the list ends before it");
                return;
            }
            mails.Add(new UserMail
            {
                id = GetInt("id", m), title = GetString("title", m), content = GetString("content", m), param = GetString("param", m),
                sendername = GetString("sendername", m), endTime = end, type = GetInt("type", m),
            });
        }
        var read = DataBaseLoad.Hub.ReadMail;
        State.hongdiannum02 = mails.Count(m => !read.Contains(m.id));
        if (home != null)
        {
            if (State.hongdiannum02 > 0)
            {
                SetBadge(home.MailTiShi, State.hongdiannum02);
                Show(home.MailTiShi, true);
                Show(home.mailIcon, true);
            }
            if (home.showmailtype == 1) home.setmail();
        }
        else if (map != null)
        {
            map.CheckFirendAndSystemMessageHongDian();
            if (map.showmailtype == 1) map.setmail();
        }
    }

    /// <summary>Claims a mail's attachments; nothing is sent without a token or while a claim waits.</summary>
    public static void UploadUserMail(UserMail mail)
    {
        var token = StoredToken();
        if (token.Length == 0 || !State.BeginClaim(MailClaim)) return;
        State.dqmail = mail;
        SendClaim(MailClaim, State.URL_READMAIL, Quietly(CallbackUploadUserMailToGS), () => State.dqmail = null, signed: false,
            ("Mailid", SaveFormat.Num(mail.id)), ("Token", token));
    }

    /// <summary>
    /// On 0 the attachments are granted by the mail table (a malformed item is skipped and named) and saved, then
    /// the home shows them without granting again, lowers the badge and closes the mail; on the map the mail's
    /// claim is shown there. A refusal on the map says why: 8 is a mail claimed before.
    /// </summary>
    public static void CallbackUploadUserMailToGS(Dictionary<string, object?>? kv)
    {
        bool goesOn = ReplyGoesOn(kv, out var code);
        if (code != eErrorCode.eSuccess)
        {
            State.dqmail = null;
            if (SceneScreens.Home == null) SceneScreens.Map?.ShowTishi(code == eErrorCode.ERR_LOAD_DATA ? DataBaseLoad.GetStr("yljl") : DailyViews.NoNetworkText, RefusalSeconds);
            return;
        }
        if (!goesOn || State.dqmail is not { } mail) return;
        State.dqmail = null;
        var player = DataLoader.player ?? DataBaseLoad.Hub.player;
        var param = mail.param ?? "";
        RewardGrant.Grant(player, param, RewardTable.Mail, $"mail {mail.id}");
        RewardGrant.Save(player);
        var home = SceneScreens.Home;
        if (home != null)
        {
            if (param.Length == 0) home.CloseYoujian();
            else
            {
                Show(home.Pause_UI, false);
                Show(home.SystemMailPanel, false);
                Show(home.SystemMailType, true);
                Show(home.SystemMailPanel?.Transform.Find("Group")?.GameObject, true);
                Show(home.mailName, false);
                Show(home.mailcontent, false);
                home.GetPropShow(param, 2, true);
            }
        }
        // Outside the home the mail was counted read when it was opened.
        if (home == null)
        {
            SceneScreens.Map?.CheckFirendAndSystemMessageHongDian();
            SceneScreens.Map?.MailClaimed(mail);
            return;
        }
        // The home's detail does not count a mail read, so its claim does, once.
        var read = DataBaseLoad.Hub.ReadMail;
        if (!read.Contains(mail.id))
        {
            read.Add(mail.id);
            State.hongdiannum02 = Math.Max(0, State.hongdiannum02 - 1);
        }
        if (State.hongdiannum02 < 1)
        {
            Show(home.MailTiShi, false);
            Show(home.mailIcon, false);
        }
        else
        {
            SetBadge(home.MailTiShi, State.hongdiannum01 + State.hongdiannum02);
            Show(home.MailTiShi, true);
        }
        home.CloseMailContent();
    }

    private static void Show(GameObject? o, bool on)
    {
        if (o.IsAlive()) o.SetActive(on);
    }

    /// <summary>The number on both texts of a badge.</summary>
    private static void SetBadge(GameObject? badge, int n)
    {
        foreach (var path in (string[])["Text", "Text/Text"])
            if (badge?.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = SaveFormat.Num(n);
    }
}
