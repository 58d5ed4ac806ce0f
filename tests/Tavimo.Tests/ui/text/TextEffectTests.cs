/*
 * Checks two text components: one widens the gaps between letters by shifting the vertices of the
 * label's mesh, the other slides messages along a strip for a limited number of passes. The
 * spacing tests compare the mesh before and after the component is added. The marquee tests build
 * their label through Marquee, run frames and follow its text, position and active state.
 * Positions and waits are worked out at sixty frames a second.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.ui;

[Collection("game")]
public class TextEffectTests
{
    private static float[] VertexXs(Text label)
    {
        var mesh = label.GetMesh();
        return Enumerable.Range(0, mesh.VertexCount).Select(v => mesh.GetVertex(v).Position.X).ToArray();
    }

    /// <summary>
    /// The steps hold one number for each character, line breaks included, and the count restarts
    /// after a break. In "AB" and "CD" on two lines the break is the third quad of line one and
    /// moves 2 × 8 = 16, while C starts again at 0.
    /// </summary>
    [Theory]
    [InlineData("ABC", new[] { 0f, 1, 2 })]
    [InlineData("AB\nCD", new[] { 0f, 1, 2, 0, 1 })] // the line break's quad belongs to the first line
    [InlineData("A\nB\nCD", new[] { 0f, 1, 0, 1, 0, 1 })]
    public void Letter_k_of_each_line_moves_k_spacings_right(string text, float[] steps)
    {
        using var rig = new WidgetRig();
        var label = Ui.Label("Label", rig.Root, text, 40, Vector2.Zero, new Vector2(600, 300));
        var plain = VertexXs(label);
        label.GameObject.AddComponent<TextJianju>()._textSpacing = 8;
        var spaced = VertexXs(label);
        // All four corners of a quad move together.
        Assert.Equal(steps.SelectMany(k => Enumerable.Repeat(8 * k, 4)), plain.Zip(spaced, (a, b) => MathF.Round(b - a, 3)));
    }

    [Fact]
    public void Spacing_without_a_label_logs()
    {
        using var rig = new WidgetRig();
        using var log = new LogCapture();
        var image = Ui.Image("Image", rig.Root, null, Vector2.Zero, new Vector2(50, 50));
        image.GameObject.AddComponent<TextJianju>();
        // The effect runs when the mesh is built, so this call is what makes it look for the label
        // and log.
        image.GetMesh();
        Assert.Contains("Missing Text component", log.Errors);
    }

    /// <summary>A marquee whose label first shows <paramref name="first"/>, sliding 600 units a second.</summary>
    private static (PaoMaDengText marquee, Text label) Marquee(WidgetRig rig, string first, int loop = 100)
    {
        var strip = Ui.Rect("Strip", rig.Root, Vector2.Zero, new Vector2(900, 80));
        var label = Ui.Label("Label", strip, first, 40, Vector2.Zero, new Vector2(300, 60), anchor: Vector2.Zero);
        // With the pivot on the left edge, the label's x is where its text begins, whatever its
        // width.
        label.RectTransform!.Pivot = new Vector2(0, 0.5f);
        label.HorizontalOverflow = HorizontalWrapMode.Overflow;
        // Speed and loop are passed through the setup callback so that they are in place when the
        // marquee starts.
        var marquee = Ui.AddConfigured<PaoMaDengText>(label.GameObject, m => (m.speed, m.loop) = (600, loop));
        return (marquee, label);
    }

    private static float X(Text label) => label.Transform.LocalPosition.X;

    [Fact]
    public void A_pass_slides_the_label_from_555_to_1455_less_its_width_then_waits_0_4_s()
    {
        using var rig = new WidgetRig();
        var (_, label) = Marquee(rig, "跑马灯消息");
        rig.Frame();
        // The duration is the target divided by the speed, not the distance travelled. For a width
        // of 200 the target is 1255 and the pass takes about 2.09 s, though the label covers only
        // 700 units.
        float w = label.PreferredWidth, target = 1455 - w, duration = target / 600;
        Assert.InRange(w, 100, 400);
        Assert.InRange(X(label), 555, 566); // set to 555, then one frame of the slide
        rig.Frame((int)(duration * 60 / 2));
        Assert.Equal((555 + target) / 2, X(label), 0.02f * target);
        // The three extra frames make up for rounding the half durations down.
        rig.Frame((int)(duration * 60 / 2) + 3);
        Assert.Equal(target, X(label), 0.01f);
        rig.Frame(20); // the 0.4 s wait: the next pass has not begun
        Assert.Equal(target, X(label), 0.01f);
        // Together with the 20 frames before, this makes half a second, longer than the wait of
        // 0.4 s.
        rig.Frame(10);
        Assert.True(X(label) < 700, "the next pass starts again at 555");
    }

    [Fact]
    public void The_pass_budget_is_shared_by_all_messages_and_the_strip_hides_when_nothing_is_left()
    {
        using var rig = new WidgetRig();
        var (marquee, label) = Marquee(rig, "第一条", loop: 2);
        rig.Frame();
        marquee.AddMessage("第二条");
        var shown = new List<(string text, float x)>();
        // The limit of 600 frames, ten seconds, ends the loop even if the strip does not hide.
        for (int i = 0; i < 600 && marquee.GameObject.ActiveSelf; i++)
        {
            shown.Add((label.Content, X(label)));
            rig.Frame();
        }
        // Distinct keeps the order of first appearance, so this also checks which message came
        // first.
        Assert.Equal(["第一条", "第二条"], shown.Select(s => s.text).Distinct());
        Assert.Single(shown.Where(s => s.text == "第二条").Select(s => s.x).Distinct()); // shown without moving
        Assert.False(marquee.GameObject.ActiveSelf);
        Assert.Equal(-2, marquee.loop); // two passes, then each message took one more from the spent budget
        Assert.False(marquee.isEnd);
    }

    [Fact]
    public void A_marquee_hidden_during_a_pass_starts_again_with_the_next_message()
    {
        using var rig = new WidgetRig();
        var (marquee, label) = Marquee(rig, "第一条", loop: 2);
        // Half a second is well inside the first pass, so the marquee is hidden while its label is
        // still sliding.
        rig.Frame(30);
        marquee.GameObject.SetActive(false);
        rig.Frame();
        marquee.AddMessage("第二条");
        Assert.True(marquee.GameObject.ActiveSelf);
        Assert.True(marquee.isEnd);
        Assert.Equal(555, X(label)); // a new pass of the text it showed, queued again
        for (int i = 0; i < 600 && marquee.GameObject.ActiveSelf; i++) rig.Frame();
        Assert.Equal("第二条", label.Content);
        Assert.False(marquee.GameObject.ActiveSelf);
    }
}
