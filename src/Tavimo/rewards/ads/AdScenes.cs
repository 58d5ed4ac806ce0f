using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The scene in front as the rewarded ads reach it: by its controller, which lives only with its scene (the home's,
/// the play scene's, the map's); null for a scene without it.
/// </summary>
public static class AdScenes
{
    public static MainSceneCtrl? Home => MainSceneCtrl._mainScene.AliveOrNull();
    public static Timer? Play => Timer.timer.AliveOrNull();
    public static CameraMovement? Map => CameraMovement.mcamera.AliveOrNull();

    /// <summary>The name of the scene a placement's effect needs, for its log line.</summary>
    public static string Front => Home != null ? "MainScene" : Play != null ? "PlayScene" : Map != null ? "MapScene" : SceneManager.ActiveSceneName;
}
