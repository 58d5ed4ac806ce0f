using Tavimo.Engine;

namespace Tavimo;

/// <summary>The component of one board piece.</summary>
public class JewelObj : Behaviour
{
    public Jewel jewel = new();

    /// <summary>
    /// The damage entry of the piece. Until piece behaviour exists, damage removes the piece after
    /// <paramref name="fTime"/> seconds.
    /// </summary>
    public void Destroy(int n, bool is_power, float fTime, bool is_drop, bool is_PowerSelf)
    {
        _ = (n, is_power, is_drop, is_PowerSelf);
        var go = GameObject;
        TimeMgr.Wait(fTime, () => { if (go.IsAlive()) EngineObject.Destroy(go); });
    }
}
