using Game.Gallery;
using Game.Tricks;
using Game;

namespace Gemlace.Journeys.Tricks;

/// <summary>Steps that the tricks' journeys share.</summary>
internal static class TrickSteps
{
    /// <summary>Opens a level as the gallery does, so that its run is kept.</summary>
    public static void OpenLevel(this Journey game, int level)
    {
        game.Gallery.Record.GetLevel(level).Status = GalleryLevelStatus.NotCompleted;
        var progression = game.Get<IProgressOperationManager>(GameParams.GlobalProgressionId);
        game.Finish(game.Get<IGameStateGateway>().EnterCore(new CoreStateParams(new GameParams(progression, level, true, "journey"))));
        game.UntilBoardIsReady();
    }

    public static TrickButton ButtonOf(this Journey game, ItemReference trick) => game.Sees<TrickButton>(button => button.Model.Item == trick);

    public static void Press(this Journey game, ItemReference trick) => game.Click(game.ButtonOf(trick)._button.Node);

    public static int CellsDone(this Journey game) => game.Board.Model.AllCells.Count(cell => cell.IsComplete());

    /// <summary>Waits for the trick to end, and checks that the board shows what its model holds.</summary>
    public static void UntilTrickEnds(this Journey game)
    {
        game.Until(() => !game.Get<TricksManager>().IsTrickActive, "the trick to end");
        var board = game.UntilBoardIsReady();
        game.Wait(1);
        Assert.Equal(board.Model.Stash.Blocks.Order(), board.StashView!.BlockViews.Select(block => block.BlockType).Order());
        Assert.All(board.Model.AllCells, cell =>
        {
            var block = board.GetBlock(cell.Position);
            Assert.Equal(cell.BlockType, block?.BlockType ?? BlockType.None);
            if (block is null)
                return;

            Assert.Equal((cell.IsComplete(), cell.IsUnknown), (block.Model.BlockState == BlockState.Collapsed, block.Model.IsUnknown));
            Assert.Equal((false, Vector2.One), (block.IsSelected, block.Node.LocalScale));
            Assert.True(Vector2.Distance(block.Node.Position, board.CellToWorldPosition(cell.Position)) < 0.01f);
        });
    }

    /// <summary>Puts a group of misplaced diamonds on the stash.</summary>
    public static void StashSome(this Journey game)
    {
        game.ClickCell(game.Board.Model.GetOpenCells().First(cell => !cell.IsEmpty()).Position);
        game.ClickStash();
        game.ClickBesideBoard();
    }

    /// <summary>Takes hold of a picker's node and carries it to a point, without letting go.</summary>
    public static void Carry(this Journey game, Node pointer, Vector2 to)
    {
        game.UntilInputIsOn();
        game.Wait(1);
        var from = game.Board.CameraGameplay.WorldToScreen(pointer.Position);

        // The first jerk begins the drag; the picker keeps the grip it is taken by from there on.
        var jerk = new Vector2(0, 20);
        game.PressAt(from);
        Input.MovePointer(from + jerk);
        game.Step();
        var grip = from + jerk - game.Board.CameraGameplay.WorldToScreen(pointer.Position);
        Input.MovePointer(to + grip);
        game.Step();
    }
}
