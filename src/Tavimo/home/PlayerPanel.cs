using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home's small player panel: the name, and the counter groups the reward popup flies to — coins "Gold"
/// ("soap/count"), hearts "Heart" ("energy/Text" over "energy/Text/Text (1)") and stars "JiajuBi" ("JiajuBi/count"),
/// each under its icon. It shows <see cref="DataLoader.player"/>'s totals, except while a reward popup holds them
/// until its items have arrived.
/// </summary>
public sealed class PlayerPanel : Behaviour
{
    public Text? PlayerName;
    public Text? Gold;
    public Text? Stars;
    public Text? Hearts;
    public Text? HeartsFront;

    /// <summary>The home's level button's caption: the unlocked level.</summary>
    public Text? LevelCaption;

    /// <summary>Hearts come back here too while the home is shown.</summary>
    private readonly HeartClock _hearts = new();
    private readonly PlayerUtils _saver = new();

    /// <summary>Builds the panel at the top right of <paramref name="canvas"/>.</summary>
    public static PlayerPanel Build(Transform canvas)
    {
        var back = Ui.Image("PlayerPanel", canvas, UiArt.Get("panel"), new Vector2(740, 390), new Vector2(380, 250));
        var panel = back.GameObject.AddComponent<PlayerPanel>();
        panel.PlayerName = Ui.Label("Name", back.Transform, "", 38, new Vector2(0, 78), new Vector2(320, 50), Palette.Ink);
        panel.Gold = Counter(back.Transform, "Gold", "soap", "count", new Vector2(-120, 10), "Gold", Color.FromHex("#C9651A"));
        panel.Stars = Counter(back.Transform, "JiajuBi", "JiajuBi", "count", new Vector2(-120, -58), "JiajuGold", Color.FromHex("#7352C9"));
        panel.Hearts = Counter(back.Transform, "Heart", "energy", "Text", new Vector2(60, 10), "propheart", Color.FromHex("#8A2F4A"));
        panel.HeartsFront = Ui.Label("Text (1)", panel.Hearts.Transform, "", 40, new Vector2(-2, 2), new Vector2(110, 56), Color.FromHex("#FF5A7A"), TextAnchor.MiddleLeft);
        return panel;
    }

    /// <summary>A group holding an icon with its count to its right.</summary>
    private static Text Counter(Transform panel, string group, string icon, string count, Vector2 at, string sprite, Color colour)
    {
        var holder = Ui.Rect(group, panel, at, new Vector2(170, 64));
        var image = Ui.Image(icon, holder, null, new Vector2(-50, 0), new Vector2(60, 60));
        Ui.AddConfigured<AtlasPicture>(image.GameObject, p => (p.Atlas, p.Sprite) = ("MainSceneUi", sprite));
        return Ui.Label(count, image.Transform, "", 40, new Vector2(92, 0), new Vector2(110, 56), colour, TextAnchor.MiddleLeft);
    }

    protected override void Update()
    {
        if (DataLoader.player is not { } p) return;
        if (_hearts.Recover(p)) HeartClock.Save(p, _saver);
        Show(PlayerName, p.PlayerName);
        Show(LevelCaption, "第" + SaveFormat.Num(p.Unlocklevel) + "关");
        if (MainSceneCtrl._mainScene.AliveOrNull() is { RewardCountersHeld: true }) return;
        Show(Gold, SaveFormat.Num(p.soap));
        Show(Stars, SaveFormat.Num(p.star));
        Show(Hearts, SaveFormat.Num(p.energy));
        Show(HeartsFront, SaveFormat.Num(p.energy));
    }

    private static void Show(Text? label, string text)
    {
        if (label.IsAlive() && label.Content != text) label.Content = text;
    }
}
