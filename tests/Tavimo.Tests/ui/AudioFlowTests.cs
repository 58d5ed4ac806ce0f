/*
 * Plays the game from its first scene to the home scene on a headless platform and checks which
 * music sounds at each stage. The host is stepped until a scene or object appears, the start
 * button is pressed through pointer input, and an AudioRecorder notes what starts. The random
 * source is fixed, so the home tune depends only on the test's draw.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

/// <summary>The players through the real boot: first scene, start screen, start button, transit, home.</summary>
[Collection("game")]
public class AudioFlowTests
{
    /// <summary>Every whole-number draw is <paramref name="value"/> folded into its range.</summary>
    private sealed class FixedDraw(int value) : IRandomSource
    {
        /// <summary>
        /// An empty range gives min, which also avoids a remainder by zero. Next(0, 2), for
        /// example, gives 1 for a value of 7 and 0 for 42 or 8.
        /// </summary>
        public int Next(int min, int maxExclusive) => maxExclusive <= min ? min : min + value % (maxExclusive - min);
        public float NextFloat() => 0.5f;
    }

    private static void RunUntil(EngineHost host, Func<bool> done) => Frames.Until(host, done);

    private static Vector2 CentreOf(GameObject go)
    {
        var rt = go.RectTransform!;
        return RectTransformUtil.WorldToScreen(rt, rt.TransformPoint(new Vector3(rt.Rect.Center, 0)));
    }

    [Theory]
    [InlineData(7, 1, "Music/MainMusic1", false)]
    [InlineData(42, 1, "Music/MainMusic", false)]
    [InlineData(8, 0, "Music/MainMusic", true)]
    public void Login_music_gives_way_to_home_music_through_the_transit(int draw, int musicKey, string homeTrack, bool muted)
    {
        TimeMgr.RemoveAll();
        // A player who has started before: a first run's seeding would switch the music back on.
        DataBaseLoad.ReseedStore();
        Prefs.SetInt("MUSIC", musicKey);
        var platform = new HeadlessPlatform(1280, 720);
        using var host = new EngineHost(platform, new EngineOptions { Random = new FixedDraw(draw) });
        using var recorder = new AudioRecorder(host);
        GameScenes.Register(host.Scenes);
        host.Scenes.LoadNow(Launcher.FirstScene);

        RunUntil(host, () => SceneManager.ActiveSceneName == "HomeScene");
        GameObject? button = null;
        RunUntil(host, () => (button = GameObject.Find("Canvas/Start/StartButton")) is { ActiveInHierarchy: true });
        // The user agreement is ticked before the button is pressed.
        DataBaseLoad.Hub.Data!.useragree!.IsOn = true;
        var login = Assert.Single(recorder.Starts, s => !s.OneShot);
        Assert.Equal(("Music/LoginMusic", true), (login.Path, login.Loop));
        var music = MusicController.Music!;
        Assert.True(music.audiosource!.IsPlaying);
        music.MusicOFF();

        // Clearing the recorder here means the single click counted at the end comes from the
        // start button and not from the boot.
        recorder.Clear();
        platform.PointerMove(CentreOf(button!));
        platform.PointerDown(CentreOf(button!));
        platform.PointerUp();
        RunUntil(host, () => SceneManager.ActiveSceneName == "Load");
        Assert.Equal(MusicController.State.ToMapScene, music.MusicState);
        RunUntil(host, () => SceneManager.ActiveSceneName == "MainScene");
        // The home's tune starts with its controller, once the room is built.
        RunUntil(host, () => MainSceneCtrl._mainScene is { Enabled: true });
        host.Step(1f / 60f);

        Assert.Equal(1, recorder.OneShots("Sound/Secene/click"));
        Assert.Same(music, MusicController.Music);
        // A muted player still has its track chosen and playing; only Mute differs. The same
        // controller must have lived through every scene, with no second one beside it.
        Assert.Equal(homeTrack, music.audiosource.Clip!.Name);
        Assert.True(music.audiosource.IsPlaying);
        Assert.Equal(muted, music.audiosource.Mute);
        Assert.Equal(MusicController.State.Normal, music.MusicState);
        Assert.Single(SoundControllerTests.AllAlive<SoundController>());
        Assert.Single(SoundControllerTests.AllAlive<MusicController>());
        Prefs.DeleteKey("MUSIC");
    }
}
