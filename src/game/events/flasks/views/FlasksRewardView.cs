namespace Game.Flasks;

/// <summary>One entry of a stage's reward: its icon, its amount and a light in the item's own colour.</summary>
internal class FlasksRewardView : RewardEntryView
{
    public const string Template = "flasks/Reward";

    internal FlasksIconView? _iconView;
    internal Node _tooltipAnchor = null!;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public void ShowMultiplierInfo() =>
        TooltipController.Show(TooltipModel.CreateTextTooltip(_tooltipAnchor, new LocalizationText("multiplier.desc"), TooltipPosition.Above));

    protected override async Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        await base.OnInitialized(item, cancellation);
        if (item is not null)
            _iconView?.SetViewState(item.AssetName);
    }

    [Template(Template)]
    private static Node Build() => Compose(new FlasksRewardView(), 150);

    internal static Node Compose(FlasksRewardView view, float size)
    {
        var icon = Kit.Icon((Sprite?)null, size);
        var light = FlasksIconView.ComposeLight(size * 1.5f);
        var amount = Kit.Caption(size: size * 0.42f).Sized(size * 1.3f, size * 0.5f).At(Anchor.LowerCenter);
        var root = Kit.Group(light.Node.At(0, size * 0.15f), Kit.Group(icon).At(0, size * 0.15f), amount).Sized(size * 1.3f, size * 1.3f);
        (view._image, view._label, view._iconView, view._tooltipAnchor) = (icon, amount, light, root);
        return root.Add(view).Node;
    }
}
