using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Light balls of the magics, the star bar's mini star, line arrows, markers on pieces and the win-star pop.
public partial class EffectSpawner
{
    /// <summary>The colour magic's light ball from <paramref name="pos"/> to the target cell; <paramref name="is_Straight"/> and the colour change nothing.</summary>
    public GameObject? MGE(Vector3 pos, Vector3 target, bool is_Straight, int jeweltype) => LightBall(LightBallv1, pos, target);

    /// <summary>The six magic's light ball of its second ring.</summary>
    public GameObject? MGENext(Vector3 pos, Vector3 target, bool is_Straight, int jeweltype) => LightBall(LightBallv2, pos, target);

    /// <summary>A colour magic's light ball moved on by (pos.x, pos.y, <paramref name="z"/>) from its start.</summary>
    public GameObject? MGE(Vector3 pos, Vector3 target, float z, int jeweltype)
    {
        var ball = MGE(pos, target, false, 0);
        if (ball != null) ball.Transform.LocalPosition += new Vector3(pos.X, pos.Y, z);
        return ball;
    }

    /// <summary>
    /// A light ball at (x, y, −1) and scale 1.5 that flies the curve to the target's (x, y) and is gone after
    /// 0.9 s; the level loop waits as long.
    /// </summary>
    private GameObject? LightBall(GameObject? template, Vector3 pos, Vector3 target)
    {
        if (GameController.action is { } gc) gc.ACTION_DELAY = 0.9f;
        var ball = Spawn(template, new Vector3(pos.X, pos.Y, -1), new Vector3(1.5f, 1.5f, 1.5f), 0.9f);
        if (ball == null) return null;
        var flight = ball.GetComponent<AnimationCurveTutor>() ?? ball.AddComponent<AnimationCurveTutor>();
        flight.SetPos(new Vector2(pos.X, pos.Y), new Vector2(target.X, target.Y));
        return ball;
    }

    /// <summary>A small star flying in the play UI to the first star of the bar not yet full (the full star itself at the last) in 1.2 s.</summary>
    public void MiniStar(Vector3 startpos)
    {
        if (Template("Fx_11") is not { } template || GameController.action?.UI is not { } ui) return;
        var star = GameObject.Instantiate(template, ui.Transform);
        star.Transform.LocalScale = new Vector3(192, 192, 1);
        var target = !isStar1Full ? starBack1 : !isStar2Full ? starBack2 : star3;
        var to = target.AliveOrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        Ulti.MoveTo(star, new Vector2(startpos.X, startpos.Y), new Vector2(to.X, to.Y), 1.2f, -2.2f);
        EngineObject.Destroy(star, 1.2f);
    }

    /// <summary>A line arrow at (x, y, −2.2) for 3 s, turned a quarter when <paramref name="c"/> is set.</summary>
    public void FireArrow(Vector3 pos, bool c) => Arrow("H_V", pos, c);

    /// <summary>The large line arrow, turned a quarter when <paramref name="c"/> is not set.</summary>
    public void SupFireArrow(Vector3 pos, bool c) => Arrow("fx_superBoom", pos, !c);

    private void Arrow(string name, Vector3 pos, bool turned)
    {
        var arrow = Spawn(Template(name), new Vector3(pos.X, pos.Y, -2.2f), null, FILEARROW_TIME);
        if (arrow != null && turned) arrow.Transform.LocalRotation = 90;
    }

    /// <summary>A line arrow on a piece's first child, turned a quarter for a column piece; it stays with the piece.</summary>
    public void ThunderRow(GameObject obj, int power)
    {
        if (obj.Transform.ChildCount == 0 || Template("Arrow") is not { } template) return;
        var arrow = GameObject.Instantiate(template, obj.Transform.GetChild(0));
        if (power == (int)GameController.Power.COLLUMN_LIGHTING) arrow.Transform.LocalRotation = 90;
    }

    /// <summary>A glow that stays on the object.</summary>
    public void Enchant(GameObject obj)
    {
        if (Template("enchant") is { } template) GameObject.Instantiate(template, obj.Transform);
    }

    /// <summary>A clock that stays on the object's first child.</summary>
    public void Clock(GameObject obj)
    {
        if (obj.Transform.ChildCount > 0 && Template("Clock") is { } template) GameObject.Instantiate(template, obj.Transform.GetChild(0));
    }

    /// <summary>The win star at world (x, y), swelling and fading toward the root's origin for 1 s.</summary>
    public void StarWinEffect(Vector3 pos)
    {
        if (Template("StarWinEff") is not { } template) return;
        var star = GameObject.Instantiate(template, parent?.Transform);
        star.Transform.Position = new Vector3(pos.X, pos.Y, star.Transform.Position.Z);
        StarEffectAnim(star.GetComponent<Animation>() ?? star.AddComponent<Animation>(), star);
        EngineObject.Destroy(star, 1f);
    }

    /// <summary>
    /// Plays once a one-second clip "Startwin" built from where the star stands: its scale to 3, its local (x, y)
    /// from its world (x, y) to 0, and its first child's picture fading out.
    /// </summary>
    public void StarEffectAnim(Animation anim, GameObject tmp)
    {
        anim.Enabled = true;
        var t = tmp.Transform;
        var world = t.Position;
        float scale = t.LocalScale.X;
        var clip = new AnimationClip("Startwin", 1f, WrapMode.Once)
            .Curve("", ClipProperty.ScaleX, AnimationCurve.Linear((0f, scale), (1f, 3f)))
            .Curve("", ClipProperty.ScaleY, AnimationCurve.Linear((0f, scale), (1f, 3f)))
            .Curve("", ClipProperty.PositionX, AnimationCurve.Linear((0f, world.X), (1f, 0f)))
            .Curve("", ClipProperty.PositionY, AnimationCurve.Linear((0f, world.Y), (1f, 0f)))
            .Curve("", ClipProperty.PositionZ, AnimationCurve.Linear((0f, world.Z), (1f, world.Z)));
        if (t.ChildCount > 0) clip.Alpha(t.GetChild(0).GameObject.Name, (0f, 1f), (1f, 0f));
        anim.AddClip(clip, "Startwin");
        anim.Play("Startwin");
    }
}
