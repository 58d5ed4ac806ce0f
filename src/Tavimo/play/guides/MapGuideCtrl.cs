using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Stand-in until the map tutorial is built: no tutorial step ever runs, its trigger check and its mark clearing
/// only log the first time.
/// </summary>
public sealed class MapGuideCtrl : Behaviour
{
    /// <summary>The map tutorial of the live map, or none.</summary>
    public static MapGuideCtrl? guide;

    /// <summary>A tutorial step is running; the login chain waits while it is set.</summary>
    public bool is_start;

    private bool _checkLogged;

    protected override void Awake() => guide = this;

    protected override void OnDestroy()
    {
        if (guide == this) guide = null;
    }

    /// <summary>The tutorial's trigger check, run by the map every frame.</summary>
    public void CheckGuide()
    {
        if (_checkLogged) return;
        _checkLogged = true;
        Log.Info("MapGuideCtrl.CheckGuide: the map tutorial is not built yet");
    }

    /// <summary>Removes the tutorial's marks and arrows.</summary>
    public void DestroyAllList() => Log.Info("MapGuideCtrl.DestroyAllList: the map tutorial is not built yet");
}
