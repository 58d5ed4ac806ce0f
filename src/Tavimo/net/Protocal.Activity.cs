using Tavimo.Engine;

namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>Stand-in until the activity list is read: the reply is logged by its error code only.</summary>
    public static void OnActivity(Dictionary<string, object?>? kv) => Log.Info($"OnActivity: error {(int)GetErrorCode(kv)}; the activity list is not read yet");
}
