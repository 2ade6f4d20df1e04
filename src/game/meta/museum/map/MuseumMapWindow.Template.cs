namespace Game.Museum;

internal sealed partial class MuseumMapWindow
{
    public const string Address = "museum/MuseumMapWindow";

    private const float Gap = 28;

    // The scroll's own padding above and below the board.
    private const float ScrollPadding = 52;
    private const float MaxScrollHeight = 1700;

    [Template(Address)]
    private static Node Build()
    {
        // One cell leads, so that the first room sits alone in the right-hand cell. Among the tiles the trophy room
        // takes it; among the arrows it stays empty.
        var trophies = MuseumTrophyRoomMapItemView.Build("lobby", MuseumRoomView.TrophyRoomUnlockItem);
        var tiles = Grid(trophies).At(Anchor.UpperCenter);
        var arrows = Grid(Kit.Space(MuseumMapItemView.Width)).At(Anchor.UpperCenter);
        var board = Kit.Group(tiles, arrows).Sized(2 * MuseumMapItemView.Width + Gap, BoardHeight(4));
        var scroll = Kit.Scroll(0, board).Sized(1000, MaxScrollHeight);
        var dialog = Kit.Dialog("museum.map.title", 1040, scroll.Node);
        // The map opens over the museum, whose close button stays in the top corner: in a short window the map would
        // grow up beside it with a close button of its own.
        dialog.Node.KeepsBelowCounters();
        return dialog.Add(new MuseumMapWindow
        {
            _board = board,
            _scroll = scroll.Node,
            _content = tiles.AsList(MuseumMapItemView.Address),
            _arrowsContent = arrows.AsList(ArrowListView.Address),
            _trophyRoomMapItem = trophies.Get<MuseumTrophyRoomMapItemView>(),
        }).Node;
    }

    private static float BoardHeight(int rows) => rows * MuseumMapItemView.Height + (rows - 1) * Gap;

    private static Node Grid(Node leading) => Kit.Grid(2, MuseumMapItemView.Width, MuseumMapItemView.Height, leading);
}
