using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's house view in the scroll view's "Content": the plan "MainIcon" (the rooms side by side, their covers
/// "OldFurniture" and the pieces' one container "Exteriorwall"), the room-skin effects "RoomEffect", the piece
/// templates, the van's stop "PointPos"; on the popup layer the scene cover "SceneWhile", the furniture-obtained
/// display and the award and furniture panels. The rooms themselves are laid once the tables are loaded.
/// </summary>
public static class RoomViewBuilder
{
    /// <summary>The plan's scale on the map and a room's size in plan units.</summary>
    public const float PlanScale = 0.16f;
    public static readonly Vector2 RoomSize = new(1920, 1080);

    /// <summary>Where the plan rests in the normal view.</summary>
    public static readonly Vector2 PlanHome = new(-295, 330);

    /// <summary>Where room <paramref name="index"/> (from 0) stands in the plan: three to a row.</summary>
    public static Vector2 RoomAt(int index) => new((index % 3 - 1) * (RoomSize.X + 120), -(index / 3) * (RoomSize.Y + 140));

    public static void Build(Transform content, Transform top, CameraMovement map)
    {
        // Right of the event column at the left edge, left of the road's header.
        var plan = Ui.Rect("MainIcon", content, PlanHome, RoomSize);
        plan.LocalScale = new Vector3(PlanScale, PlanScale, 1);
        Ui.Rect("Rooms", plan, Vector2.Zero, RoomSize);
        var wall = Ui.Rect("Exteriorwall", plan, RoomAt(0), RoomSize);
        (map.MainIcon, map.Furn, map.ExteriorwallParent, map.FurnitureParent) = (plan, wall.GameObject, wall, wall);
        map.OldFurniture = Ui.Rect("OldFurniture", plan, Vector2.Zero, RoomSize).GameObject;
        map.PointPos = Ui.Rect("PointPos", plan, RoomAt(0) + new Vector2(-200, -640), Vector2.Zero).GameObject;
        Ui.Fill("RoomEffect", content);

        var templates = Ui.Rect("RoomTemplates", plan, Vector2.Zero, Vector2.Zero).GameObject;
        var piece = Ui.Rect("Furniturepre", templates.Transform, Vector2.Zero, new Vector2(10, 10)).GameObject;
        piece.AddComponent<Image>().Enabled = false;
        piece.AddComponent<FurnitureCtrl>();
        var part = Ui.Rect("FurnitureZujianpre", templates.Transform, Vector2.Zero, new Vector2(100, 100)).GameObject;
        part.AddComponent<Image>().RaycastTarget = false;
        part.AddComponent<BoxCollider2D>().Enabled = false;
        part.AddComponent<FurnitureZujianCtrl>();
        Ui.Rect("Effect", part.Transform, Vector2.Zero, Vector2.Zero);
        (map.Furniturepre, map.FurnitureZujianpre) = (piece, part);
        templates.SetActive(false);

        var cover = Ui.Image("SceneWhile", top, null, Vector2.Zero, Ui.Design * 1.5f, new Color(1f, 0.97f, 0.93f, 0.82f));
        cover.RaycastTarget = true;
        cover.GameObject.SetActive(false);
        map.SceneWhile = cover.GameObject;
        Display(top, map);
        Panels(top, map);
    }

    /// <summary>
    /// The furniture-obtained display: its glow and rays (children 0 and 1); the copy of the piece goes in as its
    /// third child. Its caption "JiajuGetText" and the theme-house picture "GetZhuTiWuImage" stand beside it.
    /// </summary>
    private static void Display(Transform top, CameraMovement map)
    {
        var display = Ui.Rect("JiajuGetEffect", top, new Vector2(0, 40), new Vector2(932, 675));
        var glow = Ui.Image("glow", display, MapEffectArt.Get("flash"), Vector2.Zero, new Vector2(1100, 1100));
        glow.GameObject.AddComponent<Animation>().Clip = new AnimationClip("glow", 2f, WrapMode.Loop).Alpha("", (0f, 0.6f), (1f, 0.95f), (2f, 0.6f));
        var rays = Ui.Image("ring", display, MapEffectArt.Get("ring"), Vector2.Zero, new Vector2(900, 900));
        rays.GameObject.AddComponent<Animation>().Clip = new AnimationClip("ring", 6f, WrapMode.Loop).Rotation("", (0f, 0f), (6f, 360f));
        display.GameObject.SetActive(false);
        map.JiajuGetEffect = display.GameObject;
        var caption = Ui.Image("JiajuGetText", top, UiArt.Get("button_orange"), new Vector2(0, -380), new Vector2(560, 110));
        Ui.Label("Text", caption.Transform, "获得新家具！", 52, new Vector2(0, 4), new Vector2(540, 100), Color.White);
        Ui.Label("Hint", caption.Transform, "点击任意处继续", 32, new Vector2(0, -100), new Vector2(540, 50), Palette.Ink);
        caption.GameObject.SetActive(false);
        map.JiajuGetText = caption.GameObject;
        var picture = Ui.Image("GetZhuTiWuImage", top, null, new Vector2(0, 40), new Vector2(600, 400));
        picture.GameObject.SetActive(false);
        map.GetZhuTiWuImage = picture.GameObject;
    }

    /// <summary>The task award panel with its strip "award" and the furniture panel, each closed by its button.</summary>
    private static void Panels(Transform top, CameraMovement map)
    {
        var award = Ui.Image("MissionAward", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(1100, 700));
        Ui.Label("Title", award.Transform, "任务完成", 58, new Vector2(0, 270), new Vector2(600, 80));
        Ui.Image("award", award.Transform, UiArt.Get("panel"), new Vector2(0, 20), new Vector2(466, 245), new Color(1f, 0.93f, 0.85f));
        Ui.Button("Button", award.Transform, "领取", new Vector2(0, -240), new Vector2(300, 110), 46, UiArt.Get("button_green")).OnClick.AddListener(() => map.CloseMissionAward(0));
        award.GameObject.SetActive(false);
        map.MissionAward = award.GameObject;
        var furniture = Ui.Image("ShowFurnitureUI", top, UiArt.Get("panel"), Vector2.Zero, new Vector2(900, 600));
        Ui.Label("Title", furniture.Transform, "家具", 58, new Vector2(0, 220), new Vector2(600, 80));
        HomePanels.CloseButton(furniture.Transform, new Vector2(390, 240)).OnClick.AddListener(map.ShowFurnitrureUIClose);
        furniture.GameObject.SetActive(false);
        map.ShowFurnitureUI = furniture.GameObject;
    }

    /// <summary>
    /// Lays the rooms of the room table: each one's card with its name under "Rooms", its cover under
    /// "OldFurniture" (shown while nothing of the room is built, room 1 excepted) and its flash position.
    /// </summary>
    public static void LayRooms(CameraMovement map)
    {
        if (map.MainIcon?.FindChild("Rooms") is not { } rooms || map.OldFurniture == null) return;
        var list = DataLoader.MyRoomData;
        map.ShanGuangEffectPos = new Vector3[list.Count];
        for (int i = 0; i < list.Count; i++)
        {
            var room = list[i];
            var at = RoomAt(i);
            map.ShanGuangEffectPos[i] = new Vector3(at, 0);
            string id = SaveFormat.Num(room.Id);
            if (rooms.FindChild(id) != null) continue;
            var card = Ui.Image(id, rooms, UiArt.Get("panel"), at, RoomSize, RoomTint(i));
            Ui.Label("Name", card.Transform, room.RoomName, 150, new Vector2(0, -380), new Vector2(1600, 200), Palette.Ink.WithAlpha(0.8f));
            var holder = Ui.Rect(id, map.OldFurniture.Transform, at, RoomSize);
            var back = Ui.Image(CoverName, holder, null, Vector2.Zero, RoomSize);
            // The cover takes the locked room's taps, which say how the room opens.
            back.RaycastTarget = true;
            back.GameObject.AddComponent<roomunlock>();
            Ui.Image("lock", back.Transform, null, new Vector2(0, 60), new Vector2(420, 420));
            back.GameObject.SetActive(!IsOpen(room.Id));
        }
        map.BlackGroundAndLock();
    }

    /// <summary>A room's cover picture, the child of its holder under "OldFurniture".</summary>
    public const string CoverName = "biack";

    /// <summary>Room 1 is always open; another once something of it is built.</summary>
    public static bool IsOpen(int roomId)
    {
        if (roomId == 1) return true;
        var built = DataLoader.player?.FurnitureGet ?? [];
        return DataBaseLoad.Hub.MyFurnitureData.Any(f => f.roomid == roomId && built.Contains(f.Id));
    }

    private static Color RoomTint(int i) => i switch
    {
        0 => Color.FromHex("#FFE9DA"),
        1 => Color.FromHex("#E8E2FF"),
        2 => Color.FromHex("#E2F6EE"),
        3 => Color.FromHex("#FFF1D6"),
        _ => Color.FromHex("#FFE3EC"),
    };
}
