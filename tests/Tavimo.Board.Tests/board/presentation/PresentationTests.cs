/*
 * Checks the parts around the board that are not pieces: the scene shell, the screen correction,
 * the praise voice and the popup animators. Each test builds a small scene on a GameHost or an
 * AudioHost, runs frames where time or start-up matters, and reads the result from components or
 * from the sounds recorded. Several subjects are reached through statics, such as
 * PraiseController.Praise and DataBaseLoad.Hub, so the tests must not run side by side, which the
 * shared collection ensures.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;
using Tavimo.Tests.ui;

namespace Tavimo.Tests.board;

/// <summary>The play scene's shell, its screen correction, the praise voice and the popup animators.</summary>
[Collection("game")]
public class PresentationTests
{
    [Fact]
    public void The_shell_pulses_only_active_enabled_set_up_buttons_once_initialised_and_counts_the_click_cool_down()
    {
        using var game = new GameHost();
        var timer = new GameObject("Timer").AddComponent<Timer>();
        var shell = new GameObject("PlayScene").AddComponent<PlayScene>();
        // Puts the object in ButtonList before it has its ButtonAnim; the shell looks the
        // component up later, in Initialization.
        ButtonAnim Button(string name)
        {
            var go = new GameObject(name);
            go.Transform.LocalPosition = new Vector3(0, 100, 0);
            shell.ButtonList.Add(go);
            return go.AddComponent<ButtonAnim>();
        }
        var live = Button("Live");
        var hidden = Button("Hidden");
        var off = Button("Off");
        var unset = Button("Unset");
        // An entry without a ButtonAnim becomes null in Btn, at the same index, and the pulse has
        // to step over it.
        shell.ButtonList.Add(new GameObject("Plain"));
        game.Frame();
        // Each of the three buttons fails just one condition: an inactive object, a disabled
        // component, or a missing _tranform.
        hidden.GameObject.SetActive(false);
        off.Enabled = false;
        unset._tranform = null;
        timer.UIClickTime = 1;
        // Before Initialization the shell does nothing: ten frames leave both the cool-down and
        // the live button as they were.
        game.Frame(10);
        Assert.Equal(1, timer.UIClickTime);
        Assert.Equal(new Vector3(0, 100, 0), live.Transform.LocalPosition);

        shell.Initialization();
        Assert.True(shell.Is_ini);
        Assert.Equal([live, hidden, off, unset, null], shell.Btn);
        // 30 frames are half a second, which takes the cool-down from 1 to 0.5.
        game.Frame(30);
        Assert.Equal(0.5f, timer.UIClickTime, 3);
        Assert.NotEqual(new Vector3(0, 100, 0), live.Transform.LocalPosition);
        Assert.All([hidden, off, unset], b => Assert.Equal((Vector3.One, new Vector3(0, 100, 0)), (b.Transform.LocalScale, b.Transform.LocalPosition)));
    }

    /// <summary>
    /// At 1440 × 1080 a canvas 1920 wide is 1440 high, 360 more than the design's 1080, and the
    /// lift of 180 is half of that. At 16:9 and wider the canvas matches by height and nothing is
    /// lifted.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 4 / 3f, 0, 180)]
    [InlineData(1920, 1080, 0, 1, 0)]
    [InlineData(2400, 1080, 0, 1, 0)]
    public void A_screen_narrower_than_16_9_scales_the_canvas_by_width_and_lifts_the_listed_groups(int width, int height, float adjustor, float match, float lift)
    {
        using var game = new GameHost(width: width, height: height);
        // The size lives in a static hub, so it is cleared before the test and again in the
        // finally block; otherwise a failed assertion would leave it to later tests.
        DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero;
        PlayScreenCorrection fix = null!;
        RectTransform group = null!, sized = null!;
        // The scene is built inside the registered callback so that the correction starts on a
        // canvas whose groups already exist. The null after the group in Taigao must be skipped
        // without an exception.
        game.Host.Scenes.Register("Play", () =>
        {
            var canvas = Ui.Canvas("Canvas_top");
            group = Ui.Rect("Top", canvas.Transform, Vector2.Zero, Ui.Design);
            sized = Ui.Rect("Sized", canvas.Transform, Vector2.Zero, new Vector2(400, 200));
            fix = Ui.AddConfigured<PlayScreenCorrection>(canvas.GameObject, c =>
            {
                (c.Proportion, c.Taigao) = (PlayScreenCorrection.Lift, [group.GameObject, null]);
                c.ChSizeObj.Add(sized.GameObject);
            });
        });
        game.Host.Scenes.LoadNow("Play");
        game.Frame();
        try
        {
            Assert.Equal(adjustor, fix.adjustor, 3);
            Assert.Equal(match, fix.GetComponent<CanvasScaler>()!.MatchWidthOrHeight);
            Assert.Equal(new Vector3(0, lift, 0), group.LocalPosition);
            var canvas = DataBaseLoad.Hub.ScreenCanvasSize;
            // A listed object grows with the canvas on each axis: on a 1920 × 1440 canvas, 400 ×
            // 200 becomes 400 × 266.7.
            Assert.Equal(400 * canvas.X / 1920, sized.SizeDelta.X, 3);
            Assert.Equal(200 * canvas.Y / 1080, sized.SizeDelta.Y, 3);
        }
        finally { DataBaseLoad.Hub.ScreenCanvasSize = Vector2.Zero; }
    }

    [Fact]
    public void One_praise_voice_lives_across_scenes_and_a_later_copy_hands_the_settings_the_first()
    {
        using var a = new AudioHost(build: AudioPlayers.PlacePraise);
        var first = PraiseController.Praise!;
        // The settings object is made before the second voice, so it is there to receive the first
        // voice's object when the copy gives way.
        a.Host.Scenes.Register("Next", () =>
        {
            new GameObject("Settings").AddComponent<SoundMusicButtonControll>();
            AudioPlayers.PlacePraise();
        });
        a.Host.Scenes.LoadNow("Next");
        a.Frame();
        Assert.Same(first, PraiseController.Praise);
        Assert.DoesNotContain(a.Host.Scenes.Active.Roots, r => r.IsAlive() && r.GetComponent<PraiseController>() != null);
        Assert.Same(first.GameObject, SoundMusicButtonControll.SoundMusic!.praise);
    }

    [Theory]
    [InlineData(2, null)]
    [InlineData(3, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(7, 2)]
    public void A_cascade_is_praised_by_its_length(int passes, int? clip)
    {
        using var a = new AudioHost(build: AudioPlayers.PlacePraise);
        GameController.Praise(passes);
        // Passes 3 and 4 share clip 0, 5 plays clip 1 and 7 plays clip 2; below 3 nothing may be
        // heard.
        Assert.Equal(clip is { } n ? [$"Sound/Assigned/Praise/{n}"] : [], a.Heard());
    }

    [Fact]
    public void Muting_the_praise_voice_silences_praise_and_style_voices_but_not_the_sound_effects()
    {
        using var a = new AudioHost(build: AudioPlayers.PlacePraise);
        var voice = PraiseController.Praise!;
        voice.PraiseOFF();
        voice.Good();
        voice.QuenbySlot11();
        a.Sound.Win();
        // A muted voice still starts and is recorded, so the mute flag of each start is compared,
        // not the number of starts.
        Assert.Equal([true, true, false], a.Recorder.Starts.Select(s => s.Mute));
        voice.PraiseON();
        voice.BonusTime();
        Assert.False(a.Recorder.Starts[^1].Mute);
        // With two clips left, Supreme asks for one that is not there: it must neither throw nor
        // start a sound, so the count stays at the four starts made above.
        voice.PraiseClips = voice.PraiseClips[..2];
        voice.Supreme();
        Assert.Equal(4, a.Recorder.Starts.Count);
    }

    [Fact]
    public void The_popup_animators_switch_their_own_animator()
    {
        using var game = new GameHost();
        var frame = new GameObject("PopUpUIObj");
        var animator = PopupAnimations.AddTo(frame);
        var ctrl = frame.AddComponent<PopUpUIAnimCtrl>();
        Assert.Same(ctrl, PopUpUIAnimCtrl.pop);
        ctrl.SetOff();
        Assert.False(animator.Enabled);
        ctrl.SetOn();
        Assert.True(animator.Enabled);
        frame.AddComponent<PopUpAnim>().UIAniClose();
        Assert.False(animator.Enabled);
        // UIAniClose must also cope with an object that has no animator.
        new GameObject("Bare").AddComponent<PopUpAnim>().UIAniClose();
    }
}
