namespace Game.Cascades;

/// <summary>
/// A stage's reward: one entry shown in place, or a chest whose tap lists them all in a bubble. The stage events draw
/// their rewards with it; each brings its own entry look, its own bubble and where the bubble opens.
/// </summary>
internal abstract class StageRewardView : Component
{
    internal RewardListView? _rewards;
    internal StateViewContainer? _container;
    internal AssetReference _tooltip = null!;
    internal Node _tooltipAnchor = null!;
    internal Button? _rewardButton;
    internal LocalizationModule? _count;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    private Reward? _reward;

    internal const string CountKey = "stage.reward.many";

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
        // The chest says how many prizes it holds, so that it reads as this stage's own prizes and not as one more.
        _count?.UpdateKey(CountKey, reward.Entries.Count);
        if (!multiple && _rewards is not null)
            await _rewards.Spawn(reward.Entries, token);
        if (_rewardButton is not null)
        {
            _rewardButton.Interactable = multiple;
            // A single entry needs no tap, and lets a tap through to whatever holds the seat.
            _rewardButton.Node.GetOrAdd<CanvasGroup>().BlocksRaycasts = multiple;
        }
    }

    /// <summary>The chest's tap.</summary>
    public abstract void OnClick();

    /// <summary>The bubble's content for the reward, under the given template.</summary>
    protected abstract UIModuleInjection CreateTooltipContent(Reward reward, object key);

    /// <summary>
    /// Lists the kept reward in a bubble on that side of the anchor, shaped further by the event if it likes; a single
    /// entry, shown in place, has none.
    /// </summary>
    protected void OpenTooltip(TooltipPosition position, Func<TooltipModel, TooltipModel>? shape = null)
    {
        if (_reward is null || _rewardButton is { Interactable: false })
            return;

        var tooltip = new TooltipModel(_tooltipAnchor, position).AddContent(CreateTooltipContent(_reward, _tooltip.AssetId));
        TooltipController.Show(shape?.Invoke(tooltip) ?? tooltip);
    }

    /// <summary>A reward seat of the given height, its entries drawn by one template and its bubble by another.</summary>
    protected static T Compose<T>(T view, float size, string entryTemplate, string tooltipAddress, string name) where T : StageRewardView
    {
        var rewards = Kit.Row(8).Add(new RewardListView { _element = new PrefabReference(entryTemplate) });
        var single = Kit.Group(rewards.Node).Sized(size * 1.4f, size).ShownIn(nameof(State.Single));
        single.Add(new ScaleToFit { Content = rewards.Node, Margin = Vector2.Zero });
        var chest = Kit.Icon(Icons.Chest, size * 0.9f).Node.Playing(Motion.Wiggle);
        // High enough for the game's smallest type over the plate's own lip.
        var count = Kit.Tag(default, Tone.Gold, size * 1.4f, Math.Max(size * 0.32f, 56));
        count.Node.At(Anchor.LowerCenter, 0, -size * 0.12f);
        var many = Kit.Group(chest, count.Node).Sized(size * 1.4f, size).ShownIn(nameof(State.Multiple));
        var look = Kit.Group(single, many).Sized(size * 1.4f, size);
        var button = Kit.Pressable(name, look);
        var seat = Kit.Group(button.Node).Sized(size * 1.4f, size);
        view._rewards = rewards;
        view._container = look.WithStates(Enum.GetNames<State>());
        view._tooltip = new AssetReference(tooltipAddress);
        view._tooltipAnchor = seat;
        view._rewardButton = button;
        view._count = count;
        button.Clicked += view.OnClick;
        return seat.Add(view);
    }
}
