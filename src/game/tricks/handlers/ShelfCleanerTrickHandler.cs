using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

internal sealed class ShelfCleanerTrickConfigData : TrickConfigData<ShelfCleanerTrickHandler>;

/// <summary>The Shelf Cleaner: sends the stash's diamonds home.</summary>
internal sealed class ShelfCleanerTrickHandler(
    GameplayManager gameplayManager, GemlaceAudioManager audioManager, NoticeController noticeController) : ITrickHandler
{
    private const string Tag = "[ShelfCleanerTrickHandler]";

    internal const string NoRoomText = "trick.shelfcleaner.noroom";

    private BoardController Board => gameplayManager.BoardController;

    public async Task<bool> Activate()
    {
        Log.Info($"{Tag} Activate");
        if (Board.InputLocked || Board.IsGameOver(Tag, "Shelf Cleaner Trick"))
            return false;

        var stash = Board.Model.Stash.Blocks;
        if (stash.Count == 0)
            return Refuse("trick.shelfcleaner.error", "Stash is empty");
        if (!Board.Model.GetOpenCells().Any(cell => stash.Contains(cell.Color)))
            return Refuse("trick.shelfcleaner.noslots", "No cells to move blocks");

        if (Board.TurnsTrickAway(noticeController, Tag))
            return false;

        // A wrong diamond that a stash diamond takes the place of needs a free cell to go to: with none, the sweep is
        // taken back whole, and the player is told what keeps it from acting.
        var sweptBack = false;
        var swept = await Board.ApplyTrick(async () =>
        {
            audioManager.Play(SoundType.UseTrickShelfCleaner);
            var result = await new ShelfCleanerTrickAction(Board.Model, Board.View).Do(CancellationToken.None);
            sweptBack = !result.Success;
            return result;
        });
        return swept || (sweptBack ? Refuse(NoRoomText, "No free cell for the diamonds moved aside") : false);
    }

    public void Deactivate() => Log.Info($"{Tag} Deactivate");

    private bool Refuse(string noticeKey, string reason)
    {
        noticeController.Show(new TextNoticeModel(noticeKey));
        Log.Warning($"{Tag} {reason}");
        return false;
    }
}
