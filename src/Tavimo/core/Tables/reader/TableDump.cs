/*
 * Runs a single table file through the game's own loaders, outside the real configuration bundle.
 * Run picks a loader by asset name, reads the file, then puts an in-memory bundle into the shared
 * DataBaseLoad.Hub so that the loader finds the file's text where it normally finds the asset. The
 * hub's bundle and texts are put back afterwards, whether the load succeeds or throws. As the hub
 * is static, nothing else should read tables from it while Run is working.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The table authors' check: reads FILE as the table asset ASSET with the game's own loader and prints the
/// records as JSON, or the table error. Text ids resolve through a "Language" file beside FILE when there is one.
/// </summary>
public static class TableDump
{
    /// <summary>
    /// Float columns accept "NaN" and "Infinity" when parsed, and the serializer throws on such
    /// values by default; with this setting they print as named strings.
    /// </summary>
    private static readonly JsonSerializerOptions Json = new(DumpJson.Options) { NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals };

    /// <summary>Exit code 0 with the JSON on <paramref name="stdout"/>, or 1 with the error on <paramref name="stderr"/>.</summary>
    public static int Run(string asset, string file, TextWriter stdout, TextWriter stderr)
    {
        // Only chooses the delegate; no table is read until load() is called below, once the hub
        // points at the file. An unknown name thus ends the run before the file is opened.
        var load = Loader(asset);
        if (load == null)
        {
            stderr.WriteLine($"unknown table asset: {asset}");
            return 1;
        }
        if (ReadFile(file, stderr) is not { } table) return 1;
        // Keyed by asset name because TableLoader asks the bundle for its text by that name.
        var texts = new Dictionary<string, string> { [asset] = table };
        // The full path is taken first so that a bare file name still has a folder: "Map.txt" run
        // from /work looks for /work/Language.
        var language = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(file)) ?? ".", "Language");
        // When the asset is "Language" itself, a neighbouring file would overwrite the entry just
        // stored from FILE, so it is left out.
        bool withLanguage = asset != "Language" && File.Exists(language);
        if (withLanguage)
        {
            // An absent "Language" file is accepted, but one that exists and can't be read ends
            // the run, still before the hub is touched.
            if (ReadFile(language, stderr) is not { } names) return 1;
            texts["Language"] = names;
        }

        // Saved before the try so that the finally block has both old values however far the swap
        // got.
        var (bundle, wenben) = (DataBaseLoad.Hub.configurationAB, DataBaseLoad.Hub.MyWenbenInfo);
        try
        {
            DataBaseLoad.Hub.configurationAB = new MemoryBundle("dump", texts);
            // Must follow the bundle swap, since this loader reads through the hub too, and
            // precede load(), since text ids are resolved while each line is read. A fault in
            // "Language" is therefore reported before the asset itself is read.
            if (withLanguage) DataBaseLoad.Hub.MyWenbenInfo = new WenbenConfigUtils().DialogueLoad();
            // The JSON is built in full before anything is written, so a table error leaves stdout
            // empty.
            stdout.WriteLine(JsonSerializer.Serialize(load(), Json));
            return 0;
        }
        catch (TableError e)
        {
            stderr.WriteLine(e.Message);
            return 1;
        }
        finally
        {
            (DataBaseLoad.Hub.configurationAB, DataBaseLoad.Hub.MyWenbenInfo) = (bundle, wenben);
        }
    }

    /// <summary>The file's bytes as stored (a byte-order mark stays in the text, as the game would see it); null, told on <paramref name="stderr"/>, when it cannot be read.</summary>
    private static string? ReadFile(string path, TextWriter stderr)
    {
        // Bytes that are not valid UTF-8 become replacement characters instead of raising an
        // error. A kept byte-order mark joins the first field, so an integer there fails to parse.
        if (LocalFile.TryRead(path, LocalFile.SwitchFileLimit, out var why) is { } bytes) return Encoding.UTF8.GetString(bytes);
        stderr.WriteLine($"{path}: {why}");
        return null;
    }

    /// <summary>
    /// Names match exactly, case included, and a new table needs its own arm here to be dumpable.
    /// The prefix arms come after the exact names and pass on the rest: "RoomEffect3" loads room 3,
    /// while "RoomEffectX" fails the integer test and ends as null, an unknown asset.
    /// </summary>
    private static Func<object>? Loader(string asset) => asset switch
    {
        "Language" => () => new WenbenConfigUtils().DialogueLoad(),
        "RoomConfig" => () => new RegionConfigUtils().RegionLoad(),
        "RewardConfig" => () => new RewardConfigUtils().RewardLoad(),
        "LimitedTimeProp" => () => new TimeLimitedRewardConfigUtils().RewardLoad(),
        "DaoJuGouMai" => () => new DaoJuGaoMaiConfigUtils().DaoJuGouMaiLoad(),
        "DongTaiNanDu" => () => new DongTaiNanDuConfigUtils().DongTaiNanDuLoad(),
        "qqkey" => () => new YiJianJiaQunInfoUtils().YiJianJiaQunInfoLoad(),
        "Room" => () => new RoomConfigUtils().RoomLoad(),
        "Scene" => () => new SceneConfigUtils().SceneLoad(),
        "NewPlayerMovie" => () => new NewPlayerMovieUtils().MovieLoad(),
        "chengjiuvideo" => () => new ChengjiuMapUtils().ChengjiuMapLoad(),
        "Dailytasks" => () => new DailyTasksUtils().DailyTasksLoad(),
        "TuJi" => () => new TujiInfoUtils().TujiLoad(),
        "VandrelPayChannel" => () => Whole(new VandrelPayChannelInfoUtils(), l => l.VandrelPayChannelInfoLoad()),
        "VandrelQudaoChannel" => () => Whole(new VandrelQudaoChannelInfoUtils(), l => l.VandrelQudaoChannelInfoLoad()),
        "H5GameUrl" => () => new WebGameUrlInfoUtils().WebGameUrlInfoLoad().Url ?? "",
        "FurnitureSkin" => () => new FurnitureskinUtils().FurnitureSkinLoad(),
        "FurnitureZujian" => () => new FurnitureZujianUtils().FurnitureZujianLoad(),
        "RoomDitu" => () => new RoomDiTuUtils().RoomDiTuLoad(),
        "RoomSheJiTu" => () => new RoomSheJiTuUtils().RoomSheJiTuLoad(),
        "Furniture" => () => new FurnitureUtils().FurnitureLoad(),
        "ActivityScene" => () => new ActivitySceneConfigUtils().SceneLoad(),
        "ZhuangBanXiaoGuo" => () => new ClothesXiaoGuoConfigUtils().ClothesXiaoGuoLoad(),
        "ZhuangBanBuJian" => () => new ClothesBuJianConfigUtils().ClothesBuJianLoad(),
        "ZhuangBanTaoZhuang" => () => new ClothesTaoZhuangConfigUtils().ClothesTaoZhuangLoad(),
        "ZhuangBanKaCao" => () => new SpineKaCaoUtils().SpineKaCaoInfoLoad(),
        "YuzhitiWenzi" => () => new PreWenBenUtils().PreWenBenLoad(),
        "UIwenzi" => () => new UIWenbenConfigUtils().UIwenziLoad(),
        "PaoPao" => () => new PaoPaoUtils().PaoPaoLoad(),
        "SuiJiDaoJu" => () => new SuiJiDaoJuUtils().SuiJiDaoJuLoad(),
        "JinBiGuangGaoLeiJi" => () => new JinBiggLeiJiRewardConfigUtils().JinBiggLeiJiRewardLoad(),
        "ZhuXianChengJiu" => () => new LevelChengJiuConfigUtils().LevelChengJiuLoad(),
        "DiZuoUI" => () => new DizuoUIConfigUtils().DizuoUILoad(),
        "FuZhuangBiGuangGaoLeiJi" => () => new ADClothesCoinConfigUtils().ADClothesCoinLoad(),
        "SaijiRenwu" => () => new SaijiRenwuUtils().SaijiRenwuLoad(),
        "RiChang" => () => new RiChangRewardUtils().RiChangRewardLoad(),
        "ZhouChang" => () => new ZhouChangRewardUtils().ZhouChangRewardLoad(),
        "DailySign_Seven" => () => new SevenSignUtils().SevenSignLoad(),
        "Map" => () => new PlatUtils().MapLoad(),
        "JiubaMap" => () => new PlatUtils().JiubaMapLoad(),
        "PintuMap" => () => new PlatUtils().PintuMapLoad(),
        "Achievement" => () => new AchievementUtils().AchievementLoad(),
        "ZhuXianJinDu" => () => new ZhuXianJinDuConfigUtils().ZhuXianJinDuLoad(),
        "JueSe" => () => new JueseInfoUtils().JueseLoad(),
        "RoomSkin" => () => new RoomSkinUtils().RoomSkinLoad(),
        "ShouCai" => () => new ShouCaiConfigUtils().ShouCaiLoad(),
        "Mengxin" => () => new MengxinInfoUtils().MengxinLoad(),
        "Classicallines" => () => new ClassicallinesUtils().ClassicallinesLoad(),
        "TaskAnalysis" => () => new TaskAnalysisUtils().TaskAnalysisLoad(),
        _ when asset.StartsWith("Duihua", StringComparison.Ordinal) =>
            () => new[] { new DuiHuaConfigUtils().DuiHuaLoad(asset["Duihua".Length..]) },
        _ when asset.StartsWith("RoomEffect", StringComparison.Ordinal) && int.TryParse(asset["RoomEffect".Length..], out var room) =>
            () => new RoomEffectUtils().RoomEffectLoad(room),
        _ => null,
    };

    // Whole-text assets print as the one text the loader read.
    private static string Whole<T>(T loader, Action<T> load) where T : TableLoader
    {
        // The load's result is dropped; it is called because ReadWhole leaves the text in data.
        // Codes "a,b" therefore print as one string, not as a list of two.
        load(loader);
        return loader.data;
    }
}
