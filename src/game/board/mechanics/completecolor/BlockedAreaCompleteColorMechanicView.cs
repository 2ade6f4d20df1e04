using System.Globalization;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>A lid of any shape with the colour to finish and a counter of the cells finished so far.</summary>
internal sealed partial class BlockedAreaCompleteColorMechanicView : MechanicView<BlockedAreaCompleteColorMechanic>, IPointerDownHandler
{
    private const float HideDuration = 0.5f;
    private const float FadeDuration = 0.3f;

    internal required OverlayDrawer _overlayDrawer;
    internal required SpriteRenderer _blockIcon;
    internal required Label _counter;
    internal required Node _badge;
    internal required Animator _animator;
    internal required MeshCollider _collider;
    internal required AudioReference _counterSound;
    internal required AudioReference _unlockSound;
    internal required AudioReference _tapSound;

    [Inject] private ViewConfig _viewConfig = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager;

    private int _collectedCount;

    public override void Setup(BoardController controller, IMechanicModel mechanicModel)
    {
        base.Setup(controller, mechanicModel);
        var board = controller.View!;
        var cellSize = board.CellSize;
        _overlayDrawer.SetSize(cellSize.X, cellSize.Y);
        _overlayDrawer.SetCells(Model.Positions.ToHashSet(), board.CellToWorldPosition);
        OverlayTiling.TileByCell(_overlayDrawer.Mesh, cellSize);
        _collider.Mesh = _overlayDrawer.Mesh;
        _badge.Position = board.CellToWorldPosition(OverlayTiling.MiddleCell(Model.Positions));
        _blockIcon.Sprite = _viewConfig.GetBlockView(Model.RequiredBlockType).Prototype.Require<BlockView>().SpriteWrong;
        UpdateCounter();
    }

    public void UpdateCounter() => Show(Math.Min(Model.CollectedCount, Model.RequiredCount));

    public override Task Refresh(CancellationToken cancellationToken)
    {
        UpdateCounter();
        return Task.CompletedTask;
    }

    public override async Task Collect(CancellationToken cancellationToken)
    {
        using var lifetime = LinkToLifetime(cancellationToken);
        _collider.Enabled = false;
        await AnimateCollect(lifetime.Token);
        await base.Collect(lifetime.Token);
    }

    public async Task AnimateCollect(CancellationToken cancellationToken)
    {
        _audioManager?.PlaySound(_unlockSound);
        _animator.SetTrigger("hide");
        await Wait.Seconds(HideDuration, cancellationToken);
        cancellationToken.ThrowIfCancellationRequested();
        if (_overlayDrawer.Mesh is { } mesh)
            await MeshAnimator.ChangeVertexColor(mesh, Color.White, new Color(1, 1, 1, 0), FadeDuration, cancellationToken);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (!pointer.IsPrimary)
            return;

        _audioManager?.PlaySound(_tapSound);
        _animator.SetTrigger("react");
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnGameStarted()
    {
        if (_collider.Enabled)
            _animator.SetTrigger("appear");
    }

    // The counter moves as each diamond of the colour lands; the recount after the move then sets the true value.
    [EventHandler(BoardEvent.BLOCK_PLACED)]
    private void OnBlockPlaced(BoardEvent placed)
    {
        if (Model is null || placed.BlockType != Model.RequiredBlockType || !_collider.Enabled)
            return;

        var shown = Math.Min(_collectedCount + 1, Model.RequiredCount);
        if (shown == _collectedCount)
            return;

        _audioManager?.PlaySound(_counterSound);
        Show(shown);
        _animator.SetTrigger("count");
    }

    private void Show(int count)
    {
        _collectedCount = count;
        _counter.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, Model.RequiredCount);
    }
}
