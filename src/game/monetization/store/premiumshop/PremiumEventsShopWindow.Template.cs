using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

internal sealed partial class PremiumEventsShopWindow
{
    /// <summary>What a tutorial lights to speak of the whole list.</summary>
    public const string ListId = "premium_shop_list";

    [Template(PremiumEventsShopWindowModel.Address)]
    private static Node Build()
    {
        const float spacing = 44;
        // The cards are the hub's rows in size, so a landscape window stands them side by side as the hub does.
        var list = Kit.WrappingScroll(spacing).Stretch();
        var columns = list.Node.Add(new HubColumns { _content = list.Content, _spacing = spacing });
        var note = Kit.Caption("premiumshop.subtitle", 60).Sized(1200, 90).At(Anchor.UpperCenter, 0, 10);
        list.Node.Stretch(0, 120, 0, 40).LitAs(ListId);
        var screen = Kit.Page("premiumshop.title", note.Node, list.Node);
        columns.Window = screen.Frame.Parent;
        return screen.Add(new PremiumEventsShopWindow { _scrollView = list, _listContainer = list.Content });
    }
}
