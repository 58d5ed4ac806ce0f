/*
 * Validates the authored configuration tables and returns what it finds as a list of text lines,
 * empty when nothing is wrong. Check first judges the raw bytes of each file, then gives the
 * decoded texts to the game's loaders, which fill the static tables of DataBaseLoad.Hub and
 * DataLoader. The methods below read those static tables instead of taking them as arguments, so
 * they must run after the loaders have succeeded. They compare ids with line positions and follow
 * references from one table into another. Findings pass through one callback that takes asset,
 * line and message.
 */
using System.Globalization;
using System.Text;
using Tavimo.Engine;

namespace Tavimo.Tests;

/// <summary>
/// The rules the authored configuration tables keep, with the atlases of <c>atlasDir</c> that they name. Each
/// problem reads "asset:line: what", line from 1. The tables are read with the game's own loaders, so a line
/// they cannot read is reported as they report it.
/// </summary>
internal static class ContentLint
{
    /// <summary>
    /// Assets that are one value rather than a table. CheckFormat judges them as a single line and
    /// skips the row rules, under which their missing final line feed would count as a problem.
    /// </summary>
    private static readonly HashSet<string> WholeText = ["VandrelPayChannel", "VandrelQudaoChannel", "H5GameUrl"];
    /// <summary>
    /// Number of tab-separated columns a row must have, so 29 means 28 tabs. CheckFormat does not
    /// count the columns of tables that are not listed here.
    /// </summary>
    private static readonly Dictionary<string, int> ExactColumns = new() { ["Furniture"] = 29, ["FurnitureZujian"] = 14 };
    private static readonly (int Position, int Sex, int Type)[] DefaultItems =
        [(0, 1, 1), (1, 1, 2), (2, 1, 3), (3, 2, 1), (4, 2, 2), (5, 2, 3), (66, 0, 4)];

    /// <summary>
    /// Runs its stages in an order that matters: raw format, loaders, dialogue and effect scripts,
    /// then the rules between tables. A loader failure ends the run with what was found so far,
    /// because the later stages index into tables that may then be incomplete. Each run replaces
    /// the configuration bundle held in DataBaseLoad.Hub.
    /// </summary>
    public static List<string> Check(string dir, string atlasDir)
    {
        var problems = new List<string>();
        void Add(string asset, int line, string what) => problems.Add($"{asset}:{line}: {what}");

        // Keyed by bare file name, which is also the asset name in the problems and in the
        // dialogue lookups of CheckRooms.
        var bytes = Directory.GetFiles(dir).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        foreach (var (asset, data) in bytes) CheckFormat(asset, data, Add);

        var texts = bytes.ToDictionary(b => b.Key, b => Encoding.UTF8.GetString(b.Value));
        // The tables come from this in-memory bundle, so it has to be in place before
        // LoadConfigurationTables runs.
        DataBaseLoad.Hub.configurationAB = new MemoryBundle("configuration", texts);
        var hub = new DataBaseLoad();
        hub.LoadConfigurationTables();
        var home = new DataLoader();
        // The second loader runs only when the first succeeded, so at most one loader error is
        // reported here.
        if (hub.LoadError == null) home.LoadTables();
        if ((hub.LoadError ?? home.LoadError) is { } e)
        {
            Add(e.Asset, e.Line, $"column {e.Column}: {e.Reason} \"{e.Text}\"");
            return problems;
        }
        // Needs the loaded MyTaskData, since IsTaskScript decides by it which of two readers gets
        // a Duihua asset. The reader is given the name without its prefix: "Duihua12" is loaded as
        // "12". A TableError is recorded for its asset and the loop goes on, unlike a failure of
        // the main tables above.
        foreach (var asset in texts.Keys)
        {
            try
            {
                if (IsTaskScript(asset)) new DialogueConfigUtils().DialogueLoad(asset["Duihua".Length..]);
                else if (asset.StartsWith("Duihua")) new DuiHuaConfigUtils().DuiHuaLoad(asset["Duihua".Length..]);
                else if (asset.StartsWith("RoomEffect")) new RoomEffectUtils().RoomEffectLoad(int.Parse(asset["RoomEffect".Length..]));
            }
            catch (TableError error)
            {
                Add(error.Asset, error.Line, $"column {error.Column}: {error.Reason} \"{error.Text}\"");
            }
        }
        CheckIds(Add);
        CheckTexts(Add);
        CheckRewards(Add);
        CheckRooms(texts, Add);
        CheckClothes(Add);
        CheckOdds(Add);
        AtlasLint.CheckReferences(texts, atlasDir, Add);
        return problems;
    }

    /// <summary>A task dialogue's script: a "Duihua" asset that a task of "TaskAnalysis" starts or ends with.</summary>
    public static bool IsTaskScript(string asset) =>
        asset.StartsWith("Duihua") && DataLoader.MyTaskData.Any(t => "Duihua" + t.Start_Dialogue == asset || "Duihua" + t.End_Dialogue == asset);

    /// <summary>
    /// Judges the text before a loader sees it. Splitting at LF gives one element more than there
    /// are ended lines: "a\nb\n" becomes "a", "b" and an empty last element. Text in the last
    /// element therefore means that the final line feed is missing. An empty table file yields just
    /// the empty last element and passes.
    /// </summary>
    private static void CheckFormat(string asset, byte[] data, Action<string, int, string> add)
    {
        if (data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF) add(asset, 1, "starts with a byte-order mark");
        var text = Encoding.UTF8.GetString(data);
        if (WholeText.Contains(asset))
        {
            if (text.Length == 0 || text.Contains('\n') || text.Contains('\r') || text.Trim() != text)
                add(asset, 1, "a whole-text asset holds one line with no line break and no surrounding white space");
            return;
        }
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            bool last = i == lines.Length - 1;
            // A line holding only a carriage return is reported here and not as blank, since its
            // length is 1.
            if (lines[i].Contains('\r')) add(asset, i + 1, "carriage return (lines end with LF only)");
            if (last && lines[i].Length > 0) add(asset, i + 1, "no final line feed: the last line would not be read");
            if (!last && lines[i].Length == 0) add(asset, i + 1, "blank line");
            if (!last && ExactColumns.TryGetValue(asset, out int n) && lines[i].Split('\t').Length != n)
                add(asset, i + 1, $"{lines[i].Split('\t').Length} columns instead of {n}");
        }
    }

    private static void Ids<T>(string asset, IReadOnlyList<T> rows, Func<T, int> id, int first, Action<string, int, string> add)
    {
        for (int i = 0; i < rows.Count; i++)
            if (id(rows[i]) != i + first) add(asset, i + 1, $"id {id(rows[i])} differs from the line position {i + first}");
    }

    /// <summary>
    /// Language and YuzhitiWenzi count from 0, the other tables here from 1. That is why CheckTexts
    /// accepts ids from 0 to Count - 1, while range checks on the other tables accept 1 to Count.
    /// </summary>
    private static void CheckIds(Action<string, int, string> add)
    {
        Ids("Language", DataBaseLoad.Hub.MyWenbenInfo, r => r.Id, 0, add);
        Ids("YuzhitiWenzi", DataBaseLoad.Hub.MyPreWenBen, r => r.id, 0, add);
        Ids("Room", DataBaseLoad.Hub.MyRoomData, r => r.Id, 1, add);
        Ids("RoomConfig", DataBaseLoad.Hub.MyRegionData, r => r.id, 1, add);
        // With id and roomId both tied to the line, row n of RoomConfig belongs to room n.
        Ids("RoomConfig", DataBaseLoad.Hub.MyRegionData, r => r.roomId, 1, add);
        Ids("Scene", DataBaseLoad.Hub.MyScenecig, r => r.Id, 1, add);
        Ids("ActivityScene", DataBaseLoad.Hub.MyActivityScenecig, r => r.Id, 1, add);
        Ids("Furniture", DataBaseLoad.Hub.MyFurnitureData, r => r.Id, 1, add);
        Ids("FurnitureSkin", DataBaseLoad.Hub.MyFurnitureskinInfo, r => r.Id, 1, add);
        Ids("RewardConfig", DataBaseLoad.Hub.MyRewardData, r => r.id, 1, add);
        Ids("LimitedTimeProp", DataBaseLoad.Hub.MyTimeLimitedRewardData, r => r.id, 1, add);
        Ids("Dailytasks", DataBaseLoad.Hub.MyDailyTasks, r => r.Id, 1, add);
        Ids("RiChang", DataLoader.MyRiChangReward, r => r.Id, 1, add);
        Ids("ZhouChang", DataLoader.MyZhouChangReward, r => r.Id, 1, add);
        Ids("ZhuXianChengJiu", DataBaseLoad.Hub.MyLevelChengJiuInfo, r => r.ID, 1, add);
        Ids("DiZuoUI", DataBaseLoad.Hub.MyDizuouiInfo, r => r.ID, 1, add);
        Ids("ZhuangBanBuJian", DataBaseLoad.Hub.MyClothesBuJianData, r => r.number, 1, add);
        Ids("ZhuangBanTaoZhuang", DataBaseLoad.Hub.MyClothesTaoZhuangData, r => r.number, 1, add);
        Ids("ZhuangBanXiaoGuo", DataBaseLoad.Hub.MyClothesXiaoGuoData, r => r.id, 1, add);
        Ids("Map", DataLoader.MyData, r => r.Level, 1, add);
    }

    /// <summary>
    /// A text id is a zero-based index into Language: with 10 lines, ids 0 to 9 pass and 10 is
    /// reported. A Language row needs a non-empty first text; its further texts are not looked at.
    /// </summary>
    private static void CheckTexts(Action<string, int, string> add)
    {
        var texts = DataBaseLoad.Hub.MyWenbenInfo;
        for (int i = 0; i < texts.Count; i++)
            if (texts[i].Info.Count == 0 || texts[i].Info[0] == "") add("Language", i + 1, "no text in column 1");
        for (int i = 0; i < DataBaseLoad.Hub.MyUIWenziInfo.Count; i++)
            if (DataBaseLoad.Hub.MyUIWenziInfo[i].WenbenID is var id && (id < 0 || id >= texts.Count))
                add("UIwenzi", i + 1, $"text id {id} is no line of Language");
    }

    /// <summary>
    /// Follows reward ids from several tables into RewardConfig, then checks the length of the
    /// reward rows themselves. A reward id is a line number from 1, so both 0 and Count + 1 are
    /// reported.
    /// </summary>
    private static void CheckRewards(Action<string, int, string> add)
    {
        var rewards = DataBaseLoad.Hub.MyRewardData;
        void Reward(string asset, int line, int id)
        {
            if (id < 1 || id > rewards.Count) add(asset, line, $"reward id {id} is beyond RewardConfig ({rewards.Count} lines)");
        }
        void Each<T>(string asset, IReadOnlyList<T> rows, Action<T, int> check)
        {
            for (int i = 0; i < rows.Count; i++) check(rows[i], i + 1);
        }

        Each("RoomConfig", DataBaseLoad.Hub.MyRegionData, (r, l) => r.rewardList.ForEach(id => Reward("RoomConfig", l, id)));
        Each("Dailytasks", DataBaseLoad.Hub.MyDailyTasks, (r, l) => Reward("Dailytasks", l, r.RewardId));
        Each("RiChang", DataLoader.MyRiChangReward, (r, l) => Reward("RiChang", l, r.RewardId));
        Each("ZhouChang", DataLoader.MyZhouChangReward, (r, l) => Reward("ZhouChang", l, r.RewardId));
        Each("JinBiGuangGaoLeiJi", DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo, (r, l) => Reward("JinBiGuangGaoLeiJi", l, r.RewardId));
        // Searches the rows for the id instead of testing a range, so the result does not depend
        // on ids matching their lines.
        Each("DailySign_Seven", DataLoader.MySevenSignInfo, (r, l) =>
        {
            if (!rewards.Any(w => w.id == r.AwardId)) add("DailySign_Seven", l, $"reward id {r.AwardId} is in no line of RewardConfig");
        });
        // UIReward chooses what is checked. With -1 the row's RewardId must be valid; with another
        // value UIReward itself must be a DiZuoUI line from 1, and RewardId is left unchecked.
        Each("ZhuXianChengJiu", DataBaseLoad.Hub.MyLevelChengJiuInfo, (r, l) =>
        {
            if (r.UIReward == -1) Reward("ZhuXianChengJiu", l, r.RewardId);
            else if (r.UIReward < 1 || r.UIReward > DataBaseLoad.Hub.MyDizuouiInfo.Count) add("ZhuXianChengJiu", l, $"pedestal {r.UIReward} is no line of DiZuoUI");
        });
        // The two fields are judged independently, and -1 in either means that it names nothing. A
        // row with -1 in both passes.
        Each("FuZhuangBiGuangGaoLeiJi", DataBaseLoad.Hub.MyADClothesCoinConfig, (r, l) =>
        {
            if (r.reWardID != -1) Reward("FuZhuangBiGuangGaoLeiJi", l, r.reWardID);
            if (r.clothesID != -1 && (r.clothesID < 1 || r.clothesID > DataBaseLoad.Hub.MyClothesBuJianData.Count))
                add("FuZhuangBiGuangGaoLeiJi", l, $"clothes part {r.clothesID} is no line of ZhuangBanBuJian");
        });
        // Slot 11 is the twelfth number and optional, so the count is tested before it is read. A
        // 0 there passes; from 1 on it must be a line of LimitedTimeProp.
        Each("RewardConfig", rewards, (r, l) =>
        {
            if (r.Reward.Count < 9) add("RewardConfig", l, $"{r.Reward.Count} numbers; a reward has at least 9");
            if (r.Reward.Count > 11 && (r.Reward[11] < 0 || r.Reward[11] > DataBaseLoad.Hub.MyTimeLimitedRewardData.Count))
                add("RewardConfig", l, $"slot 11 names LimitedTimeProp line {r.Reward[11]}, beyond the table");
        });
        Each("LimitedTimeProp", DataBaseLoad.Hub.MyTimeLimitedRewardData, (r, l) =>
        {
            if (r.Reward.Count != 8) add("LimitedTimeProp", l, $"{r.Reward.Count} entries instead of 8");
        });
    }

    /// <summary>
    /// Follows the references among rooms, regions, scenes, furniture, skins and dialogues. Table
    /// references count from 1, so row f sits at index f - 1. A dialogue id is resolved
    /// differently: an asset named "Duihua" plus the id must be among the texts.
    /// </summary>
    private static void CheckRooms(IReadOnlyDictionary<string, string> texts, Action<string, int, string> add)
    {
        var rooms = DataBaseLoad.Hub.MyRoomData.Count;
        var furniture = DataBaseLoad.Hub.MyFurnitureData;
        // Id 0 means no dialogue and passes.
        void Dialogue(string asset, int line, int id)
        {
            if (id != 0 && !texts.ContainsKey("Duihua" + id)) add(asset, line, $"dialogue Duihua{id} does not exist");
        }

        for (int i = 0; i < DataLoader.MyTaskData.Count; i++)
        {
            Dialogue("TaskAnalysis", i + 1, DataLoader.MyTaskData[i].Start_Dialogue);
            Dialogue("TaskAnalysis", i + 1, DataLoader.MyTaskData[i].End_Dialogue);
        }
        for (int i = 0; i < DataBaseLoad.Hub.MyRegionData.Count; i++)
        {
            var r = DataBaseLoad.Hub.MyRegionData[i];
            if (r.rewardList.Count != r.rewardIndexList.Count) add("RoomConfig", i + 1, "rewardList and rewardIndexList differ in length");
            // The range test comes first because furniture[f - 1] would throw for an id outside
            // the table. Existing is not enough: the furniture must also lie in the room of this
            // region.
            foreach (var f in r.furniturename)
                if (f < 1 || f > furniture.Count || furniture[f - 1].roomid != r.roomId)
                    add("RoomConfig", i + 1, $"furniture {f} is not a furniture of room {r.roomId}");
            Dialogue("RoomConfig", i + 1, r.duiHuaId);
        }
        for (int i = 0; i < DataBaseLoad.Hub.MyRoomData.Count; i++) Dialogue("Room", i + 1, DataBaseLoad.Hub.MyRoomData[i].duiHuaId);
        for (int i = 0; i < DataBaseLoad.Hub.MyScenecig.Count; i++)
            // A first room of -1 marks a scene without rooms yet.
            foreach (var room in DataBaseLoad.Hub.MyScenecig[i].roomList is [-1] ? [] : DataBaseLoad.Hub.MyScenecig[i].roomList)
                if (room < 1 || room > rooms) add("Scene", i + 1, $"room {room} does not exist");
        for (int i = 0; i < DataBaseLoad.Hub.MyActivityScenecig.Count; i++)
            foreach (var room in DataBaseLoad.Hub.MyActivityScenecig[i].roomList)
                if (room < 1 || room > rooms) add("ActivityScene", i + 1, $"room {room} does not exist");
        // A QianzhiFurniture list of exactly one -1 names nothing and is skipped. A -1 beside
        // other ids is reported like any id outside the table.
        for (int i = 0; i < furniture.Count; i++)
        {
            var f = furniture[i];
            if (!(f.QianzhiFurniture is [-1]) && f.QianzhiFurniture.Any(q => q < 1 || q > furniture.Count))
                add("Furniture", i + 1, "QianzhiFurniture names a furniture that does not exist");
            if (f.roomid < 1 || f.roomid > rooms) add("Furniture", i + 1, $"room {f.roomid} does not exist");
            Dialogue("Furniture", i + 1, f.duiHuaId);
        }
        var skins = DataBaseLoad.Hub.MyFurnitureskinInfo;
        for (int i = 0; i < skins.Count; i++)
            if (skins[i].FurnitureId < 1 || skins[i].FurnitureId > furniture.Count) add("FurnitureSkin", i + 1, $"furniture {skins[i].FurnitureId} does not exist");
        var parts = DataBaseLoad.Hub.MyFurnitureZujian;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].FurnitureSkinId < 1 || parts[i].FurnitureSkinId > skins.Count) add("FurnitureZujian", i + 1, $"skin {parts[i].FurnitureSkinId} does not exist");
    }

    /// <summary>
    /// Checks parts, suits and bonuses against each other and then the default items. An effect is
    /// a line of ZhuangBanXiaoGuo, counted from 1.
    /// </summary>
    private static void CheckClothes(Action<string, int, string> add)
    {
        var parts = DataBaseLoad.Hub.MyClothesBuJianData;
        var effects = DataBaseLoad.Hub.MyClothesXiaoGuoData.Count;
        for (int i = 0; i < parts.Count; i++)
            if (parts[i].effect < 1 || parts[i].effect > effects) add("ZhuangBanBuJian", i + 1, $"effect {parts[i].effect} is no line of ZhuangBanXiaoGuo");
        var suits = DataBaseLoad.Hub.MyClothesTaoZhuangData;
        for (int i = 0; i < suits.Count; i++)
        {
            var s = suits[i];
            if (s.effect < 1 || s.effect > effects) add("ZhuangBanTaoZhuang", i + 1, $"effect {s.effect} is no line of ZhuangBanXiaoGuo");
            if (s.parts.Count != 3) add("ZhuangBanTaoZhuang", i + 1, "a suit has three parts");
            // A part's place in the suit fixes its type: the first must be type 1, the second type
            // 2, the third type 3, each of the suit's own sex. Parts are matched by their id
            // field, not by the number that CheckIds ties to the line.
            for (int k = 0; k < s.parts.Count; k++)
            {
                var part = parts.FirstOrDefault(p => p.id == s.parts[k]);
                if (part == null || part.sex != s.sex || part.type != k + 1)
                    add("ZhuangBanTaoZhuang", i + 1, $"part {s.parts[k]} is not a type {k + 1} part of sex {s.sex}");
            }
        }
        // info1 is kept as text, so a value that is no integer is found by this parse and not by
        // the table's type.
        var bonuses = DataBaseLoad.Hub.MyClothesXiaoGuoData;
        for (int i = 0; i < bonuses.Count; i++)
            if (!int.TryParse(bonuses[i].info1, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
                add("ZhuangBanXiaoGuo", i + 1, $"info1 \"{bonuses[i].info1}\" is not an integer");
        // The index test stands first, so a table that is too short gives a problem at the line
        // where the item belongs instead of an exception.
        foreach (var (position, sex, type) in DefaultItems)
        {
            bool fits = position < parts.Count && parts[position].type == type
                && (sex == 0 ? parts[position].sex is not (1 or 2) : parts[position].sex == sex);
            if (!fits) add("ZhuangBanBuJian", position + 1, $"default item {position} must be a type {type} part of sex {sex}");
        }
    }

    private static void CheckOdds(Action<string, int, string> add)
    {
        var odds = DataBaseLoad.Hub.MySuiJiDaoJuInfo;
        foreach (var (name, threshold) in new (string, Func<SuiJiDaoJu, int>)[] { ("quan", o => o.quan), ("UPquan", o => o.UPquan) })
        {
            for (int i = 0; i < odds.Count; i++)
                if (i > 0 && threshold(odds[i]) <= threshold(odds[i - 1])) add("SuiJiDaoJu", i + 1, $"{name} does not rise");
            if (odds.Count > 0 && threshold(odds[^1]) != 10000) add("SuiJiDaoJu", odds.Count, $"the last {name} is not 10000");
        }
        var steps = DataBaseLoad.Hub.MySaijiRenwuInfo;
        for (int i = 0; i < steps.Count; i++)
            if (steps[i].Type is < 1 or > 9) add("SaijiRenwu", i + 1, $"type {steps[i].Type} is not 1-9");
    }
}
