using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>"HomeScene": the start screen. Its controller runs start-up, then shows the start button.</summary>
public static class StartupScene
{
    /// <summary>The skeleton of the start-up character.</summary>
    public const string Role = "LoginRole";

    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        new GameObject("Home").AddComponent<Home>();
        AudioPlayers.Place();
        var canvas = Ui.Canvas("Canvas");
        // Laid out at the design size; the canvas correction fits it to the window.
        var back = Ui.Image("Back", canvas.Transform, UiArt.Get("Play_NormalBack"), Vector2.Zero, Ui.Design);
        Ui.Image("Picture", canvas.Transform, Resources.Load<Sprite>("LoadingPic/0"), new Vector2(0, 90), new Vector2(LoadingPictures.Width, LoadingPictures.Height));
        Ui.Label("Title", canvas.Transform, "Tavimo 甜蜜小屋", 84, new Vector2(0, 440), new Vector2(1200, 120), Palette.Ink);
        var notice = Ui.Label("Notice", canvas.Transform, "", 40, new Vector2(0, -330), new Vector2(1400, 80), Color.FromHex("#C0392B"));
        var start = Ui.Button("StartButton", canvas.Transform, "开始游戏", new Vector2(0, -330), new Vector2(420, 130), 54);
        start.OnClick.AddListener(StartupStandIn.SetLoadNexeScene);
        start.GameObject.SetActive(false);
        LoginRole(canvas.Transform);
        Ui.AddConfigured<HomeScreenCorrection>(canvas.GameObject, c => c.ChSizeObj.Add(back.GameObject));
        var ctrl = new GameObject("StartupStandIn").AddComponent<StartupStandIn>();
        ctrl.StartButton = start.GameObject;
        ctrl.Notice = notice;
    }

    /// <summary>The start-up character, idling beside the picture.</summary>
    private static void LoginRole(Transform parent)
    {
        var role = Ui.Rect("LoginRole", parent, new Vector2(-700, -470), Vector2.Zero);
        role.LocalScale = new Vector3(150, 150, 1);
        role.GameObject.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load(Role);
        role.GameObject.AddComponent<LoginAniCtrl>();
    }
}
