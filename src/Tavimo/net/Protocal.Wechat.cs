namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>The points event's share request.</summary>
    public static void Sendjifensaveweixin() => Sink.Send(nameof(Sendjifensaveweixin), []);
}
