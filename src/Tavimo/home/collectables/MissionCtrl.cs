using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The characters' daily missions: the server's pool split by level (C to SS), and for every unlocked character a
/// level by its own odds, a mission of that level taken out of the pool and its reward codes by the level.
/// </summary>
public sealed class MissionCtrl : Behaviour
{
    public List<DailyMission> CList = new(), BList = new(), AList = new(), SList = new(), SSList = new();
    public QuenbyInfoUtils quenby = new();
    public Mission? mission;
    public List<Mission> missionList = new();

    /// <summary>The draws, the engine's by default: a float in [min, max] and an integer in [min, max).</summary>
    public Func<float, float, float> FloatDraw = Rng.Range;
    public Func<int, int, int> IntDraw = Rng.Range;

    /// <summary>Deals a mission to every unlocked character of <paramref name="characters"/> from <paramref name="pool"/> and saves them.</summary>
    public void SetMission(List<DailyMission> pool, List<QuenbyInfo> characters)
    {
        foreach (var list in new[] { CList, BList, AList, SList, SSList }) list.Clear();
        foreach (var m in pool) ListOf(m.Level).Add(m);
        for (int i = 0; i < characters.Count && i < QuenbyInfoUtils.Characters; i++)
        {
            var q = characters[i];
            if (q.Locked) continue;
            var daily = GetMission(GetMissionLevel(i));
            q.Mission_count = 0;
            q.Mission_info = daily.info;
            q.Mission_max = daily.Max_Count;
            q.Mission_type = daily.Type;
            q.Mission = daily.MissionType;
            GetMissionProp(i, daily, q);
        }
        quenby.QuenbySave(characters);
    }

    public void SetMission() => SetMission(DataLoader.Data.AliveOrNull()?.dailyMissionList ?? [], DataLoader.MyQuenbyData);

    private List<DailyMission> ListOf(int level) => level switch { 1 => CList, 2 => BList, 3 => AList, 4 => SList, _ => SSList };

    /// <summary>The level of character position <paramref name="type"/> by its odds; −1 outside positions 0 to 10.</summary>
    public int GetMissionLevel(int type) => Level(type, FloatDraw(0, 100));

    public static int Level(int position, float r) => position switch
    {
        0 => r < 66 ? 1 : 2,
        1 => r < 33 ? 1 : r < 99 ? 2 : 5,
        2 => r < 98 ? 2 : 5,
        3 => r < 33 ? 1 : r < 98 ? 2 : 5,
        4 or 5 => r < 32 ? 1 : r < 64 ? 2 : r < 96 ? 3 : 5,
        6 => r < 64 ? 2 : r < 94 ? 3 : 5,
        7 => r < 66 ? 2 : r < 94 ? 3 : 5,
        8 => r < 31 ? 2 : r < 92 ? 3 : 5,
        9 => r < 33 ? 2 : r < 92 ? 3 : 5,
        10 => r < 30 ? 2 : r < 60 ? 3 : r < 90 ? 4 : 5,
        _ => -1,
    };

    /// <summary>A mission of <paramref name="level"/> taken out of its list; an empty one for another level or an empty list (logged).</summary>
    public DailyMission GetMission(int level)
    {
        if (level is < 1 or > 5) return new DailyMission();
        var list = ListOf(level);
        if (list.Count == 0)
        {
            Log.Error($"missions: the pool holds no more missions of level {level}; the character gets an empty one");
            return new DailyMission();
        }
        int k = IntDraw(0, list.Count);
        var daily = list[k];
        list.RemoveAt(k);
        return daily;
    }

    public void GetMissionProp(int i, DailyMission daily) => GetMissionProp(i, daily, DataLoader.MyQuenbyData[i]);

    /// <summary>The reward codes by the mission's level; codes the level does not set keep their values.</summary>
    public void GetMissionProp(int i, DailyMission daily, QuenbyInfo q)
    {
        int R() => IntDraw(2, 7);
        switch (daily.Level)
        {
            case 1: q.Prop1 = 1; break;
            case 2: q.Prop1 = R(); break;
            case 3:
                switch (IntDraw(0, 3))
                {
                    case 0: q.Prop1 = 10; break;
                    case 1: (q.Prop1, q.Prop2) = (1, R()); break;
                    default: q.Prop1 = 9; break;
                }
                break;
            case 4:
                switch (IntDraw(0, 3))
                {
                    case 0: q.Prop1 = 7; break;
                    case 1: q.Prop1 = R(); q.Prop2 = R(); break;
                    default: q.Prop1 = 8; break;
                }
                break;
            case 5:
                switch (IntDraw(0, 3))
                {
                    case 0: q.Prop1 = R(); q.Prop2 = 7; break;
                    case 1: q.Prop1 = R(); q.Prop2 = R(); q.Prop3 = R(); break;
                    default: q.Prop1 = R(); q.Prop2 = 8; break;
                }
                break;
        }
    }

    public DailyMission CheckMission(int num, DailyMission daily) => daily;
}

/// <summary>A character mission's record.</summary>
public sealed class Mission : Behaviour
{
    public int Max, Count, type;
    public string info = "";
    public int Prop1, Prop2, Prop3;
}

/// <summary>The tap handler of a mission-list entry's button: offline the map's network prompt, online the task is checked once.</summary>
public sealed class MissionCompleteBtn : Behaviour, IPointerClickHandler
{
    public MapRows.Task? task;
    public bool is_checkIn;

    protected override void Awake() => task = Transform.Parent?.GameObject.GetComponent<MapRows.Task>();

    public void OnPointerClick(PointerEventData e) => Tap();

    public void Tap()
    {
        if (!CameraMovement.CheckNetwork())
        {
            CameraMovement.mcamera.AliveOrNull()?.Nolianwang();
            return;
        }
        if (!is_checkIn) CheckTask();
    }

    public void CheckTask() => is_checkIn = true;
}
