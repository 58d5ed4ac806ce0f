using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The map's friends panel: its opening and tabs, the friend, suggestion and message rows drawn from the replies'
// records, the one-key buttons and the player search.
public sealed partial class CameraMovement
{
    /// <summary>The four tabs' plain and selected looks.</summary>
    public List<GameObject?> FriBlueBtn = new(), FriYellowBtn = new();
    /// <summary>The tab pages, the tab backing, the add page's decoration and the friend-list bar.</summary>
    public GameObject? AddFriendContent, FriendListContent, FriendMessageContent, SystemMailContent, greenback, QiQiu, WantHeart, FindPlayer;
    /// <summary>The friend counter, the message tab's one-key buttons, the two tab red dots.</summary>
    public GameObject? FirendNum, Akeytoget, Akeytoagree, FirendMessageHongDian, SystemMessageHongDian;
    /// <summary>The row templates: friend or suggestion, message, mail; the item icon.</summary>
    public GameObject? FriendRowPre, FriendMessage, MailPre, MailPropPre;

    /// <summary>The tab shown; the records the rows were last drawn from.</summary>
    private int _friendTab = -1, _drawnFriends = -1, _drawnMessages = -1;

    public const int FriendLimit = 50;

    /// <summary>The friends panel: the friend list asked for, the add tab shown.</summary>
    public void SocialBtnOpen()
    {
        if (UIClickTime > 0) return;
        UIClickTime = TapGuard;
        if (!CheckNetwork() || !DataBaseLoad.Hub.IsNet)
        {
            Nolianwang();
            Pause_UI.AliveOrNull()?.SetActive(false);
            return;
        }
        Protocal.GetFriends();
        ChannelAds.ShowAd("shejiao");
        float delay = 0;
        if (Open(MissionUI))
        {
            MissionUI!.GetComponent<AnimationCtrl>()?.MissionUiGoOn();
            delay = 0.5f;
            TimeMgr.Wait(0.5f, () => FriendTab(1));
        }
        void Show()
        {
            Func.PlayAnim(bottomIcon?.Transform.Find("Social/Image")?.GameObject, ButtonClips.Press, 0);
            foreach (var panel in (ReadOnlySpan<GameObject?>)[Friend, friendBack, Pause_UI]) panel.AliveOrNull()?.SetActive(true);
            Func.PlayAnim(Friend, PopupAnimations.Open, 0);
            Func.CallAnim(0.1f, friendBack?.Transform.Find("Close")?.GameObject, ButtonClips.Appear);
        }
        if (delay > 0) TimeMgr.Wait(delay, Show);
        else Show();
        for (int i = 0; i < FriBlueBtn.Count; i++)
            if (FriBlueBtn[i]?.GetComponent<Button>() is { } tab)
            {
                int n = i;
                tab.OnClick.RemoveAllListeners();
                tab.OnClick.AddListener(() => FriendTab(n));
            }
        if (friendBack?.Transform.Find("Close")?.GameObject.GetComponent<Button>() is { } close)
        {
            close.OnClick.RemoveAllListeners();
            close.OnClick.AddListener(SocialBtnClose);
        }
        FriendTab(0);
    }

    /// <summary>The level popup's ask for hearts: the panel opens on the friend list half a second after the popup closes.</summary>
    public void WantEneryFromFirends()
    {
        if (!CheckNetwork() || !DataBaseLoad.Hub.IsNet)
        {
            Nolianwang();
            return;
        }
        PopUpUIClose(1);
        TimeMgr.Wait(0.5f, () =>
        {
            SocialBtnOpen();
            FriendTab(1);
        });
    }

    /// <summary>Tab <paramref name="n"/>: 0 add, 1 friends, 2 messages, 3 mail.</summary>
    public void FriendTab(int n)
    {
        _friendTab = n;
        var pages = (ReadOnlySpan<GameObject?>)[AddFriendContent, FriendListContent, FriendMessageContent, SystemMailContent];
        for (int i = 0; i < pages.Length; i++) pages[i].AliveOrNull()?.SetActive(i == n);
        WantHeart.AliveOrNull()?.SetActive(n == 1);
        FirendNum.AliveOrNull()?.SetActive(n == 1);
        Akeytoget.AliveOrNull()?.SetActive(n == 2);
        Akeytoagree.AliveOrNull()?.SetActive(n == 2);
        greenback.AliveOrNull()?.SetActive(n != 3);
        var hub = DataBaseLoad.Hub;
        AddFriendContent?.Transform.Find("Button (5)")?.GameObject.SetActive(hub._baninfo?.is_weixin == 1 && hub.is_IosWeixinInstall);
        switch (n)
        {
            case 1:
                DestoryObj(FriendListContent?.Transform.Find("View/FirendContent")?.GameObject);
                _drawnFriends = -1;
                Friends?.friendlist();
                break;
            case 2:
                _drawnMessages = -1;
                Friends?.friendmessage();
                break;
            case 3:
                ClickSound();
                ShowYoujian();
                break;
        }
        ChangeFriendBtnState(n);
    }

    /// <summary>Tab <paramref name="n"/> shows selected.</summary>
    public void ChangeFriendBtnState(int n)
    {
        for (int i = 0; i < FriBlueBtn.Count; i++)
        {
            FriBlueBtn[i].AliveOrNull()?.SetActive(i != n);
            if (i < FriYellowBtn.Count) FriYellowBtn[i].AliveOrNull()?.SetActive(i == n);
        }
    }

    public void AddFriendClose() => AddFriendContent.AliveOrNull()?.SetActive(false);

    /// <summary>Both tab red dots from the message and unread-mail counts.</summary>
    public void CheckFirendAndSystemMessageHongDian()
    {
        Badge(FirendMessageHongDian, Protocal.State.hongdiannum01);
        Badge(SystemMessageHongDian, Protocal.State.hongdiannum02);
    }

    private static void Badge(GameObject? dot, int count)
    {
        if (!dot.IsAlive()) return;
        dot.SetActive(count >= 1);
        foreach (var path in (ReadOnlySpan<string>)["Text (1)", "Text (1)/Text"])
            if (dot.Transform.Find(path)?.GameObject.GetComponent<Text>() is { } text) text.Content = SaveFormat.Num(count);
    }

    /// <summary>Each frame while the panel shows: rows drawn again when their records changed, and the bar and notices.</summary>
    public void SyncFriendsPanel()
    {
        if (Friends is not { } f || !Open(Friend) && !Open(FindPlayer)) return;
        f.Tick(Time.DeltaTime);
        if (_friendTab == 1 && Signature(f) != _drawnFriends) DrawFriendRows(f);
        if (_friendTab == 2 && MessageSignature(f) != _drawnMessages) DrawMessageRows(f);
        if (WantHeart?.Transform is { } bar)
            foreach (var (name, on) in (ReadOnlySpan<(string, bool)>)[("AKeyToAdd", f.AKeyToAdd), ("Btn03", f.Btn03), ("Btn", f.Btn), ("suoqu", f.suoqu), ("Btn02", f.Btn02), ("zengsong", f.zengsong)])
                bar.Find(name)?.GameObject.SetActive(on);
        if (FirendNum?.GetComponent<Text>() is { } num) num.Content = f.FirendNum;
        Notice(Friend?.Transform.Find("haoyouyiman"), f.haoyouyiman);
        if (FindPlayer?.Transform is { } add)
        {
            Notice(add.Find("donghua"), f.donghua);
            Notice(add.Find("Send"), f.Send ? f.SendText : "");
            add.Find("BackGround/NoFind")?.GameObject.SetActive(f.NoFind);
            if (add.Find("input")?.GameObject.GetComponent<InputField>() is { } field && field.Text != f.input) field.Text = f.input;
            if (add.Find("Player") is { } found)
            {
                found.GameObject.SetActive(f.Player);
                if (found.Find("name")?.GameObject.GetComponent<Text>() is { } name) name.Content = f.playerName;
                SetHead(found.Find("Head"), f.playerHead);
            }
        }
    }

    private static void Notice(Transform? at, string text)
    {
        if (at == null) return;
        at.GameObject.SetActive(text.Length > 0);
        // The label is the notice itself or under it (the send notice's sits in its "Image").
        if (at.GameObject.GetComponentInChildren<Text>(includeInactive: true) is { } label) label.Content = text;
    }

    private static int Signature(FriendsPanel f)
    {
        var h = new HashCode();
        h.Add(f.FriendListHeight);
        foreach (var r in f.FriendRows) h.Add((r.Name, r.obj01, r.obj02));
        foreach (var r in f.SystemRows) h.Add(r.clientid);
        return h.ToHashCode();
    }

    private static int MessageSignature(FriendsPanel f)
    {
        var h = new HashCode();
        h.Add(f.MessageListHeight);
        h.Add(f.nullMessage);
        foreach (var r in f.MessageRows) h.Add(r.id);
        return h.ToHashCode();
    }

    /// <summary>The friend list: a row per friend, then per suggested player.</summary>
    private void DrawFriendRows(FriendsPanel f)
    {
        _drawnFriends = Signature(f);
        var list = FriendListContent?.Transform.Find("View/FirendContent");
        if (list == null || !FriendRowPre.IsAlive()) return;
        DestoryObj(list.GameObject);
        foreach (var r in f.FriendRows) OneFriendRow(list, r);
        foreach (var r in f.SystemRows) OneSuggestionRow(list, r);
        if (list.GameObject.RectTransform is { } rect) rect.SizeDelta = new Vector2(rect.SizeDelta.X, f.FriendListHeight);
    }

    private void OneFriendRow(Transform list, FriendsPanel.FriendRow r)
    {
        var row = GameObject.Instantiate(FriendRowPre!, list);
        row.Name = r.Name;
        row.SetActive(true);
        Label(row.Transform, "FirendName", r.b_name.Length > 0 ? r.b_name : r.Name);
        Label(row.Transform, "lastlogiontime", LastLoginText(r.lastlogin, Clock.Now));
        SetHead(row.Transform.Find("FirendHead"), r.b_icon);
        row.Transform.GetChild(5).GameObject.Name = r.obj01;
        row.Transform.GetChild(6).GameObject.Name = r.obj02;
        row.Transform.Find("Group/Sended")?.GameObject.SetActive(r.Sended);
        row.Transform.Find("Group/Geted")?.GameObject.SetActive(r.Geted);
        if (row.Transform.Find("delegate")?.GameObject.GetComponent<Button>() is { } delete)
            delete.OnClick.AddListener(() => Protocal.DeleteFirend(r.Name));
        row.GetComponent<Button>()?.OnClick.AddListener(() => ToggleFriendRow(row.Transform));
    }

    /// <summary>A friend row's tap: the normal look and the manage look with its delete button swap.</summary>
    public static void ToggleFriendRow(Transform row)
    {
        bool manage = row.Find("bk01")?.GameObject.ActiveSelf == true;
        row.Find("bk01")?.GameObject.SetActive(!manage);
        row.Find("bk02")?.GameObject.SetActive(manage);
        row.Find("lastlogiontime")?.GameObject.SetActive(!manage);
        row.Find("delegate")?.GameObject.SetActive(manage);
        row.Find("Group/Sended")?.GameObject.SetActive(!manage && row.GetChild(5).GameObject.Name != "0");
        row.Find("Group/Geted")?.GameObject.SetActive(!manage && row.GetChild(6).GameObject.Name != "0");
    }

    private void OneSuggestionRow(Transform list, FriendsPanel.SuggestionRow r)
    {
        var row = GameObject.Instantiate(FriendRowPre!, list);
        row.Name = SaveFormat.Num(r.clientid);
        row.SetActive(true);
        Label(row.Transform, "FirendName", r.playername);
        Label(row.Transform, "lastlogiontime", "推荐好友");
        SetHead(row.Transform.Find("FirendHead"), r.playericon);
        if (row.Transform.Find("delegate") is { } add && add.GameObject.GetComponent<Button>() is { } button)
        {
            add.GameObject.SetActive(true);
            if (add.Find("Text")?.GameObject.GetComponent<Text>() is { } caption) caption.Content = "加好友";
            button.OnClick.RemoveAllListeners();
            button.OnClick.AddListener(() => Protocal.MessagesSend(1, row.Name));
        }
    }

    /// <summary>A friend's last login: "刚刚" under a day, the whole days under 30, else the notice of a month away.</summary>
    public static string LastLoginText(DateTime? last, DateTime now)
    {
        if (last is not { } at) return "";
        int days = (int)(now - at).TotalDays;
        return days < 1 ? "上次登录时间：刚刚  " : days >= 30 ? "你的好友已经超过30天没有登陆了" : "上次登录时间：" + SaveFormat.Num(days) + "天前";
    }

    private void SetHead(Transform? at, int head)
    {
        if (at?.GameObject.GetComponent<Image>() is not { } image || FriendHead.Length == 0) return;
        image.Sprite = FriendHead[head >= 0 && head < FriendHead.Length ? head : 0];
        image.Enabled = image.Sprite != null;
    }

    private static void Label(Transform row, string path, string text)
    {
        if (row.Find(path)?.GameObject.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>A name from the server as plain text: it opens no markup.</summary>
    public static string PlainName(string name) => name.Replace("<", "").Replace(">", "");

    /// <summary>A message's line: the sender's name coloured, then what the message is.</summary>
    public static string MessageText(string name, int type) =>
        "玩家<color=#0263FFFF>" + PlainName(name) + "</color>" + type switch { 1 => "的好友申请", 2 => "赠送了您体力", 3 => "的请求邮件", _ => "" };

    private void DrawMessageRows(FriendsPanel f)
    {
        _drawnMessages = MessageSignature(f);
        var list = FriendMessageContent?.Transform.Find("View/FirendContent");
        FriendMessageContent?.Transform.Find("nullMessage")?.GameObject.SetActive(f.nullMessage);
        if (list == null || !FriendMessage.IsAlive()) return;
        DestoryObj(list.GameObject);
        foreach (var m in f.MessageRows)
        {
            var row = GameObject.Instantiate(FriendMessage, list);
            row.Name = m.id;
            row.SetActive(true);
            Label(row.Transform, "FirendName", MessageText(m.addresseename.Length > 0 ? m.addresseename : m.sender, m.type));
            SetHead(row.Transform.Find("FirendHead"), m.addresseeicon);
            row.Transform.Find("Button/Button02")?.GameObject.SetActive(m.type != 2);
            row.Transform.Find("Button/Button03")?.GameObject.SetActive(m.type == 2);
            row.Transform.Find("Button/Button03")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => ClaimGift(m));
            row.Transform.Find("Button/Button02")?.GameObject.GetComponent<Button>()?.OnClick.AddListener(() => AnswerMessage(m));
        }
        if (list.GameObject.RectTransform is { } rect) rect.SizeDelta = new Vector2(rect.SizeDelta.X, f.MessageListHeight);
    }

    /// <summary>A gift row's claim: with full hearts the heart-limit prompt, else the claim of its own gift.</summary>
    private void ClaimGift(FriendsPanel.MessageRow m)
    {
        if (DataLoader.player is { } p && p.energy >= p.energy_limit)
        {
            HeartLimit();
            return;
        }
        if (Friends != null && m.prop_data.Length > 0) Friends.messagepropdata = m.prop_data;
        if (long.TryParse(m.id, out var id) && long.TryParse(m.sender, out var sender)) Protocal.ReadMessages(3, id, sender);
    }

    /// <summary>Claims the gift rows in order while hearts have room; once the room is gone each further row asks first.</summary>
    public void OneKeyClaim()
    {
        if (DataLoader.player is not { } p || FriendMessageContent?.Transform.Find("View/FirendContent") is not { } list) return;
        int room = p.energy_limit - p.energy;
        for (int i = 0; i < list.ChildCount; i++)
        {
            if (room < 1)
            {
                HeartLimit();
                continue;
            }
            if (list.GetChild(i).Find("Button/Button03") is { } claim && claim.GameObject.ActiveSelf)
            {
                claim.GameObject.GetComponent<Button>()?.OnClick.Invoke();
                room--;
            }
        }
    }

    public void OneKeyAgree()
    {
        if (ClickAkeytoagree) return;
        ClickAkeytoagree = true;
        Protocal.OneKeyToSendAgree();
    }

    public void OneKeyAdd()
    {
        if (ClickAkeytoadd) return;
        ClickAkeytoadd = true;
        Protocal.OneKeyToAddFriends();
    }

    /// <summary>Asks hearts of every suggested player and of every friend not asked today.</summary>
    public void AskAll()
    {
        if (UIClickTime > 0 || Friends is not { } f) return;
        UIClickTime = TapGuard;
        foreach (var r in f.SystemRows)
        {
            Protocal.State.wantnum++;
            Protocal.MessagesSend(3, SaveFormat.Num(r.clientid));
        }
        foreach (var r in f.FriendRows.Where(r => r.obj02 == "0"))
        {
            Protocal.State.wantnum++;
            Protocal.MessagesSend(3, r.Name);
        }
        if (Protocal.State.systemfirends == 0) TimeMgr.Wait(0.2f, () => (f.Btn, f.suoqu) = (false, true));
    }

    /// <summary>Gives hearts to every friend not given today, once each.</summary>
    public void GiftAll()
    {
        if (UIClickTime > 0 || Friends is not { } f) return;
        UIClickTime = TapGuard;
        ClickSound();
        foreach (var name in f.FriendRows.Where(r => r.obj01 == "0").Select(r => r.Name).Distinct())
        {
            Protocal.State.sendnum++;
            Protocal.MessagesSend(2, name);
        }
    }

    /// <summary>
    /// The add tab's "查找好友": 0.2 s later the friends panel gives its place to the search dialog, with the own id,
    /// and the friends are asked for again so that the count and the list are fresh.
    /// </summary>
    public void OpenFindPlayer()
    {
        TimeMgr.Wait(0.2f, () =>
        {
            Friend.AliveOrNull()?.SetActive(false);
            Protocal.GetFriends();
            ClickSound();
            if (!FindPlayer.IsAlive()) return;
            FindPlayer.SetActive(true);
            if (Friends is { } f) f.NoFind = false;
            FindPlayer.Transform.Find("BackGround/NoFind")?.GameObject.SetActive(false);
            if (FindPlayer.Transform.Find("Text")?.GameObject.GetComponent<Text>() is { } id) id.Content = "ID：  " + DataBaseLoad.Hub.iClientId;
            QiQiu.AliveOrNull()?.SetActive(false);
        });
    }

    /// <summary>The search dialog's close: the field emptied, the friends panel back.</summary>
    public void CloseFindPlayer()
    {
        ClickSound();
        QiQiu.AliveOrNull()?.SetActive(true);
        if (Friends is { } f) f.input = "";
        if (FindPlayer?.Transform.Find("input")?.GameObject.GetComponent<InputField>() is { } field) field.Text = "";
        FindPlayer.AliveOrNull()?.SetActive(false);
        Friend.AliveOrNull()?.SetActive(true);
    }

    /// <summary>The search dialog's search: the own id is no search, an empty field none.</summary>
    public void SearchPlayer()
    {
        if (Friends is not { } f) return;
        ClickSound();
        f.NoFind = false;
        var id = f.input.Trim();
        if (id.Length == 0) return;
        if (id == DataBaseLoad.Hub.iClientId)
        {
            (f.donghua, f.donghuaTime) = ("查找自己不如结交新朋友", 1.2f);
            return;
        }
        Protocal.GetUser(id);
    }
}
