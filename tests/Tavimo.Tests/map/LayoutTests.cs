/*
 * Checks where the map controller puts its screens, columns and bars for a given window size. The
 * portrait theory builds a small controller by hand with known positions and reads them back,
 * while the 16 by 9 theory takes a whole MapWorld and compares it with the map's own design
 * fields. In both, the host fixes the window size before the map exists, because the layout is
 * worked out from it. Positions along x are compared within 0.01.
 */
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo.Tests.map;

/// <summary>The map laid out by screen shape: the portrait design's table of screens, and the game's own design.</summary>
[Collection("game")]
public class LayoutTests
{
    /// <summary>A controller on a portrait design of 1080 × 1920 with the design's x positions and one stretched rect and sprite.</summary>
    private static (CameraMovement Map, GameObject Rect, GameObject Sprite, GameObject Title, GameObject Bottom) Portrait()
    {
        var canvas = Ui.Canvas("Canvas");
        GameObject At(string name, float x, float y) => Ui.Rect(name, canvas.Transform, new Vector2(x, y), new Vector2(100, 100)).GameObject;
        var rect = Ui.Rect("Back", canvas.Transform, Vector2.Zero, new Vector2(1080, 1920)).GameObject;
        var sprite = new GameObject("Sprite");
        // Unequal x and y scales let the rows tell a stretch in width (2 to 2.6667) from one in
        // height (3 to 7.3125).
        sprite.Transform.LocalScale = new Vector3(2, 3, 1);
        var (title, bottom) = (At("title", 0, 900), At("dibu", 0, -900));
        // The callers step no frame after this, so the fields set here must be in place, and the
        // layout done, by the time the call returns.
        var map = Ui.AddConfigured<CameraMovement>(new GameObject("CameraMovement"), m =>
        {
            (m.standard_width, m.standard_height) = (1080, 1920);
            (m.mapScreenX, m.bottomIconX, m.HuoDongIconX, m.LibaoIconX) = (419, -511, -427, 422);
            (m.mapScreen, m.bottomIcon, m.HuoDongIcon, m.LibaoIcon) = (At("mapScreen", 419, 0), At("bottomIcon", -511, -800), At("HuoDongIcon", -427, 500), At("LibaoIcon", 422, 500));
            (m.duihua01, m.duihua02, m.talkui) = (At("duihua01", 0, 100), At("duihua02", 0, -100), At("talkui", 0, -300));
            m.ChSizeObj.Add(rect);
            m.ChSizeSpriteRenderer.Add(sprite);
            m.title.Add(title);
            // A null entry has to be skipped by the layout; if it threw, each portrait row would
            // fail.
            m.title.Add(null);
            m.dibu.Add(bottom);
        });
        return (map, rect, sprite, title, bottom);
    }

    private static float X(GameObject? go) => go!.Transform.LocalPosition.X;
    private static float Y(GameObject? go) => go!.Transform.LocalPosition.Y;

    /// <summary>
    /// The shift is half of what the screen has beyond the design. 1536 × 2048 at a height of 1920
    /// is 1440 wide, 360 over, so the columns move 180: 419 becomes 599. 1080 × 2340 is 420 taller,
    /// so t is 210 and the adjustor 2340 / 1920 = 1.21875; there the rect takes twice the screen
    /// height, 4680.
    /// </summary>
    [Theory]
    // screen → map screen, bottom bar, left and right column x; top and bottom shift; adjustor; rect size; sprite scale
    [InlineData(1080, 1920, 419, -511, -427, 422, 0, 0, 1080, 1920, 2, 3, 1)]
    [InlineData(720, 1280, 419, -511, -427, 422, 0, 0, 1080, 1920, 2, 3, 1)]
    [InlineData(1536, 2048, 599, -691, -607, 602, 0, 0, 1440, 1920, 2.6667f, 3, 1)]
    [InlineData(1080, 2340, 419, -511, -427, 422, 210, 1.21875f, 1080, 4680, 2, 7.3125f, 0)]
    [InlineData(480, 854, 419, -511, -427, 422, 0.75f, 1.00078f, 1080, 1920, 2, 3, 1)]
    public void The_portrait_screens_move_and_stretch_as_the_table_says(int w, int h, float mapX, float barX, float leftX, float rightX, float t,
        float adjustor, float width, float height, float scaleX, float scaleY, float scaleZ)
    {
        using var game = new GameHost(width: w, height: h);
        var (map, rect, sprite, title, bottom) = Portrait();
        Assert.Equal(new[] { mapX, barX, leftX, rightX }, new[] { X(map.mapScreen), X(map.bottomIcon), X(map.HuoDongIcon), X(map.LibaoIcon) }, Close);
        Assert.Equal(new[] { 900 + t, -900 - t, -t, 500 + t, 500 + t, -800 - t, 100 + t }, new[]
        {
            Y(title), Y(bottom), Y(map.mapScreen), Y(map.HuoDongIcon), Y(map.LibaoIcon), Y(map.bottomIcon), Y(map.duihua01),
        }, Close);
        Assert.Equal(adjustor, map.adjustor, 3);
        Assert.Equal(new Vector2(width, height), rect.RectTransform!.SizeDelta, new VectorClose());
        Assert.Equal(new[] { scaleX, scaleY, scaleZ }, new[] { sprite.Transform.LocalScale.X, sprite.Transform.LocalScale.Y, sprite.Transform.LocalScale.Z }, Close);
    }

    /// <summary>
    /// Nearness is not transitive, so no hash of the value could agree for each equal pair; a
    /// constant hash keeps the comparer's contract.
    /// </summary>
    private static readonly IEqualityComparer<float> Close = EqualityComparer<float>.Create((a, b) => MathF.Abs(a - b) < 0.01f, f => 0);

    private sealed class VectorClose : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;
        public int GetHashCode(Vector2 v) => 0;
    }

    [Theory]
    [InlineData(1920, 1080, 0)]
    [InlineData(2400, 1080, 240)]
    public void The_game_keeps_its_design_at_16_by_9_and_moves_the_columns_out_on_a_wider_screen(int w, int h, float shift)
    {
        using var world = new MapWorld(width: w, height: h, switchOn: false);
        var map = world.Map;
        // The expected places come from the map's own fields, so a changed design does not break
        // this; 2400 wide is 480 over 1920, hence 240 for each side.
        Assert.Equal(new[] { map.mapScreenX + shift, map.bottomIconX - shift, map.HuoDongIconX - shift, map.LibaoIconX + shift },
            new[] { X(map.mapScreen), X(map.bottomIcon), X(map.HuoDongIcon), X(map.LibaoIcon) }, Close);
        // The right column keeps its own height, under the road's "总览".
        Assert.Equal(MapHud.RightColumnY, Y(map.LibaoIcon));
        // The rect grows on both sides, so it gains twice the column shift.
        Assert.Equal(Ui.Design.X + 2 * shift, map.ChSizeObj[0]!.RectTransform!.SizeDelta.X, 1);
    }
}
