using Game.CoreKernel.Gemlace.Controllers;

namespace Game.Tricks;

internal sealed class MagnetTrickConfigData : TrickConfigData<MagnetTrickHandler>
{
    /// <summary>The most diamonds that one use places.</summary>
    public int BlocksCount { get; init; } = 12;
}

/// <summary>The Magnet: pulls a handful of misplaced diamonds home.</summary>
internal sealed class MagnetTrickHandler(
    GameplayManager gameplayManager, GemlaceAudioManager audioManager, TricksConfig config, RequirementChecker checker) : ITrickHandler
{
    private const string Tag = "[MagnetTrickHandler]";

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

        // A press that finds nothing to pull, or a board still busy, or a pull that finds no free cell for a diamond it
        // lifts aside, leaves the board and the count as they were.
        if (!HasBlocksToMove())
        {
            Log.Warning($"{Tag} No blocks to move");
            return false;
        }

        return await Board.ApplyTrick(() =>
        {
            audioManager.Play(SoundType.UseTrickMagnet);
            return new MagnetTrickAction(Board.Model, Board.View).Do(magnet.BlocksCount, CancellationToken.None);
        });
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
