/*
 * Collects content faults of the home tables as text lines and never stops at the first one. The
 * tables must already be loaded, since rows are read straight from the shared hub and, for the
 * sign-in check, from DataLoader's static tables. Ids are compared with row positions first,
 * because the later passes turn an id into a row by subtracting 1. Those passes then follow the
 * references from furniture to skins to components and to the rooms' chests, sharing one fault
 * list and one cache of sprite names that is filled through the caller's manifest reader.
 */
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The home's part of `--check-content`, on the loaded tables and the atlas manifests: ids that are not their line
/// number, prerequisites, skins and components that point at nothing, a component named without its skin's digit,
/// chests whose thresholds do not rise to the room's count of furniture, reward ids beyond the reward table, effects
/// that are no registered template, every sprite the furniture and room tables name that its atlas lacks, and the
/// faults of <see cref="MetaTableCheck"/>. One "configuration/TABLE: row k: reason" line per fault.
/// </summary>
public static class HomeContentCheck
{
    public static List<string> Faults(Func<string, IReadOnlyList<AtlasSprite>?> manifest)
    {
        var faults = new List<string>();
        void Add(string table, int line, string reason) => faults.Add($"configuration/{table}: row {line}: {reason}");
        var hub = DataBaseLoad.Hub;
        var furniture = hub.MyFurnitureData;
        var skins = hub.MyFurnitureskinInfo;
        // A wrong id here does not end the run, so in a table with shifted ids the position
        // lookups further down can report follow-on faults against the wrong row.
        Ids("Furniture", furniture, f => f.Id, Add);
        Ids("FurnitureSkin", skins, s => s.Id, Add);
        Ids("Room", hub.MyRoomData, r => r.Id, Add);
        Ids("RoomConfig", hub.MyRegionData, r => r.id, Add);
        Ids("Scene", hub.MyScenecig, s => s.Id, Add);
        Ids("ActivityScene", hub.MyActivityScenecig, s => s.Id, Add);
        Ids("RewardConfig", hub.MyRewardData, r => r.id, Add);

        var sprites = new Dictionary<string, HashSet<string>>();
        // Sprite names are cached per bundle and atlas pair, because the manifest reader may load
        // a bundle on each call. A null manifest becomes an empty set, so each sprite looked up in
        // that atlas is reported as lacking.
        HashSet<string> Atlas(string bundle, string atlas)
        {
            string key = bundle + "/" + atlas;
            if (!sprites.TryGetValue(key, out var names))
                sprites[key] = names = (manifest(bundle) ?? []).Where(s => s.Atlas == atlas).Select(s => s.Sprite).ToHashSet();
            return names;
        }
        void Sprite(string table, int line, string bundle, string atlas, string name)
        {
            if (!Atlas(bundle, atlas).Contains(name)) Add(table, line, $"sprite \"{name}\" is not in atlas {atlas} of Tuji/{bundle}");
        }
        void RoomSprite(string table, int line, int room, string name) => Sprite(table, line, "room" + room, SaveFormat.Num(room), name);
        // Returns 0 for a furniture id outside the table, which spares callers an index error.
        int RoomOf(int furnitureId) => furnitureId >= 1 && furnitureId <= furniture.Count ? furniture[furnitureId - 1].roomid : 0;

        for (int i = 0; i < furniture.Count; i++)
        {
            var f = furniture[i];
            // A list holding just -1 means no prerequisite. Otherwise the search stops at the
            // first hit, so a row gives at most one such fault: with 40 furniture rows, [3, 99,
            // 120] reports 99 alone. The 0 default stands for nothing found.
            if (f.QianzhiFurniture is not [-1] && f.QianzhiFurniture.FirstOrDefault(q => q < 1 || q > furniture.Count, 0) is var missing and not 0)
                Add("Furniture", i + 1, $"prerequisite {missing} is no furniture");
            if (!hub.MyRoomData.Any(r => r.Id == f.roomid)) Add("Furniture", i + 1, $"room {f.roomid} is no row of Room");
            if (!skins.Any(s => s.FurnitureId == f.Id && s.Xuhao == 1)) Add("Furniture", i + 1, $"furniture {f.Id} has no skin 1");
            Sprite("Furniture", i + 1, "tujipres", "MainSceneUi", "mission_" + SaveFormat.Num(f.type));
            if (f.xianKuangID != 0) Sprite("Furniture", i + 1, "tujipres", "XuXianKuang", SaveFormat.Num(f.xianKuangID));
        }
        for (int i = 0; i < skins.Count; i++)
        {
            var s = skins[i];
            if (s.FurnitureId < 1 || s.FurnitureId > furniture.Count)
            {
                Add("FurnitureSkin", i + 1, $"furniture {s.FurnitureId} does not exist");
                // Without a valid furniture there is no room whose atlas could be searched, so the
                // remaining checks of this skin are skipped.
                continue;
            }
            if (!hub.MyFurnitureZujian.Any(z => z.FurnitureSkinId == s.Id)) Add("FurnitureSkin", i + 1, $"skin {s.Id} has no components");
            RoomSprite("FurnitureSkin", i + 1, RoomOf(s.FurnitureId), s.Name);
        }
        for (int i = 0; i < hub.MyFurnitureZujian.Count; i++)
        {
            var z = hub.MyFurnitureZujian[i];
            if (z.FurnitureSkinId < 1 || z.FurnitureSkinId > skins.Count)
            {
                Add("FurnitureZujian", i + 1, $"skin {z.FurnitureSkinId} does not exist");
                continue;
            }
            // The range check above keeps this index valid; it reads the skin by position, which
            // matches its id only while the ids equal their line numbers.
            var skin = skins[z.FurnitureSkinId - 1];
            // A name that cannot be split and one with another skin's digit give the same fault.
            if (!SkinName.TrySplit(z.Name, out _, out int digit, out _) || digit != skin.Xuhao)
                Add("FurnitureZujian", i + 1, $"\"{z.Name}\" does not carry its skin number {skin.Xuhao} third from its end");
            if (z.EffectName.Length > 0 && HomeEffects.Template(MainSceneCtrl.SceneEffects + z.EffectName) == null)
                Add("FurnitureZujian", i + 1, $"effect \"{z.EffectName}\" is no template of {MainSceneCtrl.SceneEffects}");
            int room = RoomOf(skin.FurnitureId);
            RoomSprite("FurnitureZujian", i + 1, room, z.Name);
            RoomSprite("FurnitureZujian", i + 1, room, z.tihuanqianjiaju);
        }
        for (int i = 0; i < hub.MyRegionData.Count; i++)
        {
            var r = hub.MyRegionData[i];
            var th = r.rewardIndexList;
            if (th.Count != r.rewardList.Count) Add("RoomConfig", i + 1, $"{th.Count} chest thresholds for {r.rewardList.Count} rewards");
            // Pairs each threshold with its successor, so equal neighbours fail too: 3, 5, 5 gives
            // (3, 5) and (5, 5), and the second pair is the fault. Lists of one or none have no
            // pairs and pass.
            if (th.Zip(th.Skip(1)).Any(p => p.Second <= p.First)) Add("RoomConfig", i + 1, "the chest thresholds do not rise");
            // The count test guards the read of the last element. Thresholds 3, 6, 9 pass only for
            // a room listing 9 furniture.
            if (th.Count > 0 && th[^1] != r.furniturename.Count) Add("RoomConfig", i + 1, $"the last chest opens at {th[^1]}, the room has {r.furniturename.Count} furniture");
            foreach (int reward in r.rewardList)
                if (reward < 1 || reward > hub.MyRewardData.Count) Add("RoomConfig", i + 1, $"reward {reward} is no row of RewardConfig");
            foreach (int f in r.furniturename)
                if (RoomOf(f) != r.roomId) Add("RoomConfig", i + 1, $"furniture {f} is no furniture of room {r.roomId}");
        }
        for (int i = 0; i < hub.MyRoomDiTu.Count; i++) RoomSprite("RoomDitu", i + 1, hub.MyRoomDiTu[i].RoomId, hub.MyRoomDiTu[i].Name);
        for (int i = 0; i < hub.MyRoomSheJiTu.Count; i++) RoomSprite("RoomSheJiTu", i + 1, hub.MyRoomSheJiTu[i].RoomId, hub.MyRoomSheJiTu[i].Name);
        faults.AddRange(MetaTableCheck.Faults());
        faults.AddRange(MetaTableCheck.SignInFaults(DataLoader.MySevenSignInfo, DataLoader.MyRewardData));
        return faults;
    }

    /// <summary>A table whose ids must be their line numbers from 1.</summary>
    private static void Ids<T>(string table, IReadOnlyList<T> rows, Func<T, int> id, Action<string, int, string> add)
    {
        // Position 0 must hold id 1, so a gap or a duplicate shows up: ids 1, 2, 2, 4 report row 3
        // only, while a removed row makes each row after it a fault.
        for (int i = 0; i < rows.Count; i++)
            if (id(rows[i]) != i + 1) add(table, i + 1, $"id {id(rows[i])} is not its line number {i + 1}");
    }
}
