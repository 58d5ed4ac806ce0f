using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The pictures of every room's furniture for the house plan. The home registers one room's atlas at a time; a
/// room whose atlas is not registered has its bundle loaded here once, off the main thread, and kept for the run.
/// </summary>
public static class MapRoomArt
{
    /// <summary>Each room asked for: its bundle, or none while it loads or after it failed.</summary>
    private static readonly Dictionary<int, ContentBundle?> Held = new();

    /// <summary>Counts the clearings; a load started before the last one is dropped when it comes.</summary>
    private static int _generation;

    /// <summary>
    /// The picture <paramref name="name"/> of room <paramref name="roomId"/>: from the registered atlas, else from the
    /// room's own bundle. None while that bundle loads; <paramref name="arrived"/> runs once it has.
    /// </summary>
    public static Sprite? Picture(int roomId, string name, Action? arrived)
    {
        string atlas = SaveFormat.Num(roomId);
        if (PlayPopups.Art(atlas, name) is { } registered) return registered;
        if (SpritePool.LoadGameObjct(atlas) != null) return null; // the registered atlas lacks it
        if (Held.TryGetValue(roomId, out var bundle))
            return bundle?.LoadTemplate(atlas)?.GetComponent<AtlasMap>()?.GetSpriteByName(name);
        Held[roomId] = null;
        int generation = _generation;
        var load = ContentBundle.LoadBuiltInAsync(AtlasBaker.Folder + "/room" + atlas);
        load.Completed += _ =>
        {
            if (generation != _generation)
            {
                load.Bundle?.Unload(false);
                return;
            }
            if (load.Bundle == null)
            {
                Log.Error($"map: the art of room {roomId} ({AtlasBaker.Folder}/room{atlas}) did not load; its furniture shows no pictures");
                return;
            }
            Held[roomId] = load.Bundle;
            arrived?.Invoke();
        };
        return null;
    }

    /// <summary>Forgets the bundles held (a fresh game in tests).</summary>
    public static void Clear()
    {
        foreach (var bundle in Held.Values) if (bundle.IsAlive()) bundle.Unload(false);
        Held.Clear();
        _generation++;
    }
}
