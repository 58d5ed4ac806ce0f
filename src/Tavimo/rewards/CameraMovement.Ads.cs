using Tavimo.Engine;

namespace Tavimo;

public sealed partial class CameraMovement
{
    /// <summary>
    /// Stand-in until the rewarded-ad flow exists: the server-confirmed ad of reward row <paramref name="type"/>; no
    /// reward comes, and the map's notice says it comes soon.
    /// </summary>
    public static void GuangGaoReward(int type, string datatype, string adtype)
    {
        Log.Info($"CameraMovement.GuangGaoReward({type}, {datatype}, {adtype}): the rewarded-ad flow is not built yet");
        mcamera.AliveOrNull()?.ShowTishi(ComingSoonText, 2f);
    }
}
