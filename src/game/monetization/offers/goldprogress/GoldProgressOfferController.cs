namespace Game.Offers;

/// <summary>Opens the offer's window once more when its countdown ends on rewards that the player would lose.</summary>
internal sealed class GoldProgressOfferController(OfferConfig config, OfferParams offerParams) : TriggerOfferController(config, offerParams)
{
    private const double PollSeconds = 1;

    protected override void OnProcessStart()
    {
        base.OnProcessStart();
        if (Model is GoldProgressOfferModel { Countdown: > 0 } offer)
            Observe(offer).Forget();
    }

    private async Task Observe(GoldProgressOfferModel offer)
    {
        while (!offer.IsFulfill && Model == offer)
        {
            if (offer.IsLastChance())
            {
                ExecuteDisplay(GoldProgressOfferModel.LastChanceSource);
                return;
            }

            await Wait.Seconds(PollSeconds);
        }
    }
}
