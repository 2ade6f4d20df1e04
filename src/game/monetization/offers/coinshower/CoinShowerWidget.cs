/*
 * Shows the offer's phase on a widget and answers taps on it. The timer takes its seconds from the
 * phase and adjusts the art's opacity as it updates. A tap reads the phase again: an active one
 * displays the offer, a cooldown brings up a tooltip, and outside the window nothing happens.
 * Build makes the nodes and hands the timer and the art to the view.
 */
namespace Game.Offers;

/// <summary>Counts the phase down. In a cooldown it is dim, and a tap tells how long the wait is.</summary>
internal sealed class CoinShowerWidget : UIModule<OfferWidgetModel>
{
    private const float CooldownAlpha = 0.65f;

    internal required Timer _countdown;
    internal required CanvasGroup _art;

    [Inject] private UITutorialLocker _tutorialLocker = null!;
    [Inject] private TooltipController _tooltips = null!;

    private CoinShowerOfferModel Shower => (CoinShowerOfferModel)Injection.Offer;

    public void OnClick()
    {
        // The phase is read once, so that the test, the tooltip's time and the tracked index
        // belong to the same phase.
        var (offer, phase) = (Shower, Shower.Phase);
        if (_tutorialLocker.Check() || offer.IsFulfill || offer.IsDispose || phase.Index < 0)
            return;

        if (phase.Active)
            offer.Display(OfferWidget.Source);
        else
            ExplainCooldown(offer, phase).Forget();
    }

    protected override Task OnInitialize(CancellationToken token)
    {
        var offer = Shower;
        // Passes a function rather than a number, so that the countdown can carry on into the next
        // phase.
        _countdown.Countdown(() => offer.Phase.Remaining).OnUpdate(Dim);
        // Sets the opacity at once, without waiting for the timer's first update.
        Dim();
        return Task.CompletedTask;

        void Dim() => _art.Alpha = offer.Phase.Active ? 1 : CooldownAlpha;
    }

    private async Task ExplainCooldown(CoinShowerOfferModel offer, CoinShowerPhase phase)
    {
        var text = new LocalizationText("coinshower.widget.tooltip", Timer.Short(phase.Remaining));
        var tooltip = TooltipModel.CreateTextTooltip(new TooltipParameters(Node) { UpdatePosition = true }, text);
        _tooltips.Show(tooltip);
        // The display is tracked only after the tooltip has been shown. If the widget is destroyed
        // first, the wait is cancelled and nothing is tracked; if the phase has turned meanwhile,
        // TrackDisplay drops the call.
        await tooltip.ShowCompletion.WithCancellation(DestroyToken);
        offer.TrackDisplay("tooltip", "user", phase.Index);
    }

    [Template("offers/CoinShowerWidget")]
    private static Node Build()
    {
        var art = Kit.Card(Tone.Neutral, 188, 188).Node.With(Kit.Icon("offers/art/shower", 176).At(0, 20));
        var timer = OfferKit.WidgetTimer();
        var view = new CoinShowerWidget { _countdown = timer, _art = art.Add<CanvasGroup>() };
        var button = Kit.Pressable("Coin shower widget", Kit.Group(art, timer).Sized(188)).OnClick(view.OnClick);
        return new Node("Coin shower", button).Sized(200).Add(view);
    }
}
