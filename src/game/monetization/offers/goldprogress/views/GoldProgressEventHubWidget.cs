/*
 * Draws the offer as a row of the events hub: countdown, progress to a stage, and a mark while a
 * reward waits. Build wires the controls, Initialize stores the item and fills the row, and the
 * UPDATED event fills it again later. A tap opens the offer's own window.
 */
using Module.Game.EventsHub;

namespace Game.Offers;

/// <summary>The offer's row in the events hub.</summary>
internal sealed class GoldProgressEventHubWidget : Component, IEventListView
{
    internal required Label _progressText;
    internal required Node _notification;
    internal required Timer _timer;
    internal required ProgressBar _fill;

    public IEventHubItem Item { get; private set; } = null!;

    /// <summary>
    /// Null until Initialize has run, and for an item of another type; UpdateState and OnClick then
    /// do nothing.
    /// </summary>
    private GoldProgressOfferModel? Offer => (Item as GoldProgressEventHubWidgetItem)?.Model;

    public void Initialize(IEventHubItem item, bool updateState, Action<IEventListView> onClick)
    {
        Item = item;
        UpdateState();
    }

    public Task UpdateTrophyPreview(CancellationToken cancellation) => Task.CompletedTask;

    [EventHandler(GoldProgressOfferEvent.UPDATED)]
    public void UpdateState()
    {
        if (Offer is not { } offer)
            return;

        var (stage, score) = offer.GetProgress();
        _timer.Countdown(() => offer.Countdown);
        // The cast keeps the fraction: 30 of 40 points fill 0.75 of the bar, where whole numbers
        // would divide to 0.
        _fill.UpdateValue((float)score / stage.Points);
        _progressText.Text = score.FormatProgress(stage.Points);
        _notification.SetActive(offer.HasUnclaimed());
    }

    public void OnClick() => Offer?.Display(OfferWidget.Source);

    [Template("offers/GoldProgressHubRow")]
    private static Node Build()
    {
        var bar = Kit.Bar(740, 76, Tone.Gold, Palette.Ink).At(210, -6);
        var timer = Kit.Timer(340).At(210, -124);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        var card = EventsHubWindow.RowCard(Tone.Neutral).Node.With(
            Kit.Glow(460, Color.White).At(-420, 0), Kit.Icon(GoldProgressOfferWindow.Drawing, 400).At(-420, 6),
            Kit.Title("offer.peak.title", 96).Sized(740, 130).At(210, 120), bar, timer, mark);
        // The caption belongs to the bar, so the text moves with it.
        var view = new GoldProgressEventHubWidget { _fill = bar, _progressText = bar.AddCaption(), _timer = timer, _notification = mark };
        return EventsHubWindow.Row(Kit.Pressable("Gold progress row", card).OnClick(view.OnClick)).Add(view);
    }
}
