namespace Tavimo;

public enum ePlatformType { eNone = 0, eGameCenter = 1, eGooglePlay = 2 }

public enum ePlatforSDKState { eNotInited = 0, eInited = 1, eAuthenticating = 2, eAuthenticated = 3 }

/// <summary>
/// The platform sign-in: owns the account service (always the do-nothing one here), tracks the sign-in state and,
/// once signed in, hands the account to the profile manager and starts the game-server login.
/// </summary>
public sealed class PlatformSDKManager : Singleton<PlatformSDKManager>
{
    private IPlatformSDK? m_PlatformSDK;
    private ePlatforSDKState m_eState;
    private ePlatformType m_ePlatformType;

    public ePlatformType PlatformType => m_ePlatformType;
    public ePlatforSDKState State => m_eState;

    public void Initialize()
    {
        m_PlatformSDK = new DummyPlatformSDK();
        m_ePlatformType = ePlatformType.eNone;
        m_PlatformSDK.Initialize();
    }

    public void Terminate()
    {
        m_PlatformSDK?.Terminate();
        m_eState = ePlatforSDKState.eNotInited;
    }

    public void SignIn()
    {
        Log("PlatformSDK SignIn");
        m_eState = ePlatforSDKState.eAuthenticating;
        m_PlatformSDK?.SignIn(OnAuthenticate);
    }

    public void SignOut()
    {
        Log("PlatformSDK SignOut");
        m_PlatformSDK?.SignOut();
        m_eState = ePlatforSDKState.eInited;
    }

    /// <summary>The end of a sign-in. The account's id and name are personal: only their lengths are logged.</summary>
    public void OnAuthenticate(bool bSuccess)
    {
        Log("OnAuthenticate:" + (bSuccess ? "True" : "False"));
        var profiles = Singleton<Profile.ProfileManager>.Instance;
        if (bSuccess)
        {
            m_eState = ePlatforSDKState.eAuthenticated;
            string id = m_PlatformSDK?.GetUserId() ?? "";
            Log($"id: {id.Length} chars");
            string name = m_PlatformSDK?.GetUserName() ?? "";
            Log($"username: {name.Length} chars");
            profiles?.Initialize(id, name);
        }
        else if (string.IsNullOrEmpty(profiles?.LoadLastUserId())) return;
        Profile.Protocal.LoginToGS();
    }

    public void Share() { }

    /// <summary>A line for the debug log and the on-screen one.</summary>
    public static void Log(string msg)
    {
        Engine.Log.Info(msg);
        ButtonActionController.AddShowLog(msg);
    }
}
