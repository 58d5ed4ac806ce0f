using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Moving to another room: the next-room panel after a completed room, the room change with its art bundle, and
// the two entry effects.
public sealed partial class MainSceneCtrl
{
    /// <summary>The next-room panel "NextRoomPanel": "Back" (with "left", "right", "middle"), the card "Image" ("Image/Text", "Image/Image"), "Button/Go".</summary>
    public GameObject? nextRoomPanel;

    /// <summary>The room change under way came from the room choice.</summary>
    public bool Is_ZiXuan;

    /// <summary>The room the next-room panel offers, or none while it is closed.</summary>
    public int? OfferedRoom { get; private set; }

    /// <summary>The room the change left, shown again when the new room's art cannot be loaded.</summary>
    private int _roomBeforeChange;

    private GameObject? NextPart(string path) => nextRoomPanel?.Transform.Find(path)?.GameObject;

    /// <summary>A sprite of the atlas "RoomSelect", or none.</summary>
    public static Sprite? RoomSelectSprite(string name) => PlayPopups.Art("RoomSelect", name);

    private static RoomConfig? RoomInfoRow(int room)
    {
        var rooms = DataBaseLoad.Hub.MyRoomData;
        if (room >= 1 && room <= rooms.Count) return rooms[room - 1];
        Log.Error($"Room: no row for room {room}");
        return null;
    }

    private void SetNextBack(SceneColumns scene)
    {
        PutSprite(nextRoomPanel, "Back/left", RoomSelectSprite(scene.BackImageName + "_1"));
        PutSprite(nextRoomPanel, "Back/right", RoomSelectSprite(scene.BackImageName + "_2"));
        PutSprite(nextRoomPanel, "Back/middle", RoomSelectSprite(scene.BackImageName + "_3"));
    }

    private void SetNextCard(int room)
    {
        if (RoomInfoRow(room) is not { } row) return;
        if (NextPart("Image/Text")?.GetComponent<Text>() is { } name) name.Content = row.RoomName;
        PutSprite(nextRoomPanel, "Image/Image", RoomSelectSprite(row.ImageName));
    }

    /// <summary>Offers room <paramref name="roomID"/>: the closed door, then after 1 s the card and Go; the backdrop from the normal scenes only.</summary>
    public void OpenNextRoomPanel(int roomID)
    {
        SoundController.Sound?.ClickBtn();
        OfferedRoom = roomID;
        nextRoomPanel.AliveOrNull()?.SetActive(true);
        NextPart("Image")?.SetActive(false);
        NextPart("Button")?.SetActive(false);
        var scenes = DataBaseLoad.Hub.MyScenecig;
        int k = scenes.FindLastIndex(s => s.roomList.Contains(roomID));
        if (scenes.Count > 0) SetNextBack(scenes[Math.Max(0, k)]);
        SetNextCard(roomID);
        if (NextPart("Button/Go")?.GetComponent<Button>() is { } go)
        {
            go.OnClick.RemoveAllListeners();
            go.OnClick.AddListener(() => GoNextRoom(roomID, false));
        }
        NextPart("Back")?.SetActive(true);
        Func.CallAnim(0, NextPart("Back"), "NextRoomSuo");
        TimeMgr.Wait(1f, () =>
        {
            NextPart("Image")?.SetActive(true);
            NextPart("Button")?.SetActive(true);
        });
    }

    /// <summary>
    /// Changes to room <paramref name="roomID"/> (from the room choice when <paramref name="isZiXuan"/>): stored,
    /// the panel on its card, the task UI gone, and the room's art loaded; the entry follows once it is.
    /// </summary>
    public void GoNextRoom(int roomID, bool isZiXuan)
    {
        SoundController.Sound?.ClickBtn();
        Is_ZiXuan = isZiXuan;
        _roomBeforeChange = RoomID;
        RoomID = roomID;
        inActRoom = IsEventRoom(roomID);
        Prefs.SetInt(RoomKey, roomID);
        var hub = DataBaseLoad.Hub;
        foreach (var scene in hub.MyScenecig.Where(s => s.roomList.Contains(roomID))) SetNextBack(scene);
        foreach (var scene in hub.MyActivityScenecig.Where(s => s.roomList.Contains(roomID))) SetNextBack(scene);
        SetNextCard(roomID);
        nextRoomPanel.AliveOrNull()?.SetActive(true);
        NextPart("Image")?.SetActive(true);
        NextPart("Button")?.SetActive(false);
        ClearTaskUi();
        DataLoader.s_AddRoomTuji(RoomID, true);
    }

    /// <summary>The entry once the room's art is there: the room rebuilt with its door plate, then the new-room or the chosen-room effect.</summary>
    public void StartGoNextRoom()
    {
        OfferedRoom = null;
        CreateFurniture(RoomID, RoomInfoRow(RoomID)?.RoomName ?? "");
        if (!Is_ZiXuan)
        {
            ShowNewRoomEffect();
            return;
        }
        ChooseRoom.AliveOrNull()?.SetActive(false);
        if (NewRoomEntered()) ShowNewRoomEffect();
        else ShowChooseRoomEffect();
        CheckChooseRoomBtnRedPoint();
    }

    /// <summary>
    /// The room's art did not load: the change is called off, the room shown before stays stored and shown, and
    /// the next-room and room-choice panels go.
    /// </summary>
    public void FailGoNextRoom()
    {
        Log.Error($"room change: the art bundle of room {RoomID} did not load; room {_roomBeforeChange} stays");
        RoomID = _roomBeforeChange;
        inActRoom = IsEventRoom(RoomID);
        Prefs.SetInt(RoomKey, RoomID);
        OfferedRoom = null;
        nextRoomPanel.AliveOrNull()?.SetActive(false);
        ChooseRoom.AliveOrNull()?.SetActive(false);
        CreateFurniture(RoomID, "");
    }

    /// <summary>The newly opened room's entry: the design drawing over the room and the door opening, the panel gone after 1.5 s.</summary>
    public void ShowNewRoomEffect()
    {
        NextPart("Image")?.SetActive(false);
        ShowRoomPlatImage(true);
        OpenDoor();
    }

    /// <summary>Another room's entry: the door opening, the panel gone after 1.5 s.</summary>
    public void ShowChooseRoomEffect()
    {
        NextPart("Image")?.SetActive(false);
        OpenDoor();
    }

    private void OpenDoor()
    {
        Func.CallAnim(0, NextPart("Back"), "NextRoomShow");
        TimeMgr.Wait(1.5f, () =>
        {
            nextRoomPanel.AliveOrNull()?.SetActive(false);
            NextPart("Image")?.SetActive(true);
            NextPart("Button")?.SetActive(true);
        });
    }

    /// <summary>The panel's close: the offer waits for later, the room choice's red dot shows it.</summary>
    public void CloseNextRoomPanel()
    {
        SoundController.Sound?.ClickBtn();
        OfferedRoom = null;
        nextRoomPanel.AliveOrNull()?.SetActive(false);
        ChooseRoomBtn?.Transform.Find("hongdiantishi")?.GameObject.SetActive(true);
    }
}
