namespace Game.Museum;

internal sealed partial class MuseumMapWindow
{
    public const string Address = "museum/MuseumMapWindow";

    [Template(Address)]
    private static Node Build()
    {
        // One empty cell leads, so that the first room sits alone in the right-hand cell.
        var tiles = Kit.Grid(2, MuseumMapItemView.Width, MuseumMapItemView.Height, Kit.Space(MuseumMapItemView.Width));
        var arrows = Kit.Grid(2, MuseumMapItemView.Width, MuseumMapItemView.Height, Kit.Space(MuseumMapItemView.Width)).IgnoreLayout();
        var board = Kit.Group(tiles, arrows).FitContent();
        var scroll = Kit.Scroll(0, board).Sized(1200, 1700);
        var dialog = Kit.Dialog("museum.map.title", 1200, scroll.Node);
        return dialog.Add(new MuseumMapWindow
        {
            _content = tiles.AsList(MuseumMapItemView.Address),
            _arrowsContent = arrows.AsList(ArrowListView.Address),
        }).Node;
    }
}
