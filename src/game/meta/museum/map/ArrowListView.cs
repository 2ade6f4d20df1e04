/*
 * Draws one cell of the map's arrow layer. Build lays three arrows into a group of a tile's size,
 * each tied to a state named after a direction, and OnInitialize selects the state from the cell's
 * ItemsDrawSettings.
 */
namespace Game.Museum;

/// <summary>The arrow from a room's cell towards the next room.</summary>
internal sealed partial class ArrowListView : ListViewComponent<ItemsDrawSettings>
{
    public const string Address = "museum/MuseumMapArrow";

    internal required StateViewContainer _stateViewContainer;

    protected override Task OnInitialize(CancellationToken token)
    {
        // The enum name is the state name, so Down shows only the down arrow. None matches no
        // arrow: the cell stays empty but keeps its place in the grid.
        _stateViewContainer.State = Model.Direction.ToString();
        return Task.CompletedTask;
    }

    [Template(Address)]
    private static Node Build()
    {
        var right = Kit.Icon("museum/art/arrow", 110).Node.At(Anchor.MiddleRight, 55, 0).ShownIn(nameof(RoomDirection.Right));
        // One picture serves all directions by rotation; the offset of 55, half its size of 110,
        // shifts it outwards over the tile's edge.
        var left = Kit.Icon("museum/art/arrow", 110).Node.Rotated(180).At(Anchor.MiddleLeft, -55, 0).ShownIn(nameof(RoomDirection.Left));
        var down = Kit.Icon("museum/art/arrow", 110).Node.Rotated(-90).At(Anchor.LowerCenter, 0, -55).ShownIn(nameof(RoomDirection.Down));
        var root = Kit.Group(right, left, down).Sized(MuseumMapItemView.Width, MuseumMapItemView.Height).Named("Arrow");
        return root.Add(new ArrowListView { _stateViewContainer = root.WithStates(Enum.GetNames<RoomDirection>()) });
    }
}
