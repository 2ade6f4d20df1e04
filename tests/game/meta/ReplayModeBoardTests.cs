using Game.CoreKernel.Gemlace.Mechanics;
using Game.Replay;
using Gemlace.Testing;

namespace Game.Tests;

/// <summary>The lids of the replay modes on boards without a view.</summary>
public sealed class ReplayModeBoardTests : BoardTest
{
    /// <summary>
    /// In a board text the capital is the colour a cell wants and the small letter the diamond
    /// lying on it, with a dot for none. Cells are numbered from 0 along the row, so the lid lies
    /// on the last one, Cc.
    /// </summary>
    [Fact]
    public void AnAreaLidStaysWhileItsAreaCanBeFinishedAndOpensWhenItNoLongerCan()
    {
        // The marked area wants two A and one B; one A lies elsewhere, one goes to the shelf, one B lies elsewhere.
        OpenWith(
            Boards.Parse(3, "A. A. B. Ca A. Cb Ca Cc"),
            new BlockedAreaCompleteAreaMechanicConfig([new(7, 0)], new(7, 0), [new(0, 0), new(1, 0), new(2, 0)]),
            typeof(BlockedAreaCompleteAreaMechanicAction));
        Assert.True(Model.GetCell(7, 0)!.IsHidden());

        Stash(6, 0);
        Pick(5, 0);
        Place(2, 0);
        // The area still lacks two A, and two are within reach: one on cell 3 and one on the
        // shelf.
        Assert.Single(Model.Mechanics);

        // The shelf's A finishes a cell outside the area: one A is left for two cells.
        Unstash(4, 0);

        Assert.Empty(Model.Mechanics);
        Assert.False(Model.GetCell(7, 0)!.IsHidden());
    }

    /// <summary>
    /// The move puts b on cell 1, outside the area. The area's cell 0 needs an A, and the one A
    /// diamond lies on cell 3 under the lid, so waiting longer could not help.
    /// </summary>
    [Fact]
    public void AnAreaLidOpensWhenTheOnlyDiamondsItsAreaNeedsLieUnderIt()
    {
        OpenWith(
            Boards.Parse(2, "A. B. Cb Ca"),
            new BlockedAreaCompleteAreaMechanicConfig([new(3, 0)], new(3, 0), [new(0, 0)]),
            typeof(BlockedAreaCompleteAreaMechanicAction));

        Pick(2, 0);
        Place(1, 0);

        Assert.Empty(Model.Mechanics);
    }

    /// <summary>
    /// Cell 2 wants A and still holds b, so the rest of the board does not have to be finished.
    /// </summary>
    [Fact]
    public void AnAreaLidOpensWhenItsAreaIsFinished()
    {
        OpenWith(
            Boards.Parse(2, "A. Ba Ab Cc"),
            new BlockedAreaCompleteAreaMechanicConfig([new(3, 0)], new(3, 0), [new(0, 0)]),
            typeof(BlockedAreaCompleteAreaMechanicAction));

        Pick(1, 0);
        Place(0, 0);

        Assert.Empty(Model.Mechanics);
    }

    /// <summary>
    /// The two cells finished at the start go into IgnoredCount. If they counted, the first move
    /// would already make 3 and open the lid too early.
    /// </summary>
    [Fact]
    public void AColourLidCountsOnlyCellsFinishedAfterItWasLaid()
    {
        // Two A cells are finished from the start; three more must be.
        OpenWith(
            Boards.Parse(4, "Aa Aa A. A. A. Ba Cc Ba Cc Ba Dd"),
            new BlockedAreaCompleteColorMechanicConfig([new(10, 0)], new(10, 0), BlockType.Block0, 3),
            typeof(BlockedAreaCompleteColorMechanicAction));
        var lid = (BlockedAreaCompleteColorMechanic)Model.Mechanics[0];
        Assert.Equal((2, 0), (lid.IgnoredCount, lid.CollectedCount));

        Pick(5, 0);
        Place(2, 0);
        Pick(7, 0);
        Place(3, 0);
        Assert.Equal(2, lid.CollectedCount);
        Assert.False(lid.IsCompleted);

        Pick(9, 0);
        Place(4, 0);

        Assert.Empty(Model.Mechanics);
    }

    /// <summary>
    /// Segments are two columns wide here, so the move happens in the first and the lid lies in the
    /// second. One finished A would meet the requirement, yet the count stays at 0.
    /// </summary>
    [Fact]
    public void AColourLidOutsideTheActiveSegmentIsNeitherCountedNorOpened()
    {
        OpenWith(
            Boards.Parse(2, "A. Ba Cc Cc").InColumns(2),
            new BlockedAreaCompleteColorMechanicConfig([new(3, 0)], new(3, 0), BlockType.Block0, 1),
            typeof(BlockedAreaCompleteColorMechanicAction));
        var lid = (BlockedAreaCompleteColorMechanic)Model.Mechanics[0];

        Pick(1, 0);
        Place(0, 0);

        Assert.Equal(0, lid.CollectedCount);
        Assert.Contains(lid, Model.Mechanics);
    }

    [Fact]
    public void TheAreaFeatureKeepsItsLidClearOfTheAreaAndOfTheDiamondsThatTheAreaLacks()
    {
        // Equal lower and upper ratios fix the sizes, so the seeds vary just the places.
        var config = new BlockedAreaCompleteAreaModeConfig { AnalyticsId = "area", MinTargetRatio = 0.1f, MaxTargetRatio = 0.1f, MinRatio = 0.2f, MaxRatio = 0.2f };
        for (var seed = 1; seed <= 6; seed++)
        {
            // The seed is set before the level opens, because the feature draws its area and lid
            // at that time.
            Rng.Seed(seed);
            var board = Boards.Random(seed, side: 12, colors: 4, stashSize: 10).With(new SelectedAreaMechanicConfig(new(1, 1)));
            OpenLevel(board, savesProgress: false, bindings: container => Register(container, new BlockedAreaCompleteAreaFeature(config)));

            var lid = Assert.Single(Model.Mechanics.OfType<BlockedAreaCompleteAreaMechanic>());
            // The feature takes the place of the selected area that the board brought along.
            Assert.Empty(Model.Mechanics.OfType<SelectedAreaMechanicModel>());
            var area = lid.RequiredArea.ToHashSet();
            // The zero offset adds the cell itself to its neighbours, so the lid may neither cover
            // the area nor touch it.
            Assert.All(lid.Positions, cell => Assert.True(ShapeGenerator.NEIGHBORS.Append(Vector2Int.Zero).All(offset => !area.Contains(cell + offset))));

            // Every diamond that the area still needs can still be moved.
            var movable = Model.AllCells.Where(cell => !cell.IsHidden() && !cell.IsComplete()).Select(cell => cell.BlockType).ToList();
            // Hidden cells and finished cells give no diamond away, so for each colour the
            // remaining ones must cover the area's unfinished cells.
            foreach (var colour in Model.GetCells(area).Where(cell => !cell.IsComplete()).GroupBy(cell => cell.Color))
                Assert.True(movable.Count(type => type == colour.Key) >= colour.Count());
        }
    }

    /// <summary>
    /// NaN is listed because every ordered comparison with it is false: a test for zero or less
    /// would let it through, while a test for not being above zero catches it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.3f, 0.5f)]
    [InlineData(0.2f, float.NaN, 0.5f)]
    [InlineData(0.2f, 0.3f, 0f)]
    public void AColourFeatureWithARatioThatIsNotAboveZeroLeavesTheLevelAsItIs(float minRatio, float maxRatio, float requirement)
    {
        var log = new LogRecorder();
        var config = new BlockedAreaCompleteColorModeConfig { MinRatio = minRatio, MaxRatio = maxRatio, RequirementRatio = requirement };
        var board = Boards.Random(1, side: 12, colors: 4, stashSize: 10).With(new SelectedAreaMechanicConfig(new(1, 1)));

        OpenLevel(board, savesProgress: false, bindings: container => Register(container, new BlockedAreaCompleteColorFeature(config)));

        // The board's own selected area survives, so the config is refused before anything is
        // removed.
        Assert.IsType<SelectedAreaMechanicModel>(Assert.Single(Model.Mechanics));
        Assert.Contains(log.Errors, entry => entry.Message.StartsWith("[BlockedAreaCompleteColorFeature] Invalid Config MinRatio:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The bounds are crossed, 100 below and 3 above, and the upper one wins. Math.Clamp would
    /// throw for such a pair, so the limits have to be applied one after the other.
    /// </summary>
    [Fact]
    public void TheColourFeatureAsksForAShareOfAColourThatCanStillBeFinished()
    {
        var config = new BlockedAreaCompleteColorModeConfig
        {
            AnalyticsId = "colour", MinRatio = 0.2f, MaxRatio = 0.2f, RequirementRatio = 0.5f, MinRequirement = 100, MaxRequirement = 3,
        };
        Rng.Seed(4);
        OpenLevel(Boards.Random(4, side: 12, colors: 4, stashSize: 10), savesProgress: false, bindings: container => Register(container, new BlockedAreaCompleteColorFeature(config)));

        var lid = Assert.Single(Model.Mechanics.OfType<BlockedAreaCompleteColorMechanic>());
        Assert.Equal(3, lid.RequiredCount);
        // A lid's shape may reach over places without a cell; where there is a cell, it must be
        // hidden.
        Assert.All(lid.Positions, cell => Assert.True(Model.GetCell(cell) is null || Model.GetCell(cell)!.IsHidden()));
        Assert.Equal(("colour", typeof(BlockedAreaCompleteColorMechanicAction)), (new BlockedAreaCompleteColorFeature(config).Id, new BlockedAreaCompleteColorFeature(config).ActionType));
    }

    private void OpenWith(BoardConfig board, IMechanicConfig lid, Type action) =>
        OpenLevel(board, savesProgress: false, bindings: container => Register(container, new FixedLid(lid, action)));

    /// <summary>
    /// The feature gets its dependencies injected before it is registered, and the manager is bound
    /// as a ready instance for the level to find.
    /// </summary>
    private static void Register(Container container, ICoreFeature feature)
    {
        var features = new CoreFeaturesManager();
        features.Register(container.Inject(feature));
        container.BindInstance(features);
    }

    /// <summary>Lays a given lid, as a mode's feature lays a random one.</summary>
    private sealed class FixedLid(IMechanicConfig lid, Type action) : ICoreFeature, IMechanicActionProvider
    {
        public Type ActionType => action;

        /// <summary>
        /// The level's data is ignored, so the lid lies exactly where the test put it.
        /// </summary>
        public void Initialize(ILevelData levelData, IPictureLevelInfo levelInfo, IMechanicsController mechanicsController) =>
            mechanicsController.AddMechanic(lid);
    }
}
