using System.Text.Json.Nodes;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>The `--state` section "guide": the home tutorial's in the home, the map tutorial's on the map; null elsewhere.</summary>
public static class GuideState
{
    public static JsonNode? Section() => SceneManager.ActiveSceneName switch
    {
        "MainScene" => MainGuideCtrl._guide.AliveOrNull()?.State(),
        "MapScene" => MapGuideCtrl._guide.AliveOrNull()?.State(),
        _ => null,
    };
}
