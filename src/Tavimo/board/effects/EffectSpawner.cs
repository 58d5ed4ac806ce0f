using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// The play scene's effect factory: the board's effect root (its local space is the board's, one unit per cell),
/// the HUD texts and star bar, the three effect players of the special clears, and every transient board effect.
/// Effects are copies of templates loaded by name, never pooled, each removed after its lifetime; a missing
/// template is logged once and its effect skipped. Its operations live in partial files by kind.
/// </summary>
public partial class EffectSpawner : Behaviour
{
    /// <summary>The folder of the effect templates; a template name is appended to it.</summary>
    public const string path = "EffectPref/play/Effect/";

    public static EffectSpawner? effect;

    // Lifetimes (seconds) shared by effects of the same name.
    public const float IceBreak = 1.5f, HonnyBreak = 1.5f, BubbleSoapBreak = 1.5f, SoapBreak = 1.5f, BOOM_TIME = 3.0f,
        ICECRASH_TIME = 0.5f, JEWELCASH_TIME = 0.62f, SCORESHOW_TIME = 0.5f, THUNDER_TIME = 0.4f, FILEARROW_TIME = 3.0f;

    /// <summary>The armed-bomb glows by colour.</summary>
    public List<GameObject?> jewelBoomType = new();

    /// <summary>The effect root; its local space is board coordinates.</summary>
    public GameObject? parent;

    /// <summary>The mask template laid over board positions without floor.</summary>
    public GameObject? MaskPrefabs;

    // HUD texts; an empty reference is skipped by its setter.
    public Text? level;
    public Text? Score;
    /// <summary>The step counter; its child 0 is the highlight of <see cref="StepDoudong"/>.</summary>
    public Text? Step;
    public Text? Gold;

    // The score-star bar.
    public Image? star1, star2, star3;
    public Image? starBack1, starBack2, starBack3;
    public Image? starFill1, starFill2, starFill3;
    public bool isStar1Full, isStar2Full, isStar3Full;

    /// <summary>The play scene's UI canvas ("Canvas_Middle"), under whose "Change" the praise shows.</summary>
    public GameObject? Canvas1;

    /// <summary>The landing flashes of a placed special, by colour.</summary>
    public List<GameObject?> Land_List = new();

    /// <summary>The special-piece glows.</summary>
    public GameObject? JewelHVEffect, BoomEffect;

    /// <summary>The look of a finished magic.</summary>
    public GameObject? Magic_End;

    // Break templates: the two cookie breaks are loaded at creation, the others set by the scene.
    public GameObject? SaltSodaBreakedpre, SaltSoda2Breakedpre;
    public GameObject? JamBottomBreakedpre, JamShowpre, JewellockBreakedpre, QiqiuBreakedpre, FoamBreakedpre;

    // Scene-set templates of the flights, light balls, merges, gold and boosters.
    public GameObject? GoldShow;
    public GameObject? LightBallv1, LightBallv2;
    public GameObject? ShiningBall, Shining_End;
    public GameObject? CaoPing_Spread;

    /// <summary>The grow effect of a new foam.</summary>
    public GameObject? FoamNewpre;
    public GameObject? Collect_Jidanzai, FallFly;
    public GameObject? Hecheng_Trail, Hecheng_boom;

    /// <summary>The look a colour magic takes when it starts, and the marker on each piece it picks.</summary>
    public GameObject? Magic_Start;
    public GameObject? SelectTips;

    // The effect players of the special clears, made at creation.
    public RectangularMatrix _rectangularMatrix = new();
    public LinearElimination _LinearElimination = new();
    public AllCleaner _allCleaner = new();

    /// <summary>Template names already reported missing, so each is logged once.</summary>
    private static readonly HashSet<string> Missing = new();

    protected override void Awake()
    {
        (_allCleaner, _LinearElimination, _rectangularMatrix) = (new AllCleaner(), new LinearElimination(), new RectangularMatrix());
        _allCleaner.Initialization();
        _LinearElimination.Initialization();
        _rectangularMatrix.Initialization();
        effect = this;
        SaltSodaBreakedpre = Template("Fx_Cookit");
        SaltSoda2Breakedpre = Template("Fx_Cookit2");
    }

    /// <summary>The template <paramref name="name"/> of the effect folder; none, logged once, when it does not resolve.</summary>
    public static GameObject? Template(string name) => TemplateAt(path + name);

    /// <summary>The template at a full resource path; none, logged once, when it does not resolve.</summary>
    public static GameObject? TemplateAt(string fullPath)
    {
        var template = Resources.Load<GameObject>(fullPath);
        if (template == null && Missing.Add(fullPath)) Log.Error($"effect template \"{fullPath}\" is missing; its effect is skipped");
        return template;
    }

    /// <summary>
    /// Every template path the factory's operations and players load by name, for the content check: a name that does
    /// not resolve would only be noticed when its effect is skipped in play.
    /// </summary>
    public static IEnumerable<string> TemplatePaths()
    {
        string[] names =
        [
            "Fx_10", "ScoreAnim", "Fx_cut", "Fx_13", "Fx_Cookit", "Fx_Cookit2", "Ice_One", "Ice_First", "Baomihua_Baozha",
            "Fx_soap", "Fx_soap2", "Fx_Jam", "Fx_normalexp_trans", "IceBreak", "Fx_night", "Fx_15", "Lock", "H_V",
            "fx_superBoom", "Arrow", "enchant", "Clock", "Fx_11", "StarWinEff", "Collect_Anim", "TargetJi", "SG_01",
            "Baomihua_Idle_01", "Baomihua_Idle_02", "jiesuan", "Fx_showbo", "Fx_words", "Fx_bonustime", "Fx_bonustimelines",
            "Qiqiu_Die", "tuowei2", "guanzi", "Chainbox_B1", "Chainbox_B2", "Chainbox_B3",
        ];
        foreach (var name in names) yield return path + name;
        for (int c = 0; c < JewelMaterials.Colours.Length; c++)
        {
            yield return path + "Fx_normalexp_" + c;
            yield return path + "Fx_chainbox" + c;
            yield return path + "Fx_chainboxend" + c;
        }
        for (int n = 1; n <= 3; n++)
        {
            yield return path + "Fx_Honny" + n;
            yield return "EffectPref/Play/Prop/PropLv" + n;
        }
        foreach (var name in (string[])["TwinExplosion_OnNote", "TwinExplosion_OnNoteCross", "TwinExplosion_Charge", "TwinExplosion_Burst", "JiuKaplosion_Burst"])
            yield return RectangularMatrix.Folder + name;
    }

    /// <summary>How a copy goes: the engine's delayed destruction, a one-shot timer, or not at all.</summary>
    private enum Removal { Engine, Timer, Stays }

    /// <summary>
    /// The spawn recipe: a copy of <paramref name="template"/> under <paramref name="under"/> (the effect root by
    /// default) keeping its local placement, at local <paramref name="at"/>, at <paramref name="scale"/> when given,
    /// removed after <paramref name="life"/> seconds.
    /// </summary>
    private GameObject? Spawn(GameObject? template, Vector3 at, Vector3? scale, float life, Removal removal = Removal.Engine, Transform? under = null)
    {
        if (template == null) return null;
        var copy = GameObject.Instantiate(template, under ?? parent?.Transform);
        copy.Transform.LocalPosition = at;
        if (scale is { } s) copy.Transform.LocalScale = s;
        Remove(copy, life, removal);
        return copy;
    }

    /// <summary>A copy under the effect root standing at the world position of the cell object of <paramref name="cell"/>; none off the board.</summary>
    private GameObject? SpawnAtCell(GameObject? template, Vector2 cell, float life)
    {
        if (template == null) return null;
        if (CellObject(cell) is not { } at) return null;
        var copy = GameObject.Instantiate(template, parent?.Transform);
        copy.Transform.Position = at.Transform.Position;
        Remove(copy, life, Removal.Engine);
        return copy;
    }

    private static void Remove(GameObject copy, float life, Removal removal)
    {
        if (removal == Removal.Engine) EngineObject.Destroy(copy, life);
        else if (removal == Removal.Timer) Func.Destroy(life, copy);
    }

    /// <summary>The cell object of a board position, or none (logged) off the board or where the level has no cell.</summary>
    private static GameObject? CellObject(Vector2 cell)
    {
        int x = (int)cell.X, y = (int)cell.Y;
        if (x is >= 0 and <= 8 && y is >= 0 and <= 8 && GribManager.cell?.GribCell[x, y].AliveOrNull() is { } go) return go;
        Log.Error($"effect at {GameController.FormatPos(cell)}: no cell there; skipped");
        return null;
    }

    /// <summary>The piece at a board position (integer parts), or none (logged) where no piece stands.</summary>
    private static JewelObj? PieceAt(Vector2 pos, string what)
    {
        int x = (int)pos.X, y = (int)pos.Y;
        if (x is >= 0 and <= 8 && y is >= 0 and <= 8 && JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull() is { } piece) return piece;
        Log.Error($"{what} at {GameController.FormatPos(pos)}: no piece there; skipped");
        return null;
    }
}
