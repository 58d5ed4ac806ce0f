using Tavimo.Engine;

namespace Tavimo;

/// <summary>The persistent application object: keeps the screen awake, outlives scenes and starts the log collector.</summary>
public sealed class App : Behaviour
{
    private static App? ms_Instance;

    public static App? Instance => ms_Instance.AliveOrNull();

    protected override void Awake()
    {
        if (ms_Instance.IsAlive()) return;
        Device.KeepAwake = true;
        ms_Instance = this;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    protected override void Start()
    {
        Singleton<DumpManager>.Instance?.Initialize();
        Singleton<PlatformSDKManager>.Instance?.Initialize();
    }
}
