/*
 * Checks that a FrameRenderer which skips or reuses still subtrees never shows a stale picture.
 * The tests keep one renderer over several builds, let it settle on a still scene, change one
 * thing and look at the very next build. Drawn does the build and returns the texture names of the
 * commands, which is why helpers name textures after their objects. Counted shows from its call
 * count whether a drawable was asked to draw or passed over. The last test checks the world
 * positions that such drawing relies on.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

/// <summary>
/// The frame build passes over subtrees that stay the same out of view without calling their drawables; whatever
/// changes one of them, it draws where it should in the next frame.
/// </summary>
[Collection("engine")]
public class OutOfViewTests
{
    // The default view spans ±9.6 by ±5.4 world units; this lies well beyond it.
    private static readonly Vector3 Away = new(50, 0, 0);

    /// <summary>A steady drawable counting its calls, a unit quad at its object.</summary>
    private sealed class Counted : Behaviour, IDrawable
    {
        /// <summary>
        /// Each instance has a texture of its own, so two of them in view give two commands, not
        /// one joined command.
        /// </summary>
        public readonly Texture2D Texture = new(1, 1, "counted");
        public int Calls;
        /// <summary>
        /// Fed to Steady, which tells the frame build whether it may leave out the call to Draw.
        /// </summary>
        public bool IsSteady = true;
        public bool OverlayPass => false;
        public bool Steady => IsSteady;

        /// <summary>
        /// Sends the unit square's corners through LocalToWorld, so the quad follows the object and
        /// its parents, and counts the call.
        /// </summary>
        public void Draw(DrawList list)
        {
            Calls++;
            var w = Transform.LocalToWorld;
            list.AddQuad(Texture, new SortKey(0, 0, 0), Vector2.Transform(Vector2.Zero, w), Vector2.Transform(Vector2.UnitY, w),
                Vector2.Transform(Vector2.One, w), Vector2.Transform(Vector2.UnitX, w), new Rect(0, 0, 1, 1), Color.White);
        }
    }

    /// <summary>
    /// The 20-pixel texture makes a quad 0.2 units wide, centred on the object.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Transform? parent = null, bool ui = false)
    {
        var go = ui ? GameObject.CreateUI(name, parent) : GameObject.Create(name, parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = Engine.Sprite.Create(new Texture2D(20, 20, name));
        return r;
    }

    /// <summary>
    /// Every call is a new frame build and so also updates what the renderer keeps. It gives one
    /// name per command, in drawing order; no engine frame is run.
    /// </summary>
    private static string[] Drawn(FrameRenderer frame, HeadlessEngine e, int pass = 0)
    {
        frame.Build(e.Host);
        var names = new List<string>();
        foreach (var c in frame.Passes[pass].List.Commands) names.Add(c.Texture.Name);
        return names.ToArray();
    }

    [Fact]
    public void An_unchanged_subtree_out_of_view_is_not_called_and_one_that_changes_is()
    {
        using var e = new HeadlessEngine();
        var board = GameObject.Create("board", null);
        board.Transform.LocalPosition = Away;
        var piece = GameObject.Create("piece", board.Transform).AddComponent<Counted>();
        var neighbour = GameObject.Create("neighbour", board.Transform).AddComponent<Counted>();
        var inView = GameObject.Create("inView", null).AddComponent<Counted>();
        var frame = new FrameRenderer();

        // The first build has nothing kept, so it has to call all three drawables once, even those
        // out of view.
        Drawn(frame, e);
        for (int i = 0; i < 5; i++) Assert.Equal(["counted"], Drawn(frame, e));
        // In view, what it drew is submitted again.
        Assert.Equal((1, 1), (piece.Calls, inView.Calls));

        // A move within the subtree calls what moved, not its still neighbour.
        piece.Transform.LocalPosition = new Vector3(0, 1, 0);
        // The piece moved but is still out of view; it must be called all the same, since only its
        // new quad tells where it now lies.
        Drawn(frame, e);
        Assert.Equal((2, 1), (piece.Calls, neighbour.Calls));

        // Sets the world position, so the piece leaves its far-off parent's place and joins inView
        // at the origin.
        piece.Transform.Position = Vector3.Zero;
        Assert.Equal(["counted", "counted"], Drawn(frame, e));
    }

    /// <summary>
    /// Each name is looked up in two switches: the first prepares a scene in which nothing shows,
    /// the second makes the change. Names without a case in the first start from the plain set-up,
    /// a sprite 50 units to the right.
    /// </summary>
    public static TheoryData<string> Changes() =>
    [
        "moved into view", "parent moved", "parent resized", "reparented", "activated", "enabled", "sprite grown",
        "flipped", "shown again", "layer seen",
    ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_draws_the_sprite_where_it_now_is_in_the_next_frame(string change)
    {
        using var e = new HeadlessEngine();
        var camera = GameObject.Create("camera", null).AddComponent<Camera>();
        // Only layer 0 is seen. This matters to "layer seen", whose sprite starts on layer 3.
        camera.CullingMask = 1 << 0;
        var other = GameObject.Create("other", null);
        var canvas = GameObject.CreateUI("rect", null);
        var rect = (RectTransform)canvas.Transform;
        rect.SizeDelta = new Vector2(2, 2);
        var board = GameObject.Create("board", null);
        board.Transform.LocalPosition = Away;
        var holder = GameObject.Create("holder", board.Transform);
        var sprite = Sprite("sprite", holder.Transform);
        switch (change)
        {
            case "parent resized":
                // Anchored to the right edge of a rect far out: it follows the edge as the rect grows.
                sprite = Sprite("sprite", rect, ui: true);
                // The rect is 2 wide around x -60, so its right edge is at -59. Grown to 120 wide,
                // the edge comes to -60 + 60 = 0, in view, with no change to the sprite itself.
                // The first sprite stays far out and must not appear.
                var at = (RectTransform)sprite.Transform;
                (at.AnchorMin, at.AnchorMax, at.SizeDelta) = (Vector2.One, Vector2.One, Vector2.Zero);
                rect.AnchoredPosition = new Vector2(-60, 0);
                break;
            case "activated": holder.SetActive(false); break;
            case "enabled": sprite.Enabled = false; break;
            // 50 - 38 puts it at x 12, past the view's edge at 9.6, so only a larger sprite can
            // reach in; its transform never changes.
            case "sprite grown": sprite.Transform.LocalPosition = new Vector3(-38, 0, 0); break;
            case "flipped":
                // From its left edge just right of the view: mirrored, it reaches into it.
                sprite.Transform.LocalPosition = new Vector3(-40.1f, 0, 0);
                // The pivot on the left edge lies at 50 - 40.1 = 9.9, and 2000 pixels make 20
                // units: it spans 9.9 to 29.9, and mirrored about the pivot -10.1 to 9.9.
                sprite.Sprite = new Sprite(new Texture2D(2000, 20, "sprite"), new Rect(0, 0, 2000, 20), new Vector2(0, 0.5f));
                break;
            // This one and the next stand at the origin, within the view, and are kept from
            // drawing by colour or layer alone.
            case "shown again": sprite.Transform.LocalPosition = new Vector3(-50, 0, 0); sprite.Color = Color.Clear; break;
            case "layer seen": sprite.Transform.LocalPosition = new Vector3(-50, 0, 0); sprite.GameObject.Layer = 3; break;
        }
        var frame = new FrameRenderer();
        // Several empty builds let the renderer settle on passing the subtree over before the
        // change comes.
        for (int i = 0; i < 3; i++) Assert.Empty(Drawn(frame, e));

        switch (change)
        {
            case "moved into view": sprite.Transform.Position = Vector3.Zero; break;
            case "parent moved": board.Transform.LocalPosition = Vector3.Zero; break;
            case "parent resized": rect.SizeDelta = new Vector2(120, 2); break;
            // Keeping the local position is the point: the holder's zero now counts from the
            // origin instead of from x 50. Keeping the world position would leave the sprite out
            // of view.
            case "reparented": holder.Transform.SetParent(other.Transform, worldPositionStays: false); break;
            case "activated": holder.SetActive(true); holder.Transform.LocalPosition = -Away; break;
            case "enabled": sprite.Enabled = true; sprite.Transform.Position = Vector3.Zero; break;
            case "sprite grown": sprite.Sprite = Engine.Sprite.Create(new Texture2D(200, 20, "sprite"), 0.2f); break;
            case "flipped": sprite.FlipX = true; break;
            case "shown again": sprite.Color = Color.White; break;
            case "layer seen": sprite.GameObject.Layer = 0; break;
        }
        Assert.Equal(["sprite"], Drawn(frame, e));
    }

    [Theory]
    [InlineData("deactivated")]
    [InlineData("parent deactivated")]
    [InlineData("destroyed")]
    [InlineData("disabled")]
    [InlineData("moved out")]
    [InlineData("hidden")]
    public void A_sprite_in_view_that_goes_stops_drawing_in_the_next_frame(string change)
    {
        using var e = new HeadlessEngine();
        var board = GameObject.Create("board", null);
        var holder = GameObject.Create("holder", board.Transform);
        var sprite = Sprite("sprite", holder.Transform);
        Sprite("still", board.Transform);
        var frame = new FrameRenderer();
        // Both sprites lie at the origin with equal sorting, so they come in hierarchy order.
        // Repeating the build makes the later ones work from what was kept.
        for (int i = 0; i < 3; i++) Assert.Equal(["sprite", "still"], Drawn(frame, e));

        switch (change)
        {
            case "deactivated": sprite.GameObject.SetActive(false); break;
            case "parent deactivated": holder.SetActive(false); break;
            // The next build follows directly, without an engine frame between, and must already
            // leave the sprite out.
            case "destroyed": EngineObject.Destroy(holder); break;
            case "disabled": sprite.Enabled = false; break;
            case "moved out": holder.Transform.LocalPosition = Away; break;
            case "hidden": sprite.Color = Color.Clear; break;
        }
        Assert.Equal(["still"], Drawn(frame, e));
        // A second build makes sure the sprite does not come back from what an earlier frame kept.
        Assert.Equal(["still"], Drawn(frame, e));
    }

    [Fact]
    public void An_object_blinking_by_its_activity_draws_while_active_and_moves_while_inactive()
    {
        using var e = new HeadlessEngine();
        var board = GameObject.Create("board", null);
        var lit = Sprite("lit", board.Transform);
        var frame = new FrameRenderer();
        for (int i = 0; i < 6; i++)
        {
            bool on = i % 2 == 0;
            lit.GameObject.SetActive(on);
            // Moves only while inactive, to x 1, 3 and then 5, so a position kept from before the
            // pause would be wrong at the next activation.
            if (!on) lit.Transform.LocalPosition = new Vector3(i, 0, 0);
            Assert.Equal(on ? ["lit"] : [], Drawn(frame, e));
        }
        lit.GameObject.SetActive(true);
        Drawn(frame, e);
        // The first vertex is the lower left corner, 0.1 from the centre on both axes: (4.9, -0.1)
        // plus (0.1, 0.1) is the last position, (5, 0).
        Assert.Equal(new Vector2(5, 0), frame.Passes[0].List.Vertices[0].Position + new Vector2(0.1f, 0.1f));
    }

    [Fact]
    public void A_drawable_that_is_not_steady_is_called_every_frame_and_the_steady_ones_below_it_are_not()
    {
        using var e = new HeadlessEngine();
        var board = GameObject.Create("board", null);
        board.Transform.LocalPosition = Away;
        var restless = GameObject.Create("restless", board.Transform).AddComponent<Counted>();
        restless.IsSteady = false;
        var below = GameObject.Create("below", restless.Transform).AddComponent<Counted>();
        var frame = new FrameRenderer();
        for (int i = 0; i < 4; i++) Drawn(frame, e);
        // Steadiness counts per drawable, not per subtree: four builds call the restless parent
        // four times and its steady child only in the first.
        Assert.Equal((4, 1), (restless.Calls, below.Calls));
    }

    [Fact]
    public void World_values_follow_a_parents_move_and_a_rects_resize_after_any_other_change()
    {
        using var e = new HeadlessEngine();
        var parent = GameObject.Create("parent", null);
        var child = GameObject.Create("child", parent.Transform);
        child.Transform.LocalPosition = new Vector3(1, 0, 0);
        var elsewhere = GameObject.Create("elsewhere", null);
        // Reading the position before the parent turns means that a value held over from this read
        // would fail the checks below.
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);

        parent.Transform.LocalRotation = 90;
        // A change to an unrelated object comes between the parent's turn and the reads, and must
        // not hide that turn from the child.
        elsewhere.Transform.LocalPosition = Vector3.One;
        Assert.Equal(0, child.Transform.Position.X, 5);
        Assert.Equal(1, child.Transform.Position.Y, 5);
        // The child is at (0, 1), turned by 90 degrees. The origin lies at (0, -1) from it, and
        // turning that back by 90 degrees gives (-1, 0).
        Assert.Equal(new Vector3(-1, 0, 0), Round(child.Transform.InverseTransformPoint(Vector3.Zero)));

        var rect = (RectTransform)GameObject.CreateUI("rect", null).Transform;
        rect.SizeDelta = new Vector2(10, 10);
        // Anchored to the upper right corner, it sits at half the rect's size from the centre: (5,
        // 5) for 10 by 10, then (10, 2) for 20 by 4.
        var corner = (RectTransform)GameObject.CreateUI("corner", rect).Transform;
        (corner.AnchorMin, corner.AnchorMax) = (Vector2.One, Vector2.One);
        Assert.Equal(new Vector3(5, 5, 0), corner.Position);
        rect.SizeDelta = new Vector2(20, 4);
        Assert.Equal(new Vector3(10, 2, 0), corner.Position);

        // The local (1, 0, 0) is kept and the old parent's rotation no longer applies, so under a
        // rect at the origin the world position is the same.
        child.Transform.SetParent(rect, worldPositionStays: false);
        Assert.Equal(new Vector3(1, 0, 0), child.Transform.Position);
    }

    /// <summary>
    /// Rounding to four places removes the small error of the rotation, and adding 0f turns a
    /// negative zero into plain zero.
    /// </summary>
    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4) + 0f, MathF.Round(v.Y, 4) + 0f, MathF.Round(v.Z, 4) + 0f);
}
