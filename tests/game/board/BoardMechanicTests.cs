/*
 * Plays small boards through the helpers of BoardTest and checks how mechanics limit moves, run
 * out, pay out and are generated. A test opens a parsed level, taps cells with Stash, Pick, Place
 * and Unstash, and compares the board text or the model's mechanics list, from which a finished or
 * expired mechanic disappears. Timed areas also need the clock, so those tests either tie Ticks to
 * the loop or call OnTick themselves.
 */
using Game.CoreKernel.Gemlace.Actions;
using Game.CoreKernel.Gemlace.Mechanics;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea;
using Game.CoreKernel.Gemlace.Mechanics.BlockedArea.Configs;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds;
using Game.CoreKernel.Gemlace.Mechanics.UnknownDiamonds.Configs;
using Gemlace.Testing;

namespace Game.Tests;

public sealed class BoardMechanicTests : BoardTest
{
    [Fact]
    public void ALidHidesItsCellsUntilItsColourIsFinishedOutsideIt()
    {
        Open(Boards.Parse(2, "Ab Ba Ab Ba").With(new BlockedAreaMechanicConfig(new(2, 0), new(2, 1), BlockType.Block1, 0)));
        var lid = (BlockedAreaMechanicModel)Model.Mechanics[0];
        // Cell 2 lies under the lid, so this tap must do nothing: below, the cell still reads Ab
        // and the stash holds only the b from cell 0.
        Stash(2, 0);
        Stash(0, 0);
        Pick(1, 0);
        Place(0, 0);
        Shows("Aa B. Ab Ba [b]");
        Assert.Equal(1, lid.RemainingCount);

        // Cell 1 becomes Bb, which finishes the lid's colour and removes the lid. The tap on cell
        // 2 that was ignored before now works.
        Unstash(1, 0);
        Stash(2, 0);

        Assert.Empty(Model.Mechanics);
        Shows("Aa Bb A. Ba [b]");
    }

    [Fact]
    public void UnknownDiamondsGroupTogetherAndGoOnlyToTheStash()
    {
        Open(Boards.Parse(2, "Ba Bb Ca A.").With(new UnknownDiamondsMechanicConfig([new(0, 0), new(1, 0)])));
        // One tap selects both unknown diamonds, although one is a and the other b. Cell 3 refuses
        // them even though the a would fit there.
        Pick(0, 0);
        Place(3, 0);
        Shows("Ba Bb Ca A. []");

        // The refused placement kept the selection, so both go to the stash; from there the a can
        // join cell 3 and the b stays.
        Loop.Finish(Controller.MoveSelectedBlocksToStash());
        Unstash(3, 0);

        Shows("B. B. Ca Aa [b]");
    }

    [Fact]
    public void ATimedAreaRunsFromTheFirstTapPausesUnderWindowsAndExpires()
    {
        OpenLevel(Boards.Parse(1, "Ab Ba").With(TimedArea(0, seconds: 2)));
        var area = (SelectedAreaMechanicModel)Model.Mechanics[0];
        using var ticking = Loop.Subscribe(LoopPhase.Update, Ticks.Tick);
        // Longer than the area's 2 seconds, yet nothing is lost, because the clock waits for the
        // first tap. Then 1 second runs, 3 pass unnoticed under the window, and the final 1.1
        // exceed the 1 left.
        Loop.StepSeconds(3);
        Events.Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));
        Loop.StepSeconds(1);
        Events.Dispatch(new SignalEvent("SettingsEvent.SHOW"));
        Loop.StepSeconds(3);
        Assert.Equal(1, area.TimeLeft, 0.05);

        Events.Dispatch(new SignalEvent("SettingsEvent.HIDE"));
        Loop.StepSeconds(1.1);

        Assert.Empty(Model.Mechanics);
        Assert.False(Record.IsMechanicCompleted(0));
    }

    [Fact]
    public void ATimedAreaStandsStillWhileSomethingCoversTheBoard()
    {
        var blocker = new CoreGameplayBlockerManager();
        OpenLevel(Boards.Parse(1, "Ab Ba").With(TimedArea(0, seconds: 2)), bindings: container => container.BindInstance(blocker));
        var area = (SelectedAreaMechanicModel)Model.Mechanics[0];
        using var ticking = Loop.Subscribe(LoopPhase.Update, Ticks.Tick);
        Events.Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));
        Loop.StepSeconds(0.5);

        // Half a second is used, so 1.5 remain through the 5 blocked seconds. Disposing the block
        // lets time run again, and 1.6 seconds finish it.
        using (blocker.Block())
        {
            Loop.StepSeconds(5);
            Assert.Equal(1.5, area.TimeLeft, 0.05);
        }

        Loop.StepSeconds(1.6);
        Assert.Empty(Model.Mechanics);
    }

    [Fact]
    public void AnAreaFinishedInTimeDoesNotExpireWhileItsDiamondsLand()
    {
        Open(Boards.Parse(1, "Ab Ba").With(TimedArea(0, seconds: 2)));
        Events.Dispatch(new BoardEvent(BoardEvent.BOARD_CLICKED));

        // Cell 0 now holds a single colour, so the area is finished, and a tick of 5 seconds
        // against its 2 no longer ends it.
        Model.SetBlock(Vector2Int.Zero, BlockType.Block0);

        Assert.True(((SelectedAreaMechanicModel)Model.Mechanics[0]).OnTick(5));
    }

    [Fact]
    public void ACollectableIsCollectedOnceWhenItsDiamondLeaves()
    {
        Open(Boards.Parse(2, "Ab Ba"));
        var collected = 0;
        var collectable = Controller.MechanicsController.AddMechanic(new CoreCurrencyMechanicConfig(new Vector2Int(1, 0)));
        ((CoreCurrencyMechanicModel)collectable).OnCollect += amount => collected += amount;
        Stash(0, 0);
        Assert.Equal(0, collected);

        Stash(1, 0);
        // The tap puts a diamond back on the board and must not pay again. Amounts are summed, so
        // a second event or a larger amount would both fail.
        Unstash(0, 0);

        Assert.Equal(1, collected);
    }

    [Fact]
    public void FeaturesAddAStepToEveryPlacementAndABadOneIsSkipped()
    {
        var log = new LogRecorder();
        var features = new CoreFeaturesManager();
        features.Register(new Feature(typeof(string)));
        features.Register(new Feature(typeof(CompleteBoardAction)));
        OpenLevel(Boards.Parse(1, "Ab Ba"), bindings: container => container.BindInstance(features));

        // Nothing was picked and the board is still mixed, so the win can only come from the
        // action of the second feature, registered after the bad one.
        Place(0, 0);

        Assert.True(Controller.WinGamePredicate());
        Assert.True(log.Contains("is not a subclass of ActionBase"));
    }

    [Fact]
    public void UnknownDiamondsKeepTheirSchedule()
    {
        var config = new UnknownDiamondsGenerationConfig();

        Assert.Equal(
            [35, 43, 51, 57, 63, 71, 78, 84, 91, 99, 107, 114, 120, 127, 133, 140, 147, 153, 160, 168],
            Enumerable.Range(0, 170).Where(index => UnknownDiamondsLevelSchedule.Contains(index, config)));
    }

    [Theory]
    [InlineData(34, false)]
    [InlineData(35, true)]
    [InlineData(40, false)]
    [InlineData(45, true)]
    public void AGeneratedLidLiesInOneSegmentClearOfTimedAreas(int levelIndex, bool isDue)
    {
        var config = Boards.Random(1, side: 14, colors: 5, stashSize: 10, segments: 2).With(new SelectedAreaMechanicConfig(new(2, 2)));
        var level = GalleryLevelConfig.Create("test");
        level.SetIndex(levelIndex);
        var generator = new BlockedAreaGenerator { Config = new BlockedAreaGenerationConfig() };

        Assert.Equal(isDue, generator.TryGenerate(config, level, out var generated));
        // Indices that are not due end here; the checks below need a lid.
        if (generated is not BlockedAreaMechanicConfig lid)
            return;

        var segment = config.GetPlayedSegments()[lid.SegmentIndex];
        // The lid is a rectangle that may span holes, so only cells present in the layout are
        // counted.
        var covered = config.Layout.Select(item => item.Position).Where(lid.Contains).ToList();
        Assert.True(segment.IsSupersetOf(covered) && !covered.Exists(config.Mechanics[0].Contains));
        Assert.InRange(covered.Count, 0.15 * segment.Count, 0.3 * segment.Count);
        Assert.True(BlockedAreaRemainingCountCalculator.Calculate(config, lid) > 0);
        // The index is still due, but a board that already has a lid gets no second one.
        Assert.False(generator.TryGenerate(config.With(lid), level, out _));
    }

    internal static SelectedAreaMechanicConfig TimedArea(int x, int seconds)
    {
        var area = new SelectedAreaMechanicConfig(new Vector2Int(x, 0));
        area.SetSize(Vector2Int.One);
        area.SetDuration(seconds);
        return area;
    }

    private sealed record Feature(Type ActionType) : ICoreFeature, IMechanicActionProvider
    {
        public void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController) =>
            Assert.Empty(mechanicsController.Mechanics);
    }
}
