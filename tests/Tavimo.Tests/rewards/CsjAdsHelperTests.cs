using Tavimo.Engine;
using Tavimo.Profile;
using Tavimo.Tests.core;

namespace Tavimo.Tests.rewards;

/// <summary>The rewarded-video client on a scripted SDK: its loads and shows, the busy overlay, the 6-second fallback, the music and the ends of a video.</summary>
[Collection("game")]
public class CsjAdsHelperTests
{
    /// <summary>An SDK whose loads wait until the test answers them; it records every load and show.</summary>
    private sealed class FakeSdk : IRewardVideoSdk, IRewardVideoLoader
    {
        public readonly List<(bool Express, AdSlot Slot, IRewardVideoAdListener Listener)> Loads = new();
        public readonly List<FakeVideo> Shown = new();

        public IRewardVideoLoader CreateAdNative() => this;
        public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener) => Loads.Add((false, slot, listener));
        public void LoadExpressRewardAd(AdSlot slot, IRewardVideoAdListener listener) => Loads.Add((true, slot, listener));

        public FakeVideo Arrive(int load = -1)
        {
            var video = new FakeVideo(this);
            var (express, _, listener) = Loads[load < 0 ? Loads.Count - 1 : load];
            if (express) listener.OnExpressRewardVideoAdLoad(video);
            else listener.OnRewardVideoAdLoad(video);
            return video;
        }
    }

    private sealed class FakeVideo(FakeSdk sdk) : IRewardVideoAd
    {
        public IRewardAdInteractionListener? Events;
        public bool Disposed;
        public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => Events = listener;
        public void SetDownloadListener(IAppDownloadListener listener) { }
        public void ShowRewardVideoAd() => sdk.Shown.Add(this);
        public void Dispose() => Disposed = true;
    }

    private sealed class Client : IDisposable
    {
        public readonly SaveWorld World = new();
        public readonly FakeSdk Sdk = new();
        public readonly EventObj Receiver;

        public Client()
        {
            UiContent.Register();
            AudioPlayers.Place();
            CsjAdsHelper.Sdk = Sdk;
            Receiver = EventObj.Ensure();
            DataBaseLoad.Hub.iClientId = "4711";
            Protocal.State.AdStarted = new StartedAd(AdPayer.Report, new AdRequest(9, 1, new RewardConfig { id = 28 }));
        }

        public bool Overlay => Receiver.loading!.ActiveSelf;
        public bool Muted => MusicController.Music!.audiosource!.Mute;

        public void Run(float seconds) => World.Game.Frame((int)MathF.Round(seconds * 60), 1f / 60);

        public void Dispose()
        {
            CsjAdsHelper.Reset();
            World.Dispose();
        }
    }

    [Fact]
    public void A_loaded_video_shows_at_once_and_its_completion_pays_the_started_ad_once()
    {
        using var c = new Client();
        Prefs.SetInt("MUSIC", 1);
        CsjAdsHelper.GetExpressAds();
        var video = c.Sdk.Arrive();
        CsjAdsHelper.ShowExpressRewardAd("4711");
        Assert.Equal([video], c.Sdk.Shown);
        Assert.False(c.Overlay);
        video.Events!.OnAdShow();
        Assert.True(c.Muted);
        int requests = 0;
        Protocal.AdRequested += Count;
        try
        {
            video.Events.OnVideoComplete();
            video.Events.OnAdClose();
        }
        finally { Protocal.AdRequested -= Count; }
        Assert.Equal((1, false, true, false), (requests, c.Muted, video.Disposed, CsjAdsHelper.is_Music));
        // The next video is preloaded.
        Assert.Equal(2, c.Sdk.Loads.Count);
        void Count(AdRequest r) => requests++;
    }

    [Fact]
    public void Two_shows_during_one_load_make_one_load_and_one_show_and_the_overlay_waits_with_them()
    {
        using var c = new Client();
        CsjAdsHelper.ShowExpressRewardAd("4711");
        CsjAdsHelper.ShowExpressRewardAd("4711");
        Assert.Single(c.Sdk.Loads);
        Assert.True(c.Overlay);
        c.Run(3f);
        var video = c.Sdk.Arrive();
        Assert.Equal([video], c.Sdk.Shown);
        Assert.False(c.Overlay);
        c.Run(4f);
        Assert.Single(c.Sdk.Shown);
    }

    [Fact]
    public void No_video_within_six_seconds_hands_the_show_to_the_second_service_hides_the_overlay_and_a_late_video_waits()
    {
        using var c = new Client();
        using var log = new LogCapture();
        CsjAdsHelper.ShowExpressRewardAd("4711");
        c.Run(6.1f);
        Assert.Contains(log.Lines, l => l.StartsWith("Failed to show ad.", StringComparison.Ordinal));
        Assert.False(c.Overlay);
        var late = c.Sdk.Arrive();
        Assert.Empty(c.Sdk.Shown);
        CsjAdsHelper.ShowExpressRewardAd("4711");
        Assert.Equal([late], c.Sdk.Shown);
    }

    [Theory]
    [InlineData("close")]
    [InlineData("error")]
    public void A_video_closed_early_or_failing_pays_nothing_and_ends_the_started_ad(string end)
    {
        using var c = new Client();
        Prefs.SetInt("MUSIC", 0);
        CsjAdsHelper.ShowExpressRewardAd("4711");
        var video = c.Sdk.Arrive();
        video.Events!.OnAdShow();
        Assert.False(c.Muted);
        if (end == "close") video.Events.OnAdClose();
        else video.Events.OnVideoError();
        Assert.Null(Protocal.State.AdStarted);
        Assert.True(video.Disposed);
        Assert.Equal(2, c.Sdk.Loads.Count);
    }

    [Fact]
    public void A_load_error_with_a_show_waiting_asks_the_second_service_and_hides_the_overlay()
    {
        using var c = new Client();
        using var log = new LogCapture();
        CsjAdsHelper.ShowExpressRewardAd("4711");
        c.Sdk.Loads[0].Listener.OnError(40001, "no fill");
        Assert.Equal((false, false, false), (c.Overlay, CsjAdsHelper.Express.Loading, CsjAdsHelper.Express.NeedToShow));
        Assert.Contains("OnRewardError: no fill", log.Errors);
        Assert.Contains(log.Lines, l => l.StartsWith("Failed to show ad.", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("", "900000012")]
    [InlineData("800000001", "800000001")]
    public void The_slot_asks_for_the_start_ups_code_else_the_settings_in_the_screens_pixels(string code, string used)
    {
        using var c = new Client();
        DataBaseLoad.Hub.CSJ_Ad = code;
        CsjAdsHelper.GetExpressAds();
        Assert.Equal(new AdSlot(used, Screen.Width, Screen.Height, "金币", 0, "4711", true, ""), c.Sdk.Loads.Single().Slot);
    }
}
