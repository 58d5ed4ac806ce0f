using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The six magic: the colour magic's first ring, and for each of its pieces a random partner of another colour
// elsewhere on the board, reached by a second light ball and destroyed with the rest.
public sealed partial class SpecialClears
{
    public const string Fx2 = EffectSpawner.path + "Fx_2";
    public const string CoverBoom = EffectSpawner.path + "Cover_boom";

    /// <summary>Random cells the second ring of one firing may try.</summary>
    public const int PartnerProbes = 99;

    public void DestroySixRandomType(GameObject jewel)
    {
        if (!jewel.IsAlive()) return;
        Gc?.PSixDestroy(PickColour(), jewel, 0);
    }

    public void SixDestroyTypeFunc(int type, GameObject _jewel, int power, List<GameObject> CoverList)
    {
        if (_jewel.AliveOrNull()?.GetComponent<JewelObj>() is not { } six) return;
        bool onLawn = StartMagic(type, six, 2);
        SpecialFx.Child(EffectSpawner.effect?.Magic_Start, six.Transform, Vector3.Zero, new Vector3(1.3f, 1.3f, 1.3f));
        Timer.timer?.NoSelect?.SetActive(true);
        var jeweldes = FirstRing(type, power);
        var jeweldes2 = Partners(jeweldes);
        DestroySixTypeBegin(0, power, type, six);
        float delay = SelectFirstRing(jeweldes, CoverList, _jewel) + 0.65f;
        for (int i = 0; i < jeweldes2.Count; i++)
        {
            if (!jeweldes[i].IsAlive() || !jeweldes2[i].IsAlive()) continue;
            var from = jeweldes[i].Transform.LocalPosition;
            delay += 0.05f;
            DestroyTypeSelectLV2(delay, CoverList, jeweldes2[i], new Vector2(from.X, from.Y));
        }
        DestroySixTypeEnd(delay + 1f, type, _jewel, CoverList, jeweldes, jeweldes2, onLawn, power);
    }

    /// <summary>
    /// One partner per first-ring piece, in order, from random cells of the engine's random source: a plain, soap
    /// or locked piece of a plain colour without a power on a cell without an overlay, not chosen before. The
    /// probes are shared by the whole ring; once spent, the rest go without.
    /// </summary>
    private static List<GameObject> Partners(List<GameObject> ring)
    {
        var partners = new List<GameObject>();
        int probes = 0;
        foreach (var first in ring)
        {
            if (!first.IsAlive()) continue;
            bool found = false;
            while (!found && probes < PartnerProbes)
            {
                probes++;
                int x = Rng.Range(0, 9), y = Rng.Range(0, 9);
                if (PieceAt(x, y) is not { } p || !Partner(p, x, y) || ring.Contains(p.GameObject) || partners.Contains(p.GameObject)) continue;
                partners.Add(p.GameObject);
                found = true;
            }
            if (!found) break;
        }
        return partners;
    }

    private static bool Partner(JewelObj p, int x, int y) =>
        p.jewel.Type is JewelObj.Type.Jewel or JewelObj.Type.SoapBubble or JewelObj.Type.JewelLock
        && p.jewel.JewelType <= 7 && p.jewel.JewelPower == 0 && CellAt(x, y) is { cell.CellEffect: 0 };

    public void DestroySixTypeBegin(float fTime, int power, int type, JewelObj jewel)
    {
        _ = (power, type);
        TimeMgr.Wait(fTime, () =>
        {
            if (!jewel.IsAlive()) return;
            SoundController.Sound?.SixStart();
            SpecialFx.Child(SpecialFx.Load(Fx2), jewel.Transform, Vector3.Zero, Vector3.One);
            SpinUp(jewel, 1, new Vector3(1.3f, 1.3f, 1f));
            Timer.timer?.NoSelect?.SetActive(true);
        });
    }

    public void DestroyTypeSelectLV2(float fTime, List<GameObject> CoverList, GameObject selector, Vector2 _pos)
    {
        if (selector.AliveOrNull()?.GetComponent<JewelObj>() is not { } partner) return;
        int colour = partner.jewel.JewelType;
        TimeMgr.Wait(fTime, () =>
        {
            SoundController.Sound?.SixMiddle();
            EffectSpawner.effect?.MGENext(new Vector3(_pos, 0), new Vector3(partner.jewel.JewelPosition, 0), false, colour);
            TimeMgr.Wait(BallFlight, () =>
            {
                if (!partner.IsAlive()) return;
                var cover = SpecialFx.Child(SpecialFx.Load(CoverBoom), partner.Transform, Vector3.Zero, Vector3.One);
                if (cover != null && !CoverList.Contains(cover)) CoverList.Add(cover);
                Flash(partner);
            });
        });
    }

    public void DestroySixTypeEnd(float fTime, int type, GameObject jewel, List<GameObject> CoverList, List<GameObject> jeweldes, List<GameObject> jeweldes2, bool is_PuCaoPing, int power) =>
        TimeMgr.Wait(fTime, () =>
        {
            SoundController.Sound?.SixFinish();
            jeweldes.Add(jewel);
            EndFirstRing(jeweldes, power, is_PuCaoPing);
            var gc = Gc;
            foreach (var go in jeweldes2)
            {
                if (!go.IsAlive() || go.GetComponent<JewelObj>() is not { } p) continue;
                p.Destroy(1, false, 0, true, false);
                if (gc == null) continue;
                gc.Is_stable = false;
                if (is_PuCaoPing) gc.PuCaoPing(p.jewel.JewelPosition);
            }
            EndMagic(type, CoverList);
        });
}
