using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's frame step: the card claims, the package, the SMS button, the login chain of popups, the reward
// requests, the tutorial's triggers, the short notice, the reward display and the hearts.
public sealed partial class CameraMovement
{
    /// <summary>The month-card and week-card gifts were claimed; the exchange opens when the map is free.</summary>
    public bool Is_VipManthCardGet, Is_VipWeekCardGet;

    /// <summary>The reward display is up; the next press closes it.</summary>
    public bool Is_reward;

    /// <summary>The activity-centre panel the card claims wait for (and the reward popup, "getProp").</summary>
    public GameObject? huodongui;

    /// <summary>The full-package progress bar, its fill, and the package message.</summary>
    public GameObject? zhengbaoload;
    public Image? zhengbaoloadslider;
    public Text? Zhengbaotishi;

    /// <summary>The phone-binding panel; its "Back/Button" carries the get-code texts.</summary>
    public GameObject? bindingphone;

    /// <summary>The binding panel's state; the code's resend countdown runs on it.</summary>
    public PhoneBinding? Binding { get; private set; } = new();

    /// <summary>A code was sent and the resend countdown runs.</summary>
    public bool issend
    {
        get => Binding?.issend ?? false;
        set { if (Binding != null) Binding.issend = value; }
    }

    /// <summary>Seconds until another code may be asked for.</summary>
    public float authcodetime
    {
        get => Binding?.authcodetime ?? PhoneBinding.Countdown;
        set { if (Binding != null) Binding.authcodetime = value; }
    }

    /// <summary>The store key of the starts counted since the sign-in panel opened, and of the chain popup whose turn is next.</summary>
    public const string DengLuCount = "DENGLU_COUNT", DengLuNum = "DENGLU_NUM";

    /// <summary>The event icons were shown in this visit.</summary>
    private bool _eventIconsShown;

    /// <summary>The caption last written on the get-code button.</summary>
    private string? _shownCaption;

    /// <summary>Called by the map's driver every frame while the controller is switched on.</summary>
    public void OnUpdate()
    {
        CardClaims();
        // Once the list is in: the event icons and the returning player's state, and with no home before the map, the
        // listed events' dispatch.
        if (Profile.Protocal.State.is_ActivityInfoGet)
        {
            if (!DataLoader.EventsDispatched) DataLoader.Data?.SetActivityInfo();
            if (!_eventIconsShown)
            {
                _eventIconsShown = true;
                ShowHuoDongIcon(0);
                if (DataBaseLoad.Hub.Islogin) Profile.Protocal.GetActivityReturn();
            }
        }
        if (DataBaseLoad.TakeFinishedPackage(Zhengbaotishi) != null) Log.Info("map: the full package arrived");
        DataBaseLoad.ShowDownloadProgress(zhengbaoload, zhengbaoloadslider);
        GetAuthCodeCD60();
        LoginChain();
        if (!is_Finishmission) MapGuideCtrl._guide?.CheckGuide();
        if (levelTishiTime > 0) levelTishiTime -= Time.DeltaTime;
        else if (levelTishi.IsAlive() && levelTishi.ActiveSelf) levelTishi.SetActive(false);
        if (Is_reward && Input.GetPointerDown())
        {
            CloseRewardUI();
            if (soap.IsAlive() && DataLoader.player is { } p) soap.Content = SaveFormat.Num(p.soap);
        }
        EnergyCheck();
        EnergyRecovery();
    }

    /// <summary>A claimed card opens the exchange once the reward display is gone, or closes the activity centre first.</summary>
    private void CardClaims()
    {
        if (Is_VipManthCardGet && !(getProp.IsAlive() && getProp.ActiveSelf) && UIClickTime <= 0.2f)
        {
            Is_VipManthCardGet = Is_VipWeekCardGet = false;
            DuiHuanCardOpen(0);
        }
        if (Is_VipWeekCardGet && huodongui.IsAlive() && huodongui.ActiveSelf)
        {
            HuoDongClose();
            Is_VipManthCardGet = Is_VipWeekCardGet = false;
            DuiHuanCardOpen(0);
        }
    }

    /// <summary>The SMS button counts down on the binding panel; its two texts change when the caption does.</summary>
    public void GetAuthCodeCD60()
    {
        if (Binding is not { issend: true } binding) return;
        binding.GetAuthCodeCD60(Time.DeltaTime);
        if (ReferenceEquals(binding.caption, _shownCaption)) return;
        _shownCaption = binding.caption;
        if (bindingphone?.Transform.Find("Back/Button") is not { } button) return;
        for (int i = 0; i < 2 && i < button.ChildCount; i++)
            if (button.GetChild(i).GameObject.GetComponent<Text>() is { } text) text.Content = binding.caption;
    }

    /// <summary>A level is passed once it is below the unlocked level.</summary>
    private static bool Passed(int level) => level < (DataLoader.player?.Unlocklevel ?? 0);

    /// <summary>
    /// The map is free for a chain popup: no task, dialogue, mission end, dress view, skin claim, panel, tutorial or
    /// popup, and no activity centre on its way from its button (its data asked for), so that none opens over it.
    /// The opening comic holds it too before it begins: the tutorial starts it later in the same frame.
    /// </summary>
    private bool ChainFree(bool finishMissionCounts = true) =>
        !iszhuangban && !isLingQuSkin && !Is_Task && !Is_HasFinishTalk && !(finishMissionCounts && is_Finishmission)
        && !Shown(tsfg) && !Shown(SignInObj) && !Shown(HDUI) && !actbtn && MapGuideCtrl._guide is not { is_start: true } && !TanChuangCunZai
        && !MapGuideCtrl.ComicDue(DataLoader.player?.Unlocklevel ?? 0);

    private static bool Shown(GameObject? panel) => panel.IsAlive() && panel.ActiveSelf;

    /// <summary>
    /// One try of each chain step, in order. A step that opens raises <see cref="TanChuangCunZai"/>, which holds the
    /// later steps until the popup's close; steps 1 to 7 also wait out the tap guard, and an opener that did not
    /// open releases the chain at once.
    /// </summary>
    private void LoginChain()
    {
        var hub = DataBaseLoad.Hub;
        bool guarded = UIClickTime > 0;
        SignInStep();
        // 1: the lottery wheel.
        if (!choujiangT && !guarded && hub._chouJiangActivity != null && !hub.Is_NativeAd && ChainFree() && Prefs.GetInt(DengLuCount, -1) == 1)
        {
            choujiangT = true;
            if (Passed(choujianglevel)) Offer(Prefs.GetInt(DataBaseLoad.CHOUJIANGTANCHU, 1) == 1, 3, () => OpenChouJiangPanel(0));
        }
        // 2: the returning player.
        if (!returnT && tanchureturn && !guarded && hub._huiGuiActivity != null && !hub.Is_NativeAd && ChainFree() && Prefs.GetInt(DengLuCount, -1) == 1)
        {
            returnT = true;
            Offer(Passed(returnlevel) && Prefs.GetInt(DataBaseLoad.RETURNTANCHU, 1) == 1, 4, () => ComeBackOpen(-1));
            tanchureturn = false;
        }
        // 3: the bar event.
        if (!jiubaT && tanchujiuba && !guarded && ChainFree() && Prefs.GetInt(DengLuCount, -1) == 2 && !ActivityFinished(1))
        {
            jiubaT = true;
            Offer(Passed(jiubalevel) && hub._barinfo.Open && Prefs.GetInt(DataBaseLoad.JIUBATANCHU, 1) == 1, 7,
                () => JiubaCtrl.jiuba?.ShowActivityBar() ?? false);
            tanchujiuba = false;
        }
        // 4: the theme house.
        if (!pintuT && tanchupintu && !guarded && ChainFree() && Prefs.GetInt(DengLuCount, -1) == 3 && !ActivityFinished(15))
        {
            pintuT = true;
            bool due = Passed(pintulevel) && Prefs.GetInt(DataBaseLoad.PINTUTANCHU, 1) == 1;
            if (due)
            {
                int open = hub._wuinfo.FindIndex(house => house.FinishLevel.Count < 9);
                if (open >= 0) zhuTiWuIndex = open;
            }
            Offer(due, 8, () => OpenZhuTiWu(-1));
            tanchupintu = false;
        }
        // 5: the rewarded-ad offer.
        if (!ADST && !guarded && ChainFree() && Prefs.GetInt(DengLuCount, -1) == 4)
        {
            ADST = true;
            if (AdOfferOn()) Offer(Prefs.GetInt(DataBaseLoad.GUANGGAOTANCHU, 1) == 1, 10, OpenTanChuangADS);
        }
        // 6: the after-level ad offer.
        if (is_playtomapGG && !guarded && ChainFree(finishMissionCounts: false) && Prefs.GetInt(DataBaseLoad.GUANGGAOTANCHU2, 1) == 1)
            Offer(true, 0, OpenTanChuangADS);
        // 7: the cash red packet.
        if (!guarded && Passed(hongBaolevel) && hub._xianJinaActivity != null && ChainFree())
            Offer(Prefs.GetInt("HongBao", 0) == 1, 0, OpenXianJinHongBao);
        // 8: the food festival.
        if (tanchumeishi && !meishiT && ChainFree())
        {
            meishiT = true;
            GourmetFestivalTanChu();
            tanchumeishi = false;
        }
        // 9 to 11: the reward requests, once a visit and once a run.
        if (!sendjiubarewardload && ChainFree())
        {
            sendjiubarewardload = true;
            DataLoader.Data.AliveOrNull()?.SendJiubaReward();
        }
        if (!sendzhutuwurewardload && hub._wuinfo.Count > 0 && ChainFree())
        {
            sendzhutuwurewardload = true;
            DataLoader.Data.AliveOrNull()?.SendZhuTiWuReward();
        }
        if (hub.Data is { is_CheckQiangGeng: false } loader && ServerKnown && ChainFree())
        {
            loader.is_CheckQiangGeng = true;
            Profile.Protocal.GetGengxinReward();
        }
    }

    /// <summary>Ad offer A or B is on and its level passed.</summary>
    private static bool AdOfferOn()
    {
        var hub = DataBaseLoad.Hub;
        return hub.IsGuanggaoA && Passed(guanggaoalevel) || hub.IsGuanggaoB && Passed(guanggaoblevel);
    }

    /// <summary>
    /// A due popup raises the chain flag, stores its successor's number (0 stores none) and opens; an opener that
    /// did not open releases the flag at once. A popup not due releases it.
    /// </summary>
    private void Offer(bool due, int next, Func<bool> open)
    {
        if (!due)
        {
            TanChuangCunZai = false;
            return;
        }
        TanChuangCunZai = true;
        if (next != 0) Prefs.SetInt(DengLuNum, next);
        if (!open()) TanChuangCunZai = false;
    }

    /// <summary>
    /// Whether chain popup <paramref name="type"/> is due at this start; for an event that does not run, the next
    /// number is stored and the answer is false. Nothing in the game asks it.
    /// </summary>
    public bool CheckDengLuTanChu(int type)
    {
        var hub = DataBaseLoad.Hub;
        int count = Prefs.GetInt(DengLuCount, -1), num = Prefs.GetInt(DengLuNum, 0);
        bool firstStart = count == 1 && !Shown(SignInObj) && !hub.Is_NativeAd;
        bool Active(bool active, int next)
        {
            if (!active) Prefs.SetInt(DengLuNum, next);
            return active;
        }
        return type switch
        {
            1 => true,
            2 => firstStart && Active(hub._chouJiangActivity != null, 3) && num == 2,
            3 => firstStart && Active(hub._huiGuiActivity != null, 4) && num == 3,
            6 => count == 2 && Active(hub._barinfo.Open, 7) && num == 6 && !ActivityFinished(1),
            7 => count == (hub._barinfo.Open ? 3 : 2) && Active(hub._wuinfo.Count > 0, 8) && num == 7 && !ActivityFinished(15),
            8 => count == 3 && Active(hub._Paopaoinfo.Open, 9) && num == 8 && !ActivityFinished(2),
            9 => count == 4 && Active(AdOfferOn(), 10) && num == 9,
            _ => false,
        };
    }
}
