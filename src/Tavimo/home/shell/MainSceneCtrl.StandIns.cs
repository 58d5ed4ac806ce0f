using Tavimo.Engine;

namespace Tavimo;

// What the home calls of features not built yet. Each logs once a visit what it stands for and does the least the
// home needs to go on: markers and the HUD come back, hearts come back, the first visit's dialogue ends on a tap.
public sealed partial class MainSceneCtrl
{
    private readonly HashSet<string> _standInsNoted = new();

    /// <summary>Logs once a visit that <paramref name="what"/> is not built yet.</summary>
    private void StandIn(string what)
    {
        if (_standInsNoted.Add(what)) Log.Info($"MainSceneCtrl.{what}: not built yet");
    }

    // ---- Room completion, the dialogue panel, the all-markers view and the skin-change panel ----

    /// <summary>
    /// Stand-in for the room's collection progress: the markers and the HUD come back, its counters showing what a
    /// chest reached at the commit paid.
    /// </summary>
    public void CollectRewardDongHua(int furnitureId)
    {
        StandIn($"CollectRewardDongHua({furnitureId})");
        ChooseFurnitureState(true);
        ChooseUIImage(1);
        if (!RewardCountersHeld) UiInfo();
    }

    /// <summary>
    /// Stand-in for the dialogue panel. The first visit's dialogue "9999" ends on a tap of the guide layer as the
    /// real one ends: the role counts as chosen, the furniture lists are emptied, the room is rebuilt and the HUD
    /// comes back. Any other dialogue only logs.
    /// </summary>
    public void OpenDuiHuaPanel(string id)
    {
        StandIn($"OpenDuiHuaPanel({id})");
        if (id != FirstVisitDialogue) return;
        ChooseUIImage(0);
        _firstVisitWaits = true;
    }

    public const string FirstVisitDialogue = "9999";

    private bool _firstVisitWaits;

    /// <summary>The guide layer's tap: ends the first visit's dialogue while it waits.</summary>
    public void EndFirstVisit()
    {
        if (!_firstVisitWaits) return;
        _firstVisitWaits = false;
        is_firstguide = false;
        Prefs.SetInt("xuanjue", 1);
        var p = HomePlayer;
        p.FurnitureGet = new List<int>();
        p.FurnitureSkinConfig = new List<int>();
        GuidePlane.AliveOrNull()?.SetActive(false);
        CheckPlayerInRoomID();
        ChooseUIImage(1);
    }

    /// <summary>Stand-in for the room-completion celebration.</summary>
    public void FinishRoomMission() => StandIn("FinishRoomMission");

    /// <summary>Stand-in for the heart-refill panel's close.</summary>
    public void RefillClose() => StandIn("RefillClose");

    /// <summary>Stand-in for the skin-change panel: the markers and the HUD come back.</summary>
    public void ShowChangeFurnitureUI(int furnitureId, int skinId)
    {
        StandIn($"ShowChangeFurnitureUI({furnitureId}, {skinId})");
        ChooseFurnitureState(true);
        ChooseUIImage(1);
    }

    /// <summary>Stand-in for the locked-furniture tip: the markers come back.</summary>
    public void ClickLockingFurniture()
    {
        StandIn("ClickLockingFurniture");
        ChooseFurnitureState(true);
    }

    /// <summary>Stand-in for the next room's entry after its art has loaded.</summary>
    public void StartGoNextRoom() => StandIn("StartGoNextRoom");

    /// <summary>Stand-in for the room choice: its snapping room column centred the room at <paramref name="roomIndex"/>.</summary>
    public void CheckRoomComeIn(int roomIndex) => StandIn($"CheckRoomComeIn({roomIndex})");

    // ---- Hearts in the home ----

    private readonly HeartClock _hearts = new();

    /// <summary>Stand-in for the heart counter: the count, unless a reward popup holds the counters until its items arrive.</summary>
    public void EnergyCheck()
    {
        if (RewardCountersHeld) return;
        var p = HomePlayer;
        PutText(Heart, "energy/Text", p.energy);
        PutText(Heart, "energy/Text/Text (1)", p.energy);
    }

    /// <summary>Stand-in for the heart clock: one heart when one is due, saved.</summary>
    public void EnergyRecovery()
    {
        var p = HomePlayer;
        if (_hearts.Recover(p)) HeartClock.Save(p, play);
    }


    // ---- Daily features, events and ads ----

    /// <summary>Stand-in for the seven-day sign-in: the chain is free again at once.</summary>
    public void SignInOpen(int SignDay)
    {
        StandIn($"SignInOpen({SignDay})");
        TanChuangCunZai = false;
    }

    public void CheckDailyMissionHongDian() => StandIn("CheckDailyMissionHongDian");

    public void ShowThreeDayIcon() => StandIn("ShowThreeDayIcon");

    public void ShowBubbleRewardDongHua() => StandIn("ShowBubbleRewardDongHua");

    /// <summary>Stand-in for the cash-out panel: its opening.</summary>
    public static void OpenXianJinTiXianPanel() => Log.Info("MainSceneCtrl.OpenXianJinTiXianPanel: the cash-out panel is not built yet");

    /// <summary>Stand-in for the cash-out panel: its notice of a message (not logged: it may name the account).</summary>
    public static void TiXianTiSHi(string message, int type) => Log.Info($"MainSceneCtrl.TiXianTiSHi(type {type}): the cash-out notice is not built yet");

    // ---- Dress-up ----

    /// <summary>Stand-in for the dress-up stage's avatar.</summary>
    public void InsRule() => StandIn("InsRule");
}
