using Tavimo.Engine;

namespace Tavimo.Profile;

// Friend messages: friend requests, energy gifts and energy asks, read and answered; energy given or asked; the
// one-key accept. Sender ids travel only in their form fields and rows.
public static partial class Protocal
{
    public static void GetMessages() =>
        HttpAPI.Instance?.Post(State.URL_GETMESSAGE, NewRequest(("Token", StoredToken())), Privately(nameof(OnGetMessages), OnGetMessages));

    /// <summary>
    /// 8: no messages, the count 0, the total badge by the sum with the mails, the empty note shown. 0: the rows
    /// rebuilt while the friend messages show, the count kept, the badge shown for a positive sum. Then the red dots.
    /// </summary>
    public static void OnGetMessages(Dictionary<string, object?>? kv)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        var map = SceneScreens.Map;
        var panel = map?.Friends;
        if (code == eErrorCode.ERR_LOAD_DATA)
        {
            panel?.MessageRows.Clear();
            State.hongdiannum01 = 0;
            if (panel != null)
            {
                Badge(panel, State.hongdiannum01 + State.hongdiannum02 >= 1);
                panel.nullMessage = true;
            }
        }
        else if (code == eErrorCode.eSuccess && kv != null)
        {
            if (kv.GetValueOrDefault(KEY_Data) is not List<object?> data)
            {
                Log.Error("messages: \"Data\" is not a list; nothing read");
                return;
            }
            panel?.MessageRows.Clear();
            if (panel is { FirendMessageType: 1 })
            {
                State.AllAgreeFriendsID = "";
                foreach (var record in data.OfType<Dictionary<string, object?>>()) panel.OneFriendMessgaeOpen(record);
                panel.MessageListHeight = panel.MessageRows.Count * FriendsPanel.RowHeight + FriendsPanel.ListPadding;
                if (State.AllAgreeFriendsID.Length > 0) State.AllAgreeFriendsID = State.AllAgreeFriendsID[..^1];
            }
            State.hongdiannum01 = data.Count;
            if (panel != null)
            {
                if (State.hongdiannum01 + State.hongdiannum02 > 0) Badge(panel, true);
                panel.nullMessage = false;
            }
        }
        else return;
        map?.CheckFirendAndSystemMessageHongDian();
    }

    private static void Badge(FriendsPanel panel, bool shown)
    {
        panel.HongDianTishi = shown;
        if (shown) panel.HongDianText = SaveFormat.Num(State.hongdiannum01 + State.hongdiannum02);
    }

    /// <summary>Answers one message by datatype: 1 accept, 2 refuse a friend request, 3 claim a gift, 4 give, 5 refuse energy.</summary>
    public static void ReadMessages(int type, long messageid, long senderid)
    {
        (State.messagetype, State.id) = (type, senderid);
        var gift = type == 3 ? Friends?.messagepropdata ?? "" : "";
        if (type == 3) State.giftClaimed = gift;
        var map = NewRequest(("Token", StoredToken()), ("datatype", SaveFormat.Num(type)), ("messageid", SaveFormat.Num(messageid)),
            ("senderid", SaveFormat.Num(senderid)));
        // Each reply answers its own request: several claims may be in flight at once.
        HttpAPI.Instance?.Post(State.URL_READMESSAGE, map, Privately(nameof(OnReadMessages), kv => AnswerMessage(kv, type, senderid, gift)));
    }

    /// <summary>The reply to the latest request, as the protocol state remembers it.</summary>
    public static void OnReadMessages(Dictionary<string, object?>? kv) =>
        AnswerMessage(kv, State.messagetype, State.id, Friends?.messagepropdata is { Length: > 0 } shown ? shown : State.giftClaimed);

    /// <summary>
    /// On 0 by datatype: 3 the gift shown and granted by the map, else granted and saved here, never both; 1 the
    /// sender leaves the suggestions; 4 counts a heart given. Then the panel shows the messages again. 99 and 4 are
    /// notices; any other error shows the messages again.
    /// </summary>
    private static void AnswerMessage(Dictionary<string, object?>? kv, int type, long senderid, string gift)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        var map = SceneScreens.Map;
        var panel = map?.Friends;
        switch (code)
        {
            case eErrorCode.eSuccess:
                switch (type)
                {
                    case 3:
                        State.giftClaimed = "";
                        if (gift.Length == 0) break;
                        if (map != null) map.GetPropShow(gift, 7, true);
                        else RewardGrant.GrantAndSave(gift, RewardTable.Map, "energy gift");
                        break;
                    case 1:
                        State.SystemFirendsListLong.Remove(senderid);
                        break;
                    case 4:
                        HeartGiven();
                        break;
                }
                MessagesAgain(panel);
                break;
            case eErrorCode.eNotEnoughChance:
                panel?.Notice("今日次数已达上限", 1.2f);
                break;
            case eErrorCode.eNotEnoughMoney:
                panel?.Notice("对方体力已满", 1.2f);
                break;
            default:
                MessagesAgain(panel);
                break;
        }
    }

    private static void HeartGiven()
    {
        DataLoader.CheckDailyTask(3, 1);
        DataBaseLoad.ChangeReturnMissionState(5, 1);
    }

    private static void MessagesAgain(FriendsPanel? panel)
    {
        if (panel == null) return;
        (panel.MessagContent, panel.Friend, panel.Back) = (false, true, true);
        panel.friendmessage();
    }

    /// <summary>1 a friend request, 2 energy given, 3 energy asked; a request's id must be a number, else nothing is sent.</summary>
    public static void MessagesSend(int type, string senderid)
    {
        State.sendtype = type;
        if (type == 1)
        {
            if (!long.TryParse(senderid, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var id))
            {
                Log.Error("MessagesSend: the player's id is not a number; nothing sent");
                return;
            }
            State.SendedFirendWant.Add(id);
        }
        var map = NewRequest(("Token", StoredToken()), ("datatype", SaveFormat.Num(type)), ("senderid", senderid));
        HttpAPI.Instance?.Post(State.URL_MESSAGEADD, map, Privately(nameof(OnMessagesSend), kv => AnswerSend(kv, type)));
    }

    /// <summary>The reply to the latest send, as the protocol state remembers it.</summary>
    public static void OnMessagesSend(Dictionary<string, object?>? kv) => AnswerSend(kv, State.sendtype);

    /// <summary>
    /// On 0: a request shows "发送成功"; energy given marks the friend's row, counts a heart given and saves;
    /// energy asked marks the row; the list again when the last outstanding one is back; then the messages.
    /// A request refused as sent before (2) or to a full friend list (99) shows so.
    /// </summary>
    private static void AnswerSend(Dictionary<string, object?>? kv, int type)
    {
        if (!ReplyGoesOn(kv, out var code)) return;
        var panel = Friends;
        if (code == eErrorCode.eSuccess)
        {
            var row = panel?.FriendRows.Find(r => r.Name == ReplyText(KEY_Data, kv));
            switch (type)
            {
                case 1:
                    SendNotice(panel, "sending");
                    panel?.friendlist();
                    break;
                case 2:
                    State.sendnum -= 1;
                    HeartGiven();
                    if (row != null) (row.Sended, row.obj01) = (true, "1");
                    panel?.CheckZengsongBtn();
                    RewardGrant.Save(DataLoader.player ?? DataBaseLoad.Hub.player);
                    if (State.sendnum < 1) panel?.friendlist();
                    break;
                case 3:
                    State.wantnum -= 1;
                    if (row != null) (row.Geted, row.obj02) = (true, "1");
                    if (State.wantnum < 1) panel?.friendlist();
                    break;
            }
            GetMessages();
        }
        else if (type == 1 && code is eErrorCode.eUserAlreadyExist or eErrorCode.eNotEnoughChance)
        {
            SendNotice(panel, code == eErrorCode.eUserAlreadyExist ? "sended" : "limit");
            panel?.friendlist();
        }
    }

    /// <summary>Long enough to read.</summary>
    public const float SendNoticeSeconds = 1.5f;

    private static void SendNotice(FriendsPanel? panel, string key)
    {
        if (panel == null) return;
        (panel.SendText, panel.Send, panel.SendTime) = (DataBaseLoad.GetStr(key), true, SendNoticeSeconds);
    }

    /// <summary>Accepts every pending friend request at once; with none nothing is sent and the click guard is cleared.</summary>
    public static void OneKeyToSendAgree() =>
        OneKey(State.AllAgreeFriendsID, "1", () => CameraMovement.ClickAkeytoagree = false, nameof(OnOneKeyToSendAgree), OnOneKeyToSendAgree);

    public static void OnOneKeyToSendAgree(Dictionary<string, object?>? kv)
    {
        CameraMovement.ClickAkeytoagree = false;
        if (!ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        Friends?.friendmessage();
        GetMessages();
    }
}
