namespace Game.Offers;

/// <summary>A running offer's button in the gallery, with its countdown.</summary>
internal class OfferWidget : UIModule<OfferWidgetModel>
{
    public const string Source = "Widget";

    internal Timer? _timer;

    /// <summary>Takes the offer's type as its state, so that one template can serve several offers.</summary>
    internal StateViewContainer? _stateView;

    public OfferModel Offer => Injection.Offer;

    public long Timestamp => Offer.Record.ProduceTimestamp;

    [Inject]
    protected UITutorialLocker TutorialLocker { get; private set; } = null!;

    public virtual void OnClick()
    {
        if (!TutorialLocker.Check())
            Offer.Display(Source);
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        var offer = Offer;
        _timer?.Countdown(() => offer.Countdown);
        _stateView?.State = offer.Type;
        return Task.CompletedTask;
    }
}
