using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's guide objects: the mask over the board and the HUD, the bubble with its text, the topmost
/// layer, and the in-level guide itself, switched off, with the HUD's controls it locks. The mask lets touches
/// through, so the board and the slots take them.
/// </summary>
public static class PlayGuideScene
{
    /// <summary>Above the HUD's canvases; the lifted board pieces of a step draw just above it.</summary>
    public const int MaskOrder = 20;

    /// <summary>Above the play scene's popups.</summary>
    public const int TopOrder = 100;

    /// <summary>The bubble of a step: above the lifted board pieces, under the play scene's popups, so a popup opened during a step hides it.</summary>
    public const int BubbleOrder = GuideLayer.ArrowOrder + 1;

    /// <summary>
    /// Where the bubble's positions are counted from. Level 44's arrow, at (385, −343) under the bubble at
    /// (0, 252), then points down at the board's arrow button over cells (6, 1) to (7, 2).
    /// </summary>
    public static readonly Vector2 BubbleOrigin = new(-135, 10);

    public static readonly Vector2 BubbleSize = new(480, 200);

    public static PlayGuideCtrl Build(Transform hud)
    {
        var canvas = Ui.Canvas("GuideCanvas", MaskOrder);
        var mask = Ui.Fill("AllMark", canvas.Transform).GameObject.AddComponent<Image>();
        (mask.Color, mask.RaycastTarget) = (new Color(0.05f, 0.03f, 0.12f, 0.7f), false);
        mask.GameObject.SetActive(false);

        var origin = Ui.Rect("GuideRoot", canvas.Transform, BubbleOrigin, Vector2.Zero);
        var bubble = Ui.Image("Duihua", origin.Transform, GuideArt.Sprite("bubble"), Vector2.Zero, BubbleSize);
        var layer = bubble.GameObject.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, BubbleOrder);
        Ui.Label("Text", bubble.Transform, "", 36, new Vector2(0, 2), BubbleSize - new Vector2(50, 30));
        bubble.GameObject.SetActive(false);

        var top = Ui.Canvas("TopC", TopOrder);

        var holder = new GameObject("PlayGuideCtrl");
        return Ui.AddConfigured<PlayGuideCtrl>(holder, g =>
        {
            (g.AllMark, g.Duihua, g.TopC) = (mask.GameObject, bubble.GameObject, top.GameObject);
            g.PropLv1Btn = hud.Find("PropBar/1")?.GameObject;
            g.PropLv2Btn = hud.Find("PropBar/2")?.GameObject;
            g.PropLv3Btn = hud.Find("PropBar/3")?.GameObject;
        });
    }
}
