using Tavimo.Engine;

namespace Tavimo;

/// <summary>The home controller; only the steps other subsystems call exist yet.</summary>
public sealed partial class MainSceneCtrl : Behaviour
{
    /// <summary>The avatar: 1 the boy, otherwise the girl.</summary>
    public static int sex = 1;

    /// <summary>The live home-scene controller.</summary>
    public static MainSceneCtrl? mainScene;

    protected override void Awake() => mainScene = this;

    /// <summary>The server's date, and whether it has arrived.</summary>
    public DateTime dt;
    public bool gettime;

    /// <summary>An optional full-package update was declined at start-up.</summary>
    public static bool Is_HaveUpdate;

    public static bool CheckNetwork() => CameraMovement.CheckNetwork();

    /// <summary>The level-challenge event counts won levels only above this unlocked level.</summary>
    public static int bubblelevel = 30;

    /// <summary>A milestone level was won; the home pays the next milestone reward and clears it.</summary>
    public static bool is_ChengjiuMapPass;

    /// <summary>Stand-in until the home's rooms are built: the next room's building and effect.</summary>
    public static void StartGoNextRoom() => Log.Info("MainSceneCtrl.StartGoNextRoom: the next room is not built yet");

    /// <summary>Stand-in until the room chooser is built: a snapping room column centred the tile at this child index.</summary>
    public static void CheckRoomComeIn(int roomIndex) => Log.Info($"MainSceneCtrl.CheckRoomComeIn({roomIndex}): the room chooser is not built yet");
}
