namespace Game.Flasks;

/// <summary>A stage's reward: one entry shown in place, or a chest whose tap lists them all in a bubble.</summary>
internal sealed class FlasksStageRewardView : Component
{
    internal RewardListView? _rewards;
    internal StateViewContainer? _container;
    internal required AssetReference _tooltip;
    internal required Node _tooltipAnchor;
    internal Button? _rewardButton;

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
        var multiple = reward.Entries.Count > 1;
        _container?.State = (multiple ? State.Multiple : State.Single).ToString();
        if (!multiple && _rewards is not null)
            await _rewards.Spawn(reward.Entries, token);
        if (_rewardButton is not null)
        {
            _rewardButton.Interactable = multiple;
            // A single entry needs no tap, and lets a tap through to whatever holds the seat.
            _rewardButton.Node.GetOrAdd<CanvasGroup>().BlocksRaycasts = multiple;
        }
    }

    public void OnClick() => ShowTooltip();

    public void ShowTooltip()
    {
        if (_reward is null)
            return;

        var content = new FlasksTooltipContentInjection(_reward, _tooltip.AssetId, FlasksTooltipContentInjection.InstanceId, int.MaxValue);
        TooltipController.Show(new TooltipModel(_tooltipAnchor, TooltipPosition.Below).AddContent(content));
    }

    /// <summary>A reward seat of the given height.</summary>
    public static FlasksStageRewardView Compose(float size, string name = "Stage reward")
    {
        var rewards = Kit.Row(8).Add(new RewardListView { _element = new PrefabReference(FlasksRewardView.Template) });
        var single = Kit.Group(rewards.Node).Sized(size * 1.4f, size).ShownIn(nameof(State.Single));
        single.Add(new ScaleToFit { Content = rewards.Node, Margin = Vector2.Zero });
        var chest = Kit.Icon(Icons.Chest, size * 0.9f).Node.ShownIn(nameof(State.Multiple)).Playing(Motion.Wiggle);
        var look = Kit.Group(single, chest).Sized(size * 1.4f, size);
        var button = Kit.Pressable(name, look);
        var seat = Kit.Group(button.Node).Sized(size * 1.4f, size);
        var view = seat.Add(new FlasksStageRewardView
        {
            _rewards = rewards,
            _container = look.WithStates(Enum.GetNames<State>()),
            _tooltip = new AssetReference(FlasksTooltipContent.Address),
            _tooltipAnchor = seat,
            _rewardButton = button,
        });
        button.Clicked += view.OnClick;
        return view;
    }
}
