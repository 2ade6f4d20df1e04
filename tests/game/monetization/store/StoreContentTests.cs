/*
 * Checks the shipped store content as a whole: the product catalogue, its titles and the banks
 * that sell from it. Most tests load the real assets inside a Run and collect the offending ids,
 * so a failure names the content to correct. The last two use small inputs of their own, to pin
 * how a bank fills in missing values and which sources an offer accepts.
 */
using System.Text.RegularExpressions;
using Game.Bank;
using Game.Purchasing;

namespace Game.Tests;

public sealed partial class StoreContentTests
{
    // Whichever feature's file it is in, a member whose name ends in "productId" names a product of the catalogue.
    [GeneratedRegex("""productIds?"\s*:\s*"([^"]+)" """, RegexOptions.IgnoreCase | RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex ProductReference { get; }

    [Fact]
    public void Every_product_id_resolves_and_none_is_declared_twice()
    {
        using var run = Run.Begin();
        var settings = Assets.Single<PurchasingSettings>();
        var ids = settings.Catalog.Select(product => product.ID).ToList();
        // Keeps just the ids counted more than once, so the failure lists the duplicates
        // themselves.
        Assert.Empty(ids.CountBy(id => id).Where(count => count.Value > 1).Select(count => count.Key));
        Assert.All(settings.Catalog, product => Assert.True(product.USD > 0, $"{product.ID} has no price"));
        Assert.Contains(settings.TestIAP, ids);

        // An item that promotes an offer names one of that offer's own products, which are fetched when it starts.
        var references = Directory.EnumerateFiles(AssetFolder.Root, "*.json", SearchOption.AllDirectories)
            .Select(file => (File: file, Text: File.ReadAllText(file)))
            .Where(file => !file.Text.Contains("\"segmentation\""))
            .SelectMany(file => ProductReference.Matches(file.Text).Select(match => (file.File, ID: match.Groups[1].Value)))
            .ToList();
        // Without this, a pattern or folder that matched nothing would let the next check pass on
        // an empty list.
        Assert.NotEmpty(references);
        Assert.DoesNotContain(references, reference => !ids.Contains(reference.ID));
    }

    // The store's sheet names the product by it, in the player's language.
    [Fact]
    public void Every_product_has_a_title_in_the_texts()
    {
        using var run = Run.Begin();
        var texts = LocalizationTests.ShippedTexts(Locale.EN);
        // A product fails both when it has no title key and when the English texts lack that key.
        var untitled = Assets.Single<PurchasingSettings>().Catalog.Where(product => product.Title is not { } title || !texts.ContainsKey(title));
        Assert.Empty(untitled.Select(product => product.ID));
    }

    [Fact]
    public void Every_item_of_a_bank_is_listed_by_a_segment_and_can_be_granted_with_a_screen()
    {
        using var run = Run.Begin();
        var products = Assets.Single<PurchasingSettings>().Config;
        foreach (var bank in Assets.All<BankSettings>().Select(settings => settings.Config))
        {
            // Distinct is applied to the segments alone: an item may sit in several segments, but
            // an id used twice in the bank fails, as does a segment that names an unknown item.
            Assert.Equal(bank.Items.Select(item => item.ID).Order(), bank.Segments.SelectMany(segment => segment.Items).Distinct().Order());
            foreach (var reward in bank.Items.OfType<BankItemProduct>().Select(item => products.Get(item.ProductID)!.Reward))
            {
                // Rewards with one id would merge while they wait to be collected.
                Assert.Null(reward.ID);
                // Granting opens a reward screen, which needs at least one visible reward to show.
                Assert.True(new RewardScreenModel(reward).HasVisibleReward());
            }
        }
    }

    [Fact]
    public void A_bank_from_the_server_has_its_defaults_and_named_segments()
    {
        using var run = Run.Begin();
        var bank = Json.Deserialize<BankConfig>("""
            {
              "Items": [{ "__type": "BankItemIAP", "ID": "a", "Product": { "ID": "p", "USD": 1.99 } }],
              "Segments": [
                { "Items": ["a"], "Requirements": [{ "__type": "RequirementPaymentSUM", "Operator": ">=", "Value": 20 }] },
                { "Items": ["a"], "Requirements": [{ "__type": "RequirementPaymentSUM", "Operator": ">=", "Value": 5 }] },
                { "ID": "rest" }
              ]
            }
            """)!;

        // The JSON gives neither Active, the bank's ID nor the item's type, so all three values
        // are defaults.
        Assert.Equal((true, BankConfig.DEFAULT, BankItemType.Bundle), (bank.Active, bank.ID, bank.GetItem("a")!.Type));
        // A segment without an ID is named after its requirement, and its range ends where the
        // segment before it begins: 5 and up becomes [5;20) because 20 and up is already taken. A
        // given ID is kept.
        Assert.Equal(["PaymentD28_SUM[20;Infinity)", "PaymentD28_SUM[5;20)", "rest"], bank.Segments.Select(segment => segment.ID));
    }

    /// <summary>
    /// An empty include list admits every source, while a filled one admits only its own; a source
    /// on the exclude list is refused.
    /// </summary>
    [Theory]
    [InlineData("", "", "widget_core", true)]
    [InlineData("switch_meta", "", "switch_meta", true)]
    [InlineData("switch_meta", "", "widget_core", false)]
    [InlineData("", "widget_core", "widget_core", false)]
    [InlineData("", "widget_core", "switch_meta", true)]
    public void An_offer_opens_over_the_bank_only_from_the_sources_it_allows(string include, string exclude, string source, bool expected)
    {
        var offers = new BankOfferSource { Include = [.. Listed(include)], Exclude = [.. Listed(exclude)] };
        Assert.Equal(expected, offers.Match(source));

        // Dropping empty parts turns an empty string into an empty list, not a list holding one
        // blank source.
        static IEnumerable<string?> Listed(string text) => text.Split(',', StringSplitOptions.RemoveEmptyEntries);
    }
}
