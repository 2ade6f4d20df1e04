/*
 * Saves a run, opens the level again and checks what comes back. Storage belongs to the test and
 * outlives the boards, so a second OpenLevel finds what SaveRunState wrote through the first one.
 * Random play also checks that diamonds are kept and that the state survives a trip through JSON.
 * The order matters: a run without changes is not stored, so the tests make a move or mark the run
 * as dirty before they save.
 */
using CsCheck;
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class BoardRunStateTests : BoardTest
{
    [Fact]
    public void ARunSavedOnAFinishedSegmentGoesOnToTheNext()
    {
        var config = Boards.Parse(1, "Ab Ba Ab Ba").InColumns(2);
        OpenLevel(config);
        // The action completes the segment on the model without a tap, so the run is marked dirty
        // by hand before the save.
        Loop.Finish(new CompleteSegmentAction(Model, null).Do(CancellationToken.None));
        Controller.MarkRunStateDirty();
        Controller.SaveRunState(5, 5);

        OpenLevel(config);

        Assert.Equal((true, 1, 5f), (Model.HasRestoredRunState, Model.ActiveSegmentIndex, Model.RestoredTimePassed));
    }

    [Fact]
    public void APaidAreaStaysGoneAndItsTwinKeepsItsOwnTime()
    {
        var config = Boards.Parse(1, "Ab Ba").With(BoardMechanicTests.TimedArea(0, 30), BoardMechanicTests.TimedArea(1, 90));
        OpenLevel(config);
        ((SelectedAreaMechanicModel)Model.Mechanics[1]).SetTimeLeft(70);
        Stash(0, 0);
        Controller.SaveRunState(1, 1);
        // These moves come after the save and must be lost: the board returns as A. Ba [b], not as
        // Aa B. [b].
        Pick(1, 0);
        Place(0, 0);

        OpenLevel(config);

        Shows("A. Ba [b]");
        var area = Assert.IsType<SelectedAreaMechanicModel>(Assert.Single(Model.Mechanics));
        // The two areas differ in index and duration, so the index shows that the 70 seconds went
        // back to the right one.
        Assert.Equal((1, 90, 70f), (area.Index, area.Duration, area.TimeLeft));
    }

    [Fact]
    public void ALargeBoardIsSavedUpToItsLastDiamond()
    {
        // 300 of 302 cells are finished, about 99.3 percent. The stashed diamond came from a wrong
        // cell and does not change that.
        var config = Boards.Parse(1, "Ab Ba" + string.Concat(Enumerable.Repeat(" Cc", 300)));
        OpenLevel(config);
        Stash(0, 0);

        Controller.SaveRunState(1, 1);

        Assert.True(Storage.TryGetSaveCompletionPercent("test", out var percent));
        Assert.Equal(99, percent);
    }

    // A level whose picture took other colours since the run was saved has its cells where they were, but the saved
    // diamonds would find no cell of theirs: the board could never be finished.
    [Theory]
    [InlineData("Ab Ba Cc", true)]
    [InlineData("Ab -- Ba", true)]
    [InlineData("Ab Ba", false)]
    [InlineData("Ab Ca", true)]
    [InlineData("Cb Ba", true)]
    public void ASaveThatDoesNotFitOrIsNotWantedIsDeleted(string nextBoard, bool savesProgress)
    {
        OpenLevel(Boards.Parse(1, "Ab Ba"));
        Controller.SaveRunState(1, 1);
        // Nothing has moved yet, so the first save stores nothing. The Stash below makes the run
        // worth saving, as A. Ba [b].
        Assert.False(Storage.TryGetSaveCompletionPercent("test", out _));
        Stash(0, 0);
        Controller.SaveRunState(1, 1);

        OpenLevel(Boards.Parse(1, nextBoard), savesProgress);

        Shows($"{nextBoard} []");
        Assert.False(Storage.TryGetSaveCompletionPercent("test", out _));
    }

    [Fact]
    public void RandomTapsNeverMakeOrLoseADiamondAndTheRunRestoresTheSame()
    {
        // In order: seed, side, colours, stash size and segments. Taps are a kind from 0 to 9 and
        // a position that may lie outside the board, which the controller has to bear.
        var levels = Gen.Select(Gen.Int[0, 100_000], Gen.Int[4, 9], Gen.Int[2, 5], Gen.Int[1, 8], Gen.Int[1, 3]);
        var taps = Gen.Select(Gen.Int[0, 9], Gen.Int[-1, 9], Gen.Int[-1, 9]).List[0, 150];

        // Drawn from a fixed source and played here, as the board lives on the run's own thread.
        var source = new PCG(1, 1);
        foreach (var ((seed, side, colors, stashSize, segments), play) in Enumerable.Range(0, 150).Select(_ => Gen.Select(levels, taps).Generate(source, null, out var size)))
        {
            var config = WithMechanics(Boards.Random(seed, side, colors, stashSize, segments), seed);
            // Progress is not saved, so no level resumes the one before it.
            OpenLevel(config, savesProgress: false);
            var diamonds = Diamonds();
            foreach (var (kind, x, y) in play)
            {
                Tap(kind, x, y);
                Assert.Equal(diamonds, Diamonds());
                Assert.True(Model.Stash.FreePlaces >= 0);
                // Held diamonds stay on their cells until they are placed, so each must still be
                // found there, idle.
                Assert.All(Model.SelectedBlocks, block => Assert.Equal(block, Model.GetBlockModel(block.Position, BlockState.Idle)));
            }

            var saved = Json.Serialize(Model.GetLevelState());
            // Compared cell by cell next to the saved text, so that a restored board also groups
            // its diamonds as before.
            var groupable = Model.AllCells.Select(cell => cell.CanGroup()).ToList();
            Open(config);
            Assert.True(Model.TryRestoreLevelState(Json.Deserialize<LevelRunState>(saved)));
            Assert.Equal(saved, Json.Serialize(Model.GetLevelState()));
            Assert.Equal(groupable, Model.AllCells.Select(cell => cell.CanGroup()));
        }
    }

    /// <summary>
    /// Changes the given config in place, so opening it again brings the same mechanics. Even seeds
    /// get a lid if the generator finds room, multiples of 3 get unknown diamonds, and seed 6 may
    /// get both.
    /// </summary>
    private static BoardConfig WithMechanics(BoardConfig config, int seed)
    {
        if (seed % 2 == 0 && new BlockedAreaGenerator { Config = new() }.TryGenerate(config, seed, out var lid))
            config.With(new BlockedAreaMechanicConfig(lid.Position, lid.Size, lid.TargetColor, lid.SegmentIndex));

        if (seed % 3 == 0)
            config.With(new UnknownDiamondsMechanicConfig(new UnknownDiamondsGenerator { Config = new() }.ChoosePositions(config, seed)));
        return config;
    }

    private void Tap(int kind, int x, int y)
    {
        // Blind taps seldom hit a gap, so some are aimed at one.
        var gap = Model.AllCells.Where(cell => !cell.IsOccupied()).ElementAtOrDefault(x + 1)?.Position ?? default;
        Loop.Finish(kind switch
        {
            < 4 => Controller.SelectBlocksAt(new Vector2Int(x, y)),
            4 => Controller.PlaceSelectedBlocksAt(new Vector2Int(x, y)),
            < 8 => Controller.PlaceSelectedBlocksAt(gap),
            8 => Controller.MoveSelectedBlocksToStash(),
            _ => Controller.SelectStashBlocks((BlockType)Math.Abs(x)),
        });
    }

    /// <summary>
    /// Board and stash together, sorted, so that a diamond may change its place but not its colour
    /// or number.
    /// </summary>
    private List<BlockType> Diamonds() =>
        [.. Model.AllCells.Select(cell => cell.BlockType).Where(type => type != BlockType.None).Concat(Model.Stash.Blocks).Order()];
}
