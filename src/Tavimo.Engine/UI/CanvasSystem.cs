namespace Tavimo.Engine.UI;

/// <summary>Keeps every enabled root canvas placed in front of its camera, checked before the frame's updates and again before drawing.</summary>
internal sealed class CanvasSystem : EngineSystem
{
    private readonly List<Canvas> _canvases = new();

    public override int Order => -200;

    /// <summary>Enabled canvases (root and nested) in the order they were enabled.</summary>
    public IReadOnlyList<Canvas> Canvases => _canvases;

    public void Add(Canvas c)
    {
        if (!_canvases.Contains(c)) _canvases.Add(c);
    }

    public void Remove(Canvas c) => _canvases.Remove(c);

    protected internal override void EarlyUpdate() => Refresh();

    protected internal override void BeforeRender() => Refresh();

    private void Refresh()
    {
        for (int i = 0; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            if (!c.IsActiveAndEnabled) continue;
            if (c.GetComponent<CanvasScaler>() is { } scaler) scaler.Apply();
            else c.UpdatePlacement();
        }
    }
}
