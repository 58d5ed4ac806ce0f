extern alias DevServer;
using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.net;

/// <summary>
/// A game world beside the development server, with the home's local record loaded from the fresh store and no
/// server copy yet. <see cref="Login"/> runs a login to its profile reply.
/// </summary>
internal sealed class ProfileWorld : IDisposable
{
    public readonly SaveWorld Save;
    public readonly GameServer Server;

    public ProfileWorld(DateTime? now = null, Action<DevServer::Tavimo.DevServer.DevServerOptions>? server = null)
    {
        Save = new SaveWorld(now);
        Server = new GameServer(options: server);
        DataLoader.player = new PlayerUtils().Load();
        DataLoader.playeronline = null;
        DataBaseLoad.Hub.player = DataLoader.player;
    }

    public EngineHost Host => Save.Game.Host;
    public Player Local => DataLoader.player!;

    /// <summary>Logs in and waits for the profile reply to be applied.</summary>
    public void Login()
    {
        Protocal.State.IsLogin = false;
        Protocal.LoginToGS();
        Server.RunUntil(Host, () => Protocal.State.IsLogin);
    }

    /// <summary>Journal entries of a game command.</summary>
    public List<DevServer::Tavimo.DevServer.JournalEntry> At(string command) => Server.At("/game/" + command);

    /// <summary>Steps frames until the server has answered <paramref name="count"/> requests of <paramref name="command"/>.</summary>
    public void UntilAnswered(string command, int count)
    {
        Server.RunUntil(Host, () => At(command).Count >= count);
        Server.RunUntil(Host, () => !Protocal.State.Saves.InFlight);
        Save.Game.Frame(3);
    }

    public void Dispose()
    {
        Server.Dispose();
        Save.Dispose();
        DataLoader.player = DataLoader.playeronline = null;
        // A login asks for the month card; the next test starts without one.
        DataLoader._monthcardinfo = null;
    }
}
