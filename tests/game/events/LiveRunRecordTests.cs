/*
 * Guards the saved form of season pass and tournament runs. Each saved text is read into its
 * profile, checked by its values, and written again to be compared character by character, so a
 * renamed, moved or dropped key fails here. Each profile then creates one more run to show that
 * numbering goes on from the saved one.
 */
using Game.Battlepass;
using Game.Tournaments;

namespace Game.Tests;

public sealed class LiveRunRecordTests
{
    private const string Id = "0123456789abcdef0123456789abcdef";
    private const string Items = """
        "ItemProfile":{"Consumables":[],"Transient":[],"Unlimited":[],"Permanent":[]},"ScoreProfile":{"Records":{}}
        """;

    // As earlier versions of the game saved them: every key in its place, so that a change of shape or order shows.
    private const string SavedPass =
        """{"Battlepass":[{"Reference":"0123456789abcdef0123456789abcdef","Number":3,"Retention":20,"SegmentGUID":"s1","ActivateTimestamp":100,"CompleteTimestamp":200,"ConcludeTimestamp":300,"DisplayTimestamp":150,"Status":3,"Claimed":["a","b"],"Level":2,"ChestClaimedCounter":1,"ChestVisualScore":40,"ChestVisualCounter":1,"""
        + Items + "}]}";

    private const string SavedTournament =
        """{"Tournaments":[{"Reference":"0123456789abcdef0123456789abcdef","Number":3,"Retention":17,"SegmentGUID":"s2","InitiateTimestamp":50,"ActivateTimestamp":60,"CompleteTimestamp":200,"ConcludeTimestamp":400,"DisplayTimestamp":70,"Status":4,"""
        + Items + "}]}";

    [Fact]
    public void SavedRunsReadBackWholeAndWriteTheSameText()
    {
        using var run = Run.Begin();
        var passes = Json.Deserialize<BattlepassProfile>(SavedPass)!;
        var pass = Assert.Single(passes.Battlepass);
        // Status 3 is Fulfill for a pass, while a tournament's Fulfill is saved as 4; retention 20
        // is KeepD30 together with KeepLast. LastTimestamp has no key of its own in the text and
        // gives the conclude time here.
        Assert.Equal((3, BattlepassStatus.Fulfill, BattlepassRetention.KeepD30 | BattlepassRetention.KeepLast, 300L), (pass.Number, pass.Status, pass.Retention, pass.LastTimestamp));
        Assert.Equal(["a", "b"], pass.Claimed.Order());
        // Must come before Create, which adds a record to the profile and would change the text.
        Assert.Equal(SavedPass, Json.Serialize(passes));
        Assert.Equal(4, passes.Create(new BattlepassReference(Id), BattlepassRetention.None).Number);

        var tournaments = Json.Deserialize<TournamentProfile>(SavedTournament)!;
        var tournament = Assert.Single(tournaments.Tournaments);
        Assert.Equal((3, TournamentStatus.Fulfill, 50L, 400L), (tournament.Number, tournament.Status, tournament.InitiateTimestamp, tournament.LastTimestamp));
        Assert.Equal(SavedTournament, Json.Serialize(tournaments));
        Assert.Equal(4, tournaments.Create(new TournamentReference(Id), TournamentRetention.None).Number);
    }
}
