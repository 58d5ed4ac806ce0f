using System.Collections;

namespace Tavimo;

public sealed partial class StartupStandIn
{
    /// <summary>The content bundles, then the configuration tables; a table that cannot be read stops start-up.</summary>
    private IEnumerator TableStep()
    {
        yield return DataBaseLoad.LoadBuiltInBundles();
        var notice = Loader.LoadConfigurationTables();
        if (notice != null) Fail(notice);
        DataBaseLoad.LoadIllegalcharacters();
    }
}
