namespace Game.Trophies;

internal sealed partial class TrophyRoomWindow
{
    public const string Address = "trophies/TrophyRoomWindow";

    private const float ShelfWidth = 1000;

    // The frame's own margins round the list, so that the shelves' planks stand inside its cream.
    private const float Width = ShelfWidth + 20 + DialogFrame.StandardWidth - DialogFrame.ContentWidth;
    private const float ScrollHeight = 1620;
    private const float WallReach = 28;

    [Template(Address)]
    private static Node Build()
    {
        var (upper, upperList) = Shelf("Upper shelf");
        var (middle, middleList) = Shelf("Middle shelf");
        var (bottom, bottomList) = Shelf("Bottom shelf");
        var scroll = Kit.Scroll(24, upper, middle, bottom);
        scroll.Node.Sized(ShelfWidth + 20, ScrollHeight);

        var overlay = Kit.Group(Kit.Sparkles(ShelfWidth, ScrollHeight, rate: 4).Node).Stretch().IgnoreLayout().Named("Tutorial overlay");
        scroll.Node.With(overlay);
        var dialog = Kit.Dialog("trophies.title", Width, scroll.Node);
        HeaderClearance.Keep(dialog);
        return dialog.Add(new TrophyRoomWindow
        {
            _upperShelf = upperList,
            _middleShelf = middleList,
            _bottomShelf = bottomList,
            _scrollRect = scroll,
            _tutorialOverlay = overlay,
        }).Node;
    }

    // A niche of the cabinet, its trophies standing in rows on the planks that they bring.
    private static (Node Shelf, ListView List) Shelf(string name)
    {
        // The niche takes the width of its trophies, and its wall reaches past the planks at either end.
        var wall = Kit.Well(ShelfWidth, 10).Node.Stretch(-WallReach, 0, -WallReach, 0).IgnoreLayout().Named("Wall");
        var grid = Kit.Grid(3, TrophyItemView.Width, TrophyItemView.Height);
        var shelf = new Node(name, wall, grid).AsColumn(0, Anchor.UpperCenter, new Padding(0, 30, 0, 24)).FitContent(width: false);
        return (shelf, grid.AsList(TrophyItemView.Address));
    }
}
