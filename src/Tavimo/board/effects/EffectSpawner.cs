using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The play scene's effect factory: the board's effect layer and templates, the step and gold texts, the combo
/// countdown, the clear bursts and the flights to the target panel.
/// </summary>
public partial class EffectSpawner : Behaviour
{
    public static EffectSpawner? effect;

    /// <summary>The mask template laid over board positions without floor.</summary>
    public GameObject? MaskPrefabs;

    /// <summary>The step count last shown.</summary>
    public int Step;

    /// <summary>The armed-bomb glows by colour, and the look of a finished magic.</summary>
    public List<GameObject?> jewelBoomType = new();
    public GameObject? Magic_End;

    public LinearElimination _LinearElimination = new();

    protected override void Awake()
    {
        effect = this;
        for (int c = 0; c < JewelMaterials.Colours.Length; c++) jewelBoomType.Add(Resources.Load<GameObject>(EffectTemplates.ArmedBomb + c));
        Magic_End = Resources.Load<GameObject>(EffectTemplates.MagicEnd);
    }

    /// <summary>Writes the number on the step counter.</summary>
    public void SetStep(int _step)
    {
        Step = _step;
        if (GameController.action?.step.AliveOrNull() is { } label) label.Content = _step.ToString();
    }

    /// <summary>Stand-in until the HUD's level label exists: the level shown.</summary>
    public void SetLevel(int lv) => Log.Info($"HUD level {lv}");

    /// <summary>Stand-in until the HUD's score label exists: the score shown.</summary>
    public void SetScore(int _score) => Log.Info($"HUD score {_score}");

    /// <summary>Gold won so far, for the gold counter.</summary>
    public int Gold;

    public void SetGold(int gold) => Gold = gold;

    public void SoapCash(Vector2 pos, int type) => Log.Info($"effect SoapCash {pos} {type}");

    public void JamCash(Vector2 pos, int type) => Log.Info($"effect JamCash {pos} {type}");

    public void IceCrash(Vector2 pos) => Log.Info($"effect IceCrash {pos}");

    public void LockCrash(Vector2 pos) => Log.Info($"effect LockCrash {pos}");
}
