/*
 * Reads the multiplier's remaining period when it is injected, and again after a completed
 * transaction that contains its pack. Between those reads the timer runs by itself and hides the
 * node when it completes.
 */
namespace Module.Game.MetaGallery.Runtime.UI;

/// <summary>Counts down the time left of the reward multiplier, and is hidden while there is none.</summary>
internal sealed class RewardMultiplierWidget : BehaviourListener
{
    internal required Timer _timer;
    internal required Node _tooltipAnchor;

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private ItemManager _itemManager = null!;
    [Inject] private ItemConfig _itemConfig = null!;

    public static RewardMultiplierWidget Build()
    {
        var icon = Kit.Icon(CommonItems.RewardMultiplier, 190).At(Anchor.UpperCenter);
        var time = Kit.Caption(size: 46).Stretch(12, 0, 12, 4);
        var look = Kit.Group(icon, Kit.Pill(240, 64).With(time).At(Anchor.LowerCenter)).Sized(240);
        var button = Kit.Pressable("Reward multiplier", look);

        var view = button.Node.Add(new RewardMultiplierWidget { _timer = time.Node.Add<Timer>(), _tooltipAnchor = icon.Node });
        button.Clicked += view.ShowTooltip;
        return view;
    }

    public void ShowTooltip() =>
        _tooltipController.Show(TooltipModel.CreateTextTooltip(new TooltipParameters(_tooltipAnchor, TooltipPosition.Above), "multiplier.desc"));

    /// <summary>
    /// Runs on injection and again from OnTransactionComplete, so it must bear repeated calls. A
    /// period of 90 shows the node and counts down from 90; zero or less hides it and starts no
    /// countdown.
    /// </summary>
    [Inject]
    private void InitializeTimer()
    {
        var seconds = _itemManager.Get<UnlimitedPack>(_itemConfig.RewardMultiplier).Period;
        Node.SetActive(seconds > 0);
        if (seconds > 0)
            _timer.OnComplete(() => Node.SetActive(false)).Countdown(seconds, Timer.Short);
    }

    [EventHandler(TransactionEvent.COMPLETE)]
    private void OnTransactionComplete(Transaction transaction)
    {
        // Other transactions leave the running countdown alone.
        if (transaction.Packs.Any(pack => pack.Reference == _itemConfig.RewardMultiplier))
            InitializeTimer();
    }
}
