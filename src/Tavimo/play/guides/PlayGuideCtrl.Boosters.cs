using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The booster guides on top of the level's steps: a hammer slot, then the one cell to use the hammer on; and the
// bomb-and-line pair slot of the pre-level panel. Each ends with GotoNext.
public partial class PlayGuideCtrl
{
    /// <summary>Per hammer type 1 to 3: its tips file number (also its "PROPGUIDE" key number) and the board cell of its use guide.</summary>
    private static readonly (int file, Vector2 cell)[] Hammers = [(2, new Vector2(4, 4)), (4, new Vector2(4, 3)), (6, new Vector2(4, 4))];

    /// <summary>The pair slot's arrow draws above the pre-level panel.</summary>
    public const int PanelArrowOrder = 121;

    private GameObject? SlotOf(int t) => t switch { 1 => PropLv1Btn, 2 => PropLv2Btn, 3 => PropLv3Btn, _ => null };

    /// <summary>The slot guide of hammer <paramref name="t"/>: the board and the hint stop, a ring and an arrow point at the slot, the only control left open.</summary>
    public void StartMapPropGuide(int t)
    {
        if (t is < 1 or > 3)
        {
            LockAll();
            return;
        }
        is_start = true;
        SwitchBoard(false, false);
        LockAll();
        ShowTip(GuideTips.PropPrefix, Hammers[t - 1].file, 0);
        AllMark?.SetActive(true);
        var slot = SlotOf(t);
        Overlay.Highlight(slot, true, Vector3.Zero);
        SetLocked(slot, false);
        Overlay.PointAt(slot, new Vector3(0, 256, 0), ArrowScale, ArrowList);
    }

    /// <summary>The use guide of hammer <paramref name="t"/>: the board on again, one cell marked and the only piece that takes a touch.</summary>
    public void StartMapPropUseGuide(int t)
    {
        if (t is < 1 or > 3)
        {
            LockAll();
            return;
        }
        var (file, cell) = Hammers[t - 1];
        is_start = true;
        if (GameController.action.IsAlive()) GameController.action.Enabled = true;
        LockAll();
        DestroyAll(ArrowList);
        ShowTip(GuideTips.PropPrefix, file, 1);
        AllMark?.SetActive(true);
        IniJewelmark(cell, 10);
        JewelSpawner.spawn?.LimitMove((int)cell.X, (int)cell.Y);
        Prefs.SetInt(GameController.PropGuideKey + file, 2);
    }

    /// <summary>Ends the hammer guide of key number <paramref name="i"/> once the hammer has hit: the board whole again and the level's slots open.</summary>
    public void PropGuideEnd(int i)
    {
        if (GameController.action.IsAlive()) GameController.action.Is_GuideProp = true;
        is_start = false;
        SwitchBoard(true, true);
        SetLocked(SettingBtn, false);
        UnlockSlotsOf(PLayerInfo.MapPlayer?.Level ?? 0);
        Prefs.SetInt(GameController.PropGuideKey + i, 1);
        GameController.action.AliveOrNull()?.LinitOff();
        GotoNext();
    }

    /// <summary>The pre-level guide: a ring and an arrow on the pair slot, the panel's close and restart buttons off, the mask and the bubble above the panel.</summary>
    public void StartMapBeginPropGuide()
    {
        is_start = true;
        SwitchBoard(false, false);
        ShowTip(GuideTips.PropPrefix, 1, 0);
        AllMark?.SetActive(true);
        Overlay.Highlight(PropBLBtn, true, Vector3.Zero);
        if (Overlay.PointAt(PropBLBtn, new Vector3(0, 256, 0), ArrowScale, ArrowList)?.GetComponent<SpriteRenderer>() is { } look)
            look.SortingOrder = PanelArrowOrder;
        SetPanelExits(false);
        if (TopC != null)
        {
            AllMark?.Transform.SetParent(TopC.Transform, worldPositionStays: true);
            Duihua?.Transform.SetParent(TopC.Transform, worldPositionStays: true);
            // Its own layer goes up with it, above the panel and the ring.
            if (Duihua?.GetComponent<Canvas>() is { } layer) layer.SortingOrder = GuideTemplates.BubbleOrder;
        }
    }

    /// <summary>Ends the pre-level guide once the pair is picked.</summary>
    public void BeginPropGuideEnd()
    {
        is_start = false;
        SwitchBoard(true, true);
        SetPanelExits(true);
        Prefs.SetInt(GameController.PropGuideKey + 1, 1);
        GotoNext();
    }

    /// <summary>The pre-level panel's two close buttons and its restart button take taps, or not.</summary>
    private static void SetPanelExits(bool on)
    {
        if (Timer.timer is not { } timer) return;
        foreach (int i in (ReadOnlySpan<int>)[1, 0])
            if (i < timer.CloseBtn.Length && timer.CloseBtn[i].AliveOrNull()?.GetComponent<BoxCollider2D>() is { } box) box.Enabled = on;
        if (timer.restartText?.Transform.Parent?.Parent?.Find("Restart") is not { } restart) return;
        if (restart.GetComponent<Button>() is { } button) button.Enabled = on;
        if (restart.GetComponent<Collider2D>() is { } shape) shape.Enabled = on;
    }
}
