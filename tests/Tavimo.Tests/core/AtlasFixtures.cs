using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>Small atlas bundles baked from manifest lines, and the registry's statics put back to a fresh run.</summary>
internal static class AtlasFixtures
{
    /// <summary>A bundle named <paramref name="name"/> whose manifest holds one small sprite per (atlas, sprite).</summary>
    public static ContentBundle Bundle(string name, params (string Atlas, string Sprite)[] sprites)
    {
        AtlasBaker.Register(name);
        var manifest = string.Concat(sprites.Select(s => $"{s.Atlas}\t{s.Sprite}\t64x64\tpanel\t-\t-\n"));
        return new MemoryBundle(name, new Dictionary<string, string> { [AtlasManifest.Asset] = manifest });
    }

    /// <summary>No atlas bundle, no registry and no room, as at the start of a run.</summary>
    public static void Reset()
    {
        DataBaseLoad.Hub.TujiAB = null;
        SpritePool.AltasPrefabs = null;
        SpritePool.abroom = null;
        SpritePool.roomindex = -1;
    }

    public static Sprite? Sprite(string atlas, string sprite) =>
        SpritePool.LoadGameObjct(atlas)?.GetComponent<AtlasMap>()?.GetSpriteByName(sprite);
}
