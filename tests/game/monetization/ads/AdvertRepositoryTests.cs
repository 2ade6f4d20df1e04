/*
 * Checks how the ad configuration for a player is chosen and how placements share one ad slot. The
 * choice is tested on a repository built from short texts such as "Never:no, Default:", and
 * Refresh makes the choice and stores it in Config. The slot is tested with the repository and
 * placements of a launched game, where a reservation holds the slot until it is disposed.
 */
namespace Game.Tests.Ads;

public sealed class AdvertRepositoryTests
{
    /// <summary>
    /// An AND without conditions holds for everybody, but it still counts as a requirement, so its
    /// configuration goes ahead of one with an empty list.
    /// </summary>
    private const string Always = """{ "$type": "RequirementAND", "and": [] }""";
    private const string Never = "\"RequirementDISABLED\"";

    [Theory]
    [InlineData("Never:no, Default:, First:yes, Second:yes", "First")]
    [InlineData("Never:no, Default:", "Default")]
    [InlineData("Default:, Default:yes, :yes", "Default")]
    [InlineData("Never:no", null)]
    public void TheFirstConfigurationForThePlayerWinsElseTheOneForEverybody(string configs, string? chosen)
    {
        using var run = Run.Begin();
        var repository = Repository(configs);

        // In the first case First wins although Default stands before it, because a configuration
        // whose requirements hold beats one that has none. With only a failing one the result is
        // null.
        Assert.Equal(chosen, repository.Refresh()?.ID);
        Assert.Equal(chosen, repository.Config?.ID);
    }

    [Fact]
    public void TwoConfigurationsForEverybodyKeepTheEarlierChoice()
    {
        using var run = Run.Begin();
        var repository = Repository("Never:no, A:");
        repository.Refresh();
        repository.Register(Settings("B", ""));

        // A and B both lack requirements, so neither can be preferred and Refresh throws; Config
        // must still hold the earlier A.
        Assert.ThrowsAny<InvalidOperationException>(() => repository.Refresh());
        Assert.Equal("A", repository.Config?.ID);
    }

    [Fact]
    public void OnePlacementAtATimeHoldsTheAdSlot()
    {
        using var game = Journey.Launch();
        var (repository, manager) = (game.Get<AdvertRepository>(), game.Get<IAdvertManager>());
        var (first, second) = (Find(manager, "rewarded_bank"), Find(manager, "rewarded_level_revive"));

        Assert.True(repository.TryReserve(first, out var reservation));
        // The slot is refused even to the placement that holds it.
        Assert.False(repository.TryReserve(first, out _));
        Assert.False(repository.TryReserve(second, out _));
        Assert.True(repository.IsReservedForOther(second) && !repository.IsReservedForOther(first));

        reservation.Dispose();
        Assert.True(repository.TryReserve(second, out var next));
        // Disposing the first reservation again must not free the slot, which now belongs to the
        // second placement.
        reservation.Dispose();
        Assert.True(repository.IsReservedForOther(first));
        next.Dispose();
        Assert.False(repository.IsReservedForOther(first));
    }

    private static IAdvertPlacement Find(IAdvertManager manager, string id) =>
        manager.TryGetPlacement(id, out var placement) ? placement! : throw new InvalidOperationException($"No placement {id}.");

    /// <param name="configs">"ID:yes" for a configuration whose requirements hold, "ID:no" for one whose fail, "ID:" for one without.</param>
    private static AdvertRepository Repository(string configs)
    {
        var checker = new RequirementChecker();
        new LogicChecker().Inject(checker);
        var repository = new AdvertRepository(checker, new AdvertTracker(new RecordingTelmark()));
        // Splitting "Default:" at the colon gives the id and an empty text, so the second part
        // exists as long as the colon is written.
        repository.Inject([.. configs.Split(", ").Select(config => config.Split(':')).Select(parts => Settings(parts[0], parts[1]))]);
        return repository;
    }

    private static AdvertSettings Settings(string id, string requirements)
    {
        // Any text but "yes" and "no" gives an empty requirement list, which marks a configuration
        // for everybody.
        var list = requirements switch { "yes" => Always, "no" => Never, _ => "" };
        return DataAsset.Parse<AdvertSettings>($$"""{ "config": { "id": "{{id}}", "requirements": [{{list}}], "placements": [] } }""");
    }
}
