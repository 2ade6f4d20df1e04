/*
 * Completes a set of cells that the player frames on the board or the caller hands over. Activate
 * goes through PickAndApply, which holds the board, shows the hint and awaits Pick;
 * ActivateWithSelection needs no pick. Both reach Apply inside Board.ApplyTrick.
 */
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.View;

namespace Game.Tricks;

internal sealed class WandTrickConfigData : TrickConfigData<WandTrickHandler>;

/// <summary>The Wand: the player drags a frame over the board, and the cells in it are completed.</summary>
internal sealed class WandTrickHandler(
    GameplayManager gameplayManager, WindowManager windowManager, UITutorialLocker tutorialLocker, GemlaceAudioManager audioManager)
    : PickingTrickHandler<Vector2Int[]>(gameplayManager, windowManager)
{
    private const string Tag = "[WandTrickHandler]";

    public override async Task<bool> Activate()
    {
        Log.Info($"{Tag} Activate");
        return !IsBusy && !Board.IsGameOver(Tag, "Wand Trick") && await PickAndApply(new WandTrickHintModel());
    }

    public override async Task<bool> ActivateWithSelection(Vector2Int[] selection)
    {
        Log.Info($"{Tag} ActivateWithSelection ({selection.Length} cells)");
        // Asks for InputLocked rather than IsBusy, so unlike Activate it does not require a
        // stabilized board.
        return !Board.InputLocked && !Board.IsGameOver(Tag, "Wand Trick") && await Board.ApplyTrick(async () =>
        {
            // Awaited before Apply, so that the clearing has ended when the cells start to
            // complete.
            await new ClearSelectionAction(Board.Model, Board.View).Do(CancellationToken.None);
            return await Apply(selection, CancellationToken.None);
        });
    }

    public override void Deactivate()
    {
        Log.Info($"{Tag} Deactivate");
        // This cancels the pick's token; without it the frame would go on waiting for the player.
        base.Deactivate();
    }

    protected override async Task<Vector2Int[]> Pick(BoardView view, CancellationToken token)
    {
        tutorialLocker.SetLock();
        try
        {
            return await view.PickBlocksForWandTrick(token);
        }
        finally
        {
            tutorialLocker.Unlock();
        }
    }

    protected override Task<Result<Void>> Apply(Vector2Int[] cells, CancellationToken token)
    {
        audioManager.Play(SoundType.UseTrickWand);
        return new AutoCompleteCellsAction(Board.Model, Board.View).Do(cells, token);
    }
}
