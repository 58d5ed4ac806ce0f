using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>The start screen: the logo, the user agreement, and the switch that wakes the start-up loader.</summary>
public partial class Home : Behaviour
{
    /// <summary>Seconds the logo shows before the loading area appears and the loader starts.</summary>
    public const float LogoSeconds = 1.9f;

    public static Home? _home;

    /// <summary>Shows the time-change warning at start; nothing sets it.</summary>
    public static bool is_changetime;

    public GameObject? Loading;
    public GameObject? Logo;
    public GameObject? Logo_Android;
    /// <summary>The object carrying the start-up loader.</summary>
    public GameObject? Data;
    public GameObject? nochangetime;
    public GameObject? useragreement;
    public Toggle? toggle;
    public GameObject? startBtn;

    protected override void Awake() => _home = this;

    protected override void Start()
    {
        if (Prefs.GetInt("ISKAIPINGAD") == 1) VandrelSDkCtrl.ShowKaipingAD();
        if (is_changetime && nochangetime.IsAlive()) nochangetime.SetActive(true);
        Transform.LocalPosition = new Vector3(0, 0, -10);
        if (MusicController.Music is { } music)
        {
            music.InstantiateMusic();
            music.BG_Login();
        }
        if (Logo_Android.IsAlive()) Logo_Android.SetActive(true);
        TimeMgr.Wait(LogoSeconds, ShowLoading);
    }

    private void ShowLoading()
    {
        if (IsDestroyed) return;
        if (Loading.IsAlive()) Loading.SetActive(true);
        // The loader starts in the next frame: its start and the loading area's first picture take a frame each.
        EngineHost.Require().Post(StartLoader);
    }

    private void StartLoader()
    {
        if (!IsDestroyed && Data.IsAlive() && Data.GetComponent<StartupLoader>() is { } loader) loader.Enabled = true;
    }

    public void OpenUserAgreement()
    {
        if (startBtn.IsAlive()) startBtn.SetActive(false);
        if (useragreement.IsAlive()) useragreement.SetActive(true);
    }

    public void CloseUserAgreement()
    {
        if (toggle.IsAlive()) toggle.IsOn = true;
        if (startBtn.IsAlive()) startBtn.SetActive(true);
        if (useragreement.IsAlive()) useragreement.SetActive(false);
    }

    public void CloseNOchangetime()
    {
        if (nochangetime.IsAlive()) nochangetime.SetActive(false);
    }
}
