using Tavimo.Engine;

namespace Tavimo;

/// <summary>Puts a renderer into a named sorting layer at an order when its object starts.</summary>
public sealed class SetItemLayer : Behaviour
{
    public ISortingTarget? MyRenderer;
    public string MySortingLayer = "Default";
    public int MySortingOrderInLayer = 6;

    protected override void Start() => SetLayer();

    public void SetLayer()
    {
        MyRenderer ??= GetComponent<ISortingTarget>();
        if (MyRenderer == null) return;
        MyRenderer.SortingLayerName = MySortingLayer;
        MyRenderer.SortingOrder = MySortingOrderInLayer;
    }
}
