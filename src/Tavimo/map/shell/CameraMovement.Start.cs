using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The controller's first run, the network check, the test-over notice, the daily-task realignment and the
// operations that do nothing.
public sealed partial class CameraMovement
{
    /// <summary>Whether the first run has been done; it runs on the first frame the controller is switched on.</summary>
    public bool FirstRunDone { get; private set; }

    /// <summary>The first run, in order: badges, checks, pet tours, place, music, new mission, early room view, mail, bottom bar; then the driver and the tutorial start.</summary>
    protected override void Start()
    {
        // A centre asked for on an earlier visit whose data never came neither opens nor holds the chain on this one.
        actbtn = false;
        mapScreen?.GetComponent<Animator>()?.SetBool("hongdian", true);
        CheckJiFenHongDian();
        CheckChengJuShouTips();
        CheckStarState();
        FetchIncome();
        ShowVIP_Glod();
        CheckSetGamePanelState();
        ShowUpdateBadge();
        RoomViewBuilder.LayRooms(this);
        CreateFurniture(1);
        ChangeMapPicColor();
        CheckDailyAward();
        LockBtn();
        GuanggaoIcon();
        foreach (var activity in DataBaseLoad.Hub.ActivityList)
            if (activity.ActivityType == 6) Profile.Protocal.TourDogGet(activity);
        HuoDongHongDianJianCe();
        Transform.LocalPosition = new Vector3(0, 0, -10);
        StartMusic();
        var player = DataLoader.player;
        if (player is { FurnitureGet.Count: > 0 } && player.FurnitureGet.Count < DataBaseLoad.Hub.MyFurnitureData.Count && player.Mission.Count == 0)
        {
            Log.Info("检查新任务~");
            missionchecktimes = 0;
            GetNewMission(player.FurnitureGet[^1]);
        }
        if (player is { Unlocklevel: <= 5 }) Is_Task = false;
        if (ServerKnown)
        {
            Profile.Protocal.LoadUserMail();
            Profile.Protocal.GetMessages();
        }
        ShowBottomIconState();
        FirstRunDone = true;
        // The scene's driver and tutorial wait for the figures and the first run.
        MapScene._map.AliveOrNull()?.Initialization();
        if (MapGuideCtrl._guide.AliveOrNull() is { } guide) guide.Enabled = true;
    }

    /// <summary>The new-mission check's tries.</summary>
    public int missionchecktimes;

    /// <summary>After a level the map plays its menu track, unmuted when "MUSIC" is 1.</summary>
    private static void StartMusic()
    {
        if (MusicController.Music is not { MusicState: MusicController.State.ToMapScene } music) return;
        music.InstantiateMusic();
        music.BG_menu();
        if (Prefs.GetInt("MUSIC", 0) == 1) music.MusicON();
        music.MusicState = MusicController.State.Normal;
    }

    /// <summary>The game server's address is known; offline the map's own requests are not sent.</summary>
    private static bool ServerKnown => Profile.Protocal.State.URL.Length > 0;

    /// <summary>True while the device reports any network; the one reachability test of every scene.</summary>
    public static bool CheckNetwork() => Device.Reachability != NetworkReachability.NotReachable;

    /// <summary>A request can be answered: the network is reachable and this run has logged in to the server.</summary>
    public static bool Online() => CheckNetwork() && DataBaseLoad.Hub.IsNet;

    /// <summary>The transport ran into the test's end: the notice shows.</summary>
    public void finishtestopen() => finishtest.AliveOrNull()?.SetActive(true);

    /// <summary>The notice's own button.</summary>
    public void finishtestclose() => finishtest.AliveOrNull()?.SetActive(false);

    /// <summary>
    /// After the server copy was taken: a claimed task counts as complete, an unclaimed one starts again from 0, the
    /// login task is always complete. Rows missing from the table leave their counters, logged. Nothing is saved.
    /// </summary>
    public void DailyTaskChange()
    {
        if (DataLoader.player is not { } player) return;
        var tasks = player.DailyTasks ??= new DailyTasksObj();
        var rows = DataLoader.MyDailyTasks;
        if (rows.Count < 5) Log.Error($"\"Dailytasks\" has {rows.Count} rows instead of 5; the counters of the missing rows stay");
        int Target(int row, int claimed, int current) => row < rows.Count ? claimed == 1 ? rows[row].Count : 0 : current;
        if (rows.Count > 0) tasks.is_login = rows[0].Count;
        tasks.PassLevel = Target(1, tasks.PassLevel_get, tasks.PassLevel);
        tasks.CostHeart = Target(2, tasks.CostHeart_get, tasks.CostHeart);
        tasks.UseProp = Target(4, tasks.UseProp_get, tasks.UseProp);
        tasks.GiveHeart = Target(3, tasks.GiveHeart_get, tasks.GiveHeart);
    }

    /// <summary>The controller's second frame step, after <see cref="OnUpdate"/>.</summary>
    public void OnLateUpdate() { }

    public void TaskLiucheng() { }

    public void MissionComplete() { }

    /// <summary>Called by the map tutorial and a returning-player task.</summary>
    public void ShowMissiomUI() { }

    /// <summary>Called when a task dialogue ends.</summary>
    public void duihuaend() { }
}
