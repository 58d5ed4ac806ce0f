using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The home controller: its static instance, the tap lock counted down every frame, the popup open and close
/// operations, the network check and the objects the settings panel, the save choice and the room photo use.
/// The rest of the home's features are not built yet; where another part calls one, it logs.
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

    /// <summary>The avatar: 1 the boy, otherwise the girl.</summary>
    public static int sex = 1;

    /// <summary>The server's date, and whether it has arrived.</summary>
    public DateTime dt;
    public bool gettime;

    /// <summary>An optional full-package update was declined at start-up.</summary>
    public static bool Is_HaveUpdate;

    /// <summary>Seconds during which taps on popups are ignored; counted down every frame.</summary>
    public float UIClickTime;

    /// <summary>The dim layer behind popups; it takes the taps meant for the screen below.</summary>
    public GameObject? Pause_UI;

    public GameObject? setUpBtn;

    /// <summary>The settings panel's holder.</summary>
    public SetGame? Setting;

    /// <summary>The rename and gift-code popup.</summary>
    public GameObject? setUpInput;

    public PlayerUtils play = new();

    /// <summary>A gift code waits for its reply.</summary>
    public bool cdkclick;

    /// <summary>The save-data choice.</summary>
    public GameObject? DataCoverPlane;

    /// <summary>The home's interface layer.</summary>
    public GameObject? CanvasUI;

    /// <summary>The furniture buttons; empty until the rooms are built.</summary>
    public GameObject? FurnitureBtnParent;

    /// <summary>The logo over a room photo, with one child per platform ("Android", "IOS").</summary>
    public GameObject? screenLogo;

    /// <summary>The canvas the reward popups open on.</summary>
    public Transform? PopupParent;

    /// <summary>A popup opened with <see cref="TanChuKuangOpenAnim"/> is up.</summary>
    public bool TanChuangOpen;

    protected override void Awake() => _mainScene = this;

    protected override void Update()
    {
        if (UIClickTime > 0) UIClickTime -= Time.DeltaTime;
    }

    protected override void OnDestroy()
    {
        if (_mainScene == this) _mainScene = null;
    }

    /// <summary>True when the device reports network reachability.</summary>
    public static bool CheckNetwork() => Device.Reachability != NetworkReachability.NotReachable;

    /// <summary>Shows a popup and plays "UIOpen" on it after <paramref name="wait"/>.</summary>
    public void TanChuKuangOpenAnim(GameObject? popup, float wait)
    {
        if (!popup.IsAlive()) return;
        popup.SetActive(true);
        TanChuangOpen = true;
        Func.CallAnim(wait, popup, PopupAnimations.Open);
    }

    /// <summary>Plays "UIClose" after <paramref name="wait"/>; 0.7 s later hides the popup and runs <paramref name="afterClose"/>.</summary>
    public void TanChuKuangCloseAnim(GameObject? popup, float wait, bool tanchuang, Action? afterClose)
    {
        if (!popup.IsAlive()) return;
        Func.CallAnim(wait, popup, PopupAnimations.Close);
        TimeMgr.Wait(wait + 0.7f, () =>
        {
            if (popup.IsAlive()) popup.SetActive(false);
            afterClose?.Invoke();
        });
        if (tanchuang) TimeMgr.Wait(wait + 0.11f, () => TanChuangOpen = false);
    }

    /// <summary>The level-challenge event counts won levels only above this unlocked level.</summary>
    public static int bubblelevel = 30;

    /// <summary>The challenge stage was raised; the home plays its reward on return.</summary>
    public static bool isShowbubbleReward;

    /// <summary>A milestone level was won; the home pays the next milestone reward and clears it.</summary>
    public static bool is_ChengjiuMapPass;

    /// <summary>Stand-in until the home's rooms are built: the next room's building and effect.</summary>
    public static void StartGoNextRoom() => Log.Info("MainSceneCtrl.StartGoNextRoom: the next room is not built yet");

    /// <summary>Stand-in until the room chooser is built: a snapping room column centred the tile at this child index.</summary>
    public static void CheckRoomComeIn(int roomIndex) => Log.Info($"MainSceneCtrl.CheckRoomComeIn({roomIndex}): the room chooser is not built yet");

    /// <summary>Stand-in until the cash-out panel is built: its opening.</summary>
    public static void OpenXianJinTiXianPanel() => Log.Info("MainSceneCtrl.OpenXianJinTiXianPanel: the cash-out panel is not built yet");

    /// <summary>Stand-in until the cash-out panel is built: its notice of a message (not logged: it may name the account).</summary>
    public static void TiXianTiSHi(string message, int type) => Log.Info($"MainSceneCtrl.TiXianTiSHi(type {type}): the cash-out notice is not built yet");

    /// <summary>Stand-in until the home's ad icon is built.</summary>
    public void GuanggaoIcon() => Log.Info("MainSceneCtrl.GuanggaoIcon: the home's ad icon is not built yet");

    /// <summary>The home gold-ad level shown on its bar; kept until the bar exists.</summary>
    public int JinbiGuanggaoLv { get; private set; }

    public int FuzhuangbiGuanggaoLv { get; private set; }

    public void SetJinbiGuanggaoLv(int level)
    {
        JinbiGuanggaoLv = level;
        Log.Info($"home gold-ad level {level}");
    }

    public void SetFuzhuangbiGuanggaoLv(int level)
    {
        FuzhuangbiGuanggaoLv = level;
        Log.Info($"home clothes-coin-ad level {level}");
    }

    /// <summary>
    /// The home's reward popup for a reward string under the caption of <paramref name="wardtype"/>; it grants the
    /// items when <paramref name="isGetProp"/> is false.
    /// </summary>
    public void GetPropShow(string Data, int wardtype, bool isGetProp)
    {
        if (string.IsNullOrEmpty(Data)) return;
        if (PopupParent.IsAlive()) RewardPopup.Show(PopupParent, Data, wardtype);
        if (!isGetProp) incprop(Data);
    }

    /// <summary>Grants a reward string to the home's player, saves it, and online when the network check passes.</summary>
    public void incprop(string str) => RewardGrant.GrantAndSave(str, RewardTable.Home);
}
