using Tavimo.Engine;

namespace Tavimo;

public sealed partial class DataBaseLoad
{
    /// <summary>The real-name check after the notice reply.</summary>
    public static void CheckSMZ() => Log.Info("CheckSMZ: the real-name check is not built yet");
}
