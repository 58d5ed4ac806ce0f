namespace Tavimo.Profile;

/// <summary>Where the protocol's requests go, by request name with the request's arguments in order.</summary>
public interface IRequestSink
{
    void Send(string request, IReadOnlyList<object> args);
}

/// <summary>Stand-in until the game-server transport exists: requests go nowhere.</summary>
public sealed class UnsentRequests : IRequestSink
{
    public void Send(string request, IReadOnlyList<object> args) { }
}
