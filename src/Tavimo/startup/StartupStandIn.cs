using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// Start-up until the full loader exists: the stored state, then the configuration tables, then the start
/// button. A step that fails shows its notice and the button stays hidden.
/// </summary>
public sealed partial class StartupStandIn : Behaviour
{
    public GameObject? StartButton;
    public Text? Notice;

    protected override void Start()
    {
        Loader.StartButton = StartButton;
        Loader.LoadText = Notice;
        if (MusicController.Music is { } music)
        {
            music.InstantiateMusic();
            music.BG_Login();
        }
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        ShellAtStart();
        yield return StoreStep();
        ShellAfterChannel();
        yield return TableStep();
        ShellAfterTables();
        yield return DataBaseLoad.LoadMapBundles();
        if (_failure != null)
        {
            if (Notice.IsAlive()) Notice.Content = _failure;
            yield break;
        }
        if (StartButton.IsAlive()) StartButton.SetActive(true);
        Loader.ShowStoredVersion();
        Timings.Mark("start button shown");
        StartAds();
    }

    /// <summary>The ad service's start by channel, the preload and the slot code, at the end of start-up.</summary>
    private void StartAds()
    {
        if (DataBaseLoad.Hub.MyVandrelPayChannelInfo.Channel?.Contains(Profile.Protocal.State.ChannelType) == true) VandrelSDkCtrl.InitCSJAd();
        else VandrelSDkCtrl.InitAd();
        DataBaseLoad.LoadAllAd();
        Loader.GotoSetCSJAd(this);
    }

    private string? _failure;

    /// <summary>Stops start-up with a notice for the player.</summary>
    private void Fail(string notice) => _failure ??= notice;

    /// <summary>Start-up ends: the transit screen leads into the home.</summary>
    public static void SetLoadNexeScene()
    {
        SoundController.Sound?.Click();
        if (MusicController.Music is { } music) music.MusicState = MusicController.State.ToMapScene;
        Load_MtoP.Type = 2;
        SceneManager.LoadScene("Load");
    }
}
