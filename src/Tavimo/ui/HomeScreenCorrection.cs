namespace Tavimo;

/// <summary>On the start-up scene's root canvas: adapts the canvas to the screen's aspect and resizes the listed elements, without pushing.</summary>
public sealed class HomeScreenCorrection : CanvasSizeCorrection
{
    protected override void Awake()
    {
        Prepare();
        Resize();
    }
}
