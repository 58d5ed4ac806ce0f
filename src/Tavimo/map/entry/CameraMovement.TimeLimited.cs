using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The level view's time-limited boosters on the map: the sweep of ended ones with the slots' counts and countdowns,
// the boosters held as time-limited ones chosen by themselves, and the watch-ad button for one held none of.
public sealed partial class CameraMovement
{
    /// <summary>The level popup's four pre-level count labels, in slot order, and their countdown.</summary>
    public List<Text?> PopCount = new();
    public MapPropTimer? _PropTimer;

    private BoosterSlot[]? _popSlots;

    /// <summary>The watch-ad button's name in a slot.</summary>
    public const string ShowAdName = "ShowAd";

    /// <summary>Drops ended pre-level items, saves, and refreshes the popup's slots and its booster ad offer.</summary>
    public void CheckTimeLimitMapProp()
    {
        if (DataLoader.player is not { } p) return;
        var now = Clock.Now;
        BoosterStock.Sweep(p, BoosterKinds.StartKinds, now);
        new PlayerUtils().playerSave(p);
        _popSlots ??= StartPanel.Slots(PopCount);
        bool held = StartPanel.Refresh(_popSlots, p, now);
        if (_PropTimer.IsAlive())
        {
            if (!_PropTimer.Wired && _popSlots.Length == 4) _PropTimer.Wire(_popSlots[1].Time, _popSlots[2].Time, _popSlots[0].Time, _popSlots[3].Time);
            _PropTimer.Enabled = held;
        }
        checkpropad();
    }

    /// <summary>Chooses each booster the player holds as a time-limited one, once the unlocked level reaches its map threshold.</summary>
    public void MustUseTimeLimitMapProp()
    {
        if (DataLoader.player is not { } p) return;
        foreach (var slot in EntryBoosters.MapPreselected(p)) SetChosen(slot, true);
    }

    /// <summary>A booster ad watched on the map: each flagged kind chosen, then the ad button rebuilt.</summary>
    public void AdMustUseTimeLimitMapProp(bool is_Magic, bool is_Six, bool is_LihgtBoom, bool is_AddStep)
    {
        foreach (var (on, slot) in (ReadOnlySpan<(bool, StartBooster)>)[(is_Magic, StartBooster.Magic), (is_Six, StartBooster.Six),
                     (is_LihgtBoom, StartBooster.Pair), (is_AddStep, StartBooster.AddStep)])
            if (on) SetChosen(slot, true);
        checkpropad();
    }

    /// <summary>
    /// The watch-ad button: removed from every slot, then, while booster ads are on, made on one booster the player
    /// holds none of whose map threshold the unlocked level has reached, asking for its ad.
    /// </summary>
    public void checkpropad()
    {
        var slots = PopUp?.Transform.Find("Pop");
        foreach (var e in BoosterKinds.Entry.Where(e => e.AdRow > 0))
            if (slots?.Find(e.MapSlot + "/" + ShowAdName) is { } old) DestroyImmediate(old.GameObject);
        if (!DataBaseLoad.Hub.IsGGdaoju || DataLoader.player is not { } p || EntryBoosters.PickAd(p, EntryBoosters.Scene.Map) is not { } offer) return;
        if (slots?.Find(offer.MapSlot) is not { } slot || LoadPrefabFromResource("ShowAdBtn", slot.GameObject, new Vector3(AdTemplates.ShowAdAt, 0)) is not { } button) return;
        button.Name = ShowAdName;
        MapArt.Bind(button.Transform, "", MapArt.DefaultAtlas, EntrySprites.AdButton, false, Timer.ShowAdTemplate);
        if (button.GetComponent<Button>() is not { } press) return;
        press.OnClick.RemoveAllListeners();
        int row = offer.AdRow;
        press.OnClick.AddListener(() => GuangGaoReward(row, "1", "7"));
    }
}
