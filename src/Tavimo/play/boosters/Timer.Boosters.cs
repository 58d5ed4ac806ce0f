using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The replay page's pre-level boosters: their counts, countdowns and buy markers, the expiry sweep, the slot
// locks by the unlocked level and the pre-selection of held time-limited boosters.
public partial class Timer
{
    /// <summary>The in-level booster counters, slots 0 to 3.</summary>
    public List<Text> PropCount = new();

    /// <summary>The replay page's slots in slot order (pair, five-magic, six-magic, +3 moves): counts, icons, locks, check marks.</summary>
    public List<Text?> RestartPropCount = new();
    public List<GameObject?> Icons = new();
    public List<GameObject?> IconLocks = new();
    public List<GameObject?> Duihao = new();
    /// <summary>The replay page's change markers, in slot order.</summary>
    public List<GameObject?> numchange = new();

    /// <summary>Selection buttons: 0 to 3 unselected five-magic, six-magic, pair, +3 moves; 4 to 7 the selected ones.</summary>
    public List<GameObject?> PopBtn = new();

    private BoosterSlot[]? _restartSlots;

    public BoosterSlot[] RestartSlots => _restartSlots ??= StartPanel.Slots(RestartPropCount);

    /// <summary>Drops ended pre-level items and saves; only the four counts follow.</summary>
    public void CheckTimeLimitMapProp()
    {
        if (DataLoader.player is not { } p) return;
        BoosterStock.Sweep(p, BoosterKinds.StartKinds, Clock.Now);
        new PlayerUtils().playerSave(p);
        StartPanel.Counts(RestartSlots, p);
    }

    /// <summary>The replay page's counts, countdowns and buy markers (an ended item is swept first) and its countdown's switch.</summary>
    public void CheckPropMapCount(bool is_adshow)
    {
        _ = is_adshow;
        if (DataLoader.player is not { } p) return;
        var now = Clock.Now;
        if (BoosterStock.AnyEnded(p, BoosterKinds.StartKinds, now)) CheckTimeLimitMapProp();
        bool held = StartPanel.Refresh(RestartSlots, p, now);
        if (GameController.action?._mapPropTimer.AliveOrNull() is not { } countdown) return;
        var slots = RestartSlots;
        if (!countdown.Wired && slots.Length == 4) countdown.Wire(slots[1].Time, slots[2].Time, slots[0].Time, slots[3].Time);
        countdown.Enabled = held;
    }

    /// <summary>Locks the replay page's slots the unlocked level does not open yet; a bar or jigsaw level opens all four.</summary>
    public void CheckPropuse()
    {
        bool eventLevel = GameController.is_Bar || GameController.is_Pintu;
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        for (int k = 0; k < 4; k++)
        {
            var lockIcon = At(IconLocks, k);
            if (eventLevel) Show(lockIcon, false);
            else if (BoosterKinds.StartLocked((StartBooster)k, unlocked))
            {
                Show(lockIcon, true);
                Show(Child(At(Icons, k)?.Transform.Parent?.GameObject, "Btn"), false);
                Show(At(Duihao, k), false);
            }
        }
        for (int k = 3; k >= 0; k--) Show(Child(At(IconLocks, k)?.Transform.Parent?.GameObject, "Btn/Text"), true);
    }

    /// <summary>A locked level-start slot's tap, in place of its hidden button: the level that opens it.</summary>
    public void SayLocked(StartBooster slot) =>
        EventObj.eventobj.AliveOrNull()?.toastText(EntryBoosters.LockedText(slot, EntryBoosters.Scene.Home));

    /// <summary>Selects each pre-level booster that holds a time-limited item, once the unlocked level reaches its threshold.</summary>
    public void MustUseTimeLimitMapProp()
    {
        if (DataLoader.player is not { } p) return;
        foreach (var b in BoosterKinds.Start)
        {
            if (BoosterStock.Held(p, b.PropType) < 1 || p.Unlocklevel < b.PreselectAt) continue;
            SetSelected(b.Slot, true);
        }
    }

    /// <summary>The selection flag of a pre-level booster and its pair of buttons.</summary>
    private ref bool Selected(StartBooster slot) => ref BoosterKinds.Choice(slot, ref Is_PopBoomAndHV, ref Is_PopMagic, ref Is_PopSix, ref Is_PopAddStep);

    private void SetSelected(StartBooster slot, bool on)
    {
        Selected(slot) = on;
        int b = BoosterKinds.Start[(int)slot].PopBtn;
        Show(At(PopBtn, b), !on);
        Show(At(PopBtn, b + 4), on);
    }

    private static T? At<T>(List<T?> list, int i) where T : class => i >= 0 && i < list.Count ? list[i] : null;
}
