using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The scene switch: the one place where a level is handed to the play scene (level record, boosters and level
/// kind through static fields) and where the play scene hands the player back. It also carries the price colours.
/// One instance lives across scenes; a later copy destroys itself.
/// </summary>
public sealed class ButtonActionController : Behaviour
{
    public static ButtonActionController? Click;

    /// <summary>The audio switch icons: 0 music on, 1 music off, 2 sound on, 3 sound off.</summary>
    public List<Sprite?> SwitchSprites = new();

    /// <summary>A price the player cannot pay, and one the player can.</summary>
    public Color red = Color.FromHex("#FF4D4D");
    public Color yellow = Color.FromHex("#FFE14D");

    protected override void Awake()
    {
        if (Click.IsAlive() && Click != this)
        {
            Destroy(GameObject);
            return;
        }
        Click = this;
        SceneManager.DontDestroyOnLoad(GameObject);
    }

    /// <summary>The on-screen debug log's text.</summary>
    public static string ShowLog = "";

    /// <summary>Appends a line to the on-screen debug log.</summary>
    public static void AddShowLog(string line) => ShowLog += "\n" + line;

    /// <summary>The sign-in button: the platform account's sign-in.</summary>
    public static void SignIn() => Singleton<PlatformSDKManager>.Instance?.SignIn();

    /// <summary>Level <paramref name="level"/> of the score run, loaded at once.</summary>
    public static void ClassicScene(int level)
    {
        SoundController.Sound?.Click();
        Time.TimeScale = 1;
        PLayerInfo.MODE = 0;
        PLayerInfo.MapPlayer = new Plat { Level = level };
        SceneManager.LoadScene("PlayScene");
    }

    /// <summary>
    /// The play scene's restart: the level record, the boosters chosen (a false one leaves its flag), the rule, the
    /// background and the level kind are handed over, and "PlayScene" is loaded again at once. A jigsaw level, which
    /// the theme entry also starts here, counts as the last level entered from an event.
    /// </summary>
    public static void ArcadeSceneReload(Plat player, bool is_magic, bool is_Six, bool is_boomAndHv, string RuleName, int SceneIndex,
        bool is_jiuba, bool is_paopao, bool is_pintu, bool is_AddStep)
    {
        Time.TimeScale = 1;
        PLayerInfo.MODE = 1;
        PLayerInfo.MapPlayer = player;
        if (is_magic) GameController.is_PopMagic = true;
        if (is_Six) GameController.is_PopSix = true;
        if (is_boomAndHv) GameController.is_PopBoomAndHV = true;
        if (is_AddStep) GameController.is_Addstep = true;
        GameController.RuleName = RuleName;
        GameController.SceneIndex = SceneIndex;
        (GameController.is_Bar, GameController.is_Paopao, GameController.is_Pintu) = (is_jiuba, is_paopao, is_pintu);
        Load_MtoP.Type = 1;
        if (is_jiuba) DataBaseLoad.Hub.IntoLevel = BarStage(player.Level);
        else if (is_pintu)
        {
            LevelEntryStandIn.Entered = ("pintumaps", player.Level);
            DataBaseLoad.Hub.IntoLevel = player.Level;
            TaikingDataCtrl.PintuInfo();
            TaikingDataCtrl.PintuJinruInfo(player.Level);
        }
        else
        {
            Profile.Protocal.SetTiliCostLog();
            TaikingDataCtrl.PlayerStartMap(player.Name);
            TaikingDataCtrl.PlayerUnlockMap(player.Name);
            TaikingDataCtrl.StartMap(player.Name);
            if (player.Level <= 10) TaikingDataCtrl.GuideInfo("进入第" + player.Name + "关");
        }
        SceneManager.LoadScene("PlayScene");
    }

    /// <summary>
    /// The map's level entry with the boosters chosen and the level kind. Until the map's entry exists the level
    /// is entered through <see cref="LevelEntryStandIn"/> from its bundle ("jiubamaps" for a bar level).
    /// </summary>
    public void ArcadeScene(Plat player, bool is_magic, bool is_Six, bool is_boomAndHv, string RuleName, int SceneIndex, bool is_jiuba,
        bool is_paopao, bool is_pintu, bool is_AddStep)
    {
        Log.Info($"ArcadeScene {player.Level} {is_magic} {is_Six} {is_boomAndHv} {RuleName} {SceneIndex} {is_jiuba} {is_paopao} {is_pintu} {is_AddStep}");
        (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (player.Level, is_jiuba ? "jiubamaps" : is_pintu ? "pintumaps" : "map");
        LevelEntryStandIn.Entered = (LevelEntryStandIn.Bundle, player.Level);
        PLayerInfo.MODE = 1;
        SceneManager.LoadScene(LevelEntryStandIn.SceneName);
    }

    /// <summary>The bar stage of a bar level: 1 to 3 give 1, and so on up to 15; any other number 0.</summary>
    public static int BarStage(int level) => level is >= 1 and <= 15 ? (level + 2) / 3 : 0;

    /// <summary>Leaves the play scene: 2 through the transit screen to the home, 1 to the level map.</summary>
    public static void SelectMap(int type)
    {
        SoundController.Sound?.Click();
        if (type == 1) Log.Warning("ButtonActionController.SelectMap(1): the level map is not built yet");
        else
        {
            SoundController.Sound?.GameStartBtnClick();
            Load_MtoP.Type = 2;
            SceneManager.LoadScene("Load");
        }
        CameraMovement.StarPointMoveIndex = -1;
    }
}
