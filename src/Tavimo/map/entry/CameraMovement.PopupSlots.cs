using Tavimo.Engine;

namespace Tavimo;

// The level view's four booster slots on the map: their locks (an event level opens all four, the ordinary level
// of the level button by the unlocked level) and the choice a tap toggles; a locked slot says the level that opens
// it, a kind held none of opens its purchase instead, and choosing the guided booster of its level ends its guide.
public sealed partial class CameraMovement
{
    /// <summary>The boosters chosen for the level shown; all dropped when the view closes.</summary>
    public bool Is_PopMagic, Is_PopSix, Is_PopBoomAndHV, Is_PopAddStep;

    /// <summary>The slots' buttons: 0 to 3 idle five-magic, six-magic, bomb pair, +3 moves; 4 to 7 the same in use.</summary>
    public List<GameObject?> PopBtn = new();

    /// <summary>The four slots, which pulse when tapped, and their bar.</summary>
    public GameObject? magic, six, Hv, addstep, pop;

    /// <summary>The slot locks: none on an event level, else each slot until the unlocked level opens it.</summary>
    public void CheckPropuse()
    {
        pop.AliveOrNull()?.SetActive(true);
        _popSlots ??= StartPanel.Slots(PopCount);
        for (int k = 0; k < _popSlots.Length && k < 4; k++) BoosterSlot.Set(_popSlots[k].Lock, SlotLocked((StartBooster)k));
    }

    /// <summary>A slot of the view's level is locked: never on an event level, else until the unlocked level opens it.</summary>
    private bool SlotLocked(StartBooster slot) =>
        map is not { Scene: 2 or 3 } && (DataLoader.player?.Unlocklevel ?? 0) < EntryBoosters.OpensAt(slot, EntryBoosters.Scene.Map);

    private ref bool Chosen(StartBooster slot) => ref BoosterKinds.Choice(slot, ref Is_PopBoomAndHV, ref Is_PopMagic, ref Is_PopSix, ref Is_PopAddStep);

    /// <summary>The choice of a booster and its pair of buttons.</summary>
    private void SetChosen(StartBooster slot, bool on)
    {
        Chosen(slot) = on;
        int b = BoosterKinds.Start[(int)slot].PopBtn;
        BoosterSlot.Set(b < PopBtn.Count ? PopBtn[b] : null, !on);
        BoosterSlot.Set(b + 4 < PopBtn.Count ? PopBtn[b + 4] : null, on);
    }

    private GameObject? SlotObject(StartBooster slot) => slot switch
    {
        StartBooster.Pair => Hv,
        StartBooster.Magic => magic,
        StartBooster.Six => six,
        _ => addstep,
    };

    /// <summary>
    /// A slot's tap (map selector type: 1 five-magic, 2 six-magic, 3 bomb pair, 4 +3 moves): a chosen booster is
    /// put back; a locked one is neither sold nor chosen and says the level that opens it; one held none of opens
    /// its purchase in place of the view; else it is chosen, and the guided booster of the view's level ends its guide.
    /// </summary>
    public void UsePlayMapPop(int type)
    {
        SoundController.Sound?.ClickProp();
        if (BoosterKinds.ByRowType(type) is not { } b || DataLoader.player is not { } p) return;
        Func.CallAnim(0, SlotObject(b.Slot), "newmission");
        if (Chosen(b.Slot))
        {
            SetChosen(b.Slot, false);
            return;
        }
        if (SlotLocked(b.Slot))
        {
            ShowTishi(EntryBoosters.LockedText(b.Slot, EntryBoosters.Scene.Map), EntryBoosters.NoticeSeconds);
            return;
        }
        if (BoosterStock.Total(p, b.PropType) < 1)
        {
            ShowDaoJuBuyPanel(type);
            PopUpUIObj.AliveOrNull()?.SetActive(false);
            PopUpUIBack.AliveOrNull()?.SetActive(false);
            return;
        }
        var entry = BoosterKinds.Entry[(int)b.Slot];
        string key = GameController.PropGuideKey + entry.GuideKey;
        if (entry.GuideStep != null && map?.Level == entry.MapGuideLevel && Prefs.GetInt(key, 0) == 2)
        {
            Prefs.SetInt(key, 1);
            TaikingDataCtrl.PlayerNewFinish(entry.GuideStep);
            MapGuideCtrl._guide?.PropGuideEnd(entry.GuideKey);
        }
        SetChosen(b.Slot, true);
    }
}
