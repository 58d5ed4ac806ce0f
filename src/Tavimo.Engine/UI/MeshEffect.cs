namespace Tavimo.Engine.UI;

/// <summary>Rewrites the mesh of the graphic on the same object each time that mesh is rebuilt (in component order).</summary>
public interface IMeshModifier
{
    void ModifyMesh(MeshBuilder mesh);
}

/// <summary>Base of mesh effects: switching one on or off rebuilds the graphic's mesh.</summary>
public abstract class BaseMeshEffect : Behaviour, IMeshModifier
{
    /// <summary>The graphic this effect rewrites.</summary>
    protected Graphic? Graphic => GetComponent<Graphic>();

    public abstract void ModifyMesh(MeshBuilder mesh);

    /// <summary>Rebuilds the graphic's mesh with the effect's current settings.</summary>
    protected void Refresh() => Graphic?.SetVerticesDirty();

    internal override void EngineEnable() => Refresh();

    internal override void EngineDisable() => Refresh();
}
