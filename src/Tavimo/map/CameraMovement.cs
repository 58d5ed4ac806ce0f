using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

public partial class CameraMovement
{
    /// <summary>An optional full-package update was declined; the map then offers it again.</summary>
    public static bool Is_HaveUpdate;

    // Read by the next map or home scene after a level.
    /// <summary>The level left was a bar-event or a jigsaw level.</summary>
    public static bool Is_bar, is_pintu;
    /// <summary>A theme reward was just granted.</summary>
    public static bool PintuCanReward;
    /// <summary>The theme level last entered.</summary>
    public static int FinishPintuLevel;
    /// <summary>The theme-house icon shows once the unlocked level is above this.</summary>
    public static int pintulevel = 40;
    /// <summary>Show an ad popup on arrival.</summary>
    public static bool is_playtomapGG;
    /// <summary>Unlock levels of the ad popups.</summary>
    public static int tanguanggaolevel, guanggaoalevel, guanggaoblevel;
    /// <summary>The ad-funded restart bonus is offered above this unlocked level.</summary>
    public static int ggreplaylevel;
    /// <summary>The level from which the map's star marker moves on; −1 for none.</summary>
    public static int StarPointMoveIndex = -1;
    /// <summary>Pop up the next level's panel.</summary>
    public static bool is_popUp;

    /// <summary>The map's pending furniture-task ids; the save summary appends them to the missions in the map scene.</summary>
    public List<int> TaskIdList = new();

    /// <summary>The page (1 to 4) of the main pager in view or being moved to.</summary>
    public int Which_UI = 2;

    /// <summary>The HUD's gold text.</summary>
    public Text? soap;

    /// <summary>The bar event's chance count shown on the map.</summary>
    public Text? chance;

    /// <summary>The map's settings panel.</summary>
    public SetGame? Setting;

    /// <summary>The room-income panel.</summary>
    public GameObject? chengJiuObj;

    /// <summary>Stand-in until the map's room-income panel is built: its rebuild.</summary>
    public void ShowChengJiuOpen() => Log.Info("CameraMovement.ShowChengJiuOpen: the room-income panel is not built yet");

    /// <summary>Stand-in until the level overview is built: draws the page after (1) or before (0) the middle one.</summary>
    public void InstanceMapInformationPrefab(GameObject page, int direction) =>
        Log.Info($"CameraMovement.InstanceMapInformationPrefab({page.Name}, {direction}): the level overview is not built yet");

    /// <summary>Stand-in until the level overview is built: redraws the middle page object as the neighbour page.</summary>
    public void AfterInstanceMapInformationPrefab(GameObject page, int direction) =>
        Log.Info($"CameraMovement.AfterInstanceMapInformationPrefab({page.Name}, {direction}): the level overview is not built yet");

    /// <summary>The map's test-over panel; until the panel exists, a log line.</summary>
    public void finishtestopen() => Log.Info("map: test over");

    /// <summary>True when the device reports network reachability; the stored client id is read but does not decide it.</summary>
    public static bool CheckNetwork()
    {
        _ = Prefs.GetString(Profile.Protocal.ClientIdKey, "");
        return Device.Reachability != NetworkReachability.NotReachable;
    }
}
