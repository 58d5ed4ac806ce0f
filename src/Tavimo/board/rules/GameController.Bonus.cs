using System.Collections;
using Tavimo.Engine;

namespace Tavimo;

// Bonus time and added specials: after a win the steps left become specials on random plain pieces, faster and
// faster, and every special left is then fired; boosters and continues turn one random piece into the special
// they name; and a timed level gains seconds.
public partial class GameController
{
    /// <summary>Bonus time has started.</summary>
    public bool is_showtime;
    /// <summary>No special is left to fire; the level may end.</summary>
    public bool Is_ShowTimeEnd;
    /// <summary>The step-spending routine is due; the step-spending stage has begun.</summary>
    public bool Is_ShowTimeAnim;
    public bool Is_Anim;
    /// <summary>The specials found by the last <see cref="CheckPower"/>.</summary>
    public List<GameObject> item = new();
    /// <summary>The bonus-time figure.</summary>
    public GameObject? Xichenqi;
    /// <summary>The piece an added special made last.</summary>
    public JewelObj? JewelScript;

    /// <summary>Tries of <see cref="AddBonusPower"/> at a random cell before the step goes without a special.</summary>
    public const int BonusDraws = 99;

    /// <summary>
    /// Spends the steps left: each one turns a random piece into a special, the beat quickening from 0.28 s by a
    /// fifth each step down to 0.05 s; a skip ends it at the next beat. The loop comes back on 0.7 s after the last.
    /// </summary>
    public IEnumerator AddStepPowerTime()
    {
        float beat = 0.35f;
        ACTION_DELAY = 1f;
        while (GameStep >= 1 && !tiaoguo)
        {
            GameStep -= 1;
            IsMove = true;
            StartRoutine(AddBonusPower(-1));
            EffectSpawner.effect?.SetStep(GameStep);
            beat = Math.Max(beat * 0.8f, 0.05f);
            yield return new WaitForSeconds(beat);
        }
        yield return new WaitForSeconds(0.7f);
        Enabled = true;
    }

    /// <summary>
    /// One bonus special of power <paramref name="type"/> (−1 a random bomb, line or small bomb) on a random
    /// plain piece or soap bubble without power on a cell without overlay; after <see cref="BonusDraws"/> failed
    /// draws none. The piece's picture hides for 0.46 s while the landing plays.
    /// </summary>
    public IEnumerator AddBonusPower(int type)
    {
        JewelObj? piece = null;
        for (int draw = 0; draw < BonusDraws && piece == null; draw++)
        {
            int x = Rng.Range(0, 9), y = Rng.Range(0, 9);
            if (PieceAt(x, y) is { jewel.Type: JewelObj.Type.Jewel or JewelObj.Type.SoapBubble, jewel.JewelType: not 8, jewel.JewelPower: 0 } p && Bare(x, y)) piece = p;
        }
        if (piece == null) yield break;
        var j = piece.jewel;
        j.JewelPower = type == -1 ? Rng.Range(1, 5) : type;
        if (j.JewelPower == (int)Power.BOOM) j.JewelLife = 2;
        j.is_DestroyAnim = false;
        EffectSpawner.effect?.AddPowerAnim(j.JewelType, j.JewelPosition);
        JewelSpawner.spawn?.DressSpecial(piece);
        var picture = piece.Transform.ChildCount > 0 ? piece.Transform.GetChild(0).GameObject : null;
        picture?.SetActive(false);
        SoundController.Sound?.Jiesuanstart();
        yield return new WaitForSeconds(0.46f);
        if (picture.IsAlive()) picture.SetActive(true);
        yield return null;
    }

    /// <summary>A cell with no lock or ice overlay.</summary>
    private static bool Bare(int x, int y) => GribManager.cell?.GribCellObj[x, y].AliveOrNull() is { cell.CellEffect: 0 };

    /// <summary>The specials still to fire: plain pieces and soap bubbles with a power, not yet exploding (line pieces even so).</summary>
    public List<GameObject> CheckPower()
    {
        var list = new List<GameObject>();
        if (JewelSpawner.spawn is not { } spawner) return list;
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (spawner.JewelGribScript[x, y].AliveOrNull() is not { } p || p.jewel.Type is not (JewelObj.Type.Jewel or JewelObj.Type.SoapBubble) || p.jewel.JewelPower == 0) continue;
                if (!p.jewel.is_DestroyAnim || p.jewel.JewelPower is 2 or 3) list.Add(p.GameObject);
            }
        return list;
    }

    /// <summary>Places the special of booster kind <paramref name="type"/> on a random plain piece.</summary>
    public void AddPowerByPop(int type, bool is_pop)
    {
        _ = is_pop;
        StartRoutine(AddPowerByPopAnim(type, false));
    }

    /// <summary>
    /// Turns a random plain piece without power on a cell without overlay into the special of booster kind
    /// <paramref name="type"/>: 1 bomb, 2 a row or column line, 3 colour magic, 4 six magic, 5 small bomb, 6 column
    /// line, 7 row line; any other kind places nothing. The special is dressed 0.4 s after the landing starts; the
    /// two magics are new pieces in place of the old one.
    /// </summary>
    public IEnumerator AddPowerByPopAnim(int type, bool is_pop)
    {
        _ = is_pop;
        int power = type switch
        {
            1 => (int)Power.BOOM,
            2 => Rng.Range(0, 2) == 0 ? (int)Power.ROW_LIGHTING : (int)Power.COLLUMN_LIGHTING,
            3 => (int)Power.MAGIC,
            4 => (int)Power.SIX,
            5 => (int)Power.S_BOOM,
            6 => (int)Power.COLLUMN_LIGHTING,
            7 => (int)Power.ROW_LIGHTING,
            _ => 0,
        };
        if (power == 0 || PopCandidate() is not { } piece) yield break;
        var j = piece.jewel;
        j.JewelPower = power;
        bool magic = power is (int)Power.MAGIC or (int)Power.SIX;
        if (power == (int)Power.BOOM) j.JewelLife = 2;
        EffectSpawner.effect?.PopUseAnim(magic ? power : j.JewelType, j.JewelPosition, magic ? 0 : power);
        yield return new WaitForSeconds(0.4f);
        if (!piece.IsAlive() || JewelSpawner.spawn is not { } spawner) yield break;
        if (!magic) spawner.DressSpecial(piece);
        else JewelScript = spawner.MagicInPlace(piece, power, null);
    }

    private readonly List<JewelObj> _popCandidates = new();

    /// <summary>A plain piece without power on a cell without overlay, drawn from all of them; none when there is none.</summary>
    private JewelObj? PopCandidate()
    {
        _popCandidates.Clear();
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
                if (PieceAt(x, y) is { jewel.Type: JewelObj.Type.Jewel, jewel.JewelPower: 0 } p && Bare(x, y)) _popCandidates.Add(p);
        return _popCandidates.Count == 0 ? null : _popCandidates[Rng.Range(0, _popCandidates.Count)];
    }

    /// <summary>Adds up to 22 s to the time bar, one second a frame, stopping at its full 270 s.</summary>
    public void PBonusTime() => StartRoutine(TimeInc());

    public IEnumerator TimeInc()
    {
        if (Timer.timer is not { } timer) yield break;
        for (int i = 0; i < 22; i++)
        {
            timer.GameTime += 1;
            if (timer.GameTime >= 270)
            {
                timer.GameTime = 270;
                yield break;
            }
            yield return null;
        }
    }
}
