namespace Game.Museum;

/// <summary>Every room as a tile on a winding path, with arrows from each room to the next.</summary>
internal sealed partial class MuseumMapWindow : Window<MuseumMapWindowModel>
{
    internal required Node _board;
    internal required Node _scroll;
    internal required ListView _content;
    internal required ListView _arrowsContent;
    internal MuseumTrophyRoomMapItemView? _trophyRoomMapItem;

    [Inject] private MuseumManager _manager = null!;

    // The path snakes through rows of two cells: down on the right, across, down on the left, across.
    private static readonly IReadOnlyList<ItemsDrawSettings> DrawSettings =
    [
        new(0, RoomDirection.Right),
        new(0, RoomDirection.Down),
        new(+1, RoomDirection.Left),
        new(-1, RoomDirection.Down),
    ];

    public void OnItemSelected(string id)
    {
        Model.SelectedRoom = id;
        Hide().Forget();
    }

    public static (int DrawIndex, ItemsDrawSettings Settings, RoomConfig? Config, MuseumMapItemType Type) GetRoomConfig(RoomConfig? config, int index)
    {
        var settings = DrawSettings[(index + 1) % DrawSettings.Count];
        return (index + 1 + settings.IndexChange, new ItemsDrawSettings(settings.IndexChange, settings.Direction), config, MuseumMapItemType.Room);
    }

    /// <summary>
    /// The tiles in drawing order: the rooms, then the rooms to come, then an empty filler, which the snake's turn puts
    /// before the rooms to come when they would otherwise end a row on the wrong side.
    /// </summary>
    public static IReadOnlyList<(int DrawIndex, ItemsDrawSettings Settings, RoomConfig? Config, MuseumMapItemType Type)> Layout(IReadOnlyList<RoomConfig> rooms)
    {
        var tiles = rooms.Select((room, index) => GetRoomConfig(room, index)).ToList();
        tiles.Add(Extra(tiles.Count, MuseumMapItemType.Soon));
        tiles.Add(Extra(tiles.Count, MuseumMapItemType.Stub));
        return [.. tiles.OrderBy(tile => tile.DrawIndex)];
    }

    /// <summary>
    /// The rows of two cells that the tiles and the leading cell fill. A filler that comes last shows nothing, so it
    /// does not open a row of its own.
    /// </summary>
    public static int RowsOf(IReadOnlyList<(int DrawIndex, ItemsDrawSettings Settings, RoomConfig? Config, MuseumMapItemType Type)> tiles)
    {
        var shown = tiles is [.., { Type: MuseumMapItemType.Stub }] ? tiles.Count - 1 : tiles.Count;
        return (shown + 2) / 2;
    }

    // The base's opening is left out: the map has no opening sound and does not take the back key.
    protected override async Task ShowInitiation(CancellationToken token)
    {
        var tiles = Layout([.. _manager.Rooms.Select(room => room.Value).OrderBy(room => room.Index)]);
        FitRows(RowsOf(tiles));
        var models = tiles.Select(tile => new MuseumMapItemModel(tile.Config is { } room ? _manager.Profile.GetRoom(room.Id) : null, tile.Type)
        {
            OnClick = OnItemSelected,
        }).ToList();
        await Task.WhenAll(_content.Spawn(models, token), _arrowsContent.Spawn(tiles.Select(tile => tile.Settings).ToList(), token));
        _arrowsContent.Node.SiblingIndex = _arrowsContent.Node.Parent!.Children.Count - 1;
        _trophyRoomMapItem?.Initialize();
    }

    // The dialog is as tall as the rows it shows, up to the height past which it scrolls.
    private void FitRows(int rows)
    {
        _board.Height = BoardHeight(rows);
        _scroll.Height = Math.Min(MaxScrollHeight, _board.Height + ScrollPadding);
    }

    private static (int, ItemsDrawSettings, RoomConfig?, MuseumMapItemType) Extra(int index, MuseumMapItemType type)
    {
        var placed = GetRoomConfig(null, index);
        return (placed.DrawIndex, new ItemsDrawSettings(placed.Settings.IndexChange, RoomDirection.None), null, type);
    }
}
