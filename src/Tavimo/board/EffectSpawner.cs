using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The play scene's effect factory. Until the board effects exist it holds the mask template and the step
/// count, and the effects only write a log line.
/// </summary>
public partial class EffectSpawner : Behaviour
{
    public static EffectSpawner? effect;

    /// <summary>The mask template laid over board positions without floor.</summary>
    public GameObject? MaskPrefabs;

    /// <summary>The step count last shown.</summary>
    public int Step;

    protected override void Awake() => effect = this;

    /// <summary>Writes the number on the step counter.</summary>
    public void SetStep(int _step)
    {
        Step = _step;
        if (GameController.action?.step.AliveOrNull() is { } label) label.Content = _step.ToString();
    }

    /// <summary>Gold won so far, for the gold counter.</summary>
    public int Gold;

    public void SetGold(int gold) => Gold = gold;

    public void SoapCash(Vector2 pos, int type) => Log.Info($"effect SoapCash {pos} {type}");

    public void JamCash(Vector2 pos, int type) => Log.Info($"effect JamCash {pos} {type}");

    public void IceCrash(Vector2 pos) => Log.Info($"effect IceCrash {pos}");

    public void LockCrash(Vector2 pos) => Log.Info($"effect LockCrash {pos}");

    public void ObjTargetMove(Vector3 pos, int type, int i) => Log.Info($"effect ObjTargetMove {pos} {type} {i}");
}
