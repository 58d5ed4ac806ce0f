namespace Tavimo;

/// <summary>One collectable character; its fields come with the characters.</summary>
public sealed class QuenbyInfo;
