using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>"HomeScene": the start screen with its start button.</summary>
public static class StartupScene
{
    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("Home").AddComponent<Home>();
        var canvas = Ui.Canvas("Canvas");
        var back = Ui.Fill("Back", canvas.Transform).GameObject.AddComponent<Tavimo.Engine.UI.Image>();
        back.Sprite = UiArt.Get("Play_NormalBack");
        var picture = Ui.Image("Picture", canvas.Transform, Resources.Load<Sprite>("LoadingPic/0"), new Vector2(0, 90), new Vector2(LoadingPictures.Width, LoadingPictures.Height));
        picture.RaycastTarget = false;
        Ui.Label("Title", canvas.Transform, "Tavimo 甜蜜小屋", 84, new Vector2(0, 420), new Vector2(1200, 120), Palette.Ink);
        var start = Ui.Button("StartButton", canvas.Transform, "开始游戏", new Vector2(0, -330), new Vector2(420, 130), 54);
        start.OnClick.AddListener(SetLoadNexeScene);
    }

    /// <summary>Start-up ends: the transit screen leads into the home.</summary>
    public static void SetLoadNexeScene()
    {
        Load_MtoP.Type = 2;
        SceneManager.LoadScene("Load");
    }
}
