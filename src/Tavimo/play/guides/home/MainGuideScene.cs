using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home tutorial's objects: the mask on its own canvas between the task layer and the top panels, the bubble
/// with its text and the guide button "继续" above everything of the home, and the controller, switched off, with
/// the screen guides' templates.
/// </summary>
public static class MainGuideScene
{
    /// <summary>Above the room, the HUD and the task layer; below the top panels, which a step points into.</summary>
    public const int MaskOrder = 10;

    /// <summary>The bubble of a step that points into a top panel: above the top panels and the loading cover's canvas.</summary>
    public const int BubbleOrder = 30;

    /// <summary>The bubble and the rings of a step on the scene's own controls: over the mask, under the top panels.</summary>
    public const int StepOrder = MaskOrder + 1;

    public static readonly Vector2 BubbleSize = new(560, 250);

    public static MainGuideCtrl Build()
    {
        var canvas = Ui.Canvas("GuideCanvas", MaskOrder);
        var mask = Ui.Fill("AllMark", canvas.Transform).GameObject.AddComponent<Image>();
        (mask.Color, mask.RaycastTarget) = (new Color(0.08f, 0.04f, 0.12f, 0.45f), false);
        mask.GameObject.SetActive(false);

        var top = Ui.Canvas("GuideTop", BubbleOrder);
        var bubble = Ui.Image("Duihua", top.Transform, GuideArt.Sprite("bubble"), Vector2.Zero, BubbleSize);
        Ui.Label("Text", bubble.Transform, "", 38, new Vector2(0, 4), BubbleSize - new Vector2(60, 40), Palette.Ink);
        var button = Ui.Button("GuideBtn", bubble.Transform, "继续", new Vector2(0, -BubbleSize.Y / 2 - 30), new Vector2(220, 90), 40, UiArt.Get("button_green"));
        button.GameObject.SetActive(false);
        bubble.GameObject.SetActive(false);

        return Ui.AddConfigured<MainGuideCtrl>(new GameObject("MainGuideCtrl"), g =>
        {
            (g.AllMark, g.Duihua, g.GuideBtn) = (mask.GameObject, bubble.GameObject, button.GameObject);
            g.Overlay.SquareMark = Resources.Load<GameObject>(GuideTemplates.UiSquareMark);
            g.Overlay.ArrowDown = Resources.Load<GameObject>(GuideTemplates.UiArrowDown);
            g.Overlay.ArrowUp = Resources.Load<GameObject>(GuideTemplates.UiArrowUp);
        });
    }
}
