/*
 * Sends the stash's diamonds to open cells of their colour. Activate refuses silently while input
 * is locked or after the level has ended, and with a notice when there is nothing to move;
 * otherwise Board.ApplyTrick runs the action. The trick acts at once without a pick, so Deactivate
 * has nothing to cancel and only logs.
 */
using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

internal sealed class ShelfCleanerTrickConfigData : TrickConfigData<ShelfCleanerTrickHandler>;

/// <summary>The Shelf Cleaner: sends the stash's diamonds home.</summary>
internal sealed class ShelfCleanerTrickHandler(
    GameplayManager gameplayManager, GemlaceAudioManager audioManager, NoticeController noticeController) : ITrickHandler
{
    private const string Tag = "[ShelfCleanerTrickHandler]";

    private BoardController Board => gameplayManager.BoardController;

    public async Task<bool> Activate()
    {
        Log.Info($"{Tag} Activate");
        if (Board.InputLocked || Board.IsGameOver(Tag, "Shelf Cleaner Trick"))
            return false;

        var stash = Board.Model.Stash.Blocks;
        if (stash.Count == 0)
            return Refuse("trick.shelfcleaner.error", "Stash is empty");
        // One match is enough: a stash of red and blue is refused if only green cells are open.
        if (!Board.Model.GetOpenCells().Any(cell => stash.Contains(cell.Color)))
            return Refuse("trick.shelfcleaner.noslots", "No cells to move blocks");

        return await Board.ApplyTrick(() =>
        {
            audioManager.Play(SoundType.UseTrickShelfCleaner);
            return new ShelfCleanerTrickAction(Board.Model, Board.View).Do(CancellationToken.None);
        });
    }

    public void Deactivate() => Log.Info($"{Tag} Deactivate");

    private bool Refuse(string noticeKey, string reason)
    {
        noticeController.Show(new TextNoticeModel(noticeKey));
        Log.Warning($"{Tag} {reason}");
        return false;
    }
}
