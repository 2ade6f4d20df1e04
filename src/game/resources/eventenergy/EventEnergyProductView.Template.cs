/*
 * Builds the nodes of one product row and hands them to the EventEnergyProductView component,
 * which fills them in when the row gets its model.
 */
using Game.Offers;
using Game.Purchasing;

namespace Game.EventEnergy;

internal sealed partial class EventEnergyProductView
{
    public const string Address = "eventenergy/EventEnergyProductRow";

    [Template(Address)]
    private static Node Build()
    {
        var rewards = Kit.RewardRow(540, 180, PackView.SmallAddress).At(Anchor.MiddleLeft, 30);
        var button = OfferKit.RowButton(tone: Tone.Gold).Named("Buy");
        var price = button.WithPrice();
        var saleText = Kit.Caption(size: 60);
        var sale = Kit.Burst(saleText, 200).Rotated(-10).At(Anchor.UpperLeft, -30, 30).ShownIn("active");
        var root = Kit.Well(DialogFrame.ContentWidth, 220).Named("Product").Node.With(rewards, button.At(Anchor.MiddleRight, -36, 4), sale);
        // UpdateSale sets these names and the sale burst shows in the active one, so a renamed
        // state has to change in all three places.
        var states = root.WithStates("active", "inactive");
        return root.Add(new EventEnergyProductView
        {
            _rewards = rewards,
            _button = button,
            _priceView = price,
            _sale = saleText.Localized(),
            _saleStateViewContainer = states,
        });
    }
}
