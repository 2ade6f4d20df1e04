namespace Game.Offers;

/// <summary>The offer on the gallery's shelf: the way to the next stage, and what that pays.</summary>
internal sealed class GoldProgressOfferWidget : OfferWidget
{
    internal required Label _progressText;
    internal required Label _rewardLabel;
    internal required Node _notification;
    internal required ProgressBar _fill;
    internal required StateViewContainer _rewardIconStateView;

    [Inject] private ItemConfig _itemConfig = null!;

    protected override async Task OnInitialize(CancellationToken token)
    {
        await base.OnInitialize(token);
        if (Offer is GoldProgressOfferModel offer)
            UpdateState(offer);
    }

    [EventHandler(GoldProgressOfferEvent.UPDATED)]
    private void UpdateState(GoldProgressOfferModel offer)
    {
        if (offer != Injection?.Offer)
            return;

        var (stage, score) = offer.GetProgress();
        var gold = stage.Reward.Get<ConsumablePack>(_itemConfig.Hard)?.Amount;
        _rewardLabel.Text = $"{gold}";
        _rewardIconStateView.State = GoldRewardView.SizeOf(gold ?? int.MaxValue);
        _fill.UpdateValue((float)score / stage.Points);
        _progressText.Text = $"{score}/{stage.Points}";
        _notification.SetActive(offer.HasUnclaimed());
    }

    [Template("offers/GoldProgressWidget")]
    private static Node Build()
    {
        var bar = Kit.Bar(170, 46, Tone.Gold, Palette.Ink).At(Anchor.LowerCenter, 0, 44);
        var coin = Kit.Icon(Icons.Coin, 80);
        var reward = Kit.Caption(size: Kit.SmallestType).Sized(110, 50).At(0, -30);
        var mark = Kit.Badge(size: 64).Node.At(Anchor.UpperRight, 10, 10);
        var view = new GoldProgressOfferWidget
        {
            _fill = bar,
            _progressText = bar.AddCaption(),
            _rewardLabel = reward,
            _rewardIconStateView = GoldRewardView.WithSizes(coin),
            _notification = mark,
        };
        return OfferKit.Widget(view, Kit.Icon(GoldProgressOfferWindow.Drawing), bar, Kit.Group(coin, reward).At(-62, 70), mark);
    }
}
