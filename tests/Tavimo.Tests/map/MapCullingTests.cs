using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map;

/// <summary>The map's frame build at rest: what it calls does not grow with the levels opened.</summary>
[Collection("game")]
public class MapCullingTests
{
    /// <summary>The drawables one frame build calls, the map entered as `--scene MapScene --unlock N` enters it, at rest.</summary>
    private static int Called(int unlocked, Action<EngineHost>? atRest = null)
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
        atRest?.Invoke(host);
        var frame = new FrameRenderer();
        frame.Build(host);
        host.StepFrames(1, 1f / 60);
        frame.Build(host);
        return frame.Called;
    }

    [Fact]
    public void The_map_at_rest_calls_as_many_drawables_with_80_levels_open_as_with_1()
    {
        // A map entered after another at level 1 waits for a first visit that has passed: level 1 goes first.
        int one = Called(1), eighty = Called(80, CoversHideTheirPeople);
        // Level 1 opens under the comic; with 80 the house's people walk, each called while it moves.
        Assert.True(eighty <= one + 30, $"{eighty} drawables called with 80 levels open, {one} with 1");
    }

    /// <summary>A figure under a closed room's cover is neither posed nor drawn, and shows again once the cover goes.</summary>
    private static void CoversHideTheirPeople(EngineHost host)
    {
        var map = CameraMovement.mcamera!;
        GameObject Body(string key) => map.NpcList.Single(f => f?.Name == key)!.Transform.FindChild(ActorLook.BodyName)!.GameObject;
        // ORL lives in room 1, always open; LNT in room 2, closed for a player who built nothing. The cover gets a
        // picture of its own: which atlases an earlier test of the run left decides whether its own is found.
        var cover = map.OldFurniture!.Transform.FindChild("2")!.FindChild(RoomViewBuilder.CoverName)!.GameObject;
        var opaque = new Texture2D(4, 4, "cover");
        Array.Fill(opaque.Pixels, 0xFFFFFFFFu);
        opaque.Apply();
        cover.GetComponent<Image>()!.Sprite = Sprite.Create(opaque, 100, "cover");
        host.StepFrames(1, 1f / 60);
        Assert.True(Body("ORL").ActiveSelf);
        Assert.False(Body("LNT").ActiveSelf);
        cover.SetActive(false);
        host.StepFrames(1, 1f / 60);
        Assert.True(Body("LNT").ActiveSelf);
        cover.SetActive(true);
        host.StepFrames(1, 1f / 60);
        Assert.False(Body("LNT").ActiveSelf);
    }
}
