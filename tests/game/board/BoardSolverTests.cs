/*
 * Lets the solver play whole levels on boards without a view and judges it by the number of moves.
 * CountMovesToWin gives null when the level was not won, and the tests rely on that to tell a
 * failure from a long game. The last test asks a BoardSolver directly for its next move on an open
 * board.
 */
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Game.CoreKernel.Gemlace.Solver;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class BoardSolverTests : BoardTest
{
    [Fact]
    public void TwoSwappedClumpsTakeThreeMoves() =>
        Assert.Equal(3, Loop.Finish(HeadlessBoard.CountMovesToWin(Boards.Parse(4, "Ab Ab Ba Ba", "Ab Ab Ba Ba"))));

    [Theory]
    [InlineData(8, 4, 1, 1)]
    [InlineData(14, 6, 10, 1)]
    [InlineData(26, 10, 12, 1)]
    [InlineData(36, 12, 10, 3)]
    [InlineData(60, 16, 24, 1)]
    public void APlainLevelIsWonWithTheStashWellUsed(int side, int colors, int stashSize, int segments)
    {
        // The side serves as the seed too, so each case is the same level on every run.
        var config = Boards.Random(side, side, colors, stashSize, segments);
        // Whole division: 30 misplaced diamonds and a stash of 12 give 2, and the level must then
        // take 2 to 8 moves. A level not won counts as 0 and falls below the range.
        var fullStashes = config.Layout.Count(item => item.BlockType != item.Color) / stashSize;

        var moves = Loop.Finish(HeadlessBoard.CountMovesToWin(config));

        // No move carries more than a full stash; ragged clumps keep a good player well short of that.
        Assert.InRange(moves ?? 0, fullStashes, 4 * fullStashes);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void GeneratedLidsAndUnknownDiamondsAreGotRound(bool hasLid, bool hasUnknown)
    {
        foreach (var seed in Enumerable.Range(0, 6))
        {
            var config = Boards.Random(seed, side: 18, colors: 7, stashSize: 12);
            // Without room for a lid the seed is still played, just without one.
            if (hasLid && new BlockedAreaGenerator { Config = new() }.TryGenerate(config, seed, out var lid))
                config.With(new BlockedAreaMechanicConfig(lid.Position, lid.Size, lid.TargetColor, lid.SegmentIndex));
            if (hasUnknown)
                config.With(new UnknownDiamondsMechanicConfig(new UnknownDiamondsGenerator { Config = new() }.ChoosePositions(config, seed)));

            // A null count is not greater than 0, so a level that was not won fails here as well.
            Assert.True(Loop.Finish(HeadlessBoard.CountMovesToWin(config)) > 0, $"Level {seed} was not won.");
        }
    }

    [Fact]
    public void ALevelThatCannotBeWonIsToldAsSuch()
    {
        // Both diamonds are unknown, so there is no known one to begin with.
        var config = Boards.Parse(1, "Ab Ba").With(new UnknownDiamondsMechanicConfig([new(0, 0), new(1, 0)]));

        Assert.Null(Loop.Finish(HeadlessBoard.CountMovesToWin(config)));
    }

    [Fact]
    public void ItOpensWithTheColourThatATutorialAsksFor()
    {
        Open(Boards.Parse(1, "Ab Ba"));
        var solver = new BoardSolver(Controller);

        foreach (var color in new[] { BlockType.Block0, BlockType.Block1 })
        {
            // No move is played in between: the same solver has to read the restriction anew at
            // each call.
            Model.SelectionRestriction = color;
            Assert.Equal(color, solver.NextMove()?.Color);
        }
    }
}
