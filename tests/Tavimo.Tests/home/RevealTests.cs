/*
 * Checks the two visual effects that accompany a furniture's reveal by stepping the clock to just
 * before and just after their key moments. The shines are added as children of the furniture layer
 * and found by counting that layer's children beforehand. The paint-over keeps the old sprite on
 * the existing part, lays a copy with the new sprite over it, and swaps and cleans up once the
 * sweeping mark is done.
 */
using System.Numerics;
using Tavimo.Engine;
using Tavimo.Engine.UI;

namespace Tavimo.Tests.home;

/// <summary>The reveal of a furniture on the clock: its shines and the paint-over under the sweeping mark.</summary>
[Collection("game")]
public class RevealTests
{
    /// <summary>
    /// Gives null when the Image has no sprite; the part itself must carry an Image.
    /// </summary>
    private static string? Look(GameObject part) => part.GetComponent<Image>()!.Sprite?.Name;

    [Fact]
    public void Each_tappable_component_gets_a_shine_beside_the_furniture_gone_at_2_5_s()
    {
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [8, 1], [1, 1]));
        var home = rig.Home;
        var layer = home.FurnitureParent!.Transform;
        // New shines are appended after the existing children, so skipping this many leaves just
        // the shines: two for the two components of the fireplace.
        int before = layer.ChildCount;
        home.FurnitureListShanguan(home.FurnitureList.Single(f => f.Name == "Fireplace"));
        var shines = layer.Children.Skip(before).ToList();
        Assert.Equal(2, shines.Count);
        Assert.Equal(new Vector3(380, 300, 1), shines[0].LocalScale);
        // The carpet lets taps through, so it gets none.
        home.FurnitureListShanguan(home.FurnitureList.Single(f => f.Name == "Carpet"));
        Assert.Equal(before + 2, layer.ChildCount);
        rig.Wait(2.6f);
        Assert.All(shines, s => Assert.False(s.GameObject.IsAlive()));
    }

    [Theory]
    [InlineData(2, "Sofa_2_a")]
    [InlineData(0, "Sofa_a_sil")]
    public void The_paint_over_shows_the_old_look_under_the_sweep_and_the_new_one_at_0_8_s(int oldSkin, string under)
    {
        // An old skin of 0 stands for no earlier look, which is why the silhouette is expected
        // under the sweep; the stored list still gets skin 1 in that case, and the 0 goes in
        // through the next call instead.
        using var rig = new HomeRig(seed: p => (p.Unlocklevel, p.FurnitureGet, p.FurnitureSkinConfig) = (3, [2], [oldSkin == 0 ? 1 : oldSkin]));
        var home = rig.Home;
        home.ChangeFurnitureZujianSkin(3, 2, oldSkin == 0 ? 0 : 1);
        var sofa = home.FurnitureList.Single(f => f.Name == "Sofa");
        var part = sofa.Transform.GetChild(0).GameObject;
        var mark = home.FurnitureMark!;
        home.FenShuaAni(sofa, sofa.GetComponent<FurnitureCtrl>()!.oldSkinId, "");
        Assert.Equal(under, Look(part));
        // Child 0 is the part being painted over and child 1 the temporary copy, which wears the
        // new skin under the cover material.
        var copy = sofa.Transform.GetChild(1).GameObject;
        Assert.Equal(("Sofa_3_a", home._imagecover), (Look(copy), copy.GetComponent<Image>()!.Material));
        Assert.True(mark.ActiveSelf);
        rig.Wait(0.35f);
        Assert.InRange(mark.Transform.LocalPosition.X, 1, RoomLayers.MarkWidth - 1);
        // 0.35 + 0.5 = 0.85 s, just past the end at 0.8 s: the part takes the new sprite, the mark
        // returns to zero and the copy is destroyed.
        rig.Wait(0.5f);
        Assert.Equal(("Sofa_3_a", false, Vector3.Zero), (Look(part), mark.ActiveSelf, mark.Transform.LocalPosition));
        Assert.False(copy.IsAlive());
    }
}
