using Tavimo.Engine;

namespace Tavimo;

// The home's level start and the start rule that the map's ordinary levels share: from unlocked level 10 a start
// costs 5 hearts and is refused with 4 or fewer, unless hearts are unlimited; full hearts start the refill clock;
// each start counts for the daily mission, the season tasks and the points event, and is saved.
public sealed partial class MainSceneCtrl
{
    /// <summary>Levels cost nothing below this unlocked level; from it a start costs <see cref="Timer.LevelCost"/> hearts.</summary>
    public const int PaidFrom = 10;

    /// <summary>The home's start guard, and the unlocked level up to which a start tells the guide funnel.</summary>
    public const float StartGuard = 2.7f;
    public const int GuideFunnelUpTo = 15;

    /// <summary>The heart refill was opened by the level panel's play button; its close opens the panel again.</summary>
    public static bool MapToBuyenergy;

    /// <summary>Whether a start is refused for want of hearts (the rule looks at the unlocked level, not the level started).</summary>
    public static bool StartRefused(Player p, DateTime now) =>
        p.Unlocklevel >= PaidFrom && p.energy < Timer.LevelCost && !(p.InfiniteHeartTime > now);

    /// <summary>
    /// A start's cost and count: full hearts start the refill clock, the hearts are spent, daily mission 2, the
    /// season's kind 1 and the points event's "d2" count it, and the record is saved (online when the network is up).
    /// </summary>
    public static void SpendStart(Player p, DateTime now, PlayerUtils saver)
    {
        if (p.energy == p.energy_limit) p.energy_recovery = SaveFormat.DateTimeText(now + HeartClock.Step);
        Timer.EntryHearts = !(p.InfiniteHeartTime > now) && p.Unlocklevel >= PaidFrom ? Timer.LevelCost : 0;
        p.energy -= Timer.EntryHearts;
        DataLoader.FinishdailyTaskMission(2, 1);
        DataBaseLoad.Hub._SaijiRenwu?.AddRenwuCount(1, 1);
        var state = Profile.Protocal.State;
        if (state.Is_jifen && DataBaseLoad.Hub._xianJinaActivity is { missionList: { Count: > 1 } missions } && missions[1] is { missionState: 0 })
            Profile.Protocal.ActivityJifen(state.Jifenactivityid, "d2");
        saver.playerSave(p);
        if (CheckNetwork()) saver.playerSaveOnline(p);
    }

    /// <summary>
    /// The level panel's start of the shown level (<paramref name="is_ad"/>: the ad-play reward's start, which asks for
    /// no entry advert). Refused for hearts, the panel gives way to the heart refill and nothing is spent.
    /// </summary>
    public void PlayGame(bool is_ad)
    {
        UIClickTime = 0;
        SoundController.Sound?.GameStartBtnClick();
        if (DataLoader.player is not { } p || _map == null) return;
        var now = Clock.Now;
        if (StartRefused(p, now))
        {
            MapToBuyenergy = true;
            MapSelectPlane.AliveOrNull()?.SetActive(false);
            RefillShow();
            return;
        }
        if (p.Unlocklevel <= GuideFunnelUpTo) TaikingDataCtrl.GuideInfo_new_new("进入第" + SaveFormat.Num(p.Unlocklevel) + "关");
        UIClickTime = StartGuard;
        if (p.Unlocklevel >= PaidFrom && !is_ad) ChannelAds.ShowAd("guankajr");
        ChallengeRun = is_bar;
        if (MusicController.Music is { } music) music.MusicState = MusicController.State.ToPlayScene;
        ButtonActionController.Live.ArcadeScene(_map.Copy(), is_MagicUse, is_SixUse, is_LineBoomUse, is_bar, is_paopao, is_pintu, is_AddStepUse);
        SpendStart(p, now, play);
    }
}
