using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Makes the templates of the atlas bundles ("Tuji/tujipres", "Tuji/room1", …) from their manifests: one
/// template per atlas, named after it, holding an <see cref="AtlasMap"/> with one image child per sprite. Each
/// atlas is painted once per run; reloading its bundle builds new templates over the same sprites.
/// </summary>
public static class AtlasBaker
{
    public const string Folder = "Tuji";

    private static readonly Dictionary<string, Atlas> Baked = new();

    /// <summary>Registers the template builder for every built-in bundle of the atlas folder.</summary>
    public static void RegisterBuiltIn()
    {
        var dir = Path.Combine(ContentPaths.Root, "Bundles", Folder);
        if (!Directory.Exists(dir)) return;
        foreach (var bundle in Directory.EnumerateDirectories(dir).Concat(Directory.EnumerateFiles(dir, "*.zip")))
            Register(Folder + "/" + Path.GetFileNameWithoutExtension(bundle));
    }

    public static void Register(string bundleName) => BundleTemplates.Register(bundleName, BuildTemplates);

    /// <summary>The bundle's templates, in the order its manifest first names each atlas.</summary>
    public static IReadOnlyList<GameObject> BuildTemplates(ContentBundle bundle)
    {
        var manifest = bundle.LoadText(AtlasManifest.Asset);
        if (manifest == null)
        {
            Log.Error($"Bundle '{bundle.Name}': no atlas {AtlasManifest.Asset}; it holds no atlas.");
            return [];
        }
        var sprites = AtlasManifest.Read(manifest.Text,
            (line, what) => Log.Error($"Bundle '{bundle.Name}' {AtlasManifest.Asset} line {line}: {what}; the sprite is left out."));
        var groups = sprites.GroupBy(s => s.Atlas).ToList();
        var atlases = Bake(groups);
        var templates = new List<GameObject>(groups.Count);
        for (int i = 0; i < groups.Count; i++)
        {
            var template = new GameObject(groups[i].Key, ui: true);
            var map = template.AddComponent<AtlasMap>();
            foreach (var sprite in atlases[i].Sprites) map.AddSprite(sprite);
            templates.Add(template);
        }
        return templates;
    }

    /// <summary>The atlas of each group; the sprites of those not made yet are painted side by side, then packed.</summary>
    private static Atlas[] Bake(List<IGrouping<string, AtlasSprite>> groups)
    {
        var keys = groups.Select(Key).ToArray();
        var atlases = new Atlas[groups.Count];
        var missing = new List<int>();
        for (int i = 0; i < groups.Count; i++)
        {
            if (Baked.TryGetValue(keys[i], out var atlas) && !atlas.IsDestroyed) atlases[i] = atlas;
            else missing.Add(i);
        }
        var sprites = missing.SelectMany(i => groups[i]).ToArray();
        var painted = new PixelCanvas[sprites.Length];
        var failures = new Exception?[sprites.Length];
        Parallel.For(0, sprites.Length, k =>
        {
            painted[k] = new PixelCanvas(sprites[k].Width, sprites[k].Height);
            try { AtlasRecipes.Draw(painted[k], sprites[k]); }
            catch (Exception e)
            {
                failures[k] = e;
                painted[k].Clear();
            }
        });
        // Logged here, on the calling thread, which the log's listeners expect.
        for (int k = 0; k < sprites.Length; k++)
            if (failures[k] is { } e) Log.Exception(e, $"painting sprite '{sprites[k].Sprite}' of atlas '{sprites[k].Atlas}'");
        int next = 0;
        foreach (int i in missing)
        {
            var builder = new AtlasBuilder(groups[i].Key);
            foreach (var sprite in groups[i])
            {
                var picture = painted[next++];
                builder.Add(sprite.Sprite, sprite.Width, sprite.Height, c => c.DrawCanvas(picture));
            }
            atlases[i] = Baked[keys[i]] = builder.Bake();
        }
        return atlases;
    }

    /// <summary>An atlas is the same when every line of it is the same.</summary>
    private static string Key(IGrouping<string, AtlasSprite> atlas) =>
        atlas.Key + "\n" + string.Join("\n", atlas.Select(s => $"{s.Sprite}\t{s.Width}x{s.Height}\t{s.Recipe}\t{string.Join(",", s.Colours)}\t{s.Label}"));
}
