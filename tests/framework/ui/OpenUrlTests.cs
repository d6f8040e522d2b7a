using ZirkPackage;

namespace Tests;

public sealed class OpenUrlTests : WorldTest
{
    [Theory]
    [InlineData("https://brasswick.invalid/manual", true)]
    [InlineData("http://brasswick.invalid/", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("brasswick-launcher://run/1", false)]
    [InlineData("manual.html", false)]
    [InlineData("", false)]
    public void A_button_opens_web_addresses_only(string url, bool opens)
    {
        List<string> opened = [];
        Platform.Opener = opened.Add;
        var button = Spawn($$"""{ Button: {}, OnButtonOpenUrl: { url: "{{url}}" } }""").Require<Button>();

        button.Click.Raise();

        Assert.Equal(opens ? [url] : [], opened);
    }
}
