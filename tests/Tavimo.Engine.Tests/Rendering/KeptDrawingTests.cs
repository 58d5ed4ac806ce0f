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
            kept.Build(e.Host);
            var picture = Picture(kept);
            var fresh = new FrameRenderer();
            fresh.Build(e.Host);
            Assert.Equal(Picture(fresh), picture);
        }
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
