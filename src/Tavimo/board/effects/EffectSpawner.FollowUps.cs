using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// The follow-ups of a hit on particular obstacles and of a two-special merge: the bottle cap's steps, the key, the
// falling jar, the chain boxes' stages, the merge lightning and burst, and the path tween of the magic box.
public partial class EffectSpawner
{
    private ArtFunCtionTimer.EventHandler? _stepFlashEnd;

    /// <summary>
    /// A bottle cap pops at its cell; before the win a trail flies from it to the step counter in 0.3 s and the
    /// counter shows the steps it added at 0.5 s. <paramref name="type"/> is not read.
    /// </summary>
    public void PinggaiCrash(Vector2 pos, int type)
    {
        SoundController.Sound?.StepQiqiuBreak();
        var pop = SpawnAtCell(Template("Qiqiu_Die"), pos, 5f);
        if (pop != null) pop.Transform.LocalScale = Vector3.One;
        if (GameController.action is { GameState: 2 } || Step.AliveOrNull() is not { } counter) return;
        var trail = Spawn(Template("tuowei2"), new Vector3(pos.X, pos.Y, 0), null, 1.5f);
        if (trail != null)
        {
            trail.Transform.SetParent(counter.Transform, worldPositionStays: true);
            trail.Transform.LocalScale = new Vector3(200, 200, 200);
            var to = counter.Transform.LocalPosition;
            Ulti.MoveTo(trail, new Vector2(to.X, to.Y), 0.3f);
        }
        TimeMgr.Wait(0.5f, StepDoudong);
    }

    /// <summary>The step counter shows the steps now shown by the level and flashes its highlight for 0.4 s.</summary>
    public void StepDoudong()
    {
        if (GameController.action is { } gc) SetStep(gc.GameStepForShow);
        if (Highlight() is not { } highlight) return;
        highlight.SetActive(true);
        TimeMgr.Wait(0.4f, _stepFlashEnd ??= () => Highlight()?.SetActive(false));
    }

    private GameObject? Highlight() => Step.AliveOrNull() is { } step && step.Transform.ChildCount > 0 ? step.Transform.GetChild(0).GameObject : null;

    /// <summary>The key collected at its cell, glowing; the caller flies it on to its lock.</summary>
    public GameObject? YaoshiCollect(Vector2 pos)
    {
        if (Template("Collect_Anim") is not { } template) return null;
        var key = GameObject.Instantiate(template, parent?.Transform);
        if (Picture(key) is { } picture)
        {
            if (JewelsSprite("key") is { } sprite) picture.Sprite = sprite;
            picture.Transform.LocalScale = new Vector3(2, 2, 2);
        }
        Func.PlayAnim(key, "Collect_Anim", 0);
        if (Template("SG_01") is { } glow) GameObject.Instantiate(glow, key.Transform).Transform.LocalRotation = 45;
        key.Transform.LocalPosition = new Vector3(pos.X, pos.Y, -1);
        return key;
    }

    /// <summary>A jar falls off the board from its cell, to the left in the left half and to the right otherwise, in 0.47 s.</summary>
    public void GuanziBreak(Vector2 pos)
    {
        var jar = Spawn(Template("guanzi"), new Vector3(pos.X, pos.Y, -1), Vector3.One, 0, Removal.Stays);
        if (jar == null) return;
        if (jar.GetComponent<SpriteRenderer>() is { } r && JewelsSprite("Guanzi") is { } sprite) r.Sprite = sprite;
        bool left = pos.X < 4;
        var flight = jar.AddComponent<AnimationCurveTutor>();
        flight.num = left ? -5 : 5;
        flight.SetPos(new Vector2(pos.X, pos.Y), new Vector2(pos.X + (left ? -2 : 2), pos.Y - 5), true, false, 2f);
    }

    /// <summary>A chain box of colour <paramref name="type"/> loses a chain, or with none left breaks, for 2 s.</summary>
    public void ChainboxCash(Vector3 pos, int type, int life)
    {
        bool end = life < 1;
        if (end) SoundController.Sound?.PlayChainEnd("chainend");
        else SoundController.Sound?.PlayChainAudioByName("chaincash");
        Spawn(Template((end ? "Fx_chainboxend" : "Fx_chainbox") + type), new Vector3(pos.X, pos.Y, 0), end ? Vector3.One : Splash, 2f);
    }

    /// <summary>
    /// A vine box after a hit, by its life: at 2 and 1 the vine stage "Chainbox_B3" then "Chainbox_B2" covers the box
    /// in place of its picture; at any other life the stage goes, the picture is back and the vine bursts at its cell.
    /// </summary>
    public void Chainbox_BCash(JewelObj obj)
    {
        int life = obj.jewel.JewelLife;
        bool alive = obj.IsAlive();
        var render = alive ? obj.Transform.Find("render")?.GameObject : null;
        if (life is 2 or 1)
        {
            SoundController.Sound?.PlayChain_BAudioByName("huacash");
            if (!alive) return;
            if (life == 1 && obj.Transform.Find("Chainbox_B3") is { } b3) EngineObject.DestroyImmediate(b3.GameObject);
            render?.SetActive(false);
            string stage = life == 2 ? "Chainbox_B3" : "Chainbox_B2";
            var look = Spawn(Template(stage), new Vector3(0, 0, -1), Vector3.One, 0, Removal.Stays, obj.Transform);
            if (look != null) look.Name = stage;
            return;
        }
        SoundController.Sound?.PlayChain_BEnd("huaend");
        if (alive)
        {
            if (obj.Transform.Find("Chainbox_B2") is { } b2) EngineObject.DestroyImmediate(b2.GameObject);
            render?.SetActive(true);
        }
        var cell = obj.jewel.JewelPosition;
        Spawn(Template("Chainbox_B1"), new Vector3(cell.X, cell.Y, 0), Vector3.One, 2f);
    }

    /// <summary>
    /// The lightning of a two-special merge from <paramref name="selector"/> to <paramref name="jewelobj"/> for
    /// <paramref name="time"/> s (and 0.2 s more); the level loop waits 0.5 s. Nothing without the far piece.
    /// </summary>
    public void HechengLightning(GameObject? jewelobj, GameObject selector, float time)
    {
        if (!jewelobj.IsAlive()) return;
        if (GameController.action is { } gc) gc.ACTION_DELAY = 0.5f;
        var line = Spawn(Hecheng_Trail, new Vector3(0, 0, 1), Vector3.One, time + 0.2f, under: selector.Transform);
        if (line == null) return;
        line.Transform.LocalRotation = -selector.Transform.LocalRotation;
        line.GetComponent<HechengTrailCtrl>()?.SetMagicLightningInfo(jewelobj, time, 1, selector);
    }

    /// <summary>The burst at the end of a merge, for 2 s.</summary>
    public void HechengEnd(Vector3 pos) => Spawn(Hecheng_boom, pos, Vector3.One, 2f);

    /// <summary>Moves <paramref name="obj"/> along <paramref name="path"/> in <paramref name="time"/> s without turning it; destroys it after <paramref name="destroytime"/> s when asked.</summary>
    public void ObjPathMove(GameObject obj, Vector3[] path, bool islocal, bool is_destroy, float destroytime, float time, Ease easetype)
    {
        Tweens.Path(obj.Transform, path, time, PathMode.Linear, islocal).SetEase(easetype);
        if (is_destroy) EngineObject.Destroy(obj, destroytime);
    }

    /// <summary>A picture of the atlas "Jewels".</summary>
    private static Sprite? JewelsSprite(string name) => SpritePool.LoadGameObjct("Jewels")?.GetComponent<AtlasMap>()?.GetSpriteByName(name);
}
