/*
 * Checks settings that the app reads at start: server addresses, store links, and the version and
 * code of the build. Tests that need services install the shared settings asset into a new
 * container and start it before resolving anything.
 */
using Gemlace.Platform;

namespace Core.Tests;

public class AppSettingsTests
{
    [Fact]
    public void TheChosenEnvironmentLastsAcrossLaunchesUntilUnset()
    {
        var options = new RunOptions();
        using var first = Run.Begin(options);
        StartServices().Resolve<ServerConfig>().Set(ServerEnvironment.Staging);

        // The second run gets the same options object, which is how the stored choice reaches it.
        using var second = Run.Begin(options);
        var servers = StartServices().Resolve<ServerConfig>();
        // Without override, the stored staging choice wins over production.
        servers.Set(ServerEnvironment.Production, @override: false);
        Assert.Equal("http://staging.gemlace.invalid/tolmund", servers.Get("Tolmund"));

        servers.Unset();
        // The stored choice is gone, so the address is the api one again.
        Assert.Equal("http://api.gemlace.invalid/tolmund", servers.Get("Tolmund"));
        Assert.False(Preferences.HasKey(ServerConfig.KEY) || servers.Has("tolmund"));
    }

    [Fact]
    public void APhoneWithoutAStorePageOfItsOwnGetsTheCommonOne()
    {
        using var run = Run.Begin();
        PlatformServices.Get<DeviceStandIn>().IsPhone = true;

        Assert.Equal("http://store.gemlace.invalid/store", StartServices().Resolve<StoreConfig>().GetReviewURL());
        // With a playMarket entry of its own the phone no longer gets the common page.
        Assert.Equal("phone", DataAsset.Parse<StoreConfig>("""{ "store": "common", "playMarket": "phone" }""").GetStoreURL());
    }

    [Fact]
    public void TheShippedBuildHasAVersionNewerThanTheLegacyProfiles()
    {
        using var run = Run.Begin();

        Assert.True(Version.Parse(Device.Version) >= new Version(1, 3, 1));
        Assert.Equal("gemlace", Device.AppCode);
    }

    private static Container StartServices()
    {
        var container = new Container();
        container.Install(Assets.Single<CommonSettingsInstaller>());
        container.Start();
        return container;
    }
}
