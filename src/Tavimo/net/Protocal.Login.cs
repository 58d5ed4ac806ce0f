using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>Logs in to the game server at <see cref="ProtocolState.URL"/>.</summary>
    public static void LoginToGS() => Log.Info("LoginToGS: the game-server login is not built yet");
}
