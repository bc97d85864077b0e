/*
 * Checks which absolute addresses may be opened in the browser: http and https ones pass, while
 * other schemes and addresses containing a space or line break are refused.
 */
using Morv.Desktop.Window;

namespace Morv.Desktop.Tests.Window;

public sealed class SdlPlatformTests
{
    [Theory]
    [InlineData("https://share.example/join?team=42", true)]
    [InlineData("http://127.0.0.1:8081/replay2/x.rep", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("mailto:someone@example.com", false)]
    [InlineData("ftp://files.example/", false)]
    [InlineData("https://share.example/a b", false)]
    [InlineData("https://share.example/a\nb", false)]
    public void Only_plain_web_addresses_reach_the_browser(string address, bool openable)
    {
        // Uri accepts the space and line break, so IsOpenable itself must refuse them.
        Assert.Equal(openable, SdlPlatform.IsOpenable(new Uri(address, UriKind.Absolute)));
    }
}
