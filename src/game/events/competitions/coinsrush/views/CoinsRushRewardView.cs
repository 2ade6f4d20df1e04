/*
 * Extends the shared reward entry with a light that follows the item and a tooltip opened by a
 * press. Compose builds the nodes, hands them to the view's fields and only then attaches the view
 * to the pressable root.
 */
namespace Game.CoinsRush;

/// <summary>The race's prize pool: the item, its amount, and a press that explains the ad multiplier.</summary>
internal sealed class CoinsRushRewardView : RewardEntryView
{
    internal CoinsRushIconView? _iconView;
    internal Node _tooltipAnchor = null!;

    [Inject] private TooltipController TooltipController { get; set; } = null!;

    public void ShowMultiplierInfo() =>
        TooltipController.Show(TooltipModel.CreateTextTooltip(_tooltipAnchor, new LocalizationText("multiplier.desc"), TooltipPosition.Above));

    protected override async Task OnInitialized(Item? item, CancellationToken cancellation)
    {
        await base.OnInitialized(item, cancellation);
        // The item's asset name picks the light's state, so it has to match a state name in
        // CoinsRushIconView, such as "Coin". Without an item the light keeps its state.
        if (item is not null)
            _iconView?.SetViewState(item.AssetName);
    }

    public static CoinsRushRewardView Compose(float size)
    {
        var view = new CoinsRushRewardView();
        // Everything scales from the one size: at 110 the light is 154 wide and the root 242 by
        // 176.
        var light = CoinsRushIconView.Compose(size * 1.4f);
        var icon = Kit.Icon((Sprite?)null, size);
        var amount = Kit.Amount(size: size * 0.42f).Saying("0").Sized(size * 2.2f, size * 0.5f).At(Anchor.LowerCenter, 0, -size * 0.05f);
        var root = Kit.Pressable("Prize", Kit.Group(light.Node, Kit.Group(icon).At(0, size * 0.25f), amount).Sized(size * 2.2f, size * 1.6f));
        (view._image, view._label, view._iconView, view._tooltipAnchor, view._format) = (icon, amount, light, root.Node, Format.DigitGrouping);
        root.Clicked += view.ShowMultiplierInfo;
        root.Node.Add(view);
        return view;
    }
}
