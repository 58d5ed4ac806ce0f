using Tavimo.Engine;

namespace Tavimo;

/// <summary>Hides its object and its children when it starts and shows them again <see cref="delayTime"/> seconds later.</summary>
public sealed class Delay : Behaviour
{
    public float delayTime = 1f;

    protected override void Start()
    {
        var shown = new List<GameObject> { GameObject };
        foreach (var child in Transform.Children) shown.Add(child.GameObject);
        foreach (var go in shown) go.SetActive(false);
        TimeMgr.Wait(delayTime, () =>
        {
            foreach (var go in shown)
                if (go.IsAlive()) go.SetActive(true);
        });
    }
}
