using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

// The box font is deterministic: Latin advances half the size, CJK the full size, lines 1.2 × size.
[Collection("engine")]
public class TextTests
{
    /// <summary>
    /// A line may be exactly as wide as the limit: "go 你" takes 10 + 10 + 10 + 20 = 50, so it fits
    /// in 50 but not in 45. A closing mark may not start a line, so in "一二，三四" at 40 the 二 moves
    /// down together with its comma. A word longer than the line is cut wherever it is full.
    /// </summary>
    [Theory]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("hello world", 200f, "hello world")]
    [InlineData("一二三四五", 50f, "一二|三四|五")]
    [InlineData("一二，三四", 40f, "一|二，|三四")]
    [InlineData("一二。", 40f, "一|二。")]
    [InlineData("abc一二", 45f, "abc|一二")]
    [InlineData("go 你好", 45f, "go|你好")]
    [InlineData("go 你好", 50f, "go 你|好")]
    [InlineData("abcdefghijkl", 50f, "abcde|fghij|kl")]
    [InlineData("a\r\nb\nc", 1000f, "a|b|c")]
    [InlineData("a\n", 1000f, "a|")]
    [InlineData("", 100f, "")]
    public void Lines_break_between_CJK_and_at_Latin_spaces(string text, float width, string expected)
    {
        var lines = new List<(int start, int end, float width)>();
        TextLayout.BreakLines(text, BoxFont.Instance, 20, 1, width, lines);
        // A line's range can include the space or carriage return it broke at, so these are
        // trimmed before comparing.
        Assert.Equal(expected, string.Join("|", lines.Select(l => text[l.start..l.end].TrimEnd(' ', '\r'))));
        foreach (var l in lines)
            Assert.True(l.width <= width || l.end - l.start == 1, $"line {text[l.start..l.end]} is {l.width} wide");
    }

    [Theory]
    [InlineData("hello world", 60f, 110f, 48f)]
    [InlineData("一二三四五", 50f, 100f, 72f)]
    [InlineData("第一行\n second", 1000f, 70f, 48f)]
    public void Preferred_sizes(string content, float rectWidth, float prefWidth, float prefHeight)
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect("t", canvas, Vector2.Zero, new Vector2(rectWidth, 10)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = content;
        // The preferred width takes each line unwrapped, 11 × 10 = 110 for "hello world", while
        // the preferred height wraps at the rect's width, here 60, and gives two lines.
        Assert.Equal(prefWidth, text.PreferredWidth, 0.01f);
        Assert.Equal(prefHeight, text.PreferredHeight, 0.01f);
        text.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // With overflow the rect's width no longer wraps the text, so only the written line breaks
        // count, at 24 each.
        Assert.Equal(content.Split('\n').Length * 24f, text.PreferredHeight, 0.01f);
    }

    [Fact]
    public void Mesh_has_one_quad_per_character_and_truncation_drops_lines()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect("t", canvas, Vector2.Zero, new Vector2(100, 50)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "ab\r\ncd\nef";
        // Three lines of 24 need 72; 50 shows two: "ab", the break, "cd", the break that ends the shown text.
        Assert.Equal(4 * 7, text.GetMesh().VertexCount);
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        // Each UTF-16 unit has a quad, line breaks included. This keeps a unit's vertices at four
        // times its index, so "f" at index 8 starts at vertex 32.
        Assert.Equal(4 * 9, text.GetMesh().VertexCount);
        // Upper-left: the first glyph's quad starts at the left edge and the first baseline is one ascent below the top.
        var a = text.GetMesh().GetVertex(0).Position;
        // The box fills the middle 80% of an advance of 10, so the glyph starts 1 in from the edge
        // at -50.
        Assert.Equal(-50 + 1, a.X, 0.01f);
        Assert.Equal(25 - 18, a.Y, 0.01f);
        text.Alignment = TextAnchor.LowerRight;
        var f = text.GetMesh().GetVertex(4 * 8 + 2).Position; // top-right corner of "f"
        Assert.Equal(50 - 1, f.X, 0.01f);
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect("t", canvas, Vector2.Zero, new Vector2(100, 24)).GameObject.AddComponent<Text>();
        text.Content = "一二三四五六七八九十";
        text.BestFit = true;
        text.MinSize = 5;
        text.MaxSize = 40;
        // At 10, ten characters fill the width of 100 in one line. At 11 only nine fit, and two
        // lines of 13.2 are higher than 24.
        Assert.Equal(10, text.ResolvedFontSize);
        text.Content = "一";
        // Now the height decides: 20 × 1.2 is exactly 24, and 21 would need 25.2.
        Assert.Equal(20, text.ResolvedFontSize);
    }

    private sealed class Spread : BaseMeshEffect
    {
        public override void ModifyMesh(MeshBuilder mesh)
        {
            for (int i = 0; i < mesh.VertexCount; i++)
            {
                var v = mesh.GetVertex(i);
                // The integer division gives the quad's index, so all four corners move together:
                // the first glyph stays, the third moves by 10.
                v.Position.X += 5 * (i / 4);
                mesh.SetVertex(i, v);
            }
        }
    }

    [Fact]
    public void Mesh_effects_rewrite_vertices_in_component_order_and_reach_the_draw_list()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var text = UiKit.Rect("t", canvas, Vector2.Zero, new Vector2(200, 50)).GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "abc";
        float plainC = text.GetMesh().GetVertex(8).Position.X;
        var spread = text.GameObject.AddComponent<Spread>();
        Assert.Equal(plainC + 10, text.GetMesh().GetVertex(8).Position.X, 0.01f);

        var outline = text.GameObject.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        // The outline adds four copies in front of the three quads it receives, 5 × 12 = 60
        // vertices, so the original starts at vertex 48.
        Assert.Equal(5 * 12, text.GetMesh().VertexCount);
        // The original comes last so it draws over its outline.
        Assert.Equal(Color.White, text.GetMesh().GetVertex(4 * 12).Color);
        Assert.Equal(Color.Black, text.GetMesh().GetVertex(0).Color);

        spread.Enabled = false;
        outline.Enabled = false;
        Assert.Equal(12, text.GetMesh().VertexCount);

        var list = new DrawList();
        var group = canvas.GameObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        UiKit.Draw(canvas.GameObject, list);
        // The draw list holds triangles without shared corners: three quads of two triangles make
        // 18 vertices. The group's alpha is applied to them on the way in.
        Assert.Equal(18, list.Vertices.Length);
        Assert.All(list.Vertices.ToArray(), v => Assert.Equal(0.5f, v.Color.A, 1e-4f));
        Assert.Equal(canvas.CanvasKey, list.Commands[0].Key);
    }

    [Theory]
    [InlineData(TextAnchor.MiddleCenter, 0f, 0f)]
    [InlineData(TextAnchor.UpperLeft, 0.2f, -0.12f)]
    [InlineData(TextAnchor.LowerRight, -0.2f, 0.12f)]
    public void World_text_sits_on_its_anchor_and_sorts_by_its_layer(TextAnchor anchor, float cx, float cy)
    {
        using var e = new HeadlessEngine();
        var go = new GameObject("label");
        go.Transform.Position = new Vector3(5, 1, 0);
        var text = go.AddComponent<WorldText>();
        text.FontSize = 20;
        text.CharacterSize = 0.01f;
        text.Content = "一二";
        text.Anchor = anchor;
        text.SortingLayerName = "Foreground";
        // Each character is 20 × 0.01 = 0.2 world units wide, so two of them with one line of 1.2
        // × 0.2 give 0.4 by 0.24.
        Assert.True(Vector2.Distance(new Vector2(0.4f, 0.24f), text.Size) < 1e-5f);
        var list = new DrawList();
        text.Draw(list);
        Assert.False(text.OverlayPass);
        Assert.Equal(SortingLayers.Index("Foreground"), list.Commands[0].Key.Layer);
        var xs = list.Vertices.ToArray().Select(v => v.Position).ToList();
        // Box glyphs fill the middle 80% of each advance and sit on the baseline, 0.18 below the block's top.
        float left = xs.Min(p => p.X), right = xs.Max(p => p.X), top = xs.Max(p => p.Y);
        // The anchor is the point of the block that sits on the object's position, so with the
        // upper-left anchor the centre lies half a block right and down, at +0.2 and -0.12.
        Assert.Equal(5 + cx, (left + right) / 2, 1e-4f);
        // From the block's centre, half the height leads up to its top, 0.18 down to the baseline,
        // and the box's height of 0.8 × 0.2 = 0.16 up to the glyph's top.
        Assert.Equal(1 + cy + 0.12f - 0.18f + 0.16f, top, 1e-4f);
    }
}
