/*
 * Checks settings whose shipped config a remote one can replace, and the catalog that selects
 * among such settings by priority and requirements. Assets are parsed from JSON written in the
 * tests, and the small Price classes close the generic bases with a single number, so a price
 * tells which config is in force.
 */
using Newtonsoft.Json;

namespace Game.Tests;

public sealed class RemoteSettingsTests : IDisposable
{
    private readonly Run _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void AReplacementWaitsToBeAppliedAndItsRemovalRestoresTheShippedValues()
    {
        var settings = DataAsset.Parse<PriceSettings>("""{ "config": { "price": 5 } }""");

        // Alter only takes the replacement in and tells whether it changes anything; Config keeps
        // the old price until Apply. The same record a second time returns false. Null is a change
        // too: it withdraws the replacement, and the shipped 5 is back after the next Apply.
        Assert.True(settings.Alter(Remote(7, "a")));
        Assert.Equal(5, settings.Config.Price);
        settings.Apply();
        Assert.Equal(7, settings.Config.Price);
        Assert.False(settings.Alter(Remote(7, "a")));

        Assert.True(settings.Alter(null));
        settings.Apply();
        Assert.Equal(5, settings.Config.Price);
    }

    [Fact]
    public void TheHighestVariantWhoseRequirementsHoldIsSelected()
    {
        var checker = new RequirementChecker();
        new LogicChecker().Inject(checker);
        // Priority 3 is out because its requirement does not hold, so 2 wins, although it stands
        // last in the list. The default price of 0 would show that no variant was eligible.
        var catalog = DataAsset.Parse<PriceCatalog>("""
            {
              "configs": [
                { "priority": 1, "settings": { "config": { "price": 1 } } },
                { "priority": 3, "settings": { "config": { "price": 3 } }, "requirements": ["RequirementDISABLED"] },
                { "priority": 2, "settings": { "config": { "price": 2 } } },
              ],
              "defaultSettings": { "config": { "price": 0 } },
            }
            """);

        Assert.Equal(2, catalog.Select(checker).Config.Price);
        Assert.False(catalog.ValidateUniqueRemoteConfigKeys());
    }

    [Fact]
    public void EveryCallChoosesAfreshAndLogsItsChoice()
    {
        var log = new LogRecorder();
        var checker = new RequirementChecker();
        new LogicChecker().Inject(checker);
        var catalog = DataAsset.Parse<PriceCatalog>("""
            {
              "configs": [{ "priority": 1, "settings": { "config": { "price": 1 } } }],
              "defaultSettings": { "config": { "price": 0 } },
            }
            """);
        var variant = catalog.Configs[0];

        // Building the array runs the lazy query here, while the variant is still listed. Three
        // calls give 1, two on the emptied list give the default 0, and one after the variant is
        // back gives 1, so no earlier choice is kept.
        int[] prices = [.. Enumerable.Range(0, 3).Select(_ => catalog.Select(checker).Config.Price)];
        catalog._configs.Clear();
        prices = [.. prices, catalog.Select(checker).Config.Price, catalog.Select(checker).Config.Price];
        catalog._configs.Add(variant);
        prices = [.. prices, catalog.Select(checker).Config.Price];

        // The whole log is compared, so each of the six calls must leave exactly one line and
        // nothing else may be logged. The texts must match to the character, spaces around the bar
        // included.
        Assert.Equal([1, 1, 1, 0, 0, 1], prices);
        // The assets here have no names.
        Assert.Equal(
            [.. Enumerable.Repeat("[SettingsSelectorCatalog | PriceCatalog] Selected ", 3),
                .. Enumerable.Repeat("[SettingsSelectorCatalog |PriceCatalog] Selected default ", 2),
                "[SettingsSelectorCatalog | PriceCatalog] Selected "],
            log.Entries.Select(entry => entry.Message));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay as JSON.
    /// </summary>
    private static PriceConfig Remote(int price, string hash) =>
        Json.Deserialize<PriceConfig>($$"""{ "Price": {{price}}, "Hash": "{{hash}}" }""")!;

    private sealed class PriceConfig : RemoteConfig<PriceConfig>
    {
        [JsonProperty]
        public int Price { get; init; }
    }

    private sealed class PriceSettings : RemoteConfigSettings<PriceConfig>;

    private sealed class PriceCatalog : SettingsSelectorCatalog<PriceConfig, PriceSettings>;
}
