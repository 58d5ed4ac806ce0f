namespace Tavimo;

/// <summary>The month card.</summary>
public sealed class MonthCardObj
{
    public bool is_getprop;
    public DateTime EndTime;
    public DateTime LastLoginTime;
    public DateTime XubuTime;

    public MonthCardObj(bool is_getprop, DateTime LastLoginTime, DateTime EndTime, DateTime XubuTime)
    {
        this.is_getprop = is_getprop;
        this.LastLoginTime = LastLoginTime;
        this.EndTime = EndTime;
        this.XubuTime = XubuTime;
    }
}

/// <summary>The video-perk exchange.</summary>
public sealed class DuiHuanReward
{
    public int isDuiHuan;
    public int DuiHuanCardType;
    public string? DuiHuanCardKey;
}

public sealed class UserMail
{
    public int id;
    public string? title;
    public string? content;
    /// <summary>A reward string.</summary>
    public string? param;
    public string? sendername;
    public DateTime endTime;
    public int type;
}

/// <summary>Day and week activity points, the six daily tasks' progress and claimed flags, and the point boxes' flags.</summary>
public sealed class DailyTaskInfo
{
    public int daily_point_day;
    public int daily_point_week;
    public List<int>? dailyTaskList;
    public List<int>? dailyTaskGetList;
    public List<int>? riChangTaskGetList;
    public List<int>? zhouChangTaskGetList;
}
