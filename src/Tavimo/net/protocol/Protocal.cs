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

    public static void Sendjifensavetouxiang() => Log.Info("Sendjifensavetouxiang: the points event is not built yet");


    /// <summary>Stand-in: a passed level of the points event, on every win.</summary>
    public static void Sendjifensavepasslevel() => Sink.Send(nameof(Sendjifensavepasslevel), []);

    /// <summary>Tells the points event of a granted ad: the stored token as "token", plainly; no reply is read.</summary>
    public static void Sendjifensavead() => HttpAPI.Instance?.Post(State.URL_JIFENAD, NewRequest(("token", StoredToken())));
}
