using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>
/// The game-server protocol: its shared request state in <see cref="State"/>, the request building and reply
/// reading every request follows, and the requests. Requests whose reply handling is not built yet hand their
/// arguments to <see cref="Sink"/>, which sends nothing.
/// </summary>
public static partial class Protocal
{
    /// <summary>Name of the login token in the protected store.</summary>
    public const string TokenKey = "Token";

    /// <summary>The shared request state of the run.</summary>
    public static ProtocolState State { get; private set; } = new();

    /// <summary>Swaps in a fresh state with every default; the test host calls it, nothing else does.</summary>
    public static void Reset()
    {
        State = new ProtocolState();
        SceneScreens.Clear();
    }

    public static IRequestSink Sink = new UnsentRequests();

    /// <summary>Reports a level pass to the points event. Until the event's requests exist it only logs.</summary>
    public static void ActivityJifenTongGuan(int activiid) => Log.Info($"ActivityJifenTongGuan {activiid}");

    /// <summary>Tells the points event of a new nickname. Until the event's requests exist it only logs.</summary>
    public static void Sendjifensavenicheng() => Log.Info("Sendjifensavenicheng: the points event is not built yet");

    /// <summary>Stand-in: the season-task counters' upload.</summary>
    public static void UploadActivitySaijiRenwuCount() => Sink.Send(nameof(UploadActivitySaijiRenwuCount), []);

    /// <summary>Stand-in: the season-task reward claim.</summary>
    public static void GetActivitySaijiRenwuIndexReward(int type, int index, string RenwuIndex) =>
        Sink.Send(nameof(GetActivitySaijiRenwuIndexReward), [type, index, RenwuIndex]);

    /// <summary>Stand-in: the room event's currency upload.</summary>
    public static void UploadActivityroomCount() => Sink.Send(nameof(UploadActivityroomCount), []);

    /// <summary>Stand-in: a returning-player mission's progress upload.</summary>
    public static void UploadReturnMission(string id, string jindu) => Sink.Send(nameof(UploadReturnMission), [id, jindu]);

    /// <summary>Stand-in: the heart-cost log of a level start.</summary>
    public static void SetTiliCostLog() => Sink.Send(nameof(SetTiliCostLog), []);

    /// <summary>Stand-in: a won level of the level-challenge event.</summary>
    public static void ChuangGuanSuccess() => Sink.Send(nameof(ChuangGuanSuccess), []);

    /// <summary>Stand-in: a passed level of the points event, on every win.</summary>
    public static void Sendjifensavepasslevel() => Sink.Send(nameof(Sendjifensavepasslevel), []);
}
