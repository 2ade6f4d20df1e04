namespace Game.Quests;

/// <summary>A gift on a quest points bar: it opens once its value is reached, and a tap shows what it holds.</summary>
internal abstract class QuestThresholdView<TData> : ListViewComponent<TData>
{
    protected const string OPENED_STATE = "opened";
    protected const string CLOSED_STATE = "closed";
    protected const string OPEN = "gift_open";

    internal required StateViewContainer _stateViewContainer;
    internal required Label _thresholdValue;
    internal required Node _tooltipAnchor;
    internal required Animator _animator;

    [Inject] private TooltipController _tooltipController = null!;

    private IReadOnlyList<IPack> _reward = [];
    private bool _wasReached;

    /// <summary>Not instant, a gift reached just now plays its opening rather than switching state.</summary>
    public virtual void UpdateView(int value, bool isReached, IReadOnlyList<IPack> reward, bool instant)
    {
        if (instant)
            _stateViewContainer.State = isReached ? OPENED_STATE : CLOSED_STATE;
        else if (isReached && !_wasReached)
            _animator.Play(OPEN);

        _thresholdValue.Text = $"{value}";
        (_reward, _wasReached) = (reward, isReached);
    }

    public void OnClick() => _tooltipController.Show(new TooltipModel(_tooltipAnchor, TooltipPosition.Above).AddContent(TooltipContent(_reward)));

    protected abstract QuestTooltipContentInjection TooltipContent(IReadOnlyList<IPack> reward);

    protected override Task OnInitialize(CancellationToken token) => Task.CompletedTask;
}
