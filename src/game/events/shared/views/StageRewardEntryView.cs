namespace Game.Events;

/// <summary>
/// One entry of a stage's reward: its icon over a light in the item's own colour, and its amount. A button of a layout
/// may explain a multiplier in a bubble above it.
/// </summary>
internal abstract class StageRewardEntryView : RewardEntryView
{
    // The amounts of a prize bubble, as the quests' gift bubbles write theirs.
    private const float BubbleType = 56;

    internal Node _tooltipAnchor = null!;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public void ShowMultiplierInfo() =>
        TooltipController.Show(TooltipModel.CreateTextTooltip(_tooltipAnchor, new LocalizationText("multiplier.desc"), TooltipPosition.Above));

    /// <summary>The entry's layout, for an icon of the given size over the light that the event draws for its items.</summary>
    protected static Node Compose(StageRewardEntryView view, float size, Node light)
    {
        var icon = Kit.Icon((Sprite?)null, size);
        var amount = Kit.Caption(size: size * 0.42f).Sized(size * 1.3f, size * 0.5f).At(Anchor.LowerCenter);
        var root = Kit.Group(light.At(0, size * 0.15f), Kit.Group(icon).At(0, size * 0.15f), amount).Sized(size * 1.3f, size * 1.3f);
        (view._image, view._label, view._tooltipAnchor) = (icon, amount, root);
        return root.Add(view).Node;
    }

    /// <summary>The entry as a prize bubble shows it: the icon over its light, its amount in brown under it, at a size that reads on cream.</summary>
    protected static Node ComposeInBubble(StageRewardEntryView view, float size, Node light)
    {
        var icon = Kit.Icon((Sprite?)null, size);
        var amount = Kit.Text(default, BubbleType, Ink.Brown).Sized(size * 1.4f, BubbleType * 1.25f);
        var picture = Kit.Group(light, Kit.Group(icon)).Sized(size, size);
        var root = Kit.Column(4, picture, amount.Node);
        (view._image, view._label, view._tooltipAnchor) = (icon, amount, root);
        return root.Add(view).Node;
    }
}
