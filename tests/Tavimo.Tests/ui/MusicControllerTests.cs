/*
 * Checks which tracks MusicController holds after a scene change, which of them its play calls
 * start, and how MovieObj puts a video's picture into a RawImage. The music tests go through an
 * AudioHost, which begins in a named scene, and read back what was started from Heard(). A scene
 * has to be registered before LoadNow can open it, and InstantiateMusic is called after the load
 * to bring the track list up to date. The movie tests build their object with Movie and then step
 * a GameHost frame by frame, because preparing a clip takes more than one frame.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because the tests
/// touch static state such as Log.MessageReceived.
/// </summary>
[Collection("game")]
public class MusicControllerTests
{
    /// <summary>
    /// A null slot becomes "-", so a missing track shows up as a difference in the comparison
    /// instead of throwing.
    /// </summary>
    private static string[] Names(MusicController m) => m.MusicClips.Select(c => c?.Name ?? "-").ToArray();

    [Theory]
    [InlineData("HomeScene", "Music/LoginMusic")]
    [InlineData("MainScene", "Music/MainMusic Music/MainMusic1")]
    [InlineData("PlayScene", "Music/PlayMusic Music/PlayMusic_1")]
    public void Each_named_scene_releases_the_old_tracks_then_loads_its_own(string scene, string tracks)
    {
        // The host starts in a different scene from the one under test, so the old and new lists
        // cannot share a track name.
        using var a = new AudioHost(scene == "MainScene" ? "PlayScene" : "MainScene");
        // ToList takes a copy, so the old clips can still be examined after the controller's own
        // list has changed.
        var old = a.Music.MusicClips.ToList();
        a.Host.Scenes.Register(scene, () => AudioPlayers.Place());
        a.Host.Scenes.LoadNow(scene);
        a.Music.InstantiateMusic();
        Assert.All(old, c => Assert.True(c!.IsDestroyed && c.Samples.IsEmpty));
        Assert.Equal(tracks.Split(' '), Names(a.Music));
        Assert.All(a.Music.MusicClips, c => Assert.False(c!.IsDestroyed));
    }

    [Fact]
    public void Other_scenes_keep_the_list_so_the_map_plays_the_last_named_scenes_first_track()
    {
        using var a = new AudioHost("MainScene");
        var home = a.Music.MusicClips.ToList();
        a.Host.Scenes.Register("MapScene", () => AudioPlayers.Place());
        a.Host.Scenes.LoadNow("MapScene");
        a.Music.InstantiateMusic();
        Assert.Equal(home, a.Music.MusicClips);
        a.Music.BG_menu();
        // MainMusic is first in MainScene's list, so hearing it in MapScene proves that the list
        // was carried over.
        Assert.Equal(["loop:Music/MainMusic"], a.Heard());
    }

    [Fact]
    public void The_second_track_of_a_one_track_list_does_nothing_and_a_failed_track_plays_nothing()
    {
        // HomeScene's list holds one track, so both calls below ask for an entry that does not
        // exist.
        using var a = new AudioHost("HomeScene");
        a.Music.BG_menu1();
        a.Music.BG_play_two();
        Assert.Empty(a.Heard());
        // The null takes the place of a track that failed to load.
        a.Music.MusicClips[0] = null;
        a.Music.BG_Login();
        Assert.Empty(a.Heard());
        Assert.False(a.Music.audiosource!.IsPlaying);
    }

    [Fact]
    public void Muted_music_keeps_running_and_plays_on_when_unmuted()
    {
        using var a = new AudioHost("HomeScene");
        a.Music.BG_Login();
        a.Music.MusicOFF();
        // Sixty frames come to about one second of playback; the range below leaves a tenth of a
        // second either way.
        a.Frame(60);
        var source = a.Music.audiosource!;
        Assert.True(source.Mute);
        Assert.InRange(source.Time, 0.9f, 1.1f);
        a.Music.MusicON();
        Assert.False(source.Mute);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_state_names_are_the_numbers_the_scenes_pass()
    {
        Assert.Equal((0, 1, 2, 3), (MusicController.State.Normal, MusicController.State.ToPlayScene, MusicController.State.ToMapScene, MusicController.State.ToLoginScene));
    }

    private static (GameObject go, RawImage image, VideoPlayer player, MovieObj movie) Movie(VideoClip? clip)
    {
        var go = new GameObject("Movie", ui: true);
        // The object stays inactive while it is wired up, so MovieObj does not become active
        // before its image, player and clip are set.
        go.SetActive(false);
        var image = go.AddComponent<RawImage>();
        var player = go.AddComponent<VideoPlayer>();
        var movie = go.AddComponent<MovieObj>();
        movie.image = image;
        movie.videoPlayer = player;
        movie.videoToPlay = clip;
        go.SetActive(true);
        return (go, image, player, movie);
    }

    [Fact]
    public void A_movie_shows_the_players_picture_once_prepared_on_a_later_frame_and_plays()
    {
        using var game = new GameHost();
        var lines = new List<string>();
        void Collect(string text, string stack, LogType type) => lines.Add(text);
        Log.MessageReceived += Collect;
        try
        {
            var (_, image, player, _) = Movie(new VideoClip("movie", 8, 4, 2f, (t, at) => Array.Fill(t.Pixels, 0xFF0000FFu)));
            // One frame is too short for the clip to be prepared, so neither the picture nor the
            // log line may be there yet.
            game.Frame();
            Assert.Null(image.Texture);
            Assert.DoesNotContain("准备播放视频!", lines);
            game.Frame(5);
            Assert.Single(lines, "准备播放视频!");
            Assert.Same(player.Texture, image.Texture);
            Assert.True(player.IsPlaying);
            game.Frame(6);
            Assert.True(player.Time > 0);
        }
        finally { Log.MessageReceived -= Collect; }
    }

    [Fact]
    public void A_movie_that_never_prepares_leaves_the_image_unchanged()
    {
        using var game = new GameHost();
        // Without a clip the player never becomes ready; 30 frames is well beyond the six within
        // which the clip in the test above is shown.
        var (_, image, _, _) = Movie(null);
        var before = new Texture2D(2, 2);
        image.Texture = before;
        game.Frame(30);
        Assert.Same(before, image.Texture);
    }
}
