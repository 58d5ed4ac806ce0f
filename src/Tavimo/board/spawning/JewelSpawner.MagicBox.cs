using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The magic box: its record and visual, fitted from the fields of its level-map token, and its throw of new pieces
// onto plain pieces of the board, each flown there by a trail and shown with a burst.
public partial class JewelSpawner
{
    public const string MagicBoxVisual = EffectSpawner.path + "effect_box";
    public const string MagicBoxTrail = EffectSpawner.path + "effect_box_trail";
    public const string MagicBoxEnd = EffectSpawner.path + "effect_box_end";

    /// <summary>
    /// Attaches the box's record, filled from the fields <paramref name="info"/> of its token (<see cref="MagicBoxToken"/>),
    /// and its visual showing the variant's resting look. Fields that make no box (the map reader refuses such
    /// maps; a hat or test may still ask) are logged and give a variant-1 box that draws nothing.
    /// </summary>
    public void InstantiateMagicBoxEffect(GameObject item, IReadOnlyList<string> info)
    {
        var box = item.AddComponent<MagicBoxObj>();
        if (MagicBoxToken.Read(info, out var fault) is { } token)
        {
            (box.MaxChangeTimes, box.Times, box.Count, box.status) = (token.MaxChangeTimes, token.MaxChangeTimes, token.Count, token.Status);
            (box.A_type, box.B_type) = (token.A_type, token.B_type);
        }
        else
        {
            var cell = item.GetComponent<JewelObj>()?.jewel.JewelPosition ?? Vector2.Zero;
            Log.Error($"piece factory: map {PLayerInfo.MapPlayer?.Name ?? "(unnamed)"}: the magic box at {GameController.FormatPos(cell)} has the token \"{string.Join("_", info)}\" ({fault}); it stays a variant-1 box that draws nothing");
            box.status = 1;
        }
        if (Resources.Load<GameObject>(MagicBoxVisual) is not { } template)
        {
            Log.Error($"piece factory: no magic box visual \"{MagicBoxVisual}\"");
            return;
        }
        var visual = GameObject.Instantiate(template, item.Transform);
        visual.Transform.LocalScale = new Vector3(1.1f, 1.1f, 1.1f);
        visual.Transform.LocalPosition = Vector3.Zero;
        box._effectbox = visual.GetComponent<Effect_BoxObj>();
        (box.status == 1 ? box._effectbox?.Normal1 : box._effectbox?.Normal2)?.SetActive(true);
    }

    /// <summary>
    /// The throw of the codes <paramref name="Typelist"/> from the box <paramref name="middle"/>, 0.3 s from now: each
    /// code lands on a random plain piece (kind 1 or 19, not a colour magic, no power), which a hidden new piece
    /// replaces in the grids at once and on screen at 1.0 s, while a trail flies there from the box. A code that
    /// finds no such piece left, or makes no piece, is dropped. A throw that finds the controller on holds it until
    /// 1.1 s. The new pieces look for matches at once.
    /// </summary>
    public void MagicBoxInstantiate(List<int> Typelist, GameObject middle)
    {
        var from = middle.Transform.LocalPosition;
        TimeMgr.Wait(0.3f, () =>
        {
            if (middle.IsAlive()) from = middle.Transform.LocalPosition;
            var cells = new List<Vector2>(81);
            for (int x = 0; x < 9; x++)
                for (int y = 0; y < 9; y++) cells.Add(new Vector2(x, y));
            var thrown = new List<GameObject>();
            foreach (int code in Typelist)
            {
                var cell = DrawThrowCell(cells);
                if (cell is not { } at) continue;
                int x = (int)at.X, y = (int)at.Y;
                var old = JewelGribScript[x, y]!.GameObject;
                var to = old.Transform.LocalPosition;
                if (ObstacleInstantiate(x, y, new TxtJewelObj { Type = code }, false, at, true) is not { } piece) continue;
                piece.Transform.LocalPosition = new Vector3(x, y, 0);
                piece.SetActive(false);
                MagicBoxShow(old, piece, 0.8f);
                thrown.Add(piece);
                Trail(from, to);
            }
            if (thrown.Count > 0 && GameController.action is { Enabled: true } gc)
            {
                gc.Is_MagicBoxShow = true;
                gc.Enabled = false;
                TimeMgr.Wait(0.8f, () =>
                {
                    if (!gc.IsAlive()) return;
                    gc.Is_MagicBoxShow = false;
                    gc.Enabled = true;
                });
            }
            foreach (var piece in thrown)
                if (piece.GetComponent<JewelObj>().AliveOrNull() is { } j) j.RuleChecker();
        });
    }

    /// <summary>A random cell of <paramref name="cells"/> holding a piece a box may replace; cells that hold none are struck. None when no cell is left.</summary>
    private Vector2? DrawThrowCell(List<Vector2> cells)
    {
        while (cells.Count > 0)
        {
            int i = Rng.Range(0, cells.Count);
            var p = cells[i];
            if (JewelGribScript[(int)p.X, (int)p.Y].AliveOrNull() is { jewel: { Type: JewelObj.Type.Jewel or JewelObj.Type.SoapBubble, JewelType: not 8, JewelPower: 0 } }) return p;
            cells.RemoveAt(i);
        }
        return null;
    }

    /// <summary>A trail from the box at <paramref name="m"/> to <paramref name="t"/> in the effect layer, 0.7 s along an arc and then gone.</summary>
    private static void Trail(Vector3 m, Vector3 t)
    {
        if (EffectSpawner.effect is not { } effects || Resources.Load<GameObject>(MagicBoxTrail) is not { } template) return;
        var trail = GameObject.Instantiate(template, effects.parent?.Transform);
        trail.Transform.LocalScale = Vector3.One;
        trail.Transform.LocalPosition = m;
        effects.ObjPathMove(trail, [m, TrailMiddle(m, t), t], true, true, 0.7f, 0.7f, Ease.Linear);
    }

    /// <summary>The middle point of a trail from <paramref name="m"/> to <paramref name="t"/>: an arc over the target, over the row, or the straight way down.</summary>
    public static Vector3 TrailMiddle(Vector3 m, Vector3 t)
    {
        if (t.Y > m.Y) return new Vector3(t.X > m.X ? t.X - 1 : t.X < m.X ? t.X + 1 : t.X, t.Y + 0.5f, -1);
        if (t.Y == m.Y) return new Vector3((t.X + m.X) / 2, t.Y + 1, -1);
        return t.X == m.X ? t : new Vector3((t.X + m.X) / 2, (t.Y + m.Y) / 2, -1);
    }

    /// <summary>
    /// Swaps <paramref name="des"/> for the hidden <paramref name="show"/>: a burst on it at <paramref name="fTime"/> −
    /// 0.3 s for 1 s, and at <paramref name="fTime"/> − 0.1 s the sound, the old piece gone and the new one shown. A
    /// piece gone meanwhile (the new one matched while hidden) is skipped.
    /// </summary>
    public void MagicBoxShow(GameObject des, GameObject show, float fTime)
    {
        TimeMgr.Wait(fTime - 0.3f, () =>
        {
            if (!show.IsAlive() || Resources.Load<GameObject>(MagicBoxEnd) is not { } template) return;
            var burst = GameObject.Instantiate(template, show.Transform);
            burst.Transform.LocalPosition = Vector3.Zero;
            burst.Transform.LocalScale = Vector3.One;
            burst.Transform.SetParent(show.Transform.Parent, true);
            Func.Destroy(1f, burst);
        });
        TimeMgr.Wait(fTime - 0.1f, () =>
        {
            SoundController.Sound?.PlayMagicboxAudioByName("magicboxshowend");
            if (des.IsAlive()) EngineObject.Destroy(des);
            if (show.IsAlive()) show.SetActive(true);
        });
    }
}
