using System.Text.Json;
using System.Text.Json.Serialization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The `--events FILE` switch: until the server states the events, a JSON object in the records' own field names
/// ("_bubbleActivity", "_Paopaoinfo", "_Paopaoreward", "PPTouXiang" as "atlas/sprite", "_xianJinaActivity",
/// the home wheel "_chouJiangActivity", the stage challenge "_SaijiRenwu", "_barinfo" with its stage rewards "_Jiubareward" and the stage last played "IntoLevel", the cash event's switches
/// "Is_jifen", "IsGGchengjiuliji", "IsGuanggaoH", "hongbaoGGTimes" and prefs "HongBao", "HongBaoreward", "ZhuTiWuing", the theme houses "_wuinfo", the returning-player event "_huiGuiActivity", the food
/// festival "_Heartbeatinfo" with its rewards "_Heartbeatward") fills those states once, before the next level. A file that cannot be read leaves
/// every state as it was, with one error line.
/// </summary>
public static class EventsFile
{
    /// <summary>The file to apply at the next level entry; none once applied.</summary>
    public static string? Path;

    private sealed class States
    {
        public BubbleActivity? _bubbleActivity { get; set; }
        public ActivityPaopaoInfo? _Paopaoinfo { get; set; }
        public PaopaoReward? _Paopaoreward { get; set; }
        public string? PPTouXiang { get; set; }
        public XianJinaActivity? _xianJinaActivity { get; set; }
        public ActivityBarInfo? _barinfo { get; set; }
        public JiubaReward? _Jiubareward { get; set; }
        public ChouJiangActivity? _chouJiangActivity { get; set; }
        public SaijiRenwuActivity? _SaijiRenwu { get; set; }
        public int? IntoLevel { get; set; }
        public bool? Is_jifen { get; set; }
        public bool? IsGGchengjiuliji { get; set; }
        public bool? IsGuanggaoH { get; set; }
        public int? hongbaoGGTimes { get; set; }
        public int? HongBao { get; set; }
        public int? HongBaoreward { get; set; }
        public ActivityZhuTiWuInfo? ZhuTiWuing { get; set; }
        public List<ActivityZhuTiWuInfo>? _wuinfo { get; set; }
        public HuiGuiActivity? _huiGuiActivity { get; set; }
        public ActivityHeartBeat? _Heartbeatinfo { get; set; }
        public HeartBeatReward? _Heartbeatward { get; set; }
    }

    private static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
    };

    public static void Apply()
    {
        if (Path is not { } path) return;
        Path = null;
        if (LocalFile.TryRead(path, LocalFile.SwitchFileLimit, out var why) is not { } bytes)
        {
            Log.Error($"--events {path}: {why}; the event states stay off");
            return;
        }
        States? states;
        try
        {
            states = JsonSerializer.Deserialize<States>(bytes, Options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException)
        {
            Log.Error($"--events {path}: {e.Message}; the event states stay off");
            return;
        }
        if (states == null)
        {
            Log.Error($"--events {path}: the file holds no object; the event states stay off");
            return;
        }
        var hub = DataBaseLoad.Hub;
        if (states._bubbleActivity != null) hub._bubbleActivity = states._bubbleActivity;
        if (states._Paopaoinfo != null) hub._Paopaoinfo = states._Paopaoinfo;
        if (states._Paopaoreward != null) hub._Paopaoreward = states._Paopaoreward;
        if (states.PPTouXiang?.Split('/') is [var atlas, var sprite]) hub.PPTouXiang = PlayPopups.Art(atlas, sprite);
        if (states._xianJinaActivity != null) hub._xianJinaActivity = states._xianJinaActivity;
        if (states._barinfo != null) hub._barinfo = states._barinfo;
        if (states._Jiubareward != null) hub._Jiubareward = states._Jiubareward;
        if (states._chouJiangActivity != null) hub._chouJiangActivity = states._chouJiangActivity;
        if (states._SaijiRenwu != null) hub._SaijiRenwu = states._SaijiRenwu;
        if (states.IntoLevel is { } stage) hub.IntoLevel = stage;
        if (states.Is_jifen is { } jifen) Profile.Protocal.State.Is_jifen = jifen;
        if (states.IsGGchengjiuliji is { } inLevel) hub.IsGGchengjiuliji = inLevel;
        if (states.IsGuanggaoH is { } levelPacket) hub.IsGuanggaoH = levelPacket;
        if (states.hongbaoGGTimes is { } times) hub.hongbaoGGTimes = times;
        if (states.HongBao is { } due) Prefs.SetInt("HongBao", due);
        if (states.HongBaoreward is { } newcomer) Prefs.SetInt("HongBaoreward", newcomer);
        if (states.ZhuTiWuing != null) hub.ZhuTiWuing = states.ZhuTiWuing;
        if (states._wuinfo != null) hub._wuinfo = states._wuinfo;
        if (states._huiGuiActivity != null) hub._huiGuiActivity = states._huiGuiActivity;
        if (states._Heartbeatinfo != null) hub._Heartbeatinfo = states._Heartbeatinfo;
        if (states._Heartbeatward != null) hub._Heartbeatward = states._Heartbeatward;
        Log.Info($"--events {path}: event states in place");
    }
}
