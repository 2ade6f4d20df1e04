using Game;
using Game.CoreKernel.Gemlace.View;

namespace Gemlace.Testing;

internal static class BoardSteps
{
    /// <summary>Leaves the level that is up for a play-test of the board, and waits until its view is built.</summary>
    public static BoardView EnterBoard(this Journey game, BoardConfig config)
    {
        game.UntilBoardIsReady();
        var progression = game.Get<GameplayManager>().ProgressionManager;
        var test = new EditorGameParams("tests", "board", Json.Serialize(config), progression, allowReturnToEditor: false);
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(test)));
        return game.Board;
    }

    /// <summary>Like <see cref="EnterBoard"/>, but as the saga's second level, so that it can be saved, won and paid for.</summary>
    public static BoardView EnterAsLevel(this Journey game, BoardConfig config, Action<GalleryLevelConfig>? change = null)
    {
        const int index = 2;
        const string address = "tests/level";
        game.UntilBoardIsReady();
        var asset = new LevelConfig();
        LevelConfig.SetData(asset, config, LevelConfig.VERSION);
        Assets.Provide(address, asset);

        var progression = game.Get<GameplayManager>().ProgressionManager;
        if (!progression.TryGetLevel(index, out var info) || info is not GalleryLevelConfig level)
            throw game.Failure($"The saga has no level {index}.");

        level.SetLevel(new LevelConfigReference(address));
        change?.Invoke(level);
        var parameters = new GameParams(progression, index, saveLevelProgress: true, "test");
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(parameters)));
        return game.Board;
    }
}
