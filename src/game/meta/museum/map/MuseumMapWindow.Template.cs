namespace Game.Museum;

internal sealed partial class MuseumMapWindow
{
    public const string Address = "museum/MuseumMapWindow";

    private const float Gap = 28;

    [Template(Address)]
    private static Node Build()
    {
        // One cell leads, so that the first room sits alone in the right-hand cell. Among the tiles the trophy room
        // takes it; among the arrows it stays empty.
        var trophies = MuseumTrophyRoomMapItemView.Build("lobby", MuseumRoomView.TrophyRoomUnlockItem);
        var tiles = Grid(trophies).At(Anchor.UpperCenter);
        var arrows = Grid(Kit.Space(MuseumMapItemView.Width)).At(Anchor.UpperCenter);
        var board = Kit.Group(tiles, arrows).Sized(2 * MuseumMapItemView.Width + Gap, 4 * MuseumMapItemView.Height + 3 * Gap);
        var scroll = Kit.Scroll(0, board).Sized(1000, 1700);
        var dialog = Kit.Dialog("museum.map.title", 1040, scroll.Node);
        return dialog.Add(new MuseumMapWindow
        {
            _content = tiles.AsList(MuseumMapItemView.Address),
            _arrowsContent = arrows.AsList(ArrowListView.Address),
            _trophyRoomMapItem = trophies.Get<MuseumTrophyRoomMapItemView>(),
        }).Node;
    }

    private static Node Grid(Node leading) => Kit.Grid(2, MuseumMapItemView.Width, MuseumMapItemView.Height, leading);
}
