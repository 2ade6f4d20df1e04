using Game.Bank;

namespace Game.Offers;

/// <summary>An offer's item in the bank, with a bubble that shows what buying it leads to.</summary>
internal sealed class BankOfferItemViewWithTooltip : BankOfferItemView
{
    /// <summary>30 canvas units, in the world units that tooltips keep their distance in.</summary>
    private static readonly Vector2 EdgeOffset = new(30 * 10f / 2560);

    internal required string _tooltipText;
    internal required Node _tooltipAnchor;
    internal TooltipPosition _tooltipPosition = TooltipPosition.AutoVertical;

    /// <summary>The slot that the bubble shows, in an offer that has slots.</summary>
    internal string? _productId;

    [Inject] private TooltipController _tooltipController = null!;

    public void ShowTooltip()
    {
        var product = OfferItem?.OfferModel is MultiSlotOfferModel offer
            ? offer.Products.FirstOrDefault(slot => slot.ID == _productId)
            : OfferItem?.OfferProduct;
        if (product is null)
            return;

        var tooltip = new TooltipModel(_tooltipAnchor, _tooltipPosition) { MinOffset = EdgeOffset, MaxOffset = EdgeOffset };
        _tooltipController.Show(tooltip.AddContentText(_tooltipText).AddContent(new RewardTooltipContentInjection(product.Reward, order: 1)));
    }

    [Template("offers/MultiSlotBankItem")]
    private static Node Build()
    {
        var gift = Kit.Pressable("Next gift", Kit.Icon(Icons.Gift, 130).Node.Playing(Motion.Wiggle)).At(Anchor.UpperLeft, 400, -16);
        var view = new BankOfferItemViewWithTooltip { _tooltipText = "offer.trail.next", _tooltipAnchor = gift.Node, _productId = "trail2" };
        Compose(view, Tone.Plum).Node.With(gift.OnClick(view.ShowTooltip));
        return view;
    }
}
