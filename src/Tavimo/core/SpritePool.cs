using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The registry of atlas templates: those of the atlas bundle, then those of the room bundles in the order they
/// were added. A template unloaded with its bundle stays listed but reads as gone and is skipped.
/// </summary>
public sealed class SpritePool : Behaviour
{
    /// <summary>The registered templates; null until the registry is first built.</summary>
    public static List<GameObject>? AltasPrefabs;

    /// <summary>The room bundle held now.</summary>
    public static ContentBundle? abroom;

    /// <summary>The room whose bundle is registered; -1 for none.</summary>
    public static int roomindex = -1;

    /// <summary>Builds the registry from every template of the atlas bundle, in the bundle's order; empty without one.</summary>
    public static void OnAwake() => AltasPrefabs = new List<GameObject>(DataBaseLoad.Hub.TujiAB?.LoadAllTemplates() ?? []);

    /// <summary>The first live template of that exact name, or null.</summary>
    public static GameObject? LoadGameObjct(string name)
    {
        if (AltasPrefabs == null) return null;
        foreach (var template in AltasPrefabs)
            if (template.IsAlive() && template.Name == name) return template;
        return null;
    }

    /// <summary>
    /// Registers the loaded bundle of room <paramref name="roomid"/>: the previous room bundle is unloaded with its
    /// templates; a next-room move also drops the last entry. Then the home goes on with the room.
    /// </summary>
    public static void AddRoom(ContentBundle room, bool is_nextroom, int roomid)
    {
        roomindex = roomid;
        if (abroom.IsAlive()) abroom.Unload(true);
        abroom = room;
        var templates = room.LoadAllTemplates();
        if (is_nextroom) RemoveRoom();
        (AltasPrefabs ??= new List<GameObject>()).AddRange(templates);
        if (is_nextroom) MainSceneCtrl._mainScene.AliveOrNull()?.StartGoNextRoom();
        else DataLoader.Data?.StartMapButtonDrawer();
    }

    /// <summary>Drops the last entry; with no entry (no atlas bundle, no room yet) nothing is dropped.</summary>
    public static void RemoveRoom()
    {
        var list = AltasPrefabs ??= new List<GameObject>();
        Log.Info("AltasPrefabs:" + list.Count);
        if (list.Count > 0) list.RemoveAt(list.Count - 1);
        Log.Info("AltasPrefabs:" + list.Count);
    }
}
