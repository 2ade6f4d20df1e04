/*
 * Checks how a finished league season turns a place and a score into a result, the next league and
 * a reward, and that this outcome and the highest league reached are kept. The expected values
 * come from LeaguesOutcome.Of, which works from its arguments alone in these tests, and from the
 * setter of LeaguesProfile.
 */
using Game.Leagues;

namespace Game.Tests;

public sealed class LeaguesOutcomeTests
{
    [Theory]
    [InlineData(3, 100, 1, 1, "promotion", 2, true)]
    [InlineData(4, 100, 1, 1, "maintain", 1, false)]
    [InlineData(15, 100, 2, 3, "maintain", 2, false)]
    [InlineData(16, 100, 2, 3, "demotion", 1, false)]
    [InlineData(20, 100, 1, 1, "demotion", 1, false)]
    [InlineData(1, 100, 5, 5, "promotion", 5, false)]
    [InlineData(2, 100, 2, 3, "promotion", 3, false)]
    [InlineData(2, 100, 2, 2, "promotion", 3, true)]
    // Without a standing the season is not counted, though 0 is not above the last promoted place.
    [InlineData(0, 100, 2, 2, "maintain", 2, false)]
    // A week without a point climbs nowhere, even at the head of a board where nobody scored; it still falls.
    [InlineData(1, 0, 2, 2, "maintain", 2, false)]
    [InlineData(16, 0, 2, 2, "demotion", 1, false)]
    public void ThePlaceMovesTheLeagueAndOnlyANewLeaguePays(int place, int score, int league, int maximum, string result, int ensuing, bool pays)
    {
        using var run = Run.Begin();
        // Places 1 to 3 promote, 4 to 15 maintain and 16 onwards demote. The next league stays
        // within 1 and 5, so a demotion from 1 remains in 1. It pays only above the maximum: from
        // 2 to 3 pays with a maximum of 2, not with 3.
        var outcome = LeaguesOutcome.Of(place, score, league, maximum, promotion: 3, demotion: 15, leagues: 5);
        Assert.Equal((result, ensuing, pays), (outcome.Result, outcome.EnsuingLeague, outcome.ReachesNewLeague));
        Assert.NotEqual(outcome.PlacePayload, outcome.PromoPayload);
    }

    [Fact]
    public void ASavedOutcomeReadsBackTheSame()
    {
        using var run = Run.Begin();
        var data = new LeaguesData { Outcome = LeaguesOutcome.Of(2, 40, 1, 1, 5, 25, 5) };
        var copy = Json.Deserialize<LeaguesData>(Json.Serialize(data))!;
        // The copy is a different object, so this passes only if outcomes are compared by value.
        Assert.Equal(data.Outcome, copy.Outcome);
    }

    [Fact]
    public void ALeagueAboveTheHighestRaisesIt()
    {
        var profile = new LeaguesProfile();
        Assert.Equal(1, profile.Parameters.Single().Value);
        profile.CurrentLeague = 3;
        profile.CurrentLeague = 1;
        // Going back down to 1 leaves the maximum at 3, so a league once reached still counts as
        // reached.
        Assert.Equal((1, 3), (profile.CurrentLeague, profile.MaximumLeague));
    }
}
