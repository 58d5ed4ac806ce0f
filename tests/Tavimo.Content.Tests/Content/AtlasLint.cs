/*
 * Checks that the sprites named by the game's tables are listed in the atlas manifests, and that
 * the manifests themselves are sound. CheckReferences first has ReadManifests parse each bundle,
 * then turns the result into one set of bundle, atlas and sprite and looks up each table row in
 * it. Problems go to the add callback as file, line and text, and checking carries on after each.
 * The tables are read from DataBaseLoad.Hub, which must be loaded beforehand; only the dialogue
 * scripts come from texts.
 */
namespace Tavimo.Tests;

/// <summary>
/// The atlas manifests ("Tuji/&lt;bundle&gt;/manifest") and the sprites the loaded tables name in them. A room's
/// pictures are looked up in the atlas named after the room, which the bundle "room" + id holds alone.
/// </summary>
internal static class AtlasLint
{
    /// <summary>
    /// CheckReferences has a local function of the same name, so the constant must be written
    /// AtlasLint.Shared there.
    /// </summary>
    private const string Shared = "tujipres";

    /// <summary>The manifest problems of every atlas bundle, as "Tuji/bundle/manifest:line: what".</summary>
    public static Dictionary<string, List<AtlasSprite>> ReadManifests(string atlasDir, Action<string, int, string> add)
    {
        var bundles = new Dictionary<string, List<AtlasSprite>>();
        // Ordinal order keeps the report in the same sequence whatever order the file system
        // returns.
        foreach (var dir in Directory.GetDirectories(atlasDir).Order(StringComparer.Ordinal))
        {
            var bundle = Path.GetFileName(dir);
            var file = $"Tuji/{bundle}/{AtlasManifest.Asset}";
            var path = Path.Combine(dir, AtlasManifest.Asset);
            if (!File.Exists(path))
            {
                add(file, 1, "the atlas bundle has no manifest");
                // The bundle stays out of the result, so each table reference into it is reported
                // as well.
                continue;
            }
            var sprites = AtlasManifest.Read(File.ReadAllText(path), (line, what) => add(file, line, what));
            // Gives one report for each repeated pair, however often it occurs, at the line of its
            // last entry.
            foreach (var twice in sprites.GroupBy(s => (s.Atlas, s.Sprite)).Where(g => g.Count() > 1))
                add(file, twice.Last().Line, $"sprite {twice.Key.Sprite} of atlas {twice.Key.Atlas} is listed twice");
            // The "is var" part always matches and only names the list. Bundle room12, for
            // example, must hold atlas 12 and nothing else. The count is tested first, so an empty
            // manifest is reported without reading atlases[0].
            if (bundle.StartsWith("room") && sprites.Select(s => s.Atlas).Distinct().ToList() is var atlases
                && (atlases.Count != 1 || "room" + atlases[0] != bundle))
                add(file, 1, $"a room bundle holds one atlas named after its room, not {string.Join(", ", atlases)}");
            // A bundle with reported problems is still kept, so its readable sprites count as
            // known.
            bundles[bundle] = sprites;
        }
        return bundles;
    }

    /// <summary>Every (atlas, sprite) that a loaded table names exists in the manifests.</summary>
    public static void CheckReferences(IReadOnlyDictionary<string, string> texts, string atlasDir, Action<string, int, string> add)
    {
        var bundles = ReadManifests(atlasDir, add);
        var known = bundles.SelectMany(b => b.Value.Select(s => (Bundle: b.Key, s.Atlas, s.Sprite))).ToHashSet();
        void Shared(string asset, int line, string atlas, string sprite)
        {
            if (!known.Contains((AtlasLint.Shared, atlas, sprite))) add(asset, line, $"sprite {sprite} is not in atlas {atlas} of Tuji/{AtlasLint.Shared}");
        }
        // Room 0 stands for a broken link to a furniture or skin row, so such a row is looked up
        // in room0 and shows up as a missing sprite.
        void Room(string asset, int line, int room, string sprite)
        {
            if (!known.Contains(("room" + room, room.ToString(), sprite))) add(asset, line, $"sprite {sprite} is not in atlas {room} of Tuji/room{room}");
        }
        void Each<T>(IReadOnlyList<T> rows, Action<T, int> check)
        {
            // The line reported is the row's place in the loaded list, counted from 1.
            for (int i = 0; i < rows.Count; i++) check(rows[i], i + 1);
        }

        Each(DataBaseLoad.Hub.MyRoomData, (r, l) => Shared("Room", l, "RoomSelect", r.ImageName));
        Each(DataBaseLoad.Hub.MyScenecig, (s, l) =>
        {
            Shared("Scene", l, "RoomSelect", s.ImageName + "_1");
            Shared("Scene", l, "RoomSelect", s.BackImageName + "_1");
        });
        Each(DataBaseLoad.Hub.MyActivityScenecig, (s, l) => Shared("ActivityScene", l, "RoomSelect", s.BackImageName + "_1"));
        Each(DataBaseLoad.Hub.MyTujiInfo, (t, l) => Shared("TuJi", l, t.PreName, t.ImageName));
        Each(DataBaseLoad.Hub.MyDizuouiInfo, (d, l) => Shared("DiZuoUI", l, d.PreName, d.ImageName));
        Each(DataBaseLoad.Hub.MyClothesBuJianData, (c, l) => Shared("ZhuangBanBuJian", l, "clothes", c.textureName));
        Each(DataBaseLoad.Hub.MyClothesTaoZhuangData, (c, l) => Shared("ZhuangBanTaoZhuang", l, "clothes", c.textureName));
        var furniture = DataBaseLoad.Hub.MyFurnitureData;
        Each(furniture, (f, l) =>
        {
            Shared("Furniture", l, "MainSceneUi", "mission_" + f.type);
            // An id of 0 means there is nothing to look up.
            if (f.xianKuangID != 0) Shared("Furniture", l, "XuXianKuang", f.xianKuangID.ToString());
        });
        foreach (var asset in texts.Keys.Where(a => a.StartsWith("Duihua") && !ContentLint.IsTaskScript(a)))
        {
            var lines = texts[asset].Split('\n');
            // Skips the first line and the last piece of the split, which is empty when the text
            // ends in a line break. Lines with fewer than four columns, or with portrait 0, are
            // passed over.
            for (int i = 1; i < lines.Length - 1; i++)
                if (lines[i].Split('\t') is [_, _, _, var portrait, ..] && portrait != "0") Shared(asset, i + 1, "MainSceneUi", portrait);
        }
        Each(DataBaseLoad.Hub.MyRoomDiTu, (p, l) => Room("RoomDitu", l, p.RoomId, p.Name));
        Each(DataBaseLoad.Hub.MyRoomSheJiTu, (p, l) => Room("RoomSheJiTu", l, p.RoomId, p.Name));
        // Ids are places in the table counted from 1, so id 1 is furniture[0]. An id outside the
        // table gives room 0 and not an exception.
        int RoomOfFurniture(int id) => id >= 1 && id <= furniture.Count ? furniture[id - 1].roomid : 0;
        var skins = DataBaseLoad.Hub.MyFurnitureskinInfo;
        Each(skins, (s, l) => Room("FurnitureSkin", l, RoomOfFurniture(s.FurnitureId), s.Name));
        Each(DataBaseLoad.Hub.MyFurnitureZujian, (z, l) =>
        {
            // A part reaches its room in two steps, from skin to furniture to room, and either one
            // failing gives 0.
            int room = z.FurnitureSkinId >= 1 && z.FurnitureSkinId <= skins.Count ? RoomOfFurniture(skins[z.FurnitureSkinId - 1].FurnitureId) : 0;
            Room("FurnitureZujian", l, room, z.Name);
            if (z.tihuanqianjiaju != "") Room("FurnitureZujian", l, room, z.tihuanqianjiaju);
        });
    }
}
