/*
 * Checks the world-space box of a sprite and the camera's overlap test that uses such a box. The
 * first test moves one renderer through flip, rotation and loss of its sprite, so each step builds
 * on the state left by the one before; the second places a fresh camera and sprite for each case.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Engine.Tests.Rendering;

[Collection("engine")]
public class VisibilityTests
{
    [Fact]
    public void A_sprite_box_follows_pivot_rotation_and_flip()
    {
        using var e = new HeadlessEngine();
        var sprite = new Sprite(new Texture2D(40, 20, "t"), new Rect(0, 0, 40, 20), new Vector2(0.25f, 0f), pixelsPerUnit: 10);
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.Transform.LocalPosition = new Vector3(10, 5, 0);
        Assert.Equal(Rect.MinMax(9, 5, 13, 7), r.Bounds);
        r.FlipX = true;
        Assert.Equal(Rect.MinMax(7, 5, 11, 7), r.Bounds);
        r.FlipX = false;
        r.Transform.LocalRotation = 90; // the 4 × 2 box stands up, turned about the pivot
        var b = r.Bounds;
        // About the pivot the box runs from -1 to 3 across and 0 to 2 up. A quarter turn makes
        // that -2 to 0 and -1 to 3, which from (10, 5) gives 8 to 10 and 4 to 8. Rounding absorbs
        // the error of the rotation.
        Assert.Equal((8f, 4f, 10f, 8f), (MathF.Round(b.X, 4), MathF.Round(b.Y, 4), MathF.Round(b.XMax, 4), MathF.Round(b.YMax, 4)));
        r.Sprite = null;
        Assert.Equal(new Rect(10, 5, 0, 0), r.Bounds);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, true)]       // at the centre
    [InlineData(10.5f, 0f, 0f, true)]    // reaches 0.9 into the right edge (half width 9.6)
    [InlineData(11.7f, 0f, 0f, false)]   // entirely right of the view
    [InlineData(0f, 6.5f, 0f, false)]    // above the 5.4 half height
    [InlineData(20f, 0f, 15f, true)]     // the camera moved over to it
    public void The_camera_sees_a_box_that_overlaps_its_view(float x, float y, float cameraX, bool seen)
    {
        using var e = new HeadlessEngine(width: 1920, height: 1080);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(cameraX, 0, -10);
        var r = new GameObject("s").AddComponent<SpriteRenderer>();
        // The sprite is 2 × 2 units about its centre, so it reaches 1 unit each way: at y = 6.5
        // its lower edge is at 5.5, just out of view.
        r.Sprite = new Sprite(new Texture2D(20, 20, "t"), new Rect(0, 0, 20, 20), new Vector2(0.5f, 0.5f), pixelsPerUnit: 10);
        r.Transform.Position = new Vector3(x, y, 0);
        Assert.Equal(seen, camera.SeesBounds(r.Bounds));
    }
}
