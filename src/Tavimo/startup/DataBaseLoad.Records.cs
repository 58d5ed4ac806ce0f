namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The player record loaded at start-up.</summary>
    public static Player? player;

    /// <summary>The room configuration of the server's copy, built at login.</summary>
    public static List<SceneConfiguration> MySceneDataonline = new();

    // Event records, filled by the protocol's reply handlers.
    public static List<ActivityObj> ActivityList = new();
    public static ActivityBarInfo _barinfo = new();
    public static ActivityHeartBeat _Heartbeatinfo = new();
    public static ActivityPaopaoInfo _Paopaoinfo = new();
    public static ActivityPintuInfo Pintu = new();
    public static List<ActivityZhuTiWuInfo> _wuinfo = new();
    public static ActivityRoom? _act_room;
    /// <summary>The red-packet rewarded-ad switch from the server.</summary>
    public static bool IsGGchengjiuliji;
    /// <summary>The ad switch that gates the points-event pass report.</summary>
    public static bool IsGuanggaoH;
    public static SaijiRenwuActivity? _SaijiRenwu;
    public static HuiGuiActivity? _huiGuiActivity;
    public static XianJinaActivity? _xianJinaActivity;
    public static BubbleActivity? _bubbleActivity;
    public static ActivityQuestionInfo? _Questioninfo;
    public static List<SignReward>? _LeiJiReward;
    public static PaopaoReward? _Paopaoreward;

    /// <summary>The channel's switches; created when the start-up loader wakes.</summary>
    public static ChannelBanInfo? _baninfo;
}
