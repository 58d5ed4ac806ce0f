/*
 * Checks the room buttons, the unlock cover and the obtained-furniture display of the house view
 * by calling their press, step and release methods directly, with times and positions chosen by
 * the test. The lock rule is tested as a plain function over small replacement tables, while the
 * other tests build a MapWorld and read the outcome from flags, child objects and stored
 * preferences. Much of that state is static (DataBaseLoad.Hub, DataLoader, CameraMovement), so
 * what a test swaps in by hand is put back in Dispose or in a finally block.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Tests.map;

namespace Tavimo.Tests.home.houseview;

/// <summary>The house view's room objects: the lock rule, the tap and long press with its ring, the unlock banner and the obtained display's close.</summary>
[Collection("game")]
public class RoomObjectTests
{
    /// <summary>
    /// Room 1 has two stages, furniture 1 and 2 and then 3 and 4, while room 2 has the single stage
    /// 5. Skins 1 and 2 are of sort 1 and belong to rooms 1 and 2; skin 6 is of sort 2.
    /// </summary>
    private sealed class Rooms : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so this holds the tables as they
        /// were before the replacement.
        /// </summary>
        private readonly (List<RoomSkin>, List<RegionConfig>) _saved = (DataBaseLoad.Hub.MyRoomSkinInfo, DataLoader.MyRegionData);

        public Rooms()
        {
            DataBaseLoad.Hub.MyRoomSkinInfo =
            [
                new RoomSkin { id = 1, num = "1-1", roonid = 1, skinsort = 1 },
                new RoomSkin { id = 2, num = "2-1", roonid = 2, skinsort = 1 },
                new RoomSkin { id = 6, num = "2-2", roonid = 2, skinsort = 2 },
            ];
            DataLoader.MyRegionData =
            [
                new RegionConfig { id = 1, roomId = 1, furniturename = [1, 2] },
                new RegionConfig { id = 2, roomId = 1, furniturename = [3, 4] },
                new RegionConfig { id = 3, roomId = 2, furniturename = [5] },
            ];
        }

        public void Dispose() => (DataBaseLoad.Hub.MyRoomSkinInfo, DataLoader.MyRegionData) = _saved;
    }

    /// <summary>
    /// A known skin decides the room and the room argument is then ignored: skin 2 with room 9 is
    /// judged by room 2, whose furniture 5 is built. Skin 0 falls back on the room argument. Pieces
    /// 3 and 4 alone finish room 1, because its first stage is not looked at, and room 3 has no
    /// region row, so it is not finished.
    /// </summary>
    [Theory]
    [InlineData(6, 0, new int[0], true)]
    [InlineData(1, 0, new[] { 1, 2 }, false)]
    [InlineData(1, 0, new[] { 1, 2, 3, 4 }, true)]
    [InlineData(0, 1, new[] { 1, 2, 3 }, false)]
    [InlineData(0, 1, new[] { 3, 4 }, true)]
    [InlineData(2, 9, new[] { 5 }, true)]
    [InlineData(99, 1, new[] { 1, 2, 3, 4 }, false)]
    [InlineData(0, 3, new[] { 1, 2, 3, 4, 5 }, false)]
    public void A_room_counts_as_finished_by_its_last_stage_a_special_skin_always_and_an_unknown_skin_never(int skin, int room, int[] built, bool locked)
    {
        using var rooms = new Rooms();
        DataLoader.player = new Player { FurnitureGet = [.. built] };
        try
        {
            Assert.Equal(locked, RoomBtnObj.RoomLocked(skin, room));
        }
        finally
        {
            DataLoader.player = null;
        }
    }

    /// <summary>
    /// The drift is applied to both axes at once, so 150 means a distance of about 212 pixels and
    /// still asks: the limit holds for each axis, not for the straight distance.
    /// </summary>
    [Theory]
    [InlineData(150f, true)]
    [InlineData(151f, false)]
    public void A_long_press_shows_its_ring_in_three_stages_and_asks_at_0_6_s_only_within_150_pixels(float drift, bool asks)
    {
        using var rooms = new Rooms();
        using var world = new MapWorld(new Player { Unlocklevel = 5, FurnitureGet = [5], energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts });
        HouseViewSetup.Overlays(world.Map);
        // Set by hand because above level 1 a press in normal view would zoom in instead of
        // starting a press.
        world.Map._gestureScrollRect!.gestureScrollRectState = gestureScrollRectState.GSRS_Big;
        var button = world.Map.RoomBtn!.Transform.FindChild("2")!.GameObject.GetComponent<RoomBtnObj>()!;
        var start = new Vector3(500, 500, 0);
        (CameraMovement.PintuGuide, CameraMovement.PintuGuideIndex) = (true, 0);
        try
        {
            button.Press(start, 1);
            // Joins the names of all active ring children, so two stages shown together would read
            // "12" and fail; "-" stands for no ring yet.
            string Stage() => button.loadd == null ? "-" : string.Concat(new[] { "1", "2", "3" }.Where(n => button.loadd.Transform.FindChild(n)!.GameObject.ActiveSelf));
            var seen = new List<string>();
            // The held time adds up to 0.25, 0.35, 0.45 and 0.55 s, one reading for each expected
            // entry, and the later 0.06 s takes it to 0.61, past the 0.6 s mark.
            button.Step(0.25f, start);
            seen.Add(Stage());
            for (int i = 0; i < 3; i++)
            {
                button.Step(0.1f, start);
                seen.Add(Stage());
            }
            Assert.Equal(["-", "1", "2", "3"], seen);
            button.Step(0.06f, start + new Vector3(drift, -drift, 0));
            // The press ends and the ring goes in both cases; the guide index, started at 0, is
            // what tells whether the question was asked.
            Assert.Equal((false, (GameObject?)null), (button.anxia, button.loadd));
            Assert.Equal(asks ? 1 : 0, CameraMovement.PintuGuideIndex);
        }
        finally
        {
            (CameraMovement.PintuGuide, CameraMovement.PintuGuideIndex) = (false, 0);
        }
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(2, true, false)]
    public void Above_level_1_a_press_in_normal_view_only_zooms_in_and_the_unlock_tap_shows_its_banner(int level, bool zooms, bool pressed)
    {
        using var world = new MapWorld(new Player { Unlocklevel = level, energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts });
        var map = world.Map;
        HouseViewSetup.Overlays(map);
        var zoom = map._gestureScrollRect!;
        (zoom.gestureScrollRectState, zoom.Is_NeedToChangeState) = (gestureScrollRectState.GSRS_Normal, false);
        var button = map.RoomBtn!.Transform.FindChild("3")!.GameObject.GetComponent<RoomBtnObj>()!;
        button.Press(Vector3.Zero, 1);
        Assert.Equal((zooms, pressed), (zoom.gestureScrollRectState == gestureScrollRectState.GSRS_ChangeToBig, button.anxia));
        if (zooms) Assert.Equal(3, zoom.room);

        // The release lies 150 pixels from the press on both axes and still counts as a tap. The
        // banner then shows at level 2 and stays hidden at level 1.
        var unlock = new GameObject("cover", ui: true).AddComponent<roomunlock>();
        unlock.mousepos = Vector3.Zero;
        unlock.Release(new Vector3(150, 150, 0));
        Assert.Equal(zooms, map.roomunlock_!.ActiveSelf);
    }

    [Theory]
    [InlineData(31, 2, 3, true)]
    [InlineData(30, 2, 2, false)]
    public void Closing_the_obtained_furniture_pops_it_back_and_ends_the_purchase_2_6_s_later(int level, int stored, int after, bool guide)
    {
        using var world = new MapWorld(new Player { Unlocklevel = level, energy = 25, energy_limit = 25, InfiniteHeartTime = CameraMovement.NoInfiniteHearts });
        var map = world.Map;
        Prefs.SetInt(GetJiajuEffectCtrl.RoomSkinGuideKey, stored);
        FurnitureZujianCtrl.is_buyfurniture = true;
        map.is_JiajuGet = true;
        GetJiajuEffectCtrl.effect!.Step(down: true);
        Assert.False(map.is_JiajuGet);
        // At 60 frames a second 2.6 s is 156 frames, so the purchase is still running after 150
        // and over after 160.
        world.Run(150);
        Assert.True(FurnitureZujianCtrl.is_buyfurniture);
        world.Run(10);
        Assert.False(FurnitureZujianCtrl.is_buyfurniture);
        // Level 31 moves the stored step from 2 to 3 and starts the room skin guide; level 30
        // leaves both as they were.
        Assert.Equal((after, guide), (Prefs.GetInt(GetJiajuEffectCtrl.RoomSkinGuideKey), MapGuideCtrl._guide!.is_roomskin));
    }
}
