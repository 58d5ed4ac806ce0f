namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>The real-name registration for the version service.</summary>
    public static void UploadSmzInfo(string username, string idcard, string idname) =>
        Sink.Send(nameof(UploadSmzInfo), [username, idcard, idname]);
}
