using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Makes the templates of the atlas bundles ("Tuji/tujipres", "Tuji/room1", …) from their manifests: one
/// template per atlas, named after it, holding an <see cref="AtlasMap"/> with one image child per sprite. Each
/// atlas is painted once per run, on worker threads (ahead of time when the bundle was prebaked); reloading its
/// bundle builds new templates over the same sprites.
/// </summary>
public static class AtlasBaker
{
    public const string Folder = "Tuji";

    /// <summary>The bake of each atlas by its manifest lines; read and written on the main thread.</summary>
    private static readonly Dictionary<string, AtlasBake> Bakes = new();

    /// <summary>Registers the template builder for every built-in bundle of the atlas folder.</summary>
    public static void RegisterBuiltIn()
    {
        var dir = Path.Combine(ContentPaths.Root, "Bundles", Folder);
        if (!Directory.Exists(dir)) return;
        foreach (var bundle in Directory.EnumerateDirectories(dir).Concat(Directory.EnumerateFiles(dir, "*.zip")))
            Register(Folder + "/" + Path.GetFileNameWithoutExtension(bundle));
    }

    public static void Register(string bundleName) => BundleTemplates.Register(bundleName, BuildTemplates);

    /// <summary>
    /// True when a template takes its atlas at its first look-up (a run whose frames go by the clock), so a scene
    /// waits only for the atlases it shows; otherwise each is taken as its template is built, the same frame in
    /// every run.
    /// </summary>
    public static bool TakesLate;

    /// <summary>True while one of the atlases <paramref name="names"/> started by <see cref="Prebake"/> is still being painted.</summary>
    public static bool Pending(IReadOnlySet<string> names) => Bakes.Values.Any(b => b.Bake.Pending && names.Contains(b.Name));

    /// <summary>True while any atlas of a bundle is still being painted.</summary>
    public static bool AnyPending => Bakes.Values.Any(b => b.Bake.Pending);

    /// <summary>
    /// Starts the painting of the bundle's atlases on worker threads, for a later <see cref="BuildTemplates"/>:
    /// those named in <paramref name="first"/> ahead of the others.
    /// </summary>
    public static void Prebake(ContentBundle bundle, IReadOnlySet<string> first)
    {
        if (Groups(bundle) is not { } groups) return;
        foreach (var group in groups.OrderBy(g => first.Contains(g.Key) ? 0 : 1)) BakeOf(group).Bake.Start();
    }

    /// <summary>The bundle's templates, in the order its manifest first names each atlas.</summary>
    public static IReadOnlyList<GameObject> BuildTemplates(ContentBundle bundle)
    {
        if (Groups(bundle) is not { } groups) return [];
        var bakes = groups.Select(BakeOf).ToList();
        // Those not under way yet go to the workers side by side; then each is taken in turn, or at its first look-up.
        foreach (var bake in bakes) bake.Bake.Start();
        var templates = new List<GameObject>(groups.Count);
        for (int i = 0; i < groups.Count; i++)
        {
            var bake = bakes[i];
            var map = new GameObject(groups[i].Key, ui: true).AddComponent<AtlasMap>();
            if (TakesLate) map.AddSpritesLater(() => bake.Take().Sprites);
            else foreach (var sprite in bake.Take().Sprites) map.AddSprite(sprite);
            templates.Add(map.GameObject);
        }
        return templates;
    }

    /// <summary>The bundle's sprites by atlas, in manifest order; null, logged, without a manifest.</summary>
    private static List<IGrouping<string, AtlasSprite>>? Groups(ContentBundle bundle)
    {
        var manifest = bundle.LoadText(AtlasManifest.Asset);
        if (manifest == null)
        {
            Log.Error($"Bundle '{bundle.Name}': no atlas {AtlasManifest.Asset}; it holds no atlas.");
            return null;
        }
        var sprites = AtlasManifest.Read(manifest.Text,
            (line, what) => Log.Error($"Bundle '{bundle.Name}' {AtlasManifest.Asset} line {line}: {what}; the sprite is left out."));
        return sprites.GroupBy(s => s.Atlas).ToList();
    }

    private static AtlasBake BakeOf(IGrouping<string, AtlasSprite> group)
    {
        var key = Key(group);
        if (!Bakes.TryGetValue(key, out var bake)) Bakes[key] = bake = new AtlasBake(group.Key, key, group.ToArray());
        return bake;
    }

    /// <summary>One atlas: its sprites painted side by side straight onto its pages; a sprite whose recipe throws stays clear.</summary>
    private sealed class AtlasBake
    {
        public readonly string Name;
        private readonly AtlasSprite[] _sprites;
        private readonly Exception?[] _failures;

        public readonly BackgroundBake<Atlas> Bake;

        public AtlasBake(string name, string key, AtlasSprite[] sprites)
        {
            (Name, _sprites, _failures) = (name, sprites, new Exception?[sprites.Length]);
            Bake = new BackgroundBake<Atlas>(() => AtlasCache.Current is { } cache ? cache.Get(name, key, Paint) : Paint());
        }

        private Atlas Paint()
        {
            var builder = new AtlasBuilder(Name) { Cached = false };
            for (int k = 0; k < _sprites.Length; k++)
            {
                int index = k;
                _failures[k] = null;
                builder.Add(_sprites[k].Sprite, _sprites[k].Width, _sprites[k].Height, canvas =>
                {
                    try { AtlasRecipes.Draw(canvas, _sprites[index]); }
                    catch (Exception e)
                    {
                        _failures[index] = e;
                        canvas.Clear();
                    }
                });
            }
            return builder.Bake();
        }

        /// <summary>The atlas; the failures of its painting are logged here, on the calling thread, which the log's listeners expect.</summary>
        public Atlas Take()
        {
            var atlas = Bake.Value;
            // A run by the clock reads the pages' pixels ahead on the workers; they are drawn soon after.
            if (TakesLate) foreach (var page in atlas.Pages) page.Prefetch();
            for (int k = 0; k < _sprites.Length; k++)
                if (_failures[k] is { } e)
                {
                    Log.Exception(e, $"painting sprite '{_sprites[k].Sprite}' of atlas '{_sprites[k].Atlas}'");
                    _failures[k] = null;
                }
            return atlas;
        }
    }

    /// <summary>An atlas is the same when every line of it is the same.</summary>
    private static string Key(IGrouping<string, AtlasSprite> atlas) =>
        atlas.Key + "\n" + string.Join("\n", atlas.Select(s => $"{s.Sprite}\t{s.Width}x{s.Height}\t{s.Recipe}\t{string.Join(",", s.Colours)}\t{s.Label}"));
}
