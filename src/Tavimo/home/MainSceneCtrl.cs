using Tavimo.Engine;

namespace Tavimo;

/// <summary>The home controller; only the steps other subsystems call exist yet.</summary>
public sealed partial class MainSceneCtrl : Behaviour
{
    /// <summary>The avatar: 1 the boy, otherwise the girl.</summary>
    public static int sex = 1;

    /// <summary>The level-challenge event counts won levels only above this unlocked level.</summary>
    public static int bubblelevel = 30;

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
}
