using Game.Tutorials;
using Module.Game.EventsHub;

namespace Game.PremiumEventsShop;

internal sealed partial class PremiumEventsShopWidget
{
    public const string RoyalTreasuresPreviewAddress = "premiumshop/RoyalTreasuresPreview";

    // The room above the first row that the widget's mark pokes into.
    private static readonly Padding WithWidget = new(0, 40, 0, 36);
    private static readonly Padding WithoutWidget = new(0, 16, 0, 36);

    [Template(RoyalTreasuresPreviewAddress)]
    private static Node BuildRoyalTreasuresPreview() => Kit.Picture("eventlocations/art/royal-treasures-badge", 250, 250).Node.Named("Preview");

    /// <summary>The widget, inactive until its controller finds something to show, at the head of the hub's list.</summary>
    public static Node Build(Node list)
    {
        // The event's picture is made for a square of 250, and shown larger on a row as tall as the others.
        const float pictureScale = 1.3f, picture = 250 * pictureScale, lines = 36 + picture + 50;
        var preview = new Node("Preview", []).Sized(250, 250).At(Anchor.MiddleLeft, 36, 0);
        preview.LocalScale = new Vector2(pictureScale);
        var title = Kit.Title("premiumshop.widget.title", 84).Sized(740, 110);
        var text = Kit.Caption("premiumshop.widget.text", 52).Sized(740, 76);
        var timer = Kit.Timer(400);
        // The lines close up in the row's middle around what it shows: the countdown only for an event that ends.
        var words = new Node("Lines", title.Node, text.Node, timer.Node).FitContent();
        words.Add(new VerticalLayoutGroup { Spacing = 12, ChildAlignment = Anchor.UpperLeft, ControlWidth = false, ControlHeight = false });
        words.At(Anchor.MiddleLeft, lines, 0);
        var go = Kit.Icon(Icons.Right, 120).At(Anchor.MiddleRight, -40, 0);
        var mark = Kit.Badge().Node.At(Anchor.UpperRight, 10, 10);
        // A tutorial's hand points at the preview, which it may cover, rather than at the line under the title. The spot
        // stands beside the preview, whose children are swapped for each event it shows.
        var handSpot = Kit.Group().Named("Hand spot").Sized(1).At(Anchor.MiddleLeft, 36 + picture / 2, 0);
        handSpot.AddAnchor(AnchorId);
        var card = EventsHubWindow.RowCard(Tone.Plum).Node.With(preview, handSpot, words, go.Node, mark);
        var pressable = Kit.Pressable("Premium shop", card);
        pressable.Node.LitAs(AnchorId);
        var widget = pressable.Node.Add(new PremiumEventsShopWidget { _preview = preview, _timer = timer, _notification = mark });
        pressable.Clicked += widget.OnClick;

        var controller = new PremiumEventsShopWidgetController
        {
            _widget = widget,
            _layout = list.Require<LayoutGroup>(),
            _padding = WithWidget,
            _paddingNoWidget = WithoutWidget,
        };
        pressable.Node.SetActive(false);
        list.Add(controller);
        return pressable.Node;
    }
}
