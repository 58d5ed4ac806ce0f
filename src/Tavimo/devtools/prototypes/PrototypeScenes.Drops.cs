/*
 * Builds four playable test scenes and registers each under the name of its prototype class. Each
 * builder first has Stage lay the grid, then adds the prototype and fills its fields, which must
 * be set before the prototype's Start reads them.
 */
using Tavimo.Engine;

namespace Tavimo;

// The ribbon, buff and drop scenes.
public static partial class PrototypeScenes
{
    private static void RegisterDrops(SceneSystem scenes)
    {
        scenes.Register(nameof(RibbonRing), () => Ribbons());
        scenes.Register(nameof(NoteActive_Lvs), () => Buffs());
        scenes.Register(nameof(NoteAni_MeshMode), () => MeshDrop());
        scenes.Register(nameof(NoteAni_SpriteMode), () => SpriteDrop());
    }

    public static RibbonRing Ribbons()
    {
        var grid = Stage("JewelGrp", 9, 7);
        // Unlike the other three, this prototype sits on its own object, so it gets the grid
        // through JewelGrp.
        var ribbons = new GameObject(nameof(RibbonRing)).AddComponent<RibbonRing>();
        (ribbons.JewelGrp, ribbons.Percentage, ribbons.ParticleVer) = (grid.Transform, 0.35f, T("ParticleVer"));
        ribbons.CutOffMat = new Material("Shaders/CutOff", "CutOffMat");
        ribbons.CutOffMat.SetFloat("_Cutoff", 0.5f);
        return ribbons;
    }

    public static NoteActive_Lvs Buffs()
    {
        // Sits on the grid's parent because Start sorts that object's children; a share of 0.3
        // marks about 19 of the 63 pieces.
        var buffs = Stage(nameof(NoteActive_Lvs), 9, 7).AddComponent<NoteActive_Lvs>();
        (buffs.Buff_A, buffs.Buff_B, buffs.Buff_B_Ani, buffs.SpawnPercentage) = (T("Buff_A"), T("Buff_B"), PrototypeArt.BuffPulse(), 0.3f);
        buffs.BoomBoom = PrototypeArt.BoomBoom();
        return buffs;
    }

    /// <summary>The mesh drop: the grid pieces show nothing of their own, their notes show the pictures.</summary>
    public static NoteAni_MeshMode MeshDrop(int columns = 7, int rows = 7)
    {
        var grid = Stage(nameof(NoteAni_MeshMode), columns, rows);
        // Only "render" is switched off: the piece must stay active, since its note becomes its
        // child.
        foreach (var piece in grid.Transform.Children) piece.FindChild("render")!.GameObject.SetActive(false);
        // A 128-pixel picture scales the note by 1.28, and SizeFix 0.75 brings that to 0.96 units.
        var drop = grid.AddComponent<NoteAni_MeshMode>();
        (drop.Anier, drop.JewelTypes, drop.SizeFix) = (T("Anier_Mesh"), PrototypeArt.PieceTextures(), 0.75f);
        return drop;
    }

    public static NoteAni_SpriteMode SpriteDrop(int columns = 7, int rows = 7)
    {
        var drop = Stage(nameof(NoteAni_SpriteMode), columns, rows).AddComponent<NoteAni_SpriteMode>();
        drop.Anier = T("Anier_Sprite");
        return drop;
    }
}
