using Tavimo.Engine;

namespace Tavimo;

/// <summary>The bar event's panel on the map; until it is built its opening only logs.</summary>
public sealed class JiubaCtrl : Behaviour
{
    public static JiubaCtrl? jiuba;

    protected override void Awake() => jiuba = this;

    protected override void OnDestroy()
    {
        if (jiuba == this) jiuba = null;
    }

    /// <summary>Opens the bar event panel unless it is open.</summary>
    public void ShowActivityBar() => Log.Info("JiubaCtrl.ShowActivityBar: the bar event panel is not built yet");
}
