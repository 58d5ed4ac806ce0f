using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>"HomeScene": the start screen. Its controller runs start-up, then shows the start button.</summary>
public static class StartupScene
{
    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("Home").AddComponent<Home>();
        var canvas = Ui.Canvas("Canvas");
        var back = Ui.Fill("Back", canvas.Transform).GameObject.AddComponent<Image>();
        back.Sprite = UiArt.Get("Play_NormalBack");
        Ui.Image("Picture", canvas.Transform, Resources.Load<Sprite>("LoadingPic/0"), new Vector2(0, 90), new Vector2(LoadingPictures.Width, LoadingPictures.Height));
        Ui.Label("Title", canvas.Transform, "Tavimo 甜蜜小屋", 84, new Vector2(0, 440), new Vector2(1200, 120), Palette.Ink);
        var notice = Ui.Label("Notice", canvas.Transform, "", 40, new Vector2(0, -330), new Vector2(1400, 80), Color.FromHex("#C0392B"));
        var start = Ui.Button("StartButton", canvas.Transform, "开始游戏", new Vector2(0, -330), new Vector2(420, 130), 54);
        start.OnClick.AddListener(StartupStandIn.SetLoadNexeScene);
        start.GameObject.SetActive(false);
        var ctrl = new GameObject("StartupStandIn").AddComponent<StartupStandIn>();
        ctrl.StartButton = start.GameObject;
        ctrl.Notice = notice;
    }
}
