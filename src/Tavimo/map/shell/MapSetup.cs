using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map scene's set-up under its loading overlay: entered straight from the command line it first loads what
/// start-up would have; then the player record, the map's data hub (its tables, the HUD root), the login when entered so with a network,
/// the atlases; the scene is dressed, the road laid, the HUD's counts written, the sprites bound, and the map's
/// controller switched on; the overlay goes once the window has the pictures under it.
/// </summary>
public sealed class MapSetup : Behaviour
{
    /// <summary>The overlay stays at least this long, so that it does not flash.</summary>
    private const float OverlaySeconds = 0.3f;

    public CameraMovement? Map;
    public MapDress? Dress;
    public GameObject? Hud, Loading;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        float entered = Time.TimeSinceStart;
        // A run that waits lets the overlay reach the screen first, in a frame of its own.
        if (ArtPrebake.ShowsLoading) yield return null;
        bool straight = DataBaseLoad.Hub.Data is not { LoadingDone: true };
        if (straight) yield return DataBaseLoad.LoadAsStartupWould(this);
        ArtPrebake.StartBundle(DataBaseLoad.Hub.TujiAB);
        while (ArtPrebake.ScenesPending) yield return null;
        if (SpritePool.AltasPrefabs == null) SpritePool.OnAwake();
        var player = DataLoader.player ??= new PlayerUtils().Load();
        var hub = new GameObject("DataLoader").AddComponent<DataLoader>();
        hub.Enabled = false;
        hub.TopUi = Map.AliveOrNull()?.Top;
        DevEntrySwitches.Apply();
        // Entered straight, the map logs in as the home would, so that the events come.
        if (straight && CameraMovement.CheckNetwork() && !DataBaseLoad.Hub.Islogin)
        {
            if (Profile.Protocal.State.URL.Length > 0) Profile.Protocal.LoginToGS();
            else Profile.Protocal.LoginGetURL();
        }
        if (!Map.IsAlive()) yield break;
        Dress?.Apply();
        MapRoad.Lay(Map, player.Unlocklevel, DataLoader.MyData.Count);
        Map.RefreshRewardTotals(holdHearts: false);
        Map.SetSprite();
        // The controller, which lays out the house view, starts a frame later, so that no frame lays out both.
        if (ArtPrebake.ShowsLoading)
        {
            yield return null;
            if (!Map.IsAlive()) yield break;
        }
        Map.Enabled = true;
        Graphics.UploadAhead();
        float left = entered + OverlaySeconds - Time.TimeSinceStart;
        if (left > 0) yield return new WaitForSeconds(left);
        yield return LoadingCtrl.Uploaded();
        if (Loading.IsAlive()) Loading.SetActive(false);
        Timings.Mark("map shown");
    }
}
