namespace Game.Offers;

/// <summary>The campaign's countdown until the bank has shown the offer, and the offer's own from then on.</summary>
internal sealed class CoinsOfferTimer(OfferConfig config, OfferRecord record, LoadableOfferParams offerParams)
    : CalendarOfferTimer(config, record, offerParams)
{
    public override long Countdown => IsCampaignActivated && Record.Data is CoinsOfferData { WasShownOnce: true } data
        ? Math.Max(data.ActivatedTimestamp + Duration - Now, 0)
        : base.Countdown;

    public override bool IsExpired => Countdown == 0;

    private bool IsCampaignActivated => Campaign is LoadableCoinsOfferModel campaign && campaign.GetActivatedTimestamp() > 0;

    private long Duration => (Config.Timing as CoinsOfferTiming)?.Duration ?? 0;
}
