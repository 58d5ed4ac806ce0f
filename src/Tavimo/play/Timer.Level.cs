using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The play-scene controller's side of the level start: its game states, HUD anchors and the story movie.
public partial class Timer
{
    public enum GameState { PLAYING = 0, PAUSE = 1, WIN = 2, LOST = 3, Loading = 5 }

    /// <summary>A booster was bought in the store of this scene.</summary>
    public static bool is_storeBuy;

    /// <summary>The two HUD anchors, moved beside the gold and star group once the board is built.</summary>
    public GameObject? pos_down;
    public GameObject? pos_up;

    /// <summary>The story movie's overlay: its "Text" and its movie "Image".</summary>
    public GameObject? MoviePlayer;

    /// <summary>The object of the level controller, held while a movie plays.</summary>
    public GameObject? Gamecontroll;

    /// <summary>The movie "Ogv/" + <paramref name="moviename"/> + ".ogv" plays over the level with its text; the level controller waits.</summary>
    public void OpenMoviePlayer(string content, string moviename)
    {
        if (Child<Text>(MoviePlayer, "Text") is { } text) text.Content = content;
        if (Child(MoviePlayer, "Image") is { } image && image.GetComponent<VideoPlayer>() is { } player)
        {
            var clip = Resources.Load<VideoClip>(LevelEndTemplates.MoviePath(moviename));
            if (clip == null) Log.Error($"movie {LevelEndTemplates.MoviePath(moviename)} is missing; only its text shows");
            player.Clip = clip;
            player.IsLooping = true;
            player.Enabled = true;
            player.PrepareCompleted -= ShowMovie;
            player.PrepareCompleted += ShowMovie;
            if (clip != null) player.Play();
        }
        SetController(false);
        Show(MoviePlayer, true);
    }

    private static void ShowMovie(VideoPlayer player)
    {
        if (player.GetComponent<RawImage>() is { } image) image.Texture = player.Texture;
    }

    /// <summary>The overlay's close: the movie goes and the level controller runs again.</summary>
    public void CloseMoviePlayer()
    {
        if (Child(MoviePlayer, "Image")?.GetComponent<VideoPlayer>() is { } player) player.Stop();
        Show(MoviePlayer, false);
        SetController(true);
    }

    private void SetController(bool on)
    {
        if ((Gamecontroll?.GetComponent<GameController>() ?? GameController.action).AliveOrNull() is { } gc) gc.Enabled = on;
    }
}
