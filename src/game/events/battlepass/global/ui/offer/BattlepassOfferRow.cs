using Game.Offers;
using Game.Purchasing;

namespace Game.Battlepass.Global.UI;

/// <summary>
/// A pass's row of the offer: words along its top and its foot, and between them the price, whose struck price and
/// bonus coins stand wholly over its button, off the button's face and under the words of the top.
/// </summary>
internal static class BattlepassOfferRow
{
    public const float Height = 380;

    // The button's middle under the row's, so that the tags over it clear the words along the top.
    private const float ButtonDrop = 34;

    public static Node Build<T>(T view, params ReadOnlySpan<Node> extras) where T : OfferProductIAPView
    {
        var button = OfferKit.RowButton(tone: Tone.Gold);
        view._priceView = button.WithPrice(new PurchasingPriceView(), tagsAbove: true);
        var row = OfferKit.ProductRow<T, OfferProductIAP>(view, button, extras).Node;
        row.Height = Height;
        var seat = button.Node;
        while (seat.Parent != row)
            seat = seat.Parent!;
        seat.AnchoredPosition = seat.AnchoredPosition with { Y = -ButtonDrop };
        return row;
    }
}
