using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The boosters brought into a level: extra moves added at the start, and specials placed on plain pieces once the
// board holds enough of them. A request not served yet stays pending, unconsumed, into later frames or levels.
public partial class GameController
{
    /// <summary>Set by the end of a hammer guide; the hammer routine reads it.</summary>
    public bool Is_GuideProp;

    /// <summary>The level-start requests that place specials, in the order the level start applies them.</summary>
    private enum StartRequest { PopMagic, PopSix, PopBoomHV, AdMagic, AdSix, AdBoomHV, AdBoom, AdSmallBoom, AdRow, AdCollumn, HuodongMagic }

    /// <summary>Placement types of each request; a stock request's kind and analytics name.</summary>
    private static readonly (StartRequest id, int[] types, int stock, string? name)[] Requests =
    [
        (StartRequest.PopMagic, [3], BoosterStock.Magic, "五消魔法"),
        (StartRequest.PopSix, [4], BoosterStock.Six, "六消魔法"),
        (StartRequest.PopBoomHV, [1, 2], BoosterStock.BoomHv, "多重炸弹"),
        (StartRequest.AdMagic, [3], 0, null),
        (StartRequest.AdSix, [4], 0, null),
        (StartRequest.AdBoomHV, [1, 2], 0, null),
        (StartRequest.AdBoom, [1], 0, null),
        (StartRequest.AdSmallBoom, [5], 0, null),
        (StartRequest.AdRow, [7], 0, null),
        (StartRequest.AdCollumn, [6], 0, null),
        (StartRequest.HuodongMagic, [3], 0, null),
    ];

    /// <summary>Placements applied but not run yet; each needs a plain piece of its own.</summary>
    private int _placementsDue;

    private static ref bool Pending(StartRequest r)
    {
        switch (r)
        {
            case StartRequest.PopMagic: return ref is_PopMagic;
            case StartRequest.PopSix: return ref is_PopSix;
            case StartRequest.PopBoomHV: return ref is_PopBoomAndHV;
            case StartRequest.AdMagic: return ref is_AdPopMagic;
            case StartRequest.AdSix: return ref is_AdPopSix;
            case StartRequest.AdBoomHV: return ref is_AdPopBoomAndHV;
            case StartRequest.AdBoom: return ref Is_Adboom;
            case StartRequest.AdSmallBoom: return ref Is_Adsmallboom;
            case StartRequest.AdRow: return ref Is_Adrow;
            case StartRequest.AdCollumn: return ref Is_Adcollumn;
            default: return ref Is_AdpopMagic;
        }
    }

    private ref bool InUse(StartRequest r)
    {
        switch (r)
        {
            case StartRequest.PopMagic: return ref is_magicuse;
            case StartRequest.PopSix: return ref is_sixuse;
            case StartRequest.PopBoomHV: return ref is_boomlineuse;
            case StartRequest.AdMagic: return ref is_Admagicuse;
            case StartRequest.AdSix: return ref is_Adsixuse;
            case StartRequest.AdBoomHV: return ref is_Adboomlineuse;
            case StartRequest.AdBoom: return ref is_Adboomuse;
            case StartRequest.AdSmallBoom: return ref is_Adsmallboomuse;
            case StartRequest.AdRow: return ref is_Adrowuse;
            case StartRequest.AdCollumn: return ref is_Adcollumnuse;
            default: return ref is_huodonmagicuse;
        }
    }

    /// <summary>
    /// The level start: the move requests add their moves (the player's own +3 consumed), every placing request is
    /// applied, the record saved, and play begins 0.5 s later with extra moves, else at once.
    /// </summary>
    public void PopUse()
    {
        int moves = 0;
        if (is_Addstep)
        {
            if (DataLoader.player is { } p && BoosterStock.Spend(p, BoosterStock.AddStep))
            {
                BoosterHooks.Progress(BoosterHooks.StartBoosterTask);
                BoosterHooks.Report("加3步", useFirst: true);
                playerUtils.playerSave(p);
                moves += 3;
            }
            is_Addstep = false;
        }
        if (Is_Adaddstep)
        {
            moves += 3;
            Is_Adaddstep = false;
        }
        if (is_AdAddstep)
        {
            moves += 3;
            is_AdAddstep = false;
        }
        float fTime = 0;
        if (moves > 0)
        {
            TimeMgr.Wait(0, () => AddStep(moves));
            fTime = 0.5f;
        }
        foreach (var r in Requests) Apply(r.id, fTime);
        if (DataLoader.player is { } player) playerUtils.playerSave(player);
        if (fTime > 0) TimeMgr.Wait(fTime, BeginPlay);
        else BeginPlay();
    }

    private void BeginPlay()
    {
        GameState = (int)Timer.GameState.PLAYING;
        if (PlayGuideCtrl._guide.IsAlive()) PlayGuideCtrl._guide.Enabled = true;
        if (PLayerInfo.MapPlayer is { Level: 15, Scene: 1 } && Prefs.GetInt(PropGuideKey + 2) != 1) PlayGuideCtrl._guide.AliveOrNull()?.StartMapPropGuide(1);
    }

    public void PopUseMagic(float fTime) => Apply(StartRequest.PopMagic, fTime);
    public void PopUseSix(float fTime) => Apply(StartRequest.PopSix, fTime);
    public void PopUseBoomHV(float fTime) => Apply(StartRequest.PopBoomHV, fTime);
    public void PopUseAdMagic(float fTime) => Apply(StartRequest.AdMagic, fTime);
    public void PopUseAdSix(float fTime) => Apply(StartRequest.AdSix, fTime);
    public void PopUseAdBoomHV(float fTime) => Apply(StartRequest.AdBoomHV, fTime);
    public void AdPopUseBoom(float fTime) => Apply(StartRequest.AdBoom, fTime);
    public void AdPopUseSmallBoom(float fTime) => Apply(StartRequest.AdSmallBoom, fTime);
    public void AdPopUseRow(float fTime) => Apply(StartRequest.AdRow, fTime);
    public void AdPopUseCollumn(float fTime) => Apply(StartRequest.AdCollumn, fTime);
    public void AdPopUseMagic(float fTime) => Apply(StartRequest.HuodongMagic, fTime);

    /// <summary>
    /// Applies one pending request once the board is ready and holds a free plain piece for each of its placements
    /// beyond those already due: a stock booster is consumed, its placements run <paramref name="fTime"/> later, and
    /// touch waits until 0.8 s after them. Otherwise the request stays pending and nothing is consumed.
    /// </summary>
    private void Apply(StartRequest id, float fTime)
    {
        var (_, types, stock, name) = Array.Find(Requests, r => r.id == id);
        if (!Pending(id) || !CheckMapJewel() || FreePlainPieces() < _placementsDue + types.Length) return;
        InUse(id) = true;
        var p = DataLoader.player;
        if (stock != 0 && p != null)
        {
            BoosterStock.Spend(p, stock);
            BoosterHooks.Progress(BoosterHooks.StartBoosterTask);
        }
        _placementsDue += types.Length;
        TimeMgr.Wait(fTime, () =>
        {
            foreach (int type in types)
            {
                _placementsDue--;
                StartRoutine(AddPowerByPopAnim(type, false));
            }
        });
        TimeMgr.Wait(fTime + 0.8f, () => InUse(id) = false);
        if (stock != 0 && p != null && name != null)
        {
            BoosterHooks.Report(name);
            playerUtils.playerSave(p);
        }
        Pending(id) = false;
    }

    /// <summary>True when the board holds 12 or more plain pieces (plain kind, no power).</summary>
    public bool CheckMapJewel() => CountPlain(false) > 11;

    /// <summary>Plain pieces on cells without a cell effect, the pieces a placement can take.</summary>
    private int FreePlainPieces() => CountPlain(true);

    private int CountPlain(bool bare)
    {
        int n = 0;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (PieceAt(x, y) is { jewel.Type: JewelObj.Type.Jewel, jewel.JewelPower: 0 } && (!bare || Bare(x, y))) n++;
        return n;
    }

    /// <summary>Adds <paramref name="step"/> moves one every 0.2 s with the step display's glow and bubble sound; the time it takes.</summary>
    public float AddStep(int step)
    {
        var glow = this.step.AliveOrNull() is { } label && label.Transform.ChildCount > 0 ? label.Transform.GetChild(0).GameObject : null;
        for (int i = 0; i < step; i++)
            TimeMgr.Wait(i * 0.2f, () =>
            {
                GameStep += 1;
                EffectSpawner.effect?.SetStep(GameStep);
                if (glow.IsAlive()) glow.SetActive(true);
                SoundController.Sound?.QiPaoGUQi();
            });
        TimeMgr.Wait(step * 0.2f + 0.3f, () =>
        {
            if (glow.IsAlive()) glow.SetActive(false);
        });
        return step * 0.2f;
    }

    /// <summary>The banner of the boosters brought into the level, beside the target banner; it hides 2 s later.</summary>
    public void PropUseAnim()
    {
        if (!(is_Addstep || is_PopBoomAndHV || is_PopSix || is_PopMagic || Is_Adsmallboom || Is_Adrow || Is_AdpopMagic || Is_Adaddstep)) return;
        if (Mission?.Transform.Parent?.Find("PropIn")?.GameObject is not { } banner) return;
        banner.SetActive(true);
        var icons = banner.Transform.Find("Icon");
        foreach (var (icon, on) in new[] { ("addstep", is_Addstep), ("boomlight", is_PopBoomAndHV), ("six", is_PopSix), ("magic", is_PopMagic) })
            icons?.Find(icon)?.GameObject.SetActive(on);
        BubblePropUseAnim(banner);
        if (icons != null) BoosterUi.ArrangeBanner(icons);
        Func.PlayAnim(banner, "PlayPropIn", 0);
        Func.DelayedSetable(2f, banner, false);
    }

    /// <summary>The free boosters' numbered bubbles in the banner: five-magic, row line, small bomb, +3 moves, each set one taking the next.</summary>
    public void BubblePropUseAnim(GameObject PropIn)
    {
        var icons = PropIn.Transform.Find("Icon");
        if (icons == null) return;
        (bool on, string atlas, string sprite, float scale)[] free =
        [
            (Is_AdpopMagic, "Jewels", "35", 1f),
            (Is_Adrow, "Icons", "Group 122 copy 2", 1.5f),
            (Is_Adsmallboom, "Icons", "Layer 13", 1.5f),
            (Is_Adaddstep, "MainSceneUi", "Propas", 1f),
        ];
        int n = 0;
        foreach (var (on, atlas, sprite, scale) in free)
        {
            if (!on || icons.Find("bubble" + (n + 1)) is not { } bubble) continue;
            n++;
            bubble.GameObject.SetActive(true);
            if (bubble.Find("Icon")?.GetComponent<Image>() is { } frame) frame.Sprite = PlayPopups.Art("Icons", "Group 131");
            if (bubble.Find("Image")?.GetComponent<Image>() is { } image)
            {
                image.Sprite = PlayPopups.Art(atlas, sprite);
                image.Transform.LocalScale = new Vector3(scale, scale, 1);
            }
        }
        for (int i = n + 1; icons.Find("bubble" + i) is { } unused; i++) unused.GameObject.SetActive(false);
    }
}
