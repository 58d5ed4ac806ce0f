namespace Tavimo;

/// <summary>One collectable character; its further fields come with the characters.</summary>
public sealed class QuenbyInfo
{
    /// <summary>The character still has a gift to hand out.</summary>
    public bool is_Gift;
}
