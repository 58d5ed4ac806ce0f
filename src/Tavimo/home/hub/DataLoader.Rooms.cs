using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

// The room's art bundle and the home-building routine.
public sealed partial class DataLoader
{
    /// <summary>The home's loading cover; hidden once the home is built.</summary>
    public GameObject? loadingUI;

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
    /// The room loader: loads the built-in bundle "Tuji/room" + <paramref name="room"/> and registers it, unless that
    /// room is registered already, in which case the home goes straight on. A bundle that cannot be loaded is
    /// logged and the home goes on with the art it has, so it is never left under its loading cover; a room change
    /// whose bundle cannot be loaded is called off.
    /// </summary>
    public IEnumerator AddRoomTuji(int room, bool is_nextroom)
    {
        if (room != SpritePool.roomindex)
        {
            var load = ContentBundle.LoadBuiltInAsync(AtlasBaker.Folder + "/room" + room);
            yield return load;
            if (load.Bundle != null)
            {
                // Its atlases are painted while the home goes on (or under its cover), not in the frame that shows them.
                ArtPrebake.StartRoom(load.Bundle);
                while (ArtPrebake.ScenesPending) yield return null;
                SpritePool.AddRoom(load.Bundle, is_nextroom, room);
                yield break;
            }
            if (is_nextroom)
            {
                MainSceneCtrl._mainScene.AliveOrNull()?.FailGoNextRoom();
                yield break;
            }
            Log.Error($"room {room}: its art bundle {AtlasBaker.Folder}/room{room} did not load; the room is built with the art registered");
        }
        if (is_nextroom) MainSceneCtrl._mainScene.AliveOrNull()?.StartGoNextRoom();
        else StartMapButtonDrawer();
    }

    /// <summary>Starts the home-building routine.</summary>
    public void StartMapButtonDrawer() => StartRoutine(MapButtonDrawer());

    /// <summary>The furniture a first visit shows in its first skin: the first eighteen.</summary>
    public const int FirstVisitPieces = 18;

    /// <summary>
    /// The home-building routine: 0.3 s later the room is built (on a first visit with its first eighteen furniture
    /// under the first-visit dialogue, the lists emptied again after), the HUD filled and the controller started (a
    /// frame later in a run by the clock);
    /// 0.5 s after that, once the window has the pictures under it, the loading cover goes ("home shown").
    /// </summary>
    public IEnumerator MapButtonDrawer()
    {
        yield return new WaitForSeconds(0.3f);
        var home = MainSceneCtrl._mainScene;
        if (!home.IsAlive() || player is not { } p) yield break;
        if (p.Unlocklevel != 1 || p.FurnitureGet.Count > 0 || Prefs.GetInt("xuanjue", 0) != 0)
        {
            home.CheckPlayerInRoomID();
            if (MainGuideCtrl._guide.AliveOrNull() is { } guide) guide.Enabled = true;
        }
        else
        {
            p.FurnitureGet = Enumerable.Range(1, FirstVisitPieces).ToList();
            p.FurnitureSkinConfig = Enumerable.Repeat(1, FirstVisitPieces).ToList();
            home.is_firstguide = true;
            home.OpenDuiHuaPanel(MainSceneCtrl.FirstVisitDialogue);
            home.ShowGuidePlane();
            home.CheckPlayerInRoomID();
            p.FurnitureGet = new List<int>();
            p.FurnitureSkinConfig = new List<int>();
        }
        home.UiInfo();
        // A run by the clock starts the home's controller in a frame of its own, under the cover.
        if (ArtPrebake.ShowsLoading)
        {
            yield return null;
            if (!home.IsAlive()) yield break;
        }
        home.Enabled = true;
        Graphics.UploadAhead();
        TimeMgr.Wait(0.5f, () =>
        {
            var hide = HideCover();
            // Waited for on the hub, or at once when the home has gone meanwhile.
            if (this.IsAlive() && GameObject.ActiveInHierarchy) StartRoutine(hide);
            else while (hide.MoveNext()) { }
        });
        if (TemplateList.Count == 0) loadTemp();
    }

    private IEnumerator HideCover()
    {
        yield return LoadingCtrl.Uploaded();
        loadingUI.AliveOrNull()?.SetActive(false);
        Timings.Mark("home shown");
    }
}
