namespace Game.PerfectLevel.UI;

/// <summary>The next gift of the day on the trial's row in the events hub, or the last one ticked off.</summary>
internal sealed class PerfectLevelGiftView : Component
{
    internal StateViewContainer? _completedState;
    internal Node? _tooltipAnchor;
    internal Reward? _reward;
    internal bool _completed;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public void Initialize(Reward? reward, bool completed)
    {
        _reward = reward;
        SetCompleted(completed);
    }

    public void SetCompleted(bool completed)
    {
        _completed = completed;
        _completedState?.State = completed ? "True" : "False";
    }

    public void OnClick()
    {
        if (_reward is null || _completed)
            return;

        var parameters = new TooltipParameters(_tooltipAnchor ?? Node, TooltipPosition.Below, 1200, 0, 3);
        var tooltip = new TooltipModel(parameters).KeepClear(30);
        TooltipController.Show(tooltip.AddContent(new RewardTooltipContentInjection(_reward, null, int.MaxValue)));
    }
}
