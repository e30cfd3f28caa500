/*
 * Checks which addresses Devices.OpenLink and Devices.OpenStorePage pass to the browser and what
 * the player is told otherwise. Install puts a recording browser and toast into the static
 * Devices, and each test then compares the two lists: an address that opens leaves no toast, a
 * refused one leaves a toast and no browser call.
 */
using System.Text.Json.Nodes;
using Quillo.Content.Ui;

namespace Quillo.Tests.Services;

/// <summary>
/// Devices and Platform are static, and xUnit doesn't run the classes of one collection side by
/// side, so tests in it can't swap these under each other.
/// </summary>
[Collection(Quillo.Tests.Ui.UiCollection.Name)]
public sealed class LinkTests
{
    private sealed class FakeBrowser(bool opens) : IBrowser
    {
        public readonly List<string> Opened = [];

        public bool Open(Uri address)
        {
            // AbsoluteUri is the normalized form, which is why the expected values have a
            // lower-case host and a closing slash after a bare one.
            Opened.Add(address.AbsoluteUri);
            return opens;
        }
    }

    private sealed class FakeToast : IToast
    {
        public readonly List<string> Shown = [];

        public void Show(string message) => Shown.Add(message);
    }

    private static (FakeBrowser, FakeToast) Install(bool browserOpens = true)
    {
        // The toast's English texts are added first because the tests compare the shown messages
        // word for word.
        Localization.Add(Localization.Fallback, Toast.English);
        var browser = new FakeBrowser(browserOpens);
        var toast = new FakeToast();
        Devices.Browser = browser;
        Devices.Toast = toast;
        return (browser, toast);
    }

    [Theory]
    [InlineData("https://example.com/quillo?a=1", "https://example.com/quillo?a=1")]
    [InlineData("  http://example.com  ", "http://example.com/")]
    [InlineData("HTTPS://EXAMPLE.COM/x", "https://example.com/x")]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("   ", null)]
    [InlineData("example.com", null)]
    [InlineData("ftp://example.com/file", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("mailto:someone@example.com", null)]
    [InlineData("/relative/page", null)]
    [InlineData("https://", null)]
    public void Only_http_and_https_addresses_open_and_the_rest_say_so(string? address, string? opened)
    {
        var (browser, toast) = Install();
        bool result = Devices.OpenLink(address);

        Assert.Equal(opened is not null, result);
        Assert.Equal(opened is null ? [] : [opened], browser.Opened);
        Assert.Equal(opened is null ? ["This link isn't set up yet."] : [], toast.Shown);
    }

    [Fact]
    public void A_browser_that_fails_to_open_is_told_to_the_player()
    {
        var (_, toast) = Install(browserOpens: false);
        Assert.False(Devices.OpenLink("https://example.com"));
        Assert.Equal(["No web browser could open the link."], toast.Shown);
    }

    [Theory]
    [InlineData("https://store.example/details?id={id}", "com.example.bakery", "https://store.example/details?id=com.example.bakery")]
    [InlineData("https://store.example/details?id={id}", "a&b=c/../x y", "https://store.example/details?id=a%26b%3Dc%2F..%2Fx%20y")]
    [InlineData("https://store.example/details?id={id}", "", null)]
    [InlineData("", "com.example.bakery", null)]
    [InlineData("https://store.example/no-place-for-an-id", "com.example.bakery", null)]
    [InlineData("market://details?id={id}", "com.example.bakery", null)]
    public void A_store_page_comes_from_the_setting_with_the_identifier_escaped(string template, string appId, string? opened)
    {
        // Platform.Settings is shared by the whole process, so the previous object is kept and put
        // back in the finally block, even when an assert throws.
        var settings = Platform.Settings;
        try
        {
            Platform.Settings = new JsonObject { [Devices.StorePageSetting] = template };
            var (browser, toast) = Install();
            // The identifier must stay one query value: in "a&b=c/../x y" the &, =, / and space
            // come out as %26, %3D, %2F and %20. An empty identifier, a template without {id} or
            // one that isn't a web address opens nothing.
            Assert.Equal(opened is not null, Devices.OpenStorePage(appId));
            Assert.Equal(opened is null ? [] : [opened], browser.Opened);
            Assert.Equal(opened is null ? 1 : 0, toast.Shown.Count);
        }
        finally
        {
            Platform.Settings = settings;
        }
    }
}
