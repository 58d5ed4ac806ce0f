using Tavimo.Engine;

namespace Tavimo;

// The play-scene controller's side of the level start: its game states, HUD anchors and the story movie.
public partial class Timer
{
    public enum GameState { PLAYING = 0, PAUSE = 1, WIN = 2, LOST = 3, Loading = 5 }

    /// <summary>The two HUD anchors, moved beside the gold and star group once the board is built.</summary>
    public GameObject? pos_down;
    public GameObject? pos_up;

    /// <summary>Opens the story movie. Until the movie player exists it only logs; the level goes on.</summary>
    public void OpenMoviePlayer(string content, string moviename) => Log.Info($"movie {moviename}: {content}");
}
