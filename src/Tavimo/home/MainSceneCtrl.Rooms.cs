using Tavimo.Engine;

namespace Tavimo;

// What the reward popup's close picks up of the rooms: a room completed, or a furniture dialogue, behind the popup.
public sealed partial class MainSceneCtrl
{
    /// <summary>A room was completed while a reward popup was showing.</summary>
    public bool isFinishRoomMission;

    /// <summary>The dialogue of the furniture just built (0 for none), and a room-collection reward popup opened after it.</summary>
    public int furnitureDuihuaID;
    public bool isGetCollectReward;

    /// <summary>Stand-in until the rooms are built: the completion of the current room.</summary>
    public void FinishRoomMission() => Log.Info("MainSceneCtrl.FinishRoomMission: the room completion is not built yet");

    /// <summary>Stand-in until the task dialogues are built: the dialogue panel with dialogue <paramref name="id"/>.</summary>
    public void OpenDuiHuaPanel(string id) => Log.Info($"MainSceneCtrl.OpenDuiHuaPanel({id}): the dialogue panel is not built yet");
}
