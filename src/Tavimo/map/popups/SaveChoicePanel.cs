using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map's save choice "tsfg", drawn in code over a dimmer: under "FWQBDDATA" the local column "dataBD" and the
/// server column "dataFWQ", each showing gold "soap/soapnum", stars "star/starnum" and the level "level/levelnum",
/// and its button "Button". Hidden until the choice is asked.
/// </summary>
public static class SaveChoicePanel
{
    private static readonly Color Dim = new(0.16f, 0.06f, 0.2f, 0.7f);

    /// <summary>
    /// The choice's layer, above every panel of the map's popup canvas (10) and below the loading cover (20): a
    /// panel a reply opens meanwhile (the activity centre) never comes over the choice.
    /// </summary>
    public const int Order = 15;

    public static GameObject Build(Transform top, MapDress dress)
    {
        var plane = Ui.Fill("tsfg", top).GameObject;
        var layer = plane.AddComponent<Canvas>();
        (layer.OverrideSorting, layer.SortingOrder) = (true, Order);
        var dim = plane.AddComponent<Image>();
        (dim.Color, dim.RaycastTarget) = (Dim, true);
        var back = Ui.Image("Back", plane.Transform, UiArt.Get("panel"), new Vector2(0, -10), new Vector2(1500, 900));
        ChainPopupViews.Banner(back.Transform, "存档选择", new Vector2(0, 440), dress);
        Ui.Label("Hint", back.Transform, "云端存档与本机存档不一致，请选择要保留的存档", 40, new Vector2(0, 330), new Vector2(1400, 60), Palette.Ink);
        var columns = Ui.Rect("FWQBDDATA", plane.Transform, new Vector2(0, -70), new Vector2(1400, 640));
        Column(columns, "dataBD", new Vector2(-350, 0), "本机存档", Color.FromHex("#FFE3D3"), "保留本机存档", "button_orange");
        Column(columns, "dataFWQ", new Vector2(350, 0), "云端存档", Color.FromHex("#DCEBFF"), "使用云端存档", "button_blue");
        plane.SetActive(false);
        return plane;
    }

    private static void Column(RectTransform columns, string name, Vector2 position, string caption, Color tint, string choose, string face)
    {
        var column = Ui.Image(name, columns, UiArt.Get("panel"), position, new Vector2(620, 620), tint).RectTransform!;
        Ui.Label("Caption", column, caption, 50, new Vector2(0, 235), new Vector2(560, 70), Color.FromHex("#D63A70"));
        Line(column, "level", 130, "关卡", Color.FromHex("#D63A70"));
        Line(column, "soap", 40, "金币", Color.FromHex("#C9651A"));
        Line(column, "star", -50, "星星", Color.FromHex("#7352C9"));
        Ui.Button("Button", column, choose, new Vector2(0, -215), new Vector2(400, 110), 44, UiArt.Get(face));
    }

    /// <summary>One count of a column: its caption and its number "<paramref name="name"/>num".</summary>
    private static void Line(RectTransform column, string name, float y, string caption, Color colour)
    {
        var line = Ui.Rect(name, column, new Vector2(0, y), new Vector2(560, 80));
        Ui.Label("Caption", line, caption, 40, new Vector2(-110, 0), new Vector2(200, 64), Palette.Ink.WithAlpha(0.8f), TextAnchor.MiddleLeft);
        Ui.Label(name + "num", line, "", 52, new Vector2(130, 0), new Vector2(260, 70), colour, TextAnchor.MiddleLeft);
    }
}
