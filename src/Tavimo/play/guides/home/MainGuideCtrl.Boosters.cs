using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The level panel's bomb-pair guide at level 10, and the stage-base guide from the settings button to the
// stage-base panel.
public sealed partial class MainGuideCtrl
{
    private const int StageBaseTips = 3;

    /// <summary>
    /// The bomb-pair guide (type 1): the panel's start and close locked, the bubble of "Prop_1", a ring under the
    /// slot's parent 9 units above the slot's centre and the arrow 275 units above it; the slot is left to tap.
    /// </summary>
    public void StartMapPropGuide(int type)
    {
        is_start = true;
        Overlay.Lock(Play, true);
        Overlay.Lock(PopuiClose, true);
        if (type != 1) return;
        if (Overlay.Tips<SceneGuide>(GuideTips.PropPrefix, 1) is { } tips && tips.Count > 0)
        {
            TipsList = tips;
            Overlay.ShowTip(tips, GuideTips.FileName(GuideTips.PropPrefix, 1), 0, index);
        }
        Overlay.Mask(true);
        var slot = BoomHvBtn;
        if (!Overlay.Require(slot?.Transform.Parent?.GameObject, "the bomb-pair slot", "booster step")) return;
        var parent = slot!.Transform.Parent!;
        // The parent holds all four slots here, so the offsets count from the pair's own place in it.
        var at = slot.Transform.LocalPosition;
        if (Overlay.Highlight(slot, true, Vector3.Zero) is { } ring) GuideOverlay.Reparent(ring, parent, new Vector2(at.X, at.Y + 9));
        Overlay.Lock(slot, false);
        Overlay.PointAt(parent.GameObject, new Vector3(at.X, at.Y + 275, 0), new Vector3(42, 42, 1));
    }

    /// <summary>Ends the bomb-pair guide: its marks gone, the panel's buttons free, for type 1 "PROPGUIDE1" 1.</summary>
    public void EndMapPropGuide(int type)
    {
        is_start = false;
        Overlay.ClearMarks(now: true);
        Overlay.Lock(Play, false);
        Overlay.Lock(PopuiClose, false);
        if (type == 1) Prefs.SetInt(GameController.PropGuideKey + 1, 1);
        GuideEnd();
    }

    /// <summary>The settings panel's buttons the stage-base guide's step 2 locks and step 3 frees.</summary>
    private IEnumerable<GameObject?> SettingsButtons()
    {
        var setup = Home?.setUpInput?.Transform.Parent?.Find("setup");
        foreach (var child in setup?.Find("Other")?.Children ?? []) yield return child.GameObject;
        foreach (var path in (string[])["Switches/Music", "Switches/Sound", "Player/name", "Player/Copy", "Close"])
            yield return setup?.Find(path)?.GameObject;
    }

    /// <summary>
    /// The stage-base guide's step <paramref name="type"/>: 1 frames the settings button, 2 the panel's stage-base
    /// entry, 3 the new base in the stage-base panel with the guide button, which ends the guide.
    /// </summary>
    public void StartDiZuoUiChangeGuide(int type)
    {
        Prologue(stageBase: true);
        if (type is < 1 or > 3) return;
        index = type;
        var home = Home;
        string step = "stage-base step " + type;
        switch (type)
        {
            case 1:
                Overlay.Lock(Setting, false);
                Overlay.Mask(true, catches: false);
                if (!Overlay.Require(Setting, "the settings button", step)) return;
                Overlay.Highlight(Setting, false, Vector3.Zero, new Vector2(120, 120));
                break;
            case 2:
                Overlay.Lock(Setting, true);
                foreach (var button in SettingsButtons()) Overlay.LockChildren(button, true);
                Overlay.Mask(true, catches: false);
                var entry = home?.setUpInput?.Transform.Parent?.Find("setup/Music/Clothes")?.GameObject;
                if (!Overlay.Require(entry, "\"setup/Music/Clothes\"", step)) return;
                Overlay.Highlight(entry, false, Vector3.Zero, new Vector2(350, 150));
                break;
            case 3:
                foreach (var button in SettingsButtons()) Overlay.LockChildren(button, false);
                Overlay.Mask(true, catches: true);
                var tile = home?.changeClothesPanel?.Transform.Find("Changer/2")?.GameObject;
                if (!Overlay.Require(tile, "\"Changer/2\" under changeClothesPanel", step)) return;
                Overlay.Highlight(tile, false, new Vector3(-50, 0, 0), new Vector2(600, 250));
                ShowGuideButton(EndStageBaseGuide);
                break;
        }
        StepTip(StageBaseTips, index - 1);
    }

    /// <summary>The stage-base guide's end: the furniture triggers take their taps again.</summary>
    private void EndStageBaseGuide()
    {
        is_DizuouichangeGuide = false;
        GuideEnd();
    }
}
