using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.core;

namespace Tavimo.Tests.startup;

[Collection("game")]
public class AdsTests
{
    /// <summary>A native-ad frame on an overlay canvas: corner markers "Image/1".."4" and "Size/middle" at the given design points.</summary>
    private static GameObject Frame(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 middle)
    {
        var canvas = Ui.Canvas("AdCanvas");
        var frame = Ui.Rect("NativeAd", canvas.Transform, Vector2.Zero, new Vector2(600, 300)).GameObject;
        var image = Ui.Rect("Image", frame.Transform, Vector2.Zero, Vector2.Zero);
        Ui.Rect("1", image, p1, Vector2.Zero);
        Ui.Rect("2", image, p2, Vector2.Zero);
        Ui.Rect("3", image, p3, Vector2.Zero);
        Ui.Rect("4", image, Vector2.Zero, Vector2.Zero);
        Ui.Rect("middle", Ui.Rect("Size", frame.Transform, Vector2.Zero, Vector2.Zero), middle, Vector2.Zero);
        return frame;
    }

    [Theory]
    [InlineData(0f, 300.7f, 0f, 0f, 120.9f, 0f, 300, 120, 0f)]
    [InlineData(300.7f, 0f, 0f, 0f, -120.2f, 12.5f, 300, 120, -12.5f)]
    [InlineData(10f, 10f, 0f, 0f, 0f, 0f, 0, 0, 0f)]
    public void The_frame_s_width_and_height_are_cut_to_whole_pixels_and_the_offset_kept(float x1, float x2, float y1, float y2,
        float y3, float middleY, int width, int height, float offset)
    {
        // Width is the distance between the first two x values and height the distance between y1
        // and y3, so the marker order does not matter. Fractions are dropped, not rounded: 120.9
        // gives 120 and -120.2 also gives 120. The offset is the middle's y with its sign turned,
        // uncut: 12.5 gives -12.5.
        var f = DataBaseLoad.Measure(new Vector2(x1, y1), new Vector2(x2, y2), new Vector2(x1, y3), Vector2.Zero, new Vector2(0, middleY));
        Assert.Equal((width, height, offset), (f.Width, f.Height, f.Offset));
    }

    [Fact]
    public void One_banner_shows_at_a_time_and_closing_without_one_calls_nothing()
    {
        using var w = new SaveWorld();
        using var log = new LogCapture();
        var frame = Frame(new Vector2(-200, 100), new Vector2(200, 100), new Vector2(-200, -100), new Vector2(0, -40));
        w.Game.Frame();
        DataBaseLoad.NativeAdClose();
        DataBaseLoad.LoadNativeAdAndRewardAd(frame);
        Assert.False(DataBaseLoad.Hub.Is_NativeAd);
        DataBaseLoad.ShowNativeAd(frame);
        DataBaseLoad.ShowNativeAd(frame);
        DataBaseLoad.NativeAdClose();
        DataBaseLoad.NativeAdClose();

        var shell = log.Lines.Where(l => l.StartsWith("shell ")).ToList();
        // The markers at x -200 and 200 and y 100 and -100 give 400 by 200, and the middle at -40
        // gives offset 40. The close before the load, the second show and the last close must
        // leave no line.
        Assert.Equal(["shell LoadAllAD(0, 40, 400, 200, 900000006, <0 chars>)", "shell showNativeAd(0, 40, 400, 200)", "shell nativeAdClose()"], shell);
        Assert.Contains("原生广告宽：400/高：200", log.Lines);
        Assert.Contains(log.Lines, l => l.StartsWith("Y轴偏移量"));
    }

    [Theory]
    [InlineData(null, false, "Failed")]
    [InlineData("none", false, "Failed")]
    [InlineData("simulate", true, "Success")]
    public void The_desktop_ad_stand_in_fails_by_default_and_simulates_watched_ads_on_request(string? setting, bool simulate, string video)
    {
        using var w = new SaveWorld();
        Environment.SetEnvironmentVariable(Settings.Ads, setting);
        try
        {
            using var log = new LogCapture();
            var watched = new List<bool>();
            // The started ad must be set before the video ends, because the outcome line checked
            // below names its payer.
            Profile.Protocal.State.AdStarted = new StartedAd(AdPayer.LevelMoves);
            VandrelSDkCtrl.InitAd();
            VandrelSDkCtrl.showVideoAd(6);
            ChannelAds.ShowAd("xubu", watched.Add);
            w.Game.Frame(30);
            // After 30 frames a failed ad has already called back with false, while a simulated
            // one is still running. The 40 further frames let the simulation finish and show that
            // the failure does not call back twice.
            Assert.Equal(simulate ? [] : [false], watched);
            w.Game.Frame(40);
            Assert.Equal([simulate ? true : false], watched);
            Assert.Equal(simulate, DataBaseLoad.Hub.ADInitSuccess);
            Assert.Equal(simulate ? [] : ["adinitfall"], log.Errors);
            // The shell's video ends the ad the route started: watched, or unwatched.
            Assert.Contains(log.Lines, l => l.Contains(video == "Success" ? "a watched LevelMoves ad" : "the LevelMoves ad ended unwatched", StringComparison.Ordinal));

            VandrelSDkCtrl.showNativeAd(0, 10, 300, 120);
            Assert.Equal(simulate, DesktopAds.Banner.IsAlive());
            VandrelSDkCtrl.nativeAdClose();
            Assert.False(DesktopAds.Banner.IsAlive());
        }
        finally { Environment.SetEnvironmentVariable(Settings.Ads, null); }
    }

    [Fact]
    public void The_slot_code_comes_from_its_installed_bundle()
    {
        using var w = new SaveWorld();
        new DataBaseLoad().GotoSetCSJAd(w.Game.Cinematic);
        // The code arrives in a later frame, so the host runs until it is no longer empty.
        Frames.Until(w.Game.Host, () => DataBaseLoad.Hub.CSJ_Ad.Length > 0);
        Assert.Equal("945112233", DataBaseLoad.Hub.CSJ_Ad);
    }
}
