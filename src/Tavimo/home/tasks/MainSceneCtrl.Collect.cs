using Tavimo.Engine;

namespace Tavimo;

// The room's chests as far as a built furniture reaches them, and the HUD's hideable images.
public sealed partial class MainSceneCtrl
{
    /// <summary>The HUD images hidden while a task or a view needs the screen.</summary>
    public List<GameObject> hideUIImage = new();

    /// <summary>The three-day gift's button, and whether its icon may show.</summary>
    public GameObject? threeDaysBtn;
    public bool isShowThreeDayIcon;

    /// <summary>The room-completion sequence runs; markers and furniture ignore taps meanwhile.</summary>
    public bool Is_jungong;

    /// <summary>The chest just claimed completed the room; the reward popup's close starts the celebration.</summary>
    public bool isFinishRoomMission;

    /// <summary>The dialogue of the furniture whose progress shows (0 none), and whether a chest was claimed, so it waits for the popup.</summary>
    public int furnitureDuihuaID;
    public bool isGetCollectReward;

    /// <summary>How many of the furniture of room <paramref name="room"/> the player has built; 0 for a room without a row.</summary>
    public static int BuiltCount(int room) =>
        RoomRow(room) is { } row ? row.furniturename.Count(HomePlayer.FurnitureGet.Contains) : 0;

    /// <summary>The room reward row of room <paramref name="room"/> (line room − 1), or none (logged).</summary>
    public static RegionConfig? RoomRow(int room)
    {
        var rows = DataLoader.MyRegionData;
        if (room >= 1 && room <= rows.Count) return rows[room - 1];
        Log.Error($"RoomConfig: no row for room {room}");
        return null;
    }

    /// <summary>Grants, through the home's grant, the reward of every chest of the room shown whose threshold the built count now equals.</summary>
    public void CheckCollectRewardGet()
    {
        if (RoomRow(RoomID) is not { } row) return;
        int built = BuiltCount(RoomID);
        for (int i = 0; i < row.rewardIndexList.Count && i < row.rewardList.Count; i++)
        {
            if (row.rewardIndexList[i] != built) continue;
            int reward = row.rewardList[i];
            if (reward >= 1 && reward <= DataLoader.MyRewardData.Count) incprop(DataLoader.MyRewardData[reward - 1]);
            else Log.Error($"RoomConfig room {RoomID}: chest {i + 1} names reward {reward}, no row of RewardConfig");
        }
    }

    /// <summary>Shows (1) or hides (0) the HUD's hideable images; the three-day button stays hidden unless its gift may be taken.</summary>
    public void ChooseUIImage(int state)
    {
        foreach (var image in hideUIImage)
            if (image.IsAlive()) image.SetActive(state == 1);
        if (!isShowThreeDayIcon || Prefs.GetInt("GetThreeDaysReWard", 0) == 1 || HomePlayer.Unlocklevel <= 2) threeDaysBtn.AliveOrNull()?.SetActive(false);
    }
}
