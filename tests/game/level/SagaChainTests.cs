/*
 * Checks how pages from the built-in balance and from extra packs are joined into one saga by
 * following each page's next id, and that the shipped saga is sound. Pack names its levels after
 * the pack, so the ids in the result tell which pack supplied each page.
 */
namespace Game.Tests;

public sealed class SagaChainTests : IDisposable
{
    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    [Fact]
    public void PrimaryPacksReplacePagesAndFallbackPacksOnlyFillGaps()
    {
        var balance = Balance(Pack("built-in", ("Stage_0", "Stage_1"), ("Stage_1", "Stage_2"), ("Stage_2", "Stage_3")));

        // Stage_1 goes to "strong", the earlier of two primary packs; had "weak" won, its empty
        // next id would have ended the chain there. The spare Stage_2 is ignored because the
        // balance has one, and its Stage_3 fills the gap.
        var (_, levels) = SagaChain.Build(
            balance,
            primary: [Pack("strong", ("Stage_1", "Stage_2")), Pack("weak", ("Stage_1", ""))],
            fallback: [Pack("spare", ("Stage_2", ""), ("Stage_3", ""))]);

        Assert.Equal(["built-in", "strong", "built-in", "spare"], levels.Select(level => level.Id));
    }

    /// <summary>
    /// With Stage_0 the two pages point at each other, and the walk must stop after visiting each
    /// once. With Other no page is called Stage_0, so the built-in levels come back alone. Either
    /// way one error is logged.
    /// </summary>
    [Theory]
    [InlineData("Stage_0", "built-in pack")]
    [InlineData("Other", "built-in")]
    public void ABrokenChainIsReportedAndStillGivesASaga(string firstPage, string expected)
    {
        var log = new LogRecorder();

        var (_, levels) = SagaChain.Build(
            Balance(Pack("built-in", (firstPage, "Stage_1"))), [Pack("pack", ("Stage_1", "Stage_0"))], []);

        Assert.Equal(expected, string.Join(' ', levels.Select(level => level.Id)));
        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void TheShippedSagaCanBePlayedThrough()
    {
        var balance = Assets.Single<BalanceConfigCatalog>().DefaultSettings;

        Assert.Equal(SagaChain.FirstPageId, balance.Pages[0].PageId);
        // Indexes must run from 1 without gaps or repeats, in list order.
        Assert.Equal(Enumerable.Range(1, balance.Levels.Count), balance.Levels.Select(level => level.Index));
        Assert.All(balance.Levels, level =>
        {
            Assert.Equal(level.LevelId, level.Id);
            Assert.Contains(balance.Pages, page => page.PageId == level.PageId);
            // Fewer moves earn more stars, so the three-star limit may not exceed the two-star
            // one, and it must allow at least one move.
            Assert.InRange(level.Moves3Stars, 1, level.Moves2Stars);
            Assert.IsType<BoardConfig>(level.Level.Get().Data);
        });
    }

    private static BalanceConfig Balance(ExtendedGalleryLevelsConfig saga)
    {
        var levels = new LevelsConfig();
        levels.SetPages(saga.Pages);
        levels.SetEntries(saga.Levels);
        return new BalanceConfig { _config = levels };
    }

    /// <summary>Each page gets one level, named after the pack.</summary>
    private static ExtendedGalleryLevelsConfig Pack(string name, params (string Id, string Next)[] pages)
    {
        var pack = new ExtendedGalleryLevelsConfig();
        foreach (var (id, next) in pages)
        {
            pack.Pages.Add(GalleryPageConfig.Create(0, id, next, null));
            pack.Levels.Add(GalleryLevelConfig.Create(name));
            // The page id ties the level just added to its page; both lists have to grow together.
            pack.Levels[^1].SetPageId(id);
        }

        return pack;
    }
}
