namespace Tavimo;

/// <summary>A platform account service the game signs in with before its game-server login.</summary>
public interface IPlatformSDK
{
    void Initialize();
    void Terminate();

    /// <summary>Signs in; <paramref name="callback"/> hears true once the account is signed in.</summary>
    void SignIn(Action<bool> callback);

    void SignOut();
    string? GetUserName();
    string? GetUserId();
}

/// <summary>No platform: signs in at once as a fixed local user.</summary>
public sealed class DummyPlatformSDK : IPlatformSDK
{
    private Action<bool>? m_CallbackAuthenticate;

    public void Initialize() { }
    public void Terminate() { }

    public void SignIn(Action<bool> callback)
    {
        m_CallbackAuthenticate = callback;
        m_CallbackAuthenticate(true);
    }

    public void SignOut() { }
    public string GetUserName() => "LocalUserName";
    public string GetUserId() => "LocalUserId";
}
