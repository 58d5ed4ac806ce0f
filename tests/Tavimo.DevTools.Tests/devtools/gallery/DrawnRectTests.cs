using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.devtools.gallery;

/// <summary>Where a control is drawn, which a real click aims at: its own picture, a figure's tap area, else the pictures on it.</summary>
[Collection("game")]
public class DrawnRectTests
{
    [Theory]
    // the control → what its drawn rectangle is
    [InlineData("a button with its picture", "own")]
    [InlineData("a clear tap area with an icon on it", "icon")]
    [InlineData("a clear tap area with a figure standing in it over its shadow", "area")]
    [InlineData("a clear tap area with a hidden figure over its shadow", "shadow")]
    public void A_control_is_drawn_where_a_player_sees_it(string fixture, string drawn)
    {
        using var game = new GameHost();
        var canvas = Ui.Canvas("Canvas").Transform;
        bool clear = fixture != "a button with its picture";
        var control = Ui.Image("Control", canvas, null, new Vector2(100, 50), new Vector2(60, 100), clear ? new Color(1, 1, 1, 0) : Palette.Orange);
        Ui.Press(control, () => { });
        var icon = Ui.Image("Icon", control.Transform, null, new Vector2(0, 20), new Vector2(30, 30), Palette.Mint);
        icon.GameObject.SetActive(fixture.Contains("icon"));
        // A person of the house: its shadow half below its feet, its figure on a child standing on them.
        var shadow = Ui.Image("Shadow", control.Transform, null, new Vector2(0, -50), new Vector2(50, 12), Palette.Ink);
        shadow.GameObject.SetActive(fixture.Contains("figure"));
        var body = Ui.Rect("Body", control.Transform, new Vector2(0, -50), Vector2.Zero);
        body.GameObject.AddComponent<SkeletonAnimation>().Enabled = !fixture.Contains("hidden");
        body.GameObject.SetActive(fixture.Contains("figure"));
        game.Frame(2);

        var expected = drawn switch
        {
            "icon" => ScreenObjects.ScreenRect(icon.RectTransform!),
            "shadow" => ScreenObjects.ScreenRect(shadow.RectTransform!),
            _ => ScreenObjects.ScreenRect(control.RectTransform!),
        };
        Assert.Equal(expected, ScreenObjects.DrawnRect(control.GameObject));
    }
}
