using System.Globalization;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

/// <summary>
/// The requests the `--requests "Name arg…; …"` switch can send: a table of request name → its arguments and how
/// to send it. An event's requests add their rows here.
/// </summary>
public static class DevRequests
{
    /// <summary>One row: the argument kinds (shown on a bad call) and the send, given the arguments read.</summary>
    public sealed record Row(string Usage, Action<RequestArgs> Send);

    /// <summary>One request of a script: its row and its arguments as written.</summary>
    public sealed record Call(string Name, Row Row, RequestArgs Args);

    private static Row Plain(Action send) => new("", _ => send());
    private static Row Number(string name, Action<int> send) => new(name, a => send(a.Int(0)));
    private static Row Event(Action<ActivityObj> send) => new("event-id", a => send(a.Event(0)));

    public static readonly IReadOnlyDictionary<string, Row> Table = new Dictionary<string, Row>(StringComparer.Ordinal)
    {
        // The fetches of these events' state and rewards.
        ["GetActivitypaopao"] = Event(Protocal.GetActivitypaopao),
        ["GetAllActivityPaopaoReward"] = Number("event-id", Protocal.GetAllActivityPaopaoReward),
        ["GetActivitybar"] = Event(Protocal.GetActivitybar),
        ["GetAllActivityBarReward"] = Number("event-id", Protocal.GetAllActivityBarReward),
        ["GetActivityheartbeat"] = Event(Protocal.GetActivityheartbeat),
        ["GetAllActivityheartbeatReward"] = Number("event-id", Protocal.GetAllActivityheartbeatReward),
        ["GetActivityTourDog"] = Event(Protocal.GetActivityTourDog),
        ["GetActivityChouJiang"] = Event(Protocal.GetActivityChouJiang),
        ["GetActivityLaXinInfo"] = Event(Protocal.GetActivityLaXinInfo),
        ["GetActivitySignin"] = Event(Protocal.GetActivitySignin),
        // Bubbles.
        ["GetActivityPaopaoReward"] = new("stage panel(1map|2play)", a => Protocal.GetActivityPaopaoReward(a.Int(0), a.Int(1))),
        ["UploadActivityPaopao"] = Number("level", Protocal.UploadActivityPaopao),
        // Bar.
        ["GoinActivityBar"] = new("stage map|restart", a =>
        {
            var (stage, restart) = a.Entry(0);
            Protocal.GoinActivityBar(new Plat { Level = stage, Name = SaveFormat.Num(stage), Scene = 2 }, new MapInfo { is_Bar = true, Is_restart = restart });
        }),
        ["GetActivityBarReward"] = Number("stage", Protocal.GetActivityBarReward),
        ["WeiXinActivityBar"] = Plain(Protocal.WeiXinActivityBar),
        ["JinbiActivityBar"] = Plain(Protocal.JinbiActivityBar),
        ["GuanggaoActivityBar"] = Plain(Protocal.GuanggaoActivityBar),
        ["WeinxinActivityBar"] = new("chance shares", a => Protocal.WeinxinActivityBar(a.Int(0), a.Int(1))),
        ["UploadActivityBar"] = Number("level", Protocal.UploadActivityBar),
        ["WeiXinDaily"] = Plain(Protocal.WeiXinDaily),
        // Heartbeat and the fourteen-day sign.
        ["GetActivityheartbeatReward"] = Number("level", Protocal.GetActivityheartbeatReward),
        ["UploadActivityheartbeat"] = Number("level", Protocal.UploadActivityheartbeat),
        ["GetActivitySign"] = Plain(() => Protocal.GetActivitySign()),
        // Pet tour.
        ["TourDogGet"] = Event(Protocal.TourDogGet),
        ["SendActivityTourDogGoTime"] = Plain(Protocal.SendActivityTourDogGoTime),
        ["SendActivityTourDogGetReward"] = Plain(Protocal.SendActivityTourDogGetReward),
        ["SendWexinShare"] = Plain(Protocal.SendWexinShare),
        ["GetJiuBaChance"] = new("glass-stage", a => Protocal.GetJiuBaChance(a.Glass(0))),
        // Lottery wheel.
        ["GetActivityChouJiangInfo"] = Number("event-id", Protocal.GetActivityChouJiangInfo),
        ["ClickActivityChouJiang"] = Number("event-id", id => Protocal.ClickActivityChouJiang(id)),
        ["WeiXinActivityChouJiang"] = Number("event-id", Protocal.WeiXinActivityChouJiang),
        ["AdActivityChouJiang"] = Number("event-id", Protocal.AdActivityChouJiang),
        ["PassLevelActivityChouJiang"] = Number("event-id", Protocal.PassLevelActivityChouJiang),
        ["GetActivityChouJiangData"] = Number("event-id", Protocal.GetActivityChouJiangData),
        // Invitation and the sign-in event.
        ["GetActivityLaXinJiangLi"] = new("event-id type friend-id", a => Protocal.GetActivityLaXinJiangLi(a.Int(0), a.Int(1), a.Text(2))),
        ["GetAllActivityLeiJiReward"] = Number("event-id", Protocal.GetAllActivityLeiJiReward),
        ["ActivitySignin"] = Event(act => Protocal.ActivitySignin(act)),
        // Returning player.
        ["GetActivityReturn"] = Plain(Protocal.GetActivityReturn),
        ["UploadReturnSign"] = new("reward-id day", a => Protocal.UploadReturnSign(a.Whole(0), a.Whole(1))),
        ["UploadReturnMission"] = new("mission-id progress", a => Protocal.UploadReturnMission(a.Whole(0), a.Whole(1))),
        ["GetActivityReturnReward"] = new("mission-id", a => Protocal.GetActivityReturnReward(a.Whole(0))),
        // Theme house: "theme" picks the theme the later requests work on, sending nothing.
        ["theme"] = new("activity-id", a => DataBaseLoad.Hub.ZhuTiWuing = a.Theme(0)),
        ["GetActivityPintu"] = new("activity-ids", a => Protocal.GetActivityPintu(a.Text(0))),
        ["UploadActivityPintu"] = new("level passed|bought", a => Protocal.UploadActivityPintu(a.Whole(0), a.OneOf(1, "passed", "bought"))),
        ["GetActivityPintuReward"] = Plain(Protocal.GetActivityPintuReward),
        ["GoinActivityPintu"] = new("level map|restart", a =>
        {
            var (level, restart) = a.Entry(0);
            Protocal.GoinActivityPintu(ThemeLevel(level), new MapInfo { Is_Pintu = true, Is_restart = restart });
        }),
        ["WeiXinActivityPintu"] = Plain(Protocal.WeiXinActivityPintu),
        ["GetPintuChance"] = Plain(Protocal.GetPintuChance),
        ["JinbiActivityPintu"] = Plain(Protocal.JinbiActivityPintu),
        ["RecoverActivityPintu"] = Plain(Protocal.RecoverActivityPintu),
        ["PintuGetSkinID"] = Plain(Protocal.PintuGetSkinID),
        // The points event.
        ["ActivityJifen"] = new("event-id datatype", a => Protocal.ActivityJifen(a.Int(0), a.Text(1))),
        ["ActivityJifenJilu"] = Number("event-id", Protocal.ActivityJifenJilu),
        ["ActivityJifenTixian"] = new("event-id amount", a => Protocal.ActivityJifenTixian(a.Int(0), a.Int(1))),
        ["ActivityJifenTongGuan"] = Number("event-id", Protocal.ActivityJifenTongGuan),
        ["GetLinkCode"] = Plain(Protocal.GetLinkCode),
        // Level challenge, three days, season tasks, the event room and the two logs.
        ["ActivityChuangGuan"] = Plain(Protocal.ActivityChuangGuan),
        ["ChuangGuanSuccess"] = Plain(Protocal.ChuangGuanSuccess),
        ["ChuangGuanFail"] = Plain(Protocal.ChuangGuanFail),
        ["ActivityThreeDays"] = Plain(Protocal.ActivityThreeDays),
        ["GetAllActivityThreeDaysReward"] = Plain(Protocal.GetAllActivityThreeDaysReward),
        ["ThreeDaysSign"] = Plain(Protocal.ThreeDaysSign),
        ["GetActivitySaijiRenwuReward"] = Event(Protocal.GetActivitySaijiRenwuReward),
        ["GetActivitySaijiRenwu"] = Number("event-id", Protocal.GetActivitySaijiRenwu),
        ["UploadActivitySaijiRenwuCount"] = Plain(Protocal.UploadActivitySaijiRenwuCount),
        ["GetActivitySaijiRenwuIndexReward"] = new("type index", a =>
            Protocal.GetActivitySaijiRenwuIndexReward(a.Int(0), a.Int(1), DataBaseLoad.Hub._SaijiRenwu?.RenwuIndexString() ?? "")),
        ["GetActivityRoom"] = Plain(Protocal.GetActivityRoom),
        ["UploadActivityroomCount"] = Plain(Protocal.UploadActivityroomCount),
        ["SetTiliCostLog"] = Plain(Protocal.SetTiliCostLog),
        ["SetPassLevelLog"] = new("level step", a => Protocal.SetPassLevelLog(a.Whole(0), a.Whole(1))),
        // Video rights and promotion codes.
        ["GetShiPingQuanYi"] = Plain(Protocal.GetShiPingQuanYi),
        ["GetShiPingQuanYiKey"] = Number("type", Protocal.GetShiPingQuanYiKey),
        ["GetShiPingQuanYiDuihuan"] = Number("type", Protocal.GetShiPingQuanYiDuihuan),
        ["GetJialonglatiao"] = Number("event-id", Protocal.GetJialonglatiao),
        // Friends and messages; a person is named by the id the server knows, never echoed back.
        ["GetFriends"] = Plain(Protocal.GetFriends),
        ["GetMessages"] = Plain(Protocal.GetMessages),
        ["ReadMessages"] = new("type message-id sender-id", a => Protocal.ReadMessages(a.Int(0), a.Id(1), a.Id(2))),
        ["MessagesSend"] = new("type player-id", a => Protocal.MessagesSend(a.Int(0), a.Text(1))),
        ["OneKeyToAddFriends"] = Plain(Protocal.OneKeyToAddFriends),
        ["OneKeyToSendAgree"] = Plain(Protocal.OneKeyToSendAgree),
        ["DeleteFirend"] = new("friend-id", a => Protocal.DeleteFirend(a.Text(0))),
        ["GetUser"] = new("player-id", a => Protocal.GetUser(a.Text(0))),
        // Phone binding.
        ["SendPhoneNum"] = new("phone", a => Protocal.SendPhoneNum(a.Text(0))),
        ["CheckVcode"] = new("phone code", a => Protocal.CheckVcode(a.Text(0), a.Text(1))),
        ["GetPhoneNumUser"] = new("phone", a => Protocal.GetPhoneNumUser(a.Text(0))),
        ["Bindingphone"] = new("phone", a => Protocal.Bindingphone(a.Text(0))),
        ["SaveCoser"] = Plain(Protocal.SaveCoser),
    };

    /// <summary>
    /// A theme level as the level popup's Play enters it: the chosen theme offers <paramref name="level"/> and shows
    /// it as its stage; the entry is a jigsaw record of that level.
    /// </summary>
    private static Plat ThemeLevel(int level)
    {
        if (DataBaseLoad.Hub.ZhuTiWuing is { } theme) (theme.LevelID, theme.doLevel) = (level, level);
        return new Plat { Level = level, Name = SaveFormat.Num(level), Scene = 3 };
    }

    /// <summary>
    /// Reads "Name arg…; …": each request known and with as many arguments as its row names. Null and an error
    /// line for anything else.
    /// </summary>
    public static List<Call>? Parse(string script, out string? error)
    {
        error = null;
        var calls = new List<Call>();
        foreach (var part in script.Split(';'))
        {
            var words = part.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0) continue;
            if (!Table.TryGetValue(words[0], out var row))
            {
                error = $"--requests: unknown request {words[0]}";
                return null;
            }
            int wanted = row.Usage.Length == 0 ? 0 : row.Usage.Split(' ').Length;
            if (words.Length - 1 != wanted)
            {
                error = $"--requests: {words[0]} takes {(wanted == 0 ? "no arguments" : row.Usage)}";
                return null;
            }
            calls.Add(new Call(words[0], row, new RequestArgs(words[0], words[1..])));
        }
        if (calls.Count == 0) error = "--requests: no request given";
        return calls.Count == 0 ? null : calls;
    }
}

/// <summary>A request's arguments as written, read by kind when it is sent; a bad one throws with the request's name.</summary>
public sealed class RequestArgs(string request, string[] words)
{
    public string Text(int i) => words[i];

    public int Int(int i) =>
        int.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : throw Bad(i, "is not a whole number");

    /// <summary>A whole number as the decimal text a request sends.</summary>
    public string Whole(int i) => SaveFormat.Num(Int(i));

    /// <summary>A person's id as a whole number; a bad one is refused without being quoted.</summary>
    public long Id(int i) =>
        long.TryParse(words[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v)
            ? v : throw new FormatException($"--requests: {request}: argument {i + 1} is not a whole number");

    /// <summary>One of two words: false for <paramref name="no"/>, true for <paramref name="yes"/>.</summary>
    public bool OneOf(int i, string no, string yes) => words[i] switch
    {
        var w when w == yes => true,
        var w when w == no => false,
        _ => throw Bad(i, $"is neither {no} nor {yes}"),
    };

    /// <summary>
    /// A theme of the theme-house reply by its activity id, as the theme panel's page of that theme makes it the
    /// current one.
    /// </summary>
    public ActivityZhuTiWuInfo Theme(int i)
    {
        int id = Int(i);
        return DataBaseLoad.Hub._wuinfo.FirstOrDefault(t => t.ActivityID == id) ?? throw Bad(i, "is no theme of the theme-house reply");
    }

    /// <summary>An event of the activity list by its id.</summary>
    public ActivityObj Event(int i)
    {
        int id = Int(i);
        return DataBaseLoad.Hub.ActivityList.FirstOrDefault(a => a.id == id) ?? throw Bad(i, "is no event of the activity list");
    }

    /// <summary>A level entry: the stage and whether it is the play scene's retry ("restart") or the map's ("map").</summary>
    public (int Stage, bool Restart) Entry(int i) => words[i + 1] switch
    {
        "map" => (Int(i), false),
        "restart" => (Int(i), true),
        _ => throw Bad(i + 1, "is neither map nor restart"),
    };

    /// <summary>The bar glass of a stage, an object of this run: "Empty" under its glass "Jiu" and the stage.</summary>
    public JiubaMapObj Glass(int i)
    {
        int stage = Int(i);
        var parent = new GameObject("Jiu" + SaveFormat.Num(stage));
        var glass = new GameObject("Empty").AddComponent<JiubaMapObj>();
        glass.Transform.SetParent(parent.Transform, false);
        glass.day = stage;
        return glass;
    }

    private FormatException Bad(int i, string what) => new($"--requests: {request}: \"{words[i]}\" {what}");
}
