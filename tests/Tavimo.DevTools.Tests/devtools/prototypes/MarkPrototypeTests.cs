/*
 * Checks the two prototypes that put marks on existing pieces: ribbons laid over them, and sprite
 * copies that stand in for them. Each test sets the share to 1 so that no piece is left to chance,
 * presses, and compares the spawned objects with the pieces in order. A second press must then
 * destroy the first set, so the tests hold their own lists of it and run a frame before checking.
 */
using Tavimo.Engine;

namespace Tavimo.Tests.devtools.prototypes;

[Collection("game")]
public class MarkPrototypeTests
{
    [Fact]
    public void Every_piece_gets_a_ribbon_at_a_full_share_unturned_or_upright_and_a_second_press_replaces_them()
    {
        using var rig = new PrototypeRig<RibbonRing>(() =>
        {
            var ribbons = PrototypeScenes.Ribbons();
            ribbons.Percentage = 1;
            return ribbons;
        }, new Draws([.. Enumerable.Range(0, 63).Select(i => i % 2)]));
        // The queued draws alternate 0 and 1, one per piece: a 0 leaves the ribbon unturned and a
        // 1 turns it to 270 degrees, so even and odd places differ below.
        var r = rig.Proto;
        var pieces = r.JewelGrp!.Children.ToList();
        Assert.All(pieces, p => Assert.Same(r.CutOffMat, p.FindChild("render")!.GameObject.GetComponent<SpriteRenderer>()!.Material));
        rig.Press();
        var first = r.Fxs.ToList();
        Assert.Equal(pieces.Count, first.Count);
        Assert.Equal(pieces.Select(p => p.Position), first.Select(f => f.Transform.Position));
        Assert.Equal(pieces.Select((_, i) => i % 2 == 0 ? 0f : 270f), first.Select(f => f.Transform.Rotation));
        rig.Run(1 / 60f);
        Assert.All(first, f => Assert.True(f.ActiveSelf));
        rig.Press();
        rig.Run(1 / 60f);
        Assert.All(first, f => Assert.False(f.IsAlive()));
        Assert.Equal(pieces.Count, r.Fxs.Count);
    }

    [Fact]
    public void Marked_pieces_hide_behind_copies_of_their_group_s_sprite_and_plan_b_s_copies_pulse_until_plan_a_replaces_them()
    {
        using var rig = new PrototypeRig<NoteActive_Lvs>(() =>
        {
            var buffs = PrototypeScenes.Buffs();
            buffs.SpawnPercentage = 1;
            return buffs;
        });
        var b = rig.Proto;
        var pieces = b.Transform.Children.Select(c => c.GameObject).ToList();
        Assert.Equal(pieces.Count, b.NoteTypes.Sum(g => g.Count));
        // Group g shows the sprite named g × 5, so group 2 shows "10".
        Assert.All(Enumerable.Range(0, 7), g => Assert.All(b.NoteTypes[g], p => Assert.Equal((g * 5).ToString(), Render(p).Sprite!.Name)));
        // The pointer lands at (30, 60), on the lower button, which starts plan B; the default
        // press further down hits the upper one.
        rig.Press(10, 50);
        rig.Run(1 / 60f);
        Assert.All(pieces, p => Assert.False(p.ActiveSelf));
        // Effects are spawned in pairs, the copy at even places and its mark at odd ones.
        var copies = b.SpawnedFx.Where((_, i) => i % 2 == 0).ToList();
        var marks = b.SpawnedFx.Where((_, i) => i % 2 == 1).ToList();
        Assert.Equal(pieces.Count, copies.Count);
        Assert.All(copies, c => Assert.Equal(0.3f, Render(c).Material!.GetFloat("_Cutoff")));
        Assert.All(copies, c => Assert.NotNull(c.GetComponent<Animator>()));
        Assert.All(marks, m => Assert.False(m.Transform.FindChild("Refer")!.GameObject.ActiveSelf));
        // Repeats each group's number once per piece: groups of 2 and 1 give 0, 0, 1. Copies are
        // therefore expected group by group, not in the order of the children.
        var groups = b.NoteTypes.SelectMany((g, n) => g.Select(_ => n));
        Assert.Equal(groups.Select(n => b.BoomBoom[n]), copies.Select(c => Render(c).Sprite));

        // With a share of 0 the next press marks nothing, which leaves only its clearing up to be
        // seen.
        b.SpawnPercentage = 0;
        rig.Press();
        rig.Run(1 / 60f);
        Assert.All(copies.Concat(marks), c => Assert.False(c.IsAlive()));
        Assert.All(pieces, p => Assert.True(p.ActiveSelf));
        Assert.Empty(b.SpawnedFx);
    }

    private static SpriteRenderer Render(GameObject piece) => piece.Transform.FindChild("render")!.GameObject.GetComponent<SpriteRenderer>()!;
}
