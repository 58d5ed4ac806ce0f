/*
 * Advances the zoom guide through a stored step number that both methods test first and rewrite
 * before they end the running guide, so neither step repeats.
 */
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The level-12 guide's steps in the room view (scene guide 5): zoom out once (0 → 2), then in again (2 → 1).</summary>
public static class MapGuideSteps
{
    public const string ZoomGuideKey = TaskDuihuaCtrl.SceneGuidePrefix + "5";
    public const int GuideLevel = 12;

    /// <summary>
    /// The level must be exactly 12, so at 13 a stored 2 stays 2; a missing map does not block,
    /// only a live one with is_Finishmission set.
    /// </summary>
    private static bool Due(int stored) =>
        DataLoader.player is { Unlocklevel: GuideLevel } && Prefs.GetInt(ZoomGuideKey) == stored
        && CameraMovement.mcamera.AliveOrNull() is not { is_Finishmission: true };

    public static void ZoomIn()
    {
        if (!Due(2)) return;
        Prefs.SetInt(ZoomGuideKey, 1);
        MapGuideCtrl._guide.AliveOrNull()?.GuideEnd();
    }

    public static void ZoomedOut()
    {
        if (!Due(0)) return;
        Prefs.SetInt(ZoomGuideKey, 2);
        MapGuideCtrl._guide.AliveOrNull()?.GuideEnd();
        MapGuideCtrl._guide.AliveOrNull()?.StartSceneSuoxiao();
    }
}
