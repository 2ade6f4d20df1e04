/*
 * Checks each packed campaign folder against the asset validator, its config type and the settings
 * that declare it, and checks the schedule against those folders. Folders turns the source tree
 * into paths of the form root/type/bundle, which feed the theory, locate the packed catalogs and
 * are matched with the scheduled campaigns. AddCampaigns has to run inside a Run before campaign
 * assets are read, since it adds the catalogs and loads their bundles.
 */
using System.Reflection;
using Gemlace.Server;

namespace Game.Tests;

/// <summary>Checks the campaigns as the build has packed them. A mismatch here would switch a feature off in silence.</summary>
public sealed class ShippedCampaignsTests
{
    private static readonly ServerOptions Server = new() { OnError = exception => throw exception };
    private static readonly string Sources = Path.Combine(AssetFolder.Root, "campaigns");

    public static TheoryData<string> Campaigns => [.. Folders()];

    [Theory]
    [MemberData(nameof(Campaigns))]
    public void EveryFileLoadsAndTheConfigurationFitsItsType(string path)
    {
        using var run = Run.Begin();
        var (root, type, bundleId) = path.Split('/') is [var first, var second, var third] ? (first, second, third) : default;
        var catalog = AddCampaigns()[path];

        var faults = AssetValidator.Validate(catalog);
        Assert.True(faults.Count == 0, string.Join('\n', faults));

        var address = $"{ContentLoader.AddressPrefix(root, type, bundleId)}Configs/{type}Config.asset";
        var config = Assets.Get<ContentConfig>(address);
        Assert.IsAssignableFrom(root == LCLoader.Folder ? typeof(LCConfig) : typeof(ECConfig), config);
        Assert.True(SettingsOf(root).Get(type) is not null, $"No file declares the campaign type '{type}'.");
        var supertype = SettingsOf(root).GetSupertype(type);
        // Both sides may be null: a type without a supertype passes only if its config class
        // carries none either.
        Assert.Equal(supertype, config.GetType().GetCustomAttribute<ContentSupertypeAttribute>()?.Supertype);
        Assert.Equal($"{supertype}Profile", JsonPolymorphBuilder.GetTarget(config.ProfileType));
        Assert.True(typeof(IContentModel).IsAssignableFrom(config.ModelType));

        var hasTexts = catalog.Locations.Any(location => location.PrimaryKey.EndsWith("texts/en.txt", StringComparison.Ordinal));
        // The pattern binds tighter than ==, so this compares two truth values: texts and config
        // both present or both absent pass, one alone fails.
        Assert.True(hasTexts == config.LocalizationConfig is not null, "Texts need a localizationConfig, and that needs texts.");
        // Compared as sorted sequences, so a key missing or doubled in one language fails; without
        // a localization config both are empty.
        Assert.Equal(TextKeys(config, Locale.EN), TextKeys(config, Locale.ES));
    }

    [Fact]
    public void WhateverIsScheduledCanBeLoadedAndNothingIsDeclaredTwice()
    {
        using var run = Run.Begin();
        var schedule = new Schedule(Server);

        foreach (var (root, section) in new[] { (LCLoader.Folder, schedule.Loadable), (ECLoader.Folder, schedule.Extended) })
        {
            Assert.Distinct(SettingsOf(root).Configurations.Select(entry => entry.Type));
            foreach (var campaign in section.All())
            {
                Assert.Contains($"{root}/{campaign.Type}/{campaign.BundleId}", Folders());
                Assert.Equal((campaign.Id, SettingsOf(root).GetGeneration(campaign.Type)), (campaign.Id, campaign.Generation));
            }
        }

        // Only the last path segment counts, so a bundle id must be unique across roots and types
        // too.
        Assert.Distinct(Folders().Select(Path.GetFileName));
        // The campaigns' catalogs must be added first, or their asset ids would be missing from
        // the comparison.
        AddCampaigns();
        Assert.Distinct(Assets.Catalogs.SelectMany(catalog => catalog.Locations).Select(location => location.AssetId));
    }

    /// <summary>
    /// Looks exactly three levels deep and skips bundle folders without a file. Backslashes become
    /// slashes, so the paths split and compare alike on every platform.
    /// </summary>
    private static List<string> Folders() =>
    [
        .. from root in Directory.GetDirectories(Sources)
           from type in Directory.GetDirectories(root)
           from bundle in Directory.GetDirectories(type)
           where Directory.EnumerateFiles(bundle, "*", SearchOption.AllDirectories).Any()
           select Path.GetRelativePath(Sources, bundle).Replace('\\', '/'),
    ];

    private static ContentSettings SettingsOf(string root) =>
        root == LCLoader.Folder ? new LCSettings(Assets.All<LCConfiguration>()) : new ECSettings(Assets.All<ECConfiguration>());

    private static Dictionary<string, AssetCatalog> AddCampaigns()
    {
        // Points the CDN placeholders at the local build folder before any bundle is loaded, so
        // nothing is fetched from a server.
        AssetCatalogToolkit.Remap(ContentLoader.CdnPlaceholder(LCLoader.Layer), Server.CdnFolder);
        AssetCatalogToolkit.Remap(ContentLoader.CdnPlaceholder(ECLoader.Layer), Server.CdnFolder);
        return Folders().ToDictionary(path => path, path =>
        {
            var catalog = AssetCatalog.Parse(File.ReadAllText(Path.Combine(Server.CdnFolder, path, BundlePacker.CatalogFileName)));
            Assets.AddCatalog(catalog);
            Loop.Finish(Assets.LoadBundlesAsync(AssetCatalogToolkit.LocateDependencies(catalog.Locations)).ToTask());
            return catalog;
        });
    }

    /// <summary>
    /// Takes what stands before the first equals sign, so a=b=c gives a, and skips comments and
    /// lines without a sign. Sorting makes the order within a file irrelevant.
    /// </summary>
    private static IEnumerable<string> TextKeys(ContentConfig config, Locale locale) =>
        from table in config.LocalizationConfig?.LocateTables(locale) ?? []
        where table.Name.Equals(locale.ToString(), StringComparison.OrdinalIgnoreCase)
        from line in Assets.Get<TextAsset>(table).Text.Split('\n')
        where line.Contains('=') && !line.StartsWith('#')
        orderby line.Split('=')[0]
        select line.Split('=')[0];
}
