namespace Tavimo;

/// <summary>The points and cash-out event.</summary>
public sealed class XianJinaActivity
{
    public int isNew;
    /// <summary>Red-packet value.</summary>
    public int hongBao;
    /// <summary>Diamond total.</summary>
    public int allZuanNum;
    /// <summary>Ad points.</summary>
    public int guangGaoPoint;
    /// <summary>Levels passed.</summary>
    public int tongGuanNum;
    /// <summary>Collected cells by colour.</summary>
    public int getGreenCell;
    public int getYellowCell;
    public int getBuleCell;
    public int tongGuanHongBao;
    /// <summary>Discount.</summary>
    public float zhe;
    public XianJinaSign signInfo = new();
    /// <summary>The nine tasks; their rewards come with the event's data.</summary>
    public List<XianJinaMission> missionList = Enumerable.Range(0, 9).Select(_ => new XianJinaMission()).ToList();
    public List<TiXianJiLu> tiXianJiLuList = new();
}

public sealed class XianJinaSign
{
    public int days;
    public int zuanNum;
    public int state;
    public int GGstate;
    /// <summary>The seven sign-in rewards.</summary>
    public List<int> SignJiangLi = [0, 0, 0, 0, 0, 0, 0];
}

public sealed class XianJinaMission
{
    public int jiangli;
    public int zuanNum;
    public int missionState;
    public int isGet;
    public int isGGGet;
}

/// <summary>One cash-out record.</summary>
public sealed class TiXianJiLu
{
    public string? time;
    public int score;
    public int reward;
}
