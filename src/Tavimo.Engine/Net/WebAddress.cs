namespace Tavimo.Engine;

/// <summary>
/// Which addresses a request may go to: https anywhere, plain http only to this machine, since tokens and save
/// data travel in the body.
/// </summary>
public static class WebAddress
{
    /// <summary>The address when a request may go to it; otherwise null, with the reason (logged here for plain http).</summary>
    public static Uri? Check(string url, out string refusal)
    {
        refusal = "";
        if (Parse(url) is not { } uri)
        {
            refusal = "Not an http or https address.";
            return null;
        }
        if (uri.Scheme == Uri.UriSchemeHttp && !uri.IsLoopback)
        {
            refusal = $"Plain http goes only to this machine; {uri.Host} needs an https address.";
            Log.Warning("Web: " + refusal);
            return null;
        }
        return uri;
    }

    /// <summary>The address when it is an absolute http or https one, whatever its host; otherwise null.</summary>
    public static Uri? Parse(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) ? uri : null;
}
