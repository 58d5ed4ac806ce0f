using Tavimo.Engine;

namespace Tavimo;

/// <summary>
/// The drop in sprite mode: each note is the grid piece itself, its sprite deformed during its fall by a vertex
/// effect that follows an animated copy of the note template, more strongly the later the note falls.
/// </summary>
public sealed class NoteAni_SpriteMode : NoteAni
{
    /// <summary>Deformation strength added per place in the fall order.</summary>
    public float DeformAmplify = 0.5f;

    protected override Transform? Note(Transform piece)
    {
        if (piece.FindChild("render")?.GameObject.GetComponent<SpriteRenderer>() == null) Fault($"piece {piece.GameObject.Name} has no \"render\" sprite");
        if (Anier.IsAlive() && Anier.Transform.FindChild("3") == null) Fault("the note template has no handles \"0\" to \"3\"");
        return piece;
    }

    /// <summary>A hidden copy of the note template drives the deformation, which goes with it a second after the end animation starts.</summary>
    protected override GameObject? Animated(GameObject note, int i, float end)
    {
        var driver = Func.CreateObj(0, Anier, note, HierarchyForCreate.InWorld, false);
        if (driver == null) return null;
        foreach (var child in driver.Transform.Children) child.GameObject.SetActive(false);
        var deform = note.Transform.FindChild("render")!.GameObject.AddComponent<SpriteVertexAni>();
        deform.TargetTemplete = driver;
        deform.DeformAmplify = 1 + i * DeformAmplify;
        Func.Destroy(end + 1, deform);
        Func.Destroy(end + 1, driver);
        return driver;
    }

    protected override float Linger => 1;
}
