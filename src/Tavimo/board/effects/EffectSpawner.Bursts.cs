using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

// The bursts of the factory: a cleared piece, a bomb, a score pop-up and the light on cells a clear passes.
public partial class EffectSpawner
{
    /// <summary>The clear burst of colour <paramref name="type"/> at (x, y, −0.2) of the effect root, for 0.62 s.</summary>
    public void JewelCash(Vector2 pos, int type) =>
        Spawn(Template("Fx_normalexp_" + type), new Vector3(pos.X, pos.Y, -0.2f), null, JEWELCASH_TIME);

    /// <summary>A bomb burst for 3 s; the level loop waits as long.</summary>
    public void boom(Vector3 pos)
    {
        if (GameController.action is { } gc) gc.ACTION_DELAY = BOOM_TIME;
        SoundController.Sound?.Boom();
        Spawn(Template("Fx_10"), pos, null, BOOM_TIME);
    }

    /// <summary>The score <paramref name="score"/> popping up at (x, y) for 0.5 s, at the copy's own depth.</summary>
    public void ScoreEff(int score, Vector3 pos)
    {
        if (Template("ScoreAnim") is not { } template) return;
        var copy = GameObject.Instantiate(template, parent?.Transform);
        if (copy.Transform.ChildCount > 0 && copy.Transform.GetChild(0).GameObject.GetComponent<WorldText>() is { } text) text.Content = score.ToString();
        copy.Transform.LocalPosition = new Vector3(pos.X, pos.Y, copy.Transform.LocalPosition.Z);
        EngineObject.Destroy(copy, SCORESHOW_TIME);
    }

    /// <summary>
    /// A light over each listed cell for 1.5 s, replacing a light still showing there; nothing while the level's
    /// end is skipped. Positions without a cell are passed over.
    /// </summary>
    public void CellLight(List<Vector2> posList)
    {
        if (GameController.action is { tiaoguo: true }) return;
        foreach (var pos in posList)
        {
            int x = (int)pos.X, y = (int)pos.Y;
            if (x is < 0 or > 8 || y is < 0 or > 8 || GribManager.cell?.GribCellObj[x, y].AliveOrNull() is not { } cell) continue;
            if (cell.Transform.Find("Fx_cut(Clone)") is { } old) EngineObject.DestroyImmediate(old.GameObject);
            if (Template("Fx_cut") is not { } template) return;
            var light = GameObject.Instantiate(template, cell.Transform, worldPositionStays: true);
            light.Transform.LocalPosition = new Vector3(0, 0, -0.002f);
            light.Transform.LocalScale = Vector3.One;
            EngineObject.Destroy(light, 1.5f);
        }
    }
}
