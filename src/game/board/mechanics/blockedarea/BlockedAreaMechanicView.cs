/*
 * Shows a lid's remaining count and plays its opening. Setup sizes the parts and shows the first
 * count; after that the number changes through SetRemainingCount, called early by OnBlockPlaced
 * and again by Refresh after the move's logic. Collect then plays the opening in order and removes
 * the node. From its start _isCollecting keeps other events from starting animations that would
 * break into that sequence.
 */
using System.Globalization;
using Game.CoreKernel.Gemlace.Controllers;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;

namespace Game.CoreKernel.Gemlace.View;

/// <summary>A lid, wrapped like a present, with the colour to finish and how many of its diamonds are left to place.</summary>
internal sealed partial class BlockedAreaMechanicView : MechanicView<BlockedAreaMechanicModel>, IPointerDownHandler
{
    private const float RibbonOverhang = 0.2f;
    private const float FirstOpening = 0.05f;

    // The seal is drawn for a lid this many cells across, and follows the lid's size.
    private const float CellsPerSealScale = 4;

    internal required SpriteRenderer _overlay;
    internal required SpriteRenderer _tile;
    internal required SpriteRenderer _border;
    internal required SpriteRenderer _ribbon1;
    internal required SpriteRenderer _ribbon2;
    internal required Node _areaOffset;
    internal required Node _seal;
    internal required SpriteRenderer _corner;
    internal required SpriteMask _mask;
    internal required Vector2 _padding;
    internal required SpriteRenderer _targetIcon;
    internal required Label _remainingText;
    internal required Animator _animator;
    internal required BoxCollider _clickCollider;
    internal required AudioReference _counterSound;
    internal required AudioReference _unlockSound;
    internal required AudioReference _tapSound;
    internal float _cornerExpandDuration = 0.3f;
    internal float _collectedStateDelay = 0.3f;

    [Inject] private ViewConfig _viewConfig = null!;
    [Inject(Optional = true)] private IAudioManager? _audioManager;

    /// <summary>
    /// Holds the number on the label, which can run ahead of or behind the model until Refresh.
    /// </summary>
    private int _displayedRemainingCount;
    private bool _isCollecting;
    /// <summary>
    /// The frame in which the count animation was last started; -1 matches no frame.
    /// </summary>
    private int _countPlayFrame = -1;

    public override void Setup(BoardController controller, IMechanicModel model)
    {
        base.Setup(controller, model);
        var cellSize = controller.View!.CellSize;
        // The node's origin is the middle of the lower left cell. With cells of 1 unit, a 4 by 3
        // lid has its centre at (1.5, 1).
        var center = (cellSize * Model.Size - cellSize) / 2;
        var size = cellSize * Model.Size + 2 * _padding;
        _overlay.Size = size;
        _border.Size = size;

        // Whole tiles, one for each cell; the border hides their edge.
        _tile.Size = cellSize * Model.Size;
        // This ribbon is rotated, so its length along X comes from the lid's height.
        _ribbon1.Size = _ribbon1.Size with { X = size.Y + RibbonOverhang };
        _ribbon2.Size = _ribbon2.Size with { X = size.X + RibbonOverhang };
        _areaOffset.LocalPosition = center;
        // With cells of 1 unit and padding of 0.08, a 4 by 3 lid gives min(4.16, 1.3 × 3.16) / 4,
        // about 1.03. A 2 by 2 lid gives 0.54 and is held at 0.75, so the number stays readable.
        _seal.LocalScale = new Vector2(Mathf.Clamp(Math.Min(size.X, 1.3f * size.Y) / CellsPerSealScale, 0.75f, 2));
        _clickCollider.Size = size;
        _clickCollider.Offset = center;
        _targetIcon.Sprite = _viewConfig.GetBlockView(Model.RequiredBlockType).Prototype.Require<BlockView>().SpriteWrong;
        // Set directly, so the first number appears without a sound or an animation.
        Show(Model.RemainingCount);
    }

    public void SetRemainingCount(int count)
    {
        // Keeps the recount after a move from replaying what OnBlockPlaced has already shown.
        if (count == _displayedRemainingCount)
            return;

        // Only a falling count makes a sound; it can also rise, for instance when more cells
        // become open.
        if (count < _displayedRemainingCount)
            _audioManager?.PlaySound(_counterSound);

        Show(count);
        // The number still changes, but playing the count state now would interrupt the opening.
        if (_isCollecting)
            return;

        _animator.Play("count", 0, 0);
        _countPlayFrame = Time.FrameCount;
    }

    public override Task Refresh(CancellationToken cancellationToken)
    {
        // What a lid opened in the same move has uncovered no longer counts for one that is open itself.
        SetRemainingCount(Controller.Model.Mechanics.Contains(Model) ? Model.RemainingCount : 0);
        return Task.CompletedTask;
    }

    public override async Task Collect(CancellationToken cancellationToken)
    {
        using var lifetime = LinkToLifetime(cancellationToken);
        var token = lifetime.Token;
        _isCollecting = true;
        _clickCollider.Enabled = false;
        // A count animation started in this same frame may not be the current state yet, and the
        // wait below would pass straight over it.
        if (_countPlayFrame == Time.FrameCount)
            await Wait.Frames(1, LoopPhase.LateUpdate, token);
        await Wait.While(() => _animator.CurrentState(0).IsName("count"), token);

        // Given no token, so the sound isn't cut off when this call is cancelled or the node goes.
        _audioManager?.PlaySound(_unlockSound, CancellationToken.None);
        _animator.SetTrigger("collect");
        await WaitForEndOf("Collect", token);

        // Sets the mask's area and the rim's size before either is shown, so no stale size appears
        // for a frame.
        Open(FirstOpening);
        _mask.Enabled = true;
        _corner.Node.SetActive(true);
        // The hole grows while the delay below runs, and the fade starts after the delay; with
        // both at 0.3 seconds the fade begins about as the hole is fully open.
        var expansion = Tweens.Float(FirstOpening, 1, _cornerExpandDuration, Open).SetEase(Ease.Linear).SetLink(Node).WaitAsync(token);
        await Wait.Seconds(_collectedStateDelay, token);
        _animator.Play("collected", 0, 0);
        // Both must end before Remove, which destroys the node they animate.
        await Task.WhenAll(expansion, WaitForEndOf("collected", token));
        Remove();
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        if (pointer.IsPrimary)
            _audioManager?.PlaySound(_tapSound);
    }

    [EventHandler(BoardEvent.BOARD_STARTED)]
    private void OnGameStarted()
    {
        if (!_isCollecting)
            _animator.SetTrigger("appear");
    }

    // The counter ticks as each diamond lands, ahead of the recount that follows the move. An earlier move's recount
    // may have counted this diamond already, so the true count is the floor.
    [EventHandler(BoardEvent.BLOCK_PLACED)]
    private void OnBlockPlaced(BoardEvent placed)
    {
        // If the label shows 5 and the recount says 4, it goes to 4. If it shows 3 and the recount
        // is still 3, max(2, 3) leaves it alone.
        if (!_isCollecting && placed.BlockType == Model.RequiredBlockType && Controller.Model.ActiveSegmentIndex == Model.SegmentIndex)
            SetRemainingCount(Math.Max(_displayedRemainingCount - 1, Model.RemainingCount));
    }

    private void Show(int count)
    {
        _displayedRemainingCount = count;
        _remainingText.Text = count.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Takes 0 to 1: at 0.5 the hole and its rim have half the border's size and the cover is half
    /// transparent.
    /// </summary>
    private void Open(float progress)
    {
        _corner.Size = _border.Size * progress;
        _mask.Area = Rect.FromCenter(Vector2.Zero, _corner.Size);
        _overlay.Color = _overlay.Color.WithAlpha(1 - progress);
    }

    /// <summary>
    /// The name check keeps another finished state from ending the wait. If the state is never
    /// reached, only the token ends it.
    /// </summary>
    private Task WaitForEndOf(string state, CancellationToken token) => Wait.Until(
        () => !_animator.IsInTransition(0) && _animator.CurrentState(0) is { NormalizedTime: >= 1 } current && current.IsName(state),
        token);
}
