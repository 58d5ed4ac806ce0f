using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// Lifts what stands on its cell above the guide mask while the mark lives: the piece, or the board's arrow
/// button over it, so a lit cell shows them at full colour.
/// </summary>
public sealed class CellLight : Behaviour
{
    private GuideLayer? _lift;

    protected override void Start()
    {
        var p = Transform.LocalPosition;
        int x = (int)MathF.Round(p.X), y = (int)MathF.Round(p.Y);
        if (x is < 0 or > 8 || y is < 0 or > 8 || Standing(x, y) is not { } thing || thing.GetComponent<GuideLayer>() != null) return;
        _lift = thing.AddComponent<GuideLayer>();
        _lift.Order = GuideLayer.PieceOrder;
    }

    /// <summary>The arrow button covering the cell, else the piece on it.</summary>
    private static GameObject? Standing(int x, int y)
    {
        var cell = new Vector2(x, y);
        foreach (var arrow in GameController.action?.FangxiangList ?? [])
            if (arrow.AliveOrNull()?.GetComponent<FangxiangObj>() is { } f && f.PosList.Contains(cell)) return arrow;
        return JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull()?.GameObject;
    }

    protected override void OnDestroy()
    {
        if (_lift.IsAlive()) EngineObject.Destroy(_lift);
    }
}
