namespace Tavimo.Engine;

/// <summary>Base of loadable assets (texts, sprites, textures, clips, materials). Destroying one marks it gone.</summary>
public abstract class Asset : EngineObject
{
    internal override void MarkDestroyed(bool immediate)
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        OnUnloaded();
    }

    /// <summary>Frees what the asset holds (texture memory, sample data).</summary>
    protected virtual void OnUnloaded() { }
}
