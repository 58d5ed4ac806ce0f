using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    // Lists the start-up step fills, in its order.
    public static List<WenbenConfig> MyWenbenInfo = new();
    public static List<RegionConfig> MyRegionData = new();
    public static List<RewardConfig> MyRewardData = new();
    public static List<TimeLimitedRewardConfig> MyTimeLimitedRewardData = new();
    public static List<DaoJuGaoMaiConfig> MyDaoJuGouMaiData = new();
    public static List<DongTaiNanDuConfig> MyDongTaiNanDuData = new();
    public static List<YiJianJiaQunInfo> MyYiJianJiaQunData = new();
    public static List<RoomConfig> MyRoomData = new();
    public static List<SceneConfig> MyScenecig = new();
    public static List<NewPlayerMovie> MyMovie = new();
    public static List<ChengjiuMapMovie> MyChengjiuMovie = new();
    public static List<SceneConfiguration> MySceneData = new();
    public static List<DailyTasks> MyDailyTasks = new();
    public static List<TujiInfo> MyTujiInfo = new();
    public static VandrelPayChannelInfo MyVandrelPayChannelInfo = new();
    public static VandrelQudaoChannelInfo MyVandrelQudaoChannelInfo = new();
    public static WebGameUrlInfo MyWebGameUrlInfo = new();
    public static List<Furnitureskin> MyFurnitureskinInfo = new();
    public static List<FurnitureZujian> MyFurnitureZujian = new();
    public static List<RoomDiTu> MyRoomDiTu = new();
    public static List<RoomSheJiTu> MyRoomSheJiTu = new();
    public static List<Furniture> MyFurnitureData = new();
    public static List<ActivitySceneConfig> MyActivityScenecig = new();
    public static List<int> MyActivityFurnitureData = new();
    public static List<ClothesXiaoGuoConfig> MyClothesXiaoGuoData = new();
    public static List<ClothesBuJianConfig> MyClothesBuJianData = new();
    public static List<ClothesTaoZhuangConfig> MyClothesTaoZhuangData = new();
    public static List<SpineKaCao> MySpineKaCaoInfo = new();
    public static List<PreWenBen> MyPreWenBen = new();
    public static List<UIWenbenConfig> MyUIWenziInfo = new();
    public static List<PaoPao> MyPaoPaoInfo = new();
    public static List<SuiJiDaoJu> MySuiJiDaoJuInfo = new();
    public static List<JinBiggLeiJiRewardConfig> MyJinBiggLeiJiRewardInfo = new();
    public static List<LevelChengJiuConfig> MyLevelChengJiuInfo = new();
    public static List<DizuoUIConfig> MyDizuouiInfo = new();
    public static List<ADClothesCoinConfig> MyADClothesCoinConfig = new();
    public static List<SaijiRenwu> MySaijiRenwuInfo = new();

    // Lists nothing fills here: their tables are never loaded, or only the home hub loads them.
    public static List<Plat> MyData = new();
    public static List<SevenSign> MySevenSignInfo = new();
    public static List<TaskAnalysis> MyTaskData = new();
    public static Dictionary<int, TaskAnalysis> MyTaskDataMap = new();
    public static List<Classicallines> MyClassicallinesData = new();
    public static List<Achievement> MyAchievement = new();
    public static List<RoomSkin> MyRoomSkinInfo = new();
    public static List<JueseInfo> MyJueseInfo = new();
    public static List<MengxinInfo> MyMengxinInfo = new();
    public static List<ShouCaiConfig> MyShouCaiData = new();
    public static List<ZhuXianJinDuConfig> MyZhuXianJinDuData = new();

    // One loader per table.
    public readonly ADClothesCoinConfigUtils ADClothesCoincig = new();
    public readonly PlatUtils m = new();
    public readonly SceneConfigurationUtils scene = new();
    public readonly TaskAnalysisUtils task = new();
    public readonly DialogueConfigUtils duibai = new();
    public readonly RegionConfigUtils region = new();
    public readonly RewardConfigUtils reward = new();
    public readonly TimeLimitedRewardConfigUtils TimeLimitedreward = new();
    public readonly ZhuXianJinDuConfigUtils ZhuXianjindu = new();
    public readonly DaoJuGaoMaiConfigUtils DaoJugoumai = new();
    public readonly ShouCaiConfigUtils Shoucai = new();
    public readonly DongTaiNanDuConfigUtils Dongtainandu = new();
    public readonly YiJianJiaQunInfoUtils Yijianqqun = new();
    public readonly RoomConfigUtils room = new();
    public readonly SceneConfigUtils scenecig = new();
    public readonly NewPlayerMovieUtils playermovie = new();
    public readonly ChengjiuMapUtils chengjiumapmovie = new();
    public readonly ClassicallinesUtils Classicallinescig = new();
    public readonly DailyTasksUtils DailyTaskscig = new();
    public readonly AchievementUtils Achievementcig = new();
    public readonly SevenSignUtils SevenSigncig = new();
    public readonly RoomSkinUtils RoomSkincig = new();
    public readonly JueseInfoUtils JueseInfocig = new();
    public readonly TujiInfoUtils TuJiInfocig = new();
    public readonly MengxinInfoUtils MengxinInfocig = new();
    public readonly VandrelPayChannelInfoUtils VandrelPayChannelInfocig = new();
    public readonly VandrelQudaoChannelInfoUtils VandrelQudaoChannelInfocig = new();
    public readonly WebGameUrlInfoUtils WebGameUrlInfocig = new();
    public readonly FurnitureskinUtils Furnitureskincig = new();
    public readonly FurnitureUtils Furniturecig = new();
    public readonly FurnitureZujianUtils FurnitureZujiancig = new();
    public readonly RoomDiTuUtils RoomDiTuUtilscig = new();
    public readonly DuiHuaConfigUtils duiHua = new();
    public readonly RoomSheJiTuUtils RoomSheJiTuUtilscig = new();
    public readonly ClothesBuJianConfigUtils Clothesbujian = new();
    public readonly ClothesTaoZhuangConfigUtils Clothestaozhuang = new();
    public readonly ClothesXiaoGuoConfigUtils Clothesxiaoguo = new();
    public readonly SpineKaCaoUtils SpineKaCaoInfocig = new();
    public readonly PaoPaoUtils PaoPaoInfocig = new();
    public readonly SuiJiDaoJuUtils SuiJiDaoJuInfocig = new();
    public readonly PreWenBenUtils PreWenBencig = new();
    public readonly WenbenConfigUtils Wenbencig = new();
    public readonly UIWenbenConfigUtils UIwenbenInfocig = new();
    public readonly JinBiggLeiJiRewardConfigUtils JinBiggLeiJiRewardInfocig = new();
    public readonly LevelChengJiuConfigUtils LevelChengJiuInfocig = new();
    public readonly DizuoUIConfigUtils DiZuoUiInfocig = new();
    public readonly SaijiRenwuUtils SaijiRenwucig = new();
    public readonly ActivitySceneConfigUtils activityscenecig = new();

    /// <summary>
    /// The end-of-loading table step: the 37 loads in order ("Language" first, since the others look texts up
    /// while reading), then <see cref="LoadingDone"/>. A table that cannot be read stops the step: the error is
    /// logged, <see cref="LoadingDone"/> stays false and the notice for the start screen is returned (null on success).
    /// </summary>
    public string? LoadConfigurationTables()
    {
        try
        {
            MyWenbenInfo = Wenbencig.DialogueLoad();
            MyRegionData = region.RegionLoad();
            MyRewardData = reward.RewardLoad();
            MyTimeLimitedRewardData = TimeLimitedreward.RewardLoad();
            MyDaoJuGouMaiData = DaoJugoumai.DaoJuGouMaiLoad();
            MyDongTaiNanDuData = Dongtainandu.DongTaiNanDuLoad();
            MyYiJianJiaQunData = Yijianqqun.YiJianJiaQunInfoLoad();
            MyRoomData = room.RoomLoad();
            MyScenecig = scenecig.SceneLoad();
            MyMovie = playermovie.MovieLoad();
            MyChengjiuMovie = chengjiumapmovie.ChengjiuMapLoad();
            MySceneData = scene.SceneConfigurationLoad();
            MyDailyTasks = DailyTaskscig.DailyTasksLoad();
            MyTujiInfo = TuJiInfocig.TujiLoad();
            MyVandrelPayChannelInfo = VandrelPayChannelInfocig.VandrelPayChannelInfoLoad();
            MyVandrelQudaoChannelInfo = VandrelQudaoChannelInfocig.VandrelQudaoChannelInfoLoad();
            MyWebGameUrlInfo = WebGameUrlInfocig.WebGameUrlInfoLoad();
            MyFurnitureskinInfo = Furnitureskincig.FurnitureSkinLoad();
            MyFurnitureZujian = FurnitureZujiancig.FurnitureZujianLoad();
            MyRoomDiTu = RoomDiTuUtilscig.RoomDiTuLoad();
            MyRoomSheJiTu = RoomSheJiTuUtilscig.RoomSheJiTuLoad();
            MyFurnitureData = Furniturecig.FurnitureLoad();
            MyActivityScenecig = activityscenecig.SceneLoad();
            MyActivityFurnitureData = Furniturecig.ActivityFurnitureLoad();
            MyClothesXiaoGuoData = Clothesxiaoguo.ClothesXiaoGuoLoad();
            MyClothesBuJianData = Clothesbujian.ClothesBuJianLoad();
            MyClothesTaoZhuangData = Clothestaozhuang.ClothesTaoZhuangLoad();
            MySpineKaCaoInfo = SpineKaCaoInfocig.SpineKaCaoInfoLoad();
            MyPreWenBen = PreWenBencig.PreWenBenLoad();
            MyUIWenziInfo = UIwenbenInfocig.UIwenziLoad();
            MyPaoPaoInfo = PaoPaoInfocig.PaoPaoLoad();
            MySuiJiDaoJuInfo = SuiJiDaoJuInfocig.SuiJiDaoJuLoad();
            MyJinBiggLeiJiRewardInfo = JinBiggLeiJiRewardInfocig.JinBiggLeiJiRewardLoad();
            MyLevelChengJiuInfo = LevelChengJiuInfocig.LevelChengJiuLoad();
            MyDizuouiInfo = DiZuoUiInfocig.DizuoUILoad();
            MyADClothesCoinConfig = ADClothesCoincig.ADClothesCoinLoad();
            MySaijiRenwuInfo = SaijiRenwucig.SaijiRenwuLoad();
        }
        catch (TableError e)
        {
            Log.Error(e.Message);
            LoadError = e;
            return e.Notice;
        }
        LoadError = null;
        LoadingDone = true;
        return null;
    }
}
