using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's view of the house: one object per furniture of the rooms' current styles with its components, the
// room-skin effects, the piece built by name, the tap areas while zooming, the lock covers and small helpers.
public sealed partial class CameraMovement
{
    /// <summary>The templates of a furniture object (image, <see cref="FurnitureCtrl"/>) and of a component (image, box collider, child "Effect").</summary>
    public GameObject? Furniturepre, FurnitureZujianpre;

    /// <summary>The one container of the pieces: built under, looked up in, and the effects' reference.</summary>
    public Transform? ExteriorwallParent, FurnitureParent, MainIcon;
    public GameObject? Furn;

    /// <summary>The tint of the components of a piece not built yet.</summary>
    public Color furnColor = new(0.78f, 0.7f, 0.66f, 0.85f);

    /// <summary>The room covers, one child per room id with its picture "biack" and lock "lock".</summary>
    public GameObject? OldFurniture;

    /// <summary>The task award panel (its strip "award") and the furniture panel.</summary>
    public GameObject? MissionAward, ShowFurnitureUI;

    public const string RoomEffectPath = "Content/RoomEffect", BuffPrefix = "FurnituresBuff_", UnlockFlash = "EffectPref/Furniture/Furniture_Unlock_white";

    /// <summary>
    /// The components' pictures of a room: those of their names in its atlas (the atlas named by the room id). An
    /// open room whose atlas the home has not registered gets its own, and the house is built again when it has come.
    /// </summary>
    public static Func<string, Sprite?> RoomPictures(int roomId)
    {
        if (RoomViewBuilder.IsOpen(roomId)) return name => MapRoomArt.Picture(roomId, name, () => mcamera.AliveOrNull()?.BuildRooms());
        string atlas = SaveFormat.Num(roomId);
        return name => PlayPopups.Art(atlas, name);
    }

    /// <summary>Rebuilds the house as the rooms' styles stand; <paramref name="sceneId"/> is not used (the house is the first scene).</summary>
    public void CreateFurniture(int sceneId)
    {
        BuildRooms();
        GC.Collect();
    }

    /// <summary>The rebuild without its forced collection.</summary>
    public void BuildRooms()
    {
        foreach (var piece in FurnitureList ?? []) if (piece.IsAlive()) Destroy(piece);
        FurnitureList = new List<GameObject?>();
        var hub = DataBaseLoad.Hub;
        if (hub.MySceneData is not [var house, ..]) return;
        var skins = new Dictionary<int, RoomSkin>();
        for (int r = 1; r <= house.RoomList.Count; r++)
        {
            int style = house.RoomList[r - 1];
            string key = SaveFormat.Num(r) + "-" + SaveFormat.Num(style);
            var matches = hub.MyRoomSkinInfo.Where(s => s.num == key).ToList();
            if (matches.Count == 0) continue;
            skins[r] = matches[0];
            if (style > 1) foreach (var skin in matches) AddRoomSkinEffect(skin.id);
        }
        var built = DataLoader.player?.FurnitureGet ?? [];
        foreach (var row in hub.MyFurnitureData)
        {
            if (!skins.TryGetValue(row.roomid, out var roomSkin)) continue;
            var piece = BuildPiece(row);
            if (piece == null) break;
            bool have = built.Contains(row.Id);
            ChangeFurnitureZujianSkin(have || roomSkin.skinsort > 1 ? 1 : 0, piece);
            var ctrl = piece.GetComponent<FurnitureCtrl>()!;
            (ctrl.Furniture.id, ctrl.Furniture.JiajuGoldCost, ctrl.Furniture.SkinId) = (row.Id, row.JiajuGoldCost, have ? 1 : 0);
            FurnitureList.Add(piece);
        }
    }

    /// <summary>The room skin's effect under "Content/RoomEffect", once per id.</summary>
    private void AddRoomSkinEffect(int id)
    {
        if (Scrollview?.Transform.Find(RoomEffectPath) is not { } holder || holder.FindChild(BuffPrefix + SaveFormat.Num(id)) != null) return;
        Log.Info("FurnituresBuff");
        if (!FurnituresBuffEffect.TryGetValue(id, out var template) || !template.IsAlive())
        {
            Log.Error($"room skin {id}: no effect template; the room shows none");
            return;
        }
        var effect = GameObject.Instantiate(template, holder);
        effect.Name = BuffPrefix + SaveFormat.Num(id);
        effect.SetActive(true);
    }

    /// <summary>The piece of <paramref name="row"/> with its skin-1 components, their tap areas off; none without the templates.</summary>
    private GameObject? BuildPiece(Furniture row)
    {
        if (!Furniturepre.IsAlive() || !FurnitureZujianpre.IsAlive() || ExteriorwallParent == null) return null;
        var piece = GameObject.Instantiate(Furniturepre, ExteriorwallParent);
        piece.Name = row.Name;
        piece.SetActive(true);
        // The container stands at room 1's card; each piece is shifted onto its own room's card.
        var card = RoomViewBuilder.RoomAt(Math.Max(row.roomid, 1) - 1) - RoomViewBuilder.RoomAt(0);
        piece.Transform.LocalPosition = new Vector3(new Vector2(row.posx, row.posy) + card, 0);
        piece.Transform.LocalScale = Vector3.One;
        if (piece.GetComponent<Image>() is { } image) image.Enabled = true;
        foreach (var component in FurnitureRows.Components)
        {
            if (!FurnitureRows.IsOf(component, row.Id, 1)) continue;
            var part = GameObject.Instantiate(FurnitureZujianpre, piece.Transform);
            part.Name = component.Name;
            part.SetActive(true);
            if (part.RectTransform is { } rect) rect.SizeDelta = new Vector2(component.scalex, component.scaley);
            var (at, pieceAt) = FurnitureRows.Placement(row, component);
            part.Transform.LocalPosition = new Vector3(at, 0);
            if (pieceAt is { } moved) piece.Transform.LocalPosition = new Vector3(moved + card, 0);
            part.Transform.LocalScale = Vector3.One;
            if (part.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
        }
        return piece;
    }

    /// <summary>The look of skin <paramref name="s"/> on a piece's components: 0 before building, 1 built with effects, others that skin.</summary>
    public void ChangeFurnitureZujianSkin(int s, GameObject? piece)
    {
        int room = piece.IsAlive() && DataBaseLoad.Hub.MyFurnitureData.FirstOrDefault(f => f.Name == piece.Name) is { } row ? row.roomid : 0;
        FurnitureLooks.Dress(piece, s, RoomPictures(room), furnColor);
        // A component whose room art is not there (a closed room's) draws nothing rather than a blank block.
        foreach (var child in piece?.Transform.Children ?? [])
            if (child.GameObject.GetComponent<Image>() is { Sprite: null } blank && !FurnitureLooks.KeepsLook(child.GameObject)) blank.Enabled = false;
    }

    /// <summary>
    /// The piece named <paramref name="name"/> gets the built look and is recorded as built, with the white flash when it
    /// completes its region; the player is saved locally once. "-1" names no piece.
    /// </summary>
    public void ChangeFurnitureZujianSkin(int s, string name)
    {
        if (name != "-1")
        {
            var piece = Furn?.Transform.FindChild(name)?.GameObject ?? MainIcon?.FindChild("Exteriorwall")?.FindChild(name)?.GameObject;
            if (piece == null) Log.Error($"map: no furniture \"{name}\" in the room view; only the record changes");
            else ChangeFurnitureZujianSkin(1, piece);
            if (DataLoader.player is { } player)
            {
                foreach (var row in DataBaseLoad.Hub.MyFurnitureData)
                {
                    if (row.Name != name || player.FurnitureGet.Contains(row.Id)) continue;
                    player.FurnitureGet.Add(row.Id);
                    var region = DataLoader.MyRegionData.FirstOrDefault(g => g.furniturename.Contains(row.Id));
                    if (region != null && region.furniturename.All(player.FurnitureGet.Contains)) PlayUnlockFlash();
                }
                play.playerSave(player);
            }
        }
    }

    /// <summary>The region-complete flash under the top bar's parent, screen-sized, for 3 s.</summary>
    private void PlayUnlockFlash()
    {
        if (Top?.Transform.Parent is not { } parent || MapArt.Template(UnlockFlash, "ChangeFurnitureZujianSkin") is not { } template) return;
        var flash = GameObject.Instantiate(template, parent);
        flash.Transform.LocalPosition = Vector3.Zero;
        flash.Transform.LocalScale = new Vector3(16, 16, 1);
        flash.SetActive(true);
        Func.Destroy(3f, flash);
    }

    /// <summary>The components' tap areas off while the view zooms out.</summary>
    public void CloseFurnitureCollider()
    {
        foreach (var piece in FurnitureList ?? [])
            if (piece.IsAlive())
                foreach (var child in piece.Transform.Children)
                    if (child.GameObject.GetComponent<BoxCollider2D>() is { } box) box.Enabled = false;
    }

    /// <summary>After a zoom-in: the tap areas stay off; the map's room view takes no component taps.</summary>
    public void ShowFurnitureCollider() { }

    public void GotoRoom(int room) => _gestureScrollRect?.SetState(gestureScrollRectState.GSRS_ChangeToBig, room);

    /// <summary>The lock covers' pictures, rooms 9 and 10 excepted.</summary>
    public void BlackGroundAndLock()
    {
        foreach (var room in DataLoader.MyRoomData)
        {
            if (room.Id is 9 or 10) continue;
            string at = SaveFormat.Num(room.Id) + "/biack";
            MapArt.Bind(OldFurniture?.Transform, at, RoomViewAtlas, "LockBack", false, "OldFurniture");
            MapArt.Bind(OldFurniture?.Transform, at + "/lock", RoomViewAtlas, "Lock", false, "OldFurniture");
        }
    }

    public const string RoomViewAtlas = "MainScene3";

    /// <summary>The award strip's width for 2, 3 or 4 rewards; other counts leave it.</summary>
    public void SetAwardSize(int count)
    {
        if (MissionAward?.Transform.Find("award")?.GameObject.RectTransform is not { } strip) return;
        float? width = count switch { 2 => 466, 3 => 714, 4 => 962, _ => null };
        if (width is { } w) strip.SizeDelta = new Vector2(w, 245);
    }

    public void ShowFurnitrureUIClose() => ShowFurnitureUI.AliveOrNull()?.SetActive(false);

    public void AllSkinRoomUnlocked() { }

    public void CheckActivityAward() { }

    public void AchievementOpen() { }

    public void AchievementOpenAndClose() { }

    public void ChangeFurnitureSkin(int sceneId, int furnitureId, int skinId) { }
}
