namespace Tavimo;

public sealed partial class HubState
{
    /// <summary>The player record loaded at start-up.</summary>
    public Player player = new();

    /// <summary>The server's copy of the record.</summary>
    public Player playeronline = new();

    /// <summary>Ids of mails read in this run.</summary>
    public List<int> ReadMail = new();

    // Event records, filled by the protocol's reply handlers; absent means the event is not running.
    public List<ActivityObj> ActivityList = new();
    public List<ActivityZhuTiWuInfo> _wuinfo = new();
    public ActivityZhuTiWuInfo? ZhuTiWuing;
    public ActivityBarInfo _barinfo = new();
    public JiubaReward? _Jiubareward;
    public ActivityPaopaoInfo _Paopaoinfo = new();
    public PaopaoReward? _Paopaoreward;
    public ActivityHeartBeat _Heartbeatinfo = new();
    public HeartBeatReward? _Heartbeatward;
    public ChouJiangActivity? _chouJiangActivity;
    public LaXinActivity? _laXinActivity;
    public List<SignReward>? _LeiJiReward;
    public HuiGuiActivity? _huiGuiActivity;
    public ActivityPintuInfo _Pintu = new();
    public PintuReward? _Pintureward;
    public SaijiRenwuActivity? _SaijiRenwu;
    public ActivityRoom? _act_room;
    public BubbleActivity? _bubbleActivity;
    public ThreeDaysActivity? _threeDaysActivity;
    public ActivityQuestionInfo? _Questioninfo;
    public QuestionReward? _Questionreward;
    public XianJinaActivity? _xianJinaActivity;
    public List<ShouCaiObj>? ShouCaiObjlist;
    public ActivityObj? ActMonthCard;
    public ActivityObj? ActWeekCard;
}
