namespace Tavimo.Profile;

// What a request keeps for its reply handler, which receives only the reply; -1 means nothing pending. A second
// request before the reply overwrites it.
public sealed partial class ProtocolState
{
    public int _TaskNum = -1;
    public int _Day = -1;
    public RewardConfig _Reward = new();
    public FourteenSignIn fsignin = new();
    public int activityid = -1;
    /// <summary>The activity list of the latest login has arrived.</summary>
    public bool is_ActivityInfoGet;
    public int _PaopaoReward = -1;
    public int _PaopaoRewardType = -1;
    /// <summary>The share for an extra bar chance was used today.</summary>
    public bool Isweixinfenxiangjiuba;
    /// <summary>The bar level entry waiting for its reply: the level row and how it is entered.</summary>
    public Plat? map;
    public MapInfo? mapInfo;
    /// <summary>The bar stage whose chances were asked for.</summary>
    public JiubaMapObj? _jiuba;
    public int _HeartbeatReward = -1;
    public int ChouJiangID;
    public int LaXinID;
    public List<SignInActivity> signinList = new();
    public List<SignInActivityRewart> SigninDicList = new();
    public int ReturnRenwuID = -1;
    public bool isBuyed;
    public int friendnum;
    public int systemfirends;
    public int hongdiannum01;
    public int hongdiannum02;
    public int sendnum;
    public int wantnum;
    public string Phone = "";
    public bool isphone;
    public int ChuangGuanactivityid;
    public int threeDaysActivityId;
    public int SaijiId;
    public int Jifenactivityid;

    /// <summary>The reward text waiting for the newcomer save's reply.</summary>
    public string rewardData = "";

    /// <summary>The points event is active.</summary>
    public bool Is_jifen;
    public bool is_JifenInfo;
}
