/*
 * Runs the mode in which the shelf shows closed slots after its open ones. BeginPartialUnlock
 * swaps in the mode's grid geometry and animator controller and subscribes to the board, and
 * EndPartialUnlock undoes it all through one disposable. In between, UpdateClosedSlots keeps
 * _closedPlaceholders at the length the current size calls for, OpenClosedSlot hands its first
 * slot over as an open one, and UpdateColorBonusOutline frames the slots next in line. A granted
 * bonus resizes the shelf from the model and plays the capacity effect.
 */
namespace Game.CoreKernel.Gemlace.View;

// The mode in which finished colours open slots: the stash then also shows the closed ones that come next.
internal partial class StashView
{
    // The mode's geometry, for a slot of the first width.
    protected const float DesignCellWidth = 69.64824f;
    private const float DesignLastRowSpacing = 26;

    private static readonly Vector2 DesignSpacing = new(24.4532f, 20.35176f);
    private static readonly Padding DesignPadding = new(32.1759f, 24.80078f, 32.05977f, 22.55098f);

    internal AnimatorController? _capacityAnimatorController;
    internal Node? _colorBonusOutline;
    internal Vector2 _colorBonusOutlinePadding = new(32, 36);

    /// <summary>Smaller than usual, or a row would not fit with the wider gaps.</summary>
    internal float _partialCellSize = 78;

    /// <summary>
    /// In shelf order: index 0 is the next slot to open.
    /// </summary>
    private readonly List<Node> _closedPlaceholders = [];
    private IDisposable? _partialUnlock;

    public int ClosedSlotCount => _closedPlaceholders.Count;

    private bool HasClosedSlots => PartialShelfUnlock && RestoreModelBlocksOnInitialize;

    public Node GetClosedSlot(int index) => _closedPlaceholders[index];

    private static void SetSlotOpen(Node slot, bool isOpen)
    {
        slot.Name = isOpen ? "Slot" : "Closed Slot";
        slot.Require<Graphic>().Color = Color.White.WithAlpha(isOpen ? 1 : 0.5f);
        slot.Get<Animator>()?.Enabled = isOpen;
        slot.Get<OneShotAnimatorSleeper>()?.Enabled = isOpen;
    }

    private void BeginPartialUnlock()
    {
        var board = BoardController!;
        // Must be read before the assignments below, as these are the values put back at the end.
        var saved = (_grid.CellSize, _grid.Spacing, _grid.Padding, _animator.Controller);
        // At a cell size of 78 this is about 1.12, so the left padding of 32.18 becomes 36 and the
        // top one of 24.8 becomes 28.
        var k = _partialCellSize / DesignCellWidth;
        _grid.CellSize = new Vector2(_partialCellSize);
        _grid.Spacing = DesignSpacing * k;
        _grid.Padding = new Padding(Fit(DesignPadding.Left), Fit(DesignPadding.Top), Fit(DesignPadding.Right), Fit(DesignPadding.Bottom));
        _animator.Controller = _capacityAnimatorController ?? saved.Controller;
        board.ShelfController.ColorBonusGranted += OnColorBonusGranted;
        board.OnLevelFinished += OnLevelFinished;

        // Holds on to the board it subscribed to, so the handlers come off that same board
        // whatever BoardController is by then.
        _partialUnlock = new Disposable(() =>
        {
            board.ShelfController.ColorBonusGranted -= OnColorBonusGranted;
            board.OnLevelFinished -= OnLevelFinished;
            (_grid.CellSize, _grid.Spacing, _grid.Padding, _animator.Controller) = saved;
            _grid.LastRowSpacing = 0;
        });

        float Fit(float length) => MathF.Round(length * k);
    }

    private void EndPartialUnlock() => _partialUnlock?.Dispose();

    private Node? OpenClosedSlot()
    {
        if (_closedPlaceholders is not [var slot, ..])
            return null;

        // Once off the list, the slot can no longer be destroyed by UpdateClosedSlots; it is the
        // caller's to keep. The node is reused, not rebuilt.
        _closedPlaceholders.RemoveAt(0);
        SetSlotOpen(slot, true);
        return slot;
    }

    /// <summary>Closed slots fill the rest of the row, or a whole new one, up to the capacity.</summary>
    private void UpdateClosedSlots(int size)
    {
        // With rows of 7 and a capacity of 12, size 5 wants 2, size 7 wants min(12, 14) - 7 = 5,
        // and size 12 wants none. The closed slots thus never spread over more than one row.
        var wanted = Math.Max(0, Math.Min(BoardController!.Model.Stash.Capacity, RowSize * (size / RowSize + 1)) - size);
        _grid.LastRowSpacing = wanted > 0 ? _grid.CellSize.X * DesignLastRowSpacing / DesignCellWidth : 0;
        while (_closedPlaceholders.Count > wanted)
        {
            _closedPlaceholders[^1].DestroyNow();
            _closedPlaceholders.RemoveAt(_closedPlaceholders.Count - 1);
        }

        while (_closedPlaceholders.Count < wanted)
        {
            var slot = _placeholder.Build();
            SetSlotOpen(slot, false);
            slot.SetParent(_grid);
            _closedPlaceholders.Add(slot);
        }

        // Sends each to the end in turn, which puts them behind the open slots and keeps their own
        // order.
        _closedPlaceholders.ForEach(slot => slot.SiblingIndex = int.MaxValue);
    }

    /// <summary>Frames the slots that the next finished colour will open.</summary>
    private void UpdateColorBonusOutline()
    {
        var count = PartialShelfUnlock ? Math.Min(BalanceConfig.ColorBonusSlots, ClosedSlotCount) : 0;
        _colorBonusOutline?.SetActive(count > 0);
        if (_colorBonusOutline is null || count <= 0)
            return;

        // One box can frame them because they share a row. Their positions must be laid out by
        // now: three cells of 78, about 105.4 apart, give a width of 78 + 32 + 210.8 = 320.8.
        var (first, last) = (_closedPlaceholders[0], _closedPlaceholders[count - 1]);
        _colorBonusOutline.Size =
            _grid.CellSize + _colorBonusOutlinePadding + Vector2.UnitX * (last.LocalPosition.X - first.LocalPosition.X);
        _colorBonusOutline.Position = (first.Position + last.Position) / 2;
    }

    private void OnColorBonusGranted(BlockType color, int addedSlots)
    {
        // The size comes from the model, not from addedSlots, and the effect starts without
        // waiting for the change.
        ChangeSize(BoardController!.Model.Stash.Size).Forget();
        PlayCapacityExpansionEffect();
    }

    private void OnLevelFinished(bool won)
    {
        if (!_animator.IsActiveAndEnabled)
            return;

        _animator.Play(IdleState, 0, 0);
        // Advancing by zero applies the idle pose now, cutting short whatever was playing, whether
        // the level was won or lost.
        _animator.Advance(0);
    }
}
