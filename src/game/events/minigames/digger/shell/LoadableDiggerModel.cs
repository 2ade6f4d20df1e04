/*
 * Supplies the shared campaign model with the Digger parts it works on: the event config, the
 * saved profile and the offer config. When a Digger event concludes, the handler passes it to the
 * base.
 */
using Game.Offers;

namespace Game.MiniGames.Digger;

/// <summary>Keeps a campaign's Digger event and currency offer registered while the campaign runs.</summary>
internal sealed class LoadableDiggerModel(
    Campaign campaign, LoadableDiggerConfig config, LoadableDiggerRecord record, DiggerManager diggerManager, OfferManager offerManager)
    : LoadableMiniGameModel<LoadableDiggerConfig, LoadableDiggerRecord, DiggerModel, DiggerRecord>(campaign, config, record, diggerManager, offerManager)
{
    protected override IMiniGameConfig GameConfig => Config.DiggerConfig;

    /// <summary>
    /// Not null even if the save held null, as the record then creates an empty profile.
    /// </summary>
    protected override MiniGameProfile<DiggerRecord> GameProfile => Record.Digger;

    protected override OfferConfig OfferConfig => Config.OfferConfig;

    [EventHandler(DiggerEvent.CONCLUDED)]
    private Task OnDiggerConclude(DiggerModel digger) => OnGameConcluded(digger);
}
