namespace Game.Offers;

/// <summary>Shows an offer's window, and holds the queue until it has hidden.</summary>
internal class DisplayOfferAction(OfferController controller, OfferModel offer, string source) : OfferQueueAction(controller, source)
{
    public OfferModel Offer => offer;

    public Func<bool>? IsTriggerValid { get; init; }

    /// <summary>Called however the action ends, also when the queue drops it.</summary>
    public Action? OnComplete { get; init; }

    private bool IsDue =>
        Controller.CanDisplay() && IsTriggerValid?.Invoke() != false && Offer.CanDisplay(Source) && !Offer.IsFulfill && !Offer.IsDispose;

    public override string ToString() => Describe(Offer.ID);

    protected override async Task Execute(CancellationToken token)
    {
        try
        {
            if (!IsDue || !Offer.TryDisplay(Source, out var lifecycle) || lifecycle is null)
                throw new OperationCanceledException();

            await lifecycle.ShowCompletion.WithCancellation(token);
            Offer.Record.DisplayTimestamp = TimeMachine.NowUnixSeconds();
            await lifecycle.HideCompletion.WithCancellation(token);
        }
        finally
        {
            OnComplete?.Invoke();
        }
    }

    protected override void OnTerminated() => OnComplete?.Invoke();
}
