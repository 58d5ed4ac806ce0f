using Tavimo.Engine;

namespace Tavimo;

/// <summary>Starts the engine on a window or headless, registers the scenes and runs the first one.</summary>
public static class Launcher
{
    /// <summary>The scene every run begins with.</summary>
    public const string FirstScene = "LoadingScene";

    /// <summary>A headless play harness, on the atlases kept in the data folder; the cache's notes are logged after it.</summary>
    private static int WithKeptAtlases(Func<int> run)
    {
        ArtPrebake.UseKeptAtlases();
        try { return run(); }
        finally { AtlasCache.Current?.FlushLog(); }
    }

    public static int Run(LaunchOptions options)
    {
        if (options.DumpTable is [var asset, var file]) return TableDump.Run(asset, file, Console.Out, Console.Error);
        if (options.CheckContent) return ContentCheck.Run(Console.Out);
        if (options.WriteVersion)
        {
            if (VersionWriter.SourceContentRoot() is { } source) return VersionWriter.WriteShipped(source, Console.Out);
            Console.Error.WriteLine("--write-version runs inside the source tree (no Tavimo.sln above the working directory)");
            return 1;
        }
        if (options.Replay is { } replay)
        {
            Fonts.LoadDefault();
            return WithKeptAtlases(() => Replay.Run(replay, options.Seed ?? 1, options.Swaps, options.Moves, Console.Out, Console.Error, options.Timings ? Console.Error : null));
        }
        if (options.AutoPlay is { } auto)
        {
            Fonts.LoadDefault();
            long[] seeds = options.Seeds is { } k ? [.. Enumerable.Range(1, k).Select(n => (long)n)] : [options.Seed ?? 1];
            return WithKeptAtlases(() => AutoPlay.Run(auto, options.Bundle, seeds, Console.Out));
        }
        if (options.LevelReport)
        {
            Fonts.LoadDefault();
            return WithKeptAtlases(() => LevelReport.Run(LevelReport.AuthoredLevels(), options.Seeds ?? 3, options.Jobs, Console.Out));
        }
        Storage.Install();
        if (options.Gallery is { } gallery && options.GalleryState == null) return GalleryRun.Run(gallery, options.Online, options.Headless, options.Width, options.Height, Console.Out, options.RealInput);
        if (options.AiStats is var (firstMap, lastMap))
        {
            // The harness plays on a store of its own, so the player's save is never touched.
            Prefs.Store = new MemoryKeyValueStore();
            AIGame.Placed = new AIGame.Placement(firstMap, lastMap, options.Runs, options.Discard, Statistics: true);
        }
        // A bad TAVIMO_NETWORK setting is reported at start, not first when something asks.
        _ = Device.Reachability;
        bool content = ContentMissingScene.ContentFound();
        // The frame report enters every level as a new player, on a store of its own too.
        List<FrameReport.Stop>? stops = null;
        if (content && options.FrameReport)
        {
            Prefs.Store = new MemoryKeyValueStore();
            stops = FrameReport.Stops(options.BundleSwitch);
        }
        // The window's first scenes find their atlases painted, or being painted, on worker threads, and their code
        // compiled ahead.
        if (content && !options.Headless)
        {
            CompileAhead.AtLaunch(options.EntersLevel);
            ArtPrebake.StartAtLaunch(options);
        }
        // The stores open on a worker while the window starts, before the first frame rather than in the middle of
        // a scene's start (a new data folder's files are made and synced then); a use on this thread meanwhile waits for them.
        var store = options.Headless ? Task.CompletedTask : Task.Run(() => (Prefs.Store, Secrets.Store));
        if (content) Fonts.LoadDefault();
        IPlatform platform;
        try
        {
            platform = options.Headless ? new HeadlessPlatform(options.Width, options.Height) : new RaylibPlatform(options.Width, options.Height) { WholeFrames = options.WholeFrames };
            using var host = new EngineHost(platform, new EngineOptions { Seed = options.Seed, Clock = options.Clock is { } start ? new FrameClock(start) : null });
            if (content)
            {
                GameScenes.Register(host.Scenes);
                if (options.Headless) ArtPrebake.StartHeadless(host);
                else ArtPrebake.StartAfterFirstFrame(host);
            }
            else host.Scenes.Register(ContentMissingScene.Name, ContentMissingScene.Build);
            if (options.Level is { } level) (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (level, options.Bundle);
            if (options.AiStats is var (from, _)) (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (from, "map");
            (BoosterDevSwitches.Unlock, BoosterDevSwitches.GrantRow) = (options.Unlock, options.GrantRow);
            DemoMove.Type = options.DemoMove;
            RewardRowSwitch.Row = options.RewardRow ?? 0;
            EventPageSwitch.Page = options.EventPage;
            EventsFile.Path = options.Events;
            DemoSwaps.Swaps = options.Swaps;
            (RequestRunner.Calls, RequestRunner.Headless) = (options.Requests, options.Headless);
            (StateDump.UiPaths, StateDump.State) = (options.UiState, options.State);
            if (StateDump.State || options.LayoutDump != null)
            {
                RewardState.Attach();
                AdState.Attach();
            }
            // A level is entered through the level entry, which loads the play scene with it.
            var first = !content ? ContentMissingScene.Name
                : (options.Level != null || options.AiStats != null) && options.Scene is null or "PlayScene" ? LevelEntryStandIn.SceneName : options.Scene ?? FirstScene;
            if (!host.Scenes.Has(first))
            {
                Console.Error.WriteLine("unknown scene " + first);
                return 2;
            }
            store.Wait();
            // The shell's receiver outlives every scene, whichever comes first. Either shell switch is developer mode.
            if (options.ShellScript is { } script) VandrelSDkCtrl.Attach(ShellScript.Load(script));
            EventObj.DeveloperMode = options.ShellScript != null || options.DevShell;
            if (content && EventObj.Ensure() is var receiver && options.DevShell) receiver.GameObject.AddComponent<DevShellOverlay>();
            if (content)
            {
                RequestRunner.Attach();
                RewardRowSwitch.Attach();
                EventPageSwitch.Attach();
            }
            if (options.Taps is { } taps) Taps.Attach(host, taps);
            if (options.LayoutDump is { } layout) LayoutDump.Attach(host, layout);
            if (options.Furnish > 0) FurnishRun.Attach(host, options.Furnish);
            if (options.Story is { } story) StoryRun.Attach(host, story, options.StoryEnd);
            if (stops != null) return FrameReport.Run(host, stops, options.Frames > 0 ? options.Frames : FrameReport.Frames, Console.Out);
            host.Scenes.LoadNow(first);
            if (options.GalleryState is { } state) return GalleryWalk.Run(host, GalleryStates.Named(state)!, options.Online, Path.GetFullPath(options.Gallery!), options.RealInput);
            RunFrames(host, options);
            if (StateDump.Wanted && options.Requests == null) Console.Out.WriteLine(StateDump.Json());
            AnalyticsWriter.Shared.Flush(TimeSpan.FromSeconds(2));
            if (!content || StoryRun.Failed) return 1;
            return options.Requests != null && options.Headless ? RequestRunner.ExitCode : 0;
        }
        catch (InvalidOperationException e) when (!options.Headless)
        {
            Console.Error.WriteLine(e.Message);
            return 1;
        }
    }

    private const float CountedFrameDelta = 1f / 60;

    /// <summary>How long a counted frame waits for the loads under way.</summary>
    private static readonly TimeSpan LoadLimit = TimeSpan.FromSeconds(30);

    private static void RunFrames(EngineHost host, LaunchOptions options)
    {
        var timings = options.Timings ? new Timings(options.Frames) : null;
        for (int i = 0; (options.Frames < 0 || i < options.Frames) && !host.QuitRequested; i++)
        {
            if (options.ScreenshotPath != null && i == options.Frames - 1) Engine.ScreenCapture.Capture(options.ScreenshotPath);
            // A counted run advances game time by a fixed 1/60 s a frame and lets the loads under way end first, so
            // frame N shows the same moment on a loaded machine as on an idle one; an open-ended or timed run goes
            // by the clock.
            float dt = host.Platform.FrameDelta();
            if (options.Frames >= 0 && timings == null)
            {
                dt = CountedFrameDelta;
                if (!BackgroundWork.WaitIdle(LoadLimit)) Log.Warning($"frame {i + 1}: a load still runs after {LoadLimit.TotalSeconds} s");
            }
            if (timings != null) timings.Step(host, dt);
            else host.Step(dt);
        }
        timings?.Print(Console.Error);
    }
}
