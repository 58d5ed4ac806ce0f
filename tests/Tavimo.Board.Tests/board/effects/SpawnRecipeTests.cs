/*
 * Checks effect spawning mostly from one table: each row names a call and the template, sound,
 * parent, placement, scale and lifetime its copy must have, and a single theory runs through the
 * rows. The remaining tests cover what a row cannot express, namely a rig without sound, a
 * template that is missing, the score text and the lights on cells. All of them build a fresh
 * EffectRig and look up copies by template name. Nearly everything happens at cell (2, 3), so the
 * row's call and the check agree on the place without passing it along.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.board;

[Collection("game")]
public class SpawnRecipeTests
{
    /// <summary>Where a copy hangs: the effect root, or the piece at the operation's cell.</summary>
    public enum Under { Root, Piece }

    /// <summary>One spawn: the copy's template, sound, parent, local placement (x, y, z; no z for a cell placement), scale and lifetime.</summary>
    internal sealed record Spawn(string Template, string? Sound, Under Under, Vector3 At, bool Cell, Vector3 Scale, float Life, Action<EffectRig> Call);

    /// <summary>
    /// Splash stretches x and y unevenly and leaves z at 1; it is the scale shared by the honey,
    /// soap, jam and chain-hit rows.
    /// </summary>
    private static readonly Vector3 One = Vector3.One, Splash = new(2, 1.65f, 1);
    private static readonly Vector2 At23 = new(2, 3);

    /// <summary>
    /// An existing piece is reused so that the effect and the later parent check refer to the same
    /// object. Rows that drop the result call this just to have a piece in place before the effect
    /// looks for one.
    /// </summary>
    private static JewelObj PieceAt23(EffectRig r) => r.Pieces.At(2, 3) ?? r.Pieces.Plain(2, 3, 3);

    /// <summary>
    /// The key is the test case's name, and it also separates rows that share a call: AddPowerAnim
    /// has two rows because one call leaves two copies with different scales and lifetimes. Several
    /// rows pass a depth that must be replaced, such as FireArrow, given z 7 and placed at -2.2, or
    /// ChainboxCash, given 5 and placed at 0, while boom keeps its -0.5. SoapCash shows a fallback:
    /// 2 has its own template, 0 and 3 both use Fx_soap. A new row needs a lifetime above 0.05 s
    /// for the timed checks to work.
    /// </summary>
    internal static readonly Dictionary<string, Spawn> Table = new()
    {
        ["JewelCash"] = new("Fx_normalexp_3", null, Under.Root, new(2, 3, -0.2f), false, One, 0.62f, r => r.Fx.JewelCash(At23, 3)),
        ["boom"] = new("Fx_10", "Sound/Power/boom", Under.Root, new(2, 3, -0.5f), false, One, 3f, r => r.Fx.boom(new Vector3(2, 3, -0.5f))),
        ["PizzaBreaked life 2"] = new("Ice_One", "Sound/Secene/pizza", Under.Root, new(2, 3, 0), false, One, 3f, r => r.Fx.PizzaBreaked(PieceAt23(r), 2)),
        ["PizzaBreaked life 4"] = new("Ice_First", "Sound/Secene/pizza", Under.Root, new(2, 3, 0), false, One, 3f, r => r.Fx.PizzaBreaked(PieceAt23(r), 4)),
        ["SaltSodaBreaked life 1"] = new("Fx_Cookit2", "Sound/Secene/CookieBreak", Under.Root, new(2, 3, -1), false, One, 2f, r => r.Fx.SaltSodaBreaked(At23, 1)),
        ["SaltSodaBreaked life 0"] = new("Fx_Cookit", "Sound/Secene/CookieBreak", Under.Root, new(2, 3, -1), false, One, 2f, r => r.Fx.SaltSodaBreaked(At23, 0)),
        ["JamBottleBreaked life 1"] = new("Fx_Cookit2", "Sound/Secene/jambottombreak", Under.Root, new(2, 3, -1), false, One, 0.5f, r => r.Fx.JamBottleBreaked(At23, 1)),
        ["JewellockBreaked"] = new("JewellockBreaked", "Sound/Secene/destorymesh", Under.Root, new(2, 3, -1), false, One, 1f, r => r.Fx.JewellockBreaked(At23)),
        ["QiqiuBreaked"] = new("QiqiuBreaked", "Sound/Secene/qiqiubreak", Under.Root, new(2, 3, -1), false, new(0.7f, 0.7f, 0.7f), 1f, r => r.Fx.QiqiuBreaked(At23)),
        ["FoamBreaked"] = new("FoamBreaked", "Sound/Secene/honeybreak", Under.Root, new(2, 3, -1), false, new(1.5f, 1.5f, 1.5f), 1f, r => r.Fx.FoamBreaked(At23)),
        ["HonnyCash 2"] = new("Fx_Honny2", "Sound/Assigned/SoundClips/30", Under.Root, new(2, 3, 0), false, Splash, 1.5f, r => r.Fx.HonnyCash(At23, 2)),
        ["SoapCash 2"] = new("Fx_soap2", "Sound/Assigned/SoundClips/30", Under.Root, new(2, 3, 0), false, Splash, 1.5f, r => r.Fx.SoapCash(At23, 2)),
        ["SoapCash 0"] = new("Fx_soap", "Sound/Assigned/SoundClips/30", Under.Root, new(2, 3, 0), false, Splash, 1.5f, r => r.Fx.SoapCash(At23, 0)),
        ["SoapCash 3"] = new("Fx_soap", "Sound/Assigned/SoundClips/30", Under.Root, new(2, 3, 0), false, Splash, 1.5f, r => r.Fx.SoapCash(At23, 3)),
        ["JamCash"] = new("Fx_Jam", "Sound/Assigned/JamCash", Under.Root, new(2, 3, 0), false, Splash, 1.5f, r => r.Fx.JamCash(At23, 4)),
        ["BubbleSoapCash"] = new("Fx_normalexp_trans", "Sound/Assigned/SoundClips/30", Under.Root, new(2, 3, 0), false, Splash, 1.5f, r => r.Fx.BubbleSoapCash(At23, 1)),
        ["IceCrash"] = new("IceBreak", "Sound/Secene/icebreak", Under.Root, new(2, 3, 0), true, One, 0.5f, r => r.Fx.IceCrash(At23)),
        ["DarkCrash"] = new("Fx_night", null, Under.Root, new(2, 3, 0), true, One, 1.5f, r => r.Fx.DarkCrash(At23)),
        ["JewelLockCrash"] = new("Fx_15", null, Under.Root, new(2, 3, 0), true, One, 0.5f, r => r.Fx.JewelLockCrash(At23)),
        ["LockCrash"] = new("Lock", null, Under.Root, new(2, 3, 0), true, One, 0.5f, r => r.Fx.LockCrash(At23)),
        ["FireArrow"] = new("H_V", null, Under.Root, new(2, 3, -2.2f), false, One, 3f, r => r.Fx.FireArrow(new Vector3(2, 3, 7), true)),
        ["SupFireArrow"] = new("fx_superBoom", null, Under.Root, new(2, 3, -2.2f), false, One, 3f, r => r.Fx.SupFireArrow(new Vector3(2, 3, 7), true)),
        ["ChainboxCash hit"] = new("Fx_chainbox4", "Sound/Secene/chaincash", Under.Root, new(2, 3, 0), false, Splash, 2f, r => r.Fx.ChainboxCash(new Vector3(2, 3, 5), 4, 1)),
        ["ChainboxCash end"] = new("Fx_chainboxend4", "Sound/Secene/chainend", Under.Root, new(2, 3, 0), false, One, 2f, r => r.Fx.ChainboxCash(new Vector3(2, 3, 5), 4, 0)),
        ["HechengEnd"] = new("Hecheng_boom", null, Under.Root, new(2, 3, -1), false, One, 2f, r => r.Fx.HechengEnd(new Vector3(2, 3, -1))),
        ["PinggaiCrash"] = new("Qiqiu_Die", "Sound/Secene/stepqiqiu", Under.Root, new(2, 3, 0), true, One, 5f, r => r.Fx.PinggaiCrash(At23, 2)),
        ["AddPower_light"] = new("jiesuan", null, Under.Piece, new(0, 0, -1), false, One, 0.5f, r => r.Fx.AddPower_light(PieceAt23(r))),
        ["AddPowerAnim landing"] = new("Land_3", null, Under.Piece, new(0, 0, -1), false, new(1.3f, 1.3f, 1), 0.48f, r => { PieceAt23(r); r.Fx.AddPowerAnim(3, new Vector2(2.7f, 3.9f)); }),
        ["AddPowerAnim glow"] = new("jiesuan", null, Under.Piece, Vector3.Zero, false, new(1.2f, 1.2f, 1), 0.53f, r => { PieceAt23(r); r.Fx.AddPowerAnim(3, new Vector2(2.7f, 3.9f)); }),
        ["PopUseAnim"] = new("Fx_showbo", null, Under.Piece, new(0, 0, -1), false, One, 1f, r => { PieceAt23(r); r.Fx.PopUseAnim(3, At23, 2); }),
    };

    /// <summary>
    /// Only the keys are handed to xUnit. The rows hold delegates and are of an internal type,
    /// which a public test method could not take as a parameter.
    /// </summary>
    public static TheoryData<string> Operations => new(Table.Keys);

    [Theory]
    [MemberData(nameof(Operations))]
    public void Each_effect_is_its_template_placed_scaled_sounded_and_removed_after_its_lifetime(string operation)
    {
        var spawn = Table[operation];
        // The recording sound player has to be asked for; the rig's default is to have none.
        using var r = new EffectRig(sound: true);
        // Drops whatever was started during set-up, so the recorded paths belong to this effect
        // alone.
        r.Sound!.Clear();
        spawn.Call(r);
        // The parent is looked up after the call because many rows create the piece inside it.
        // Passing it to Copy is what checks the parent: a copy hanging elsewhere is not found.
        var under = spawn.Under == Under.Root ? r.Root : r.Pieces.At(2, 3)!.Transform;
        var copy = r.Copy(spawn.Template, under);
        Assert.NotNull(copy);
        var at = copy.Transform.LocalPosition;
        // Cell placements are held to x and y only. For the others the depth is checked too, to
        // four decimals, which absorbs float error in values like -0.2.
        Assert.Equal(spawn.Cell ? new Vector2(2, 3) : new Vector2(spawn.At.X, spawn.At.Y), new Vector2(at.X, at.Y));
        if (!spawn.Cell) Assert.Equal(spawn.At.Z, at.Z, 4);
        Assert.Equal(spawn.Scale, copy.Transform.LocalScale);
        // A row without a sound demands silence, not just any sound. Distinct lets the same sound
        // start more than once, but a second, different path fails.
        Assert.Equal(spawn.Sound == null ? [] : [spawn.Sound], r.Sound.Starts.Select(s => s.Path).Distinct());
        // The copy must outlive all but the last 0.05 s and be destroyed 0.05 s past the end: for
        // a lifetime of 0.5 s, present at 0.45 and gone at 0.55.
        r.Run(spawn.Life - 0.05f);
        Assert.False(copy.IsDestroyed, "gone before its lifetime");
        r.Run(0.1f);
        Assert.True(copy.IsDestroyed, "still there after its lifetime");
    }

    [Fact]
    public void Without_a_sound_player_an_effect_shows_silently()
    {
        using var r = new EffectRig();
        // The call itself is half the test: with no player it must neither throw nor stop before
        // the copy is made.
        r.Fx.SoapCash(At23, 2);
        Assert.NotNull(r.Copy("Fx_soap2"));
    }

    [Fact]
    public void A_missing_template_is_logged_once_and_its_effect_skipped()
    {
        using var r = new EffectRig();
        // A template factory that returns null makes loading fail for this one path. The number 9
        // passed below becomes part of the template name, so Fx_Honny9 is what gets requested.
        Resources.RegisterTemplate(EffectSpawner.path + "Fx_Honny9", () => null!);
        using var log = new LogCapture();
        r.Fx.HonnyCash(At23, 9);
        // The repeat shows that the error is reported for the first failure only, while both calls
        // leave nothing behind.
        r.Fx.HonnyCash(At23, 9);
        Assert.Empty(r.Copies());
        Assert.Single(log.Errors, e => e.Contains("\"EffectPref/play/Effect/Fx_Honny9\" is missing"));
    }

    [Fact]
    public void The_score_pop_up_shows_the_score_at_its_own_depth()
    {
        using var r = new EffectRig();
        r.Fx.ScoreEff(120, new Vector3(2, 3, 9));
        var copy = r.Copy("ScoreAnim")!;
        Assert.Equal("120", copy.Transform.GetChild(0).GameObject.GetComponent<WorldText>()!.Content);
        // The depth is read from the template and not written as a number, and the 9 passed in
        // must not show up, so the pop-up keeps its place in front or behind whatever the caller
        // gives.
        Assert.Equal(new Vector3(2, 3, Resources.Load<GameObject>(EffectSpawner.path + "ScoreAnim")!.Transform.LocalPosition.Z), copy.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_cell_light_shows_on_each_cell_of_the_list_and_not_while_the_end_is_skipped(bool skipped, int lights)
    {
        using var r = new EffectRig(map: new MapFixture("1").Cell(8, 8, "0"));
        r.Gc.tiaoguo = skipped;
        // Only (1, 1) is inspected. The cell with code 0 and the position outside the board check
        // that the loop gets past such entries without throwing.
        r.Fx.CellLight([new Vector2(1, 1), new Vector2(8, 8), new Vector2(-1, 4)]);
        var cell = r.Pieces.Rig.Cell(1, 1).Transform;
        Assert.Equal(lights, cell.Children.Count(c => c.GameObject.Name == "Fx_cut(Clone)"));
        // The skipped case has no light, so there is nothing to measure.
        if (lights == 0) return;
        var light = cell.Find("Fx_cut(Clone)")!;
        Assert.Equal((new Vector3(0, 0, -0.002f), Vector3.One), (light.LocalPosition, light.LocalScale));
    }

    [Fact]
    public void A_second_light_on_a_cell_replaces_the_first_and_lasts_its_own_time()
    {
        using var r = new EffectRig();
        var cell = r.Pieces.Rig.Cell(4, 4).Transform;
        r.Fx.CellLight([new Vector2(4, 4)]);
        var first = cell.Find("Fx_cut(Clone)")!.GameObject;
        // One second passes between the lights so that their ends lie apart.
        r.Run(1f);
        r.Fx.CellLight([new Vector2(4, 4)]);
        // The old light is destroyed within the second call itself, with no frame in between; the
        // count of one then shows that lights on a cell do not pile up.
        Assert.True(first.IsDestroyed);
        Assert.Single(cell.Children, c => c.GameObject.Name == "Fx_cut(Clone)");
        // The first light would now be 2 s old, the second is 1 s old. A removal still pending
        // from the first must not take its successor along.
        r.Run(1f);
        Assert.Single(cell.Children, c => c.GameObject.Name == "Fx_cut(Clone)" && !c.GameObject.IsDestroyed);
    }
}
