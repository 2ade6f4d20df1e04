namespace Game.Cascades;

/// <summary>A stage's reward: one entry shown in place, or a chest whose tap lists them all.</summary>
internal sealed class CascadesStageRewardView : Component
{
    internal required RewardListView _rewards;
    internal required StateViewContainer _container;
    internal required AssetReference _tooltip;
    internal required Node _tooltipAnchor;
    internal required Button _rewardButton;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    private Reward? _reward;

    public enum State
    {
        Single = 0,
        Multiple = 1,
    }

    public async Task Initialize(Reward reward, CancellationToken token)
    {
        _reward = reward;
        var state = reward.Entries.Count > 1 ? State.Multiple : State.Single;
        _container.State = state.ToString();
        _rewardButton.Interactable = state == State.Multiple;
        // A single entry needs no tap, and lets a tap through to whatever holds the seat.
        _rewardButton.Node.GetOrAdd<CanvasGroup>().BlocksRaycasts = state == State.Multiple;
        if (state == State.Single)
            await _rewards.Spawn(reward.Entries, token);
    }

    public void OnClick() => Show(TooltipPosition.Right);

    public void ShowTooltip() => Show(TooltipPosition.Above);

    private void Show(TooltipPosition position)
    {
        if (_reward is null || _rewardButton is { Interactable: false })
            return;

        var content = new CascadesTooltipContentInjection(_reward, _tooltip.AssetId, CascadesTooltipContentInjection.InstanceId, int.MaxValue);
        TooltipController.Show(new TooltipModel(_tooltipAnchor, position).AddContent(content));
    }

    /// <summary>A reward seat of the given height.</summary>
    public static CascadesStageRewardView Compose(float size)
    {
        var rewards = Kit.Row(8).Add(new RewardListView { _element = new PrefabReference(CascadesRewardView.Template) });
        var single = Kit.Group(rewards.Node).Sized(size * 1.4f, size).ShownIn(nameof(State.Single));
        single.Add(new ScaleToFit { Content = rewards.Node, Margin = Vector2.Zero });
        var chest = Kit.Icon(Icons.Chest, size * 0.9f).Node.ShownIn(nameof(State.Multiple)).Playing(Motion.Wiggle);
        var look = Kit.Group(single, chest).Sized(size * 1.4f, size);
        var button = Kit.Pressable("Stage reward", look);
        var seat = Kit.Group(button.Node).Sized(size * 1.4f, size);
        var view = seat.Add(new CascadesStageRewardView
        {
            _rewards = rewards,
            _container = look.WithStates(Enum.GetNames<State>()),
            _tooltip = new AssetReference(CascadesTooltipContent.Address),
            _tooltipAnchor = seat,
            _rewardButton = button,
        });
        button.Clicked += view.OnClick;
        return view;
    }
}
