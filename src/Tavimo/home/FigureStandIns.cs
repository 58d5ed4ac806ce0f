using Tavimo.Engine;

namespace Tavimo;

/// <summary>Stand-in until the characters in the rooms are built: the behaviour that marks a character figure that acts.</summary>
public sealed class RuleCtrl : Behaviour;

/// <summary>Stand-in until the pet in the rooms is built: the behaviour of a pet figure, with the pet's name ("MR" for the dog).</summary>
public sealed class PetCtrl : Behaviour
{
    public const string Dog = "MR";

    public new string Name = Dog;
}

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
