using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Receives the channel message (three '&amp;'-separated fields). On the desktop the message comes from the local
/// setting TAVIMO_CHANNEL_INFO, read once when the receiver starts.
/// </summary>
public sealed class GameInit : Behaviour
{
    public const string ChannelSetting = "TAVIMO_CHANNEL_INFO";

    public static string e1 = "0";
    public static string e2 = "0";
    public static string e3 = "0";

    protected override void Awake() => SceneManager.DontDestroyOnLoad(GameObject);

    protected override void Start()
    {
        var message = Environment.GetEnvironmentVariable(ChannelSetting);
        if (message != null) GetChannelInfo(message);
    }

    public static void GetChannelInfo(string code)
    {
        Log.Info("Vandrel初始化返回数据：" + code);
        if (string.IsNullOrEmpty(code)) return;
        var fields = code.Split('&');
        if (fields.Length > 0) e1 = fields[0];
        if (fields.Length > 1) e2 = fields[1];
        if (fields.Length > 2) e3 = fields[2];
    }
}

/// <summary>A marker published in <see cref="UnLockInfo"/> when created.</summary>
public sealed class UnlockController : Behaviour
{
    public static UnlockController? UnLockInfo;

    protected override void Awake() => UnLockInfo = this;
}
