namespace Game.Jewel;

/// <summary>Starts the current level, or returns to the list when there is none.</summary>
internal sealed class JewelLevelLauncher(
    JewelProgressionManager progression, IGameStateGateway gateway, ILevelRunStateStorage levelRunStateStorage, Telmark telmark)
{
    /// <param name="resume">A saved run keeps its game id.</param>
    public Task EnterCore(
        IProgressOperationManager reportTo, bool saveLevelProgress, string? source, bool resume, ICoreFeature? feature = null)
    {
        if (progression.CurrentLevel is not { } level)
            return gateway.EnterMeta(null);

        var gameId = resume && levelRunStateStorage.TryGetSaveGameId(level.Id, out var saved) ? saved : PayloadGenerator.Generate();
        telmark.SetParameter("game_id", gameId);
        return gateway.EnterCore(
            new CoreStateParams(new GameParams(reportTo, level.Index, saveLevelProgress, source, gameId, feature)));
    }
}
