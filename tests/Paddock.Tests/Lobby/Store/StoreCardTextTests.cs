using Paddock.Engine;
using Paddock.Tests.Desktop;

namespace Paddock.Tests.Lobby.Store;

/// <summary>The small amounts on the store's cards stay close to their full size, so they read at a small window too.</summary>
public class StoreCardTextTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Korean")]
    public void Every_amount_on_a_card_keeps_nine_tenths_of_its_size(string language)
    {
        using var store = new StoreHost(open: false);
        Localization.CurrentLanguage = language;
        try
        {
            store.Open();
            var amounts = store.Page.GetComponentsInChildren<Text>().Where(t => t.Name == "Amount").ToList();
            Assert.NotEmpty(amounts);
            var shrunk = amounts.Select(t => (t.Content, size: ShippedFont.Layout(t).FontSize / t.FontSize))
                .Where(x => x.size < 0.9f).ToList();
            Assert.Empty(shrunk);
        }
        finally { Localization.CurrentLanguage = "English"; }
    }
}
