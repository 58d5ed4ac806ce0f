using System.Collections;

namespace Tavimo;

public sealed partial class StartupStandIn
{
    /// <summary>The content bundles and the configuration tables.</summary>
    private IEnumerator TableStep()
    {
        yield break;
    }
}
