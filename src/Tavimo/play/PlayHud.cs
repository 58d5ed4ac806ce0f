using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's top HUD on "Canvas_top": the level plaque "Top", the step panel "Step", the target title
/// "Target", the time and score bar "Score" (shown by no level yet), the pause and settings buttons, and the
/// input blocker over the HUD. Each group is a design-size rect the screen correction lifts on narrow screens.
/// </summary>
public static class PlayHud
{
    public static Canvas Build(Timer timer)
    {
        var canvas = Ui.Canvas("Canvas_top", order: 2);
        var top = Group("Top", canvas);
        var plaque = Ui.Image("Back", top, UiArt.Get("panel"), new Vector2(200, -90), new Vector2(300, 110), anchor: TopLeft);
        // The effect factory writes the level's title at scene start.
        Ui.Label("Level", plaque.Transform, "", 56, Vector2.Zero, new Vector2(300, 110));
        var step = Group("Step", canvas);
        Ui.Image("Back", step, UiArt.Get("panel"), new Vector2(200, -230), new Vector2(300, 130), anchor: TopLeft);
        Ui.Label("Title", step, "步数", 36, new Vector2(200, -195), new Vector2(280, 50), anchor: TopLeft);
        var target = Group("Target", canvas);
        Ui.Label("Title", target, "目标", 34, TargetPanel.At + new Vector2(0, 84), new Vector2(300, 50), anchor: TopLeft);
        var score = Group("Score", canvas);
        Ui.Label("Title", score, "分数", 34, new Vector2(200, -600), new Vector2(280, 50), anchor: TopLeft);
        var bar = Ui.Image("Timebar", score, UiArt.Get("button_green"), new Vector2(200, -650), new Vector2(280, 40), anchor: TopLeft);
        (bar.Type, bar.FillMethod, bar.FillAmount) = (ImageType.Filled, FillMethod.Horizontal, 0);
        timer.Timebar = bar;
        score.GameObject.SetActive(false);

        var pauseButton = Ui.Image("Pause", canvas.Transform, PlayPopups.Art("PlaySceneUI", "Pause_Button") ?? UiArt.Get("button_blue"),
            new Vector2(-100, -100), new Vector2(130, 130), anchor: Vector2.One);
        Clickable(pauseButton, timer.PauseClick);
        var settings = Ui.Image("Setting", canvas.Transform, PlayPopups.Art("PlaySceneUI", "Set_Button") ?? UiArt.Get("button_orange"),
            new Vector2(-250, -100), new Vector2(130, 130), anchor: Vector2.One);
        Clickable(settings, timer.SettingShow);

        var blocker = Ui.Image("NoSelect", canvas.Transform, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0, 0, 0, 0));
        blocker.RaycastTarget = true;
        blocker.GameObject.SetActive(false);
        timer.NoSelect = blocker.GameObject;
        Ui.AddConfigured<PlayScreenCorrection>(canvas.GameObject, c => (c.Proportion, c.Taigao) =
            (PlayScreenCorrection.Lift, [top.GameObject, step.GameObject, target.GameObject, score.GameObject]));
        return canvas;
    }

    private static readonly Vector2 TopLeft = new(0, 1);

    /// <summary>A design-size group centred on the canvas; its parts are anchored to its top left.</summary>
    public static RectTransform Group(string name, Canvas canvas) => Ui.Rect(name, canvas.Transform, Vector2.Zero, Ui.Design);

    private static void Clickable(Image image, Action onClick)
    {
        image.RaycastTarget = true;
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        button.OnClick.AddListener(onClick);
    }
}
