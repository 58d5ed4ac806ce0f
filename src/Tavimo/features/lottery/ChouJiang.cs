using Tavimo.Engine;

namespace Tavimo;

/// <summary>The wheel's spinner.</summary>
public class ChouJiang : Behaviour
{
    /// <summary>Locks the wheel's buttons and spins onto the slot of the last prize.</summary>
    public void Restar() => Log.Info("ChouJiang.Restar");
}
