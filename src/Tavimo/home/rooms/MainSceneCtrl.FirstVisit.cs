using Tavimo.Engine;

namespace Tavimo;

// The first visit's guide layer over the room furnished for the occasion.
public sealed partial class MainSceneCtrl
{
    /// <summary>The first visit's layer, beside the furniture layer, with the pictures "1" and "2".</summary>
    public GameObject? GuidePlane;

    /// <summary>Shows the guide layer with its two pictures.</summary>
    public void ShowGuidePlane()
    {
        if (!GuidePlane.IsAlive()) return;
        GuidePlane.SetActive(true);
        PutSprite(GuidePlane, "1", UiSprite("Guide_1"));
        PutSprite(GuidePlane, "2", UiSprite("Guide_2"));
    }
}
