using Game.Offers;
using Game.Purchasing;

namespace Game.Battlepass.Global.UI;

/// <summary>
/// A pass's row of the offer: words along its top and its foot, and between them the price, whose struck price and
/// bonus coins stand wholly under its button, off the button's face and clear of the tags of the top.
/// </summary>
internal static class BattlepassOfferRow
{
    public const float Height = 380;

    // The button and the tags under it, taken together, stand midway between the top line's tags and the row's foot.
    private const float ButtonDrop = 5;

    public static Node Build<T>(T view, params ReadOnlySpan<Node> extras) where T : OfferProductIAPView
    {
        var button = OfferKit.RowButton(tone: Tone.Gold);
        view._priceView = button.WithPrice(new PurchasingPriceView(), tagsBelow: true);
        var row = OfferKit.ProductRow<T, OfferProductIAP>(view, button, extras).Node;
        row.Height = Height;
        var seat = button.Node;
        while (seat.Parent != row)
            seat = seat.Parent!;
        seat.AnchoredPosition = seat.AnchoredPosition with { Y = -ButtonDrop };
        return row;
    }
}
