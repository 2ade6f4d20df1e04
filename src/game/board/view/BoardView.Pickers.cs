/*
 * Lets a trick wait while the player chooses where it lands. Each pick builds its picker from a
 * template through CreatePicker, publishes it in a property, zooms the camera out and awaits the
 * answer. While a property is set, OnPointerClick hands board clicks to that picker and not to the
 * controller, so both methods clear it in a finally block, however the pick ends. The colour lens
 * pick also locks interaction and disables the camera for its whole run, which the wand pick does
 * not.
 */
using Game.Tricks;

namespace Game.CoreKernel.Gemlace.View;

// The board's side of the two tricks that ask the player where.
internal sealed partial class BoardView
{
    internal required PrefabReference _wandTrickPickerTemplate;
    internal required PrefabReference _colorLensTrickPickerTemplate;

    /// <summary>Only while its pick runs.</summary>
    public WandTrickPicker? WandTrickPicker { get; private set; }

    /// <inheritdoc cref="WandTrickPicker"/>
    public ColorLensTrickPicker? ColorLensTrickPicker { get; private set; }

    public bool HasColorLensCell(Vector2 world) =>
        WorldToCellPosition(world) is var cell && Model.ActiveSegment.Contains(cell) && Model.Cells.Exists(cell);

    public async Task<Vector2Int> PickCellForColorLensTrick(CancellationToken token = default)
    {
        token.ThrowIfCancellationRequested();
        var cells = Model.GetCells(Model.ActiveSegment).ToList();
        if (cells.Count == 0)
            throw new OperationCanceledException(token);

        using var interactionLock = LockInteraction();
        // The earlier value is put back in the finally block, so a camera that was already
        // disabled stays disabled after the pick.
        var wasDisabled = CameraController.Disabled;
        CameraController.Disabled = true;
        try
        {
            ColorLensTrickPicker = CreatePicker<ColorLensTrickPicker>(_colorLensTrickPickerTemplate);
            ColorLensTrickPicker.Setup(this, cells);
            // The pick is asked for before the zoom is awaited, so it need not wait for the camera
            // to come to rest.
            var pick = ColorLensTrickPicker.PickCell(token);
            await CameraController.ZoomOut(token);
            var cell = await pick;
            token.ThrowIfCancellationRequested();
            return cell;
        }
        finally
        {
            ColorLensTrickPicker?.Node.Inactive().Destroy();
            ColorLensTrickPicker = null;
            CameraController.Disabled = wasDisabled;
        }
    }

    /// <summary>Ends cancelled when the wand would have nothing to do where it was put.</summary>
    public async Task<Vector2Int[]> PickBlocksForWandTrick(CancellationToken token = default)
    {
        var picker = WandTrickPicker = CreatePicker<WandTrickPicker>(_wandTrickPickerTemplate);
        try
        {
            picker.Setup(this);
            var pick = picker.PickBlocksForWandTrick().WithCancellation(token);
            await CameraController.ZoomOut(token);
            var positions = (await pick).Where(Model.ActiveSegment.Contains).ToArray();
            // All is true for an empty list too, so a wand put wholly outside the active segment
            // ends cancelled just as one over complete cells does.
            if (Model.GetCells(positions).All(cell => cell.IsComplete()))
                throw new OperationCanceledException();

            // On success the picker is left to end itself; the catch block destroys it at once on
            // failure, and this throw above passes through there as well.
            picker.ReactAndDestroy();
            return positions;
        }
        catch (Exception)
        {
            picker.Node.Destroy();
            throw;
        }
        finally
        {
            WandTrickPicker = null;
        }
    }

    private T CreatePicker<T>(PrefabReference template) where T : Component
    {
        var node = template.Get().Build();
        _container.InjectTree(node);
        node.SetParent(Node);
        node.Position = ActiveSegmentWorldRect.Center;
        return node.Require<T>();
    }
}
