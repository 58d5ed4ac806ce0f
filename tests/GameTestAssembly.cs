using System.Runtime.CompilerServices;

// The game keeps its state in static hubs, so tests run one at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]
// So CI can run an assembly's tests in shards, side by side as processes of their own.
[assembly: TestFramework("Tavimo.Tests.ShardedTestFramework", "Tavimo.TestSupport")]

namespace Tavimo.Tests;

/// <summary>Tests that use the engine or the game's static hubs run one at a time.</summary>
[CollectionDefinition("game", DisableParallelization = true)]
public sealed class GameCollection;

internal static class TestAssemblyStart
{
    /// <summary>Nothing a test installs reaches the player's data folder.</summary>
    [ModuleInitializer]
    internal static void Start() => TestDataFolder.Use();
}
