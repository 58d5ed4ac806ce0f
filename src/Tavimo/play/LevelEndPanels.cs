using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The plain level-end panels of the play scene: the win panel with the gold won, and the lose panel with a restart.</summary>
public static class LevelEndPanels
{
    /// <summary>The win popup (hidden) and its panel; the panel's "Gold" text shows the gold.</summary>
    public static (GameObject popup, GameObject panel) Win(Transform canvas)
    {
        var popup = Ui.Fill("PopUpUIObj", canvas).GameObject;
        Ui.Image("Shade", popup.Transform, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0, 0, 0, 0.45f)).RaycastTarget = true;
        var panel = Ui.Image("WinUI", popup.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(720, 480));
        Ui.Label("Title", panel.Transform, "过关！", 96, new Vector2(0, 110), new Vector2(640, 130), Palette.Orange);
        Ui.Label("Gold", panel.Transform, "", 52, new Vector2(0, -40), new Vector2(640, 80));
        popup.AddComponent<Animator>().Enabled = false;
        panel.GameObject.SetActive(false);
        popup.SetActive(false);
        return (popup, panel.GameObject);
    }

    /// <summary>The lose panel (hidden): out of steps, and a restart of the same level.</summary>
    public static GameObject Lose(Transform canvas)
    {
        var popup = Ui.Fill("LosePanel", canvas).GameObject;
        Ui.Image("Shade", popup.Transform, null, Vector2.Zero, new Vector2(4000, 3000), new Color(0, 0, 0, 0.45f)).RaycastTarget = true;
        var panel = Ui.Image("Panel", popup.Transform, UiArt.Get("panel"), Vector2.Zero, new Vector2(720, 480));
        Ui.Label("Title", panel.Transform, "步数用完了", 80, new Vector2(0, 100), new Vector2(640, 120), Palette.Rose);
        var retry = Ui.Button("Retry", panel.Transform, "重新开始", new Vector2(0, -100), new Vector2(360, 130), 52, UiArt.Get("button_green"));
        retry.OnClick.AddListener(Restart);
        popup.SetActive(false);
        return popup;
    }

    /// <summary>Plays the level again from its start.</summary>
    public static void Restart()
    {
        if (PLayerInfo.MapPlayer == null) return;
        Load_MtoP.Type = 1;
        SceneManager.LoadScene("Load");
    }
}
