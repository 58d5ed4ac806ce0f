using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's parts of the level end beside the board: the gold and star counters "SoapAndStar" ("soap" with
/// its icon "soap" and label "count", "star" with "Group 187" and "count", each label's first child a highlight),
/// the coin pile "soap/soap" beside the figure, the collected amount "Canvas_Middle/Change/soap/count", the parent
/// of the moves-added effects and the five-moves notice.
/// </summary>
public static class LevelEndHud
{
    /// <summary>The counters at the right, below the pause and settings buttons; hidden until the level end shows them.</summary>
    public static GameObject SoapAndStar(Transform canvas)
    {
        var group = Ui.Rect("SoapAndStar", canvas, Vector2.Zero, Ui.Design);
        Counter(group, "soap", "soap", PlayPopups.Art("MainSceneUi", "Gold"), new Vector2(-200, -270), DataLoader.player?.soap ?? 0);
        Counter(group, "star", "Group 187", PlayPopups.Art("MainSceneUi", "JiajuGold"), new Vector2(-200, -380), DataLoader.player?.star ?? 0);
        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    private static void Counter(RectTransform group, string name, string iconName, Sprite? icon, Vector2 at, int count)
    {
        var pill = Ui.Image(name, group, UiArt.Get("button_blue"), at, new Vector2(260, 86), new Color(0.25f, 0.12f, 0.08f, 0.45f), new Vector2(1, 1));
        var image = Ui.Image(iconName, pill.Transform, icon, new Vector2(-105, 0), new Vector2(96, 96));
        StateAnimator.Add(image.GameObject, new AnimationClip("GoldAdd", 0.25f).Scale("", (0f, 1f), (0.1f, 1.3f), (0.25f, 1f)));
        var label = Ui.Label("count", pill.Transform, SaveFormat.Num(count), 44, new Vector2(30, 2), new Vector2(180, 70), Color.White);
        Ui.Image("Light", label.Transform, JewelEffectArt.Sprite("halo"), Vector2.Zero, new Vector2(200, 120), Palette.Gold.WithAlpha(0.6f)).GameObject.SetActive(false);
    }

    /// <summary>The coin pile the fly-in's coins start from, on <paramref name="canvas"/> (the figure's parent), hidden until then.</summary>
    public static void CoinPile(Transform canvas)
    {
        var pile = Ui.Rect("soap", canvas, new Vector2(-250, -150), new Vector2(160, 160), new Vector2(1, 0.5f));
        Ui.Image("soap", pile, PlayPopups.Art("MainSceneUi", "Gold"), Vector2.Zero, new Vector2(120, 120));
        pile.GameObject.SetActive(false);
    }

    /// <summary>The collected amount's holder under "Canvas_Middle/Change", read by the fly-in; not shown.</summary>
    public static void CollectedAmount()
    {
        if (GameObject.Find("Canvas_Middle")?.Transform.Find("Change") is not { } change) return;
        var soap = Ui.Rect("soap", change, Vector2.Zero, Vector2.Zero);
        Ui.Label("count", soap, "0", 40, Vector2.Zero, new Vector2(160, 60));
        soap.GameObject.SetActive(false);
    }

    /// <summary>The moves-added effects' parent and template, and the five-moves notice off screen at the left.</summary>
    public static void StepNotices(Transform canvas, Timer timer)
    {
        timer.addStepEffContent = new GameObject("AddStepEffContent");
        timer.addStepEffPre = Resources.Load<GameObject>(LevelEndTemplates.AddStepEffect);
        // The notice's parent has its origin at the canvas's bottom left.
        var corner = Ui.Rect("FiveStep", canvas, -Ui.Design / 2, Vector2.Zero);
        var notice = Ui.Image("fiveStepTiShi", corner, UiArt.Get("button_green"), new Vector2(-400, 162), new Vector2(420, 110));
        Ui.Label("Text", notice.Transform, "获得5步！", 52, new Vector2(0, 4), new Vector2(400, 100), Color.White).GameObject.AddComponent<Shadow>();
        notice.GameObject.SetActive(false);
        timer.fiveStepTiShi = notice.GameObject;
    }
}
