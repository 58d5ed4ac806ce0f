/*
 * Exercises GuideOverlay on its own, without a board or a running tutorial. Fixture starts a
 * GameHost, builds a small canvas with mask, bubble and one button, and loads two text tables. One
 * test puts a full step together, compares its JSON dump and then takes the step down; the other
 * asks for missing things and expects log lines instead of exceptions.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.play.guides;

/// <summary>The overlay the three tutorials build their steps from: tips, marks, locks, clearing and the state dump.</summary>
[Collection("game")]
public class GuideOverlayTests
{
    /// <summary>
    /// Host is a field initializer, so the engine runs before the constructor creates its first
    /// object. Dispose shuts it down, which is why tests hold the fixture with using.
    /// </summary>
    private sealed class Fixture : IDisposable
    {
        public readonly GameHost Host = new();
        public readonly GuideOverlay Overlay = new("test guide");
        public readonly Button Control;

        public Fixture()
        {
            GuideTemplates.Register();
            var canvas = Ui.Canvas("Canvas");
            var mask = Ui.Fill("AllMark", canvas.Transform).GameObject.AddComponent<Image>();
            // Mask and bubble start hidden, so a later visible state can only come from the
            // overlay.
            mask.GameObject.SetActive(false);
            var bubble = Ui.Image("Duihua", canvas.Transform, null, Vector2.Zero, new Vector2(400, 200));
            Ui.Label("Text", bubble.Transform, "", 30, Vector2.Zero, new Vector2(380, 180));
            bubble.GameObject.SetActive(false);
            (Overlay.AllMark, Overlay.Duihua) = (mask.GameObject, bubble.GameObject);
            Control = Ui.Button("Map", canvas.Transform, "", new Vector2(300, 0), new Vector2(200, 200));
            // Language row 0 has twelve characters, enough to make the bubble wrap its text.
            // Scene_1 has rows 0 and 1, so asking for row 2 is an error.
            Tables.Use(("Language", "0\t一二三四五六七八九十壹贰\n1\t好\n"), ("Scene_1", "10\t-20\t0\n30\t40\t1\n"));
        }

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void A_step_shows_its_tip_ring_arrow_and_lock_and_the_dump_lists_them()
    {
        using var f = new Fixture();
        var o = f.Overlay;
        var tips = o.Tips<SceneGuide>(GuideTips.ScenePrefix, 1);
        // The place comes from row 1 of Scene_1, (30, 40), and the words from Language row 0,
        // given by the last argument.
        Assert.True(o.ShowTip(tips, "Scene_1", 1, 0));
        o.Mask(true, catches: false);
        var ring = o.Highlight(f.Control.GameObject, true, new Vector3(-9, 7, 0), new Vector2(230, 230));
        // The arrow hangs on the ring, not on the button, so its offset counts from the ring; the
        // dump names "circle" as its parent.
        o.PointAt(ring, new Vector3(0, 200, 0), new Vector3(42, 42, 0));
        // A name without a control is passed over: the dump lists Map alone as locked.
        o.LockNamed([("Map", f.Control.GameObject), ("HongBaoBtn", null)], true);

        Assert.False(f.Control.Enabled);
        var state = o.State(true, true, 5, ["SCENEGUIDE1"]);
        Assert.Equal(
            """{"enabled":true,"is_start":true,"index":5,"keys":{"SCENEGUIDE1":0},"mask":{"catches":false},"bubble":{"x":30,"y":40,"text":"一二三四五六七八九十壹\r\n贰"},"marks":[{"kind":"circle","parent":"Map","x":-9,"y":7,"w":230,"h":230},{"kind":"arrow","parent":"circle","x":0,"y":200,"w":0,"h":0}],"locked":["Map"],"comic":null,"talk":null}""",
            state.ToJsonString(new System.Text.Json.JsonSerializerOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }));

        // No frame runs before the checks, so the removal has to be immediate for the ring to be
        // dead by then.
        o.ClearMarks(now: true);
        o.LockNamed([("Map", f.Control.GameObject)], false);
        Assert.Empty(o.MarkList);
        Assert.False(ring.IsAlive());
        Assert.True(f.Control.Enabled);
    }

    [Fact]
    public void What_a_step_lacks_is_logged_once_and_nothing_throws()
    {
        using var f = new Fixture();
        using var log = new LogCapture();
        var o = f.Overlay;
        Assert.Null(o.Tips<SceneGuide>(GuideTips.ScenePrefix, 9));
        Assert.False(o.ShowTip(o.Tips<SceneGuide>(GuideTips.ScenePrefix, 1), "Scene_1", 2));
        Assert.Null(o.Highlight(null, false, Vector3.Zero));
        Assert.False(o.Require(null, "\"missionBack\"", "step 2"));
        // Asking twice for the same missing control must leave one log line, so a step that
        // repeats does not flood the log.
        for (int i = 0; i < 2; i++) o.LockNamed([("HongBaoBtn", null)], true);

        Assert.Empty(o.MarkList);
        Assert.False(f.Overlay.Duihua!.ActiveSelf);
        Assert.Contains(log.Errors, l => l.Contains("Scene_9"));
        Assert.Contains(log.Errors, l => l.Contains("Scene_1 has no row 2"));
        Assert.Contains(log.Errors, l => l.Contains("step 2 needs \"missionBack\""));
        Assert.Single(log.Lines, l => l.Contains("no control HongBaoBtn"));
    }
}
