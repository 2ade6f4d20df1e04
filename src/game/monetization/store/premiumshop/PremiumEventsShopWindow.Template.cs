using Game.Tutorials;

namespace Game.PremiumEventsShop;

internal sealed partial class PremiumEventsShopWindow
{
    /// <summary>What a tutorial lights to speak of the whole list.</summary>
    public const string ListId = "premium_shop_list";

    [Template(PremiumEventsShopWindowModel.Address)]
    private static Node Build()
    {
        var list = Kit.Scroll(44).Stretch();
        var note = Kit.Caption("premiumshop.subtitle", 60).Sized(1200, 90).At(Anchor.UpperCenter, 0, 10);
        list.Node.Stretch(0, 120, 0, 40).LitAs(ListId);
        var screen = Kit.Page("premiumshop.title", note.Node, list.Node);
        return screen.Add(new PremiumEventsShopWindow { _scrollView = list, _listContainer = list.Content });
    }
}
