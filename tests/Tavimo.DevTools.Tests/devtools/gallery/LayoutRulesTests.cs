using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.devtools.gallery;

/// <summary>The layout check on small screens built for it: each fixture shows one fault and gets that kind of finding alone.</summary>
[Collection("game")]
public class LayoutRulesTests
{
    private static Sprite Face(string name)
    {
        var texture = new Texture2D(4, 4, name);
        Array.Fill(texture.Pixels, 0xFFFFFFFFu);
        return new Sprite(texture, new Rect(0, 0, 4, 4), new Vector2(0.5f, 0.5f), name: name);
    }

    private static Button Button(Transform parent, string name, Vector2 at, Vector2 size)
    {
        var image = Ui.Image(name, parent, Face("face"), at, size, Palette.Orange);
        return Ui.Press(image, () => { });
    }

    private static Text Label(Transform parent, string text, Vector2 at, Vector2 box, bool wrap = true, bool truncate = false)
    {
        var label = Ui.Label("Label", parent, text, 40, at, box);
        label.HorizontalOverflow = wrap ? HorizontalWrapMode.Wrap : HorizontalWrapMode.Overflow;
        label.VerticalOverflow = truncate ? VerticalWrapMode.Truncate : VerticalWrapMode.Overflow;
        return label;
    }

    /// <summary>Each kind with a screen that shows it; null for the clean screens, which get no finding.</summary>
    public static TheoryData<string, string?> Cases() => new()
    {
        { "a caption that fits its button", null },
        { "a button under a screen-wide dimmer", null },
        { "a button under a popup that brings its own shade", null },
        { "a dimmer that closes the popup over its middle", null },
        { "a row of a list scrolled out of view", null },
        { "a long text in a box that does not wrap", "text-wider" },
        { "a text wrapped in a one-line box", "text-wrapped" },
        { "three lines in a one-line box that truncates", "text-taller" },
        { "a text past its panel's mask", "text-cut" },
        { "a text half past the left edge", "text-off-screen" },
        { "a character the font lacks", "missing-glyph" },
        { "a button under a picture", "covered" },
        { "a button half past the left edge", "control-off-screen" },
        { "two buttons over each other", "overlap" },
        { "a white box without a sprite", "sprite-missing" },
        { "an icon drawn as one character", "fallback-look" },
        { "a list without a row", "empty-list" },
    };

    private static void Build(string name, Transform canvas)
    {
        switch (name)
        {
            case "a caption that fits its button":
                Label(Button(canvas, "Ok", Vector2.Zero, new Vector2(300, 100)).Transform, "确定", Vector2.Zero, new Vector2(300, 100));
                break;
            case "a button under a screen-wide dimmer":
                Button(canvas, "Under", Vector2.Zero, new Vector2(200, 100));
                Ui.Image("Dimmer", canvas, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)).RaycastTarget = true;
                break;
            case "a button under a popup that brings its own shade":
            {
                Button(canvas, "Under", Vector2.Zero, new Vector2(200, 100));
                var popup = Ui.Rect("Popup", canvas, Vector2.Zero, new Vector2(500, 400));
                Ui.Image("Shade", popup, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)).RaycastTarget = true;
                Ui.Image("Back", popup, Face("face"), Vector2.Zero, new Vector2(500, 400), Palette.Cream).RaycastTarget = true;
                break;
            }
            case "a dimmer that closes the popup over its middle":
                Ui.Press(Ui.Image("Dimmer", canvas, null, Vector2.Zero, Ui.Design, new Color(0, 0, 0, 0.5f)), () => { });
                Ui.Image("Popup", canvas, Face("face"), Vector2.Zero, new Vector2(500, 300), Palette.Cream).RaycastTarget = true;
                break;
            case "a row of a list scrolled out of view":
            {
                var list = Ui.Image("List", canvas, Face("face"), Vector2.Zero, new Vector2(400, 200), Palette.Cream);
                list.GameObject.AddComponent<RectMask2D>();
                var content = Ui.Rect("Content", list.Transform, Vector2.Zero, new Vector2(400, 600));
                list.GameObject.AddComponent<ScrollRect>().Content = content;
                Button(content, "Row", new Vector2(0, 150), new Vector2(380, 100));
                Label(content, "第二行", new Vector2(0, 150), new Vector2(380, 100));
                break;
            }
            case "a long text in a box that does not wrap":
                Label(canvas, "这是一段放不进框里的很长的文字", Vector2.Zero, new Vector2(200, 60), wrap: false);
                break;
            case "a text wrapped in a one-line box":
                Label(canvas, "七日奖励七日奖励", Vector2.Zero, new Vector2(200, 60));
                break;
            case "three lines in a one-line box that truncates":
                Label(canvas, "第一行\n第二行\n第三行", Vector2.Zero, new Vector2(400, 60), truncate: true);
                break;
            case "a text past its panel's mask":
            {
                var panel = Ui.Rect("Panel", canvas, Vector2.Zero, new Vector2(100, 80));
                panel.GameObject.AddComponent<RectMask2D>();
                Label(panel, "战前道具", Vector2.Zero, new Vector2(400, 80));
                break;
            }
            case "a text half past the left edge":
                Label(canvas, "返回", new Vector2(-960, 0), new Vector2(200, 80));
                break;
            case "a character the font lacks":
                Label(canvas, "奖励\uE000", Vector2.Zero, new Vector2(400, 80));
                break;
            case "a button under a picture":
                Button(canvas, "Below", Vector2.Zero, new Vector2(200, 100));
                Ui.Image("Picture", canvas, Face("face"), new Vector2(20, 0), new Vector2(150, 150), Palette.Mint).RaycastTarget = true;
                break;
            case "a button half past the left edge":
                Button(canvas, "Edge", new Vector2(-960, 0), new Vector2(200, 100));
                break;
            case "two buttons over each other":
                Button(canvas, "Left", Vector2.Zero, new Vector2(200, 100));
                Button(canvas, "Right", new Vector2(150, 0), new Vector2(200, 100));
                break;
            case "a white box without a sprite":
                Ui.Image("Blank", canvas, null, Vector2.Zero, new Vector2(200, 200));
                break;
            case "an icon drawn as one character":
            {
                var icon = Ui.Image("Icon", canvas, Face("button_orange"), Vector2.Zero, new Vector2(96, 96), Palette.Orange);
                Label(icon.Transform, "任", Vector2.Zero, new Vector2(90, 90));
                break;
            }
            case "a list without a row":
            {
                var list = Ui.Image("List", canvas, Face("face"), Vector2.Zero, new Vector2(400, 300), Palette.Cream);
                list.GameObject.AddComponent<ScrollRect>().Content = Ui.Rect("Content", list.Transform, Vector2.Zero, new Vector2(400, 300));
                break;
            }
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_fixture_gets_the_finding_of_its_fault_alone(string fixture, string? kind)
    {
        Fonts.LoadDefault();
        using var game = new GameHost();
        var canvas = Ui.Canvas("Canvas").Transform;
        Build(fixture, canvas);
        game.Frame(2);
        var findings = LayoutCheck.Run("Test", "fixture", []);
        Assert.Equal(kind == null ? [] : [kind], findings.Select(f => f.Kind).Distinct());
        foreach (var f in findings)
        {
            Assert.StartsWith("Canvas/", f.Path);
            Assert.NotEmpty(f.Rects);
            Assert.All(f.Rects.Values, r => Assert.Equal(4, r.Length));
        }
    }

    [Fact]
    public void Rectangles_are_screen_pixels_from_the_top_left()
    {
        Fonts.LoadDefault();
        using var game = new GameHost();
        var canvas = Ui.Canvas("Canvas").Transform;
        Ui.Image("Blank", canvas, null, new Vector2(-860, 440), new Vector2(200, 200));
        game.Frame(2);
        var finding = Assert.Single(LayoutCheck.Run("Test", "fixture", []));
        Assert.Equal([0f, 0f, 200f, 200f], finding.Rects["image"]);
    }
}
