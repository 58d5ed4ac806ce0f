using System.Collections;
using System.Numerics;
using Tavimo.Engine;

namespace Tavimo;

// Effects of level events rather than single clears: a special placed without a match, the hammer's blast, the
// coins of a won level, the praise banner and the bonus-time banner.
public partial class EffectSpawner
{
    /// <summary>The landing flash of a special placed by bonus time: its colour's flash and a glow on the piece at the cell.</summary>
    public void AddPowerAnim(int type, Vector2 pos)
    {
        if (PieceAt(pos, "landing flash") is not { } piece) return;
        Spawn(Guarded.Entry(Land_List, type, "landing flashes"), new Vector3(0, 0, -1), new Vector3(1.3f, 1.3f, 1), 0.48f, under: piece.Transform);
        Spawn(Template("jiesuan"), Vector3.Zero, new Vector3(1.2f, 1.2f, 1), 0.53f, under: piece.Transform);
    }

    /// <summary>The burst on a special added by a booster, in the material of its colour and power (the magics their own).</summary>
    public void PopUseAnim(int type, Vector2 pos, int power)
    {
        if (PieceAt(pos, "added special") is not { } piece) return;
        var burst = Spawn(Template("Fx_showbo"), new Vector3(0, 0, -1), Vector3.One, 1f, under: piece.Transform);
        if (burst == null) return;
        var material = JewelSpawner.spawn?.SpecialMaterial(type, power);
        if (material != null && burst.Transform.ChildCount > 0 && burst.Transform.GetChild(0).ChildCount > 0
            && burst.Transform.GetChild(0).GetChild(0).GameObject.GetComponent<ParticleEmitter>() is { } sparks)
            sparks.StartColor = material.Color;
    }

    /// <summary>The hammer's blast by level 1 to 3: its strike shakes the board; any other level shows nothing.</summary>
    public void UsePropBoom(int type, Vector2 pos)
    {
        var (scale, strike, shake, end) = type switch
        {
            1 => (0.5f, 0.8f, "JewelDoudong", 1.2f),
            2 => (0.65f, 0.8f, "JewelDoudong3", 1.2f),
            3 => (0.75f, 1.2f, "JewelDoudong3", 1.6f),
            _ => (0f, 0f, "", 0f),
        };
        if (scale == 0) return;
        var blast = Spawn(TemplateAt("EffectPref/Play/Prop/PropLv" + type), new Vector3(pos.X, pos.Y, -1), new Vector3(scale, scale, scale), 0, Removal.Stays);
        if (blast == null) return;
        TimeMgr.Wait(strike, () =>
        {
            if (!blast.IsAlive()) return;
            if (blast.Transform.ChildCount > 0) blast.Transform.GetChild(0).GameObject.SetActive(true);
            SoundController.Sound?.Chuizizadi();
            Func.PlayAnim(Timer.timer?.MapDouDong, shake, 0);
        });
        WaitToDestroy(blast, end);
    }

    /// <summary>Ends a hammer blast: its strike shows again 0.2 s before <paramref name="time"/>, then the blast goes with its sound.</summary>
    public void WaitToDestroy(GameObject obj, float time)
    {
        TimeMgr.Wait(time - 0.2f, () =>
        {
            if (obj.IsAlive() && obj.Transform.ChildCount > 0) obj.Transform.GetChild(0).GameObject.SetActive(true);
        });
        TimeMgr.Wait(time, () =>
        {
            SoundController.Sound?.Leishenchuizadi();
            EngineObject.Destroy(obj);
            Resources.UnloadUnusedAssets();
        });
    }

    /// <summary>A coin, tilted at random, flies from the cell to the HUD's coin counter in 0.6 s, which then pops.</summary>
    public void AddGoldAni(Vector2 pos)
    {
        int angle = Rng.Effects.Next(-90, 90);
        var target = GameController.action?.GoldGetTarget.AliveOrNull();
        var coin = Spawn(GoldShow, new Vector3(pos.X, pos.Y, -1), Vector3.One, 0.6f);
        if (coin == null) return;
        coin.Transform.LocalRotation = angle;
        if (target != null)
        {
            coin.Transform.SetParent(target.Transform, worldPositionStays: true);
            coin.Transform.LocalScale = new Vector3(150, 150, 150);
            Tweens.MoveLocal(coin.Transform, Vector3.Zero, 0.6f).SetEase(Ease.Linear);
        }
        TimeMgr.Wait(0.6f, () =>
        {
            var slot = target.AliveOrNull()?.Transform.Parent;
            Func.PlayAnim(slot?.Find("qipao")?.GameObject, "Qipao", 0);
            Func.PlayAnim(slot?.Find("Icon")?.GameObject, "Bian", 0);
        });
    }

    /// <summary>The praise banner of grade 1 to 4 over the board for 1.5 s; any other grade shows the words as they are.</summary>
    public void PraiseAnim(int type)
    {
        var change = Canvas1.AliveOrNull()?.Transform.Find("Change");
        var words = Spawn(Template("Fx_words"), new Vector3(130, -6, -1), null, 1.5f, under: change ?? Canvas1?.Transform);
        if (words == null) return;
        if (type is >= 1 and <= 4)
            for (int k = 0; k < words.Transform.ChildCount; k++) words.Transform.GetChild(k).GameObject.SetActive(k == type - 1);
        words.SetActive(true);
    }

    /// <summary>The bonus-time banner on the UI canvas for 2 s; 2.2 s after it begins the bonus animation is marked as shown.</summary>
    public void BonusTime() => StartRoutine(BonusTimeBanner());

    private IEnumerator BonusTimeBanner()
    {
        Spawn(Template("Fx_bonustime"), Vector3.Zero, new Vector3(198, 198, 1), 2f, under: Canvas1?.Transform);
        yield return new WaitForSeconds(2.2f);
        if (GameController.action is { } gc) gc.Is_ShowTimeAnim = true;
        yield return null;
    }

    /// <summary>A light streak in the play UI from the step counter to <paramref name="target"/>; both go after 0.4 s.</summary>
    public GameObject? BonusTime_MGE(GameObject target, bool is_Straight)
    {
        if (GameController.action?.UI is not { } ui || Template("Fx_bonustimelines") is not { } template) return null;
        var streak = GameObject.Instantiate(template, ui.Transform);
        target.Transform.SetParent(ui.Transform, worldPositionStays: true);
        streak.Transform.LocalScale = new Vector3(400, 400, 1);
        var from = Step.AliveOrNull()?.Transform.LocalPosition ?? Vector3.Zero;
        var to = target.Transform.LocalPosition;
        streak.Transform.LocalRotation = MathF.Atan2(to.Y - from.Y, to.X - from.X) * 180f / MathF.PI;
        streak.Transform.LocalPosition = new Vector3(from.X, from.Y, -1);
        Ulti.MoveTo(streak, to, 0.45f);
        EngineObject.Destroy(streak, 0.4f);
        EngineObject.Destroy(target, 0.4f);
        return streak;
    }

    /// <summary>A short flash on a piece.</summary>
    public GameObject? AddPower_light(JewelObj jewel) =>
        Spawn(Template("jiesuan"), new Vector3(0, 0, -1), Vector3.One, 0.5f, under: jewel.Transform);
}
