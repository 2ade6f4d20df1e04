using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>
/// A lid of any shape over some cells: it appears when the board starts, shrugs when clicked, and opens and fades
/// when collected. What opens it is the subclass's business.
/// </summary>
internal abstract class ShapedLidView<T> : MechanicView<T>, IPointerDownHandler where T : IMechanicModel
{
    private const float HideDuration = 0.5f;
    private const float FadeDuration = 0.3f;

    internal required OverlayDrawer _overlayDrawer;
    internal required Animator _animator;
    internal required MeshCollider _collider;
    internal required AudioReference _unlockSound;
    internal required AudioReference _tapSound;

    [Inject(Optional = true)] protected IAudioManager? _audioManager;

    /// <summary>The cells the lid covers.</summary>
    protected abstract IReadOnlyList<Vector2Int> LidCells { get; }

    public override void Setup(BoardController controller, IMechanicModel mechanicModel)
    {
        base.Setup(controller, mechanicModel);
        var board = controller.View!;
        _overlayDrawer.SetSize(board.CellSize.X, board.CellSize.Y);
        _overlayDrawer.SetCells(LidCells.ToHashSet(), board.CellToWorldPosition);
        OverlayTiling.TileByCell(_overlayDrawer.Mesh, board.CellSize);
        _collider.Mesh = _overlayDrawer.Mesh;
    }

    public override async Task Collect(CancellationToken cancellationToken)
    {
        using var lifetime = LinkToLifetime(cancellationToken);
        _collider.Enabled = false;
        await AnimateCollect(lifetime.Token);
        await base.Collect(lifetime.Token);
    }

    public abstract Task AnimateCollect(CancellationToken cancellationToken);

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        _audioManager?.PlaySound(_tapSound);
        _animator.SetTrigger("react");
    }

    /// <summary>Where the lid's badge or key sits: on the cell nearest its middle.</summary>
    protected Vector2 MiddleOf(BoardController controller) => controller.View!.CellToWorldPosition(OverlayTiling.MiddleCell(LidCells));

    /// <summary>Opens the lid and waits for it, then fades it out with any other meshes drawn with it.</summary>
    protected async Task OpenAndFade(CancellationToken cancellationToken, params Mesh?[] alsoFading)
    {
        _audioManager?.PlaySound(_unlockSound);
        _animator.SetTrigger("hide");
        await Wait.Seconds(HideDuration, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();

        Color transparent = new(1, 1, 1, 0);
        await Task.WhenAll(alsoFading.Prepend(_overlayDrawer.Mesh).OfType<Mesh>()
            .Select(mesh => MeshAnimator.ChangeVertexColor(mesh, Color.White, transparent, FadeDuration, cancellationToken)));
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnGameStarted()
    {
        if (_collider.Enabled)
            _animator.SetTrigger("appear");
    }
}
