namespace Tavimo;

public sealed partial class HubState
{
    // Lists the start-up step fills, in its order.
    public List<WenbenConfig> MyWenbenInfo = new();
    public List<RegionConfig> MyRegionData = new();
    public List<RewardConfig> MyRewardData = new();
    public List<TimeLimitedRewardConfig> MyTimeLimitedRewardData = new();
    public List<DaoJuGaoMaiConfig> MyDaoJuGouMaiData = new();
    public List<DongTaiNanDuConfig> MyDongTaiNanDuData = new();
    public List<YiJianJiaQunInfo> MyYiJianJiaQunData = new();
    public List<RoomConfig> MyRoomData = new();
    public List<SceneConfig> MyScenecig = new();
    public List<NewPlayerMovie> MyMovie = new();
    public List<ChengjiuMapMovie> MyChengjiuMovie = new();
    public List<SceneConfiguration> MySceneData = new();
    public List<DailyTasks> MyDailyTasks = new();
    public List<TujiInfo> MyTujiInfo = new();
    public VandrelPayChannelInfo MyVandrelPayChannelInfo = new();
    public VandrelQudaoChannelInfo MyVandrelQudaoChannelInfo = new();
    public WebGameUrlInfo MyWebGameUrlInfo = new();
    public List<Furnitureskin> MyFurnitureskinInfo = new();
    public List<FurnitureZujian> MyFurnitureZujian = new();
    public List<RoomDiTu> MyRoomDiTu = new();
    public List<RoomSheJiTu> MyRoomSheJiTu = new();
    public List<Furniture> MyFurnitureData = new();
    public List<ActivitySceneConfig> MyActivityScenecig = new();
    public List<int> MyActivityFurnitureData = new();
    public List<ClothesXiaoGuoConfig> MyClothesXiaoGuoData = new();
    public List<ClothesBuJianConfig> MyClothesBuJianData = new();
    public List<ClothesTaoZhuangConfig> MyClothesTaoZhuangData = new();
    public List<SpineKaCao> MySpineKaCaoInfo = new();
    public List<PreWenBen> MyPreWenBen = new();
    public List<UIWenbenConfig> MyUIWenziInfo = new();
    public List<PaoPao> MyPaoPaoInfo = new();
    public List<SuiJiDaoJu> MySuiJiDaoJuInfo = new();
    public List<JinBiggLeiJiRewardConfig> MyJinBiggLeiJiRewardInfo = new();
    public List<LevelChengJiuConfig> MyLevelChengJiuInfo = new();
    public List<DizuoUIConfig> MyDizuouiInfo = new();
    public List<ADClothesCoinConfig> MyADClothesCoinConfig = new();
    public List<SaijiRenwu> MySaijiRenwuInfo = new();
    /// <summary>The milestones of the level-end track, in table order.</summary>
    public List<ZhuXianJinDuConfig> MyZhuXianJinDuData = new();
    /// <summary>The story tables, loaded last (the task lists are the home hub's too).</summary>
    public List<TaskAnalysis> MyTaskData = new();
    public Dictionary<int, TaskAnalysis> MyTaskDataMap = new();
    public List<Classicallines> MyClassicallinesData = new();
    public List<RoomSkin> MyRoomSkinInfo = new();
    public List<JueseInfo> MyJueseInfo = new();

    // Lists nothing fills here: their tables are never loaded, or only the home hub loads them.
    public List<Plat> MyData = new();
    public List<SevenSign> MySevenSignInfo = new();
    public List<Achievement> MyAchievement = new();
    public List<MengxinInfo> MyMengxinInfo = new();
    public List<ShouCaiConfig> MyShouCaiData = new();
    /// <summary>The room configuration of the server's copy, built at login.</summary>
    public List<SceneConfiguration> MySceneDataonline = new();
    /// <summary>Never filled; the daily-task reset does not save it.</summary>
    public List<QuenbyInfo> MyQuenbyData = new();
    /// <summary>Never filled; the store reseed writes one guide key per entry.</summary>
    public List<MapGuideInfo> MyMapGuideInfo = new();

    /// <summary>The short dialogue loaded last by <see cref="DataBaseLoad.GetDuiHuaInfo"/>.</summary>
    public DuiHuaConfig MyDuihua = new();
}
