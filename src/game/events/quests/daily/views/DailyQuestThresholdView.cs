namespace Game.DailyQuests;

/// <summary>A gift on the points bar. A tap shows what it holds.</summary>
internal sealed partial class DailyQuestThresholdView : ListViewComponent<DailyQuestConfig.ThresholdData>
{
    private const string OPENED_STATE = "opened";
    private const string CLOSED_STATE = "closed";
    private const string OPEN = "gift_open";

    internal required StateViewContainer _stateViewContainer;
    internal required Label _thresholdValue;
    internal required Node _tooltipAnchor;
    internal required Animator _animator;

    [Inject] private TooltipController _tooltipController = null!;

    private IReadOnlyList<IPack> _reward = [];
    private bool _wasReached;

    public void UpdateView(int value, bool isReached, IReadOnlyList<IPack> reward, bool instant)
    {
        if (instant)
            _stateViewContainer.State = isReached ? OPENED_STATE : CLOSED_STATE;
        else if (isReached && !_wasReached)
            _animator.Play(OPEN);

        _thresholdValue.Text = $"{value}";
        (_reward, _wasReached) = (reward, isReached);
    }

    protected override Task OnInitialize(CancellationToken token) => Task.CompletedTask;

    public void OnClick() => _tooltipController.Show(new TooltipModel(_tooltipAnchor, TooltipPosition.Above)
        .AddContent(new DailyQuestTooltipContentInjection(_reward, null, "dailyQuestTooltip", int.MaxValue)));
}
