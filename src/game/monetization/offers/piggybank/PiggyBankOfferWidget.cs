/*
 * Shows a piggy bank's fill, amount and state on its widget, with a mark for news. OnInitialize
 * draws the first state, and UpdateState redraws it whenever the bank announces a change. Opening
 * the offer clears the mark unless the bank is full.
 */
namespace Game.Offers;

/// <summary>The piggy bank on the gallery's shelf: its fill, and a mark when there is something new to see.</summary>
internal sealed class PiggyBankOfferWidget : OfferWidget
{
    internal required Label _balanceLabel;
    internal required Node _notification;
    internal required ProgressBar _fill;
    /// <summary>
    /// Filled in after construction, because WithStates needs the view's node.
    /// </summary>
    internal StateViewContainer? _viewContainer;

    private PiggyBankOfferModel? Bank => Injection?.Offer as PiggyBankOfferModel;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        if (Bank is { } bank)
            UpdateState(bank);
    }

    [EventHandler(PiggyBankEvent.UPDATED)]
    [EventHandler(PiggyBankEvent.MINIMUM_FILL)]
    [EventHandler(PiggyBankEvent.MAXIMUM_FILL)]
    private void UpdateState(PiggyBankOfferModel offer)
    {
        // The events carry the bank they concern, and those of another bank must not change this
        // widget.
        if (offer != Bank)
            return;

        var (saved, maximum) = (offer.GetAccumulated(), offer.GetMaximum());
        _viewContainer?.State = offer.AccumulatedState;
        // Without a maximum the bar stays empty, which avoids a division by zero. The cast keeps
        // the fraction that integer division would drop.
        _fill.UpdateValue(maximum > 0 ? (float)saved / maximum : 0);
        _balanceLabel.Text = saved.FormatProgress(maximum);
        // A full bank stays marked even after it was seen. Below that, the minimum must be reached
        // and the amount differ from the one last seen: with a minimum of 500, 600 saved and 600
        // seen show no mark, but 700 saved does.
        _notification.SetActive(offer.IsMaximumFiled() || (saved != offer.GetVisualScore() && offer.IsMinimumFiled()));
    }

    [EventHandler(PiggyBankEvent.MAIN_SHOW)]
    private void OnMainOpenHandler() => _notification.SetActive(Bank?.IsMaximumFiled() == true);

    [Template("offers/PiggyBankWidget")]
    private static Node Build()
    {
        var bar = Kit.Bar(210, 54, Tone.Go, Palette.Ink).At(Anchor.LowerCenter, 0, -14);
        var mark = Kit.Badge(size: 64).Node.At(Anchor.UpperRight, 10, 10);
        // A full bank says "1500/1500": the figures keep clear of the bar's round ends and get smaller to fit.
        var balance = bar.AddCaption().Stretch(18, -12, 18, -8);
        balance.MinFontSize = balance.FontSize * 0.7f;
        var view = new PiggyBankOfferWidget { _fill = bar, _balanceLabel = balance, _notification = mark };
        OfferKit.Widget(view, PiggyBankOfferWindow.Pig(), bar, mark);
        view._timer!.Node.SetActive(false);
        view._viewContainer = view.Node.WithStates(PiggyBankOfferWindow.States);
        return view;
    }
}
