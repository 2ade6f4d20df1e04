using Core.Attribution;
using Gemlace.Platform;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Services;

public sealed class AttributionJourneys
{
    [Fact]
    public void AnOrdinaryInstallChangesAudienceOnceItIsTracedAndStaysThere()
    {
        using var game = Journey.Launch();
        var sdk = PlatformServices.Get<AttributionStandIn>();
        var profile = game.Get<IProfileManager>().Get<AdjustProfile>();
        game.Until(() => profile.AdjustID is not null, "the install id");
        // A null result still settles the network, as "Organic", and leaves the default
        // configuration in force.
        sdk.Attribute(null);
        game.Until(() => profile.Network == "Organic", "the empty attribution");
        Assert.Equal(ConfigType.Default, game.Get<IConfigChecker>().Current);

        // The campaign name holds "INCENT3" and therefore "INCENT" as well, yet only is_incent3
        // may come out true, and it must still be so after the relaunch.
        sdk.Attribute(new AttributionResult("Network", "Spring_INCENT3_es"));
        game.Until(game.Get<IProfileManager>().IsIncent3, "the new audience");
        game.Step(2);
        game.Relaunch();

        var parameters = game.Get<IProfileManager>().Parameters.ToList();
        Assert.Contains(new("is_incent3", true), parameters);
        Assert.Contains(new("is_incent", false), parameters);
    }

    [Fact]
    public void TheCheatPanelSetsTheCampaign()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        game.Press(Key.F1);
        game.Click("Search");
        game.Type("Incent3");
        game.Wait(1);
        game.Click(game.Sees<Button>(button => button.Node.GetInChildren<Label>()?.PlainText == "Incent3").Node);
        game.Until(game.Get<IProfileManager>().IsIncent3, "the new audience");

        // The server keeps this setting for the audience, so it arrives only if the next request says so.
        var audience = new Audience { Parameters = new() { ["is_incent3"] = true } };
        // The value is JSON, so a text carries its own quotes: "\"hello\"" is read back as hello,
        // while "none" would mean that the setting never came.
        game.Server.Schedule.Parameters.Put(ParameterSet.Of("IncentGreeting", "\"hello\"") with { Audience = audience });
        game.Finish(game.Get<KorvaneManager>().Load());
        Assert.Equal("hello", game.Get<IRemoteConfigRepository>().Get("IncentGreeting", "none"));
    }

    [Fact]
    public void AWonLevelReachesBothMarketingServices()
    {
        using var game = Journey.Launch();
        game.SolveBoard();
        game.Until(() => PlatformServices.Get<AttributionStandIn>().Tracked.Any(sent => sent.Token == "level_complete"), "the win");
        game.Until(() => PlatformServices.Get<AnalyticsStandIn>().Logged.Any(sent => sent.Name.StartsWith("level_", StringComparison.Ordinal)), "the milestone");
    }
}
