using Tavimo.Engine;

namespace Tavimo;

/// <summary>Stand-in until the collectable characters are built: their scene objects, none yet.</summary>
public partial class QuenbyListCtrl
{
    public List<GameObject?> QuenbyList = new();
}

/// <summary>Stand-in until the twelfth collectable character is built: its avatar turn only logs.</summary>
public sealed class ShadowCtrl : Behaviour
{
    public void SetAvatar() => Log.Info("ShadowCtrl.SetAvatar: the twelfth character is not built yet");
}
