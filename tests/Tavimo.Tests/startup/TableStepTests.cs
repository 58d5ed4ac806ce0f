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
            Reads.Add(indexedName);
            return Encoding.UTF8.GetBytes(texts[indexedName]);
        }
    }

    private static readonly string[] StartUpOrder =
    [
        "Language", "RoomConfig", "RewardConfig", "LimitedTimeProp", "DaoJuGouMai", "DongTaiNanDu", "qqkey", "Room",
        "Scene", "NewPlayerMovie", "chengjiuvideo", "Dailytasks", "TuJi", "VandrelPayChannel", "VandrelQudaoChannel",
        "H5GameUrl", "FurnitureSkin", "FurnitureZujian", "RoomDitu", "RoomSheJiTu", "Furniture", "ActivityScene",
        "Furniture", "ZhuangBanXiaoGuo", "ZhuangBanBuJian", "ZhuangBanTaoZhuang", "ZhuangBanKaCao", "YuzhitiWenzi",
        "UIwenzi", "PaoPao", "SuiJiDaoJu", "JinBiGuangGaoLeiJi", "ZhuXianChengJiu", "DiZuoUI",
        "FuZhuangBiGuangGaoLeiJi", "SaijiRenwu",
    ];

    [Fact]
    public void Start_up_reads_the_tables_in_order_with_Language_first()
    {
        var bundle = new RecordingBundle(Tables.Authored());
        DataBaseLoad.configurationAB = bundle;
        var hub = new DataBaseLoad();
        Assert.Same(hub, DataBaseLoad.Data);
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
        DataBaseLoad.MyData = new();
        DataBaseLoad.MySevenSignInfo = new();
        Assert.Null(new DataBaseLoad().LoadConfigurationTables());

        var counts = new (string Asset, int Count)[]
        {
            ("Language", DataBaseLoad.MyWenbenInfo.Count), ("RoomConfig", DataBaseLoad.MyRegionData.Count),
            ("RewardConfig", DataBaseLoad.MyRewardData.Count), ("LimitedTimeProp", DataBaseLoad.MyTimeLimitedRewardData.Count),
            ("DaoJuGouMai", DataBaseLoad.MyDaoJuGouMaiData.Count), ("DongTaiNanDu", DataBaseLoad.MyDongTaiNanDuData.Count),
            ("qqkey", DataBaseLoad.MyYiJianJiaQunData.Count), ("Room", DataBaseLoad.MyRoomData.Count),
            ("Scene", DataBaseLoad.MyScenecig.Count), ("NewPlayerMovie", DataBaseLoad.MyMovie.Count),
            ("chengjiuvideo", DataBaseLoad.MyChengjiuMovie.Count), ("Scene", DataBaseLoad.MySceneData.Count),
            ("Dailytasks", DataBaseLoad.MyDailyTasks.Count), ("TuJi", DataBaseLoad.MyTujiInfo.Count),
            ("FurnitureSkin", DataBaseLoad.MyFurnitureskinInfo.Count), ("FurnitureZujian", DataBaseLoad.MyFurnitureZujian.Count),
            ("RoomDitu", DataBaseLoad.MyRoomDiTu.Count), ("RoomSheJiTu", DataBaseLoad.MyRoomSheJiTu.Count),
            ("Furniture", DataBaseLoad.MyFurnitureData.Count), ("ActivityScene", DataBaseLoad.MyActivityScenecig.Count),
            ("ZhuangBanXiaoGuo", DataBaseLoad.MyClothesXiaoGuoData.Count), ("ZhuangBanBuJian", DataBaseLoad.MyClothesBuJianData.Count),
            ("ZhuangBanTaoZhuang", DataBaseLoad.MyClothesTaoZhuangData.Count), ("ZhuangBanKaCao", DataBaseLoad.MySpineKaCaoInfo.Count),
            ("YuzhitiWenzi", DataBaseLoad.MyPreWenBen.Count), ("UIwenzi", DataBaseLoad.MyUIWenziInfo.Count),
            ("PaoPao", DataBaseLoad.MyPaoPaoInfo.Count), ("SuiJiDaoJu", DataBaseLoad.MySuiJiDaoJuInfo.Count),
            ("JinBiGuangGaoLeiJi", DataBaseLoad.MyJinBiggLeiJiRewardInfo.Count), ("ZhuXianChengJiu", DataBaseLoad.MyLevelChengJiuInfo.Count),
            ("DiZuoUI", DataBaseLoad.MyDizuouiInfo.Count), ("FuZhuangBiGuangGaoLeiJi", DataBaseLoad.MyADClothesCoinConfig.Count),
            ("SaijiRenwu", DataBaseLoad.MySaijiRenwuInfo.Count),
        };
        foreach (var (asset, count) in counts)
        {
            Assert.True(count > 0, asset);
            Assert.True(Tables.LineCount(texts[asset]) == count, $"{asset}: {count} records");
        }
        Assert.Equal(new[] { 7 }, DataBaseLoad.MyActivityFurnitureData);
        Assert.Equal(new[] { "a1471", "a1483" }, DataBaseLoad.MyVandrelPayChannelInfo.Channel);
        Assert.Equal(new[] { "a1471" }, DataBaseLoad.MyVandrelQudaoChannelInfo.Channel);
        Assert.Equal(texts["H5GameUrl"], DataBaseLoad.MyWebGameUrlInfo.Url);

        Assert.Empty(DataBaseLoad.MyAchievement);
        Assert.Empty(DataBaseLoad.MyJueseInfo);
        Assert.Empty(DataBaseLoad.MyRoomSkinInfo);
        Assert.Empty(DataBaseLoad.MyShouCaiData);
        Assert.Empty(DataBaseLoad.MyMengxinInfo);
        Assert.Empty(DataBaseLoad.MyClassicallinesData);
        Assert.Empty(DataBaseLoad.MyTaskData);
        Assert.Empty(DataBaseLoad.MyTaskDataMap);
        Assert.Empty(DataBaseLoad.MyZhuXianJinDuData);
        Assert.Empty(DataBaseLoad.MyData);
        Assert.Empty(DataBaseLoad.MySevenSignInfo);
    }

    [Fact]
    public void A_bad_table_stops_start_up_with_a_notice_and_no_exception()
    {
        var texts = Tables.Authored();
        var lines = texts["RewardConfig"].Split('\n');
        lines[2] = "abc" + lines[2][lines[2].IndexOf('\t')..];
        texts["RewardConfig"] = string.Join('\n', lines);
        Tables.Use(texts);

        using var log = new LogCapture();
        var hub = new DataBaseLoad();
        Assert.Equal("配置表读取失败：RewardConfig 第3行", hub.LoadConfigurationTables());
        Assert.False(hub.LoadingDone);
        Assert.Equal(("RewardConfig", 3, 0), (hub.LoadError!.Asset, hub.LoadError.Line, hub.LoadError.Column));
        var line = Assert.Single(log.Lines);
        Assert.Contains("RewardConfig", line);
        Assert.Contains("line 3", line);
        Assert.Contains("column 0", line);
    }

    [Fact]
    public void Without_a_configuration_bundle_start_up_names_the_first_table()
    {
        DataBaseLoad.configurationAB = null;
        using var log = new LogCapture();
        var hub = new DataBaseLoad();
        Assert.Equal("配置表读取失败：Language", hub.LoadConfigurationTables());
        Assert.False(hub.LoadingDone);
    }

    [Fact]
    public void A_missing_web_game_address_leaves_it_empty_and_start_up_goes_on()
    {
        var texts = Tables.Authored();
        texts.Remove("H5GameUrl");
        Tables.Use(texts);
        var hub = new DataBaseLoad();
        Assert.Null(hub.LoadConfigurationTables());
        Assert.True(hub.LoadingDone);
        Assert.Equal("", DataBaseLoad.MyWebGameUrlInfo.Url);
        Assert.NotEmpty(DataBaseLoad.MySaijiRenwuInfo);
    }
}
