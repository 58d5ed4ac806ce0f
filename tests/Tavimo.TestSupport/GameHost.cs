using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>A fresh headless engine with a scene holding a <see cref="Cinematic"/>, and the timer service emptied.</summary>
public sealed class GameHost : IDisposable
{
    public GameHost(long seed = 1, int width = 1920, int height = 1080, IClock? clock = null, IRandomSource? random = null)
    {
        TimeMgr.RemoveAll();
        TimeMgr.RemoveTimers.Clear();
        DataBaseLoad.Reset();
        Profile.Protocal.Reset();
        CsjAdsHelper.Reset();
        GameInit.e1 = GameInit.e2 = GameInit.e3 = "0";
        Platform = new HeadlessPlatform(width, height);
        Host = new EngineHost(Platform, new EngineOptions { Seed = seed, Clock = clock, Random = random });
        Host.Scenes.Register("Test", () => Cinematic = new GameObject("Cinematic").AddComponent<Cinematic>());
        Host.Scenes.LoadNow("Test");
    }

    public HeadlessPlatform Platform { get; }
    public EngineHost Host { get; }

    /// <summary>The test scene's timer driver; it also runs a test's coroutines, so no second driver speeds the timers up.</summary>
    public Cinematic Cinematic { get; private set; } = null!;

    /// <summary>Builds a scene of the game in place of the test scene, so the scene's own timer driver is the only one.</summary>
    public void Enter(string scene, Action build)
    {
        Host.Scenes.Register(scene, build);
        Host.Scenes.LoadNow(scene);
    }

    public void Frame(int n = 1) => Host.StepFrames(n, Platform.FixedDelta);

    public void Frame(int n, float dt) => Host.StepFrames(n, dt);

    public void Dispose()
    {
        Host.Dispose();
        TimeMgr.RemoveAll();
        TimeMgr.RemoveTimers.Clear();
        // The test's stand-in atlases, and its home hub with its flags, would otherwise be the next test's.
        (SpritePool.AltasPrefabs, SpritePool.abroom, SpritePool.roomindex) = (null, null, -1);
        DataLoader.Data = null;
    }
}
