using Tavimo.Engine;

namespace Tavimo;

/// <summary>The `--demo-move` switch: once the level is in play, taps the first open arrow of <see cref="Type"/>.</summary>
public sealed class DemoMove : Behaviour
{
    /// <summary>The direction type to tap, 1 to 4; 0 for none.</summary>
    public static int Type;

    protected override void Update()
    {
        if (GameController.action is not { is_start: false, GameState: 0 } gc) return;
        Enabled = false;
        foreach (var obj in gc.FangxiangList)
        {
            if (obj.GetComponent<FangxiangObj>() is not { Is_lock: false } arrow || arrow.Type != Type) continue;
            arrow.Click();
            return;
        }
        Log.Warning($"--demo-move {Type}: no open arrow of that type on the board in play");
    }
}
