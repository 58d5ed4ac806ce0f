using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// Building the room shown: the currency counter of its kind, the background and the design drawing, the door
// plate, and for every furniture of the room its object with the components of its skin and its task marker.
public sealed partial class MainSceneCtrl
{
    /// <summary>The room's furniture objects (named after the furniture) and task markers (named after its id), in creation order.</summary>
    public List<GameObject> FurnitureList = new(), FurnitureTriggerList = new();

    /// <summary>The layers: furniture, markers, background, design drawing (with its fixed child "Text").</summary>
    public GameObject? FurnitureParent, FurnitureBtnParent, RoomBackParent, RoomPlatParent;

    /// <summary>The templates of a furniture object, a component, a task marker, a background piece and a design piece.</summary>
    public GameObject? Furniturepre, FurnitureZujianpre, FurnitureTriggerpre, RoomBackpre, RoomSheJipre;

    /// <summary>The tint of the components of a furniture not built yet.</summary>
    public Color furnColor = new(0.78f, 0.7f, 0.66f, 0.85f);

    /// <summary>Builds room <paramref name="roomId"/>; <paramref name="name"/> is its name for the door plate, "" for none.</summary>
    public void CreateFurniture(int roomId, string name)
    {
        ShowRoomCounter();
        CreateRoomBackGround(roomId);
        CreateRoomPlatImage(roomId);
        if (name.Length > 0)
        {
            if (NewRoomEntered()) AdService.Show("fangjian");
            else ShowMenPaiTiShi(name);
        }
        foreach (var go in FurnitureList) DestroyIfAlive(go);
        foreach (var go in FurnitureTriggerList) DestroyIfAlive(go);
        FurnitureList = new List<GameObject>();
        FurnitureTriggerList = new List<GameObject>();
        var player = HomePlayer;
        foreach (var row in FurnitureRows.Table)
        {
            if (row.roomid != roomId) continue;
            var furniture = Spawn(Furniturepre, FurnitureParent, row.Name);
            if (furniture == null) break;
            if (furniture.GetComponent<Image>() is { } image) image.Enabled = true;
            bool built = false;
            int skin = 1;
            for (int i = 0; i < player.FurnitureGet.Count; i++)
            {
                if (player.FurnitureGet[i] != row.Id) continue;
                built = true;
                skin = i < player.FurnitureSkinConfig.Count ? player.FurnitureSkinConfig[i] : 1;
            }
            if (built) skin = FurnitureRows.ShownSkin(row.Id, skin);
            Place(furniture, new Vector2(row.posx, row.posy));
            BuildComponents(furniture, row, skin, null);
            var ctrl = furniture.GetComponent<FurnitureCtrl>()!;
            ctrl.Furniture.id = row.Id;
            ctrl.Furniture.SkinId = skin;
            var marker = CreateMarker(row, skin);
            if (marker != null)
            {
                marker.GetComponent<FurnitureTrigerCtrl>()!.ShowInMissionTriger();
                FurnitureTriggerList.Add(marker);
            }
            CreateFurnitureZujianSkin(built ? 1 : 0, furniture);
            FurnitureList.Add(furniture);
        }
        GC.Collect();
    }

    /// <summary>"ISROOMFINISH" 1 and "FINISHROOMID" the room shown: a newly opened room not yet entered with its effect.</summary>
    private static bool NewRoomEntered() => Prefs.GetInt("ISROOMFINISH", 0) == 1 && Prefs.GetInt("FINISHROOMID", 0) == RoomID;

    /// <summary>The event coins in an event room (0 without the event's record), else the stars.</summary>
    private void ShowRoomCounter()
    {
        JiajuBi.AliveOrNull()?.SetActive(!inActRoom);
        HuoDongBi.AliveOrNull()?.SetActive(inActRoom);
        if (inActRoom && HuoDongBi?.Transform.Find("HuoDongBi/count")?.GameObject.GetComponent<Text>() is { } count)
            count.Content = SaveFormat.Num(DataBaseLoad.Hub._act_room?.count ?? 0);
    }

    /// <summary>
    /// The component objects of <paramref name="furniture"/> for skin number <paramref name="skin"/>, in table order:
    /// named after the component, sized, placed, tappable unless the row lets taps through, their taps going to the
    /// component.
    /// </summary>
    private void BuildComponents(GameObject furniture, Furniture row, int skin, Action<GameObject>? made)
    {
        foreach (var component in FurnitureRows.Components)
        {
            if (!FurnitureRows.IsOf(component, row.Id, skin)) continue;
            var part = Spawn(FurnitureZujianpre, furniture, component.Name);
            if (part == null) return;
            if (part.RectTransform is { } rect) rect.SizeDelta = new Vector2(component.scalex, component.scaley);
            if (part.GetComponent<Image>() is { } image) image.RaycastTarget = component.is_click == 0;
            var (at, pieceAt) = FurnitureRows.Placement(row, component);
            Place(part, at);
            if (pieceAt is { } moved) Place(furniture, moved);
            var ctrl = part.GetComponent<FurnitureZujianCtrl>()!;
            ctrl.btn = part.GetComponent<Button>();
            if (ctrl.btn != null)
            {
                ctrl.btn.OnClick.RemoveAllListeners();
                ctrl.btn.OnClick.AddListener(ctrl.MouseCheckFurnitureZujianState);
                // A part that lets taps through is no control; its button is off, not disabled, so its picture
                // keeps its look instead of the disabled tint.
                ctrl.btn.Enabled = component.is_click == 0;
            }
            made?.Invoke(part);
        }
    }

    /// <summary>The task marker of <paramref name="row"/>: its handle, place and pictures.</summary>
    private GameObject? CreateMarker(Furniture row, int skin)
    {
        var marker = Spawn(FurnitureTriggerpre, FurnitureBtnParent, SaveFormat.Num(row.Id));
        if (marker == null) return null;
        var ctrl = marker.GetComponent<FurnitureTrigerCtrl>()!;
        ctrl.btn = marker.GetComponent<Button>();
        ctrl.Furniture.id = row.Id;
        ctrl.Furniture.SkinId = skin;
        ctrl.Furniture.costtype = row.unlocktype;
        ctrl.Furniture.JiajuGoldCost = row.JiajuGoldCost;
        Place(marker, new Vector2(row.sizex, row.sizey));
        PutSprite(marker, "finish", UiSprite("mission_" + SaveFormat.Num(row.type)));
        PutSprite(marker, "finish/huxiguan_mission", UiSprite("mission_hx"));
        if (row.xianKuangID != 0 && marker.Transform.Find("finish/Image")?.GameObject is { } outline)
        {
            outline.SetActive(true);
            if (outline.GetComponent<Image>() is { } image)
            {
                image.Enabled = true;
                image.Sprite = PlayPopups.Art("XuXianKuang", SaveFormat.Num(row.xianKuangID));
            }
            outline.Transform.LocalPosition = new Vector3(row.xianKuangposX, row.xianKuangposY, 0);
            if (outline.RectTransform is { } rect) rect.SizeDelta = new Vector2(row.xianKuangsizeX, row.xianKuangsizeY);
            outline.Transform.LocalEulerAngles = new Vector3(row.xianKuangrotX, row.xianKuangrotY, row.xianKuangrotZ);
        }
        PutSprite(marker, "lock", UiSprite("jiajulock"));
        PutSprite(marker, "change", UiSprite("changeskin"));
        return marker;
    }

    /// <summary>The background pieces of the room's floor plan, from the room's atlas.</summary>
    public void CreateRoomBackGround(int roomId)
    {
        DestoryObj(RoomBackParent);
        foreach (var piece in DataBaseLoad.Hub.MyRoomDiTu)
        {
            if (piece.RoomId != roomId) continue;
            var go = Spawn(RoomBackpre, RoomBackParent, piece.Name);
            if (go == null) return;
            Size(go, piece.scalex, piece.scaley);
            Place(go, new Vector2(piece.posx, piece.posy));
            Log.Info(piece.Name);
            PutSprite(go, "", RoomSprite(piece.Name));
        }
    }

    /// <summary>The design-drawing pieces of the room, each in front of the ones after it, a tap closing the view; "Text" stays.</summary>
    public void CreateRoomPlatImage(int roomId)
    {
        if (RoomPlatParent.IsAlive())
            foreach (var child in RoomPlatParent.Transform.Children.ToList())
                if (child.GameObject.Name != "Text") DestroyImmediate(child.GameObject);
        foreach (var piece in DataBaseLoad.Hub.MyRoomSheJiTu)
        {
            if (piece.RoomId != roomId) continue;
            var go = Spawn(RoomSheJipre, RoomPlatParent, piece.Name);
            if (go == null) return;
            go.Transform.SetAsFirstSibling();
            Size(go, piece.scalex, piece.scaley);
            Place(go, new Vector2(piece.posx, piece.posy));
            PutSprite(go, "", RoomSprite(piece.Name));
            if (go.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(HideRoomPlatImage);
            }
        }
    }

    /// <summary>A copy of <paramref name="template"/> named <paramref name="name"/> under <paramref name="parent"/>, shown; none (logged) without them.</summary>
    private static GameObject? Spawn(GameObject? template, GameObject? parent, string name)
    {
        if (!template.IsAlive() || !parent.IsAlive())
        {
            Log.Error($"home: no template or layer for {name}; the room is left unfinished");
            return null;
        }
        var go = GameObject.Instantiate(template, parent.Transform);
        go.Name = name;
        go.SetActive(true);
        return go;
    }

    private static void Place(GameObject go, Vector2 at)
    {
        go.Transform.LocalPosition = new Vector3(at, 0);
        go.Transform.LocalScale = Vector3.One;
    }

    private static void Size(GameObject go, float width, float height)
    {
        if (go.RectTransform is { } rect) rect.SizeDelta = new Vector2(width, height);
    }

    private static void DestroyIfAlive(GameObject? go)
    {
        if (go.IsAlive()) DestroyImmediate(go);
    }
}
