/*
 * Exercises the map's settings panel and the actions reached from it: volume sliders, push toggle,
 * id copy, and pages opened in a browser. Opening the panel disables the map's update loop and
 * closing it enables the loop again, which the first tests observe through a countdown that stands
 * still or falls. Several tests write to static state such as the link opener or the client id and
 * put it back in a finally block. The home screen's id copy is checked for the same notice as the
 * map's.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.home;

namespace Tavimo.Tests.map.panels;

/// <summary>The map's settings panel: the loop resting while it is open, the sliders, the push toggle, the id copy.</summary>
[Collection("game")]
public class SettingsTests
{
    [Fact]
    public void While_the_panel_is_open_the_map_loop_rests_and_the_sliders_show_the_volumes_by_their_proportion()
    {
        using var world = new MapWorld();
        var map = world.Map;
        // The controller is static and may already exist from an earlier test, so it is reused and
        // given an audio source only if it has none.
        var sound = SoundController.Sound ?? new GameObject("SoundController").AddComponent<SoundController>();
        sound.audiosource ??= sound.GameObject.AddComponent<AudioSource>();
        (sound.Proportion, sound.audiosource.Volume) = (0.6f, 0.3f);
        // Works as a probe for the loop: it still reads 5 after 30 frames with the panel open, and
        // has dropped 30 frames after closing.
        map.levelTishiTime = 5;

        map.SettingShow();
        world.Run(30);
        var audio = SoundMusicButtonControll.SoundMusic!;
        Assert.Equal((false, false, true, 5f), (map.Enabled, map.QuenbyList!.ActiveSelf, map.Setting!.GameObject.ActiveSelf, map.levelTishiTime));
        // The slider shows volume divided by proportion, 0.3 / 0.6 = 0.5. The other way round, a
        // slider at 1 gives a volume of 0.6.
        Assert.Equal(0.5f, audio.sound_s!.Value, 3);
        audio.sound_s.Value = 1;
        Assert.Equal(0.6f, sound.audiosource.Volume, 3);

        map.SettingHide();
        world.Run(30);
        Assert.Equal((true, true, false), (map.Enabled, map.QuenbyList.ActiveSelf, map.Setting.GameObject.ActiveSelf));
        Assert.True(map.levelTishiTime < 5);
    }

    /// <summary>
    /// 联系客服 and the other pages go to the system browser; one that no browser takes is told, not left silent, and
    /// the notice is drawn over the panel the tap came from.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_page_no_browser_takes_is_told_over_the_open_panel(bool taken, bool told)
    {
        using var world = new MapWorld();
        // The opener is static, so the real one is kept and restored even when an assertion fails.
        var saved = OpenUrl.Opener;
        try
        {
            // The returned value says whether a browser took the page; false is what brings up the
            // notice.
            OpenUrl.Opener = (_, _) => taken;
            world.Map.SettingShow();
            world.Run(30);
            OpenUrl.Browse("shell", "https://kefu.invalid/cgi/wpa.php");
            var notice = world.Map.levelTishi!;
            Assert.Equal(told, notice.ActiveSelf);
            if (!told) return;
            Assert.Equal("无法打开网页", notice.GetComponentInChildren<Text>(includeInactive: true)!.Content);
            // Among siblings a higher index is drawn later and so on top.
            Assert.True(notice.Transform.GetSiblingIndex() > world.Map.Setting!.Transform.GetSiblingIndex(), "the notice is drawn under the settings panel");
            // The panel rests the map's loop; the notice still goes after its time.
            world.Run(100);
            Assert.Equal((true, false), (world.Map.Setting.GameObject.ActiveSelf, notice.ActiveSelf));
        }
        finally { OpenUrl.Opener = saved; }
    }

    /// <summary>
    /// No frame is run between the calls, so CloseUI has to take effect at once.
    /// </summary>
    [Fact]
    public void The_close_action_closes_the_panel_and_switches_the_loop_on()
    {
        using var world = new MapWorld();
        var map = world.Map;
        map.SettingShow();
        map.CloseUI();
        Assert.Equal((true, false), (map.Enabled, map.Setting!.GameObject.ActiveSelf));
    }

    [Fact]
    public void The_push_toggle_turns_a_missing_key_off_first_then_on_with_its_picture()
    {
        using var world = new MapWorld();
        // Both sprites must be in the atlas, since the picture is checked by sprite name.
        MapWorld.Atlases([(CameraMovement.ShouCaiAtlas, "Btn_heart"), (CameraMovement.ShouCaiAtlas, "Btn_heartClose")]);
        var map = world.Map;
        var picture = map.setGamePanel!.Transform.Find("SetMusicSound/Inform_Button")!.GameObject.GetComponent<Image>()!;
        Assert.False(Prefs.HasKey(CameraMovement.TuiSongKey));
        // A missing key counts as on, so the first tap stores 0. The next two taps give 1 and 0
        // again, each with its picture.
        foreach (var (stored, sprite) in new[] { (0, "Btn_heartClose"), (1, "Btn_heart"), (0, "Btn_heartClose") })
        {
            map.TuiSongChange();
            // The default of -1 tells a key that was never written from a stored 0.
            Assert.Equal((stored, sprite), (Prefs.GetInt(CameraMovement.TuiSongKey, -1), picture.Sprite?.Name));
        }
    }

    /// <summary>Before the first login 复制ID did nothing and said nothing.</summary>
    [Fact]
    public void The_id_is_copied_only_once_it_is_known_and_before_that_the_network_notice_says_why()
    {
        using var world = new MapWorld();
        var platform = (HeadlessPlatform)EngineHost.Current!.Platform;
        // Set to a known text first, so that a copy made without an id would be noticed.
        platform.SetClipboard("");
        DataBaseLoad.Hub.iClientId = "";
        world.Map.CopyUserId();
        Assert.Equal("", platform.ClipboardText);
        Assert.Equal((true, DailyViews.NoNetworkText), (world.Map.levelTishi!.ActiveSelf, world.Map.levelTishi.GetComponentInChildren<Text>(includeInactive: true)!.Content));
        // The id lives in static state, so it is cleared again in the finally block below.
        DataBaseLoad.Hub.iClientId = "100234";
        try
        {
            world.Map.CopyUserId();
            Assert.Equal("100234", platform.ClipboardText);
        }
        finally { DataBaseLoad.Hub.iClientId = ""; }
    }

    /// <summary>
    /// The home screen has a notice object of its own, so both its visibility and the text inside
    /// it are checked.
    /// </summary>
    [Fact]
    public void The_home_s_id_copy_before_the_first_login_gives_the_network_notice()
    {
        using var rig = new HomeRig();
        DataBaseLoad.Hub.iClientId = "";
        rig.Home.CopyUserId();
        Assert.Equal((true, DailyViews.NoNetworkText), (rig.Home.FurnitureAnniu!.ActiveSelf,
            rig.Home.FurnitureAnniu.Transform.Find("MengxinDuihuan/MengxinDuihuan")!.GameObject.GetComponent<Text>()!.Content));
    }

    /// <summary>
    /// An http address is logged by host alone, and one of another scheme as "no host". The query
    /// and the file path must not reach the log, because they can carry private values.
    /// </summary>
    [Theory]
    [InlineData("https://games.example.test/play?token=secret", "games.example.test")]
    [InlineData("file:///etc/passwd", "no host")]
    public void The_web_game_link_logs_only_the_host_of_an_http_address(string address, string shown)
    {
        using var world = new MapWorld();
        // The component is created before WebGame is called, as the link is opened through it.
        new GameObject("OpenUrl").AddComponent<OpenUrl>();
        DataBaseLoad.Hub.MyWebGameUrlInfo.Url = address;
        using var log = new LogCapture();
        world.Map.WebGame();
        Assert.Contains(log.Lines, l => l.Contains(shown));
        Assert.DoesNotContain(log.Lines, l => l.Contains("secret") || l.Contains("passwd"));
    }
}
