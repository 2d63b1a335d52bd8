namespace Furrow.Engine.Platform;

/// <summary>Which addresses the game may hand to the system's opener.</summary>
public static class UrlPolicy
{
    /// <summary>True for a well-formed absolute http or https address with a host and no control characters.</summary>
    public static bool IsAllowed(string? url, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || url.Length > 2048) return false;
        foreach (var ch in url)
        {
            if (char.IsControl(ch) || ch == ' ') return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out var u)) return false;
        if (u.Scheme != Uri.UriSchemeHttp && u.Scheme != Uri.UriSchemeHttps) return false;
        if (string.IsNullOrEmpty(u.Host)) return false;
        uri = u;
        return true;
    }
}
