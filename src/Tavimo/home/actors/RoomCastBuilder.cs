using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The house's people in the plan of the map: the player's avatar (character-list entry 0), the eleven cast members
/// at their list places and the dog "MR", spread over the rooms under "NpcTra" (behind the lock covers), with the
/// rooms' walking ranges and floors and the spawn anchor "RoomPos" (one child per room, three points each).
/// </summary>
public static class RoomCastBuilder
{
    public const int HouseRooms = 5;
    public const string AvatarSkeleton = "LoginRole";

    /// <summary>The skeleton against the actor's scale (48 for a character, 28 for the dog).</summary>
    public const float CharacterBody = 3, PetBody = 4;

    /// <summary>Where each starts: room and offset from the room's middle.</summary>
    private static readonly Dictionary<string, (int Room, float X)> Homes = new()
    {
        ["ORL"] = (1, -420), ["MVT"] = (1, 120), ["TBR"] = (1, 560), ["MR"] = (1, -60),
        ["LNT"] = (2, -300), ["RVN"] = (2, 300), ["IDR"] = (3, -300), ["SLK"] = (3, 300),
        ["KS"] = (4, -300), ["DV"] = (4, 300), ["PNE"] = (5, -300), ["WS"] = (5, 300),
    };

    /// <summary>The skeletons of the house's people: the avatar's and the cast's.</summary>
    public static IEnumerable<string> Skeletons => CastTable.Members.Select(m => m.Key).Prepend(AvatarSkeleton);

    public static void Build(CameraMovement map)
    {
        if (map.MainIcon is not { } plan) return;
        for (int i = 0; i < HouseRooms; i++)
        {
            var at = RoomViewBuilder.RoomAt(i);
            float half = RoomViewBuilder.RoomSize.X / 2 - 140;
            map.RoomSize.Add(new Vector2(at.X - half, at.X + half));
            map.RoomMidPos.Add(new Vector2(at.X, at.Y - 400));
        }
        RoomActors.PrepareTalk(DataLoader.MyClassicallinesData);
        var holder = Ui.Rect("NpcTra", plan, Vector2.Zero, Vector2.Zero);
        if (map.OldFurniture != null) holder.SetSiblingIndex(map.OldFurniture.Transform.GetSiblingIndex());
        map.NpcTra = holder;
        DataLoader.RoomPos = SpawnPoints(holder, map);

        var avatar = Actor(holder, "Avatar", AvatarSkeleton, 1, -200, map, CameraMovement.CharacterScale, CharacterBody);
        avatar.Transform.Find(ActorLook.BodyName)!.GameObject.AddComponent<LoginAniCtrl>();
        map.NpcList.Add(avatar);
        foreach (var member in CastTable.Members)
        {
            var (room, x) = Homes[member.Key];
            if (member.Key == CastTable.PetKey)
            {
                var dog = Actor(holder, member.Key, member.Key, room, x, map, CameraMovement.PetScale, PetBody);
                dog.AddComponent<PetCtrl>().RoomPos = DataLoader.RoomPos;
                map.PetList.Add(dog);
                continue;
            }
            var figure = Actor(holder, member.Key, member.Key, room, x, map, CameraMovement.CharacterScale, CharacterBody);
            figure.AddComponent<RuleCtrl>().Name = member.Name;
            while (map.NpcList.Count <= member.Index) map.NpcList.Add(null);
            map.NpcList[member.Index] = figure;
        }
    }

    /// <summary>"RoomPos": child "r" for room r, with spawn points at a third and two thirds of its walking range.</summary>
    private static Transform SpawnPoints(Transform holder, CameraMovement map)
    {
        var anchor = Ui.Rect("RoomPos", holder, Vector2.Zero, Vector2.Zero);
        for (int r = 1; r <= HouseRooms; r++)
        {
            var room = Ui.Rect(SaveFormat.Num(r), anchor, Vector2.Zero, Vector2.Zero);
            var range = map.RoomSize[r - 1];
            float floor = map.RoomMidPos[r - 1].Y;
            for (int p = 0; p < 3; p++)
                Ui.Rect(SaveFormat.Num(p + 1), room, new Vector2(range.X + (range.Y - range.X) * (p + 1) / 4, floor), Vector2.Zero);
        }
        return anchor;
    }

    /// <summary>
    /// A room actor: the tap area on its root, child 0 the story mark, child 1 its floor shadow, child 2 "Body" with
    /// the skeleton, and the talk bubble "Back" (its first child holds the text), hidden.
    /// </summary>
    private static GameObject Actor(Transform holder, string key, string skeleton, int room, float x, CameraMovement map, Vector3 scale, float body)
    {
        var mid = map.RoomMidPos[room - 1];
        var root = Ui.Rect(key, holder, new Vector2(mid.X + x, mid.Y), new Vector2(1.8f * body, 2.9f * body));
        root.Pivot = new Vector2(0.5f, 0);
        root.LocalScale = scale;
        var go = root.GameObject;
        go.AddComponent<Image>().Color = new Color(1, 1, 1, 0);
        var mark = Ui.Image("Mark", root, UiArt.Get("mark_todo"), new Vector2(0, 3.1f * body), new Vector2(0.8f * body, 0.8f * body), anchor: Feet);
        mark.RaycastTarget = false;
        mark.GameObject.SetActive(false);
        var shadow = Ui.Image("Shadow", root, Shadow, Vector2.Zero, new Vector2(1.6f * body, 0.4f * body), new Color(0.35f, 0.25f, 0.2f, 0.28f), Feet);
        shadow.RaycastTarget = false;
        var bodyRect = Ui.Rect(ActorLook.BodyName, root, Vector2.Zero, Vector2.Zero, Feet);
        bodyRect.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(skeleton);
        var look = go.AddComponent<ActorLook>();
        look.BodyScale = body;
        look.Face(0);
        Bubble(root, body, scale.X);
        go.AddComponent<NpcTalkingCtrl>().roomId = room;
        return go;
    }

    /// <summary>Children stand on the actor's feet, the bottom middle of its tap area.</summary>
    private static readonly Vector2 Feet = new(0.5f, 0);

    private static Sprite? _shadow;
    private static Sprite Shadow => _shadow ??= SoftShapes.Ellipse(64, 20, Color.White, 100, "ActorShadow");

    /// <summary>The talk bubble above the head, sized in plan units.</summary>
    private static void Bubble(Transform root, float body, float scale)
    {
        var back = Ui.Rect("Back", root, new Vector2(0, 3.4f * body), Vector2.Zero, Feet);
        back.LocalScale = new Vector3(1 / scale, 1 / scale, 1);
        var box = Ui.Image("Bubble", back, UiArt.Get("panel"), new Vector2(0, 90), new Vector2(620, 190), new Color(1f, 0.99f, 0.96f));
        box.RaycastTarget = false;
        var text = Ui.Label("Text", box.Transform, "", 58, Vector2.Zero, new Vector2(590, 170), Palette.Ink);
        text.RaycastTarget = false;
        back.GameObject.SetActive(false);
    }
}
