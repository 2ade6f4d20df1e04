using Game.EventEnergy;

namespace Game.Offers;

/// <summary>The offer on the gallery's shelf: the way to the next stage, and what that pays.</summary>
internal sealed class GoldProgressOfferWidget : OfferWidget
{
    internal required Label _progressText;
    internal required Label _rewardLabel;
    internal required Node _notification;
    internal required ProgressBar _fill;
    internal required StateViewContainer _rewardIconStateView;

    /// <summary>With it the icon tells whether the stage also pays event energy; without it, how much gold it pays.</summary>
    internal Label? _energyRewardLabel;

    private const string Coins = nameof(Coins);
    private const string EnergyCoins = nameof(EnergyCoins);

    [Inject] private ItemConfig _itemConfig = null!;
    [Inject] private EventEnergyConfig _eventEnergyConfig = null!;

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
        if (_energyRewardLabel is { } energyLabel)
        {
            var energy = stage.Reward.Get<ConsumablePack>(_eventEnergyConfig.EventEnergy)?.Amount;
            energyLabel.Text = $"{energy}";
            _rewardIconStateView.State = energy > 0 ? EnergyCoins : Coins;
        }
        else
        {
            _rewardIconStateView.State = GoldRewardView.SizeOf(gold ?? int.MaxValue);
        }

        _fill.UpdateValue((float)score / stage.Points);
        _progressText.Text = score.FormatProgress(stage.Points);
        _notification.SetActive(offer.HasUnclaimed());
    }

    [Template("offers/GoldProgressWidget")]
    private static Node Build()
    {
        // The drawing keeps the card's left end; the stage's pay and the way to it are stacked beside it, clear of
        // the drawing, of the mark on the corner and of the countdown at the foot.
        const float width = 360, column = 58;
        var bar = Kit.Bar(156, 40, Tone.Gold, Palette.Ink).At(column + 22, -30);
        var reward = Kit.Caption(size: Kit.SmallestType).Sized(70, 48);
        var coins = Kit.Row(4, Kit.Icon(Icons.Coin, 52), reward).At(column, 56);
        var energyAmount = Kit.Caption(size: Kit.SmallestType).Sized(44, 40);
        var energy = Kit.Row(4, Kit.Icon(EventEnergyRestoreWindow.Icon, 44), energyAmount).At(column, 14).ShownIn(EnergyCoins);
        var rewards = Kit.Group(coins, energy);
        var mark = Kit.Badge(size: 64).Node.At(Anchor.UpperRight, 10, 10);
        var view = new GoldProgressOfferWidget
        {
            _fill = bar,
            _progressText = bar.AddCaption(),
            _rewardLabel = reward,
            _energyRewardLabel = energyAmount,
            _rewardIconStateView = rewards.WithStates(Coins, EnergyCoins),
            _notification = mark,
        };
        return OfferKit.Widget(view, Kit.Icon(GoldProgressOfferWindow.Drawing), width, bar, rewards, mark);
    }
}
