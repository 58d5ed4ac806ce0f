namespace Tavimo;

/// <summary>
/// The publisher's native shell: its methods are called by name with Java-kinded arguments (string, int, long,
/// float, bool). A call the shell cannot take (no such method, or the method failed) throws <see cref="ShellCallException"/>.
/// </summary>
public interface IPublisherShell
{
    /// <summary>Calls <paramref name="method"/>; gives its result (text, bool, int or long), or null for none.</summary>
    object? Call(string method, params object[] args);
}

/// <summary>A shell call that failed: the method is missing or the shell threw.</summary>
public sealed class ShellCallException(string method, string reason) : Exception($"shell call {method} failed: {reason}")
{
    public string Method { get; } = method;
}
