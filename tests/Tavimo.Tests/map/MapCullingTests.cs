using Tavimo.Engine;

namespace Tavimo.Tests.map;

/// <summary>The map's frame build at rest: what it calls does not grow with the levels opened.</summary>
[Collection("game")]
public class MapCullingTests
{
    /// <summary>The drawables one frame build calls, the map entered as `--scene MapScene --unlock N` enters it, at rest.</summary>
    private static int Called(int unlocked)
    {
        using var data = TestDataFolder.Fresh(out _);
        Prefs.Store = new MemoryKeyValueStore();
        var platform = new HeadlessPlatform(1920, 1080);
        using var host = new EngineHost(platform, new EngineOptions { Seed = 1 });
        GameScenes.Register(host.Scenes);
        BoosterDevSwitches.Unlock = unlocked;
        host.Scenes.LoadNow(MapSceneBuilder.SceneName);
        Frames.Until(host, () => CameraMovement.mcamera is { Enabled: true });
        host.StepFrames(300, 1f / 60);
        var frame = new FrameRenderer();
        frame.Build(host);
        host.StepFrames(1, 1f / 60);
        frame.Build(host);
        return frame.Called;
    }

    [Fact]
    public void The_map_at_rest_calls_as_many_drawables_with_80_levels_open_as_with_1()
    {
        int one = Called(1), eighty = Called(80);
        // Level 1 opens under the comic; with 80 the house's people walk, each called while it moves.
        Assert.True(eighty <= one + 30, $"{eighty} drawables called with 80 levels open, {one} with 1");
    }
}
