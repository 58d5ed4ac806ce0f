/*
 * Checks that two services answer harmlessly where the build has no support for them: the ad
 * helper reports itself unavailable, and the store bridge exists but finds no app installed. Each
 * test runs in its own SaveWorld.
 */
using Tavimo.Engine;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup.shell;

/// <summary>The services this build lacks: the second ad service and the app-store bridge.</summary>
[Collection("game")]
public class StubTests
{
    [Fact]
    public void The_second_ad_service_is_never_ready_and_a_show_calls_no_handler()
    {
        using var save = new SaveWorld();
        using var log = new LogCapture();
        new GameObject("Ads").AddComponent<AdServiceHelper>();
        bool called = false;
        // All four handlers set the same flag, so a call to any one of them fails the test. The
        // log capture is opened before the component is added, so its lines are included.
        AdServiceHelper.ShowAd(AdServiceHelper.placementJinbi, () => called = true, () => called = true, () => called = true, () => called = true);
        Assert.False(called);
        Assert.False(AdServiceHelper.isShowing || AdServiceHelper.isSupported || AdServiceHelper.isInitialized || AdServiceHelper.IsReady("x"));
        Assert.Equal(["The ad service is not supported on this build platform.", "Failed to show ad. The ad service is not supported on this build platform."], log.Lines);
    }

    [Fact]
    public void The_store_bridge_is_made_once_and_kept_across_scenes()
    {
        using var save = new SaveWorld();
        var first = StoreKitBridge.Instance;
        save.Game.Host.Scenes.Register("Other", () => { });
        save.Game.Host.Scenes.LoadNow("Other");
        Assert.Same(first, StoreKitBridge.Instance);
        Assert.Same(first.GameObject, GameObject.Find("StoreKitBridge"));
        Assert.False(first.CheckWeixinInstall());
    }
}
