/*
 * Reads the configuration tables through one set of loader objects and publishes each result on
 * the shared Hub, where the rest of the game looks them up. LoadConfigurationTables runs the step
 * in a fixed order, with LoadStoryTables as its last group of loads, and reports the outcome
 * through its return value, LoadError and LoadingDone. It can run twice in one start: when the
 * kept configuration's tables fail, TablesFromInstalledCopy swaps Hub.configurationAB for the
 * installed bundle and calls it again. LoadIllegalcharacters stands apart from that step:
 * StartServices calls it before the bundles, and it reads a built-in text.
 */
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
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
    /// <summary>
    /// Serves two loads of the table step, FurnitureLoad for the house and ActivityFurnitureLoad
    /// for the activity scenes, so a change to this loader can affect both.
    /// </summary>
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
    /// while reading), the milestones of the level-end track, then <see cref="LoadingDone"/>. A table that cannot be read stops the step: the error is
    /// logged, <see cref="LoadingDone"/> stays false and the notice for the start screen is returned (null on success).
    /// </summary>
    public string? LoadConfigurationTables()
    {
        // Results go to the Hub one at a time and are not rolled back. If the tenth load throws,
        // the first nine stay assigned and the later ones keep what they held before; a second run
        // overwrites them from the top.
        try
        {
            // WenziOrNull looks texts up in this list. Moved further down, a load that asks for a
            // text would not throw: GetWenziInfo would log the id and hand back an empty text,
            // which could then stay in the table being read.
            Hub.MyWenbenInfo = Wenbencig.DialogueLoad();
            Hub.MyRegionData = region.RegionLoad();
            Hub.MyRewardData = reward.RewardLoad();
            Hub.MyTimeLimitedRewardData = TimeLimitedreward.RewardLoad();
            Hub.MyDaoJuGouMaiData = DaoJugoumai.DaoJuGouMaiLoad();
            Hub.MyDongTaiNanDuData = Dongtainandu.DongTaiNanDuLoad();
            Hub.MyYiJianJiaQunData = Yijianqqun.YiJianJiaQunInfoLoad();
            Hub.MyRoomData = room.RoomLoad();
            Hub.MyScenecig = scenecig.SceneLoad();
            Hub.MyMovie = playermovie.MovieLoad();
            Hub.MyChengjiuMovie = chengjiumapmovie.ChengjiuMapLoad();
            Hub.MySceneData = scene.SceneConfigurationLoad();
            Hub.MyDailyTasks = DailyTaskscig.DailyTasksLoad();
            Hub.MyTujiInfo = TuJiInfocig.TujiLoad();
            // StartAfterTables chooses the ad service from this table, so it has to run after this
            // step: a Channel that contains the current ChannelType leads to InitCSJAd, anything
            // else, a null Channel included, to InitAd.
            Hub.MyVandrelPayChannelInfo = VandrelPayChannelInfocig.VandrelPayChannelInfoLoad();
            Hub.MyVandrelQudaoChannelInfo = VandrelQudaoChannelInfocig.VandrelQudaoChannelInfoLoad();
            Hub.MyWebGameUrlInfo = WebGameUrlInfocig.WebGameUrlInfoLoad();
            Hub.MyFurnitureskinInfo = Furnitureskincig.FurnitureSkinLoad();
            Hub.MyFurnitureZujian = FurnitureZujiancig.FurnitureZujianLoad();
            Hub.MyRoomDiTu = RoomDiTuUtilscig.RoomDiTuLoad();
            Hub.MyRoomSheJiTu = RoomSheJiTuUtilscig.RoomSheJiTuLoad();
            Hub.MyFurnitureData = Furniturecig.FurnitureLoad();
            Hub.MyActivityScenecig = activityscenecig.SceneLoad();
            Hub.MyActivityFurnitureData = Furniturecig.ActivityFurnitureLoad();
            Hub.MyClothesXiaoGuoData = Clothesxiaoguo.ClothesXiaoGuoLoad();
            Hub.MyClothesBuJianData = Clothesbujian.ClothesBuJianLoad();
            Hub.MyClothesTaoZhuangData = Clothestaozhuang.ClothesTaoZhuangLoad();
            Hub.MySpineKaCaoInfo = SpineKaCaoInfocig.SpineKaCaoInfoLoad();
            Hub.MyPreWenBen = PreWenBencig.PreWenBenLoad();
            Hub.MyUIWenziInfo = UIwenbenInfocig.UIwenziLoad();
            Hub.MyPaoPaoInfo = PaoPaoInfocig.PaoPaoLoad();
            Hub.MySuiJiDaoJuInfo = SuiJiDaoJuInfocig.SuiJiDaoJuLoad();
            Hub.MyJinBiggLeiJiRewardInfo = JinBiggLeiJiRewardInfocig.JinBiggLeiJiRewardLoad();
            Hub.MyLevelChengJiuInfo = LevelChengJiuInfocig.LevelChengJiuLoad();
            Hub.MyDizuouiInfo = DiZuoUiInfocig.DizuoUILoad();
            Hub.MyADClothesCoinConfig = ADClothesCoincig.ADClothesCoinLoad();
            Hub.MySaijiRenwuInfo = SaijiRenwucig.SaijiRenwuLoad();
            Hub.MyZhuXianJinDuData = ZhuXianjindu.ZhuXianJinDuLoad();
            Hub.MyShouCaiData = Shoucai.ShouCaiLoad();
            LoadStoryTables();
            // Runs after the loads because it checks tables already read. Faults it returns are
            // logged and nothing more, so the step still counts as a success.
            foreach (var fault in MetaTableCheck.Faults()) Log.Error(fault);
        }
        catch (TableError e)
        {
            // Other exception types are not caught here; they reach the caller with LoadError and
            // LoadingDone unchanged.
            Log.Error(e.Message);
            LoadError = e;
            // The notice must not be empty: TablesFromInstalledCopy turns null into an empty text
            // and takes an empty text as success.
            return e.Notice;
        }
        // Clears the error a failed first attempt left behind, so a successful retry does not
        // still look failed.
        LoadError = null;
        // Set after the last load and check, so code that sees true finds the tables of this step
        // in place.
        LoadingDone = true;
        return null;
    }

    /// <summary>The house's story tables: the tasks with their dialogues, the cast, the cast's talk lines and the room skins.</summary>
    private void LoadStoryTables()
    {
        // The map belongs to DataLoader and outlives a single run, so it is emptied before the
        // tasks are read; otherwise entries from an earlier or half-finished read could remain
        // among the new ones.
        DataLoader.MyTaskDataMap.Clear();
        DataLoader.MyTaskData = task.TaskAnalysisLoad();
        // The Hub and DataLoader refer to the same task list and map, so a change made through one
        // shows through the other. Replacing either object later means assigning both places.
        Hub.MyTaskData = DataLoader.MyTaskData;
        Hub.MyTaskDataMap = DataLoader.MyTaskDataMap;
        Hub.MyJueseInfo = JueseInfocig.JueseLoad();
        DataLoader.MyClassicallinesData = Classicallinescig.ClassicallinesLoad();
        Hub.MyClassicallinesData = DataLoader.MyClassicallinesData;
        Hub.MyRoomSkinInfo = RoomSkincig.RoomSkinLoad();
    }

    /// <summary>The sensitive-word list: the built-in text "Illegalcharacters" split at ","; missing, the list is empty.</summary>
    public static void LoadIllegalcharacters()
    {
        var text = Resources.Load<TextAsset>("Illegalcharacters")?.Text;
        if (text == null) Log.Error("the built-in text Illegalcharacters is missing; no name is refused");
        // Line breaks are removed, not treated as separators: "ab", a line break, then "cd,ef"
        // gives "abcd" and "ef". Split keeps empty entries, so a doubled or trailing comma adds
        // one. The Hub receives an array, not null, even when the text is missing.
        Hub.Illegalcharacters = (text ?? "").Replace("\r", "").Replace("\n", "").Split(',');
    }
}
