using Gemlace.Platform;

namespace Core.Advert;

/// <summary>The SDK's own screens, the stand-in's switches, and a way to try any placement.</summary>
internal sealed class AdvertCheats(IAdvertProvider provider, IAdvertManager manager, AdvertRepository repository, AdvertJournalKeeper journal)
    : ICheatProvider
{
    public int Priority => 5;

    public IEnumerable<CheatList> Cheats
    {
        get
        {
            var sdk = PlatformServices.Get<MediationStandIn>();
            yield return new CheatList("Advert",
            [
                new CheatItem.Button("Mediation debugger", provider.ShowMediationDebugger, CheatAction.Hide),
                new CheatItem.Button("Consent form", provider.ShowCMP, CheatAction.Hide),
                new CheatItem.Button("Reset caps", journal.Reset),
                new CheatItem.Checkbox("Loads fail", sdk.FailsLoads, value => sdk.FailsLoads = value),
                new CheatItem.Checkbox("Displays fail", sdk.FailsDisplays, value => sdk.FailsDisplays = value),
                new CheatItem.Checkbox("GDPR region", sdk.Consent.IsConsentRegion, value => sdk.Consent.IsConsentRegion = value),
                .. PlacementCheats(),
            ]);
        }
    }

    private IEnumerable<CheatItem> PlacementCheats()
    {
        // Without a config there are no placement buttons, and the other cheats remain.
        foreach (var config in repository.Config?.Placements ?? [])
        {
            // The placement variable belongs to one pass of the loop, so each button's lambda
            // keeps its own.
            if (config.AdvertType != AdvertType.Banner && manager.TryGetPlacement(config.ID, out var placement))
                yield return new CheatItem.Button(config.ID, () => Try(placement), CheatAction.Hide);
        }
    }

    private static void Try(IAdvertPlacement placement)
    {
        // Logged before the watch starts, since a running watch changes the status that the trace
        // reports.
        Log.Info(placement.Trace());
        placement.Watch().Forget();
    }
}
