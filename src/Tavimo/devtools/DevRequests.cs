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
        ["GetActivitySign"] = Plain(Protocal.GetActivitySign),
        // Pet tour.
        ["TourDogGet"] = Event(Protocal.TourDogGet),
        ["SendActivityTourDogGoTime"] = Plain(Protocal.SendActivityTourDogGoTime),
        ["SendActivityTourDogGetReward"] = Plain(Protocal.SendActivityTourDogGetReward),
        ["SendWexinShare"] = Plain(Protocal.SendWexinShare),
        ["GetJiuBaChance"] = new("glass-stage", a => Protocal.GetJiuBaChance(a.Glass(0))),
        // Lottery wheel.
        ["GetActivityChouJiangInfo"] = Number("event-id", Protocal.GetActivityChouJiangInfo),
        ["ClickActivityChouJiang"] = Number("event-id", Protocal.ClickActivityChouJiang),
        ["WeiXinActivityChouJiang"] = Number("event-id", Protocal.WeiXinActivityChouJiang),
        ["AdActivityChouJiang"] = Number("event-id", Protocal.AdActivityChouJiang),
        ["PassLevelActivityChouJiang"] = Number("event-id", Protocal.PassLevelActivityChouJiang),
        ["GetActivityChouJiangData"] = Number("event-id", Protocal.GetActivityChouJiangData),
        // Invitation and the sign-in event.
        ["GetActivityLaXinJiangLi"] = new("event-id type friend-id", a => Protocal.GetActivityLaXinJiangLi(a.Int(0), a.Int(1), a.Text(2))),
        ["GetAllActivityLeiJiReward"] = Number("event-id", Protocal.GetAllActivityLeiJiReward),
        ["ActivitySignin"] = Event(Protocal.ActivitySignin),
    };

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

    /// <summary>The bar glass of a stage, a stand-in object of this run.</summary>
    public JiubaMapObj Glass(int i)
    {
        int stage = Int(i);
        var glass = new GameObject("jiuba" + SaveFormat.Num(stage)).AddComponent<JiubaMapObj>();
        glass.Stage = stage;
        return glass;
    }

    private FormatException Bad(int i, string what) => new($"--requests: {request}: \"{words[i]}\" {what}");
}
