namespace Game.Offers;

/// <summary>Shows an offer's window, and holds the queue until it has hidden.</summary>
internal class DisplayOfferAction(OfferController controller, OfferModel offer, string source) : OfferQueueAction(controller, source)
{
    private Func<bool>? _isTriggerValid;

    public OfferModel Offer => offer;

    /// <summary>Asked when the action's turn comes; the window shows only while it holds. None always holds.</summary>
    public Func<bool>? IsTriggerValid { get => _isTriggerValid; init => _isTriggerValid = value; }

    /// <summary>The queue entry it waits under.</summary>
    public string? Priority { get; init; }

    /// <summary>Called however the action ends, also when the queue drops it.</summary>
    public Action? OnComplete { get; init; }

    /// <summary>Takes on another request for the same window: it shows if either of them would have.</summary>
    public void Admit(Func<bool>? isTriggerValid)
    {
        var own = _isTriggerValid;
        _isTriggerValid = own is null || isTriggerValid is null ? null : () => own() || isTriggerValid();
    }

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
