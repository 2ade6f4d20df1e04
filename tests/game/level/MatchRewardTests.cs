/*
 * Checks how a win finds its reward, and that configuration read from JSON keeps the values it
 * should. One test reads a small reward table, one a partial remote value, and one sends the
 * shipped levels through the remote format and back.
 */
namespace Game.Tests;

public sealed class MatchRewardTests : IDisposable
{
    private const string Rewards = """
        { "config": {}, "matchRewards": [
            { "levelType": "Easy", "firstPlay": true, "reward": { "entries": [["economy/items/Coin", 1]] } },
            { "levelType": "Hard", "replay": true, "reward": { "entries": [["economy/items/Coin", 2]] } },
            { "levelType": "Hard", "firstPlay": true, "reward": { "entries": [["economy/items/Coin", 3]] } },
        ] }
        """;

    private readonly IDisposable _run = Run.Begin();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Hard has its replay entry first, so a first play must pass over it to reach 3 coins.
    /// Lower-case "hard" matches nothing, because the kind is compared with case, and it falls back
    /// to the first entry, as the unlisted "Bonus" does.
    /// </summary>
    [Theory]
    [InlineData("Hard", false, 3)]
    [InlineData("Hard", true, 2)]
    [InlineData("hard", false, 1)]
    [InlineData("Bonus", true, 1)]
    public void AnUnlistedKindOfWinPaysTheFirstEntry(string kind, bool replay, int coins)
    {
        var reward = DataAsset.Parse<MatchRewardConfig>(Rewards).GetRewardForWin(kind, replay);

        Assert.Equal(coins, reward.Get<ConsumablePack>(CommonItems.Coin)!.Amount);
    }

    [Fact]
    public void ARemoteValueKeepsTheDefaultsThatItLeavesOut()
    {
        var remote = Json.Deserialize<MatchMultiplierConfig>("""{ "MaxRewardMultiplierForAd": 0 }""")!;

        // An explicit 0 is kept as a value, and the two properties absent from the JSON stay at 2.
        Assert.Equal((0, 2, 2), (remote.MaxRewardMultiplierForAd, remote.RewardMultiplierForAd, remote.RewardMultiplier));
    }

    [Fact]
    public void TheShippedSagaSurvivesTheRemoteFormat()
    {
        var saga = Assets.Single<BalanceConfigCatalog>().DefaultSettings.Config;

        var remote = Json.Deserialize<LevelsConfig>(Json.Serialize(saga))!;

        Assert.Equal(saga.Entries.Select(Essentials), remote.Entries.Select(Essentials));
        Assert.Equal(saga.Pages.Select(page => page.PageId), remote.Pages.Select(page => page.PageId));

        // The tuple compares by value after boxing. Levels are matched by asset id and play costs
        // by number, since deserializing builds new objects.
        static object Essentials(GalleryLevelConfig level) => (level.Id, level.Level.AssetId, level.Timer, level.PlayCost.Count);
    }
}
