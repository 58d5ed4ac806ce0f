using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// A per-frame countdown of time-limited boosters: for each kind with items, the label shows the time left on the
/// item that ends first; an ended first item runs the owner's sweep instead, and the walk reads the rebuilt lists.
/// </summary>
public abstract class BoosterCountdownComponent : Behaviour
{
    private (int kind, CountdownLabel label)[] _labels = [];

    protected void Labels(params (int kind, CountdownLabel label)[] labels) => _labels = labels;

    /// <summary>True once its labels are set.</summary>
    public bool Wired => _labels.Length > 0;

    /// <summary>The sweep of the scene the component is in.</summary>
    protected abstract void Sweep();

    protected override void Update() => Tick(Clock.Now);

    /// <summary>One frame's step at <paramref name="now"/>.</summary>
    public void Tick(DateTime now)
    {
        if (DataLoader.player is not { } p) return;
        foreach (var (kind, label) in _labels)
        {
            if (BoosterStock.First(p, kind) is not { } first) continue;
            if (first.EndTime < now) Sweep();
            else label.Show(first.EndTime, now);
        }
    }
}

/// <summary>The countdowns of the three in-level hammers; an ended one runs the level controller's sweep.</summary>
public sealed class PlayPropTimer : BoosterCountdownComponent
{
    public void Wire(CountdownLabel PropLv1, CountdownLabel PropLv2, CountdownLabel PropLv3) =>
        Labels((BoosterStock.PropLv1, PropLv1), (BoosterStock.PropLv2, PropLv2), (BoosterStock.PropLv3, PropLv3));

    protected override void Sweep() => GameController.action?.CheckTimelimitProp();
}

/// <summary>
/// The countdowns of the four pre-level boosters; an ended one runs the sweep of the scene it is in: the map's, the
/// home's, or in the play scene the play-scene controller's.
/// </summary>
public sealed class MapPropTimer : BoosterCountdownComponent
{
    public void Wire(CountdownLabel Magic, CountdownLabel Six, CountdownLabel BoomLine, CountdownLabel AddStep) =>
        Labels((BoosterStock.Magic, Magic), (BoosterStock.Six, Six), (BoosterStock.BoomHv, BoomLine), (BoosterStock.AddStep, AddStep));

    protected override void Sweep()
    {
        switch (SceneManager.ActiveSceneName)
        {
            case "MapScene": CameraMovement.mcamera.AliveOrNull()?.CheckTimeLimitMapProp(); break;
            case "MainScene": MainSceneCtrl._mainScene.AliveOrNull()?.CheckTimeLimitMapProp(); break;
            default: Timer.timer?.CheckTimeLimitMapProp(); break;
        }
    }
}
