/*
 * Checks how a built frame is compared with the last one taken, so that only what differs need be
 * drawn. Each test sets up a scene in a HeadlessEngine and runs one chain: FrameRenderer.Build
 * fills the passes, FrameBoxes.Measure works from those passes and a screen size, and
 * FrameSignature compares both with what Take last stored. The order matters, as each step reads
 * what the one before left. Matches answers yes or no, Damage gives pixel boxes and sets
 * FirstChange, a point in drawing order. xUnit runs the tests of the shared collection one after
 * another.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

/// <summary>An unchanged frame is not drawn again: what tells it apart from one that changed.</summary>
[Collection("engine")]
public class FrameSignatureTests
{
    public static TheoryData<string> Changes => new() { "moved", "recoloured", "texture applied", "sprite added", "hidden", "screen resized" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_frame_matches_the_one_taken_until_something_on_it_changes(string change)
    {
        using var e = new HeadlessEngine();
        var texture = Opaque(4, 4);
        var piece = new GameObject("piece").AddComponent<SpriteRenderer>();
        piece.Sprite = Sprite.Create(texture);
        new GameObject("other").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(texture);
        var frame = new FrameRenderer();
        var shown = new FrameSignature();
        var boxes = new FrameBoxes();
        // Rebuilds and measures before comparing, so a change to the scene shows up here without
        // an engine frame. It stores nothing: the reference stays the one from Take until Take is
        // called again.
        bool Matches(int width)
        {
            frame.Build(e.Host);
            boxes.Measure(frame.Passes, width, 1080);
            return shown.Matches(frame.Passes, boxes, width, 1080);
        }
        // With nothing taken yet there is no frame to match, so the first one must count as
        // changed.
        Assert.False(Matches(1920));
        shown.Take(frame.Passes, boxes, 1920, 1080);
        // Running an engine frame over a still scene must not by itself make the next build
        // differ.
        e.Frame();
        Assert.True(Matches(1920));

        int width = 1920;
        switch (change)
        {
            // At 100 pixels a world unit, 0.01 is a move of a single pixel.
            case "moved": piece.Transform.LocalPosition = new Vector3(0.01f, 0, 0); break;
            case "recoloured": piece.Color = new Color(1, 1, 1, 0.5f); break;
            // No pixel is written first: Apply alone must count as a change, though the sprite's
            // quad stays the same.
            case "texture applied": texture.Apply(); break;
            case "sprite added": new GameObject("new").AddComponent<SpriteRenderer>().Sprite = Sprite.Create(Opaque(2, 2)); break;
            case "hidden": piece.GameObject.SetActive(false); break;
            case "screen resized": width = 1280; break;
        }
        Assert.False(Matches(width));
    }

    // Drawn in order: the back sprite's command, then one command of two quads for the front pair.
    [Theory]
    [InlineData("nothing", 2, 0, 0)]
    [InlineData("second of the pair moved", 0, 1, 1)]
    [InlineData("first of the pair moved", 0, 1, 0)]
    [InlineData("second of the pair hidden", 0, 1, 0)]
    [InlineData("back moved", 0, 0, 0)]
    [InlineData("screen resized", 0, 0, 0)]
    public void The_first_change_is_where_drawing_first_differs(string change, int pass, int command, int quad)
    {
        using var e = new HeadlessEngine();
        SpriteRenderer At(Texture2D texture, float x, int order)
        {
            var r = new GameObject("s").AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Create(texture);
            r.SortingOrder = order;
            r.Transform.LocalPosition = new Vector3(x, 0, 0);
            return r;
        }
        var (back, front) = (Opaque(4, 4), Opaque(2, 2));
        var behind = At(back, 0, 0);
        var first = At(front, -2, 1);
        var second = At(front, 2, 1);
        var frame = new FrameRenderer();
        var shown = new FrameSignature();
        var boxes = new FrameBoxes();
        // Damage is called for its side effect of setting FirstChange, and its boxes are ignored.
        // Nothing is taken here, so the caller decides which frame is the reference.
        DrawPoint FirstChange(int width)
        {
            e.Frame();
            frame.Build(e.Host);
            boxes.Measure(frame.Passes, width, 1080);
            shown.Damage(frame.Passes, boxes, width, 1080);
            return shown.FirstChange;
        }
        // Before the first Take the whole frame is new, so drawing differs from the very start.
        Assert.Equal(DrawPoint.Start, FirstChange(1920));
        shown.Take(frame.Passes, boxes, 1920, 1080);

        int width = 1920;
        switch (change)
        {
            case "second of the pair moved": second.Transform.LocalPosition = new Vector3(3, 0, 0); break;
            case "first of the pair moved": first.Transform.LocalPosition = new Vector3(-3, 0, 0); break;
            case "second of the pair hidden": second.GameObject.SetActive(false); break;
            case "back moved": behind.Transform.LocalPosition = new Vector3(1, 0, 0); break;
            case "screen resized": width = 1280; break;
        }
        // An unchanged frame gives pass 2, one past the last of the two passes. Hiding the second
        // of the pair gives quad 0 although the first quad is as before: the command itself shrank
        // from two quads to one, whereas a move leaves its size alone and points at the moved
        // quad.
        Assert.Equal(new DrawPoint(pass, command, quad), FirstChange(width));
    }

    /// <summary>A texture of opaque white pixels.</summary>
    internal static Texture2D Opaque(int width, int height)
    {
        // With all four bytes of a pixel at 255 the colour is opaque white in any channel order.
        // The cover test below depends on that opacity.
        var texture = new Texture2D(width, height, "pieces");
        Array.Fill(texture.Pixels, 0xFFFFFFFFu);
        return texture;
    }
}

/// <summary>Only the pixels a frame changes are drawn again: the boxes of its damage.</summary>
[Collection("engine")]
public class FrameDamageTests
{
    // 100 pixels a world unit on a 1920×1080 screen with the default camera; a 40-pixel sprite at x sits at 960 + 100x.
    [Theory]
    [InlineData(new[] { -6f }, 1)]
    [InlineData(new[] { -6f, 6f }, 2)]
    [InlineData(new[] { -8f, -6f, -4f, -2f, 0f, 2f, 4f, 6f, 8f }, 9)]
    public void The_damage_covers_each_moved_sprite_where_it_was_and_is_in_boxes_that_do_not_overlap(float[] moved, int count)
    {
        using var e = new HeadlessEngine();
        var texture = FrameSignatureTests.Opaque(40, 40);
        SpriteRenderer At(float x, float y)
        {
            var r = new GameObject("s").AddComponent<SpriteRenderer>();
            r.Sprite = Sprite.Create(texture);
            r.Transform.LocalPosition = new Vector3(x, y, 0);
            return r;
        }
        var movers = moved.Select(x => At(x, 0)).ToList();
        var still = At(-7f, -3f);
        e.Frame();
        var frame = new FrameRenderer();
        var shown = new FrameSignature();
        var boxes = new FrameBoxes();
        frame.Build(e.Host);
        boxes.Measure(frame.Passes, 1920, 1080);
        shown.Take(frame.Passes, boxes, 1920, 1080);
        // 0.3 units is 30 pixels, less than the sprite's 40, so the old and new places overlap and
        // one box per sprite can hold both.
        foreach (var m in movers) m.Transform.LocalPosition += new Vector3(0, 0.3f, 0);
        frame.Build(e.Host);
        boxes.Measure(frame.Passes, 1920, 1080);

        var damage = shown.Damage(frame.Passes, boxes, 1920, 1080).ToArray();
        Assert.Equal(count, damage.Length);
        // Each pair is checked once. Overlapping boxes would have the shared pixels drawn twice.
        for (int i = 0; i < damage.Length; i++)
            for (int j = i + 1; j < damage.Length; j++) Assert.False(damage[i].Overlaps(damage[j]));
        foreach (var x in moved)
        {
            int px = (int)(960 + 100 * x);
            // Its old place (centre at y 540) and its new one (570), each 40 pixels tall.
            Assert.Contains(damage, b => b.X0 <= px - 20 && b.X1 >= px + 20 && b.Y0 <= 520 && b.Y1 >= 590);
        }
        // The sprite that did not move: x -7 gives 960 - 700 = 260 and y -3 gives 540 - 300 = 240,
        // with 20 pixels to each side.
        Assert.DoesNotContain(damage, b => b.Overlaps(new PixelBox(240, 220, 280, 260)));
        // Guards against boxes that pass the checks above by being huge: nine tight boxes of 40 by
        // 70 come to 25,200 pixels, far below the limit of 518,400.
        Assert.True(damage.Sum(b => (long)b.Width * b.Height) < 1920L * 1080 / 4);
    }

    /// <summary>
    /// Both covers are 300 pixels square, so they hide x 810 to 1110 and y 390 to 690. The white
    /// one gets there by scale: one pixel is 0.01 units, times 300 is 3 units.
    /// </summary>
    [Theory]
    [InlineData("an opaque picture")]
    [InlineData("the one-pixel white, scaled")]
    public void A_change_under_an_opaque_quad_drawn_after_it_is_left_out_until_the_cover_goes(string cover)
    {
        using var e = new HeadlessEngine();
        var piece = new GameObject("piece").AddComponent<SpriteRenderer>();
        piece.Sprite = Sprite.Create(FrameSignatureTests.Opaque(40, 40));
        var over = new GameObject("cover").AddComponent<SpriteRenderer>();
        over.SortingOrder = 1;
        if (cover == "an opaque picture") over.Sprite = Sprite.Create(FrameSignatureTests.Opaque(300, 300));
        else
        {
            over.Sprite = Sprite.Create(Texture2D.White);
            over.Transform.LocalScale = new Vector3(300, 300, 1);
        }
        var frame = new FrameRenderer();
        var shown = new FrameSignature();
        var boxes = new FrameBoxes();
        // Takes the frame after every comparison, so each call reports the change since the
        // previous call. The boxes are copied out before Take replaces the reference.
        PixelBox[] Damage()
        {
            e.Frame();
            frame.Build(e.Host);
            boxes.Measure(frame.Passes, 1920, 1080);
            var damage = shown.Damage(frame.Passes, boxes, 1920, 1080).ToArray();
            shown.Take(frame.Passes, boxes, 1920, 1080);
            return damage;
        }
        // Only sets the reference; the boxes of this first frame are of no interest.
        Damage();

        // Moves the piece 50 pixels, to x 990 to 1030, so its old and new places both stay under
        // the cover.
        piece.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
        Assert.Empty(Damage());
        // The change is left out of the damage but not forgotten: Hidden holds where it lies in
        // drawing order and, later in that order, what covers it.
        var (from, under) = shown.Hidden;
        Assert.True(from < under, $"hidden from {from} under {under}");
        Assert.Equal(new DrawPoint(frame.Passes.Length, 0, 0), shown.FirstChange); // nothing shown changed

        // The piece has not moved since the last Take, yet its place must be in the damage now,
        // because what was drawn over it is gone.
        over.GameObject.SetActive(false);
        Assert.Contains(Damage(), b => b.Contains(new PixelBox(990, 520, 1030, 560)));
    }
}
