namespace Quorvale.Core;

public static class URLOpener
{
    /// <summary>Opens a web page in the browser. Anything else that the system might know how to open is refused.</summary>
    public static void OpenLink(string? url)
    {
        if (AsWebLink(url) is { } link) App.Current.Host.Shell.OpenLink(link);
        else Log.Warning($"[URLOpener] Not an http or https link: {url}");
    }

    public static Uri? AsWebLink(string? url) => Uri.TryCreate(url, UriKind.Absolute, out var link) && link.Scheme is "http" or "https" ? link : null;
}
