using Tavimo.Engine;

namespace Tavimo.Tests.map.rooms;

/// <summary>
/// A small house in the hub's tables, put back on dispose: rooms 1 and 2 at styles (1, 2) with the room skins
/// "1-1" (id 1), "2-1" (id 2) and "2-2" (id 3); in room 1 a sofa and a wallpaper, in room 2 a lamp whose component
/// covers itself with the "LampGlow" effect; their pictures in the atlases "1" and "2"; regions (1, 2) and (3);
/// and four tasks, one of each effect kind, the cleaning and the buy in room 1, the unlock and the repair in room 2.
/// </summary>
internal sealed class HouseFixture : IDisposable
{
    private readonly (List<Furniture>, List<Furnitureskin>, List<FurnitureZujian>, List<RoomSkin>, List<SceneConfiguration>) _hub;
    private readonly (List<RegionConfig>, List<RoomConfig>, List<TaskAnalysis>) _home;

    public HouseFixture(params int[] styles)
    {
        var hub = DataBaseLoad.Hub;
        _hub = (hub.MyFurnitureData, hub.MyFurnitureskinInfo, hub.MyFurnitureZujian, hub.MyRoomSkinInfo, hub.MySceneData);
        _home = (DataLoader.MyRegionData, DataLoader.MyRoomData, DataLoader.MyTaskData);
        hub.MySceneData = [new SceneConfiguration { Id = 1, RoomList = styles.Length > 0 ? [.. styles] : [1, 2] }];
        hub.MyRoomSkinInfo =
        [
            new RoomSkin { id = 1, num = "1-1", roonid = 1, skinsort = 1 },
            new RoomSkin { id = 2, num = "2-1", roonid = 2, skinsort = 1 },
            new RoomSkin { id = 3, num = "2-2", roonid = 2, skinsort = 2 },
        ];
        hub.MyFurnitureData =
        [
            new Furniture { Id = 1, Name = "Sofa", roomid = 1, posx = -300, posy = -220 },
            new Furniture { Id = 2, Name = "Bizhi", roomid = 1, posy = 200 },
            new Furniture { Id = 3, Name = "Lamp", roomid = 2, posx = 200 },
        ];
        hub.MyFurnitureskinInfo = new[] { 1, 2, 3 }.Select(f => new Furnitureskin { Id = f, FurnitureId = f, Xuhao = 1 }).ToList();
        hub.MyFurnitureZujian =
        [
            new FurnitureZujian { Name = "Sofa_1_a", FurnitureSkinId = 1, posx = 0, posy = 0, scalex = 470, scaley = 290, tihuanqianjiaju = "Sofa_a_sil" },
            new FurnitureZujian { Name = "Bizhi_1_a", FurnitureSkinId = 2, scalex = 1400, scaley = 520, tihuanqianjiaju = "Bizhi_a_sil" },
            new FurnitureZujian { Name = "Lamp_1_a", FurnitureSkinId = 3, scalex = 200, scaley = 400, tihuanqianjiaju = "Lamp_a_sil",
                EffectName = HomeEffects.LampGlow, Effectscalex = 1, Effectscaley = 1, is_cover = 1 },
        ];
        DataLoader.MyRegionData = [new RegionConfig { id = 1, roomId = 1, furniturename = [1, 2] }, new RegionConfig { id = 2, roomId = 2, furniturename = [3] }];
        DataLoader.MyRoomData = [new RoomConfig { Id = 1, RoomName = "客厅" }, new RoomConfig { Id = 2, RoomName = "卧室" }];
        DataLoader.MyTaskData =
        [
            new TaskAnalysis { Id = 1, TaskName = "打扫客厅", Star = 2, FurnitureId = 1, RoomId = 1, effect = CameraMovement.Dasao },
            new TaskAnalysis { Id = 2, TaskName = "购买沙发", Star = 3, FurnitureId = 1, RoomId = 1, effect = CameraMovement.Goumai },
            new TaskAnalysis { Id = 3, TaskName = "打开卧室", Star = 1, FurnitureId = 3, RoomId = 2, effect = CameraMovement.Kaisuo },
            new TaskAnalysis { Id = 4, TaskName = "修整台灯", Star = 2, FurnitureId = 3, RoomId = 2, effect = CameraMovement.Xiuzheng },
        ];
    }

    /// <summary>The fixture's pictures, in the scene the world entered.</summary>
    public static void Atlases()
    {
        MapWorld.Atlases([("1", "Sofa_1_a"), ("1", "Sofa_a_sil"), ("1", "Bizhi_1_a"), ("1", "Bizhi_a_sil"), ("2", "Lamp_1_a"), ("2", "Lamp_a_sil"),
            (CameraMovement.RoomViewAtlas, "LockBack"), (CameraMovement.RoomViewAtlas, "Lock")]);
    }

    /// <summary>The room-skin effect of skin 3, as the sprite binding would have loaded it.</summary>
    public static void BuffTemplate(CameraMovement map)
    {
        MapEffects.RegisterRoomSkinBuffs(DataBaseLoad.Hub.MyRoomSkinInfo);
        map.FurnituresBuffEffect[3] = Resources.Load<GameObject>(MapEffects.RoomSkinBuff + "3");
    }

    public void Dispose()
    {
        var hub = DataBaseLoad.Hub;
        (hub.MyFurnitureData, hub.MyFurnitureskinInfo, hub.MyFurnitureZujian, hub.MyRoomSkinInfo, hub.MySceneData) = _hub;
        (DataLoader.MyRegionData, DataLoader.MyRoomData, DataLoader.MyTaskData) = _home;
        SpritePool.AltasPrefabs = null;
    }
}
