namespace Game.Gallery;

/// <summary>Starts a level that has been paid for, on behalf of the progression that the gallery shows.</summary>
internal sealed class LevelLauncher(
    IGameStateGateway gateway,
    BoardViewContext boardViewContext,
    IProfileManager profileManager,
    IncentStarsManager incentStarsManager,
    ILevelRunStateStorage levelRunStateStorage,
    Telmark telmark)
{
    /// <summary>A saved run keeps its id when it is resumed.</summary>
    public string GetGameId(string levelId) =>
        levelRunStateStorage.TryGetSaveGameId(levelId, out var saved) ? saved : PayloadGenerator.Generate();

    /// <summary>The id rides on every analytics event from now on; null takes it off.</summary>
    public void ReportGameId(string? gameId) => telmark.SetParameter("game_id", gameId);

    /// <summary>
    /// Whether the level's board is kept when the game ends before the level does: not in a replay of a won level, in a
    /// feature's mode or while the incent stars are on.
    /// </summary>
    public bool KeepsRun(GalleryLevel levelRecord) =>
        boardViewContext.GetCoreFeature() is null && !levelRecord.IsCompleted() && !incentStarsManager.IsActive;

    public Task EnterCore(GalleryLevelConfig levelConfig, string currencySource, bool isReplay, string? gameId = null)
    {
        // A premium level replayed for a token is played as a first play, but a level once won stays won: left
        // unfinished, it would otherwise fall back to unfinished, its page would lose a completed level, and the
        // gallery would meet a change it has no way to show.
        var levelRecord = boardViewContext.ProgressionRecord.GetLevel(levelConfig.Id);
        if (!isReplay && !levelRecord.IsCompleted())
            levelRecord.Status = GalleryLevelStatus.NotCompleted;

        gameId ??= GetGameId(levelConfig.Id);
        ReportGameId(gameId);
        profileManager.Get<GalleryBoardViewRecord>().LastPlayedMode = boardViewContext.ActiveMode?.Id;
        boardViewContext.LastLevelId = levelConfig.Id;

        var feature = boardViewContext.GetCoreFeature();
        var game = new GameParams(
            boardViewContext.GetProgressManager(), levelConfig.Index, KeepsRun(levelRecord), currencySource, gameId, feature);
        return gateway.EnterCore(new CoreStateParams(game));
    }
}
