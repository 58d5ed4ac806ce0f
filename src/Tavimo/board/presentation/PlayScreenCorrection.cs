using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// On a play-scene canvas: on a screen narrower than 16:9 the canvas scales by width and the <see cref="Taigao"/>
/// groups are lifted; otherwise it scales by height. The listed rectangles follow the run's canvas size.
/// </summary>
public sealed class PlayScreenCorrection : CanvasSizeCorrection
{
    /// <summary>The play scene's lift: a design-size group centred on a taller canvas rises to its top.</summary>
    public const float Lift = 0.25f;

    /// <summary>How far the lifted groups rise, per unit of extra canvas height; set in the scene.</summary>
    public float Proportion;

    /// <summary>Groups lifted on narrow screens; each sits at the canvas centre in the scene.</summary>
    public List<GameObject?> Taigao = new();

    protected override void Start()
    {
        MeasureScreen();
        MeasureNarrow();
        float match = 1;
        if (adjustor != 0)
        {
            float lift = Proportion * (device_height * standard_width / device_width - standard_height) * 2;
            foreach (var group in Taigao)
                if (group.IsAlive()) group.Transform.LocalPosition = new Vector3(0, lift, 0);
            match = 0;
        }
        SetMatch(match);
        CSSizeByScreen();
        ChangeSizeByScreen();
    }

    /// <summary>Reference aspect ÷ screen aspect, when the screen is narrower than the reference.</summary>
    private void MeasureNarrow()
    {
        float reference = standard_width / standard_height;
        if (device_width / device_height < reference) adjustor = reference / (device_width / device_height);
    }

    public void CSSizeByScreen() => CaptureSizes();

    public void ChangeSizeByScreen()
    {
        MeasureNarrow();
        Resize();
    }
}
