using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The level view's bar header "JiubaHD": the stage's glass, "第 N 关", the chances left and the refill countdown "time".</summary>
public static class BarHeaderView
{
    public static void Build(GameObject header, CameraMovement map)
    {
        var h = header.Transform;
        // The glass and the chances stand in the view's top band beside the title, clear of the bar over the view.
        var glass = Ui.Image("jiu", h, null, new Vector2(-300, -90), new Vector2(70, 85));
        map.jiu = glass;
        // The stage number in white over its own shadow, between "第" and "关".
        Ui.Label("Di", h, "第", 34, new Vector2(-50, -62), new Vector2(50, 48), Palette.Ink);
        Ui.Label("Guan", h, "关", 34, new Vector2(50, -62), new Vector2(50, 48), Palette.Ink);
        var shadow = Ui.Label("Level", h, "1", 40, new Vector2(0, -64), new Vector2(60, 48), Palette.Ink);
        map.level = Ui.Label("level", shadow.Transform, "1", 40, new Vector2(-2, 3), new Vector2(60, 48), Palette.Orange);
        var chances = Ui.Image("Chance", h, UiArt.Get("panel"), new Vector2(250, -90), new Vector2(150, 64), Palette.Cream);
        Ui.Label("Text", chances.Transform, "机会", 26, new Vector2(-30, 0), new Vector2(70, 50), Palette.Ink);
        map.chance = Ui.Label("Num", chances.Transform, "0", 34, new Vector2(38, 0), new Vector2(60, 50), Palette.Orange);
        var time = Ui.Label("time", h, "", 28, new Vector2(0, -108), new Vector2(560, 40), Palette.Ink);
        time.GameObject.AddComponent<ZhuTiWuCountDown>();
        time.GameObject.SetActive(false);
    }
}
