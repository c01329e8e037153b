using CannonSquad.UI;

namespace CannonSquad.Game.Tests.UI;

/// <summary>Which settings' addresses are placeholders, shown as the game's own pages instead of in the browser.</summary>
public sealed class PageLinksTests
{
    [Theory]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("https://cannonsquad.example/agreement.html", true)] // the shipped settings
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://www.EXAMPLE.org/p", true)]
    [InlineData("https://example.net./p", true)]
    [InlineData("https://cannonsquad.games/agreement.html", false)]
    [InlineData("https://notexample.com/p", false)]
    [InlineData("https://example.com.cannonsquad.games/p", false)]
    [InlineData("https://example.co/p", false)]
    public void AnEmptyAddress_OrOneOnADomainKeptForExamples_IsAPlaceholder(string url, bool placeholder) =>
        Assert.Equal(placeholder, PageLinks.IsPlaceholder(url));
}
