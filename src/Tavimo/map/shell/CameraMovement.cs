using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map scene's controller, which every other part reaches through <see cref="mcamera"/>: its class-wide unlock
/// levels and cross-scene flags, its instance defaults and the flags by which the map's popups, tutorials,
/// dialogues and room view hold one another back. The map's driver calls <see cref="OnUpdate"/> while it is
/// switched on; the controller has no frame step of its own.
/// </summary>
public sealed partial class CameraMovement : Behaviour
{
    /// <summary>The controller of the running map scene; the last one outside it.</summary>
    public static CameraMovement? mcamera;

    // Unlock levels: a feature is offered once its level is below the player's unlocked level.
    public static int activitylevel = 5;
    public static int returnlevel = 6;
    public static int guanggaoalevel = 6;
    public static int guanggaoblevel = 6;
    public static int hongBaolevel = 7;
    public static int LiChengBeilevel = 8;
    public static int jialonglevel = 10;
    public static int ggreplaylevel = 10;
    public static int murrolevel = 12;
    public static int tanguanggaolevel = 12;
    public static int choujianglevel = 13;
    public static int jiubalevel = 20;
    public static int sociallevel = 20;
    public static int wenjuanlevel = 29;
    public static int paopaolevel = 30;
    public static int laxinlevel = 30;
    public static int pintulevel = 40;
    public static int qqlevel = 0;
    public static int signlevel = 9;

    // Cross-scene flags, kept for the whole run.
    /// <summary>The last level played was a bar-event level.</summary>
    public static bool Is_bar;
    /// <summary>The level being chosen or played belongs to the theme-house jigsaw.</summary>
    public static bool is_pintu;
    /// <summary>The level popup was opened from the bar event's map.</summary>
    public static bool is_jiuba;
    /// <summary>An after-play ad offer is due on the map.</summary>
    public static bool is_playtomapGG;
    /// <summary>The local and server saves were reconciled on the map.</summary>
    public static bool finishcundang;
    /// <summary>The level mark the star animation flies to.</summary>
    public static int StarPointMoveIndex;
    /// <summary>The bubble event runs.</summary>
    public static bool is_paopao;
    /// <summary>The room view's scroll position when a level starts from the map; (−1, −1) for none.</summary>
    public static Vector2 ContentPos = new(-1, -1);
    /// <summary>The room view's zoom when a level starts from the map.</summary>
    public static gestureScrollRectState scrollState = gestureScrollRectState.GSRS_Big;
    public static bool PintuToMap;
    /// <summary>A theme-house reward can be claimed.</summary>
    public static bool PintuCanReward;
    public static bool PintuGuide;
    public static int PintuGuideIndex;
    /// <summary>The theme house the theme-house popup shows.</summary>
    public static int zhuTiWuIndex;
    /// <summary>The room chosen for an instant ad reward on the room-income panel.</summary>
    public static int GGLiJiRoomId = -1;
    /// <summary>The bottom bar's foldable buttons: 0 shown, 1 hidden.</summary>
    public static int bottomIconState;
    /// <summary>The activity centre was opened from its button and opens when fresh data arrives.</summary>
    public static bool actbtn;
    /// <summary>The friends panel's one-key accept and add wait for their replies.</summary>
    public static bool ClickAkeytoagree, ClickAkeytoadd;
    /// <summary>The clothes store's avatar and part.</summary>
    public static int sex;
    public static int part = -1;
    /// <summary>The clothes the clothes-store tutorial shows for the two avatars.</summary>
    public static int clothesStoreGuideID = 10, clothesStoreGuidenanID = 7;
    /// <summary>A full new package is available.</summary>
    public static bool Is_HaveUpdate;
    /// <summary>The theme level last entered.</summary>
    public static int FinishPintuLevel;
    /// <summary>The next level's popup opens on return.</summary>
    public static bool is_popUp;
    /// <summary>The bubbles event may open on the map.</summary>
    public static bool PaoKai;
    /// <summary>The pet tour and the food festival run.</summary>
    public static bool is_tourdog, is_heartbeat;

    // Instance defaults.
    public int Which_UI = 2;
    public int buyproptype = -1;
    public int curMissionId = -1, ChangeFurnitureId = -1, SkinId = -1, EffectLevel = -1;
    public int daoJuCount = 1;
    public int today = 1, paopaotanchu = 1;
    public bool NoLCBGold = true, isHuoDongIconHide = true, isLiBaoIconHide = true;
    public bool TaskTeXiaoEnd = true, HouzhiDuihuaEnd = true;
    public string LCBGlodNum = "", RuleName = "";
    public Sprite?[] sevendays = new Sprite?[7];
    /// <summary>Colours on the 0–255 scale, as the scene gives them.</summary>
    public Color zi = new(81, 29, 135, 255), toumingzi = new(81, 29, 135, 1), geted = new(146, 174, 188, 255);
    public List<GameObject?> NewRuleList = new(), DaoJuList = new(), NpcAct = new(), PaoPaoJLBtn = new(), PPjiangliList = new(), LXjiangliList = new();
    public List<string> tiankongti = new(), huoDongIconList = new(), liBaoIconList = new(), bottomIconList = new();

    // Shared flags of the map's popups, tutorials, dialogues and room view.
    /// <summary>A story task, a mission sequence or the opening tutorial runs.</summary>
    public bool Is_Task;
    public bool Is_HasFinishTalk;
    public bool is_Finishmission;
    /// <summary>A popup of the login chain is up.</summary>
    public bool TanChuangCunZai;
    /// <summary>The tap guard in seconds, counted down by the driver.</summary>
    public float UIClickTime;
    /// <summary>Seconds the short notice stays.</summary>
    public float levelTishiTime;
    /// <summary>The heart refill panel is open.</summary>
    public bool isRefillShow;
    /// <summary>The returning-player, bar, theme-house and food-festival popups are wanted.</summary>
    public bool tanchureturn, tanchujiuba, tanchupintu, tanchumeishi;
    /// <summary>That chain popup was considered during this visit.</summary>
    public bool choujiangT, returnT, jiubaT, pintuT, ADST, meishiT;
    /// <summary>The bar and theme-house reward requests went out during this visit.</summary>
    public bool sendjiubarewardload, sendzhutuwurewardload;
    /// <summary>The theme house's dress view is open; a theme-house skin is being claimed.</summary>
    public bool iszhuangban, isLingQuSkin;
    /// <summary>The server's time as the friends list reported it.</summary>
    public DateTime dt;

    // The services the controller owns.
    public PlayerUtils play = new();
    public SceneConfigurationUtils Sceneconfig = new();
    public DialogueConfigUtils duibai = new();

    /// <summary>The furniture of the room view; made at creation.</summary>
    public List<GameObject?>? FurnitureList;

    /// <summary>The map's pending furniture-task ids; the save summary appends them to the missions in the map scene.</summary>
    public List<int> TaskIdList = new();

    // Objects of the scene.
    /// <summary>The map screen: the level path with the level button.</summary>
    public GameObject? mapScreen;
    /// <summary>The level button of the unlocked level.</summary>
    public GameObject? MapBtn;
    /// <summary>The top HUD.</summary>
    public GameObject? Top;
    /// <summary>The reward flights' targets: the gold, hearts and map picture of the top HUD, with their icons "soap", "Heart" and "render".</summary>
    public GameObject? gold, heart, maptrans;
    /// <summary>The HUD's gold and star texts.</summary>
    public Text? soap, StarText;
    /// <summary>The star counter, with its states "UI_idle" and "UI_idle_normal".</summary>
    public GameObject? titlestar;
    /// <summary>The bottom bar, the left event-icon column and the right icon column.</summary>
    public GameObject? bottomIcon, HuoDongIcon, LibaoIcon;
    public GameObject? BackButton;
    /// <summary>The dimmer behind popups.</summary>
    public GameObject? Pause_UI;
    /// <summary>The standard colour of the dimmer's image.</summary>
    public float zi_r, zi_g, zi_b, zi_a;
    /// <summary>The short notice.</summary>
    public GameObject? levelTishi;
    /// <summary>The notice that the test is over.</summary>
    public GameObject? finishtest;
    /// <summary>The save choice, the sign-in panel, the activity centre.</summary>
    public GameObject? tsfg, SignInObj, HDUI;
    /// <summary>The room view, with its pinch zoom.</summary>
    public GameObject? Scrollview;
    public GestureScrollRect? _gestureScrollRect;
    /// <summary>The bar event's chance count.</summary>
    public Text? chance;
    /// <summary>The map's settings panel.</summary>
    public SetGame? Setting;
    /// <summary>The room-income panel.</summary>
    public GameObject? chengJiuObj;

    /// <summary>Creation: the booster countdown, the instance, the server date, the layout, the room view's lists; then off.</summary>
    protected override void Awake()
    {
        _PropTimer = GetComponent<MapPropTimer>();
        mcamera = this;
        if (ServerKnown) Profile.Protocal.LoadServerdatetime();
        CSSizeByScreen();
        ScreenChangePos();
        ChangeSizeByScreen();
        FurnitureList = new List<GameObject?>();
        _gestureScrollRect = Scrollview?.GetComponent<GestureScrollRect>();
        Enabled = false;
    }
}
