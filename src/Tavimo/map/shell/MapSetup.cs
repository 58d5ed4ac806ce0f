using System.Collections;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The map scene's set-up under its loading overlay: entered straight from the command line it first loads what
/// start-up would have; then the player record, the map's data hub (its tables, the HUD root; it does not log in),
/// the atlases; the scene is dressed, the road laid, the HUD's counts written, the sprites bound, and the map's
/// controller switched on.
/// </summary>
public sealed class MapSetup : Behaviour
{
    /// <summary>The overlay stays at least this long, so that it does not flash.</summary>
    private const float OverlaySeconds = 0.5f;

    public CameraMovement? Map;
    public MapDress? Dress;
    public GameObject? Hud, Loading;

    protected override void Start() => StartRoutine(Run());

    private IEnumerator Run()
    {
        float entered = Time.TimeSinceStart;
        if (DataBaseLoad.Hub.Data is not { LoadingDone: true }) yield return DataBaseLoad.LoadAsStartupWould();
        ArtPrebake.StartBundle(DataBaseLoad.Hub.TujiAB);
        while (ArtPrebake.BundlePending) yield return null;
        if (SpritePool.AltasPrefabs == null) SpritePool.OnAwake();
        var player = DataLoader.player ??= new PlayerUtils().Load();
        var hub = new GameObject("DataLoader").AddComponent<DataLoader>();
        hub.Enabled = false;
        hub.TopUi = Map.AliveOrNull()?.Top;
        DevEntrySwitches.Apply();
        if (!Map.IsAlive()) yield break;
        Dress?.Apply();
        MapRoad.Lay(Map, player.Unlocklevel, DataLoader.MyData.Count);
        Map.RefreshRewardTotals(holdHearts: false);
        Map.SetSprite();
        Map.Enabled = true;
        float left = entered + OverlaySeconds - Time.TimeSinceStart;
        if (left > 0) yield return new WaitForSeconds(left);
        if (Loading.IsAlive()) Loading.SetActive(false);
        Timings.Mark("map shown");
    }
}
