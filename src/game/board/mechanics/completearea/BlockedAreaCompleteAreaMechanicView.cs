using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>A lid of any shape, and the outline of the area whose completion opens it.</summary>
internal sealed partial class BlockedAreaCompleteAreaMechanicView : MechanicView<BlockedAreaCompleteAreaMechanic>, IPointerDownHandler
{
    private const float TrailDuration = 0.5f;
    private const float HideDuration = 0.5f;
    private const float FadeDuration = 0.3f;

    internal required Node _trailFx;
    internal required MeshRenderer _overlayRenderer;
    internal required MeshRenderer _borderRenderer;
    internal required OverlayDrawer _overlayDrawer;
    internal required OverlayDrawer _borderDrawer;
    internal required Animator _animator;
    internal required MeshCollider _collider;
    internal required Node _key;
    internal required AudioReference _unlockSound;
    internal required AudioReference _tapSound;

    [Inject(Optional = true)] private IAudioManager? _audioManager;

    public override void Setup(BoardController controller, IMechanicModel mechanicModel)
    {
        base.Setup(controller, mechanicModel);
        var board = controller.View!;
        var cellSize = board.CellSize;
        _overlayDrawer.SetSize(cellSize.X, cellSize.Y);
        _overlayDrawer.SetCells(Model.Positions.ToHashSet(), board.CellToWorldPosition);
        OverlayTiling.TileByCell(_overlayDrawer.Mesh, cellSize);
        _borderDrawer.SetSize(cellSize.X, cellSize.Y);
        _borderDrawer.SetCells(Model.RequiredArea.ToHashSet(), board.CellToWorldPosition);
        _collider.Mesh = _overlayDrawer.Mesh;

        _key.Position = board.CellToWorldPosition(OverlayTiling.MiddleCell(Model.Positions));
        _trailFx.SetActive(false);
    }

    public override async Task Collect(CancellationToken cancellationToken)
    {
        using var lifetime = LinkToLifetime(cancellationToken);
        _collider.Enabled = false;
        await AnimateCollect(lifetime.Token);
        await base.Collect(lifetime.Token);
    }

    /// <summary>A spark flies from the finished area to the lid, which then opens and fades with the outline.</summary>
    public async Task AnimateCollect(CancellationToken cancellationToken)
    {
        var from = _borderRenderer.Bounds.Center;
        var to = _overlayRenderer.Bounds.Center;
        _trailFx.SetActive(true);
        _trailFx.Position = from;
        await Tweens.Float(0, 1, TrailDuration, t => _trailFx.Position = Vector2.Lerp(from, to, t))
            .SetLink(Node).WaitAsync(cancellationToken);

        cancellationToken.ThrowIfCancellationRequested();
        _audioManager?.PlaySound(_unlockSound);
        _animator.SetTrigger("hide");
        await Wait.Seconds(HideDuration, cancellationToken);

        cancellationToken.ThrowIfCancellationRequested();
        Color transparent = new(1, 1, 1, 0);
        await Task.WhenAll(
            Fade(_borderDrawer.BorderMesh, transparent, cancellationToken),
            Fade(_overlayDrawer.Mesh, transparent, cancellationToken));
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnGameStarted()
    {
        if (_collider.Enabled)
            _animator.SetTrigger("appear");
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        _audioManager?.PlaySound(_tapSound);
        _animator.SetTrigger("react");
    }

    private static Task Fade(Mesh? mesh, Color to, CancellationToken cancellationToken) =>
        mesh is null ? Task.CompletedTask : MeshAnimator.ChangeVertexColor(mesh, Color.White, to, FadeDuration, cancellationToken);
}
