/*
 * Checks how a new JewelSpawner fills its sprite tables from the atlases in the static
 * SpritePool.AltasPrefabs. The pool has to be set before NewFactory, because the tables are read
 * right after AddComponent with no frame in between. One test uses the shipped atlases, the other
 * hand-made ones with gaps; both clear the pool in a finally block, since it outlives the rig.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.board;

[Collection("game")]
public class FactorySetUpTests
{
    /// <summary>
    /// Position matters as much as name, because the tests compare entry by entry: "Boll" is index
    /// 19 and "Jam" index 26.
    /// </summary>
    private static readonly string[] IconNames =
    [
        "0", "5", "10", "15", "20", "25", "30", "qiqiu0", "qiqiu1", "qiqiu2", "qiqiu3", "qiqiu4", "qiqiu5", "qiqiu6",
        "_0009_balls", "333", "_0010_honey", "Layer 953", "egg", "Boll", "Gold", "SaltSoda", "Guo", "honey1",
        "pizza", "baomihua", "Jam", "A_To_B_Satrt",
    ];

    private static JewelSpawner NewFactory() => new GameObject("JewelSpawner").AddComponent<JewelSpawner>();

    [Fact]
    public void The_authored_atlases_give_every_icon_and_colour_sprite_in_table_order()
    {
        using var rig = new BoardRig();
        AtlasBaker.RegisterBuiltIn();
        var atlases = BoardRig.Shipped(DataBaseLoad.AtlasBundle);
        SpritePool.AltasPrefabs = [.. atlases.LoadAllTemplates()];
        try
        {
            using var log = new LogCapture();
            var factory = NewFactory();
            Assert.Equal(IconNames, factory.JewelSprite.Select(s => s?.Name));
            Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], factory.NoShadowJewel.Select(s => s?.Name));
            Assert.Empty(log.Lines);
            Assert.Same(factory, JewelSpawner.spawn);
            Assert.NotNull(factory.JewelObject);
            Assert.NotNull(factory.JewelColor);
            Assert.NotNull(factory.JewelSix);
            Assert.Equal(35, factory._materialsPool.JewelMaterial.Length);
        }
        finally
        {
            SpritePool.AltasPrefabs = null;
        }
    }

    [Fact]
    public void A_missing_sprite_leaves_its_entry_empty_and_a_missing_atlas_is_logged()
    {
        using var rig = new BoardRig();
        GameObject Atlas(string name, IEnumerable<string> sprites)
        {
            var map = new GameObject(name).AddComponent<AtlasMap>();
            foreach (var s in sprites) map.AddSprite(Sprite.Create(new Texture2D(2, 2), name: s));
            return map.GameObject;
        }
        string[] ownIcons = ["_0009_balls", "333", "_0010_honey", "Layer 953", "pizza"];
        // Each gap tests a different route. "Boll" is in neither atlas, so entry 19 is empty. "5"
        // is missing only from Jewels1, and NoShadowJewel[5] stays empty although Jewels has a
        // "5".
        SpritePool.AltasPrefabs = [Atlas("Jewels", IconNames.Where(n => n != "Boll")), Atlas("Jewels1", [.. ownIcons, "0", "1", "2", "3", "4", "6"])];
        try
        {
            using var log = new LogCapture();
            var factory = NewFactory();
            Assert.Equal(28, factory.JewelSprite.Count);
            Assert.Null(factory.JewelSprite[19]);
            // "Jam" is present in Jewels, yet its entry is empty: it is looked up in the absent
            // Cells atlas, with no fallback to another one.
            Assert.Null(factory.JewelSprite[26]);
            Assert.Equal(IconNames.Where((_, i) => i is not (19 or 26)), factory.JewelSprite.Where((_, i) => i is not (19 or 26)).Select(s => s!.Name));
            Assert.Null(factory.NoShadowJewel[5]);
            // One line for the missing atlas is the whole log, so single missing sprites such as
            // "Boll" go unreported.
            Assert.Equal(["piece factory: no atlas \"Cells\"; its sprites stay empty"], log.Lines);
        }
        finally
        {
            SpritePool.AltasPrefabs = null;
        }
    }
}
