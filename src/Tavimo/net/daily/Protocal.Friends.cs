using Tavimo.Engine;

namespace Tavimo.Profile;

// The friend list with its suggested players, the one-key add, removing a friend and the player search. Client ids
// travel only in their form fields and rows: no line names one, and a failure names only its kind.
public static partial class Protocal
{
    public const int FriendLimit = 50;

    /// <summary>Suggestions show while the player has fewer friends than this; at least this many suggestions are drawn.</summary>
    private const int SuggestionsBelow = 20, DrawnSuggestions = 10;

    /// <summary>A handler whose failure is one line naming the exception's kind, never its message (which may quote an id).</summary>
    private static Action<Dictionary<string, object?>?> Privately(string handler, Action<Dictionary<string, object?>?> body) => kv =>
    {
        try { body(kv); }
        catch (Exception e) { Log.Error($"{handler}: {e.GetType().Name}; stopped"); }
    };

    private static FriendsPanel? Friends => SceneScreens.Map?.Friends;

    public static void GetFriends() =>
        HttpAPI.Instance?.Post(State.URL_GETFRIENDS, NewRequest(("Token", StoredToken())), Privately(nameof(OnGetFriends), OnGetFriends));

    /// <summary>
    /// The friends and the suggestions: with fewer than 20 friends, up to 9 suggestions show but those asked this
    /// run, and from 10 on exactly 10 are drawn at random. The panel's rows, buttons and counter are rebuilt. A
    /// "Data" that is no list, a "Time" that is no date or a suggestion without a numeric id stops before any change.
    /// </summary>
    public static void OnGetFriends(Dictionary<string, object?>? kv)
    {
        if (kv == null || !ReplyGoesOn(kv, out var code) || code != eErrorCode.eSuccess) return;
        if (kv.GetValueOrDefault(KEY_Data) is not List<object?> data || !TryParseServerTime(GetString("Time", kv), out var time))
        {
            Log.Error("friend list: \"Data\" is not a list or \"Time\" not a date; nothing read");
            return;
        }
        var push = new List<(long Id, Dictionary<string, object?> Record)>();
        foreach (var record in (kv.GetValueOrDefault("Push") as List<object?> ?? []).OfType<Dictionary<string, object?>>())
        {
            if (!long.TryParse(ReplyText("clientid", record), System.Globalization.NumberStyles.AllowLeadingSign,
                    System.Globalization.CultureInfo.InvariantCulture, out var id))
            {
                Log.Error("friend list: a suggestion's \"clientid\" is not a number; nothing read");
                return;
            }
            push.Add((id, record));
        }
        var panel = Friends;
        panel?.FriendRows.Clear();
        panel?.SystemRows.Clear();
        State.SystemFirendsListLong.Clear();
        State.friendslist = [.. data.OfType<Dictionary<string, object?>>()];
        State.systemfirends = push.Count;
        State.friendnum = State.friendslist.Count;
        var chosen = State.friendnum < SuggestionsBelow ? ChooseSuggestions(push) : [];
        bool askAgain = false;
        if (panel != null)
        {
            (panel.AKeyToAdd, panel.Btn03) = (State.systemfirends >= 1, State.systemfirends < 1);
            panel.dt = time;
        }
        foreach (var friend in State.friendslist)
        {
            panel?.OneFriendListOpen(friend);
            if (!TryParseServerTime(ReplyText("suoqutime", friend), out var asked) || asked.Date < State.dt.Date) askAgain = true;
        }
        var ids = new List<long>();
        foreach (var (id, record) in chosen)
        {
            State.SystemFirendsListLong.Add(id);
            panel?.OneSystemFriendListOpen(id, record);
            if (!ids.Contains(id)) ids.Add(id);
        }
        State.AllSystemFriendsID = string.Join(",", ids.Select(SaveFormat.Num));
        if (panel == null) return;
        panel.Btn = State.systemfirends > 0 || askAgain;
        panel.suoqu = !panel.Btn;
        panel.FirendNum = SaveFormat.Num(State.friendnum) + "/" + SaveFormat.Num(FriendLimit);
        int rows = panel.FriendRows.Count + panel.SystemRows.Count;
        panel.FriendListHeight = rows * FriendsPanel.RowHeight + FriendsPanel.ListPadding;
        panel.CheckZengsongBtn();
        if (rows == 0) (panel.Btn, panel.suoqu) = (false, true);
    }

    /// <summary>Up to 9: those not asked this run, in order; from 10 on: 10 drawn without repetition, asked or not.</summary>
    private static List<(long Id, Dictionary<string, object?> Record)> ChooseSuggestions(List<(long Id, Dictionary<string, object?> Record)> push)
    {
        if (push.Count < DrawnSuggestions) return [.. push.Where(p => !State.SendedFirendWant.Contains(p.Id))];
        var source = push.ToList();
        var chosen = new List<(long, Dictionary<string, object?>)>();
        for (int i = 0; i < DrawnSuggestions; i++)
        {
            int at = Rng.Range(0, source.Count);
            chosen.Add(source[at]);
            source.RemoveAt(at);
        }
        return chosen;
    }

    /// <summary>Asks every shown suggestion at once; with none shown nothing is sent and the click guard is cleared.</summary>
    public static void OneKeyToAddFriends() =>
        OneKey(State.AllSystemFriendsID, "2", () => CameraMovement.ClickAkeytoadd = false, nameof(OnOneKeyToAddFriends), OnOneKeyToAddFriends);

    /// <summary>
    /// A one-key post of <paramref name="ids"/>; with none nothing is sent, the panel's guard is cleared and a full
    /// friend list says so.
    /// </summary>
    private static void OneKey(string ids, string datatype, Action clearGuard, string handler, Action<Dictionary<string, object?>?> reply)
    {
        var map = NewRequest(("idinfo", ids), ("datatype", datatype), ("Token", StoredToken()));
        if (ids.Length == 0)
        {
            clearGuard();
            if (State.friendnum >= FriendLimit) Friends?.Notice(DataBaseLoad.GetStr("hy"), 1.2f);
            return;
        }
        HttpAPI.Instance?.Post(State.URL_BATCHADDFRIENDS, map, Privately(handler, reply));
    }

    public static void OnOneKeyToAddFriends(Dictionary<string, object?>? kv)
    {
        CameraMovement.ClickAkeytoadd = false;
        if (ReplyGoesOn(kv, out var code) && code == eErrorCode.eSuccess) Friends?.friendlist();
    }

    public static void DeleteFirend(string senderid) =>
        HttpAPI.Instance?.Post(State.URL_DELETE, NewRequest(("senderid", senderid), ("Token", StoredToken())), Privately(nameof(OnDeleteFirend), OnDeleteFirend));

    public static void OnDeleteFirend(Dictionary<string, object?>? kv)
    {
        if (ReplyGoesOn(kv, out var code) && code == eErrorCode.eSuccess) Friends?.friendlist();
    }

    public static void GetUser(string info)
    {
        State.playerid = info;
        HttpAPI.Instance?.Post(State.URL_GETUSER, NewRequest(("Token", StoredToken()), ("info", info)), Privately(nameof(OnGetUser), OnGetUser));
    }

    /// <summary>
    /// The player found, with an add button; any error, and a first record without a text "clientid" and
    /// "playername" and a whole "playericon", shows "NoFind".
    /// </summary>
    public static void OnGetUser(Dictionary<string, object?>? kv)
    {
        ReplyGoesOn(kv, out var code);
        var panel = Friends;
        var found = code == eErrorCode.eSuccess && kv!.GetValueOrDefault(KEY_Data) is List<object?> { Count: > 0 } data
            && data[0] is Dictionary<string, object?> r && r.GetValueOrDefault("clientid") is string
            && r.GetValueOrDefault("playername") is string && r.GetValueOrDefault("playericon") is long ? r : null;
        if (found == null)
        {
            if (code == eErrorCode.eSuccess) Log.Error("player search: no readable player in \"Data\"");
            if (panel != null) panel.NoFind = true;
            return;
        }
        State.playerid = GetString("clientid", found);
        if (panel == null) return;
        (panel.NoFind, panel.Player) = (false, true);
        (panel.playerName, panel.playerHead) = (GetString("playername", found), GetInt("playericon", found));
        panel.add = () => AddSearchedPlayer(panel);
    }

    /// <summary>The found player's add: refused at 50 friends and for a friend already held, else a friend request.</summary>
    public static void AddSearchedPlayer(FriendsPanel panel)
    {
        if (State.friendnum >= FriendLimit)
        {
            (panel.donghua, panel.donghuaTime) = (DataBaseLoad.GetStr("hy"), 1.2f);
            return;
        }
        if (State.friendslist.Any(f => ReplyText("name_b", f) == State.playerid))
        {
            panel.input = DataBaseLoad.GetStr("youcihaoyou");
            return;
        }
        (panel.input, panel.Player, panel.Send) = ("", false, true);
        MessagesSend(1, State.playerid);
    }
}
