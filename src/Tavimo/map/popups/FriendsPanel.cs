using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// The map's friends panel as the friends replies see it: the rows of the friend list, the suggested players and
/// the messages, the one-key buttons of "WantHeart", the counter, the badges and notices, and the player search.
/// Rows are built from the reply records; client ids stay in the rows and never reach the log.
/// </summary>
public sealed class FriendsPanel
{
    /// <summary>One friend: the row is named after "name_b"; <see cref="obj01"/> and <see cref="obj02"/> are the
    /// sixth and seventh children's names, "1" once energy was given or asked.</summary>
    public sealed class FriendRow
    {
        public string Name = "", b_name = "";
        public int b_icon;
        public string obj01 = "0", obj02 = "0";
        /// <summary>The "Sended" and "Geted" marks of the row's "Group".</summary>
        public bool Sended, Geted;
        /// <summary>The friend's last login; none when the reply gave no readable time.</summary>
        public DateTime? lastlogin;
    }

    public sealed record SuggestionRow(long clientid, string playername, int playericon);

    public sealed record MessageRow(string id, string sender, int type, string prop_data, string addresseename, int addresseeicon, bool is_read);

    public const float RowHeight = 155f, ListPadding = 20f;

    public readonly List<FriendRow> FriendRows = new();
    public readonly List<SuggestionRow> SystemRows = new();
    public readonly List<MessageRow> MessageRows = new();
    /// <summary>The heights of the friend list's and the message list's content.</summary>
    public float FriendListHeight, MessageListHeight;

    /// <summary>"WantHeart": one-key add and its greyed form, one-key ask, one-key give.</summary>
    public bool AKeyToAdd, Btn03, Btn, suoqu, Btn02, zengsong;
    /// <summary>The friend counter ("12/50").</summary>
    public string FirendNum = "";
    /// <summary>The total friends badge ("HongDianTishi", its number in "Text (1)").</summary>
    public bool HongDianTishi;
    public string HongDianText = "";
    public bool nullMessage;
    /// <summary>The message detail view, the panel itself and its back button.</summary>
    public bool MessagContent, Friend, Back;
    /// <summary>The floating notice "haoyouyiman" and its seconds left.</summary>
    public string haoyouyiman = "";
    public float haoyouyimanTime;

    /// <summary>The search: its input field, "NoFind", the found player ("Player" with "name" and "Head"), the send
    /// notice "Send" and the notice "donghua", each notice with its seconds left.</summary>
    public string input = "";
    public bool NoFind, Player, Send;
    public string playerName = "";
    public int playerHead;
    public string SendText = "", donghua = "";
    public float SendTime, donghuaTime;
    /// <summary>The found player's add button.</summary>
    public Action? add;

    /// <summary>The claimed gift's reward text, set by its row.</summary>
    public string messagepropdata = "";
    /// <summary>1 while the friend-message list is shown.</summary>
    public int FirendMessageType;
    /// <summary>The server time of the last friend-list reply.</summary>
    public DateTime dt;

    /// <summary>The friend-list tab: sends "getfriends".</summary>
    public void friendlist()
    {
        FirendMessageType = 0;
        Protocal.GetFriends();
    }

    /// <summary>The message tab: shows the friend messages and sends "getmessage".</summary>
    public void friendmessage()
    {
        FirendMessageType = 1;
        Protocal.GetMessages();
    }

    /// <summary>A friend row; energy counts as given or asked when its date is at or after <see cref="dt"/>.</summary>
    public void OneFriendListOpen(Dictionary<string, object?> record)
    {
        bool Since(string key) => Protocal.TryParseServerTime(Protocal.ReplyText(key, record), out var t) && t >= dt;
        var row = new FriendRow
        {
            Name = Protocal.ReplyText("name_b", record), b_name = Protocal.ReplyText("b_name", record),
            b_icon = int.TryParse(Protocal.ReplyText("b_icon", record), out var icon) ? icon : 0,
        };
        (row.Sended, row.Geted) = (Since("zengsongtime"), Since("suoqutime"));
        if (Protocal.TryParseServerTime(Protocal.ReplyText("lastlogintime", record), out var login)) row.lastlogin = login;
        (row.obj01, row.obj02) = (row.Sended ? "1" : "0", row.Geted ? "1" : "0");
        FriendRows.Add(row);
    }

    public void OneSystemFriendListOpen(long clientid, Dictionary<string, object?> record) =>
        SystemRows.Add(new SuggestionRow(clientid, Protocal.ReplyText("playername", record),
            int.TryParse(Protocal.ReplyText("playericon", record), out var icon) ? icon : 0));

    /// <summary>A message row; a friend request adds its sender and "," to the ids the one-key accept sends.</summary>
    public void OneFriendMessgaeOpen(Dictionary<string, object?> record)
    {
        var row = new MessageRow(Protocal.ReplyText("id", record), Protocal.ReplyText("sender", record),
            int.TryParse(Protocal.ReplyText("type", record), out var type) ? type : 0, Protocal.ReplyText("prop_data", record),
            Protocal.ReplyText("addresseename", record), int.TryParse(Protocal.ReplyText("addresseeicon", record), out var icon) ? icon : 0,
            Protocal.ReplyText("is_read", record) == "1");
        MessageRows.Add(row);
        if (row.type == 1) Protocal.State.AllAgreeFriendsID += row.sender + ",";
    }

    /// <summary>The one-key give shows while some friend was not given energy yet.</summary>
    public void CheckZengsongBtn() => zengsong = !(Btn02 = FriendRows.Any(r => r.obj01 == "0"));

    public void Notice(string text, float seconds) => (haoyouyiman, haoyouyimanTime) = (text, seconds);

    /// <summary>Each frame: the notices fade.</summary>
    public void Tick(float dt)
    {
        if (haoyouyimanTime > 0 && (haoyouyimanTime -= dt) <= 0) haoyouyiman = "";
        if (SendTime > 0 && (SendTime -= dt) <= 0) Send = false;
        if (donghuaTime > 0 && (donghuaTime -= dt) <= 0) donghua = "";
    }
}
