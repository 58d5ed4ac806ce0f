/*
 * Draws the jewel looks on a pixel canvas and compares their opaque outlines pair by pair, so that
 * colours stay distinguishable by shape alone. A second test loads the materials pool and checks
 * that its drawn materials resolve to a look.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class JewelArtTests
{
    /// <summary>
    /// Row-major opacity mask of a look on a 64 × 64 canvas; colour is dropped, so two looks differ
    /// only where one is opaque and the other is not.
    /// </summary>
    private static bool[] Mask(string look)
    {
        var c = new PixelCanvas(64, 64);
        JewelArt.Draw(c, look);
        var mask = new bool[64 * 64];
        for (int y = 0; y < 64; y++)
            for (int x = 0; x < 64; x++)
                mask[y * 64 + x] = c.GetPixel(x, y).A > 0.5f;
        return mask;
    }

    [Fact]
    public void Every_colour_has_its_own_silhouette()
    {
        var looks = new[] { "0", "5", "10", "15", "20", "25", "30", "99" };
        var masks = looks.Select(Mask).ToArray();
        for (int a = 0; a < masks.Length; a++)
        {
            Assert.True(masks[a].Count(m => m) > 64 * 64 / 4, $"look {looks[a]} is nearly empty");
            for (int b = a + 1; b < masks.Length; b++)
            {
                int differ = masks[a].Zip(masks[b]).Count(p => p.First != p.Second);
                // Integer division makes the limit 204, so a pair needs at least 205 differing
                // pixels of 4096.
                Assert.True(differ > 64 * 64 / 20, $"looks {looks[a]} and {looks[b]} share a silhouette ({differ} pixels differ)");
            }
        }
    }

    [Fact]
    public void Every_material_the_factory_draws_has_a_look()
    {
        using var g = new GameHost();
        JewelMaterials.Register();
        var pool = new MaterialsPool();
        pool.MaterialsInstantiate();
        Material?[] drawn = [.. pool.JewelMaterial, pool.Eighth, pool.Magic, pool.Six, .. pool.SaltSoda, .. pool.JamBottle, pool.Guo];
        Assert.All(drawn, m => Assert.NotNull(JewelArt.Look(m)));
        Assert.Equal(JewelArt.Look("0"), JewelArt.Look("2"));
        Assert.NotEqual(JewelArt.Look("0"), JewelArt.Look("1"));
    }
}
