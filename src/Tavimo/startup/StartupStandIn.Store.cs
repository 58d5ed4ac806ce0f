using System.Collections;

namespace Tavimo;

public sealed partial class StartupStandIn
{
    /// <summary>The start-up loader's save helper.</summary>
    public readonly PlayerUtils p = new();

    protected override void Awake() => DataBaseLoad._baninfo = new ChannelBanInfo();

    /// <summary>The stored state: the first-run seed, the player record and the developer-server fetch.</summary>
    private IEnumerator StoreStep()
    {
        DataBaseLoad.SeedOnFirstRun();
        DataBaseLoad.player = p.Load();
        StartRoutine(DataController.IGetData(1, 1));
        yield break;
    }
}
