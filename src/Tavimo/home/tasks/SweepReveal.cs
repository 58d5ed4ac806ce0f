using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// A paint-over's new-look copy: it shows, from its left edge, only the part the sweeping mark's left edge has
/// passed, so the new look spreads over the old one behind the mark.
/// </summary>
public sealed class SweepReveal : Behaviour
{
    public GameObject? Mark;

    private Image? _image;

    protected override void Start()
    {
        _image = GameObject.GetComponent<Image>();
        if (_image == null) return;
        _image.Type = ImageType.Filled;
        _image.FillMethod = FillMethod.Horizontal;
        _image.FillOrigin = 0;
        Follow();
    }

    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (_image == null || GameObject.RectTransform is not { } own || Mark?.RectTransform is not { } mark) return;
        float edge = mark.TransformPoint(new System.Numerics.Vector3(mark.Rect.X, 0, 0)).X;
        float left = own.TransformPoint(new System.Numerics.Vector3(own.Rect.X, 0, 0)).X;
        float right = own.TransformPoint(new System.Numerics.Vector3(own.Rect.XMax, 0, 0)).X;
        _image.FillAmount = right > left ? (edge - left) / (right - left) : 0f;
    }
}
