using Tavimo.Engine;

namespace Tavimo;

/// <summary>The platform sign-in manager. The desktop has no platform account, so it installs the do-nothing sign-in.</summary>
public sealed class PlatformSDKManager : Singleton<PlatformSDKManager>
{
    public enum PlatformType { None }

    public PlatformType Platform { get; private set; }

    public bool Initialized { get; private set; }

    public void Initialize()
    {
        Platform = PlatformType.None;
        if (Initialized) return;
        Initialized = true;
        Log.Info("platform sign-in: none");
    }
}
