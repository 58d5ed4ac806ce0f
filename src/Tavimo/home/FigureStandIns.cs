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
