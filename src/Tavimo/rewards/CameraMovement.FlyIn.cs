using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The map's fly-in of a reward its caller has granted without a popup: the icons pop up in the middle of the top
// layer and from 0.3 s fly to the coin, heart and booster counters (a string's one after another, 0.1 s apart, a
// row's together); at 1.2 s the counters bump, the coin gain label shows and the totals are refreshed.
public partial class CameraMovement
{
    /// <summary>The fly-in template: an icon with its appear clip, its first child the time-limited badge, its second the unlimited one.</summary>
    public GameObject? Propeffect;

    /// <summary>The fly-in of a reward string; ids without a flight (stars, clothes coins, cards, unknown ids) make no icon.</summary>
    public void GetRewardAni(string Data)
    {
        RewardAbsence.Begin();
        var icons = new List<GameObject>();
        foreach (var piece in RewardGrant.Pieces(Data))
        {
            if (RewardItems.Of(piece.Id, piece.Count, bare: true, clothes: false) is not { } look || FlyIcon(look) is not { } icon) continue;
            icons.Add(icon);
            if (piece.Id == "1001") TimeMgr.Wait(1.2f, () => RewardCoinGain.Show(soap, piece.Count, 1f));
        }
        for (int k = 0; k < icons.Count; k++)
        {
            var icon = icons[k];
            TimeMgr.Wait(0.3f + 0.1f * k, () => Launch(icon));
        }
        TimeMgr.Wait(1.2f, () => RefreshRewardTotals(holdHearts: true, stars: false));
    }

    /// <summary>The fly-in of a reward row: coins, boosters, hearts and extra steps, then the time-limited set; all fly at 0.3 s.</summary>
    public void GetRewardAni(RewardConfig obj)
    {
        RewardAbsence.Begin();
        var icons = new List<GameObject>();
        foreach (var (slot, _, look) in RewardRows.Walk(obj, bare: true))
        {
            if (slot is 9 or 12 || FlyIcon(look) is not { } icon) continue;
            icons.Add(icon);
            if (slot == 0) TimeMgr.Wait(1.2f, () => RewardCoinGain.Show(soap, look.Count, 1f));
        }
        TimeMgr.Wait(0.3f, () =>
        {
            foreach (var icon in icons) Launch(icon);
        });
        TimeMgr.Wait(1.2f, () => RefreshRewardTotals(holdHearts: false, stars: false));
    }

    /// <summary>The flight target of a fly kind and its animated child; none for stars and the kinds that do not fly.</summary>
    private (GameObject? Target, string Child)? FlyInTarget(int kind) => kind switch
    {
        RewardItems.FlyCoins => (gold, "soap"),
        RewardItems.FlyBoosters => (maptrans, "render"),
        RewardItems.FlyHearts => (heart, "Heart"),
        _ => null,
    };

    /// <summary>
    /// A copy of the template in the middle of the top layer at scale 0, its icon and badge, its curve (bend 2000)
    /// set to its target and switched off until its start; its target bumps 1.2 s from now.
    /// </summary>
    private GameObject? FlyIcon(RewardItems.Look look)
    {
        if (FlyInTarget(look.Fly) is not var (target, child)) return null;
        var layer = DataLoader.Data.AliveOrNull()?.TopUi;
        if (!Propeffect.IsAlive() || !layer.IsAlive() || !target.IsAlive())
        {
            RewardAbsence.Note(!Propeffect.IsAlive() ? "the fly-in template Propeffect" : !layer.IsAlive() ? "the top UI layer" : $"the fly-in target of kind {look.Fly}");
            return null;
        }
        var icon = GameObject.Instantiate(Propeffect, layer.Transform);
        icon.SetActive(true);
        icon.Transform.LocalPosition = Vector3.Zero;
        icon.Transform.LocalScale = Vector3.Zero;
        var mover = icon.AddComponent<AnimationCurveTutor>();
        if (look.Sprite < propsp.Length && propsp[look.Sprite] is { } sprite && icon.GetComponent<Image>() is { } image) image.Sprite = sprite;
        mover.num = 2000;
        int badge = look.Badge switch { "Timer" => 0, "Infinite" => 1, _ => -1 };
        if (badge >= 0 && badge < icon.Transform.ChildCount) icon.Transform.GetChild(badge).GameObject.SetActive(true);
        var to = target.Transform.LocalPosition;
        mover.SetPos(Vector2.Zero, new Vector2(to.X, to.Y));
        mover.Enabled = false;
        Func.CallAnim(1.2f, RewardPopup.Child(target, child), MainSceneCtrl.PropInto);
        return icon;
    }

    /// <summary>The icon starts flying; its appear clip stops where it stands.</summary>
    private static void Launch(GameObject icon)
    {
        if (!icon.IsAlive()) return;
        if (icon.GetComponent<AnimationCurveTutor>() is { } mover) mover.Enabled = true;
        if (icon.GetComponent<Animator>() is { } appear) appear.Enabled = false;
    }
}
