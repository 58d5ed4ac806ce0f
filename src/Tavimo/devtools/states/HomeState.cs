using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home's section of `--state`: the room shown and whether it is an event room, the event coins (null without a
/// room event), the event tasks, the built furniture with their skins, the owned skins, each marker's state by the
/// child it shows, the furniture objects in list order with their components, the room's store keys and the task
/// panel, frame or unlock panel on screen; the dialogue open, the room the next-room panel offers (each null for
/// none) and each room's lock; after `--furnish`, how many tasks it furnished; the twelve collectable characters.
/// </summary>
public static class HomeState
{
    public static JsonNode? Json()
    {
        if (MainSceneCtrl._mainScene is not { } home || DataLoader.player is not { } p) return null;
        var markers = new JsonObject();
        foreach (var marker in home.FurnitureTriggerList)
            if (marker.IsAlive()) markers[marker.Name] = MarkerState(marker);
        var furniture = new JsonArray();
        foreach (var f in home.FurnitureList)
        {
            if (!f.IsAlive() || f.GetComponent<FurnitureCtrl>() is not { } ctrl) continue;
            furniture.Add(new JsonObject
            {
                ["name"] = f.Name,
                ["id"] = ctrl.Furniture.id,
                ["skin"] = ctrl.Furniture.SkinId,
                ["components"] = new JsonArray(f.Transform.Children.Where(c => c.GameObject.IsAlive()).Select(c => (JsonNode?)c.Name).ToArray()),
            });
        }
        var prefs = new JsonObject();
        foreach (var key in (string[])[MainSceneCtrl.RoomKey, "ISROOMFINISH", "FINISHROOMID", "xuanjue"]) prefs[key] = Prefs.GetInt(key, key == MainSceneCtrl.RoomKey ? -1 : 0);
        var section = new JsonObject
        {
            ["room"] = MainSceneCtrl.RoomID,
            ["actRoom"] = MainSceneCtrl.inActRoom,
            ["eventCoins"] = DataBaseLoad.Hub._act_room is { } room ? room.count : null,
            ["activityMission"] = Ints(p.ActivityMission),
            ["built"] = Ints(p.FurnitureGet),
            ["skins"] = Ints(p.FurnitureSkinConfig),
            ["owned"] = Ints(p.FurnitureSkinGet),
            ["markers"] = markers,
            ["furniture"] = furniture,
            ["prefs"] = prefs,
            ["panel"] = Panel(home),
            ["dialogue"] = home.OpenDialogue,
            ["nextRoom"] = home.OfferedRoom,
            ["locks"] = Locks(home),
        };
        if (FurnishRun.Wanted > 0) section["furnished"] = FurnishRun.Furnished;
        section["characters"] = Characters();
        return section;
    }

    /// <summary>The twelve collectable characters: locked, holding a gift, their mission's text and target.</summary>
    private static JsonArray Characters()
    {
        var list = new JsonArray();
        foreach (var q in DataLoader.MyQuenbyData)
            list.Add(new JsonObject { ["locked"] = q.Locked, ["gift"] = q.is_Gift, ["info"] = q.Mission_info, ["max"] = q.Mission_max });
        return list;
    }

    /// <summary>"open", "locked", "built" or "none", by the state child the marker shows.</summary>
    public static string MarkerState(GameObject marker) =>
        Shows(marker, "finish") ? "open" : Shows(marker, "lock") ? "locked" : Shows(marker, "change") ? "built" : "none";

    private static bool Shows(GameObject marker, string child) => marker.Transform.Find(child)?.GameObject.ActiveSelf == true;

    private static string? Panel(MainSceneCtrl home) =>
        home.jieSuoFurnitureSkinPanel is { ActiveSelf: true } ? "unlock"
        : home.MissionFlow?.kuang.IsAlive() == true ? "frame"
        : home.MissionFlow?.missionBack.IsAlive() == true ? "task"
        : null;

    private static JsonObject Locks(MainSceneCtrl home)
    {
        var locks = new JsonObject();
        foreach (var room in DataBaseLoad.Hub.MyRoomData) locks[SaveFormat.Num(room.Id)] = home.CheckRoomStyleLock(room.Id);
        return locks;
    }

    private static JsonArray Ints(List<int> list) => new(list.Select(i => (JsonNode?)i).ToArray());
}
