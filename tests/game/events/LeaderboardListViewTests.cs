/*
 * Checks which template a leaderboard list picks for a row, from the row's index, its kind and the
 * list's settings. The lists are made directly and asked through GetAssetReference, so no game is
 * launched and no asset is loaded. Item turns the words in the test data into rows.
 */
using Game.Leaderboards;
using Game.Leagues;

namespace Game.Tests;

public sealed class LeaderboardListViewTests
{
    /// <summary>
    /// Each reference has its own id, so the AssetId that comes back tells which field was chosen.
    /// </summary>
    private static readonly AssetReference Element = new("element");
    private static readonly AssetReference Common = new("common");
    private static readonly AssetReference Player = new("player");
    private static readonly AssetReference Leader = new("leader");
    private static readonly AssetReference Change = new("change");

    [Theory]
    // The first rows take the list's own template whatever they hold, the rest their kind's.
    [InlineData(true, 3, 0, "other", "element")]
    [InlineData(true, 3, 2, "player", "element")]
    [InlineData(true, 3, 3, "other", "common")]
    [InlineData(true, 3, 6, "player", "player")]
    [InlineData(true, 3, 6, "none", "common")]
    [InlineData(true, 0, 0, "player", "player")]
    // Without them, a user row is the player's or another's, and a marker takes the list's own.
    [InlineData(false, 3, 0, "player", "player")]
    [InlineData(false, 3, 1, "other", "common")]
    [InlineData(false, 3, 1, "line", "element")]
    [InlineData(false, 3, 1, "none", "element")]
    public void EachRowTakesTheTemplateOfItsKind(bool custom, int count, int index, string item, string template)
    {
        // The index counts from zero: with three first rows, 0 to 2 take "element" even for the
        // player, and 3 is the first to go by its kind. A count of 0 leaves no such rows, so the
        // player at index 0 gets "player".
        var list = new LeaderboardListView
        {
            _element = Element, _commonReference = Common, _playerReference = Player, _useCustomElements = custom, _elementsCount = count,
        };
        Assert.Equal(template, list.GetAssetReference(index, Item(item))?.AssetId);
    }

    [Fact]
    public void TheLeaguesListGivesLeadersAndLinesTheirOwnTemplates()
    {
        var list = new LeaguesLeaderboardListView
        {
            _element = Element, _commonReference = Common, _playerReference = Player, _leaderReference = Leader, _changeReference = Change,
        };
        var user = new LeaderboardUser("Opal", null, null, 1, 40) { IsPlayer = true };
        // The leader row wraps a user who is the player, yet gets the leader template: the kind of
        // row decides before the user inside it.
        Assert.Equal("leader", list.GetAssetReference(0, new LeaderboardLeagueLeader(user, null))?.AssetId);
        Assert.Equal("change", list.GetAssetReference(5, new LeaderboardLeagueChange(5, LeaderboardLeagueChange.PROMOTION))?.AssetId);
        Assert.Equal("player", list.GetAssetReference(6, user)?.AssetId);
    }

    /// <summary>
    /// Any other word, such as "none", gives null, the case of a row without an item. The places 7
    /// and 4 are not tied to the index under test.
    /// </summary>
    private static LeaderboardItem? Item(string kind) => kind switch
    {
        "player" => new LeaderboardUser("Opal", null, null, 7, 10) { IsPlayer = true },
        "other" => new LeaderboardUser("Jet", null, null, 4, 20),
        "line" => new LeaderboardLeagueChange(5, LeaderboardLeagueChange.DEMOTION),
        _ => null,
    };
}
