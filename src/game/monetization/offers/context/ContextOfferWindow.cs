namespace Game.Offers;

/// <summary>The window of an offer that is made once: closing it declines the offer.</summary>
internal sealed class ContextOfferWindow : OfferWindow
{
    protected override void OnBackButton() => Decline();

    protected override void OnVeilClick() => Decline();

    protected override void OnCloseClick() => Decline();

    private void Decline()
    {
        if (!HasModel)
            return;

        Offer.Fulfill(OfferStatus.Failure, Model.Source);
        Hide().Forget();
    }
}
