/*
 * Checks that a setting follows the server's manifest and falls back to its shipped value. The
 * journey edits the schedule's parameters, skips time and waits for the price. In between, the
 * injected feature hears the update event and refreshes the same settings object that the journey
 * reads.
 */
using Gemlace.Server;
using Newtonsoft.Json;
using Game;

namespace Gemlace.Journeys.App;

public sealed class RemoteConfigJourneys
{
    [Fact]
    public void ASettingFollowsTheManifestAndRevertsWhenItsKeyIsGone()
    {
        using var game = Journey.Launch();
        var settings = DataAsset.Parse<PriceSettings>("""{ "config": { "price": 5 } }""");
        RootContainer.Instance.Inject(new Feature(settings, game.Get<IRemoteConfigRepository>()));
        var parameters = game.Server.Schedule.Parameters;

        parameters.Put(ParameterSet.Of("PriceConfig", """{ "Price": 7, "Hash": "seven" }"""));
        game.Skip(TimeSpan.FromMinutes(11));
        game.Until(() => settings.Config.Price == 7, "the remote price");

        // The price must go from 7 back to 5, so the shipped value has to outlive the remote one.
        parameters.Remove("PriceConfig");
        game.Skip(TimeSpan.FromMinutes(11));
        game.Until(() => settings.Config.Price == 5, "the shipped price");
    }

    private sealed class PriceConfig : RemoteConfig<PriceConfig>
    {
        [JsonProperty]
        public int Price { get; init; }
    }

    private sealed class PriceSettings : RemoteConfigSettings<PriceConfig>;

    private sealed class Feature(PriceSettings settings, IRemoteConfigRepository repository)
    {
        [EventHandler(RemoteConfigEvent.UPDATE)]
        private void OnUpdate() => settings.Refresh(repository);
    }
}
