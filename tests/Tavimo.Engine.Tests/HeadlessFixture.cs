using Tavimo.Engine;

namespace Tavimo.Engine.Tests;

/// <summary>A fresh headless engine per test, with an empty scene active.</summary>
public sealed class HeadlessEngine : IDisposable
{
    public HeadlessEngine(long seed = 1, int width = 1920, int height = 1080)
    {
        Font.Default = BoxFont.Instance;
        Font.RasterScale = 1f;
        Platform = new HeadlessPlatform(width, height);
        Host = new EngineHost(Platform, new EngineOptions { Seed = seed });
        Host.Scenes.Register("Empty", () => { });
        Host.Scenes.Switch("Empty");
    }

    public HeadlessPlatform Platform { get; }
    public EngineHost Host { get; }

    public void Frame(int n = 1) => Host.StepFrames(n, Platform.FixedDelta);

    public void Dispose() => Host.Dispose();
}

/// <summary>Serialises tests that touch process-wide engine state (the current engine, resources).</summary>
[CollectionDefinition("engine", DisableParallelization = true)]
public sealed class EngineCollection;
