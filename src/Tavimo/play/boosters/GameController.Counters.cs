using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The in-level booster slots: single, cross and scatter hammer and the shuffle, their counts, countdowns, buy
// markers and locks, and the hint on an owned hammer at the last move.
public partial class GameController
{
    /// <summary>The change marker of each hammer slot, shown briefly when its count rises.</summary>
    public List<GameObject?> numchange = new();

    /// <summary>The last-move hint's template and the hint made from it.</summary>
    public GameObject? PopTipsEffectPre;
    public GameObject? PopTipsEffect;

    /// <summary>The countdowns of the in-level hammers and of the pre-level panel.</summary>
    public PlayPropTimer? _playPropTimer;
    public MapPropTimer? _mapPropTimer;

    private BoosterSlot[]? _propSlots;

    /// <summary>The four slots, found around the play-scene controller's count labels.</summary>
    public BoosterSlot[] PropSlots => _propSlots ??= (Timer.timer?.PropCount ?? new()).Select(t => new BoosterSlot(t)).ToArray();

    private GameObject? Marker(int k) => k < numchange.Count ? numchange[k] : null;

    /// <summary>Sets the four slots to the stock at once; then the locks and the hammer countdown's switch.</summary>
    public void SetPropCount()
    {
        if (DataLoader.player is not { } p) return;
        var slots = PropSlots;
        var now = Clock.Now;
        for (int k = 0; k < Math.Min(BoosterKinds.ShuffleSlot, slots.Length); k++)
        {
            var slot = slots[k];
            int total = BoosterKinds.Total(p, k);
            if (total != 0)
            {
                slot.Write(total);
                Func.DelayedSetable(BoosterRise.MarkerTime, Marker(k), false);
                slot.Countdown(BoosterStock.First(p, BoosterKinds.InLevel[k].PropType)?.EndTime, now);
            }
            else Empty(slot);
        }
        ShuffleSlot(p, slots);
        CheckPropuse();
        SwitchHammerCountdown(p);
    }

    /// <summary>
    /// Brings the slots to the stock: a rise shows 0.3 s later (at once with <paramref name="is_shore"/>), a fall at
    /// once; then the locks and the hammer countdown's switch.
    /// </summary>
    public void ChangePropCount(bool is_shore)
    {
        if (DataLoader.player is not { } p) return;
        var slots = PropSlots;
        var now = Clock.Now;
        for (int k = 0; k < Math.Min(BoosterKinds.ShuffleSlot, slots.Length); k++)
        {
            var slot = slots[k];
            int kind = BoosterKinds.InLevel[k].PropType, total = BoosterKinds.Total(p, k), slotIndex = k;
            if (total > slot.Shown)
            {
                if (is_shore) slot.Write(total);
                else BoosterRise.Schedule(() => BoosterKinds.Total(p, slotIndex), slot.Write, Marker(k), BoosterRise.Sound.AtRise,
                    () => MoveStep != 0 || BoosterKinds.Total(p, slotIndex) != 0);
                slot.ShowCount(true);
                BoosterSlot.Set(slot.Add, false);
            }
            else if (total == 0) Empty(slot);
            else if (total < slot.Shown)
            {
                slot.Write(total);
                Func.DelayedSetable(BoosterRise.MarkerTime, Marker(k), false);
                slot.Countdown(BoosterStock.First(p, kind)?.EndTime, now);
            }
        }
        ShuffleSlot(p, slots);
        CheckPropuse();
        SwitchHammerCountdown(p);
    }

    private static void Empty(BoosterSlot slot)
    {
        slot.Write(0);
        slot.ShowCount(false);
        BoosterSlot.Set(slot.Add, true);
        BoosterSlot.Set(slot.TimeBack, false);
    }

    private static void ShuffleSlot(Player p, BoosterSlot[] slots)
    {
        if (slots.Length <= BoosterKinds.ShuffleSlot) return;
        var slot = slots[BoosterKinds.ShuffleSlot];
        slot.Write(p.Shuffle);
        slot.ShowCount(p.Shuffle > 0);
        BoosterSlot.Set(slot.Add, p.Shuffle < 1);
    }

    private void SwitchHammerCountdown(Player p)
    {
        if (_playPropTimer.IsAlive()) _playPropTimer.Enabled = BoosterStock.AnyHeld(p, BoosterKinds.InLevelKinds);
    }

    /// <summary>Locks the hammer slots the level being played does not open yet; bar and jigsaw levels lock none. Nothing is unlocked here.</summary>
    public void CheckPropuse()
    {
        if (is_Bar || is_Pintu) return;
        int level = PLayerInfo.MapPlayer?.Level ?? 0;
        var slots = PropSlots;
        for (int k = 0; k < Math.Min(BoosterKinds.ShuffleSlot, slots.Length); k++)
        {
            if (!BoosterKinds.InLevelLocked(k, level)) continue;
            var slot = slots[k];
            BoosterSlot.Set(slot.Lock, true);
            if (slot.Button.IsAlive()) slot.Button.Interactable = false;
            BoosterSlot.Set(slot.Add, false);
            BoosterSlot.Set(slot.Picture, false);
            slot.ShowCount(false);
        }
    }

    /// <summary>The last-move hint: a pulsing ring over the best owned hammer (scatter, cross, then single); none without one.</summary>
    public void TipsForUseProp()
    {
        if (DataLoader.player is not { } p) return;
        int k = p.SplitBoom >= 1 ? 2 : p.CRBoom >= 1 ? 1 : p.SingleBoom >= 1 ? 0 : -1;
        PopTipsEffectPre ??= Resources.Load<GameObject>(PropHintTemplates.PopTips);
        if (k < 0 || k >= PropSlots.Length || PropSlots[k].Root is not { } slot || PopTipsEffectPre == null) return;
        PopTipsEffect = GameObject.Instantiate(PopTipsEffectPre, slot.Transform);
        PopTipsEffect.Transform.LocalPosition = new Vector3(0, 12, 0);
        PopTipsEffect.Transform.LocalScale = new Vector3(250, 250, 250);
    }
}
