using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The window's launch has the atlases painted in code made on the <see cref="BakeWorkers"/>, what the first
/// scene shows first in line, so the main thread finds them ready instead of painting them itself. An open-ended
/// run (or one timed with `--timings`) lets a scene that would show one still being painted wait on its loading
/// picture; a run of a fixed number of frames (screenshots, tests) takes them as its scenes are built instead, so
/// its frame N shows the same point of the game however fast the machine is. Headless runs start nothing: their
/// atlases are painted on first use and nothing waits. Window runs keep the painted atlases in the data folder's
/// <see cref="AtlasCache"/> (or the <see cref="SharedFolderSetting"/>'s), so a later launch of the same build reads
/// them instead of painting them again.
/// </summary>
public static class ArtPrebake
{
    /// <summary>What the loading screens and the start screen show.</summary>
    private static readonly BackgroundBake<Atlas>[] Screens = [UiArt.Prebake, LoadingPictures.Prebake];

    /// <summary>What the play scene shows.</summary>
    private static readonly BackgroundBake<Atlas>[] Play =
    [
        JewelArt.Prebake, .. BoardArt.Prebakes.Values, GuideArt.Prebake, SpecialEffectArt.Prebake,
        EffectArt.Prebake, TurnEffectArt.Prebake, PlayBackgrounds.Prebake,
    ];

    /// <summary>What the home and the map scene show besides the atlas bundles.</summary>
    private static readonly BackgroundBake<Atlas>[] Scenes = [HomeArt.Prebake, MapEffectArt.Prebake, ComicArt.Prebake];

    /// <summary>The atlases of the atlas bundle that the play scene shows.</summary>
    private static readonly HashSet<string> PlayAtlases = ["MainSceneUi", "Jewels", "PlaySceneUI", "XuanZhe", "MainScene3", "Jewels1", "Cells", "ChengJu"];

    private static readonly HashSet<string> NoneFirst = [];

    /// <summary>True when the run enters a level straight away, so the play scene's atlases go first.</summary>
    private static bool _entersLevel;

    /// <summary>True once a window run has started the bakes.</summary>
    private static bool _started;

    /// <summary>True when scenes wait for the bakes on their loading pictures.</summary>
    private static bool _waits;

    /// <summary>
    /// At launch, before the window opens: the start screen's atlases at once (its loading screen shows them in
    /// the first frame); a run that enters a level needs none for its first frame, so its bakes wait for it.
    /// </summary>
    public static void StartAtLaunch(LaunchOptions options)
    {
        _started = true;
        UseKeptAtlases();
        _waits = options.ClockFrames;
        _entersLevel = options.EntersLevel;
        AtlasBaker.TakesLate = _waits;
        if (!_entersLevel) StartScreens();
    }

    /// <summary>
    /// A headless run of the play harnesses (replay, auto-play, level report) paints nothing ahead either, but reads
    /// the atlases a window run (or an earlier headless run) of this build kept in the data folder, and keeps those
    /// it paints. The pixels are the same either way, so nothing a run prints changes.
    /// </summary>
    public static void UseKeptAtlases() =>
        AtlasCache.Current = new AtlasCache(SharedFolder ?? Path.Combine(Storage.DataDirectory, "atlases"), PaintingVersion);

    /// <summary>
    /// A folder of kept atlases that every run reads and keeps, headless scene runs too, so that processes side by
    /// side (the tests' games) share one painted set; unset, the data folder's, and headless scene runs keep none.
    /// </summary>
    public const string SharedFolderSetting = "TAVIMO_ATLAS_DIR";

    private static string? SharedFolder =>
        Environment.GetEnvironmentVariable(SharedFolderSetting) is { Length: > 0 } folder ? Path.GetFullPath(folder) : null;

    /// <summary>A headless scene run reads and keeps its atlases in the shared folder, when one is set; the cache's notes are logged each frame.</summary>
    public static void StartHeadless(EngineHost host)
    {
        if (SharedFolder == null) return;
        UseKeptAtlases();
        host.FrameEnded += AtlasCache.Current!.FlushLog;
    }

    /// <summary>
    /// Once the first frame is up (workers would otherwise slow the window's own start): the screens', the play
    /// scene's, the house's people, then, once the atlas bundle is loaded in the background, its atlases.
    /// </summary>
    public static void StartAfterFirstFrame(EngineHost host)
    {
        if (AtlasCache.Current is { } cache) host.FrameEnded += cache.FlushLog;
        void Begin()
        {
            host.FrameEnded -= Begin;
            StartScreens();
            foreach (var bake in Play) bake.Start();
            foreach (var bake in Scenes) bake.Start();
            // The house's people: their soft shapes are painted as their skeletons are read, which the map's build would do.
            BakeWorkers.Enqueue(() =>
            {
                foreach (var skeleton in RoomCastBuilder.Skeletons) SkeletonFiles.Load(skeleton);
            });
            var load = ContentBundle.LoadBuiltInAsync(DataBaseLoad.AtlasBundle);
            load.Completed += _ =>
            {
                if (load.Bundle is not { } bundle) return;
                AtlasBaker.Prebake(bundle, _entersLevel ? PlayAtlases : []);
                bundle.Unload(false);
            };
        }
        host.FrameEnded += Begin;
    }

    /// <summary>The builds of the painting code: the game's and the engine's.</summary>
    private static string PaintingVersion =>
        $"{typeof(ArtPrebake).Assembly.ManifestModule.ModuleVersionId} {typeof(AtlasBuilder).Assembly.ManifestModule.ModuleVersionId}";

    private static void StartScreens()
    {
        foreach (var bake in Screens) bake.Start();
        BakeWorkers.Enqueue(() => SkeletonFiles.Load(StartupScene.Role));
    }

    /// <summary>In a window run, starts the atlases of a loaded atlas bundle that are not under way yet.</summary>
    public static void StartBundle(ContentBundle? bundle)
    {
        if (_started && bundle != null) AtlasBaker.Prebake(bundle, PlayAtlases);
    }

    /// <summary>True while the play scene should wait: an atlas of the atlas bundle that it shows is still being painted.</summary>
    public static bool BundlePending => _waits && AtlasBaker.Pending(PlayAtlases);

    /// <summary>True while the play scene should wait: one of its atlases (or its loading screen's) is still being painted.</summary>
    public static bool PlayPending => _waits && (Screens.Any(b => b.Pending) || Play.Any(b => b.Pending));

    /// <summary>
    /// True while the home or the map scene should wait on its loading picture: an atlas of a bundle, or one the
    /// scenes show, is still being painted.
    /// </summary>
    public static bool ScenesPending => _waits && (AtlasBaker.AnyPending || Screens.Any(b => b.Pending) || Scenes.Any(b => b.Pending));

    /// <summary>In a run that waits, the atlases of a loaded bundle started now, so that <see cref="ScenesPending"/> covers them.</summary>
    public static void StartRoom(ContentBundle bundle)
    {
        if (_waits) AtlasBaker.Prebake(bundle, NoneFirst);
    }

    /// <summary>True while the loading picture is still being painted, in a run that waits for it.</summary>
    public static bool PicturesPending => _waits && LoadingPictures.Prebake.Pending;

    /// <summary>True when a scene about to build something heavy first lets its loading picture reach the screen.</summary>
    public static bool ShowsLoading => _waits;
}
