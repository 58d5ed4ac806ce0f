using Tavimo.Engine;

namespace Tavimo;

// What the map calls of features not built yet logs once a visit.
public sealed partial class CameraMovement
{
    private readonly HashSet<string> _loggedStandIns = new(StringComparer.Ordinal);

    /// <summary>Logs a stand-in's call the first time in this visit.</summary>
    private void StandIn(string member, string what)
    {
        if (_loggedStandIns.Add(member)) Log.Info($"CameraMovement.{member}: {what} is not built yet");
    }

}
