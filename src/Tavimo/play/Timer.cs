using Tavimo.Engine;

namespace Tavimo;

/// <summary>The play-scene controller.</summary>
public partial class Timer : Behaviour
{
    public static Timer? timer;

    protected override void Awake() => timer = this;

    /// <summary>The per-frame step: the movers' phase of a move settles first.</summary>
    protected override void Update()
    {
        if (SettleMovers()) return;
    }

    /// <summary>The normal view of the board: the hint may run, the cover goes and the level loop may go past its stop.</summary>
    public void UseNormalMode()
    {
        NoSelect?.SetActive(false);
        if (GameController.action is not { } gc) return;
        gc.isNeedToGetSupporter = true;
        gc.Is_stop = false;
    }
}
