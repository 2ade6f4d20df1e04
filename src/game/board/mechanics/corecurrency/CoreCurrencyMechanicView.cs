/*
 * Shows a collectable during its flight to its cell and hides it otherwise. Setup fits the icon
 * and hides it; CoreCurrencyPlacement.FlyIn then puts the node at the board's middle and calls
 * PlaySpawnAnimation. Collect leaves the visible effect to the model's OnReact listeners.
 */
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>A collectable. It is seen only as it flies under its diamond; its feature shows it being collected.</summary>
internal sealed class CoreCurrencyMechanicView : MechanicView<CoreCurrencyMechanicModel>
{
    public const string Address = "board/CoreCurrencyMechanicView";

    internal required SpriteRenderer _icon;
    internal float _spawnDelayMultiplier = 1;

    public override void Setup(BoardController controller, IMechanicModel model)
    {
        base.Setup(controller, model);
        _icon.Sprite = Model.Icon ?? _icon.Sprite;
        // Makes the icon as wide as a cell: a cell 1 wide and a sprite 2 wide give a scale of 0.5.
        // The sprite must be set first, as its width is used.
        _icon.Node.LocalScale = controller.View!.CellSize.X / _icon.Sprite!.Bounds.Width * Vector2.One;
        Disappear().Forget();
    }

    public async Task PlaySpawnAnimation(Vector2 spawnPosition, float delay, CancellationToken cancellationToken)
    {
        using var lifetime = LinkToLifetime(cancellationToken);
        // It appears before the wait, so later pieces rest at the starting point until their turn.
        // Four pieces over a span of 1 get delays of 0, 0.25, 0.5 and 0.75.
        await Appear(lifetime.Token);
        await Wait.Seconds(delay * _spawnDelayMultiplier, lifetime.Token);
        await MoveTo(spawnPosition, MoveType.BoardMove, lifetime.Token);
        await Disappear(lifetime.Token);
    }

    public override Task Collect(CancellationToken cancellationToken)
    {
        // The listeners are called first and not awaited; with no board view they are skipped.
        if (Controller.View is { } boardView)
            Model.React(boardView);
        return base.Collect(cancellationToken);
    }

    [Template(Address)]
    private static CoreCurrencyMechanicView Build()
    {
        var icon = MechanicArt.Picture("Icon", Icons.Coin);
        icon.SortingLayer = MechanicArt.Layer;
        var pivot = new Node("Pivot", icon);
        var root = new Node("CoreCurrency", pivot);
        var sorter = root.Add(new BlockOrderSorter());
        sorter.SortingLayer = BlockSortingLayer.Overlay;
        return root.Add(new CoreCurrencyMechanicView
        {
            _pivot = pivot,
            _mechanicType = MechanicType.CoreCurrency,
            _icon = icon,
            _sorter = sorter,
            _moveSettings =
            [
                new MoveSettings
                {
                    // Serves the BoardMove that PlaySpawnAnimation asks for. The vertical offset
                    // starts and ends at 0, so the piece arcs up and still lands on its cell.
                    MoveType = MoveType.BoardMove,
                    Duration = 0.6f,
                    ScaleByDistance = [1.6f, 2.2f, 0.5f],
                    YOffsetByDistance = [0, 1.2f, 0],
                },
            ],
        });
    }
}
