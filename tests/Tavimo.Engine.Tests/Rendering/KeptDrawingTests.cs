using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.Tests.UI;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.Rendering;

/// <summary>
/// Still subtrees in view are submitted again from the frame before instead of being drawn: the lists a frame build
/// keeps making are those a fresh build makes of the same scene, whatever changes in it.
/// </summary>
[Collection("engine")]
public class KeptDrawingTests
{
    private static readonly Texture2D Tiles = new(20, 20, "tiles");

    private static SpriteRenderer Sprite(string name, Transform parent, Vector3 at, Texture2D? texture = null, bool ui = false)
    {
        var go = ui ? GameObject.CreateUI(name, parent) : GameObject.Create(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprite.Create(texture ?? Tiles);
        return r;
    }

    /// <summary>Every command of every pass as text: texture, key, clip and vertices, in drawing order.</summary>
    private static List<string> Picture(FrameRenderer frame)
    {
        var lines = new List<string>();
        foreach (var pass in frame.Passes)
        {
            var list = pass.List;
            foreach (var c in list.Commands)
            {
                var clip = c.Clip < 0 ? "-" : list.Clips[c.Clip].ToString();
                var verts = string.Join(" ", list.Vertices.Slice(c.VertexStart, c.VertexCount).ToArray().Select(v => $"{v.Position} {v.UV} {v.Color}"));
                lines.Add($"{pass.Overlay} {c.Texture.Name} {c.Key} {c.Material?.Name} {clip} {verts}");
            }
            lines.Add("--");
        }
        return lines;
    }

    /// <summary>Builds a frame on what <paramref name="kept"/> kept and checks it against a fresh build's.</summary>
    private static void AssertKeptIsFresh(HeadlessEngine e, FrameRenderer kept)
    {
        kept.Build(e.Host);
        var picture = Picture(kept);
        var fresh = new FrameRenderer();
        fresh.Build(e.Host);
        Assert.Equal(Picture(fresh), picture);
    }

    public static TheoryData<string> Changes() =>
        ["none", "sorting order", "canvas order", "colour", "mask moved", "texture destroyed", "moved", "deactivated", "material deforms"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_built_on_what_it_kept_is_the_fresh_builds_frame(string change)
    {
        using var e = new HeadlessEngine();
        var board = GameObject.Create("board", null);
        // Neighbours of one texture and key: the mover's quads join the command of the still one before it, and the
        // still one after it joins theirs.
        var first = Sprite("first", board.Transform, new Vector3(-2, 0, 0));
        var mover = Sprite("mover", board.Transform, new Vector3(0, 1, 0));
        var second = Sprite("second", board.Transform, new Vector3(2, 0, 0));
        var own = new Texture2D(20, 20, "own");
        var third = Sprite("third", board.Transform, new Vector3(4, 0, 0), own);
        var material = new Material();
        third.Material = material;

        var canvas = UiKit.Canvas();
        var view = UiKit.Rect("view", canvas, new Vector2(0, 0), new Vector2(300, 200));
        view.GameObject.AddComponent<RectMask2D>();
        var clipped = Sprite("clipped", view, new Vector3(0, 0, 0), ui: true);
        clipped.Transform.LocalScale = new Vector3(100, 100, 1);

        var kept = new FrameRenderer();
        for (int frame = 0; frame < 6; frame++)
        {
            mover.Transform.LocalPosition = new Vector3(frame * 0.1f, 1, 0);
            if (frame == 3)
                switch (change)
                {
                    case "sorting order": second.SortingOrder = 5; break;
                    case "canvas order": canvas.SortingOrder = 3; break;
                    case "colour": first.Color = new Color(1, 0, 0, 1); break;
                    case "mask moved": view.AnchoredPosition = new Vector2(40, 10); break;
                    case "texture destroyed": EngineObject.Destroy(own); break;
                    case "moved": third.Transform.LocalPosition = new Vector3(4, 2, 0); break;
                    case "deactivated": first.GameObject.SetActive(false); break;
                    // Unannounced: the material tells no renderer.
                    case "material deforms": material.SetVector(SpriteRenderer.BiasTop, new Vector4(0.5f, 0, 0, 0)); break;
                }
            AssertKeptIsFresh(e, kept);
        }
    }

    public static TheoryData<string> UiChanges() =>
        ["none", "image colour", "image sprite", "image fill", "text content", "group alpha", "button disabled", "material deforms", "caret"];

    /// <summary>
    /// Images and texts are kept while nothing they report changes, out of view or in it: what they, their group or
    /// their control change is drawn the frame it changes.
    /// </summary>
    [Theory]
    [MemberData(nameof(UiChanges))]
    public void A_ui_frame_built_on_what_it_kept_is_the_fresh_builds_frame(string change)
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var panel = UiKit.Rect("panel", canvas, Vector2.Zero, new Vector2(400, 300));
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        var image = UiKit.Image("image", panel, new Vector2(-50, 0), new Vector2(80, 80));
        image.Sprite = Engine.Sprite.Create(Tiles);
        var label = UiKit.Rect("label", panel, new Vector2(60, 0), new Vector2(200, 60)).GameObject.AddComponent<Text>();
        label.Content = "12";
        var button = image.GameObject.AddComponent<Button>();
        button.TargetGraphic = image;
        var material = new Material();
        label.Material = material;

        var kept = new FrameRenderer();
        for (int frame = 0; frame < 6; frame++)
        {
            if (frame == 3)
                switch (change)
                {
                    case "image colour": image.Color = new Color(0, 1, 0, 1); break;
                    case "image sprite": image.Sprite = Engine.Sprite.Create(new Texture2D(8, 8, "other")); break;
                    case "image fill": (image.Type, image.FillAmount) = (ImageType.Filled, 0.4f); break;
                    case "text content": label.Content = "345"; break;
                    case "group alpha": group.Alpha = 0.5f; break;
                    case "button disabled": button.Interactable = false; break;
                    // Unannounced: the material tells no graphic.
                    case "material deforms": material.SetVector(SpriteRenderer.BiasTop, new Vector4(0.5f, 0, 0, 0)); break;
                    case "caret": label.CaretIndex = 1; break;
                }
            AssertKeptIsFresh(e, kept);
        }
    }

    /// <summary>A long column of still images and texts, a few of them in view: the frame build calls none of them again.</summary>
    [Fact]
    public void Still_ui_out_of_view_or_kept_is_not_called()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var road = UiKit.Rect("road", canvas, Vector2.Zero, new Vector2(200, 200));
        for (int i = 0; i < 200; i++)
        {
            var node = UiKit.Image("node" + i, road, new Vector2(0, i * 150), new Vector2(100, 100));
            node.Sprite = Engine.Sprite.Create(Tiles);
            UiKit.Rect("number", node, Vector2.Zero, new Vector2(100, 50)).GameObject.AddComponent<Text>().Content = i.ToString();
        }
        var frame = new FrameRenderer();
        frame.Build(e.Host);
        Assert.Equal(400, frame.Called);
        frame.Build(e.Host);
        Assert.Equal(0, frame.Called);
        Assert.NotEqual(0, frame.Passes[^1].List.CommandCount);
        // One in view changed: it is called, and at most its neighbours in view whose commands its own joined.
        road.GetChild(3).GetComponent<Image>()!.Color = new Color(1, 0, 0, 1);
        frame.Build(e.Host);
        Assert.InRange(frame.Called, 1, 20);
    }

    [Theory]
    [InlineData("other view")]
    [InlineData("other clip")]
    [InlineData("texture gone")]
    [InlineData("two frames back")]
    public void A_stretch_is_not_taken_again_where_the_same_calls_could_submit_otherwise(string why)
    {
        var list = new DrawList();
        var texture = new Texture2D(1, 1, "t");
        void Quad() => list.AddQuad(texture, default, new(0, 0), new(0, 1), new(1, 1), new(1, 0), new Rect(0, 0, 1, 1), Color.White);
        list.Clear();
        list.SetView(new Rect(-10, -10, 20, 20), 0.1f);
        list.PushClip(new Rect(-5, -5, 10, 10));
        var stretch = list.Begin();
        Quad();
        list.End(ref stretch);
        list.PopClip();

        list.Clear();
        list.SetView(new Rect(-10, -10, 20, 20), why == "other view" ? 0.2f : 0.1f);
        list.PushClip(why == "other clip" ? new Rect(-5, -5, 9, 10) : new Rect(-5, -5, 10, 10));
        if (why == "texture gone") EngineObject.Destroy(texture);
        if (why == "two frames back")
        {
            list.PopClip();
            list.Clear();
            list.SetView(new Rect(-10, -10, 20, 20), 0.1f);
            list.PushClip(new Rect(-5, -5, 10, 10));
        }
        Assert.False(list.Again(ref stretch));
        Assert.Equal(0, list.CommandCount);

        // Where nothing differs it is taken again.
        list.Clear();
        list.SetView(new Rect(-10, -10, 20, 20), 0.1f);
        list.PushClip(new Rect(-5, -5, 10, 10));
        var again = list.Begin();
        texture = new Texture2D(1, 1, "t");
        Quad();
        list.End(ref again);
        list.PopClip();
        list.Clear();
        list.SetView(new Rect(-10, -10, 20, 20), 0.1f);
        list.PushClip(new Rect(-5, -5, 10, 10));
        Assert.True(list.Again(ref again));
        Assert.Equal((1, 6), (list.CommandCount, list.Vertices.Length));
    }
}
