using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The room-choice panel: the scenes of the house (or of the room event) on the left, the rooms of the chosen
// scene in a snapping row on the right, and Go to an open room. Here a "room" of an operation's name is a scene
// and a "room style" a room.
public sealed partial class MainSceneCtrl
{
    /// <summary>The room-choice panel.</summary>
    public GameObject? ChooseRoom;

    /// <summary>The templates of a scene row, a room tile and the room column, and the waiting panel.</summary>
    public GameObject? roomPre, roomStylePre, chooseRoomRightPre, roomWait;

    /// <summary>The activity level's tip shows.</summary>
    public bool inActRoomTips;

    public const string ActivityLevelTip = "您未达到50关，无法参与哦!";

    /// <summary>The tab shown: 0 the house, 1 the room event.</summary>
    public int ChooseRoomTab { get; private set; }

    private int _columnBuild;

    private GameObject? ChoicePart(string path) => ChooseRoom?.Transform.Find(path)?.GameObject;

    private Transform? SceneListContent => ChooseRoom?.Transform.Find("left/Mask/concent");

    private Transform? Tiles => ChooseRoom?.Transform.Find("rightParent/right/Mask/concent");

    private static List<SceneColumns> Scenes(int tab) =>
        tab == 0 ? DataBaseLoad.Hub.MyScenecig.Cast<SceneColumns>().ToList() : DataBaseLoad.Hub.MyActivityScenecig.Cast<SceneColumns>().ToList();

    /// <summary>Scene <paramref name="s"/> of tab <paramref name="tab"/> (line s − 1), or none (logged).</summary>
    private static SceneColumns? SceneRow(int tab, int s)
    {
        var list = Scenes(tab);
        if (s >= 1 && s <= list.Count) return list[s - 1];
        Log.Error($"{(tab == 0 ? "Scene" : "ActivityScene")}: no row for scene {s}; skipped");
        return null;
    }

    /// <summary>
    /// A room is open with any of its furniture built; room 1 with none is locked; another room opens once the
    /// room before it is complete. A room without its row counts as locked (logged).
    /// </summary>
    public bool CheckRoomStyleLock(int RoomStyleId)
    {
        if (RoomRow(RoomStyleId) is null) return true;
        if (BuiltCount(RoomStyleId) > 0) return false;
        if (RoomStyleId == 1) return true;
        if (RoomRow(RoomStyleId - 1) is not { } before) return true;
        return !before.furniturename.All(HomePlayer.FurnitureGet.Contains);
    }

    /// <summary>A scene is locked when its list starts with −1 (coming soon), or when every room of it is locked; a scene without its row counts as locked.</summary>
    public bool CheckRoomLock(int RoomId)
    {
        if (SceneRow(0, RoomId) is not { } scene) return true;
        if (scene.roomList.Count > 0 && scene.roomList[0] == -1) return true;
        return scene.roomList.All(CheckRoomStyleLock);
    }

    /// <summary>Opens the panel on the tab of the room shown; the event tab's red dot while the event room is unfinished or event tasks are open.</summary>
    public void OpenChooseRoomPanel()
    {
        ChooseActRoom(DataBaseLoad.Hub.MyActivityScenecig.Any(s => s.roomList.Contains(RoomID)) ? 1 : 0);
        bool dot = DataBaseLoad.Hub._act_room is { } act && RoomRow(act.roomId) is { } row && !row.furniturename.All(HomePlayer.FurnitureGet.Contains);
        if (dot || HomePlayer.ActivityMission.Count > 0) ChoicePart("Up/Activity/false/RED")?.SetActive(true);
        ChooseRoomBtn?.Transform.Find("hongdiantishi")?.GameObject.SetActive(false);
    }

    private void SetChoiceBack(SceneColumns scene)
    {
        PutSprite(ChooseRoom, "Background/left", RoomSelectSprite(scene.BackImageName + "_1"));
        PutSprite(ChooseRoom, "Background/right", RoomSelectSprite(scene.BackImageName + "_2"));
        PutSprite(ChooseRoom, "Background/middle", RoomSelectSprite(scene.BackImageName + "_3"));
    }

    private void SetDescription(string text)
    {
        if (ChoicePart("wenzi/Text")?.GetComponent<Text>() is { } label) label.Content = text;
    }

    /// <summary>Builds tab <paramref name="roomType"/> (0 the house, 1 the event): the scene rows, the coming-soon entry on the house's tab, and the rooms of the scene of the room shown.</summary>
    public void ChooseActRoom(int roomType)
    {
        SoundController.Sound?.ClickBtn();
        if (roomType is not (0 or 1) || SceneListContent is not { } content) return;
        ChooseRoomTab = roomType;
        string[] tabs = ["Up/Normal", "Up/Activity"];
        for (int t = 0; t < 2; t++)
        {
            ChoicePart(tabs[t] + "/false")?.SetActive(t != roomType);
            ChoicePart(tabs[t] + "/true")?.SetActive(t == roomType);
        }
        var soon = content.Find("0")?.GameObject;
        soon?.SetActive(roomType == 0);
        if (roomType == 1) ChoicePart("Up/Activity/false/RED")?.SetActive(false);
        foreach (var child in content.Children.ToList())
            if (child.GameObject.Name != "0") DestroyImmediate(child.GameObject);
        var list = Scenes(roomType);
        int sel = list.FirstOrDefault(s => s.roomList.Contains(RoomID))?.Id ?? 1;
        if (SceneRow(roomType, sel) is { } selected) SetChoiceBack(selected);
        foreach (var scene in list)
        {
            if (!roomPre.IsAlive()) break;
            var row = GameObject.Instantiate(roomPre, content);
            row.Name = SaveFormat.Num(scene.Id);
            row.SetActive(true);
            DressRow(row, scene);
            bool locked = roomType == 0 && CheckRoomLock(scene.Id);
            foreach (var path in (string[])["no/lock", "yes/lock"]) row.Transform.Find(path)?.GameObject.SetActive(locked);
            row.Transform.Find("no")?.GameObject.SetActive(true);
            row.Transform.Find("yes")?.GameObject.SetActive(false);
            if (row.Transform.Find("no")?.GameObject.GetComponent<Button>() is { } tap)
            {
                int id = scene.Id;
                tap.OnClick.RemoveAllListeners();
                if (locked) tap.OnClick.AddListener(() => JingQingQiDai(id));
                else if (roomType == 0) tap.OnClick.AddListener(() => ChooseRoomClick(id));
                else tap.OnClick.AddListener(() => ChooseActRoomClick(id));
            }
            if (scene.Id == sel) SelectRow(row.Name);
        }
        if (soon != null)
        {
            soon.Transform.SetAsLastSibling();
            // The coming-soon row wears the rows' face; it has no scene picture, its caption says it all.
            PutSprite(soon, "no", RoomSelectSprite("bb2"));
            soon.Transform.Find("no/Image")?.GameObject.SetActive(false);
            soon.Transform.Find("no")?.GameObject.SetActive(true);
            soon.Transform.Find("yes")?.GameObject.SetActive(false);
        }
        roomWait.AliveOrNull()?.SetActive(false);
        if (content is RectTransform rect) rect.SizeDelta = new System.Numerics.Vector2(RoomChoiceView.ListWidth, RoomChoiceView.RowHeight * (list.Count + (roomType == 0 ? 1 : 0)));
        if (roomType == 0) InsRoomStyle(sel);
        else InsActRoomStyle(sel);
        ChoicePart("left")?.SetActive(true);
        ChooseRoom.AliveOrNull()?.SetActive(true);
    }

    private static void DressRow(GameObject row, SceneColumns scene)
    {
        PutSprite(row, "no", RoomSelectSprite("bb2"));
        PutSprite(row, "yes", RoomSelectSprite("bb1"));
        PutSprite(row, "no/Image", RoomSelectSprite(scene.ImageName + "_1"));
        PutSprite(row, "yes/Image", RoomSelectSprite(scene.ImageName + "_2"));
        foreach (var state in (string[])["no", "yes"])
        {
            PutSprite(row, state + "/lock", RoomSelectSprite("lock"));
            if (row.Transform.Find(state + "/Text")?.GameObject.GetComponent<Text>() is { } name) name.Content = scene.Name;
        }
    }

    /// <summary>Every row unselected, then the row named <paramref name="name"/> selected.</summary>
    private void SelectRow(string name)
    {
        if (SceneListContent is not { } content) return;
        foreach (var row in content.Children)
        {
            bool on = row.GameObject.Name == name;
            row.Find("no")?.GameObject.SetActive(!on);
            row.Find("yes")?.GameObject.SetActive(on);
        }
    }

    private void SceneTapped(int tab, int s)
    {
        if (SceneRow(tab, s) is not { } scene) return;
        SetChoiceBack(scene);
        roomWait.AliveOrNull()?.SetActive(false);
        SelectRow(SaveFormat.Num(s));
        if (tab == 0) InsRoomStyle(s);
        else InsActRoomStyle(s);
    }

    /// <summary>A house scene's row: its rooms.</summary>
    public void ChooseRoomClick(int roomId)
    {
        SoundController.Sound?.ClickBtn();
        SceneTapped(0, roomId);
    }

    /// <summary>An event scene's row: its rooms.</summary>
    public void ChooseActRoomClick(int roomId)
    {
        SoundController.Sound?.ClickBtn();
        SceneTapped(1, roomId);
    }

    /// <summary>A locked scene's row, or the coming-soon entry (0): the waiting panel in place of the rooms.</summary>
    public void JingQingQiDai(int roomID)
    {
        SoundController.Sound?.ClickBtn();
        ChoicePart("Go")?.SetActive(false);
        ChoicePart("rightParent")?.SetActive(false);
        roomWait.AliveOrNull()?.SetActive(true);
        SelectRow(SaveFormat.Num(roomID));
        var lockIcon = roomWait?.Transform.Find("Image/lock")?.GameObject;
        var name = roomWait?.Transform.Find("Image/Text")?.GameObject;
        if (roomID != 0)
        {
            if (SceneRow(0, roomID) is not { } scene) return;
            SetChoiceBack(scene);
            PutSprite(roomWait, "Image", RoomSelectSprite(scene.ImageName + "_1"));
            PutSprite(roomWait, "Image/lock", RoomSelectSprite("lock"));
            lockIcon?.SetActive(true);
            name?.SetActive(true);
            if (name?.GetComponent<Text>() is { } label) label.Content = scene.Name;
            SetDescription(scene.wenziMiaoShu);
            return;
        }
        PutSprite(ChooseRoom, "Background/left", RoomSelectSprite("jingqingqidai_1"));
        PutSprite(ChooseRoom, "Background/right", RoomSelectSprite("jingqingqidai_2"));
        PutSprite(roomWait, "Image", RoomSelectSprite("jinqing copy"));
        SetDescription(DataBaseLoad.Hub.MyScenecig.FirstOrDefault()?.wenziMiaoShu ?? "");
        lockIcon?.SetActive(false);
        name?.SetActive(false);
    }

    /// <summary>The room column of house scene <paramref name="roomId"/>.</summary>
    public void InsRoomStyle(int roomId) => BuildColumn(0, roomId);

    /// <summary>The room column of event scene <paramref name="roomId"/>.</summary>
    public void InsActRoomStyle(int roomId) => BuildColumn(1, roomId);

    private void BuildColumn(int tab, int s)
    {
        var holder = ChoicePart("rightParent");
        if (holder == null || SceneRow(tab, s) is not { } scene) return;
        ChoicePart("Go")?.SetActive(true);
        holder.SetActive(false);
        DestoryObj(holder);
        if (!chooseRoomRightPre.IsAlive()) return;
        var right = GameObject.Instantiate(chooseRoomRightPre, holder.Transform);
        right.Name = "right";
        right.SetActive(true);
        right.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var tiles = right.Transform.Find("Mask/concent");
        bool here = scene.roomList.Contains(RoomID);
        int? centre = null;
        var tasks = tab == 0 ? HomePlayer.Mission : HomePlayer.ActivityMission;
        int badgeRoom = tasks.Count > 0 ? FurnitureRows.Row(tasks[0])?.roomid ?? 0 : 0;
        var act = DataBaseLoad.Hub._act_room;
        foreach (int r in scene.roomList)
        {
            if (tiles == null || !roomStylePre.IsAlive()) break;
            if (RoomInfoRow(r) is not { } room || RoomRow(r) is not { } region) continue;
            var tile = GameObject.Instantiate(roomStylePre, tiles);
            tile.Name = SaveFormat.Num(r);
            tile.SetActive(true);
            PutSprite(tile, "no", RoomSelectSprite("ss2"));
            PutSprite(tile, "no/Image", RoomSelectSprite(room.ImageName));
            PutSprite(tile, "no/Back", RoomSelectSprite("23214"));
            PutSprite(tile, "no/lock", RoomSelectSprite("lock"));
            if (tile.Transform.Find("no/Text")?.GameObject.GetComponent<Text>() is { } name) name.Content = room.RoomName;
            bool locked = tab == 0 && CheckRoomStyleLock(r);
            if (locked)
            {
                tile.Transform.Find("no/lock")?.GameObject.SetActive(true);
                PutSprite(tile, "no", RoomSelectSprite("ss1"));
            }
            if (tab == 1 && act != null && act.roomId == r && tile.Transform.Find("no/time") is { } time)
            {
                if (time.Find("Text")?.GameObject.GetComponent<Text>() is { } caption) caption.Content = "活动时间: ";
                time.GameObject.SetActive(true);
                if (time.Find("time")?.GameObject.GetComponent<ZhuTiWuCountDown>() is { } countdown) countdown.endTime = act.endtime;
            }
            int id = r;
            bool isLocked = locked;
            if (tile.Transform.Find("no")?.GameObject.GetComponent<Button>() is { } tap)
            {
                tap.OnClick.RemoveAllListeners();
                tap.OnClick.AddListener(() => ChooseRoomStyleClick(id, isLocked));
            }
            if (here && r == RoomID)
            {
                tile.Transform.Find("no/lock")?.GameObject.SetActive(false);
                PutSprite(tile, "no", RoomSelectSprite("ss2"));
                centre = r;
                WireGo(r);
            }
            else if (!here && r == scene.roomList[0])
            {
                if (locked) ChoicePart("Go")?.SetActive(false);
                else WireGo(r);
            }
            if (badgeRoom != 0 && r == badgeRoom && tile.Transform.Find("no/count") is { } badge)
            {
                badge.GameObject.SetActive(true);
                PutSprite(badge.GameObject, "", RoomSelectSprite("Group 1"));
                if (badge.Find("Text")?.GameObject.GetComponent<Text>() is { } text)
                    text.Content = SaveFormat.Num(BuiltCount(r)) + "/" + SaveFormat.Num(region.furniturename.Count);
            }
        }
        if (tiles is RectTransform laid) LayoutRebuilder.ForceRebuild(laid);
        if (right.GetComponent<ScrollRectCenter>() == null) right.AddComponent<ScrollRectCenter>();
        int first = tiles != null && tiles.ChildCount > 0 && SaveFormat.TryParseInt(tiles.GetChild(0).GameObject.Name, out int f) ? f : 0;
        SetDescription(RoomInfoRow(centre ?? first)?.RoomInfo ?? "");
        int build = ++_columnBuild;
        TimeMgr.Wait(0.1f, () =>
        {
            if (build != _columnBuild || !holder.IsAlive()) return;
            holder.SetActive(true);
            CentreTile(centre is { } c ? TileIndex(c) : 0);
        });
    }

    private int TileIndex(int room)
    {
        if (Tiles is not { } tiles) return 0;
        for (int i = 0; i < tiles.ChildCount; i++)
            if (tiles.GetChild(i).GameObject.Name == SaveFormat.Num(room)) return i;
        return 0;
    }

    private void CentreTile(int index)
    {
        if (Tiles is not { } tiles || tiles.ChildCount == 0) return;
        ChoicePart("rightParent/right")?.GetComponent<ScrollRectCenter>()?.FindChildPos(tiles.LocalPosition.X, index);
    }

    private void WireGo(int room)
    {
        ChoicePart("Go")?.SetActive(true);
        if (ChoicePart("Go/yes")?.GetComponent<Button>() is not { } go) return;
        go.OnClick.RemoveAllListeners();
        go.OnClick.AddListener(() => ChangeRoomStyle(room));
    }

    /// <summary>A room tile tapped: its description, the tile centred, Go to it unless it is locked.</summary>
    public void ChooseRoomStyleClick(int roomStyleId, bool isLock)
    {
        SoundController.Sound?.ClickBtn();
        SetDescription(RoomInfoRow(roomStyleId)?.RoomInfo ?? "");
        CentreTile(TileIndex(roomStyleId));
        if (isLock) ChoicePart("Go")?.SetActive(false);
        else WireGo(roomStyleId);
    }

    /// <summary>The room column came to rest on tile <paramref name="roomIndex"/> after a drag: its description, Go unless the room is locked (event rooms too).</summary>
    public void CheckRoomComeIn(int roomIndex)
    {
        if (Tiles is not { } tiles || roomIndex < 0 || roomIndex >= tiles.ChildCount) return;
        if (!SaveFormat.TryParseInt(tiles.GetChild(roomIndex).GameObject.Name, out int r)) return;
        SetDescription(RoomInfoRow(r)?.RoomInfo ?? "");
        if (CheckRoomStyleLock(r)) ChoicePart("Go")?.SetActive(false);
        else WireGo(r);
    }

    /// <summary>Go: an event room below level 51 shows the level tip for 1.5 s; the room shown closes the panel; another room is changed to.</summary>
    public void ChangeRoomStyle(int roomStyleId)
    {
        if (DataBaseLoad.Hub.MyActivityScenecig.Any(s => s.roomList.Contains(roomStyleId)) && HomePlayer.Unlocklevel <= actRoomlevel)
        {
            if (inActRoomTips) return;
            inActRoomTips = true;
            FurnitureAnniu.AliveOrNull()?.SetActive(true);
            SetText(FurnitureAnniu, "MengxinDuihuan", ActivityLevelTip);
            SetText(FurnitureAnniu, "MengxinDuihuan/MengxinDuihuan", ActivityLevelTip);
            TimeMgr.Wait(1.5f, () =>
            {
                inActRoomTips = false;
                FurnitureAnniu.AliveOrNull()?.SetActive(false);
            });
            return;
        }
        if (roomStyleId == RoomID)
        {
            SoundController.Sound?.ClickBtn();
            CloseChooseRoomPanel();
            return;
        }
        ChoicePart("left")?.SetActive(false);
        GoNextRoom(roomStyleId, true);
    }

    /// <summary>Closes the panel; the button's red dot tells whether the next task lies in another room.</summary>
    public void CloseChooseRoomPanel()
    {
        SoundController.Sound?.ClickBtn();
        ChooseRoom.AliveOrNull()?.SetActive(false);
        CheckChooseRoomBtnRedPoint();
    }
}
