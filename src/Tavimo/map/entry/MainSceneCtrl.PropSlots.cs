using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The home panel's four booster slots: their counts and looks (none held, in use, held), the locks by the unlocked
// level (a locked slot says the level that opens it), the choice a tap toggles (a kind held none of opens the
// purchase instead), the end of the bomb-pair guide and the boosters' help page.
public sealed partial class MainSceneCtrl
{
    /// <summary>The boosters chosen for the next start; they stay through the panel's closing within one visit.</summary>
    public bool is_LineBoomUse, is_MagicUse, is_SixUse, is_AddStepUse;

    /// <summary>A slot's looks: the children of its "State".</summary>
    public const int NoneHeld = 1, InUse = 2, HeldIdle = 3;

    /// <summary>The slot of a booster under "PropPlane/Back".</summary>
    private GameObject? PropSlot(StartBooster slot) => Child(MapSelectPlane, "PropPlane/Back/" + BoosterKinds.Entry[(int)slot].HomeSlot);

    private ref bool Chosen(StartBooster slot) => ref BoosterKinds.Choice(slot, ref is_LineBoomUse, ref is_MagicUse, ref is_SixUse, ref is_AddStepUse);

    /// <summary>
    /// Each slot's held total and look: none held, in use while chosen, else held. A kind whose total fell to
    /// none is no longer chosen. Then the time-limited refresh.
    /// </summary>
    public void SetPropState()
    {
        ShowSlots();
        CheckTimeLimitMapProp();
    }

    private void ShowSlots()
    {
        if (DataLoader.player is not { } p) return;
        foreach (var b in BoosterKinds.Start)
        {
            var slot = PropSlot(b.Slot);
            int total = BoosterStock.Total(p, b.PropType);
            ref bool chosen = ref Chosen(b.Slot);
            if (total < 1) chosen = false;
            if (Child<Text>(slot, "State/Unuse/Text") is { } count) count.Content = SaveFormat.Num(total);
            if (Child(slot, "State") is { } state) ChangePropState(state, total < 1 ? NoneHeld : chosen ? InUse : HeldIdle);
        }
    }

    /// <summary>Shows child <paramref name="look"/> − 1 of <paramref name="item"/> and hides the others.</summary>
    public void ChangePropState(GameObject? item, int look)
    {
        if (!item.IsAlive()) return;
        for (int i = 0; i < item.Transform.ChildCount; i++) item.Transform.GetChild(i).GameObject.SetActive(i == look - 1);
    }

    /// <summary>The slots the unlocked level does not open yet are locked; the others stand open.</summary>
    public void CheckPropuse()
    {
        int unlocked = DataLoader.player?.Unlocklevel ?? 0;
        foreach (var b in BoosterKinds.Start)
        {
            var slot = PropSlot(b.Slot);
            if (BoosterKinds.StartLocked(b.Slot, unlocked)) PropLock(slot);
            else
            {
                Show(Child(slot, "State"), true);
                Show(Child(slot, "LockBack"), false);
            }
        }
    }

    /// <summary>A locked slot: its looks, ad button and countdown hidden under the lock.</summary>
    public void PropLock(GameObject? item)
    {
        foreach (var part in (ReadOnlySpan<string>)["State", "Ads", "Time_back"]) Show(Child(item, part), false);
        Show(Child(item, "LockBack"), true);
    }

    /// <summary>
    /// A slot's tap (1 bomb pair, 2 five-magic, 3 six-magic, 4 +3 moves): a chosen booster is put back; a locked one
    /// is neither sold nor chosen and says the level that opens it; one held none of opens its purchase; else it is
    /// chosen, and the bomb pair ends its guide.
    /// </summary>
    public void PropUse(int type)
    {
        SoundController.Sound?.ClickBtn();
        if (BoosterKinds.ByTypeNum(type) is not { } b || DataLoader.player is not { } p) return;
        var slot = PropSlot(b.Slot);
        ref bool chosen = ref Chosen(b.Slot);
        if (chosen)
        {
            chosen = false;
            ChangePropState(Child(slot, "State"), HeldIdle);
            return;
        }
        if (BoosterKinds.StartLocked(b.Slot, p.Unlocklevel))
        {
            ShowTip(EntryBoosters.LockedText(b.Slot, EntryBoosters.Scene.Home));
            return;
        }
        if (BoosterStock.Total(p, b.PropType) < 1)
        {
            PropBuy(type);
            return;
        }
        chosen = true;
        if (b.Slot == StartBooster.Pair && Prefs.GetInt(GameController.PropGuideKey + 1, 0) == 2) MainGuideCtrl._guide?.EndMapPropGuide(1);
        ChangePropState(Child(slot, "State"), InUse);
    }

    public void BeforeDaoJuHelpOpen()
    {
        SoundController.Sound?.ClickBtn();
        Show(MapSelectPlane, false);
        Show(DaoJuHelp, true);
    }

    public void BeforeDaoJuHelpClose()
    {
        SoundController.Sound?.ClickBtn();
        Show(DaoJuHelp, false);
        Show(MapSelectPlane, true);
    }
}
