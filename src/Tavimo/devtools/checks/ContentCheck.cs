using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The content authors' check (`--check-content`): reads every level map of the three map bundles with the
/// game's own reader, every "Map" row's map, the configuration tables of the start-up and of the home hub, the
/// match templates and every board effect template the effect factory loads by name, headless. Prints one
/// "bundle/asset: token k: reason" line per fault and returns 1, or "OK" with the counts and returns 0. An empty
/// "Map" is a fault: no level could be entered. A missing installed bundle is one "Maps/map: bundle: missing" line
/// each, and nothing else is checked.
/// </summary>
public static class ContentCheck
{
    private static readonly (string name, string kind)[] MapBundles = [("map", "main"), ("jiubamaps", "bar-event"), ("pintumaps", "jigsaw")];

    public static int Run(TextWriter output)
    {
        var missing = InstalledBundles.All.Select(b => b.Target)
            .Where(t => Path.Combine(ContentPaths.Root, "Bundles", t) is var path && !File.Exists(path) && !Directory.Exists(path)).ToList();
        foreach (var target in missing) output.WriteLine(target + ": bundle: missing");
        if (missing.Count > 0) return 1;
        var faults = new List<string>();
        var logged = new List<string>();
        void Listen(string condition, string stack, LogType type)
        {
            if (type is LogType.Error or LogType.Exception) logged.Add(condition);
        }
        var (quietOutput, bar, pintu) = (Log.Output, GameController.is_Bar, GameController.is_Pintu);
        Log.Output = null;
        Log.MessageReceived += Listen;
        try
        {
            using var host = new EngineHost(new HeadlessPlatform(320, 180), new EngineOptions());
            BoardContent.Register();
            HomeEffects.Register();
            host.Scenes.Register("Check", () => new GameObject("Cinematic").AddComponent<Cinematic>());
            host.Scenes.LoadNow("Check");

            LoadBundles(host);
            faults.AddRange(logged);
            logged.Clear();
            if (File.Exists(VersionWriter.ShippedPath(ContentPaths.Root)) && !VersionWriter.IsCurrent(ContentPaths.Root))
                faults.Add("Resources/VersionXml: does not name the bundles' current MD5s; run --write-version");

            var hub = new DataBaseLoad();
            if (hub.LoadConfigurationTables() != null) faults.Add("configuration/" + hub.LoadError!.Message);
            var home = new DataLoader();
            home.LoadTables();
            if (home.LoadError != null) faults.Add("configuration/" + home.LoadError.Message);
            faults.AddRange(BoosterOfferFaults());
            if (hub.LoadError == null) faults.AddRange(HomeContentCheck.Faults(bundle => AtlasManifestOf(host, bundle)));
            var levels = new List<Plat>();
            try
            {
                levels = new PlatUtils().MapLoad();
                if (levels.Count == 0) faults.Add("configuration/table Map: no levels, so no level can be entered");
            }
            catch (TableError e) { faults.Add("configuration/" + e.Message); }
            logged.Clear();

            var counts = new List<string>();
            foreach (var (name, kind) in MapBundles)
            {
                var bundle = name switch { "map" => DataBaseLoad.Hub.mapAB, "jiubamaps" => DataBaseLoad.Hub.jiubamapAB, _ => DataBaseLoad.Hub.pintumapAB };
                if (bundle == null) continue;
                GameController.is_Bar = name == "jiubamaps";
                GameController.is_Pintu = name == "pintumaps";
                var maps = bundle.AssetNames.Where(IsLevelName).ToList();
                if (name == "map")
                    for (int i = 0; i < levels.Count; i++)
                        if (!bundle.Contains(levels[i].Name)) faults.Add($"map/{levels[i].Name}: no such level map (\"Map\" line {i + 1})");
                foreach (var map in maps)
                {
                    host.Scenes.LoadNow("Check");
                    var grid = PlayStandInScene.BuildBoard();
                    try { grid.MapReader(map); }
                    catch (LevelMapException e) { faults.Add(e.Message); }
                    faults.AddRange(logged.Select(m => $"{name}/{map}: {m}"));
                    if (name == "map" && GuideFault(map) is { } guide) faults.Add(guide);
                    logged.Clear();
                }
                counts.Add($"{maps.Count} {kind} level{(maps.Count == 1 ? "" : "s")}");
            }

            counts.Add($"{DataBaseLoad.Hub.MyFurnitureData.Count} furniture");
            int guideTexts = CheckGuideTexts(faults);
            counts.Add($"{guideTexts} guide texts");

            var templates = new DataLoader().loadTemp();
            faults.AddRange(logged);
            counts.Add($"{templates.Count} templates");

            // A table both hubs read reports once.
            faults = faults.Distinct().ToList();
            faults.AddRange(EffectTemplateFaults(out int effects));
            counts.Add($"{effects} effect templates");
            faults.AddRange(MapBindingFaults(host, out int bindings));
            counts.Add($"{bindings} map pictures");

            foreach (var fault in faults) output.WriteLine(fault);
            if (faults.Count > 0) return 1;
            output.WriteLine("OK: " + string.Join(", ", counts));
            return 0;
        }
        finally
        {
            Log.MessageReceived -= Listen;
            (Log.Output, GameController.is_Bar, GameController.is_Pintu) = (quietOutput, bar, pintu);
        }
    }

    /// <summary>Loads the configuration bundle and the three map bundles into the hub on <paramref name="host"/>, whose scene holds a <see cref="Cinematic"/>.</summary>
    internal static void LoadBundles(EngineHost host)
    {
        var configuration = ContentBundle.LoadBuiltInAsync("Configuration/configuration");
        Drive(host, () => configuration.IsDone);
        DataBaseLoad.Hub.configurationAB = configuration.Bundle;
        var loader = new GameObject("Loader").AddComponent<Cinematic>();
        var bundles = loader.StartRoutine(DataBaseLoad.LoadMapBundles());
        Drive(host, () => !bundles.IsRunning);
    }

    /// <summary>The sprites of the built-in atlas bundle "Tuji/<paramref name="bundle"/>"; none when it has no manifest.</summary>
    private static IReadOnlyList<AtlasSprite>? AtlasManifestOf(EngineHost host, string bundle)
    {
        var load = ContentBundle.LoadBuiltInAsync(AtlasBaker.Folder + "/" + bundle);
        Drive(host, () => load.IsDone);
        var text = load.Bundle?.LoadText(AtlasManifest.Asset)?.Text;
        load.Bundle?.Unload(true);
        return text == null ? null : AtlasManifest.Read(text, (_, _) => { });
    }

    /// <summary>The stores need one sellable "DaoJuGouMai" row each for "play" 1 to 3 and "map" 1 to 4.</summary>
    private static IEnumerable<string> BoosterOfferFaults()
    {
        foreach (var (scene, kinds) in new[] { ("play", 3), ("map", 4) })
            for (int type = 1; type <= kinds; type++)
            {
                var rows = DataBaseLoad.Hub.MyDaoJuGouMaiData.Where(r => r.Scene == scene && r.Type == type).ToList();
                if (rows.Count != 1) yield return $"configuration/DaoJuGouMai: {rows.Count} rows for {scene} {type}, the store needs exactly one";
                else if (!StoreOffers.Sound(rows[0])) yield return $"configuration/DaoJuGouMai: {scene} {type} has a price below 0 or a quantity below 1";
            }
    }

    /// <summary>One "effects/path: no such template" line per effect template the factory loads that does not resolve.</summary>
    public static List<string> EffectTemplateFaults(out int checkedCount)
    {
        var paths = EffectSpawner.TemplatePaths().Concat(EffectTemplates.SceneSetPaths()).ToList();
        checkedCount = paths.Count;
        return paths.Where(path => Resources.Load<GameObject>(path) == null).Select(path => $"effects/{path}: no such template").ToList();
    }

    /// <summary>
    /// One "map/...: ..." line per picture the map scene or its sprite binding names that the atlas manifest does not
    /// paint, and per path the binding sets that its template lacks.
    /// </summary>
    private static List<string> MapBindingFaults(EngineHost host, out int checkedCount)
    {
        var load = ContentBundle.LoadBuiltInAsync(DataBaseLoad.AtlasBundle);
        Drive(host, () => load.IsDone);
        var painted = new HashSet<(string, string)>();
        if (load.Bundle?.LoadText(AtlasManifest.Asset) is { } manifest)
            foreach (var sprite in AtlasManifest.Read(manifest.Text, (_, _) => { })) painted.Add((sprite.Atlas, sprite.Sprite));
        load.Bundle?.Unload(true);
        MapTemplates.Register();
        host.Scenes.Register(MapSceneBuilder.SceneName, MapSceneBuilder.Build);
        host.Scenes.LoadNow(MapSceneBuilder.SceneName);
        var scene = GameObject.Find("MapSetup")?.GetComponent<MapSetup>()?.Dress?.Names.Select(n => (n.Atlas, n.Sprite, Group: "MapScene")) ?? [];
        var road = MapRoad.Pictures.Select(p => (Atlas: MapArt.DefaultAtlas, Sprite: p, Group: "MapScene/Road"));
        var named = MapSprites.AllSprites().Concat(EntrySprites.AllSprites()).Concat(scene).Concat(road).Distinct().ToList();
        var faults = named.Where(n => !painted.Contains((n.Atlas, n.Sprite)))
            .Select(n => $"map/{n.Group}: atlas \"{n.Atlas}\" paints no sprite \"{n.Sprite}\"").ToList();
        foreach (var (template, path) in MapSprites.TemplatePaths().Distinct())
        {
            var root = Resources.Load<GameObject>(template);
            if (root == null) faults.Add($"map/{template}: no such template");
            else if (path.Length > 0 && root.Transform.Find(path) == null) faults.Add($"map/{template}: no object \"{path}\" to bind");
        }
        host.Scenes.LoadNow("Check");
        checkedCount = named.Count;
        return faults.Distinct().ToList();
    }

    /// <summary>A main level whose scripted swaps do not fit its guide: swaps on a level without one, or fewer swaps than the guide shows.</summary>
    private static string? GuideFault(string map)
    {
        if (GameController.action is not { } gc) return null;
        int cells = gc.is_limit != 0 ? gc.LimitList.Count : 0;
        int? steps = PlayGuideCtrl.SwapSteps(int.Parse(map, System.Globalization.CultureInfo.InvariantCulture));
        if (steps == null) return cells > 0 ? $"map/{map}: scripted swaps on a level without a guide" : null;
        return cells < 2 * steps ? $"map/{map}: the guide shows {steps} scripted swaps, the level lists {cells} cells" : null;
    }

    /// <summary>Reads every guide text file ("Map_", "Prop_", "Scene_" and a number) of the configuration bundle; each one that cannot be read is a fault.</summary>
    private static int CheckGuideTexts(List<string> faults)
    {
        int count = 0;
        foreach (var asset in DataBaseLoad.Hub.configurationAB?.AssetNames ?? [])
            foreach (var prefix in (ReadOnlySpan<string>)[GuideTips.MapPrefix, GuideTips.PropPrefix, GuideTips.ScenePrefix])
            {
                if (!asset.StartsWith(prefix, StringComparison.Ordinal) || !int.TryParse(asset.AsSpan(prefix.Length), out int number)) continue;
                count++;
                try { GuideTips.Load<MapGuide>(prefix, number); }
                catch (TableError e) { faults.Add("configuration/" + e.Message); }
            }
        return count;
    }

    /// <summary>A main map's name: a level number.</summary>
    internal static bool IsLevelName(string asset) => asset.Length > 0 && asset[0] != '0' && asset.All(char.IsAsciiDigit);

    private static void Drive(EngineHost host, Func<bool> done)
    {
        for (int frames = 0; !done() && frames < 10_000; frames++)
        {
            Thread.Sleep(1);
            host.Step(1 / 60f);
        }
    }
}
