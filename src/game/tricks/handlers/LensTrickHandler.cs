/*
 * Performs the Colour Lens in two ways: Activate shows a hint and waits for the player to pick a
 * cell, ActivateWithSelection takes a cell already chosen. Both answer false when IsRefused holds,
 * and both reach Apply through Board.ApplyTrick.
 */
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

internal sealed class LensTrickConfigData : TrickConfigData<LensTrickHandler>;

/// <summary>The Colour Lens: the player drops it on a diamond, and that colour is filled in.</summary>
internal sealed class LensTrickHandler(
    GameplayManager gameplayManager, WindowManager windowManager, UITutorialLocker tutorialLocker, GemlaceAudioManager audioManager)
    : PickingTrickHandler<Vector2Int>(gameplayManager, windowManager)
{
    private bool IsRefused => IsBusy || !Board.IsActive;

    public override async Task<bool> Activate() => !IsRefused && await PickAndApply(new ColorLensTrickHintModel(Deactivate));

    public override async Task<bool> ActivateWithSelection(Vector2Int[] selection)
    {
        // Checked before IsRefused, so a selection of 0 or 2 cells throws even while the board is
        // busy.
        if (selection is not [var cell])
            throw new ArgumentException("Color lens requires exactly one cell.", nameof(selection));

        return !IsRefused && await Board.ApplyTrick(() => Apply(cell, CancellationToken.None));
    }

    protected override async Task<Vector2Int> Pick(BoardView view, CancellationToken token)
    {
        // The lock lasts only as long as the pick; the finally releases it on a cancelled pick
        // too.
        tutorialLocker.AddLock(UITutorialLocker.DEFAULT_HINT, null);
        try
        {
            return await view.PickCellForColorLensTrick(token);
        }
        finally
        {
            tutorialLocker.RemoveLock(UITutorialLocker.DEFAULT_HINT, null);
        }
    }

    protected override Task<Result<Void>> Apply(Vector2Int cell, CancellationToken token)
    {
        audioManager.Play(SoundType.UseTrickColorLens);
        return new ColorLensTrickAction(Board.Model, Board.View).Do(cell, token);
    }
}
