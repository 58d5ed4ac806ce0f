using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataLoader
{
    /// <summary>Starts the room loader on the home hub for <paramref name="room"/>.</summary>
    public static void s_AddRoomTuji(int room, bool is_nextroom)
    {
        if (!Data.IsAlive())
        {
            Log.Error("s_AddRoomTuji: no home hub to load room " + room);
            return;
        }
        Data.StartRoutine(Data.AddRoomTuji(room, is_nextroom));
    }

    /// <summary>
    /// The room loader: loads the built-in bundle "Tuji/room" + <paramref name="room"/> and registers it, unless
    /// that room is registered already, in which case the home goes straight on. A bundle that cannot be
    /// loaded is logged by the engine and nothing is registered.
    /// </summary>
    public IEnumerator AddRoomTuji(int room, bool is_nextroom)
    {
        if (room != SpritePool.roomindex)
        {
            var load = ContentBundle.LoadBuiltInAsync(AtlasBaker.Folder + "/room" + room);
            yield return load;
            if (load.Bundle != null) SpritePool.AddRoom(load.Bundle, is_nextroom, room);
        }
        else if (is_nextroom) MainSceneCtrl.StartGoNextRoom();
        else StartMapButtonDrawer();
    }

    /// <summary>Stand-in until the home's rooms are built: the drawing of the room and its buttons.</summary>
    public void StartMapButtonDrawer() => Log.Info("DataLoader.StartMapButtonDrawer: the room view is not built yet");
}
