/*
 * Serves as both the start and the finish window, told apart by _activePhase, which the two
 * templates set. ShowInitiation notes the current phase and fills in the multiplier and the timer.
 * ShowCompletion checks that this phase still holds, records the display and starts ObservePhase,
 * which polls until the phase turns or the offer stops running, then hides the window. Hiding or
 * disabling the window cancels the poll.
 */
namespace Game.Offers;

/// <summary>Announces the start or the end of an active phase, and closes when the phase that it announces is over.</summary>
internal sealed class CoinShowerWindow : Window<OfferWindowModel>
{
    private const double PollSeconds = 1;

    internal required bool _activePhase;
    internal required LocalizationModule _description;
    internal required Timer _countdown;

    /// <summary>
    /// The phase noted in ShowInitiation, against which IsCurrent compares the clock's phase.
    /// </summary>
    private long _phaseIndex;
    private CancellationTokenSource? _phaseCancellation;

    private CoinShowerOfferModel Shower => (CoinShowerOfferModel)Model.Offer;

    private bool IsCurrent => Shower.IsRunning && Shower.Phase.Index == _phaseIndex;

    public void OnOkClick() => OnCloseClick();

    protected override async Task ShowInitiation(CancellationToken token)
    {
        // Ends a poll left from an earlier showing before _phaseIndex changes under it.
        StopObserving();
        await base.ShowInitiation(token);
        // Read after the base call has been awaited, as the phase may turn during that wait.
        var phase = Shower.Phase;
        _phaseIndex = phase.Index;
        _description.UpdateParameters(Shower.CoinMultiplier);
        // A fixed number is enough here, because the window closes with its phase.
        _countdown.Countdown(phase.Remaining);
    }

    protected override async Task ShowCompletion(CancellationToken token)
    {
        await base.ShowCompletion(token);
        token.ThrowIfCancellationRequested();
        // The phase may have turned while the window was opening, or the window may be of the
        // other kind. It is then hidden without being marked as shown or tracked.
        if (!IsCurrent || Shower.Phase.Active != _activePhase)
        {
            Hide().Forget();
            return;
        }

        // A display from the widget or the admin source counts as the user's; the rest count as
        // automatic.
        var source = Model.Source is OfferWidget.Source or OfferModel.AdminSource ? "user" : "auto";
        Shower.MarkPhaseShown(_phaseIndex);
        Shower.TrackDisplay(_activePhase ? "start" : "finish", source, _phaseIndex);
        // Linked, so that cancelling the model's token or destroying the window also ends the
        // poll.
        _phaseCancellation = CancellationTokenSource.CreateLinkedTokenSource(Model.CancellationToken, DestroyToken);
        ObservePhase(_phaseCancellation.Token).Forget();
    }

    protected override Task HideInitiation(CancellationToken token)
    {
        StopObserving();
        return base.HideInitiation(token);
    }

    protected override void OnDisable()
    {
        StopObserving();
        base.OnDisable();
    }

    private void StopObserving() => CancellationUtil.CancelAndDispose(ref _phaseCancellation);

    private async Task ObservePhase(CancellationToken token)
    {
        // Checked once per PollSeconds, so the window may outlast its phase by about a second.
        // Cancelling ends the wait with an exception, and Hide is then not reached.
        while (IsCurrent)
            await Wait.UnscaledSeconds(PollSeconds, token);
        await Hide();
    }

    [Template("offers/CoinShowerStartWindow")]
    private static Node BuildStart() => Compose(activePhase: true, "offers/art/shower", "coinshower.start");

    [Template("offers/CoinShowerFinishWindow")]
    private static Node BuildFinish() => Compose(activePhase: false, "offers/art/shower-rest", "coinshower.finish");

    private static Node Compose(bool activePhase, string drawing, string texts)
    {
        var timer = Kit.Timer(340).At(Anchor.LowerCenter, 0, 10);
        // ShowInitiation replaces the 0 with the offer's multiplier.
        var description = Kit.Body(new LocalizationText($"{texts}.text", 0));
        var ok = Kit.Button("button.ok");
        var dialog = Kit.Dialog($"{texts}.title", Kit.Showcase(Art.Get(drawing), 680).With(timer), description, ok);
        var view = dialog.Add(new CoinShowerWindow { _activePhase = activePhase, _description = description.Localized(), _countdown = timer });
        ok.Clicked += view.OnOkClick;
        return dialog;
    }
}
