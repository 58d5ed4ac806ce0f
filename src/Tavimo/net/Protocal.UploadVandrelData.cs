namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>A publisher data report: its code and its data text.</summary>
    public static void UploadVandrelData(string code, string data) => Sink.Send(code, [data]);
}
