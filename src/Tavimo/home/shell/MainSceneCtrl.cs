using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home controller: created disabled with the home scene, published in <see cref="_mainScene"/>, started by the
/// data hub once the room is built. Its start fills the texts, asks for the mails, checks the furniture tasks and
/// builds the sprite lists; its loop counts the tap debounce down, brings hearts back and opens the visit's popups.
/// The home's features are its partial files.
/// </summary>
public sealed partial class MainSceneCtrl : Behaviour
{
    /// <summary>The home controller; gone outside the home scene.</summary>
    public static MainSceneCtrl? _mainScene;

    /// <summary>The same instance, under the name some callers use.</summary>
    public static MainSceneCtrl? mainScene
    {
        get => _mainScene;
        set => _mainScene = value;
    }

    /// <summary>The room shown; set at every home start.</summary>
    public static int RoomID = 3;

    /// <summary>The room shown belongs to an event scene.</summary>
    public static bool inActRoom;

    /// <summary>Unlock levels of the home's features: the sign-in popup opens only above <see cref="signlevel"/>.</summary>
    public static int signlevel = 9, huanzhuanglevel = 10, bubblelevel = 30,
        choujianglevel = 13, jieDuanTiaoZhaunlevel = 20, actRoomlevel = 50;

    /// <summary>A milestone level was won; the home pays the next milestone reward and clears it.</summary>
    public static bool is_ChengjiuMapPass;

    /// <summary>The avatar: 1 the boy, 2 the girl.</summary>
    public static int sex;

    /// <summary>The clothes part chosen in the clothes store; -1 for none.</summary>
    public static int part = -1;

    /// <summary>The clothes of the clothes-store guide, for the girl and the boy.</summary>
    public static int clothesStoreGuideID = 10, clothesStoreGuidenanID = 7;

    public static bool isBuyMonthCard = true;

    /// <summary>Daily missions finished in this run.</summary>
    public static List<int> finishDailyMissionList = new();

    /// <summary>The cash-out event's daily goals: levels passed, green, yellow and blue cells collected.</summary>
    public static int tongGuanNumHB = 2, getGreenCellHB = 120, getYellowCellHB = 200, getBuleCellHB = 300;

    /// <summary>The challenge stage was raised; the home plays its reward on return.</summary>
    public static bool isShowbubbleReward;

    /// <summary>An optional full-package update was declined at start-up.</summary>
    public static bool Is_HaveUpdate;

    /// <summary>A popup of the visit's chain (sign-in, points store) is open or about to open; no other opens meanwhile.</summary>
    public bool TanChuangCunZai;

    /// <summary>Seconds during which the home's panels ignore taps; counted down every frame.</summary>
    public float UIClickTime;

    /// <summary>The home's canvases: the interface, the layer above it and the task layer between.</summary>
    public GameObject? CanvasUI, CanvasTop, CanvasMiddle;

    /// <summary>The controller's own loading panel; the visit's bubble reward waits while it shows.</summary>
    public GameObject? loadingPanel;

    /// <summary>The dim layer behind the settings popups; it takes the taps meant for the screen below.</summary>
    public GameObject? Pause_UI;

    /// <summary>A surprise gold amount shown and paid once the tutorial is over; 0 for none.</summary>
    public int jingXiReward;

    /// <summary>The server clock was asked for during this visit; its date has arrived; the date (midnight).</summary>
    public bool Is_gettime, gettime;
    public DateTime dt;

    /// <summary>A sign-in reward is pending.</summary>
    public bool waitSignReward;

    public PlayerUtils play = new();

    /// <summary>The first-visit opening runs.</summary>
    public bool is_firstguide;

    /// <summary>Values the features' panels start from.</summary>
    public int today = 1, doubleSignDay = -1, tiXianDaoJiShi1 = 20, tiXianDaoJiShi2 = 60;
    public string signDoubleRewardDate = "";

    protected override void Awake()
    {
        _mainScene = this;
        AdCooldowns.Forget();
        _PropTimer = GameObject.GetComponent<MapPropTimer>();
        // The reward icons are there before the start: a reward shown while the home is still being built has them.
        SetSprite();
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (_mainScene == this) _mainScene = null;
    }

    /// <summary>The start, once the data hub has built the home and enabled the controller.</summary>
    protected override void Start()
    {
        DataLoader.SetUIZiti("Main");
        DataLoader.Data.AliveOrNull()?.GetPlayerHuoYueInfo();
        GuanggaoIcon();
        ShowJiFenIcon();
        StartHomeMusic();
        var player = HomePlayer;
        if (player.BoyClothes_Info.Length == 0)
        {
            player.BoyClothes_Info = Prefs.GetString(DataBaseLoad.BoyClothesKey, SaveChoice.BoyDefaultClothes);
            player.GirlClothes_Info = Prefs.GetString(DataBaseLoad.GirlClothesKey, SaveChoice.GirlDefaultClothes);
            sex = Prefs.GetInt(DataBaseLoad.ClothesSexKey, 2);
        }
        CheckDailyMissionHongDian();
        CheckNewMission();
        CheckNewActivityMission();
        CheckChooseRoomBtnRedPoint();
        var owned = DataBaseLoad.Hub.clothesDataList = DataBaseLoad.HaveClothesData(player.clothesData);
        DataBaseLoad.Hub.boyCothes = DataBaseLoad.WornOwned(1, player.BoyClothes_Info, owned);
        DataBaseLoad.Hub.girlCothes = DataBaseLoad.WornOwned(2, player.GirlClothes_Info, owned);
        InsAvatars();
        checkzhuxianchengjiu();
    }

    /// <summary>
    /// The boy's and the girl's avatars from the avatar bundle's templates "nanpre" and "nvpre", dressed 0.5 s later,
    /// then the dress-up stage's avatar placed and both hidden. Without the templates no avatar is made.
    /// </summary>
    private void InsAvatars()
    {
        var bundle = DataBaseLoad.Hub.jueseAB;
        if (bundle?.LoadTemplate("nanpre") is not { } boyTemplate || bundle.LoadTemplate("nvpre") is not { } girlTemplate)
        {
            StandIn("InsAvatars: the avatar bundle holds no templates nanpre and nvpre; no avatars");
            return;
        }
        var hub = DataBaseLoad.Hub;
        var boy = hub.boyRulePre = GameObject.Instantiate(boyTemplate);
        SkeletonGraphicABReseter.InsSkeletonAnimation(boy, "nan");
        var girl = hub.girlRulePre = GameObject.Instantiate(girlTemplate);
        foreach (var avatar in (GameObject[])[boy, girl])
        {
            avatar.Name = "Rule(Clone)";
            // Turned about the vertical axis: the half turns about x and z that the avatar faces by, as this renderer draws them.
            avatar.Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 180, 0);
        }
        SkeletonGraphicABReseter.InsSkeletonAnimation(girl, "nv");
        TimeMgr.Wait(0.5f, () =>
        {
            DataBaseLoad.ChangeRuleClothes(boy, 1, -3);
            DataBaseLoad.ChangeRuleClothes(girl, 2, -3);
            InsRule();
            boy.AliveOrNull()?.SetActive(false);
            girl.AliveOrNull()?.SetActive(false);
            if (ClothesGuideDue()) ClothesStoreGuide0();
        });
    }

    /// <summary>The home's player record; an empty one before the hub has loaded it.</summary>
    public static Player HomePlayer => DataLoader.player ??= new Player();

    /// <summary>On entry from start-up or a level: one of the home's two tunes.</summary>
    private static void StartHomeMusic()
    {
        if (MusicController.Music is not { MusicState: MusicController.State.ToMapScene } music) return;
        music.InstantiateMusic();
        if (Rng.Range(0, 100) % 2 == 0) music.BG_menu();
        else music.BG_menu1();
        if (SoundMusicButtonControll.IsOn(SoundMusicButtonControll.MusicKey)) music.MusicON();
        music.MusicState = MusicController.State.Normal;
    }

    protected override void Update()
    {
        if (UIClickTime > 0) UIClickTime -= Time.DeltaTime;
        EnergyCheck();
        EnergyRecovery();
        if (jingXiReward != 0 && !TutorialRuns && !Shown(getProp) && !Shown(SignInObj) && !waitSignReward) GetJingXiReward();
        LoadMailOnceLoggedIn();
        ReleaseSignChain();
        CheckSignIn();
        CheckPointsStore();
        if (!Shown(loadingPanel)) ShowBubbleRewardDongHua();
        CheckGuangGaoRedPoint();
    }

    private static bool Shown(GameObject? go) => go.IsAlive() && go.ActiveSelf;

    /// <summary>A home tutorial step runs.</summary>
    public static bool TutorialRuns => MainGuideCtrl.guide.AliveOrNull() is { is_start: true };

    /// <summary>True exactly when the device reports network reachability.</summary>
    public static bool CheckNetwork() => CameraMovement.CheckNetwork();

    /// <summary>Destroys the children of <paramref name="ga"/> at once, the first one each time, until none is left.</summary>
    public void DestoryObj(GameObject? ga)
    {
        if (!ga.IsAlive()) return;
        try
        {
            while (ga.Transform.ChildCount > 0) DestroyImmediate(ga.Transform.GetChild(0).GameObject);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentOutOfRangeException)
        {
        }
    }
}
