namespace Tavimo.Engine.UI;

/// <summary>
/// Controls a whole UI subtree: its alpha multiplies every graphic below, <see cref="Interactable"/> false turns off
/// every control below, and <see cref="BlocksRaycasts"/> false lets the pointer pass through the subtree.
/// </summary>
public sealed class CanvasGroup : Behaviour, IAlphaTarget
{
    private float _alpha = 1f;
    private bool _interactable = true;

    /// <summary>Multiplies what every graphic below draws: a change is a change of their drawing.</summary>
    public float Alpha
    {
        get => _alpha;
        set
        {
            float a = Math.Clamp(float.IsFinite(value) ? value : 1f, 0f, 1f);
            if (a == _alpha) return;
            _alpha = a;
            AttachedTransform?.DrawingChanged();
        }
    }

    public bool Interactable
    {
        get => _interactable;
        set
        {
            if (_interactable == value) return;
            _interactable = value;
            foreach (var s in GetComponentsInChildren<Selectable>()) s.RefreshState();
        }
    }

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>The product of the alphas of the enabled groups from <paramref name="go"/> up to the root.</summary>
    internal static float AlphaAt(GameObject go)
    {
        float a = 1f;
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.ComponentList)
                if (c is CanvasGroup { Enabled: true, IsDestroyed: false } g) a *= g._alpha;
        return a;
    }

    /// <summary>False when an enabled group at or above <paramref name="go"/> is not interactable.</summary>
    internal static bool InteractableAt(GameObject go)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
            foreach (var c in t.GameObject.ComponentList)
                if (c is CanvasGroup { Enabled: true, IsDestroyed: false, _interactable: false }) return false;
        return true;
    }
}
