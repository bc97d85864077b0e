using Morv.Client.Core;
using Morv.Engine.Scenes;

namespace Morv.Client.UI.Root;

/// <summary>Opens addresses that came from a server in the platform's browser, only when they are http or https.</summary>
public static class SafeLinks
{
    /// <summary>Opens the address when it is an absolute http or https address; anything else is logged and refused.</summary>
    public static bool Open(string? address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            ClientLog.Warning("refused to open an address that is not http or https: " + address);
            return false;
        }

        // The platform hands the address to its browser itself; it never goes through a shell.
        if (!Runtime.Current.Platform.OpenUrl(uri))
        {
            ClientLog.Warning("the platform could not open " + uri);
            return false;
        }

        return true;
    }
}
