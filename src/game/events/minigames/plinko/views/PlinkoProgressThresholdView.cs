/*
 * Drives one prize marker on the progress bar. Initialize hands over the model, SetAnchor
 * positions the node, and UpdateView stores the threshold and reward that the tooltips read later.
 * A tap enters through OnClick, which a tutorial lock can stop, and ShowTooltip then picks the
 * reward or the text form by _showRewardInTooltip.
 */
using Game.Tutorials;

namespace Game.MiniGames.Plinko;

/// <summary>
/// A marker of the bar: the prize of one threshold, open once paid and closed until then. A tap tells how many tokens
/// it still needs, or shows its prize.
/// </summary>
internal sealed class PlinkoProgressThresholdView : Component
{
    public const string DefaultState = "default";
    public const string OpenedState = "opened";
    public const string ClosedState = "closed";
    public const string OpenTrigger = "open";
    public const string CloseTrigger = "close";

    private const float TooltipOffset = 30;

    internal PlinkoRewardEntryView? _rewardEntryView;
    internal required StateViewContainer _stateViewContainer;
    internal Label? _thresholdValue;
    internal required Node _tooltipAnchor;
    internal Animator? _animatorWaiter;
    internal bool _showRewardInTooltip;
    internal string _tooltipLocalizationKey = "plinko.main.tooltip";

    [Inject] private TooltipController _tooltipController = null!;
    [Inject] private UITutorialLocker _tutorialLocker = null!;

    private PlinkoModel? _model;
    private Reward? _tooltipReward;
    private int _value;

    public void Initialize(PlinkoModel model) => _model = model;

    /// <summary>Places the marker along the bar, at a fraction of its length.</summary>
    public void SetAnchor(float anchor)
    {
        // Only X changes, so the vertical anchors stay; equal min and max X pin the marker to one
        // point, 0.5 being mid-bar.
        Node.AnchorMin = Node.AnchorMin with { X = anchor };
        Node.AnchorMax = Node.AnchorMax with { X = anchor };
        Node.AnchoredPosition = Vector2.Zero;
    }

    public void UpdateView(int value, bool isReached, IReadOnlyList<IPack> reward, bool isNext)
    {
        _value = value;
        AnimateState(instant: false, isReached);
        _tooltipReward = Reward.Of(reward);
        // The marker shows just the first entry, while the tooltip keeps the whole reward; an
        // empty reward leaves the entry untouched.
        if (_rewardEntryView is { } entry && _tooltipReward.Entries is [var first, ..])
        {
            entry.Initialize(first, default).Forget();
            if (isReached)
            {
                entry.HideInitiation();
            }
            else
            {
                entry.ShowInitiation();
                // Must follow ShowInitiation, which switches the glow off.
                entry.SetActiveGlow(isNext);
            }
        }
        _thresholdValue?.Text = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AnimateState(bool instant, bool isReached)
    {
        _stateViewContainer.State = DefaultState;
        // An instant change skips the trigger, yet the final state below is set either way.
        if (!instant)
            _animatorWaiter?.SetTrigger(isReached ? OpenTrigger : CloseTrigger);
        _stateViewContainer.State = isReached ? OpenedState : ClosedState;
    }

    public void OnClick()
    {
        if (!_tutorialLocker.Check())
            ShowTooltip();
    }

    public void ShowTooltip()
    {
        if (_showRewardInTooltip)
            ShowRewardTooltip();
        else
            ShowTextTooltip();
    }

    private void ShowRewardTooltip()
    {
        // Until UpdateView has run there is no reward, and the tap shows nothing.
        if (_tooltipReward is not { } reward)
            return;

        var tooltip = new TooltipModel(_tooltipAnchor, TooltipPosition.AutoVertical).KeepClear(TooltipOffset);
        _tooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(reward, order: int.MaxValue)));
    }

    private void ShowTextTooltip()
    {
        // A missing model counts as zero tokens, and the result stops at zero: threshold 50 with
        // 30 tokens gives 20, with 70 gives 0.
        var missing = Math.Max(0, _value - (_model?.Record.TokensAmount ?? 0));
        _tooltipController.Show(TooltipModel.CreateTextTooltip(_tooltipAnchor, new LocalizationText(_tooltipLocalizationKey, missing), TooltipPosition.Above));
    }
}
