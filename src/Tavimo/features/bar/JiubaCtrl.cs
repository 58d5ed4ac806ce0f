using Tavimo.Engine;

namespace Tavimo;

/// <summary>Stand-in until the bar event is built: its controller with the panel and its template, which never opens.</summary>
public sealed class JiubaCtrl : Behaviour
{
    public static JiubaCtrl? jiuba;

    /// <summary>The bar event's panel, and the template the map's sprite binding prepares.</summary>
    public GameObject? Jiuba, JiubaPrefab;

    protected override void Awake() => jiuba = this;

    protected override void OnDestroy()
    {
        if (jiuba == this) jiuba = null;
    }

    /// <summary>The bar event's panel; whether it opened.</summary>
    public bool ShowActivityBar()
    {
        Log.Info("JiubaCtrl.ShowActivityBar: the bar panel is not built yet; not opened");
        return false;
    }
}
