/*
 * Checks how the timer's end-of-level calls treat the music, and what Home leaves behind for the
 * next scene. The two sound tests put a bare Timer in an AudioHost, start the loss or the win,
 * then step frames to either side of the moment the music may return. The last test drives Home
 * through a ShellRig and reads the outcome from static state, which it puts back at the end.
 */
using Tavimo.Engine;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.play;

/// <summary>The sounds of a won and a lost level over the music, and where leaving a level points the next scene.</summary>
[Collection("game")]
public class LevelEndSoundTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    public void A_loss_plays_its_clip_over_muted_music_which_comes_back_after_6_6_s_when_switched_on(int music, bool mutedAfter)
    {
        using var a = new AudioHost();
        Prefs.SetInt("MUSIC", music);
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.LostAnim(2);
        Assert.True(a.Music.audiosource!.Mute);
        Assert.Contains("Sound/Secene/Fail", a.Heard());
        // At 60 frames a second 390 frames are 6.5 s and 400 are 6.67 s, so the two checks close
        // in on 6.6 s.
        a.Frame(390);
        Assert.True(a.Music.audiosource.Mute);
        a.Frame(10);
        Assert.Equal(mutedAfter, a.Music.audiosource.Mute);
    }

    [Fact]
    public void A_win_plays_its_clip_over_silent_music_for_7_s_and_the_figure_cheers()
    {
        using var a = new AudioHost();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        timer.PlayRule = new GameObject("PlayRule").AddComponent<PlayRuleCtrl>();
        timer.PlayRule.state = PlayRuleCtrl.Breathing;
        timer.IEWin();
        Assert.Equal(PlayRuleCtrl.Cheering, timer.PlayRule.state);
        Assert.Contains("Sound/Assigned/SoundClips/4", a.Heard());
        Assert.Equal(0, a.Music.audiosource!.Volume);
        // 415 frames are about 6.92 s and 425 about 7.08 s, one on each side of the 7 s.
        a.Frame(415);
        Assert.Equal(0, a.Music.audiosource.Volume);
        a.Frame(10);
        Assert.Equal(1, a.Music.audiosource.Volume);
    }

    /// <summary>
    /// The ad levels are set to 2 and 3. An unlocked level of 5 is past both; 3 is past only the
    /// lower one and gets no popup.
    /// </summary>
    [Theory]
    [InlineData(false, true, 5, true)]
    [InlineData(false, true, 3, false)]
    [InlineData(true, true, 5, false)]
    [InlineData(false, false, 5, false)]
    public void Leaving_a_level_asks_the_next_scene_for_an_ad_popup_past_the_ad_levels_outside_the_events(bool bar, bool ads, int unlocked, bool popup)
    {
        using var s = new ShellRig();
        (GameController.is_Bar, CameraMovement.is_playtomapGG, DataBaseLoad.Hub.IsGuanggaoA) = (bar, false, ads);
        (CameraMovement.tanguanggaolevel, CameraMovement.guanggaoalevel, DataLoader.player!.Unlocklevel) = (2, 3, unlocked);
        try
        {
            s.Timer.Home();
            Assert.Equal((bar, popup, bar ? 3 : 2), (CameraMovement.Is_bar, CameraMovement.is_playtomapGG, Load_MtoP.Type));
        }
        finally { (GameController.is_Bar, DataBaseLoad.Hub.IsGuanggaoA, CameraMovement.is_playtomapGG) = (false, false, false); }
    }
}
