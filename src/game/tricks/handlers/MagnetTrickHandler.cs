using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

internal sealed class MagnetTrickConfigData : TrickConfigData<MagnetTrickHandler>
{
    /// <summary>The most diamonds that one use places.</summary>
    public int BlocksCount { get; init; } = 12;
}

/// <summary>The Magnet: pulls a handful of misplaced diamonds home.</summary>
internal sealed class MagnetTrickHandler(
    GameplayManager gameplayManager, GemlaceAudioManager audioManager, TricksConfig config, RequirementChecker checker,
    NoticeController noticeController) : ITrickHandler
{
    private const string Tag = "[MagnetTrickHandler]";

    internal const string NothingToMoveText = "trick.magnet.nothing";
    internal const string NoRoomText = "trick.magnet.noroom";

    private BoardController Board => gameplayManager.BoardController;

    public async Task<bool> Activate()
    {
        Log.Info($"{Tag} Activate");
        if (Board.InputLocked || Board.IsGameOver(Tag, "Magnet Trick"))
            return false;

        if (config.GetTricks(checker).Select(trick => trick.Data).OfType<MagnetTrickConfigData>().FirstOrDefault() is not { } magnet)
        {
            Log.Info($"{Tag} Config not found, cannot activate Magnet Trick");
            return false;
        }

        if (!HasBlocksToMove())
            return Refuse(NothingToMoveText, "No blocks to move");

        if (Board.TurnsTrickAway(noticeController, Tag))
            return false;

        // A diamond that the Magnet lifts out of the way needs a free cell to go to: with none, the pull is taken back
        // whole, and the player is told what keeps it from acting.
        var pulledBack = false;
        var pulled = await Board.ApplyTrick(async () =>
        {
            audioManager.Play(SoundType.UseTrickMagnet);
            var result = await new MagnetTrickAction(Board.Model, Board.View).Do(magnet.BlocksCount, CancellationToken.None);
            pulledBack = !result.Success;
            return result;
        });
        return pulled || (pulledBack ? Refuse(NoRoomText, "No free cell for the diamonds moved aside") : false);
    }

    private bool Refuse(string noticeKey, string reason)
    {
        noticeController.Show(new TextNoticeModel(noticeKey));
        Log.Warning($"{Tag} {reason}");
        return false;
    }

    /// <summary>There is no pick to abandon.</summary>
    public void Deactivate() { }

    private bool HasBlocksToMove()
    {
        var cells = Board.Model.GetOpenCells();
        var colors = cells.Select(cell => cell.Color).ToHashSet();
        return cells.Exists(cell => colors.Contains(cell.BlockType));
    }
}
