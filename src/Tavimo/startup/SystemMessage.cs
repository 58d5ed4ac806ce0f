namespace Tavimo;

/// <summary>One system notice: its tab title and its text.</summary>
public sealed record SystemMessage(string title, string message);
