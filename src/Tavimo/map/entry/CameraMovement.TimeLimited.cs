using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level popup's pre-level boosters on the map: the expiry sweep and the slot refresh after it.
public sealed partial class CameraMovement
{
    /// <summary>The level popup's four pre-level count labels, in slot order, and their countdown.</summary>
    public List<Text?> PopCount = new();
    public MapPropTimer? _PropTimer;

    private BoosterSlot[]? _popSlots;

    /// <summary>Drops ended pre-level items, saves, and refreshes the popup's slots and its booster ad offer.</summary>
    public void CheckTimeLimitMapProp()
    {
        if (DataLoader.player is not { } p) return;
        var now = Clock.Now;
        BoosterStock.Sweep(p, BoosterKinds.StartKinds, now);
        new PlayerUtils().playerSave(p);
        _popSlots ??= StartPanel.Slots(PopCount);
        bool held = StartPanel.Refresh(_popSlots, p, now);
        if (_PropTimer.IsAlive()) _PropTimer.Enabled = held;
        checkpropad();
    }

    /// <summary>Stand-in until the map's level popup is built: marks the held time-limited boosters for the level chosen there.</summary>
    public void MustUseTimeLimitMapProp() => Log.Info("CameraMovement.MustUseTimeLimitMapProp: the map's level popup is not built yet");

    /// <summary>The popup's booster ad offer. No ad offer exists on the desktop yet.</summary>
    public void checkpropad() { }
}
