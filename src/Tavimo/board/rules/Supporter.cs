using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The move-hint and no-move controller of a level: it finds the swaps left on the board, nudges one of them
/// after an idle spell, checks a settled board for a move, and shows the emotes of a short or idle level.
/// Its per-frame step is off at creation; the board build switches it on.
/// </summary>
public partial class Supporter : Behaviour
{
    public static Supporter? sp;

    /// <summary>The chosen move: the scanned piece's cell and its neighbour's; filled in place by each main scan.</summary>
    public Vector2[]? AvaiableMove;

    /// <summary>The chosen move's pieces: [0] the one that moves into the match, [1] its partner; empty when nothing is shown.</summary>
    public readonly JewelObj?[] AvaiableObj = new JewelObj?[2];

    /// <summary>The chosen move joins a colour magic with a plain piece, or two specials.</summary>
    public bool is_TwoPowerORMAGIC;

    /// <summary>The cells of the other pieces the chosen move clears.</summary>
    public readonly List<Vector2> DestroyList = new();

    /// <summary>Seconds left of the idle emote's countdown.</summary>
    public float WhyAppearTime = 5f;

    /// <summary>The idle emote of the play scene.</summary>
    public GameObject? fuhao;

    protected override void Awake()
    {
        sp = this;
        Enabled = false;
        FillWeights();
    }

    protected override void Update()
    {
        var gc = GameController.action;
        if (gc == null) return;
        float dt = Time.DeltaTime;
        bool harness = AIGame.IsRunning();
        if (!harness) Emotes(gc, dt);
        if (!gc.isNeedToGetSupporter || harness)
        {
            SP_DELAY = 5f;
            return;
        }
        if (SP_DELAY_short > 0) SP_DELAY_short -= dt;
        else if (!isCheck) EveryStepCheckNoMore();
        if (SP_DELAY > 0 && gc.GameState == 0 && !isNomove) SP_DELAY -= dt;
        else if (!isNomove && gc.GameState == 0)
        {
            SP_DELAY = 5f;
            isNoMoreMove();
            PlaySuggestionAnim();
        }
    }

    /// <summary>
    /// The surprised emote while one to three steps are left, and the questioning one after 5 s without a touch
    /// while four or more are left.
    /// </summary>
    private void Emotes(GameController gc, float dt)
    {
        int steps = gc.GameStep;
        if (gc.GameState == 0 && gc.fuhao is { } few)
        {
            if (steps is >= 1 and <= 3)
            {
                if (!few.ActiveSelf)
                {
                    few.SetActive(true);
                    Fuhaocontral.fuhao?.SetFuhaoState(0);
                }
            }
            else if (few.ActiveSelf && WhyAppearTime > 0) few.SetActive(false);
        }
        if (Input.GetPointerDown() && steps >= 1)
        {
            WhyAppearTime = 5f;
            fuhao?.SetActive(false);
        }
        if (WhyAppearTime > 0 && gc.GameState == 0 && steps >= 4) WhyAppearTime -= dt;
        else if (WhyAppearTime <= 0 && steps >= 4)
        {
            fuhao?.SetActive(true);
            Fuhaocontral.fuhao?.SetFuhaoState(4);
        }
    }

    /// <summary>
    /// The settled-board check, 5 s after the last clear or fall: with no move left in play, input is covered and
    /// the board reshuffles; a clear-board level is rebuilt by the level loop instead.
    /// </summary>
    public void EveryStepCheckNoMore()
    {
        var gc = GameController.action;
        if (!isNoMoreMove() && gc is { isWin: false, GameState: 0 } && PLayerInfo.MODE == 1)
        {
            Timer.timer?.NoSelect?.SetActive(true);
            if (gc.GameType != (int)GameController.GameMode.AllClear) gc.drop?.NomoremoveAnim(false);
        }
        isCheck = true;
    }
}
