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
}
