using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>"MainScene" until the home is built: the stand-in home screen under the loading overlay, and a way back.</summary>
public static class HomeStandInScene
{
    public static void Build()
    {
        new GameObject("Cinematic").AddComponent<Cinematic>();
        AudioPlayers.Place();
        new GameObject("TemplateLoad").AddComponent<TemplateLoadStandIn>();
        var home = HomeStandInScreen.Build();
        var canvas = Ui.Canvas("Canvas", order: 10);
        var overlay = BootScenes.LoadingOverlay(canvas.Transform, "Loading");
        overlay.GameObject.AddComponent<LoadingCtrl>().NormalBack = UiArt.Get("Play_NormalBack");
        // HomeStandIn.Run switches this object off as its last step; without the reference the
        // cover would stay up.
        home.Loading = overlay.GameObject;
        // Edge elements sit at their 1920-wide design places; the canvas correction pushes them to wider edges.
        var back = Ui.Button("BackButton", canvas.Transform, "返回", new Vector2(-810, 450), new Vector2(220, 100), 42, UiArt.Get("button_blue"));
        // The scene asked for is "HomeScene", while the constant HomeScene.Name holds "MainScene",
        // so the two are not interchangeable.
        back.OnClick.AddListener(() => SceneManager.LoadScene("HomeScene"));
        var panel = PlayerPanel.Build(canvas.Transform);
        var level = Ui.Button("LevelButton", canvas.Transform, "第1关", new Vector2(848, 170), new Vector2(200, 100), 48);
        level.OnClick.AddListener(() => LevelEntryStandIn.EnterUnlockedLevel());
        panel.LevelCaption = level.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        Decorations(canvas.Transform);
        var (ctrl, buttons) = HomeStandInPanels.Build(canvas);
        home.Controller = ctrl;
        Ui.AddConfigured<ScreenCorrection>(canvas.GameObject, c =>
        {
            // With positions counted from the centre, the button's left edge is at -810 - 110 =
            // -920, 40 units inside the 1920-wide design's edge at -960.
            c.Left.Add(back.Transform);
            c.Left.AddRange(buttons);
            c.Right.Add(panel.Transform);
            c.Right.Add(level.Transform);
            c.ChSizeObj.Add(overlay.GameObject);
        });
    }

    /// <summary>A bird and a chick keep the home lively until the rooms are built.</summary>
    private static void Decorations(Transform parent)
    {
        var bird = Ui.Rect("Bird", parent, new Vector2(620, -420), Vector2.Zero);
        bird.LocalScale = new Vector3(140, 140, 1);
        var skeleton = bird.GameObject.AddComponent<SkeletonAnimation>();
        skeleton.SkeletonData = SkeletonFiles.Load("Bird");
        bird.GameObject.AddComponent<BirdCtrl>().skeletonAnimation = skeleton;
        var chick = Ui.Image("Xiaoji", parent, Resources.Load<Sprite>(ChickPicture.Path), new Vector2(-640, -470), new Vector2(ChickPicture.Width, ChickPicture.Height));
        // The pivot at the bottom centre makes y = -470 the chick's foot line rather than its
        // middle.
        chick.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        chick.GameObject.AddComponent<Xiaojizai>();
    }
}
