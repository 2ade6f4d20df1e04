/*
 * Plays short boards through the controller and checks the drawn result, the counters and the
 * events. In a board string the capital is the colour a cell wants and the small letter the
 * diamond on it: Aa is finished, A. is empty, and the brackets hold the stash. Rows run from the
 * top down, so the last string is y = 0, and the number given to Boards.Parse is the stash size.
 * Open has to come before the other helpers, which run the loop until a tap is done.
 */
using Game.CoreKernel.Gemlace.Actions;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class BoardMoveTests : BoardTest
{
    [Fact]
    public void ThreeMovesSwapTwoColoursAndTheWinIsDeclaredOnce()
    {
        Open(Boards.Parse(2, "Ab Ab Ba Ba"));
        var ends = new List<string>();
        Controller.OnLevelFinished += _ => ends.Add("level");
        Controller.OnGameFinished += _ => ends.Add("game");

        Stash(0, 0);
        Pick(3, 0);
        Place(0, 0);
        Shows("Aa Aa B. B. [bb]");
        Unstash(2, 0);
        // Unstash has already placed the pair and won, so this tap holds nothing and must add
        // neither a fourth move nor a second win.
        Place(2, 0);
        Loop.Step(3);

        Shows("Aa Aa Bb Bb []");
        Assert.Equal(["level", "game"], ends);
        Assert.Equal((3, false), (Model.MoveCount, Controller.IsActive));
    }

    [Fact]
    public void AGroupJoinsAtCornersAndIsCutByFinishedCells()
    {
        // (0, 1) and (1, 0) touch only at a corner. The c at (3, 1) lies beyond the finished Cc,
        // so it stays out of the group.
        Open(Boards.Parse(9, "Ac -- Cc Ac", "-- Ac -- --"));

        Pick(0, 1);
        Assert.Equal([new(0, 1), new Vector2Int(1, 0)], Model.SelectedBlocks.Select(block => block.Position));

        Pick(2, 1);
        Assert.Equal(2, Model.SelectedBlocks.Count);
        Pick(1, 0);
        Assert.False(Model.HasSelectedBlocks);
    }

    [Fact]
    public void WhatDoesNotFitStaysHeldAndTheTappedColourLeavesFirst()
    {
        Open(Boards.Parse(3, "Bc Bc Bc Ac Ac"));

        // By distance alone cells 2, 1 and 3 would leave. Cells that want B, like the tapped one,
        // go first, so 0 leaves instead of 3.
        Stash(2, 0);

        Shows("B. B. B. Ac Ac [ccc]");
        Assert.Equal(2, Model.SelectedBlocks.Count);
    }

    [Fact]
    public void PlacingFillsTheNearestCellsOfOneGapOnly()
    {
        Open(Boards.Parse(3, "A. A. A. A. Cc A. Ba Ba"));

        // Both land in the gap that was tapped, on 3 and 2. Cell 5 wants a too, but Cc parts it
        // from them.
        Pick(7, 0);
        Place(3, 0);

        Shows("A. A. Aa Aa Cc A. B. B. []");
    }

    // Long rows, so that the sorts run on more than a handful of ties; the tie at the edge goes to the left, found first.
    [Fact]
    public void DiamondsAtEqualDistancesLeaveAndLandInTheOrderTheyWereFound()
    {
        const int side = 41;
        string Row(Func<int, string> cell) => string.Join(' ', Enumerable.Range(0, side).Select(cell));
        // Twenty cells around x = 20: the centre and nine to either side make 11 to 29, and the
        // last is 10, which ties with 30.
        bool InMiddle(int x) => x is >= 10 and < 30;
        Open(Boards.Parse(20, Row(_ => "A."), Row(x => x < 20 ? "Ba" : "Bb")));

        Stash(0, 0);
        Unstash(20, 1);
        Shows($"{Row(x => InMiddle(x) ? "Aa" : "A.")} / {Row(x => x < 20 ? "B." : "Bb")} []");

        Open(Boards.Parse(20, Row(_ => "Ac")));
        Stash(20, 0);
        Shows($"{Row(x => InMiddle(x) ? "A." : "Ac")} [{new string('c', 20)}]");
    }

    [Fact]
    public void ATapFindsAGapNextToItAndFromTheStashPrefersTheCellItHit()
    {
        Open(Boards.Parse(2, "Ca Cc Cb", "A. B. Cc"));
        Stash(0, 1);
        Stash(2, 1);
        Loop.Finish(Controller.SelectStashBlocks(BlockType.Block0));

        // (1, 0) is empty, so it is the answer although it wants b. (1, 1) is filled, so the
        // search goes to its neighbours and takes (0, 0), which wants the held a.
        Assert.True(Controller.TryGetDropCell(new Vector2Int(1, 0), out var hit));
        Assert.True(Controller.TryGetDropCell(new Vector2Int(1, 1), out var near));

        Assert.Equal((new Vector2Int(1, 0), Vector2Int.Zero), (hit, near));
    }

    [Fact]
    public void ARestrictionAndALockHoldThePlayerBack()
    {
        Open(Boards.Parse(1, "Ab Ba"));
        Model.SelectionRestriction = BlockType.Block0;
        Pick(0, 0);
        Assert.False(Model.HasSelectedBlocks);

        using (Controller.IncreaseInputLock())
            Stash(1, 0);
        Shows("Ab Ba []");

        Stash(1, 0);
        Shows("Ab B. [a]");
    }

    [Fact]
    public void SegmentsArePlayedInOrderAndLeftoverCellsComeLast()
    {
        var config = Boards.Parse(1, "Ab Ba Ab Ba");
        // Only cells 2 and 3 are listed, so they come first and the tap on cell 0 does nothing.
        // Cells 0 and 1 then make up segment 1.
        config.SetSegments([new LevelSegment(7, [new(2, 0), new(3, 0)])]);
        Open(config);
        Stash(0, 0);
        Shows("Ab Ba Ab Ba []");

        Stash(2, 0);
        Pick(3, 0);
        Place(2, 0);
        Unstash(3, 0);

        Assert.Equal((1, 3, 0), (Model.ActiveSegmentIndex, Model.MoveCount, Model.SegmentMoveCount));
        Assert.Equal((50f, 0f), (Controller.TargetIndex, Controller.SegmentTargetIndex));
    }

    [Fact]
    public void ForcingASegmentDropsWhatWasHeld()
    {
        Open(Boards.Parse(1, "Ab Ba Ab Ba").InColumns(2));
        Stash(0, 0);
        Pick(1, 0);

        // One b is stashed and one a is held here. Both must go, or the next call would stash a
        // diamond that the completed cells already account for.
        Loop.Finish(Controller.ForceCompleteSegment());
        Loop.Finish(Controller.MoveSelectedBlocksToStash());

        Shows("Aa Bb Ab Ba []");
        Assert.Equal(1, Model.ActiveSegmentIndex);
    }

    [Fact]
    public void ATrickWaitsForAStableBoardAndCanWinIt()
    {
        Open(Boards.Parse(1, "Ab Ba"));
        Task<Result<Void>> Trick() => new CompleteBoardAction(Model, null).Do(CancellationToken.None);

        using (Controller.IncreaseProcessCounter(checkEndGame: true))
            Assert.False(Loop.Finish(Controller.ApplyTrick(Trick)));
        Assert.True(Loop.Finish(Controller.ApplyTrick(Trick)));
        Loop.Step(2);

        Assert.False(Controller.IsActive);
        Assert.False(Loop.Finish(Controller.ApplyTrick(Trick)));
    }

    [Fact]
    public void ShelvesGrowByHalvesFirstAndStopAtTheCapacity()
    {
        Open(Boards.Parse(5, "Ab Ba"));
        var balance = new BalanceConfig { ShelfExpansionSize = 5, HalfShelfMaxBuys = 2 };
        Model.Stash.SetCapacity(16);
        Model.HalfShelfEnabled = true;
        bool Unlock(bool all) => Loop.Finish(new UnlockExtraShelfAction(Model, null, balance, null, all).Do(CancellationToken.None)).Success;

        // Half of 5 is 2, so 5 grows to 7. Unlocking all then buys the second half and two more
        // expansions, held to the capacity of 16.
        Assert.True(Unlock(all: false));
        Assert.Equal(7, Model.Stash.Size);
        Assert.True(Unlock(all: true));
        Assert.False(Unlock(all: false));

        Assert.Equal((16, 2, 2), (Model.Stash.Size, Model.HalfShelfBoughtCount, Model.DoubleStashBoughtCount));
    }

    [Fact]
    public void EachNewlyFinishedColourAddsSlotsOnce()
    {
        Open(Boards.Parse(1, "Ab Ba Cc"));
        Model.Stash.SetCapacity(3);
        Loop.Finish(Controller.ForceEndGame());

        // The stash has 1 place of 3, so the first colour takes both free slots and the second
        // gets 0. Cc was finished from the start and earns nothing.
        Assert.Equal([(BlockType.Block0, 2), (BlockType.Block1, 0)], Model.CollectCompletedColorBonuses(2));
        Assert.Empty(Model.CollectCompletedColorBonuses(2));
    }

    [Fact]
    public void ASegmentListsItsKindsOfDiamondInBoardOrderEachWithTheCellsOfThatColour()
    {
        Open(Boards.Parse(1, "Ab Bd Cc Bb"));

        var colors = Model.GetSegmentColors(0).Select(entry => (entry.Color, string.Join(' ', entry.Cells.Select(cell => cell.Position.X))));

        Assert.Equal([(BlockType.Block1, "1 3"), (BlockType.Block3, ""), (BlockType.Block2, "2")], colors);
        Assert.Empty(Model.GetSegmentColors(1));
    }
}
