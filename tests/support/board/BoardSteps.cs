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
}
