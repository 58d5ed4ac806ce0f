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

    /// <summary>The players of the whole-board clear, the line clears and the area blasts.</summary>
    public AllCleaner _allCleaner = new();
    public LinearElimination _LinearElimination = new();
    public RectangularMatrix _rectangularMatrix = new();

    /// <summary>The look a colour magic takes when it starts, and the marker on each piece it picks.</summary>
    public GameObject? Magic_Start;
    public GameObject? SelectTips;

    protected override void Awake()
    {
        _allCleaner.Initialization();
        _LinearElimination.Initialization();
        _rectangularMatrix.Initialization();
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

    /// <summary>Lights the cells a clear went over. Until the light is drawn: a log line of the cells.</summary>
    public void CellLight(List<Vector2> posList) => Log.Info("effect CellLight " + string.Join(" ", posList.Select(GameController.FormatPos)));

    /// <summary>The light ball of a colour magic to one of its pieces. No ball is drawn yet.</summary>
    public GameObject? MGE(Vector3 pos, Vector3 target, bool is_Straight, int jeweltype) => null;

    /// <summary>The light ball of a six magic's second ring. No ball is drawn yet.</summary>
    public GameObject? MGENext(Vector3 pos, Vector3 target, bool is_Straight, int jeweltype) => null;

    /// <summary>The lightning between two specials pulled together. None is drawn yet.</summary>
    public void HechengLightning(GameObject jewelobj, GameObject selector, float time) { }

    /// <summary>The burst where two specials meet. None is drawn yet.</summary>
    public void HechengEnd(Vector3 pos) { }
}
