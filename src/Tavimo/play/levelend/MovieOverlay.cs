using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The story movie over the play scene: the movie "Image", its text "Text" and a close button; hidden until a level opens it.</summary>
public static class MovieOverlay
{
    public static GameObject Build(Timer timer, Transform root)
    {
        var overlay = Ui.Image("MoviePlayer", root, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0.08f, 0.04f, 0.1f, 0.85f));
        overlay.RaycastTarget = true;
        Ui.Image("Frame", overlay.Transform, UiArt.Get("panel"), new Vector2(0, 40), new Vector2(1180, 720));
        var picture = Ui.Rect("Image", overlay.Transform, new Vector2(0, 90), new Vector2(1080, 540)).GameObject;
        picture.AddComponent<RawImage>();
        var player = picture.AddComponent<VideoPlayer>();
        player.Enabled = false;
        Ui.Label("Text", overlay.Transform, "", 40, new Vector2(0, -235), new Vector2(1080, 80), Palette.Ink);
        var close = Ui.Button("Close", overlay.Transform, "开始游戏", new Vector2(0, -420), new Vector2(380, 120), 50, UiArt.Get("button_green"));
        close.OnClick.AddListener(timer.CloseMoviePlayer);
        overlay.GameObject.SetActive(false);
        return overlay.GameObject;
    }
}
