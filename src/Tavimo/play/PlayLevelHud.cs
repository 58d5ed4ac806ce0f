using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's level HUD beyond the board: the target panel, the start banner "Mission" with its target tips,
/// the booster bar (with the level-start banner and the gold and star header), the settlement's skip button and step text, and the board shake.
/// </summary>
public static class PlayLevelHud
{
    /// <summary>Where the step count stands, in design units from the top left: inside the step panel.</summary>
    public static readonly Vector2 StepAt = new(200, -252);

    public static void Build(Transform canvas, Timer timer, GameController gc)
    {
        var targets = Ui.Rect("Target", canvas, Vector2.Zero, Ui.Design).Transform;
        gc.target = TargetPanel.Build(targets);
        gc.AllClean = Ui.Label("AllClean", targets, "消除所有方块", 44, TargetPanel.At + new Vector2(0, -10), TargetPanel.Size, Palette.Ink,
            anchor: new Vector2(0, 1)).GameObject;
        gc.AllClean.SetActive(false);
        targets.GetComponent<TargetFrame>()?.Displays.Add(gc.AllClean);
        if (gc.step != null) Pulse(gc.step.GameObject);
        Banner(canvas, gc);
        BoosterUi.Bar(canvas, timer, gc);
        // At the top centre, clear of the character at the right and of the pause and settings buttons.
        var skip = Ui.Button("SkipTheSettlement", canvas, "跳过", new Vector2(0, -70), new Vector2(240, 100), 52, UiArt.Get("button_blue"), new Vector2(0.5f, 1));
        skip.GameObject.SetActive(false);
        gc.SkipTheSettlement = skip;
        StepText(gc);
        timer.MapDouDong = GameObject.Find("Board");
        if (timer.MapDouDong != null) BoardShakes(timer.MapDouDong);
    }

    /// <summary>The board's shakes: a special going off, two specials slamming together, a strong hammer, and the whole-board clear.</summary>
    public static void BoardShakes(GameObject board) =>
        StateAnimator.Add(board,
            new AnimationClip("JewelDoudong", 0.3f).Position("",
                (0f, new Vector2(0, 0)), (0.075f, new Vector2(0.06f, 0)), (0.15f, new Vector2(-0.06f, 0)), (0.225f, new Vector2(0.03f, 0)), (0.3f, new Vector2(0, 0))),
            // Two specials slam together: a short drop and rebound.
            new AnimationClip("JewelDoudong2", 0.3f).Position("",
                (0f, new Vector2(0, 0)), (0.06f, new Vector2(0, -0.1f)), (0.15f, new Vector2(0, 0.05f)), (0.22f, new Vector2(0, -0.02f)), (0.3f, new Vector2(0, 0))),
            // The strike of a stronger hammer.
            new AnimationClip("JewelDoudong3", 0.45f).Position("",
                (0f, new Vector2(0, 0)), (0.06f, new Vector2(0.12f, -0.08f)), (0.14f, new Vector2(-0.12f, 0.06f)), (0.24f, new Vector2(0.08f, 0.04f)), (0.34f, new Vector2(-0.04f, -0.02f)), (0.45f, new Vector2(0, 0))),
            // The whole-board clear: a long rumble that peaks with the burst at 1 s and dies with the last ring.
            new AnimationClip("AllclearDoudong", 1.8f).Position("",
                (0f, new Vector2(0, 0)), (0.7f, new Vector2(0, 0)), (0.8f, new Vector2(0.02f, -0.02f)), (0.9f, new Vector2(-0.03f, 0.02f)),
                (1f, new Vector2(0.1f, -0.12f)), (1.08f, new Vector2(-0.09f, 0.08f)), (1.18f, new Vector2(0.07f, -0.05f)), (1.3f, new Vector2(-0.05f, 0.03f)),
                (1.45f, new Vector2(0.03f, -0.02f)), (1.6f, new Vector2(-0.015f, 0.01f)), (1.8f, new Vector2(0, 0))));

    /// <summary>The start banner: "Win", "Text" and "Image", and one target tip per slot whose first child is its icon, with its count "Num".</summary>
    private static void Banner(Transform canvas, GameController gc)
    {
        var mission = Ui.Image("Mission", canvas, UiArt.Get("panel"), Vector2.Zero, new Vector2(760, 380));
        Ui.Label("Win", mission.Transform, "★", 80, new Vector2(0, 230), new Vector2(200, 100), Palette.Gold);
        Ui.Label("Text", mission.Transform, "过关目标", 64, new Vector2(0, 110), new Vector2(600, 90));
        var image = Ui.Label("Image", mission.Transform, "恭喜过关", 96, Vector2.Zero, new Vector2(700, 140), Palette.Orange);
        image.GameObject.SetActive(false);
        for (int i = 0; i < 3; i++)
        {
            var tip = Ui.Rect("Tip" + (i + 1), mission.Transform, new Vector2((i - 1) * GameController.TipStep, -30), new Vector2(150, 150));
            Ui.Image("Image", tip.Transform, null, new Vector2(0, 10), new Vector2(130, 130));
            Ui.Label("Num", tip.Transform, "", 44, new Vector2(0, -78), new Vector2(180, 56), Palette.Ink);
            tip.GameObject.SetActive(false);
            gc.MissionTips.Add(tip.GameObject);
        }
        var hint = Ui.Label("Hint", mission.Transform, "清除整个棋盘", 44, new Vector2(0, -40), new Vector2(600, 80));
        gc.MissionText.Add(hint.GameObject);
        // The banner's fades take its texts and tips with it.
        mission.GameObject.AddComponent<CanvasGroup>();
        StateAnimator.Add(mission.GameObject,
            new AnimationClip("Show", 0.3f).Scale("", (0f, 0.3f), (0.2f, 1.08f), (0.3f, 1f)),
            new AnimationClip("Disappear", 0.3f).Scale("", (0f, 1f), (0.3f, 0.2f)).Alpha("", (0f, 1f), (0.3f, 0f)),
            // The win banner drops in, holds, and fades so that the bonus time plays on a clear board.
            new AnimationClip("Win", 1.6f).Position("", (0f, new Vector2(0, 1556)), (0.35f, new Vector2(0, -20)), (0.5f, new Vector2(0, 0)))
                .Alpha("", (0f, 1f), (1.2f, 1f), (1.6f, 0f)).Scale("", (0f, 1f), (1.2f, 1f), (1.6f, 0.8f))).LooksOnly = true;
        mission.GameObject.SetActive(false);
        gc.Mission = mission.GameObject;
    }

    /// <summary>The step counter's pulse while few steps are left; off until then.</summary>
    private static void Pulse(GameObject label)
    {
        var pulse = label.GetComponent<Animation>() ?? label.AddComponent<Animation>();
        pulse.Clip = new AnimationClip("Pulse", 0.8f, WrapMode.Loop).Scale("", (0f, 1f), (0.4f, 1.2f), (0.8f, 1f));
        pulse.Enabled = false;
    }

    /// <summary>
    /// The step counter's number lives at "Canvas_Middle/Change/SceneItem1/step/Text", where the settlement's skip
    /// zeroes it; "Change" is a design-size group that the screen correction lifts with the step panel. The effect
    /// factory writes the number, flashes its highlight (its child 0) and shows the praise on the canvas.
    /// </summary>
    private static void StepText(GameController gc)
    {
        var middle = Ui.Canvas("Canvas_Middle", order: 5);
        var change = Ui.Rect("Change", middle.Transform, Vector2.Zero, Ui.Design);
        Ui.AddConfigured<PlayScreenCorrection>(middle.GameObject, c => (c.Proportion, c.Taigao) = (PlayScreenCorrection.Lift, [change.GameObject]));
        var item = Ui.Fill("SceneItem1", change);
        var step = Ui.Fill("step", item.Transform);
        if (EffectSpawner.effect is { } effects) effects.Canvas1 = middle.GameObject;
        if (gc.step?.RectTransform is not { } label) return;
        label.SetParent(step.Transform, false);
        (label.AnchorMin, label.AnchorMax, label.AnchoredPosition) = (new Vector2(0, 1), new Vector2(0, 1), StepAt);
        label.GameObject.Name = "Text";
        if (EffectSpawner.effect is { } factory) factory.Step = gc.step;
    }
}
