using Tavimo.Engine;

namespace Tavimo;

// Stand-ins until the HUD's badges, the left icon column, the bottom bar and the new-mission check are built: each
// logs once a visit.
public sealed partial class CameraMovement
{
    private readonly HashSet<string> _loggedStandIns = new(StringComparer.Ordinal);

    /// <summary>Logs a stand-in's call the first time in this visit.</summary>
    private void StandIn(string member, string what)
    {
        if (_loggedStandIns.Add(member)) Log.Info($"CameraMovement.{member}: {what} is not built yet");
    }

    public void CheckJiFenHongDian() => StandIn(nameof(CheckJiFenHongDian), "the points event's red dot");
    public void CheckChengJuShouTips() => StandIn(nameof(CheckChengJuShouTips), "the room-income tip");
    public void CheckStarState() => StandIn(nameof(CheckStarState), "the star counter's attention");
    public void CheckSetGamePanelState() => StandIn(nameof(CheckSetGamePanelState), "the settings panel's push button");
    public void ChangeMapPicColor() => StandIn(nameof(ChangeMapPicColor), "the map picture by difficulty");
    public void LockBtn() => StandIn(nameof(LockBtn), "the bottom bar's locks");
    public void HuoDongHongDianJianCe() => StandIn(nameof(HuoDongHongDianJianCe), "the activity button's red dot");
    public void ShowBottomIconState() => StandIn(nameof(ShowBottomIconState), "the bottom bar's fold");
    public void GetNewMission(int furniture) => StandIn(nameof(GetNewMission), "the new-mission check");

    /// <summary>Whether a daily task can be claimed.</summary>
    public bool CheckDailyAward()
    {
        StandIn(nameof(CheckDailyAward), "the daily tasks' red dots");
        return false;
    }
}
