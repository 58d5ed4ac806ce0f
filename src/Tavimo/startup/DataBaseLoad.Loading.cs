using System.Collections;
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The persistent folder as a URI, base of the installed bundles.</summary>
    public string wwwpath = "";

    /// <summary>Screen width and height when the loader was created.</summary>
    public Vector2 ScreenSize;

    /// <summary>Shows "当前版本：" and a version.</summary>
    public Text? VersionText;

    /// <summary>The loading bar; its parent is the whole bar.</summary>
    public Image? Filedsp;

    /// <summary>The bar's shown percentage.</summary>
    public float SliderValue;

    /// <summary>Content bundles finished loading; 5 means all.</summary>
    public int Done;

    public bool FinshLoad;

    /// <summary>The end of loading has run, or is held back by the full-package dialog.</summary>
    public bool IsLoaded;

    /// <summary>This is the start screen's loader and its end of loading has read every table.</summary>
    public bool StartupLoaded => IsLoaded && LoadingDone;

    /// <summary>The agreement check box the start button tests.</summary>
    public Toggle? useragree;

    /// <summary>The analytics account, set when loading ends.</summary>
    public string? TG;

    public List<GraphInfo>? TemplateList;
    public List<TextAsset>? TemplateTxtList;
    public List<DailyTasks>? dailyMissionList;

    /// <summary>The first report's handler, made once and kept for later runs.</summary>
    private static ArtFunCtionTimer.EventHandler? _firstReport;

    private static void FirstReport() => Profile.Protocal.UploadVandrelData("00211", Hub.iClientId + "/-1/-1/-1/Android");

    /// <summary>The creation step's own part: the folders as URIs, the screen size and the stored version.</summary>
    private void OnCreate()
    {
        Hub.PathURL = new Uri(Path.GetFullPath(Path.Combine(ContentPaths.Root, "Bundles"))).AbsoluteUri;
        wwwpath = new Uri(Path.GetFullPath(Storage.DataDirectory)).AbsoluteUri;
        ScreenSize = new Vector2(Screen.Width, Screen.Height);
        string version = Prefs.GetString("Version");
        if (version != "") oldVersionStr = version;
    }

    /// <summary>Shows <paramref name="version"/> as the current version.</summary>
    public void ShowVersion(string version)
    {
        VersionString = version;
        if (VersionText.IsAlive()) VersionText.Content = "当前版本：" + version;
    }

    /// <summary>The start step, once the start screen switches the loader on.</summary>
    public void StartStep(Behaviour host)
    {
        _host = host;
        StartServices();
        host.StartRoutine(SetTuji(host));
        FinshLoad = false;
        IsLoaded = false;
        TemplateList = new();
        TemplateTxtList = new();
        dailyMissionList = new();
        SeedOnFirstRun();
        Hub.player = p.Load();
        host.StartRoutine(DataController.IGetData(1, 1));
    }

    /// <summary>The bar's goal: the target itself while it is at most 0, else 70, and 100 once every bundle is loaded.</summary>
    public static int BarGoal(int jindu, bool finshLoad) => jindu <= 0 ? jindu : finshLoad && jindu >= 70 ? 100 : 70;

    /// <summary>The per-frame step: the pipeline's polls, the bar, and the end of loading once it is full.</summary>
    public void FrameStep()
    {
        if (Done == 5) FinshLoad = true;
        PipelineStep();
        if (SliderValue < BarGoal(Hub.Download.jindu, FinshLoad))
        {
            SliderValue += 1;
            if (Filedsp.IsAlive()) Filedsp.FillAmount = SliderValue / 100f;
        }
        if (SliderValue == 100 && !IsLoaded) EndOfLoading();
    }

    /// <summary>The end of loading: the tables, the ads, then the notice or the login routing.</summary>
    private void EndOfLoading()
    {
        IsLoaded = true;
        TG = Hub.ShebeiId;
        TaikingDataCtrl.GuideInfo_new_new("弹出进入游戏按钮");
        if (LoadConfigurationTables() is { } notice)
        {
            if (_keptConfiguration && _host.IsAlive()) _host.StartRoutine(TablesFromInstalledCopy(notice));
            else ShowTableNotice(notice);
            return;
        }
        AfterTables();
    }

    /// <summary>The tables cannot be read: their notice in place of the start button.</summary>
    private void ShowTableNotice(string notice)
    {
        if (LoadText.IsAlive()) LoadText.Content = notice;
        if (StartButton.IsAlive()) EngineObject.Destroy(StartButton);
    }

    /// <summary>After the tables: what start-up starts then, and the notice board or the login routing.</summary>
    private void AfterTables()
    {
        StartAfterTables(_host);
        if (Device.Reachability != NetworkReachability.NotReachable && Profile.Protocal.State.URL_version.Length > 0) Profile.Protocal.GetSystemNotice();
        else LoginRouting();
        if (Filedsp.IsAlive() && Filedsp.Transform.Parent is { } bar) bar.GameObject.SetActive(false);
    }

    /// <summary>The start button: with the agreement ticked, the transit screen leads into the home.</summary>
    public void SetLoadNexeScene()
    {
        Hub.is_startGame = true;
        if (!Agreed()) return;
        SoundController.Sound?.Click();
        if (StartButton.IsAlive())
        {
            StartButton.SetActive(false);
            StartButton.Transform.Parent?.Find("Play")?.GameObject.SetActive(false);
        }
        EventObj.eventobj.AliveOrNull()?.wxMask.AliveOrNull()?.SetActive(false);
        if (MusicController.Music is { } music) music.MusicState = MusicController.State.ToMapScene;
        Load_MtoP.Type = 2;
        TaikingDataCtrl.GuideInfo_new_new("点击进入游戏按钮");
        SceneManager.LoadScene("Load");
        string user = Profile.Protocal.DeviceUserId();
        VandrelSDkCtrl.AdTrackingLogin(user);
        Log.Info("install tracking: login");
    }

    /// <summary>
    /// The chat-login button: with the agreement ticked, as the start button, the shell's chat login starts; a shell
    /// that cannot answer it (the plain desktop) gets its notice instead of silence.
    /// </summary>
    public void SetLoadNexeSceneByWeixin()
    {
        if (!Agreed()) return;
        SoundController.Sound?.Click();
        VandrelSDkCtrl.WeiXinLogin();
        if (!VandrelSDkCtrl.Answers("weixinlogin")) StartNotice(NoChatLogin);
    }

    public const string AgreeFirst = "请先阅读并同意用户协议", NoChatLogin = "本机不能微信登录，请点开始游戏";

    /// <summary>Whether the agreement is ticked; if not, its notice says so.</summary>
    private bool Agreed()
    {
        if (useragree.IsAlive() && useragree.IsOn) return true;
        StartNotice(AgreeFirst);
        return false;
    }

    /// <summary>Loads the art bundle, then starts the channel step either way.</summary>
    public IEnumerator SetTuji(Behaviour host)
    {
        if (!Hub.TujiAB.IsAlive())
        {
            var atlases = ContentBundle.LoadBuiltInAsync(AtlasBundle);
            yield return atlases;
            if (atlases.Error == null) Hub.TujiAB = atlases.Bundle;
        }
        host.StartRoutine(SetChannelType());
    }
}
