using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The home's small player panel: name, gold, stars and hearts of <see cref="DataLoader.player"/>.</summary>
public sealed class PlayerPanel : Behaviour
{
    public Text? PlayerName;
    public Text? Gold;
    public Text? Stars;
    public Text? Hearts;

    /// <summary>The home's level button's caption: the unlocked level.</summary>
    public Text? LevelCaption;

    /// <summary>Hearts come back here too while the home is shown.</summary>
    private readonly HeartClock _hearts = new();
    private readonly PlayerUtils _saver = new();

    /// <summary>Builds the panel at the top right of <paramref name="canvas"/>.</summary>
    public static PlayerPanel Build(Transform canvas)
    {
        var back = Ui.Image("PlayerPanel", canvas, UiArt.Get("panel"), new Vector2(740, 390), new Vector2(380, 230));
        var panel = back.GameObject.AddComponent<PlayerPanel>();
        Text Line(string name, float y, int size, Color color) =>
            Ui.Label(name, back.Transform, "", size, new Vector2(0, y), new Vector2(320, 50), color, TextAnchor.MiddleLeft);
        panel.PlayerName = Line("Name", 70, 38, Palette.Ink);
        panel.Gold = Line("Gold", 20, 32, Color.FromHex("#C9651A"));
        panel.Stars = Line("Stars", -26, 32, Color.FromHex("#7352C9"));
        panel.Hearts = Line("Hearts", -72, 32, Color.FromHex("#D63A70"));
        return panel;
    }

    protected override void Update()
    {
        if (DataLoader.player is not { } p) return;
        if (_hearts.Recover(p)) HeartClock.Save(p, _saver);
        Show(PlayerName, p.PlayerName);
        Show(Gold, "金币 " + SaveFormat.Num(p.soap));
        Show(Stars, "星星 " + SaveFormat.Num(p.star));
        Show(Hearts, "体力 " + SaveFormat.Num(p.energy) + "/" + SaveFormat.Num(p.energy_limit));
        Show(LevelCaption, "第" + SaveFormat.Num(p.Unlocklevel) + "关");
    }

    private static void Show(Text? label, string text)
    {
        if (label.IsAlive() && label.Content != text) label.Content = text;
    }
}
