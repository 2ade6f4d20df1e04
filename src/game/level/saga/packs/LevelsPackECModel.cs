/*
 * Registers the pack from the campaign's config with the saga provider on initialisation, which
 * rebuilds the saga at once.
 */
namespace Game.SagaLevels;

/// <summary>Hands a downloaded pack to the saga.</summary>
internal sealed class LevelsPackECModel(
    Campaign campaign, LevelsPackECConfig config, LevelsPackRecord record, SagaLevelsProvider sagaLevelsProvider)
    : ECModel<LevelsPackECConfig, LevelsPackRecord>(campaign, config, record)
{
    protected override Task<bool> OnInitialize()
    {
        // Throws for a pack without levels, so such a campaign does not report success.
        sagaLevelsProvider.Register(Config.LevelsConfig);
        return Task.FromResult(true);
    }
}
