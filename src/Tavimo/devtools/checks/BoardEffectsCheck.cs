/*
 * Plays a timed tour of the board's visual effects for inspection. Build sets a static flag and
 * hands level 4 to the level entry; the component then polls in Update until the game is in play
 * and fills one ordered list of steps. From there Update runs at most one step a frame, by index.
 * Steps are closures that look up their pieces only when they play, because earlier steps may have
 * cleared or moved them. Longer shows spread themselves out with TimeMgr.Wait, whose callbacks
 * first check that their object is still alive, and empty steps after them leave them time.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo;

/// <summary>
/// "BoardEffectsCheck", reached only with the --scene switch: level 4 is entered as usual, and once its board is in
/// play every board effect plays on it in turn, each captioned with its operation at its cell. Step k plays at
/// frame <see cref="FirstFrame"/> + <see cref="StepFrames"/> × k (later when the board is not in play by then) and
/// is logged with its frame, so `--frames` can take a screenshot in the middle of any effect.
/// </summary>
public sealed class BoardEffectsCheck : Behaviour
{
    public const string SceneName = "BoardEffectsCheck";

    /// <summary>Set by the scene; the play scene then adds the check.</summary>
    public static bool Armed;

    /// <summary>
    /// The frame is the earliest moment for a step, not an exact one: step 0 is due at 360, step 1
    /// at 420, step 10 at 960.
    /// </summary>
    public const int FirstFrame = 360, StepFrames = 60;

    /// <summary>
    /// Filled once, when the board becomes ready, and only read after that. The position in the
    /// list is the step number used both for the schedule and in the log.
    /// </summary>
    private readonly List<(string caption, Action play)> _steps = new();
    private int _next;
    private bool _ready;

    public static void Build()
    {
        // These are static values, so they are set before the level entry is built and need no
        // reference to the component, which does not exist yet.
        Armed = true;
        (LevelEntryStandIn.Level, LevelEntryStandIn.Bundle) = (4, "map");
        LevelEntryStandIn.Build();
    }

    protected override void Update()
    {
        // Read afresh on each call, since the controller may not exist in the first frames.
        var gc = GameController.action;
        if (!_ready)
        {
            // The pattern also fails when the controller is null, so this returns and tries again
            // next frame until the level is running, stable and has its effect spawner.
            if (gc is not { is_start: false, GameState: 0, Is_stable: true } || EffectSpawner.effect == null) return;
            _ready = true;
            if (Supporter.sp.IsAlive()) Supporter.sp.Enabled = false;
            // The effects clear pieces; the level must not end while they play.
            for (int i = 0; i < gc.TargetCount; i++) gc.Target![i, 1] = 999;
            // Runs once, as _ready is already true. The method then goes on, so step 0 can play in
            // this same frame.
            Steps(EffectSpawner.effect, gc);
        }
        // One step per call, even when several are overdue. If the board is ready only at frame
        // 500, steps 0, 1 and 2 (due at 360, 420 and 480) play at 500, 501 and 502, and step 3
        // waits for 540 as planned.
        if (_next >= _steps.Count || Time.FrameCount < FirstFrame + StepFrames * _next) return;
        var (caption, play) = _steps[_next];
        Log.Info($"effects check {_next}: {caption} at frame {Time.FrameCount}, {Time.RealtimeSinceStartup:0.00} s");
        // Moved on before the step plays, so a step that throws is logged and skipped rather than
        // repeated every frame. Callbacks that a step leaves for later run outside the try below.
        _next++;
        try { play(); }
        catch (Exception e) { Log.Exception(e, "effects check " + caption); }
    }

    /// <summary>
    /// The live piece at a cell, or null when there is no spawner or the cell holds no live piece.
    /// The indexes are not checked, so callers must name a cell inside the grid.
    /// </summary>
    private static JewelObj? Piece(int x, int y) => JewelSpawner.spawn?.JewelGribScript[x, y].AliveOrNull();

    /// <summary>The operation's name over the cell it plays on, for 2.5 s.</summary>
    private static void Caption(EffectSpawner fx, string text, float x, float y)
    {
        // The label sits under the same parent as the effects, so x and y are cell coordinates;
        // 0.55 lifts the text about half a cell above the centre.
        var label = GameObject.Create("caption", fx.parent?.Transform);
        label.Transform.LocalPosition = new Vector3(x, y + 0.55f, -4);
        var t = label.AddComponent<WorldText>();
        (t.Content, t.FontSize, t.CharacterSize, t.Color, t.SortingOrder) = (text, 40, 0.0055f, Color.White, 60);
        EngineObject.Destroy(label, 2.5f);
    }

    /// <summary>
    /// Appends only; the order of the calls is the order of play.
    /// </summary>
    private void Add(string caption, Action play) => _steps.Add((caption, play));

    /// <summary>Adds a step that plays one operation per cell, each captioned.</summary>
    private void On(EffectSpawner fx, string caption, params (float x, float y, Action play)[] plays) => Add(caption, () =>
    {
        // The caption comes first, so a cell is labelled even if its operation does nothing for
        // lack of a piece. If one operation throws, the remaining cells of the step are left out.
        foreach (var (x, y, play) in plays)
        {
            Caption(fx, caption, x, y);
            play();
        }
    });

    /// <summary>
    /// Only builds the list; nothing plays here. Inserting or removing a step moves each later one
    /// by StepFrames, which changes the frames at which screenshots of them must be taken.
    /// </summary>
    private void Steps(EffectSpawner fx, GameController gc)
    {
        // Cell coordinates as the two vector types the effect operations take.
        Vector2 C(float x, float y) => new(x, y);
        Vector3 P(float x, float y) => new(x, y, 0);
        On(fx, "JewelCash", (1, 7, () => fx.JewelCash(C(1, 7), 0)), (4, 7, () => fx.JewelCash(C(4, 7), 3)), (7, 7, () => fx.JewelCash(C(7, 7), 5)));
        On(fx, "boom", (4, 4, () => fx.boom(P(4, 4))));
        On(fx, "ScoreEff", (2, 5, () => fx.ScoreEff(120, P(2, 5))), (6, 5, () => fx.ScoreEff(360, P(6, 5))));
        // Lights nine cells of row 2, from (0, 2) to (8, 2).
        On(fx, "CellLight", (4, 2, () => fx.CellLight(Enumerable.Range(0, 9).Select(x => C(x, 2)).ToList())));
        On(fx, "PizzaBreaked", (1, 1, () => { if (Piece(1, 1) is { } p) fx.PizzaBreaked(p, 4); }), (4, 1, () => { if (Piece(4, 1) is { } p) fx.PizzaBreaked(p, 2); }));
        On(fx, "SaltSodaBreaked", (3, 6, () => fx.SaltSodaBreaked(C(3, 6), 1)), (5, 6, () => fx.SaltSodaBreaked(C(5, 6), 0)));
        On(fx, "JamBottleBreaked", (2, 3, () => fx.JamBottleBreaked(C(2, 3), 1)), (6, 3, () => fx.JamBottleBreaked(C(6, 3), 0)));
        On(fx, "PotBreaked", (4, 5, () => fx.PotBreaked(C(4, 5))));
        On(fx, "JewellockBreaked", (1, 4, () => fx.JewellockBreaked(C(1, 4))));
        On(fx, "QiqiuBreaked", (4, 4, () => fx.QiqiuBreaked(C(4, 4))));
        On(fx, "FoamBreaked", (7, 4, () => fx.FoamBreaked(C(7, 4))));
        On(fx, "HonnyCash", (1, 6, () => fx.HonnyCash(C(1, 6), 1)), (4, 6, () => fx.HonnyCash(C(4, 6), 2)), (7, 6, () => fx.HonnyCash(C(7, 6), 3)));
        On(fx, "SoapCash", (2, 2, () => fx.SoapCash(C(2, 2), 1)), (5, 2, () => fx.SoapCash(C(5, 2), 2)));
        On(fx, "JamCash", (3, 5, () => fx.JamCash(C(3, 5), 0)));
        On(fx, "BubbleSoapCash", (6, 5, () => fx.BubbleSoapCash(C(6, 5), 0)));
        On(fx, "IceCrash", (1, 5, () => fx.IceCrash(C(1, 5))));
        On(fx, "DarkCrash", (3, 4, () => fx.DarkCrash(C(3, 4))));
        On(fx, "JewelLockCrash", (5, 4, () => fx.JewelLockCrash(C(5, 4))));
        On(fx, "LockCrash", (7, 3, () => fx.LockCrash(C(7, 3))));
        // Gathers the 5 by 5 block around (4, 4), up to 25 pieces with the middle one among them;
        // cells without a live piece are left out.
        On(fx, "RectangularMatrix.Boom", (4, 4, () =>
        {
            if (Piece(4, 4) is not { } middle) return;
            var notes = new List<GameObject>();
            for (int x = 2; x <= 6; x++)
                for (int y = 2; y <= 6; y++)
                    if (Piece(x, y) is { } p) notes.Add(p.GameObject);
            gc.Is_Combination = true;
            fx._rectangularMatrix.Boom(middle.GameObject, notes);
        }));
        // Empty steps only use up time. Boom is step 19, due at frame 1500; these two are due at
        // 1560 and 1620, so BoomSmall, step 22, starts at 1680 at the earliest, on a board that
        // has had 180 frames to refill.
        Add("(the board refills)", () => { });
        Add("(the board refills)", () => { });
        On(fx, "RectangularMatrix.BoomSmall", (2, 6, () =>
        {
            if (Piece(2, 6) is not { } middle) return;
            fx._rectangularMatrix.BoomSmall(middle.GameObject);
            // The piece may be gone after the delay, so it is checked again before it is
            // destroyed.
            TimeMgr.Wait(0.1f, () => { if (middle.IsAlive()) middle.Destroy(1, true, 0, true, false); });
        }));
        On(fx, "MGE", (1, 1, () => { foreach (var to in (Vector3[])[P(4, 5), P(6, 7), P(7, 2)]) fx.MGE(P(1, 1), to, false, 0); }));
        On(fx, "MGENext", (7, 7, () => { foreach (var to in (Vector3[])[P(2, 5), P(4, 1), P(1, 7)]) fx.MGENext(P(7, 7), to, false, 0); }));
        On(fx, "FireArrow", (4, 6, () => fx.FireArrow(P(4, 6), false)));
        On(fx, "SupFireArrow", (4, 3, () => fx.SupFireArrow(P(4, 3), false)));
        // Uses Add instead of On because its three operations each need their own caption.
        Add("ThunderRow Enchant Clock", () =>
        {
            Caption(fx, "ThunderRow", 2, 6);
            Marker(Piece(2, 6), p => fx.ThunderRow(p.GameObject, 2));
            Caption(fx, "Enchant", 4, 6);
            Marker(Piece(4, 6), p => fx.Enchant(p.GameObject));
            Caption(fx, "Clock", 6, 6);
            Marker(Piece(6, 6), p => fx.Clock(p.GameObject));
        });
        // This operation gets a world position, so the cell is converted through the parent's
        // transform; without a parent the cell coordinates are passed as they are.
        On(fx, "StarWinEffect", (4, 4, () => fx.StarWinEffect(fx.parent?.Transform.TransformPoint(P(4, 4)) ?? P(4, 4))));
        On(fx, "MiniStar", (4, 8, () => fx.MiniStar(P(-400, -300))));
        On(fx, "TargetMove", (2, 4, () => { if (Piece(2, 4) is { } p) fx.TargetMove(p, P(2, 4), 1, 0, null, 0); }), (6, 2, () => { if (Piece(6, 2) is { } p) fx.TargetMove(p, P(6, 2), 1, 0, null, 0.2f); }));
        On(fx, "ObjTargetMove", (1, 3, () => fx.ObjTargetMove(P(1, 3), 1, 0)), (4, 3, () => fx.ObjTargetMove(P(4, 3), 2, 0)), (7, 3, () => fx.ObjTargetMove(P(7, 3), 3, 0)));
        On(fx, "TargetJiMove", (4, 0, () => { if (Piece(4, 0) is { } p) fx.TargetJiMove(p, P(4, 0), 0, null, 0); }));
        Add("(the hen flies)", () => { });
        On(fx, "BaomihuaTargetMove", (3, 3, () => { if (Piece(3, 3) is { } p) fx.BaomihuaTargetMove(p.Transform.Position, p, P(3, 3), 1, 0, null, 0); }));
        Add("(the popcorn flies)", () => { });
        On(fx, "JewelTargetMove", (5, 5, () => fx.JewelTargetMove(P(5, 5), 2, 0)));
        // An empty cell falls back to type 0, so the effect still plays, unlike the steps that
        // skip a missing piece.
        On(fx, "AddPowerAnim", (3, 4, () => fx.AddPowerAnim(Piece(3, 4)?.jewel.JewelType ?? 0, C(3, 4))));
        On(fx, "PopUseAnim", (5, 4, () => fx.PopUseAnim(Piece(5, 4)?.jewel.JewelType ?? 0, C(5, 4), 2)), (7, 4, () => fx.PopUseAnim(8, C(7, 4), 8)));
        On(fx, "UsePropBoom 1", (2, 2, () => fx.UsePropBoom(1, C(2, 2))));
        On(fx, "UsePropBoom 2", (4, 5, () => fx.UsePropBoom(2, C(4, 5))));
        On(fx, "UsePropBoom 3", (6, 2, () => fx.UsePropBoom(3, C(6, 2))));
        Add("(the third hammer lands)", () => { });
        On(fx, "AddGoldAni", (4, 4, () =>
        {
            // Looked up only if the game has not set a target yet; it stays null if part of the
            // path is not found.
            gc.GoldGetTarget ??= gc.target?.Transform.Find("back/jewel/1/Icon/1/Icon")?.GameObject;
            for (int x = 1; x <= 7; x += 2) fx.AddGoldAni(C(x, 4));
        }));
        for (int t = 1; t <= 4; t++)
        {
            // A copy for each pass: the closures run long after the loop, and all four would
            // otherwise share t and see its final value, 5.
            int type = t;
            On(fx, "PraiseAnim " + type, (4, 8, () => fx.PraiseAnim(type)));
        }
        On(fx, "JewelRearrange_back", (4, 4, () => fx.JewelRearrange_back(AllPieces().Select(p => p.GameObject).ToList(), C(4, 4))));
        On(fx, "JewelRearrange_out", (4, 4, () => fx.JewelRearrange_out(AllPieces(), new List<Vector2>())));
        Add("(the pieces are back)", () => { });
        On(fx, "BonusTime", (4, 8, fx.BonusTime));
        Add("(bonus time)", () => { });
        On(fx, "BonusTime_MGE", (4, 8, () =>
        {
            if (gc.UI == null) return;
            var target = GameObject.Create("target", gc.UI.Transform);
            target.Transform.LocalPosition = new Vector3(600, -200, 0);
            fx.BonusTime_MGE(target, false);
        }));
        On(fx, "AddPower_light", (4, 5, () => { if (Piece(4, 5) is { } p) fx.AddPower_light(p); }));
        On(fx, "PinggaiCrash", (3, 7, () => fx.PinggaiCrash(C(3, 7), 3)));
        // The caller owns the returned key, so it is removed here after 2 s.
        On(fx, "YaoshiCollect", (5, 7, () => { if (fx.YaoshiCollect(C(5, 7)) is { } key) EngineObject.Destroy(key, 2f); }));
        On(fx, "GuanziBreak", (3, 1, () => fx.GuanziBreak(C(3, 1))), (5, 1, () => fx.GuanziBreak(C(5, 1))));
        On(fx, "ChainboxCash", (2, 5, () => fx.ChainboxCash(P(2, 5), 1, 2)), (6, 5, () => fx.ChainboxCash(P(6, 5), 4, 0)));
        On(fx, "Chainbox_BCash", (4, 3, () => VineStages(fx, Piece(4, 3))));
        Add("(the vine box loses its vines)", () => { });
        Add("(the vine box loses its vines)", () => { });
        On(fx, "HechengLightning", (3, 4, () =>
        {
            // Needs both pieces; with either missing, only the caption shows.
            if (Piece(3, 4) is { } a && Piece(6, 4) is { } b) fx.HechengLightning(b.GameObject, a.GameObject, 1f);
        }));
        On(fx, "HechengEnd", (6, 4, () => fx.HechengEnd(P(6, 4))));
        On(fx, "Effect_BoxObj ObjPathMove", (1, 3, () => MagicBox(fx, P(1, 3))));
        Add("(the magic box's looks)", () => { });
        Add("(the magic box's looks)", () => { });
        On(fx, "Fuhaocontral", (4, 4, () => Emotes(fx, P(4, 4))));
        Add("(the emotes)", () => { });
        Add("(the emotes)", () => { });
        Add("(the emotes)", () => { });
        On(fx, "ThiefCtrl", (7, 1, () => Thief(fx, P(7, 1))));
        Add("(the thief)", () => { });
        Add("(the thief)", () => { });
        On(fx, "Bounce JewelDisable", (2, 7, () => { Piece(2, 7)?.Bounce(); Piece(6, 7)?.Bounce(); }), (4, 0, () => Dim(Piece(4, 0))));
        On(fx, "SupportAnim", (1, 2, () => Piece(1, 2)?.SupportAnim(1)), (3, 2, () => Piece(3, 2)?.SupportAnim(4)), (5, 2, () => Piece(5, 2)?.SupportAnim(2)), (7, 2, () => Piece(7, 2)?.SupportAnim(3)));
        On(fx, "JewelSuggesttion", (7, 6, () =>
        {
            var p = Piece(7, 6);
            p?.JewelSuggesttion();
            TimeMgr.Wait(1.5f, () => { if (p.IsAlive()) p.JewelStopSuggesttion(); });
        }));
        On(fx, "FogMoveCtrl", (4, 7, () => Fog(fx)));
    }

    private static List<JewelObj> AllPieces()
    {
        // A new list on each call, so the board can change while an effect works through it. It is
        // empty when there is no spawner.
        var list = new List<JewelObj>();
        if (JewelSpawner.spawn is { } spawner)
            foreach (var piece in spawner.JewelGribScript)
                if (piece.AliveOrNull() is { } p) list.Add(p);
        return list;
    }

    /// <summary>A marker that stays on a piece, taken off again after 3 s.</summary>
    private static void Marker(JewelObj? piece, Action<JewelObj> add)
    {
        if (piece == null) return;
        add(piece);
        TimeMgr.Wait(3f, () =>
        {
            if (!piece.IsAlive()) return;
            // The marker may hang on the piece itself or on its first child, so both are searched.
            // All three names are tried, whichever marker was added.
            foreach (var under in (Transform?[])[piece.Transform, piece.Transform.ChildCount > 0 ? piece.Transform.GetChild(0) : null])
                foreach (var name in (string[])["Arrow(Clone)", "enchant(Clone)", "Clock(Clone)"])
                    if (under?.Find(name) is { } marker) EngineObject.Destroy(marker.GameObject);
        });
    }

    /// <summary>A plain piece shown as a vine box losing its three lives, a stage a second, then itself again.</summary>
    private static void VineStages(EffectSpawner fx, JewelObj? piece)
    {
        if (piece == null) return;
        // Kept so that the piece gets its own life back after the last stage.
        int life = piece.jewel.JewelLife;
        for (int k = 0; k < 3; k++)
        {
            // Lives left are 2, 1 and 0, shown after 0, 1 and 2 s. The life is set before the
            // effect is called, as the effect is given only the piece.
            int left = 2 - k;
            TimeMgr.Wait(k * 1f, () =>
            {
                if (!piece.IsAlive()) return;
                piece.jewel.JewelLife = left;
                fx.Chainbox_BCash(piece);
                if (left == 0) piece.jewel.JewelLife = life;
            });
        }
    }

    /// <summary>The magic box's looks in turn, then a copy of it sliding along a path.</summary>
    private static void MagicBox(EffectSpawner fx, Vector3 at)
    {
        if (Resources.Load<GameObject>(JewelSpawner.MagicBoxVisual) is not { } template) return;
        var box = GameObject.Instantiate(template, fx.parent?.Transform);
        box.Transform.LocalPosition = at with { Z = -0.5f };
        var looks = box.GetComponent<Effect_BoxObj>()!;
        // One look every 0.6 s, at 0, 0.6, 1.2, 1.8 and 2.4 s; the slide follows at 5 × 0.6 = 3 s.
        Action[] order = [() => looks.End(1), () => looks.Doudong(1), () => looks.Change(1), () => looks.End(2), () => looks.Explode(2)];
        for (int k = 0; k < order.Length; k++)
        {
            var show = order[k];
            TimeMgr.Wait(k * 0.6f, () => { if (box.IsAlive()) show(); });
        }
        TimeMgr.Wait(order.Length * 0.6f, () =>
        {
            if (!box.IsAlive()) return;
            looks.End(1);
            // From cell (1, 3) the path runs over (2.5, 4.5) to (4, 3).
            fx.ObjPathMove(box, [at, at + new Vector3(1.5f, 1.5f, 0), at + new Vector3(3f, 0, 0)], true, true, 0.7f, 0.7f, Ease.Linear);
        });
    }

    /// <summary>
    /// A copy of the emote symbol on the board showing its five emotes in turn (the scene's own symbol shows only
    /// while few steps are left); the scene's symbol stays the one the game switches.
    /// </summary>
    private static void Emotes(EffectSpawner fx, Vector3 at)
    {
        if (Resources.Load<GameObject>(EffectTemplates.Emote) is not { } template) return;
        // Saved before the copy is made and put back straight after, so that the static reference
        // cannot end up pointing at the copy, which is destroyed later.
        var game = Fuhaocontral.fuhao;
        var copy = GameObject.Instantiate(template, fx.parent?.Transform);
        Fuhaocontral.fuhao = game;
        copy.Transform.LocalPosition = at with { Z = -0.5f };
        copy.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1);
        var emote = copy.GetComponent<Fuhaocontral>()!;
        for (int k = 0; k < 5; k++)
        {
            int state = k;
            TimeMgr.Wait(k * 0.8f, () => { if (emote.IsAlive()) emote.SetFuhaoState(state); });
        }
        // The fifth emote appears at 4 × 0.8 = 3.2 s and so stays for 1 s.
        EngineObject.Destroy(copy, 4.2f);
    }

    /// <summary>A thief figure jumping, dizzy and winning, then gone.</summary>
    private static void Thief(EffectSpawner fx, Vector3 at)
    {
        var figure = GameObject.Create("Thief", fx.parent?.Transform);
        figure.Transform.LocalPosition = at + new Vector3(0, -0.45f, -0.5f);
        figure.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonFiles.Load("Thief");
        var thief = figure.AddComponent<ThiefCtrl>();
        int[] actions = [(int)ThiefCtrl.AnimationName.Jump, (int)ThiefCtrl.AnimationName.Dizzy, (int)ThiefCtrl.AnimationName.Win];
        for (int k = 0; k < actions.Length; k++)
        {
            int action = actions[k];
            // The actions start at 0.2, 1.2 and 2.2 s; the figure goes at 3.5 s, which leaves the
            // last one 1.3 s.
            TimeMgr.Wait(0.2f + k * 1f, () => { if (thief.IsAlive()) thief.SetQuenbyState(action); });
        }
        EngineObject.Destroy(figure, 3.5f);
    }

    private static void Dim(JewelObj? piece)
    {
        piece?.JewelDisable();
        // Undoes the dimming after 0.8 s, unless the piece has gone by then.
        TimeMgr.Wait(0.8f, () => { if (piece.IsAlive()) piece.JewelEnable(); });
    }

    /// <summary>A wisp of fog drifting over the top of the board for the rest of the check.</summary>
    private static void Fog(EffectSpawner fx)
    {
        var fog = GameObject.Create("fog", fx.parent?.Transform);
        fog.Transform.LocalPosition = new Vector3(4, 7, -1);
        var r = fog.AddComponent<SpriteRenderer>();
        (r.Sprite, r.Color) = (EffectArt.Sprite("puff"), new Color(1, 1, 1, 0.7f));
        fog.Transform.LocalScale = new Vector3(2.5f, 1.6f, 1);
        // The fog starts at (4, 7), the middle of the range it is given: x from 1 to 7, y from 6
        // to 8.
        var drift = fog.AddComponent<FogMoveCtrl>();
        (drift.min_x, drift.max_x, drift.min_y, drift.max_y, drift.move_x, drift.move_y, drift.time) = (1, 7, 6, 8, 0.6f, 0.3f, 0.8f);
    }
}
