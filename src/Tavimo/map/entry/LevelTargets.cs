using Tavimo.Engine;

namespace Tavimo;

/// <summary>A level's targets as its map file names them: the count first, then kind and amount of each.</summary>
public static class LevelTargets
{
    /// <summary>The target list of map <paramref name="mapName"/> of the bundle of <paramref name="scene"/> (2 the bar, 3 the jigsaw, else the main line); empty, logged, when it cannot be read.</summary>
    public static List<int> Read(int scene, string mapName)
    {
        var hub = DataBaseLoad.Hub;
        var (bundle, name) = scene switch { 2 => (hub.jiubamapAB, "jiubamaps"), 3 => (hub.pintumapAB, "pintumaps"), _ => (hub.mapAB, "map") };
        try
        {
            var map = MapTokens.Load(bundle, name, mapName, null, -1);
            Resources.UnloadUnusedAssets();
            return [.. map.TargetFile(bundle).Ints()];
        }
        catch (LevelMapException e)
        {
            Log.Error($"level targets: {e.Message}; no targets show");
            return [];
        }
    }

    /// <summary>The (kind, amount) pairs of a target list: one to three, or none for a list that names another number or holds fewer.</summary>
    public static IReadOnlyList<(int Kind, int Amount)> Pairs(IReadOnlyList<int> info)
    {
        int n = info.Count > 0 ? info[0] : 0;
        if (n is < 1 or > 3 || info.Count < 1 + 2 * n) return [];
        return [.. Enumerable.Range(0, n).Select(i => (info[1 + 2 * i], info[2 + 2 * i]))];
    }
}
