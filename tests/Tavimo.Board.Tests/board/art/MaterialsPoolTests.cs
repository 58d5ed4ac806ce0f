/*
 * Fills a materials pool from the registered resources and checks its entries against names,
 * colours and path counts. Both tests register the materials before the pool loads, since the pool
 * looks them up by path; the second then replaces one path with a resource of another type.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class MaterialsPoolTests
{
    [Fact]
    public void The_pool_loads_every_material_by_its_numbered_path()
    {
        using var g = new GameHost();
        JewelMaterials.Register();
        var pool = new MaterialsPool();
        pool.MaterialsInstantiate();
        Assert.Equal(35, pool.JewelMaterial.Length);
        // The index is colour × 5 + variant: 3 × 5 + 2 = 17, which is also the number in the path.
        Assert.Same(Resources.Load<Material>("Materials/Jewels/17"), pool.JewelMaterial[3 * 5 + 2]);
        Assert.Equal("17", pool.JewelMaterial[17]!.Name);
        Assert.Equal(JewelMaterials.Colours[3], pool.JewelMaterial[17]!.Color);
        Assert.Equal("honey1", pool.HoneyMaterial[0]!.Name);
        Assert.Equal("qiqiu0", pool.QiqiuMaterial[0]!.Name);
        Assert.Equal("Guanzi1", Assert.Single(pool.Guanzi)!.Name);
        Assert.Equal((30, 5, 3, 2), (pool.ChainMaterial.Length, pool.IceMaterial.Length, pool.PinggaiMaterial.Length, pool.MagicBoxMaterial.Length));
        var loaded = new List<Material?>();
        foreach (var field in typeof(MaterialsPool).GetFields())
            switch (field.GetValue(pool))
            {
                case Material?[] list: loaded.AddRange(list); break;
                case List<Material?> list: loaded.AddRange(list); break;
                case Material m: loaded.Add(m); break;
                // A null field matches no type pattern, so it is added here to make the check
                // below fail rather than go unnoticed.
                case null: loaded.Add(null); break;
            }
        Assert.All(loaded, Assert.NotNull);
        Assert.Equal(MaterialsPool.Paths().Count(), loaded.Count);
        // With equal counts, this also proves that no path is listed twice.
        Assert.Equal(loaded.Count, MaterialsPool.Paths().Distinct().Count());
    }

    [Fact]
    public void A_path_that_is_no_material_leaves_its_entry_empty()
    {
        using var g = new GameHost();
        JewelMaterials.Register();
        Resources.Register("Materials/Jewels/Iron", () => new Sprite(new Texture2D(1, 1), new Rect(0, 0, 1, 1), default));
        var pool = new MaterialsPool();
        pool.MaterialsInstantiate();
        Assert.Null(pool.Iron);
        // Registers the materials again, because the sprite took over a material's path.
        JewelMaterials.Register();
    }
}
