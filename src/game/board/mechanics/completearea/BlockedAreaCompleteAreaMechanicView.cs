using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>A lid of any shape, and the outline of the area whose completion opens it.</summary>
internal sealed partial class BlockedAreaCompleteAreaMechanicView : ShapedLidView<BlockedAreaCompleteAreaMechanic>
{
    private const float TrailDuration = 0.5f;

    internal required Node _trailFx;
    internal required MeshRenderer _overlayRenderer;
    internal required MeshRenderer _borderRenderer;
    internal required OverlayDrawer _borderDrawer;
    internal required Node _key;

    protected override IReadOnlyList<Vector2Int> LidCells => Model.Positions;

    public override void Setup(BoardController controller, IMechanicModel mechanicModel)
    {
        base.Setup(controller, mechanicModel);
        var board = controller.View!;
        _borderDrawer.SetSize(board.CellSize.X, board.CellSize.Y);
        _borderDrawer.SetCells(Model.RequiredArea.ToHashSet(), board.CellToWorldPosition);
        _key.Position = MiddleOf(controller);
        _trailFx.SetActive(false);
    }

    /// <summary>A spark flies from the finished area to the lid, which then opens and fades with the outline.</summary>
    public override async Task AnimateCollect(CancellationToken cancellationToken)
    {
        var from = _borderRenderer.Bounds.Center;
        var to = _overlayRenderer.Bounds.Center;
        _trailFx.SetActive(true);
        _trailFx.Position = from;
        await Tweens.Float(0, 1, TrailDuration, t => _trailFx.Position = Vector2.Lerp(from, to, t))
            .SetLink(Node).WaitAsync(cancellationToken);

        cancellationToken.ThrowIfCancellationRequested();
        await OpenAndFade(cancellationToken, _borderDrawer.BorderMesh);
    }
}
