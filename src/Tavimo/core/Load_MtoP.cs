using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The transit screen of "Load": mode 1 leads into "PlayScene", mode 2 into "MainScene" and mode 3 into
/// "MapScene", both after the previous scenes' controller instances are cleared and unused assets released.
/// </summary>
public sealed class Load_MtoP : Behaviour
{
    public static Load_MtoP? load;

    /// <summary>The transit mode, written by the caller before it loads "Load".</summary>
    public static int Type;

    public Sprite? Play_NormalBack;

    /// <summary>The static instances that mode 2 clears, in order.</summary>
    public static readonly (string name, Action clear)[] HomeClearOrder =
    [
        ("GameController.action", () => GameController.action = null),
        ("Timer.timer", () => Timer.timer = null),
        ("CameraMovement.mcamera", () => CameraMovement.mcamera = null),
        ("JewelSpawner.spawn", () => JewelSpawner.spawn = null),
        ("EffectSpawner.effect", () => EffectSpawner.effect = null),
        ("GribManager.cell", () => GribManager.cell = null),
        ("SpawnController.spawn", () => SpawnController.spawn = null),
        ("Supporter.sp", () => Supporter.sp = null),
        ("QuenbyListCtrl.quenby", () => QuenbyListCtrl.quenby = null),
        ("TaskDuihuaCtrl.task", () => TaskDuihuaCtrl.task = null),
        ("Home._home", () => Home._home = null),
        ("Fuhaocontral.fuhao", () => Fuhaocontral.fuhao = null),
    ];

    protected override void Awake() => load = this;

    protected override void Start()
    {
        switch (Type)
        {
            case 1:
                CameraMovement.mcamera = null;
                break;
            case 2 or 3:
                foreach (var (_, clear) in HomeClearOrder) clear();
                Resources.UnloadUnusedAssets();
                break;
            default:
                return;
        }
        SetSprite();
    }

    /// <summary>
    /// The next scene, once the atlases it shows are painted; a run that waits first lets the loading picture reach
    /// the screen, so the next scene is built in a frame of its own. Otherwise at once.
    /// </summary>
    private static IEnumerator LoadNext(string scene)
    {
        if (ArtPrebake.ShowsLoading) yield return null;
        while (scene == "PlayScene" ? ArtPrebake.PlayPending : ArtPrebake.ScenesPending) yield return null;
        SceneManager.LoadScene(scene);
    }

    public void SetSprite()
    {
        int a = Rng.Range(0, 4);
        LoadingCtrl.ShowPicture(GameObject, Play_NormalBack, a);
        LoadingCtrl.Index = a;
        if (Type is 2 or 3 && SpritePool.AltasPrefabs == null) SpritePool.OnAwake();
        StartRoutine(LoadNext(Type switch { 1 => "PlayScene", 3 => "MapScene", _ => "MainScene" }));
    }
}
