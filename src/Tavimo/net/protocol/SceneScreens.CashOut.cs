using Tavimo.Engine;

namespace Tavimo.Profile;

/// <summary>What the points event's replies ask of a scene's cash-out store: the home's and the map's copy.</summary>
public interface ICashOutScreen
{
    /// <summary>Opens the store on the event record as it stands.</summary>
    void ShowXianJinStore();
    /// <summary>The reward panel of a grant: 1 the sign-in, 2 its double, 3 a task, 4 a task's double.</summary>
    void OpenXianJinFinishPanel(int kind, int amount);
    /// <summary>Draws the task rows again.</summary>
    void ShowXianJinRenWu();
}

/// <summary>The home's store: its icon, its daily sign strip and its pending opening.</summary>
public interface IHomeCashOutScreen : ICashOutScreen
{
    void ShowJiFenIcon();
    void CheckXianJinStorePoint();
    bool needOpenXianJinStore { get; set; }
    /// <summary>The count of countdown reports waiting to be sent.</summary>
    int finishTiXianDaoJiShi { get; set; }
    Tavimo.Engine.GameObject? xianJinStore { get; }
}

/// <summary>The withdrawal panel of the home or the play scene, as the records, withdrawal and chat-link replies reach it.</summary>
public interface IWithdrawalScreen
{
    /// <summary>The records arrived: what opened them hides and the panel opens.</summary>
    void ShowTiXianFromRecords();
    void OpenXianJinTiXianPanel();
    void TiXianTiSHi(int type, string message);
    void ChooseTiXianLevel(int Index);
    void LiJiTiXian();
    void OpenTiXianJiLuPanel();
}

public static partial class SceneScreens
{
    private static IWithdrawalScreen? _withdrawal;

    /// <summary>The active scene's withdrawal panel: the home's, else the play scene's.</summary>
    public static IWithdrawalScreen? Withdrawal =>
        _withdrawal ?? (object?)MainSceneCtrl._mainScene.AliveOrNull() as IWithdrawalScreen ?? Timer.timer.AliveOrNull();

    public static void InstallWithdrawal(IWithdrawalScreen? screen) => _withdrawal = screen;

    private static IHomeCashOutScreen? _homeCashOut;
    private static ICashOutScreen? _mapCashOut;

    public static IHomeCashOutScreen? HomeCashOut => _homeCashOut ?? (object?)MainSceneCtrl._mainScene.AliveOrNull() as IHomeCashOutScreen;
    public static ICashOutScreen? MapCashOut => _mapCashOut ?? (object?)CameraMovement.mcamera.AliveOrNull() as ICashOutScreen;

    public static void InstallCashOut(IHomeCashOutScreen? home = null, ICashOutScreen? map = null) => (_homeCashOut, _mapCashOut) = (home, map);
}
