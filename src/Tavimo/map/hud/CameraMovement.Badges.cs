using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Profile;

namespace Tavimo;

// The HUD's markers and the HUD state that follows the player's progress: the red dots, the star counter's
// attention, the room-income tip, the settings panel's push button, the map picture and popup colour and the locked
// bottom buttons. Each runs at the map's first run and again on its feature's event; none keeps state of its own.
public sealed partial class CameraMovement
{
    /// <summary>The room-income tip, the daily-task red dot and the settings panel with its push button.</summary>
    public GameObject? shouCaiTips, DailyTaskTips, setGamePanel;

    /// <summary>The map picture of the top bar and its large copy over the missions view.</summary>
    public Image? MapPic;
    public SpriteRenderer? MapBigPic;

    /// <summary>The activity button's red dot: the viewed-today key of each event type that lights it.</summary>
    public static readonly IReadOnlyDictionary<int, string> EventDotKeys = new Dictionary<int, string>
    {
        [1] = DataBaseLoad.JIUBAHONGDIANTIME, [2] = DataBaseLoad.PAOPAOHONGDIANTIME, [4] = DataBaseLoad.QQHONGDIANTIME,
        [5] = DataBaseLoad.WEIXINHONGDIANTIME, [6] = DataBaseLoad.TOURDOGHONGDIANTIME, [7] = DataBaseLoad.MEISHIHONGDIANTIME,
        [15] = DataBaseLoad.PINTUHONGDIANTIME,
    };

    /// <summary>The points event's red dot shows while its icon has not been tapped today.</summary>
    public void CheckJiFenHongDian() =>
        bottomIcon?.Transform.Find("jifen/Tips")?.GameObject.SetActive(!ViewedToday.Is(DataBaseLoad.JIFENHONGDIANTIME));

    /// <summary>The room-income tip lights, pulsing, once some income is due; it is never hidden here.</summary>
    public void CheckChengJuShouTips()
    {
        if (!shouCaiTips.IsAlive() || !RoomIncome.AnyDue(DataBaseLoad.Hub.ShouCaiObjlist)) return;
        shouCaiTips.SetActive(true);
        shouCaiTips.GetComponent<Animator>()?.SetBool(ButtonClips.RedDot, true);
    }

    /// <summary>Due income makes the star counter ask for attention; otherwise the room's achievement decides.</summary>
    public void CheckStarState()
    {
        if (RoomIncome.AnyDue(DataBaseLoad.Hub.ShouCaiObjlist))
        {
            ShowStarAttention(true);
            return;
        }
        ShowStarAttention(false);
        SetStarState();
    }

    /// <summary>
    /// The settings panel's push button: hidden with its caption off the channel list; the daily reminder scheduled
    /// or cleared by "TuiSong" (1 when missing), and the button's picture to match.
    /// </summary>
    public void CheckSetGamePanelState()
    {
        var panel = setGamePanel?.Transform;
        if (DataBaseLoad.Hub.MyVandrelPayChannelInfo.Channel?.Contains(Protocal.State.ChannelType) != true)
            foreach (var path in (ReadOnlySpan<string>)["SetMusicSound/Inform_Button", "SetMusicSound/Image (2)"])
                panel?.Find(path)?.GameObject.SetActive(false);
        bool on = Prefs.GetInt("TuiSong", 1) == 1;
        if (EventObj.eventobj.AliveOrNull() is { } receiver)
        {
            if (on) receiver.OpenTuiSong();
            else receiver.CloseTuiSong();
        }
        if (panel == null) return;
        MapArt.Bind(panel, "SetMusicSound/Inform_Button", ShouCaiAtlas, on ? "Btn_heart" : "Btn_heartClose", false, "setGamePanel");
        MapArt.Bind(panel, "SetMusicSound/Image (2)", ShouCaiAtlas, "tz", false, "setGamePanel");
    }

    public const string ShouCaiAtlas = "ShouCai";

    /// <summary>A high-difficulty unlocked level shows the difficult map picture and the pink popup; any other the normal one and blue.</summary>
    public void ChangeMapPicColor()
    {
        MapPic = Top?.Transform.Find("map/render")?.GameObject.GetComponent<Image>();
        MapBigPic = Top?.Transform.Find("missionbiandaxuhua/map/map")?.GameObject.GetComponent<SpriteRenderer>();
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        var rows = DataLoader.MyData;
        bool hard = unlocked >= 1 && unlocked <= rows.Count && rows[unlocked - 1].MapInformationType == 2;
        var picture = MapArt.Sprite(MapArt.DefaultAtlas, hard ? "DifficultMap" : "NormalMap", "ChangeMapPicColor");
        if (picture != null)
        {
            if (MapPic != null) MapPic.Sprite = picture;
            if (MapBigPic != null) MapBigPic.Sprite = picture;
        }
        if (hard) SetPopUIColorPink();
        else SetPopUIColorBlue();
    }

    /// <summary>
    /// Whether the daily-task page holds a claim: its tasks count towards the home's boxes and claim nothing here,
    /// so only the month card's daily gold, while due. The daily-task red dot and the missions panel's two tab dots follow.
    /// </summary>
    public bool CheckDailyAward()
    {
        bool any = MonthCardGoldDue();
        DailyTaskTips.AliveOrNull()?.SetActive(any);
        foreach (var state in (ReadOnlySpan<string>)["Select", "Normal"])
            MissionUI?.Transform.Find($"Btn/Gushi/Gushi/{state}/Tips")?.GameObject.SetActive(any);
        return any;
    }

    /// <summary>The bottom bar hides "Social" and "Activity" until their levels are passed; it never shows them.</summary>
    public void LockBtn()
    {
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        if (sociallevel >= unlocked) bottomIcon?.Transform.Find("Social")?.GameObject.SetActive(false);
        if (activitylevel >= unlocked) bottomIcon?.Transform.Find("Activity")?.GameObject.SetActive(false);
    }

    /// <summary>
    /// The activity button's red dot: any listed event not viewed today, the open questionnaire not viewed today, or
    /// the fourteen-day sign-in not signed today. Then the pet tours and the bubble data are asked for again.
    /// </summary>
    public void HuoDongHongDianJianCe()
    {
        var hub = DataBaseLoad.Hub;
        bool dot = false;
        foreach (var activity in hub.ActivityList)
            if (EventDotKeys.TryGetValue(activity.ActivityType, out var key)) dot |= !ViewedToday.Is(key);
        if (dt < DataLoader.Questionendtime && DataLoader.isquestion != 1) dot |= !ViewedToday.Is(DataBaseLoad.WENJUANHONGDIANTIME);
        if (DataLoader.AllActivity is [FourteenSignIn fourteen, ..]) dot |= fourteen.LastSigntime.Date != Clock.Now.Date && fourteen.SigningDay != 7;
        activityhongdiantishi.AliveOrNull()?.SetActive(dot);
        foreach (var activity in hub.ActivityList)
            if (activity.ActivityType == 6) Protocal.TourDogGet(activity);
        PaoPaoDataGet();
    }
}
