using System.Collections;

namespace Tavimo;

public sealed partial class StartupStandIn
{
    /// <summary>The start-up loader of this visit.</summary>
    public DataBaseLoad Loader { get; private set; } = null!;

    protected override void Awake() => Loader = DataBaseLoad.Create();

    /// <summary>The stored state: the first-run seed, the player record and the developer-server fetch.</summary>
    private IEnumerator StoreStep()
    {
        DataBaseLoad.SeedOnFirstRun();
        DataBaseLoad.Hub.player = Loader.p.Load();
        StartRoutine(DataController.IGetData(1, 1));
        yield break;
    }
}
