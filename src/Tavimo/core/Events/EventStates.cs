namespace Tavimo;

/// <summary>The bar event.</summary>
public sealed class ActivityBarInfo
{
    public DateTime Starttime;
    public DateTime Endtime;
    /// <summary>Stages done; also the index of the bar plate sprites.</summary>
    public int Level;
    public int Chance;
    /// <summary>1 once that stage's reward is claimed.</summary>
    public int Rewardone;
    public int Rewardtwo;
    public int Rewardthree;
    public int Rewardfour;
    public int Rewardfive;
    public int is_weixin;
    public DateTime Weixintime;
    public bool Open;
}

/// <summary>The food-festival event.</summary>
public sealed class ActivityHeartBeat
{
    public DateTime Starttime;
    public DateTime Endtime;
    public int Level;
    public int Chance;
    public int Is_reward;
    public int Step;
    public bool Open;
}

/// <summary>The bubble event.</summary>
public sealed class ActivityPaopaoInfo
{
    public DateTime Starttime;
    public DateTime Endtime;
    /// <summary>Levels passed while the event runs, 0 to 10.</summary>
    public int Level;
    /// <summary>1 once the gift after 2, 5 or 10 passed levels is claimed, else 0.</summary>
    public int Rewardone;
    public int Rewardtwo;
    public int Rewardthree;
    public bool Open;
}

/// <summary>The jigsaw event.</summary>
public sealed class ActivityPintuInfo
{
    /// <summary>Finished stages; null until filled.</summary>
    public List<int>? finishlevel;
    public bool getreward;
    /// <summary>Stages whose reward was claimed.</summary>
    public List<int>? levelreward;
    public int furnitureID;
    public int chance;
    public DateTime Starttime;
    public DateTime Endtime;
    public bool Open;
    /// <summary>The player shared the event.</summary>
    public bool shared;
}

/// <summary>The theme-house event; the stage lists hold one entry per stage.</summary>
public sealed class ActivityZhuTiWuInfo
{
    public DateTime Endtime;
    public string? SkinID;
    public int ActivityID;
    public List<string> Level = new();
    public List<string> Star = new();
    public List<string> Reward = new();
    public List<string> FinishLevel = new();
    public List<string> GetReward = new();
    public int Chance;
    public int LevelID;
    public int doLevel;
    public bool GetSkin;
}

/// <summary>The questionnaire.</summary>
public sealed class ActivityQuestionInfo
{
    public DateTime Starttime;
    public DateTime Endtime;
    public Question[]? question;
}

public sealed class Question
{
    public int type;
    /// <summary>The question.</summary>
    public string? wenti;
    /// <summary>The options.</summary>
    public string[]? xuanxiang;
}

/// <summary>The home bubble challenge.</summary>
public sealed class BubbleActivity
{
    public string? name;
    public DateTime time;
    public int passLevel;
    public int level;
    public string[]? reWard;
}

/// <summary>The returning-player event.</summary>
public sealed class HuiGuiActivity
{
    public DateTime endTime;
    public DateTime SignTime;
    public int SignCount;
    public int SignIndex;
    public int Activity_id;
    public List<HuiGuiSign> returnSignList = new();
    public List<HuiGuiMission> returnMissionsList = new();
}

public sealed class HuiGuiSign
{
    public int id;
    public string? reWard;
}

public sealed class HuiGuiMission
{
    public int id;
    public int type;
    public string? info;
    /// <summary>Target.</summary>
    public int count;
    /// <summary>Progress.</summary>
    public int jindu;
    public int isGet;
    public string? reWard;
}

/// <summary>The three-day gift: the day reached and one entry per day.</summary>
public sealed class ThreeDaysActivity
{
    public int signDay;
    public List<ThreeDaysInfo> infoList = new();
}

public sealed class ThreeDaysInfo
{
    /// <summary>A reward string.</summary>
    public string? reWard;
    /// <summary>1 once claimed.</summary>
    public int isGet;
}

/// <summary>The lottery wheel: its id, the spins left, the last prize, the prize slots in order and the draws.</summary>
public sealed class ChouJiangActivity
{
    public int activityid;
    public int count;
    public string reward = "";
    public List<string> jiangliList = new();
    public List<ChouJiangData> dataList = new();
}

/// <summary>One draw of the wheel: its prize, its code and when it was drawn.</summary>
public sealed class ChouJiangData
{
    public string reward = "";
    public string key = "";
    public DateTime dateTime;
}

/// <summary>The invitation event: its id, reward tiers, invited friends and the tiers claimed.</summary>
public sealed class LaXinActivity
{
    public int activityid;
    public List<LaXinFriendreWard> reWardList = new();
    public List<LaXinFriendData> friendList = new();
    public List<int> stateList = new();
}

/// <summary>An invitation reward: sort 1 is the reward per friend, 2 and above the tiers.</summary>
public sealed class LaXinFriendreWard
{
    public int sort;
    public string reWard = "";
}

/// <summary>An invited friend: avatar number, state (2 once paid) and chat-platform id.</summary>
public sealed class LaXinFriendData
{
    public int index;
    public int state;
    public string id = "";
}
