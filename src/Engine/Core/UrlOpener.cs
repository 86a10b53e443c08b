namespace ArenaSaga.Engine.Core;

/// <summary>Opens web addresses in the user's browser: only absolute http and https addresses, each recorded; the backend supplies the browser.</summary>
/// <remarks>Without a backend (headless runs and tests) addresses are only recorded, never opened.</remarks>
public static class UrlOpener
{
    private static readonly List<string> s_opened = new();

    static UrlOpener() => ClassWideState.Register(static () =>
    {
        s_opened.Clear();
        Browser = null;
        LastReachedBrowser = false;
    });

    /// <summary>Hands a checked address to the browser; set by the desktop backend.</summary>
    public static Action<Uri>? Browser { get; set; }

    /// <summary>Whether the last address accepted reached a browser (false when none could be started, or there is no backend).</summary>
    public static bool LastReachedBrowser { get; private set; }

    /// <summary>The addresses accepted so far, in order.</summary>
    public static IReadOnlyList<string> Opened => s_opened;

    /// <summary>True when <paramref name="address"/> is an absolute http or https address with a host.</summary>
    public static bool IsWebAddress(string? address, out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(address) || !Uri.TryCreate(address.Trim(), UriKind.Absolute, out Uri? parsed))
        {
            return false;
        }

        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || parsed.Host.Length == 0)
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    /// <summary>Opens the address when it is a web address; anything else is refused with a warning in <paramref name="log"/>.</summary>
    public static bool Open(string? address, DevLog log)
    {
        if (!IsWebAddress(address, out Uri? uri))
        {
            log.Warn("refused to open a link that is not an http or https address: \"" + address + "\"");
            return false;
        }

        s_opened.Add(uri!.AbsoluteUri);
        LastReachedBrowser = false;
        try
        {
            Browser?.Invoke(uri);
            LastReachedBrowser = Browser is not null;
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            log.Warn("could not open a browser for " + uri.AbsoluteUri + ": " + error.Message);
        }

        return true;
    }
}
