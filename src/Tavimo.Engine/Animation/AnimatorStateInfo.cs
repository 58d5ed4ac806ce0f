namespace Tavimo.Engine;

/// <summary>What a layer of an animator plays: the state's name, its time in passes (1 = one pass), clip length and looping.</summary>
public readonly record struct AnimatorStateInfo(string Name, float NormalizedTime, float Length, bool Loop, float Speed)
{
    public bool IsName(string name) => Name.Length > 0 && Name == name;
}
