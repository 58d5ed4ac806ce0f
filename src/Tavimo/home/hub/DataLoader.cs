using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home data hub, a component of the home scene: its own copies of nine tables, read afresh each time the
/// home's object is created.
/// </summary>
public sealed partial class DataLoader : Behaviour
{
    /// <summary>The live home hub.</summary>
    public static DataLoader? Data;

    /// <summary>The server's version list.</summary>
    public static List<VersionCtrl> version_ = new();

    /// <summary>Set while taps in the home are blocked.</summary>
    public static bool enableclick;

    public static List<RegionConfig> MyRegionData = new();
    public static List<RewardConfig> MyRewardData = new();
    public static List<RoomConfig> MyRoomData = new();
    public static List<SceneConfiguration> MySceneData = new();
    public static List<DailyTasks> MyDailyTasks = new();
    public static List<RiChangReward> MyRiChangReward = new();
    public static List<ZhouChangReward> MyZhouChangReward = new();
    public static List<SevenSign> MySevenSignInfo = new();
    /// <summary>The main level list: level n is entry n − 1.</summary>
    public static List<Plat> MyData = new();
    /// <summary>The furniture table by id, in ascending id.</summary>
    public static SortedDictionary<int, Furniture> MyFurnitureMap = new();

    /// <summary>The story tasks (task n is entry n − 1), by id, and the cast's talk lines; loaded with the tables.</summary>
    public static List<TaskAnalysis> MyTaskData = new();
    public static Dictionary<int, TaskAnalysis> MyTaskDataMap = new();
    public static List<Classicallines> MyClassicallinesData = new();

    // Lists nothing fills: their tables are never loaded.
    public static List<Achievement> MyAchievement = new();
    public static List<Plat> MyJiubaMap = new();
    public static List<Plat> MyPintuMap = new();

    public readonly PlatUtils m = new();
    public readonly SceneConfigurationUtils scene = new();
    public readonly RegionConfigUtils region = new();
    public readonly RewardConfigUtils reward = new();
    public readonly RoomConfigUtils room = new();
    public readonly DailyTasksUtils DailyTaskscig = new();
    public readonly RiChangRewardUtils RiChangcig = new();
    public readonly ZhouChangRewardUtils ZhouChangcig = new();
    public readonly SevenSignUtils SevenSigncig = new();

    /// <summary>The top UI layer, reached in the map scene too: the map's reward items fly over it.</summary>
    public GameObject? TopUi;

    /// <summary>The nine tables have been loaded.</summary>
    public bool LoadingDone;

    /// <summary>The table that stopped the creation step; null when it succeeded.</summary>
    public TableError? LoadError;

    /// <summary>Creation step: publishes this hub and loads its tables.</summary>
    protected override void Awake()
    {
        Data = this;
        LoadTables();
    }

    /// <summary>
    /// Loads the tables in order. A table that cannot be read is logged and stops the step with
    /// <see cref="LoadingDone"/> false.
    /// </summary>
    public void LoadTables()
    {
        try
        {
            MyRegionData = region.RegionLoad();
            MyRewardData = reward.RewardLoad();
            MyRoomData = room.RoomLoad();
            MySceneData = scene.SceneConfigurationLoad();
            MyDailyTasks = DailyTaskscig.DailyTasksLoad();
            MyRiChangReward = RiChangcig.RiChangRewardLoad();
            MyZhouChangReward = ZhouChangcig.ZhouChangRewardLoad();
            MySevenSignInfo = SevenSigncig.SevenSignLoad();
            MyData = m.MapLoad();
            MyPintuMap = m.PintuMapLoad();
            MyFurnitureMap = FurnitureById(DataBaseLoad.Hub.MyFurnitureData);
            foreach (var fault in MetaTableCheck.SignInFaults(MySevenSignInfo, MyRewardData)) Log.Error(fault);
        }
        catch (TableError e)
        {
            Log.Error(e.Message);
            LoadError = e;
            return;
        }
        LoadingDone = true;
    }

    /// <summary>The furniture table by id; a repeated id keeps its first row, logged.</summary>
    public static SortedDictionary<int, Furniture> FurnitureById(IEnumerable<Furniture> rows)
    {
        var map = new SortedDictionary<int, Furniture>();
        foreach (var row in rows)
            if (!map.TryAdd(row.Id, row)) Log.Error($"\"Furniture\": id {row.Id} is repeated; its first row is kept");
        return map;
    }
}
