using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The save record of one player. A new record holds zeros and empty texts and lists; <see cref="PlayerUtils.Load"/>
/// fills it from the store.
/// </summary>
public sealed class Player
{
    /// <summary>User id of the developer-server client; −1 when none.</summary>
    public int id;
    public string username = "";
    /// <summary>Kept in the protected store only.</summary>
    public string passwork = "";
    /// <summary>Gold.</summary>
    public int soap;
    /// <summary>Hearts on hand.</summary>
    public int energy;
    public int energy_limit;
    public int AllStar;
    /// <summary>Stars on hand, spent on furniture tasks.</summary>
    public int star;
    /// <summary>Highest unlocked level, from 1.</summary>
    public int Unlocklevel;
    /// <summary>Furniture tasks on offer.</summary>
    public List<int> Mission = new();
    /// <summary>Furniture ids of the running room event's tasks.</summary>
    public List<int> ActivityMission = new();
    /// <summary>Finished furniture tasks.</summary>
    public List<int> FurnitureGet = new();
    /// <summary>Skin shown per furniture (position = furniture id − 1), 1 for the plain one.</summary>
    public List<int> FurnitureSkinConfig = new();
    public List<int> FurnitureSkinGet = new();
    /// <summary>Date-time text of the last heart-recovery moment.</summary>
    public string energy_recovery = "";
    /// <summary>Booster counts (reward items 1004, 1002, 1003, 1005, 1006, 1007, 1010) and reshuffles.</summary>
    public int LihgtBoom;
    public int Magic;
    public int Six;
    public int SingleBoom;
    public int CRBoom;
    public int SplitBoom;
    public int AddStep;
    public int Shuffle;
    /// <summary>Current region (stage of room tasks), from 1.</summary>
    public int Region;
    public int RegionTaskCount;
    public DailySign DailySign = new();
    public int Achievement;
    public DailyTasksObj DailyTasks = new();
    /// <summary>Day and week activity points; built by the home hub from its own keys, not stored here.</summary>
    public DailyTaskInfo? dailyTaskInfo;
    /// <summary>Avatar head picture, 0 to 14.</summary>
    public int Head;
    public string PlayerName = "";
    /// <summary>Set only on the server copy: its last daily-task date, "yyyy-MM-dd".</summary>
    public string? dailytasktime;
    public List<TimeLimitedProps> MyTimeLimitedProps = new();
    /// <summary>End of unlimited hearts; 1900-01-01 00:00:00 means none.</summary>
    public DateTime InfiniteHeartTime;
    /// <summary>Per-kind index of <see cref="MyTimeLimitedProps"/>, rebuilt after load and after each change.</summary>
    public TimeLimitedPropsList timeLimitedPropsList = new();
    /// <summary>Claimed main-line progress rewards, joined by "_".</summary>
    public string ZhuXianJiangLi_Info = "";
    public string BoyClothes_Info = "";
    public string GirlClothes_Info = "";
    public int clothesCoin;
    /// <summary>Owned clothes, joined by ",".</summary>
    public string clothesData = "";
    /// <summary>Main-line achievement stage, from 1.</summary>
    public int ZhuxianAchievement;
    /// <summary>Owned base-UI styles of the avatar's stand.</summary>
    public List<int> DizuoUIGet = new();
    public int DizuoUIUse;

    /// <summary>
    /// The save summary: gold, level, stars, hearts and the recovery text, then the mission run and the three
    /// furniture lists ("_"-joined), nine comma fields in all. In the map scene the map's pending tasks follow
    /// the missions in the run.
    /// </summary>
    public string ToSaveString()
    {
        var missions = Mission.AsEnumerable();
        if (EngineHost.Current != null && SceneManager.ActiveSceneName == "MapScene" && CameraMovement.mcamera.AliveOrNull() is { TaskIdList.Count: > 0 } map)
            missions = missions.Concat(map.TaskIdList);
        return string.Join(",",
            SaveFormat.Num(soap), SaveFormat.Num(Unlocklevel), SaveFormat.Num(star), SaveFormat.Num(energy), energy_recovery,
            SaveFormat.Join(missions, '_'), SaveFormat.Join(FurnitureGet, '_'), SaveFormat.Join(FurnitureSkinConfig, '_'),
            SaveFormat.Join(FurnitureSkinGet, '_'));
    }

    public string GetDailySigninfo() => DailySign.ToString();

    /// <summary>The five claimed flags: login, hearts spent, levels passed, boosters used, hearts given.</summary>
    public string GetDailyTaskinfo() => SaveFormat.Join(
        [DailyTasks.is_login_get, DailyTasks.CostHeart_get, DailyTasks.PassLevel_get, DailyTasks.UseProp_get, DailyTasks.GiveHeart_get], ',');

    public string GetMengxinFuliInfo() => "";

    /// <summary>The seven booster counts, in the upload's order.</summary>
    public string GetPropDatainfo() => SaveFormat.Join([Magic, Six, LihgtBoom, AddStep, SingleBoom, CRBoom, SplitBoom], '_');

    public string GetDizuogetinfo() => SaveFormat.Join(DizuoUIGet, ',');

    public string GetActivityMissioninfo() => SaveFormat.Join(ActivityMission, '_');
}

/// <summary>The seven sign-in days: "0" for a day not signed, else the day it was signed ("yyyy-MM-dd").</summary>
public sealed class DailySign
{
    public string Day_one = "0";
    public string Day_two = "0";
    public string Day_three = "0";
    public string Day_four = "0";
    public string Day_five = "0";
    public string Day_six = "0";
    public string Day_seven = "0";

    /// <summary>Marks day <paramref name="day"/> (1 to 7) signed on <paramref name="date"/>; another number marks nothing.</summary>
    public void Sign(int day, string date)
    {
        switch (day)
        {
            case 1: Day_one = date; break;
            case 2: Day_two = date; break;
            case 3: Day_three = date; break;
            case 4: Day_four = date; break;
            case 5: Day_five = date; break;
            case 6: Day_six = date; break;
            case 7: Day_seven = date; break;
        }
    }

    /// <summary>The seven days joined by ",", the first day first.</summary>
    public override string ToString() => string.Join(",", Day_one, Day_two, Day_three, Day_four, Day_five, Day_six, Day_seven);

    /// <summary>Reads the stored form; null unless it holds exactly seven texts.</summary>
    public static DailySign? Parse(string text)
    {
        var d = text.Split(',');
        if (d.Length != 7) return null;
        return new DailySign { Day_one = d[0], Day_two = d[1], Day_three = d[2], Day_four = d[3], Day_five = d[4], Day_six = d[5], Day_seven = d[6] };
    }
}

/// <summary>Daily-task counters, then their claimed flags (1 once the reward was claimed).</summary>
public sealed class DailyTasksObj
{
    public int is_login;
    public int PassLevel;
    public int CostHeart;
    public int GiveHeart;
    public int UseProp;
    public int is_login_get;
    public int PassLevel_get;
    public int CostHeart_get;
    public int GiveHeart_get;
    public int UseProp_get;

    /// <summary>Five "counter,flag" pairs joined by "_": login, levels passed, hearts spent, hearts given, boosters used.</summary>
    public override string ToString() => string.Join("_",
        Pair(is_login, is_login_get), Pair(PassLevel, PassLevel_get), Pair(CostHeart, CostHeart_get),
        Pair(GiveHeart, GiveHeart_get), Pair(UseProp, UseProp_get));

    private static string Pair(int counter, int flag) => SaveFormat.Num(counter) + "," + SaveFormat.Num(flag);

    /// <summary>Reads the stored form; null unless it holds exactly five pairs of two numbers.</summary>
    public static DailyTasksObj? Parse(string text)
    {
        var pairs = text.Split('_');
        if (pairs.Length != 5) return null;
        var v = new int[10];
        for (int i = 0; i < 5; i++)
        {
            var pair = pairs[i].Split(',');
            if (pair.Length != 2 || !SaveFormat.TryParseInt(pair[0], out v[i]) || !SaveFormat.TryParseInt(pair[1], out v[i + 5])) return null;
        }
        return new DailyTasksObj
        {
            is_login = v[0], PassLevel = v[1], CostHeart = v[2], GiveHeart = v[3], UseProp = v[4],
            is_login_get = v[5], PassLevel_get = v[6], CostHeart_get = v[7], GiveHeart_get = v[8], UseProp_get = v[9],
        };
    }
}
