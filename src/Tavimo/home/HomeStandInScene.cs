using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>"MainScene" until the home is built: the loading overlay with the transit's picture and a way back.</summary>
public static class HomeStandInScene
{
    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("TemplateLoad").AddComponent<TemplateLoadStandIn>();
        var canvas = Ui.Canvas("Canvas");
        var overlay = BootScenes.LoadingOverlay(canvas.Transform, "Loading");
        overlay.GameObject.AddComponent<LoadingCtrl>().NormalBack = UiArt.Get("Play_NormalBack");
        var back = Ui.Button("BackButton", canvas.Transform, "返回", new Vector2(150, -90), new Vector2(220, 100), 42, UiArt.Get("button_blue"), new Vector2(0, 1));
        back.OnClick.AddListener(() => SceneManager.LoadScene("HomeScene"));
    }
}
