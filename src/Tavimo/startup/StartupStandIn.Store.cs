using System.Collections;

namespace Tavimo;

public sealed partial class StartupStandIn
{
    /// <summary>The stored state: first-run seed and the player record.</summary>
    private IEnumerator StoreStep()
    {
        yield break;
    }
}
