/*
 * Supplies the shared campaign model with the Plinko config, saved profile and offer, and tells it
 * when a Plinko event has concluded.
 */
using Game.Offers;

namespace Game.MiniGames.Plinko;

/// <summary>Keeps a campaign's Plinko event and currency offer registered while the campaign runs.</summary>
internal sealed class LoadablePlinkoModel(
    Campaign campaign, LoadablePlinkoConfig config, LoadablePlinkoRecord record, PlinkoManager plinkoManager, OfferManager offerManager)
    : LoadableMiniGameModel<LoadablePlinkoConfig, LoadablePlinkoRecord, PlinkoModel, PlinkoRecord>(campaign, config, record, plinkoManager, offerManager)
{
    protected override IMiniGameConfig GameConfig => Config.PlinkoConfig;

    /// <summary>
    /// Never null, since the record makes an empty profile when its saved one is missing.
    /// </summary>
    protected override MiniGameProfile<PlinkoRecord> GameProfile => Record.Plinko;

    protected override OfferConfig OfferConfig => Config.OfferConfig;

    /// <summary>
    /// PlinkoController dispatches this event after the model's Conclusion has completed.
    /// </summary>
    [EventHandler(PlinkoEvent.CONCLUDED)]
    private Task OnPlinkoConclude(PlinkoModel model) => OnGameConcluded(model);
}
