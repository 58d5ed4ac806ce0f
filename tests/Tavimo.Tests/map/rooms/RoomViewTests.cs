/*
 * Checks how the map's house view builds and repaints its furniture, covers rooms with locks and
 * sizes the award strip, on the tables of HouseFixture. Each test opens a world through World,
 * which swaps the tables in before the map is made and registers the pictures after it.
 * CreateFurniture then builds the pieces from the tables, and Piece and Part find the results by
 * name. The tables and atlases are static, so a world has to be disposed before the next test
 * begins, and tables are edited before CreateFurniture is called.
 */
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.map.rooms;

/// <summary>The map's house view: the pieces of the rooms' styles, their looks, the piece built by name, the covers and the award strip.</summary>
[Collection("game")]
public class RoomViewTests
{
    /// <summary>The map on the fixture house at <paramref name="styles"/>; the house goes with the world.</summary>
    internal static MapWorld World(params int[] styles)
    {
        // The callback creates the house, so it must have run by the time the constructor returns;
        // otherwise Disposing would get null and the swapped tables would stay behind.
        HouseFixture? house = null;
        var world = new MapWorld(before: () =>
        {
            MapTemplates.Register();
            HomeEffects.Register();
            house = new HouseFixture(styles);
        });
        world.Disposing = house;
        // The pictures come last because they are registered in the scene that the world has
        // entered.
        HouseFixture.Atlases();
        return world;
    }

    /// <summary>
    /// Single throws on a missing or doubled name, so each lookup also proves that the piece stands
    /// in the list exactly once.
    /// </summary>
    private static GameObject Piece(CameraMovement map, string name) => map.FurnitureList!.Single(p => p!.Name == name)!;

    private static Image Part(GameObject piece, string name) => piece.Transform.FindChild(name)!.GameObject.GetComponent<Image>()!;

    /// <summary>
    /// A style picks the skin whose num is "room-style": styles (1, 2) give room 1 "1-1" and room 2
    /// "2-2", which has id 3.
    /// </summary>
    [Fact]
    public void Rooms_at_styles_1_and_2_take_skins_1_1_and_2_2_and_the_style_2_room_is_built_with_effects_and_one_sparkle()
    {
        using var world = World(1, 2);
        var map = world.Map;
        // The sparkle's template must be in the map under skin id 3 before the build that places
        // it.
        HouseFixture.BuffTemplate(map);
        // Building three times shows that a rebuild replaces the old pieces and sparkle: the list
        // still holds three names and the effect node one sparkle.
        for (int i = 0; i < 3; i++) map.CreateFurniture(1);

        Assert.Equal(["Sofa", "Bizhi", "Lamp"], map.FurnitureList!.Select(p => p!.Name));
        var lamp = Piece(map, "Lamp");
        // The lamp's SkinId is 0, yet it shows Lamp_1_a and not its before picture: its room's
        // style 2 is enough for the built look.
        Assert.Equal((0, 1, "Lamp_1_a"), (lamp.GetComponent<FurnitureCtrl>()!.Furniture.SkinId, lamp.Transform.ChildCount, Part(lamp, "Lamp_1_a").Sprite?.Name));
        Assert.NotNull(lamp.Transform.Find("Lamp_1_a/Effect/" + HomeEffects.LampGlow));
        Assert.False(Part(lamp, "Lamp_1_a").Enabled, "the covering effect hides the component's own picture");
        var effects = map.Scrollview!.Transform.Find(CameraMovement.RoomEffectPath)!;
        Assert.Single(effects.Children, c => c.GameObject.Name == CameraMovement.BuffPrefix + "3");
        Assert.Equal(new System.Numerics.Vector3(-300, -220, 0), Piece(map, "Sofa").Transform.LocalPosition);
    }

    /// <summary>
    /// With both rooms at style 1 nothing counts as built, so the same lamp that glows at style 2
    /// has no glow here.
    /// </summary>
    [Fact]
    public void An_unbuilt_piece_shows_its_before_picture_tinted_and_a_wallpaper_its_own_untinted()
    {
        using var world = World(1, 1);
        var map = world.Map;
        map.CreateFurniture(1);
        var sofa = Part(Piece(map, "Sofa"), "Sofa_1_a");
        var wall = Part(Piece(map, "Bizhi"), "Bizhi_1_a");
        Assert.Equal(("Sofa_a_sil", map.furnColor), (sofa.Sprite?.Name, sofa.Color));
        Assert.Equal(("Bizhi_1_a", Color.White), (wall.Sprite?.Name, wall.Color));
        Assert.Null(Piece(map, "Lamp").Transform.Find("Lamp_1_a/Effect/" + HomeEffects.LampGlow));
    }

    /// <summary>
    /// Skin 0 is the tinted before look, 1 the built look with its effect, and 2 the untinted look
    /// without one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_child_named_with_Clone_and_Effect_keeps_its_look_and_skin_2_places_no_effect(int skin)
    {
        using var world = World(1, 1);
        var map = world.Map;
        map.CreateFurniture(1);
        var lamp = Piece(map, "Lamp");
        // The red child without a sprite is a marker: a repaint that did not skip its name would
        // change its colour or give it a picture.
        var kept = Ui.Image("Glow_Effect(Clone)", lamp.Transform, null, default, default, Color.Red);
        map.ChangeFurnitureZujianSkin(skin, lamp);
        Assert.Equal((null, Color.Red), (kept.Sprite, kept.Color));
        Assert.Equal(skin == 1, lamp.Transform.Find("Lamp_1_a/Effect/" + HomeEffects.LampGlow) != null);
        Assert.Equal(skin == 0 ? map.furnColor : Color.White, Part(lamp, "Lamp_1_a").Color);
    }

    [Fact]
    public void An_open_room_the_home_has_not_registered_gets_its_own_pictures_and_a_jumping_piece_stands_on_its_component()
    {
        using var world = World(1, 1);
        var map = world.Map;
        AtlasBaker.RegisterBuiltIn();
        // Only room 1's atlas is registered; room 2 is open (its lamp built), its pictures in its own bundle.
        MapWorld.Atlases([("1", "Sofa_1_a"), ("1", "Sofa_a_sil"), ("1", "Bizhi_1_a"), ("1", "Bizhi_a_sil")]);
        // Row 2 is the lamp's component. Its new name asks for a picture that no registered atlas
        // holds, and its offset (50, 60) differs from the furniture's posx of 200, so the position
        // check can tell them apart.
        var hub = DataBaseLoad.Hub;
        (hub.MyFurnitureZujian[2].Name, hub.MyFurnitureZujian[2].EffectName, hub.MyFurnitureZujian[2].posx, hub.MyFurnitureZujian[2].posy) = ("Wardrobe_1_a", "", 50, 60);
        hub.MyFurnitureData[2].animType = 2;
        world.Player.FurnitureGet = [3];
        map.CreateFurniture(1);

        Image Wardrobe() => Part(Piece(map, "Lamp"), "Wardrobe_1_a");
        // The picture is missing right after the build and arrives some frames later, so the test
        // waits for it.
        Assert.Null(Wardrobe().Sprite);
        Frames.Until(world.Game.Host, () => Wardrobe().Sprite != null);
        Assert.Equal("Wardrobe_1_a", Wardrobe().Sprite!.Name);
        // The distance between the first two room cards is what room 2 adds to its pieces'
        // positions.
        var card = RoomViewBuilder.RoomAt(1) - RoomViewBuilder.RoomAt(0);
        // The jumping piece takes its component's offset and the component sits at zero inside it;
        // the furniture's own 200 does not enter the sum.
        Assert.Equal(new System.Numerics.Vector3(card.X + 50, card.Y + 60, 0), Piece(map, "Lamp").Transform.LocalPosition);
        Assert.Equal(System.Numerics.Vector3.Zero, Wardrobe().GameObject.Transform.LocalPosition);
        Assert.Equal("Sofa_a_sil", Part(Piece(map, "Sofa"), "Sofa_1_a").Sprite?.Name);
    }

    [Fact]
    public void A_closed_rooms_piece_without_its_art_draws_nothing()
    {
        using var world = World(1, 1);
        MapWorld.Atlases([("1", "Sofa_1_a"), ("1", "Sofa_a_sil"), ("1", "Bizhi_1_a"), ("1", "Bizhi_a_sil")]);
        world.Map.CreateFurniture(1);
        // The frames give a late picture time to arrive, so the empty sprite below is the final
        // state and not just an early one.
        world.Run(30);
        var lamp = Part(Piece(world.Map, "Lamp"), "Lamp_1_a");
        Assert.Equal((null, false), (lamp.Sprite, lamp.Enabled));
        Assert.True(Part(Piece(world.Map, "Sofa"), "Sofa_1_a").Enabled);
    }

    /// <summary>
    /// Style 3 of room 2 would need a skin "2-3", which the table lacks, so the lamp is left out
    /// while room 1 is built as usual.
    /// </summary>
    [Fact]
    public void Without_a_room_skin_a_room_has_no_pieces()
    {
        using var world = World(1, 3);
        world.Map.CreateFurniture(1);
        Assert.Equal(["Sofa", "Bizhi"], world.Map.FurnitureList!.Select(p => p!.Name));
    }

    [Fact]
    public void The_name_form_records_the_piece_once_flashes_only_for_the_last_of_a_region_and_saves_locally()
    {
        using var world = World(1, 1);
        var map = world.Map;
        map.CreateFurniture(1);
        // The flash hangs beside Top under their common parent, so it is counted there by the
        // start of its name.
        var flashes = map.Top!.Transform.Parent!;
        int Flashes() => flashes.Children.Count(c => c.GameObject.Name.StartsWith("Furniture_Unlock_white"));
        string Built() => string.Join(",", world.Player.FurnitureGet);

        // No piece is called "-1", so nothing is recorded and no save is written.
        map.ChangeFurnitureZujianSkin(7, "-1");
        Assert.Equal((0, false), (world.Player.FurnitureGet.Count, Prefs.HasKey(DataBaseLoad.TASKDONE_DATA)));

        // By name, skin 0 means built: the sofa gets its own picture, where the object form with 0
        // gives the before look.
        map.ChangeFurnitureZujianSkin(0, "Sofa");
        Assert.Equal(("1", 0, "Sofa_1_a"), (Built(), Flashes(), Part(Piece(map, "Sofa"), "Sofa_1_a").Sprite?.Name));
        map.ChangeFurnitureZujianSkin(0, "Sofa");
        Assert.Equal(("1", 0), (Built(), Flashes()));
        // Region 1 lists furniture 1 and 2, so the wallpaper completes it and brings the flash;
        // the sofa alone did not.
        map.ChangeFurnitureZujianSkin(0, "Bizhi");
        Assert.Equal(("1,2", 1), (Built(), Flashes()));
        world.Run(3 * 60 + 5);
        Assert.Equal(0, Flashes());
        // A fresh PlayerUtils reads the list back, which proves that it reached the save and not
        // only the player in memory.
        Assert.Equal([1, 2], new PlayerUtils().Load().FurnitureGet);
    }

    [Fact]
    public void The_lock_covers_leave_rooms_9_and_10_and_the_award_strip_fits_2_to_4_rewards()
    {
        using var world = World(1, 1);
        var map = world.Map;
        // Only room 1 of these should get the lock pictures; the house puts the old room list back
        // on dispose.
        DataLoader.MyRoomData = new[] { 1, 9, 10 }.Select(id => new RoomConfig { Id = id }).ToList();
        foreach (int id in new[] { 1, 9, 10 })
        {
            // The child names are lookup keys, so "biack" has to keep its spelling.
            var back = Ui.Image("biack", Ui.Rect(id.ToString(), map.OldFurniture!.Transform, default, default), null, default, default);
            Ui.Image("lock", back.Transform, null, default, default);
        }
        map.BlackGroundAndLock();
        string? Sprite(string path) => map.OldFurniture!.Transform.Find(path)!.GameObject.GetComponent<Image>()!.Sprite?.Name;
        Assert.Equal(("LockBack", "Lock", null, null), (Sprite("1/biack"), Sprite("1/biack/lock"), Sprite("9/biack"), Sprite("10/biack/lock")));

        var strip = map.MissionAward!.Transform.Find("award")!.GameObject.RectTransform!;
        // Two, three and four rewards give 248 times the count less 30, so 3 gives 714. Counts 5
        // and 1 run after 4 on the same strip and must read 962 as well, so keep them last.
        foreach (var (count, width) in new[] { (2, 466f), (3, 714f), (4, 962f), (5, 962f), (1, 962f) })
        {
            map.SetAwardSize(count);
            Assert.Equal(new System.Numerics.Vector2(width, 245), strip.SizeDelta);
        }
    }
}
