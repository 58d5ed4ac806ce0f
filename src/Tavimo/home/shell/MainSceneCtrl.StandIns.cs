using Tavimo.Engine;

namespace Tavimo;

// What the home calls of features not built yet. Each logs once a visit what it stands for and does the least the
// home needs to go on: markers and the HUD come back, hearts come back, the first visit's dialogue ends on a tap.
public sealed partial class MainSceneCtrl
{
    private readonly HashSet<string> _standInsNoted = new();

    /// <summary>Logs once a visit that <paramref name="what"/> is not built yet.</summary>
    private void StandIn(string what)
    {
        if (_standInsNoted.Add(what)) Log.Info($"MainSceneCtrl.{what}: not built yet");
    }
}
