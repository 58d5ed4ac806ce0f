using System.Globalization;
using Tavimo.Engine;
using Tavimo.Profile;

namespace Tavimo;

// The home's start: the sprite table, the player (with the developer entry switches), the once-a-day reset, the login and the server clock, the
// collectable characters, the room to show and its art, then the building routine.
public sealed partial class DataLoader
{
    public const string LoginTimeKey = "LoginTime";

    /// <summary>The collectable characters and their state.</summary>
    public static List<QuenbyInfo> MyQuenbyData = new();

    public readonly QuenbyInfoUtils quenby = new();

    /// <summary>This hub is the home's: it started the home and dispatches the listed events there.</summary>
    public bool IsHome { get; private set; }

    /// <summary>The home's start; a hub outside the home (a scene that only reads the hub's tables) starts nothing.</summary>
    protected override void Start()
    {
        if (SceneManager.ActiveSceneName != HomeScene.Name) return;
        IsHome = true;
        SetTuji("Main");
        player = p.Load();
        DevEntrySwitches.Apply();
        TaikingDataCtrl.AccountLevel(player.Unlocklevel);
        var last = LastStartDay();
        _missionsDue = FirstStartOfDay(last, Clock.Now.Date);
        DailyReset(last, Clock.Now.Date);
        Prefs.SetString(LoginTimeKey, Clock.Now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
        p.playerSave(player);
        bool online = CameraMovement.CheckNetwork();
        if (online)
        {
            if (Protocal.State.URL.Length > 0) Protocal.LoginToGS();
            else Protocal.LoginGetURL();
        }
        TemplateTxtList = new();
        TemplateList = new();
        dailyMissionList = new();
        Time.TimeScale = 1;
        if (online && DataBaseLoad.Hub.Islogin) Protocal.LoadServerdatetime();
        MyQuenbyData = quenby.QuenbyLoad();
        MainSceneCtrl.ChooseStartRoom(player);
        s_AddRoomTuji(MainSceneCtrl.RoomID, false);
    }

    /// <summary>Once the activity list has arrived, the home dispatches its events.</summary>
    protected override void Update()
    {
        if (IsHome && !SetActivityplayerInfo && Protocal.State.is_ActivityInfoGet) SetActivityInfo();
        if (IsHome) AskMissionsAfterLogin();
    }

    /// <summary>
    /// The day of the last home start, "LoginTime"; null when missing, and when it is no date of the game's span
    /// (logged), so it reads as missing and the start writes today over it.
    /// </summary>
    public static DateTime? LastStartDay()
    {
        var text = Prefs.GetString(LoginTimeKey, "");
        if (text.Length == 0) return null;
        if (SaveFormat.TryParseExact(text, SaveFormat.DateFormat, out var last)) return last;
        Log.Error($"home start: \"{LoginTimeKey}\" does not read as a date of the game; it counts as missing");
        return null;
    }

    /// <summary>
    /// The once-a-day reset: on the first start of a day after the last one the popups of the map may show again, no
    /// level counts as played, the three-day gift may be taken again, the day's tasks start over (the week's too when
    /// a Monday came since), the cash-out goals start over and the points store may open by itself. Without a last
    /// start nothing is reset.
    /// </summary>
    public void DailyReset(DateTime? lastStart, DateTime today)
    {
        if (lastStart is not { } last || last.AddDays(1) > today) return;
        Prefs.SetInt(DataBaseLoad.PAOPAOTANCHU, 1);
        Prefs.SetInt(DataBaseLoad.CATETANCHU, 1);
        Prefs.SetInt(DataBaseLoad.ISPLAYED, 0);
        Prefs.SetInt(DataBaseLoad.FENXIANG, 0);
        Prefs.SetInt("GetThreeDaysReWard", 0);
        ReSetPlayerHuoYueInfo_ForDay();
        if (MondaySince(last, today)) ReSetPlayerHuoYueInfo_ForWeek();
        foreach (var key in (string[])["TongGuanNum", "GetGreenCell", "GetYellowCell", "GetBuleCell"]) Prefs.SetInt(key, 0);
        Prefs.SetInt("JiFenTanChu", 1);
    }

    /// <summary>A Monday lies after <paramref name="last"/>, up to <paramref name="today"/>.</summary>
    public static bool MondaySince(DateTime last, DateTime today)
    {
        int toMonday = ((int)DayOfWeek.Monday - (int)last.DayOfWeek + 7) % 7;
        return last.Date.AddDays(toMonday == 0 ? 7 : toMonday) <= today.Date;
    }

    /// <summary>The daily-task record's reset on the first call of a day, on the home's player, saved.</summary>
    public void GetMission()
    {
        if (player is { } record && DataBaseLoad.GetMission(record, p) && MyQuenbyData.Count == QuenbyInfoUtils.Characters) quenby.QuenbySave(MyQuenbyData);
    }
}
