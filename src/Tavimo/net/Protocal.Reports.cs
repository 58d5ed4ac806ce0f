namespace Tavimo.Profile;

public static partial class Protocal
{
    /// <summary>Stand-in until the publisher's reports are sent: the report goes to the request sink.</summary>
    public static void UploadVandrelData(string ProjectCategory, string ProjectData) =>
        Sink.Send(nameof(UploadVandrelData), [ProjectCategory, ProjectData]);
}
