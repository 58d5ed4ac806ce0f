using System.Numerics;
using Tavimo.Engine.UI;

namespace Tavimo.Engine.Tests.UI;

/// <summary>The hole image: drawn over its rect but the ellipse of its hole's rect, wherever that lies.</summary>
[Collection("engine")]
public class HoleImageTests
{
    private static (HoleImage Piece, RectTransform Hole) Piece(Canvas canvas, Vector2 at, Vector2 size, RectTransform? hole = null)
    {
        var piece = UiKit.Rect("piece", canvas, at, size).GameObject.AddComponent<HoleImage>();
        hole ??= UiKit.Rect("hole", canvas, Vector2.Zero, Vector2.Zero);
        piece.Hole = hole;
        return (piece, hole);
    }

    /// <summary>Whether a triangle of the mesh holds <paramref name="p"/>.</summary>
    private static bool Covered(MeshBuilder mesh, Vector2 p)
    {
        for (int i = 0; i + 2 < mesh.IndexCount; i += 3)
        {
            var a = mesh.GetVertex(mesh.GetIndex(i)).Position;
            var b = mesh.GetVertex(mesh.GetIndex(i + 1)).Position;
            var c = mesh.GetVertex(mesh.GetIndex(i + 2)).Position;
            float d1 = (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
            float d2 = (c.X - b.X) * (p.Y - b.Y) - (c.Y - b.Y) * (p.X - b.X);
            float d3 = (a.X - c.X) * (p.Y - c.Y) - (a.Y - c.Y) * (p.X - c.X);
            if ((d1 <= 0 && d2 <= 0 && d3 <= 0) || (d1 >= 0 && d2 >= 0 && d3 >= 0)) return true;
        }
        return false;
    }

    [Theory]
    // hole size, scale → area left of a 400 × 300 piece
    [InlineData(0, 0, 1, 1f)]
    [InlineData(200, 200, 1, 1 - MathF.PI * 100 * 100 / 120000)]
    [InlineData(100, 100, 2, 1 - MathF.PI * 100 * 100 / 120000)]
    [InlineData(4000, 4000, 1, 0f)]
    public void The_piece_keeps_its_rect_less_the_ellipse_of_the_hole_as_the_screen_sees_it(float w, float h, float scale, float share)
    {
        using var e = new HeadlessEngine();
        var (piece, hole) = Piece(UiKit.Canvas(), Vector2.Zero, new Vector2(400, 300));
        hole.SizeDelta = new Vector2(w, h);
        hole.LocalScale = new Vector3(scale, scale, 1);
        var mesh = piece.GetMesh();
        Assert.Equal(120000 * share, ImageTests.Area(mesh), 120000 * 0.004f);
        Assert.Equal(w == 0, Covered(mesh, Vector2.Zero));
        Assert.True(Covered(mesh, new Vector2(195, 145)) == share > 0);
    }

    [Fact]
    public void Pieces_side_by_side_cut_one_round_opening_and_follow_the_hole_as_it_grows()
    {
        using var e = new HeadlessEngine();
        var canvas = UiKit.Canvas();
        var (left, hole) = Piece(canvas, new Vector2(-200, 0), new Vector2(400, 400));
        var (right, _) = Piece(canvas, new Vector2(200, 0), new Vector2(400, 400), hole);
        float before = ImageTests.Area(left.GetMesh());
        hole.SizeDelta = new Vector2(300, 300);
        // A draw sees the hole's new size.
        UiKit.Draw(canvas.GameObject, new DrawList());
        var l = left.GetMesh();
        // The left piece loses the left half of the circle: its right edge's middle, not its far corner.
        Assert.Equal(before - MathF.PI * 150 * 150 / 2, ImageTests.Area(l), 400f);
        Assert.False(Covered(l, new Vector2(150, 0)));
        Assert.True(Covered(l, new Vector2(-150, 0)));
        Assert.Equal(ImageTests.Area(l), ImageTests.Area(right.GetMesh()), 1f);
        // The pointer passes through the opening.
        Assert.False(right.IsRaycastLocationValid(right.RectTransform!.TransformPoint(new Vector3(-150, 0, 0))));
        Assert.True(right.IsRaycastLocationValid(right.RectTransform!.TransformPoint(new Vector3(150, 150, 0))));
    }
}
