namespace Tavimo;

/// <summary>One entry of the server's version list.</summary>
public sealed class VersionCtrl
{
    public int id;
    public string versionnum = "";
}
