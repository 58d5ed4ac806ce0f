using System.Numerics;
using System.Runtime.CompilerServices;
using Tavimo.Engine;

namespace Tavimo;

// Hats: spawn cells that show, inside a cap, the piece they may hand out next. The roll pass picks that piece.
public partial class GribManager
{
    public const string HatTemplate = "EffectPref/Play/Maozi";
    public const string MagicCoverShader = "Shaders/SpritsMagicCover";
    public const string TopShader = "Shaders/DoubleFaceTop";

    /// <summary>The hat's sorting order; its preview draws one above.</summary>
    public const int HatOrder = 5;

    private const string HatName = "Maozi(Clone)";
    private static readonly string[] PreviewNames = ["Jewel(Clone)", "Jewel_6X(Clone)", "Jewelcolor(Clone)"];

    /// <summary>The roll pass over the main board.</summary>
    public void SetMaoziCell() => RollHats(GribCellObj, Controller.maoziinfo, -1);

    /// <summary>The roll pass over child board <paramref name="num"/>.</summary>
    public void SetChildMapMaoziCell(int num)
    {
        var gc = Controller;
        if (num < 0 || num >= gc.ChildMapList.Count || gc.ChildMapList[num] is not { GribCellObj: { } cells } board) return;
        RollHats(cells, board.maoziinfo, num);
    }

    /// <summary>
    /// Every cell loses its special-piece mark; a hat cell due to roll draws the candidate it shows next, makes or
    /// spins its hat, and shows the candidate's piece inside it.
    /// </summary>
    private void RollHats(CellObj?[,] cells, string?[,]? hats, int num)
    {
        for (int x = 0; x < 9; x++)
            for (int y = 0; y < 9; y++)
            {
                if (cells[x, y] is not { } c) continue;
                c.MaoziPower = false;
                if (!c.MaoziChange) continue;
                c.MaoziChange = false;
                var entry = hats?[x, y];
                if (!SpawnController.IsSpawnMark(entry)) continue;
                if (entry![0] == '4' || !TryRoll(entry, out int code, x, y))
                {
                    c.MaoziType = -1;
                    continue;
                }
                var hat = c.Transform.FindChild(HatName)?.GameObject;
                bool spin = hat != null;
                hat ??= MakeHat(c);
                if (hat == null) continue;
                if (spin) Spin(hat);
                c.MaoziType = code;
                var back = hat.Transform.Find("Back") ?? hat.Transform;
                RemovePreviews(back);
                var piece = new TxtJewelObj { Type = code };
                var factory = JewelSpawner.spawn;
                var preview = num < 0
                    ? factory?.ObstacleInstantiate(x, y, piece, false, new Vector2(x, y), false)
                    : factory?.ChildObstacleInstantiate(x, y, piece, num, false);
                if (preview == null) continue;
                preview.Transform.SetParent(back, true);
                preview.Transform.LocalScale = new Vector3(0.4f, 0.4f, 0.4f);
                preview.Transform.LocalPosition = new Vector3(0, 0.3f, 0);
                if (spin)
                {
                    preview.SetActive(false);
                    MaoziAnim(preview);
                }
                var behaviour = preview.GetComponent<JewelObj>();
                Cover(preview, behaviour?.jewel.JewelPower ?? 0, num >= 0);
                EngineObject.Destroy(behaviour);
            }
    }

    /// <summary>A hat entry's three candidates and their weights, read once per entry.</summary>
    private sealed record HatOdds(int Code1, int Code2, int Code3, int Weight1, int Weight2, int Weight3);

    private static readonly ConditionalWeakTable<string, HatOdds> ReadOdds = new();

    /// <summary>
    /// Draws the hat's candidate: r from 0 to 9999 modulo the weight sum; above w1 + w2 the third, below w1 the
    /// first, else the second. Fields from the third on give the third weight, the last one winning. False,
    /// logged, when the entry's weights cannot be read or add up to 0.
    /// </summary>
    private static bool TryRoll(string entry, out int code, int x, int y)
    {
        code = -1;
        if (!ReadOdds.TryGetValue(entry, out var odds))
        {
            if (TryReadOdds(entry, x, y) is not { } read) return false;
            ReadOdds.AddOrUpdate(entry, odds = read);
        }
        int w1 = odds.Weight1, w2 = odds.Weight2, sum = w1 + w2 + odds.Weight3;
        int r = Rng.Range(0, 10000) % sum;
        code = r > w1 + w2 ? odds.Code3 : r < w1 ? odds.Code1 : odds.Code2;
        return true;
    }

    private static HatOdds? TryReadOdds(string entry, int x, int y)
    {
        Span<int> codes = stackalloc int[4];
        Span<int> weights = stackalloc int[4];
        var rest = entry.AsSpan();
        for (int k = 0; ; k++)
        {
            int end = rest.IndexOf('_');
            var field = end < 0 ? rest : rest[..end];
            if (k > 0)
            {
                if (!HatCandidate.TryParse(field, out var candidate))
                {
                    Log.Error($"hat at ({x}, {y}): \"{FaultText.Quote(entry)}\": field {k} is not code+weight; the cell spawns without a hat");
                    return null;
                }
                int slot = Math.Min(k, 3);
                if (k <= 3) codes[slot] = candidate.Code;
                weights[slot] = candidate.Weight;
            }
            if (end < 0) break;
            rest = rest[(end + 1)..];
        }
        int sum = weights[1] + weights[2] + weights[3];
        if (sum <= 0)
        {
            Log.Error($"hat at ({x}, {y}): \"{FaultText.Quote(entry)}\": the weights add up to {sum}; the cell spawns without a hat");
            return null;
        }
        return new HatOdds(codes[1], codes[2], codes[3], weights[1], weights[2], weights[3]);
    }

    private static GameObject? MakeHat(CellObj c)
    {
        if (Resources.Load<GameObject>(HatTemplate) is not { } template)
        {
            Log.Error("no hat template " + HatTemplate);
            return null;
        }
        var hat = GameObject.Instantiate(template, c.Transform);
        hat.Transform.LocalScale = new Vector3(0.85f, 0.85f, 1);
        hat.Transform.LocalPosition = new Vector3(0, 0.61f, 1);
        if (hat.Transform.Find("Back")?.GetComponent<SpriteRenderer>() is { } back) back.Sprite = BoardArt.Sprite("Cells", "cap");
        return hat;
    }

    /// <summary>One full turn about the depth axis in 0.3 s.</summary>
    private static void Spin(GameObject hat)
    {
        hat.Transform.LocalRotation = 0;
        Tweens.Rotate(hat.Transform, 360, 0.3f);
    }

    private static void RemovePreviews(Transform back)
    {
        for (int i = back.ChildCount - 1; i >= 0; i--)
            if (back.GetChild(i).GameObject is var child && Array.IndexOf(PreviewNames, child.Name) >= 0) EngineObject.Destroy(child);
    }

    /// <summary>Shows <paramref name="jewel"/> again 0.3 s later.</summary>
    public void MaoziAnim(GameObject jewel) => TimeMgr.Wait(0.3f, () =>
    {
        if (jewel.IsAlive()) jewel.SetActive(true);
    });

    /// <summary>
    /// Gives the preview's visible parts materials that draw over the hat: the magic's sprite its own cover, the
    /// rest the top-drawing one; on child boards every part the top-drawing one.
    /// </summary>
    private static void Cover(GameObject preview, int power, bool child)
    {
        string magic = child ? TopShader : MagicCoverShader;
        var render = preview.Transform.Find("render");
        if (render != null && render.GameObject.ActiveSelf)
        {
            switch (power)
            {
                case 8:
                    Cover(render.Find("magic"), magic);
                    break;
                case 9:
                    Cover(render.Find("ball"), TopShader);
                    Cover(render.Find("magic"), magic);
                    Cover(render.Find("Base"), TopShader);
                    break;
                default:
                    Cover(render.Find("Mesh"), TopShader);
                    break;
            }
        }
        var show = preview.Transform.Find("show");
        if (show != null && show.GameObject.ActiveSelf && power is not (8 or 9)) Cover(show.Find("Mesh"), TopShader);
    }

    private static void Cover(Transform? part, string shader)
    {
        if (part?.GetComponent<SpriteRenderer>() is not { } r) return;
        r.Material = new Material(shader, shader[(shader.LastIndexOf('/') + 1)..]) { MainTexture = r.Material?.MainTexture };
        r.SortingOrder = HatOrder + 1;
    }
}
