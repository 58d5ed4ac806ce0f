using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's parts of the level end beside the board: the coin pile "soap/soap" beside the figure, the collected amount "Canvas_Middle/Change/soap/count", the parent
/// of the moves-added effects and the five-moves notice.
/// </summary>
public static class LevelEndHud
{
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
