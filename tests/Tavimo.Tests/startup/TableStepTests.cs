/*
 * Checks how DataBaseLoad.LoadConfigurationTables reads the configuration bundle into the lists on
 * DataBaseLoad.Hub. Each test puts a bundle on the hub, or none, creates a DataBaseLoad and calls
 * the method, which returns null on success or the notice text for the player on failure. The
 * tests cover the reading order, one record per line of a table, a malformed row, a missing bundle
 * and the one table shown here that may be absent. The hub is static, so lists and bundle stay set
 * from one test to the next unless replaced.
 */
using System.Text;
using Tavimo.Engine;

namespace Tavimo.Tests;

public class TableStepTests
{
    /// <summary>A bundle that records the order in which its assets are read.</summary>
    private sealed class RecordingBundle(IReadOnlyDictionary<string, string> texts) : ContentBundle
    {
        private readonly List<string> _names = texts.Keys.ToList();
        public readonly List<string> Reads = new();

        public override IReadOnlyList<string> AssetNames => _names;

        protected override byte[]? ReadBytes(string indexedName)
        {
            // Noted here and not at the caller's request, so the list holds only the reads that
            // get past the base class's cache.
            Reads.Add(indexedName);
            return Encoding.UTF8.GetBytes(texts[indexedName]);
        }
    }

    /// <summary>
    /// Lists 38 loads of 37 different tables, because Furniture is asked for again after
    /// ActivityScene. The order is part of the contract: moving a load in the code means moving it
    /// here.
    /// </summary>
    private static readonly string[] StartUpOrder =
    [
        "Language", "RoomConfig", "RewardConfig", "LimitedTimeProp", "DaoJuGouMai", "DongTaiNanDu", "qqkey", "Room",
        "Scene", "NewPlayerMovie", "chengjiuvideo", "Dailytasks", "TuJi", "VandrelPayChannel", "VandrelQudaoChannel",
        "H5GameUrl", "FurnitureSkin", "FurnitureZujian", "RoomDitu", "RoomSheJiTu", "Furniture", "ActivityScene",
        "Furniture", "ZhuangBanXiaoGuo", "ZhuangBanBuJian", "ZhuangBanTaoZhuang", "ZhuangBanKaCao", "YuzhitiWenzi",
        "UIwenzi", "PaoPao", "SuiJiDaoJu", "JinBiGuangGaoLeiJi", "ZhuXianChengJiu", "DiZuoUI",
        "FuZhuangBiGuangGaoLeiJi", "SaijiRenwu", "ZhuXianJinDu", "ShouCai",
    ];

    [Fact]
    public void Start_up_reads_the_tables_in_order_with_Language_first()
    {
        var bundle = new RecordingBundle(Tables.Authored());
        DataBaseLoad.Hub.configurationAB = bundle;
        var hub = new DataBaseLoad();
        // Constructing the object is enough to register it as the hub's Data, without a call to
        // Create.
        Assert.Same(hub, DataBaseLoad.Hub.Data);
        Assert.Null(hub.LoadConfigurationTables());
        Assert.True(hub.LoadingDone);
        // The bundle reads each asset once and serves repeats from its cache.
        Assert.Equal(StartUpOrder.Distinct(), bundle.Reads);
    }

    [Fact]
    public void Start_up_fills_every_hub_list_from_its_authored_table()
    {
        var texts = Tables.Authored();
        Tables.Use(texts);
        // These two lists are replaced first, so that finding them empty at the end does not
        // depend on what an earlier test put there.
        DataBaseLoad.Hub.MyData = new();
        DataBaseLoad.Hub.MySevenSignInfo = new();
        Assert.Null(new DataBaseLoad().LoadConfigurationTables());

        // Pairs each table with the size of the list it fills. Scene appears twice because it
        // feeds both MyScenecig and MySceneData.
        var counts = new (string Asset, int Count)[]
        {
            ("Language", DataBaseLoad.Hub.MyWenbenInfo.Count), ("RoomConfig", DataBaseLoad.Hub.MyRegionData.Count),
            ("RewardConfig", DataBaseLoad.Hub.MyRewardData.Count), ("LimitedTimeProp", DataBaseLoad.Hub.MyTimeLimitedRewardData.Count),
            ("DaoJuGouMai", DataBaseLoad.Hub.MyDaoJuGouMaiData.Count), ("DongTaiNanDu", DataBaseLoad.Hub.MyDongTaiNanDuData.Count),
            ("qqkey", DataBaseLoad.Hub.MyYiJianJiaQunData.Count), ("Room", DataBaseLoad.Hub.MyRoomData.Count),
            ("Scene", DataBaseLoad.Hub.MyScenecig.Count), ("NewPlayerMovie", DataBaseLoad.Hub.MyMovie.Count),
            ("chengjiuvideo", DataBaseLoad.Hub.MyChengjiuMovie.Count), ("Scene", DataBaseLoad.Hub.MySceneData.Count),
            ("Dailytasks", DataBaseLoad.Hub.MyDailyTasks.Count), ("TuJi", DataBaseLoad.Hub.MyTujiInfo.Count),
            ("FurnitureSkin", DataBaseLoad.Hub.MyFurnitureskinInfo.Count), ("FurnitureZujian", DataBaseLoad.Hub.MyFurnitureZujian.Count),
            ("RoomDitu", DataBaseLoad.Hub.MyRoomDiTu.Count), ("RoomSheJiTu", DataBaseLoad.Hub.MyRoomSheJiTu.Count),
            ("Furniture", DataBaseLoad.Hub.MyFurnitureData.Count), ("ActivityScene", DataBaseLoad.Hub.MyActivityScenecig.Count),
            ("ZhuangBanXiaoGuo", DataBaseLoad.Hub.MyClothesXiaoGuoData.Count), ("ZhuangBanBuJian", DataBaseLoad.Hub.MyClothesBuJianData.Count),
            ("ZhuangBanTaoZhuang", DataBaseLoad.Hub.MyClothesTaoZhuangData.Count), ("ZhuangBanKaCao", DataBaseLoad.Hub.MySpineKaCaoInfo.Count),
            ("YuzhitiWenzi", DataBaseLoad.Hub.MyPreWenBen.Count), ("UIwenzi", DataBaseLoad.Hub.MyUIWenziInfo.Count),
            ("PaoPao", DataBaseLoad.Hub.MyPaoPaoInfo.Count), ("SuiJiDaoJu", DataBaseLoad.Hub.MySuiJiDaoJuInfo.Count),
            ("JinBiGuangGaoLeiJi", DataBaseLoad.Hub.MyJinBiggLeiJiRewardInfo.Count), ("ZhuXianChengJiu", DataBaseLoad.Hub.MyLevelChengJiuInfo.Count),
            ("DiZuoUI", DataBaseLoad.Hub.MyDizuouiInfo.Count), ("FuZhuangBiGuangGaoLeiJi", DataBaseLoad.Hub.MyADClothesCoinConfig.Count),
            ("SaijiRenwu", DataBaseLoad.Hub.MySaijiRenwuInfo.Count), ("ZhuXianJinDu", DataBaseLoad.Hub.MyZhuXianJinDuData.Count),
            ("ShouCai", DataBaseLoad.Hub.MyShouCaiData.Count),
        };
        foreach (var (asset, count) in counts)
        {
            // Without this check an empty table and an empty list would agree at zero and the
            // comparison below would prove nothing.
            Assert.True(count > 0, asset);
            // One record per line, so a row that was skipped, merged or read twice shows up as a
            // difference in count.
            Assert.True(Tables.LineCount(texts[asset]) == count, $"{asset}: {count} records");
        }
        Assert.Equal(new[] { 43, 44, 45, 46, 47, 48 }, DataBaseLoad.Hub.MyActivityFurnitureData);
        Assert.Equal(new[] { "a1471", "a1483" }, DataBaseLoad.Hub.MyVandrelPayChannelInfo.Channel);
        Assert.Equal(new[] { "a1471" }, DataBaseLoad.Hub.MyVandrelQudaoChannelInfo.Channel);
        // This table is not split into rows: its whole text becomes the address.
        Assert.Equal(texts["H5GameUrl"], DataBaseLoad.Hub.MyWebGameUrlInfo.Url);

        // None of the lists from here on is filled by this load, so a record in one of them would
        // mean that a table went to the wrong list.
        Assert.Empty(DataBaseLoad.Hub.MyAchievement);
        Assert.Empty(DataBaseLoad.Hub.MyJueseInfo);
        Assert.Empty(DataBaseLoad.Hub.MyRoomSkinInfo);
        Assert.Empty(DataBaseLoad.Hub.MyMengxinInfo);
        Assert.Empty(DataBaseLoad.Hub.MyClassicallinesData);
        Assert.Empty(DataBaseLoad.Hub.MyTaskData);
        Assert.Empty(DataBaseLoad.Hub.MyTaskDataMap);
        Assert.Empty(DataBaseLoad.Hub.MyData);
        Assert.Empty(DataBaseLoad.Hub.MySevenSignInfo);
    }

    [Fact]
    public void A_bad_table_stops_start_up_with_a_notice_and_no_exception()
    {
        var texts = Tables.Authored();
        var lines = texts["RewardConfig"].Split('\n');
        // Puts "abc" in the first field of the third line, the rest of the row staying as it was.
        lines[2] = "abc" + lines[2][lines[2].IndexOf('\t')..];
        texts["RewardConfig"] = string.Join('\n', lines);
        Tables.Use(texts);

        using var log = new LogCapture();
        var hub = new DataBaseLoad();
        Assert.Equal("配置表读取失败：RewardConfig 第3行", hub.LoadConfigurationTables());
        Assert.False(hub.LoadingDone);
        Assert.Equal(("RewardConfig", 3, 0), (hub.LoadError!.Asset, hub.LoadError.Line, hub.LoadError.Column));
        // Language and RoomConfig load before the bad table without logging, and the failure
        // itself is reported exactly once.
        var line = Assert.Single(log.Lines);
        Assert.Contains("RewardConfig", line);
        Assert.Contains("line 3", line);
        Assert.Contains("column 0", line);
    }

    [Fact]
    public void Without_a_configuration_bundle_start_up_names_the_first_table()
    {
        // With no bundle the very first table already fails. The notice carries no line number,
        // unlike the one for a malformed row.
        DataBaseLoad.Hub.configurationAB = null;
        using var log = new LogCapture();
        var hub = new DataBaseLoad();
        Assert.Equal("配置表读取失败：Language", hub.LoadConfigurationTables());
        Assert.False(hub.LoadingDone);
    }

    /// <summary>
    /// H5GameUrl is optional, unlike a table with a bad row: its absence gives an empty address and
    /// no notice.
    /// </summary>
    [Fact]
    public void A_missing_web_game_address_leaves_it_empty_and_start_up_goes_on()
    {
        var texts = Tables.Authored();
        texts.Remove("H5GameUrl");
        Tables.Use(texts);
        var hub = new DataBaseLoad();
        Assert.Null(hub.LoadConfigurationTables());
        Assert.True(hub.LoadingDone);
        Assert.Equal("", DataBaseLoad.Hub.MyWebGameUrlInfo.Url);
        // SaijiRenwu comes after H5GameUrl in StartUpOrder, so this looks at a table behind the
        // missing one.
        Assert.NotEmpty(DataBaseLoad.Hub.MySaijiRenwuInfo);
    }
}
