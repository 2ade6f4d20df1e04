/*
 * Opens the leagues' and the coin race's windows in Spanish, takes a picture of each, and hands
 * what Journey.SpiltTexts finds under the window's root node to SpanishSizes.NoneSpilt. The theory
 * chooses its player and its way in by the window's key, and the two helpers click through to a
 * window and return its node. The fact walks the screens that follow a week's end, in the order
 * the game brings them.
 */
using Game.CoinsRush;
using Game.Leagues;
using Gemlace.Journeys.Economy;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.Leagues;

/// <summary>Spanish runs longer than English: the leagues' and the coin race's windows still hold their texts.</summary>
public sealed class SpanishCompetitionJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("leagues", "leagues-info", "race-start", "race-rules");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_competition_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        // The key's prefix picks the player: race keys start at level 33 with the coin race's
        // event, the others at the leagues. A new key has to suit both this test and the switch
        // below, whose last arm opens the race's rules for any key it doesn't name.
        var player = (window.StartsWith("race", StringComparison.Ordinal) ? Player.AtLevel(33).WithEvents("TournamentCoinsRush") : LeaguesSteps.AtTheLeagues())
            with { Language = "es", ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        Node root = window switch
        {
            "leagues" or "leagues-info" => OpenLeagues(game, window == "leagues-info"),
            "race-start" => game.Sees<CoinsRushStartWindow>().Node,
            _ => OpenRules(game),
        };
        game.Picture($"spanish/competitions/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    [Fact]
    public void The_end_of_a_week_in_Spanish_keeps_its_texts_in_their_boxes_on_a_small_screen()
    {
        using var game = Journey.Launch(LeaguesSteps.AtTheLeagues() with { Language = "es", ScreenSize = new(360, 640) });
        game.UntilGalleryIsReady();
        game.Credit(new Core.Items.PermanentPack(Core.Items.CommonItems.NoAds, Core.Items.PermanentStatuses.Owned));
        game.Champion();
        game.EndTheWeek();

        // Each screen is measured before Continue, which leads on to the next one.
        var leaders = game.Sees<LeaguesLeadersScreen>().Node;
        game.Picture("spanish/competitions/week-leaders-360x640", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(leaders));
        game.Continue();
        var result = game.Sees<LeaguesResultScreen>().Node;
        game.Picture("spanish/competitions/week-result-360x640", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(result));
        game.Continue();
        var league = game.Sees<LeaguesLeagueScreen>().Node;
        game.Picture("spanish/competitions/week-league-360x640", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(league));
    }

    private static Node OpenLeagues(Journey game, bool info)
    {
        game.UntilGalleryIsReady();
        game.Joined();
        game.Click(LeaguesSteps.Tab);
        var screen = game.Sees<LeaguesScreen>();
        game.Finish(screen.Model.ShowCompletion);
        if (!info)
            return screen.Node;
        game.Click("Info", screen.LeagueView.Node);
        return game.Sees<LeaguesInfoScreenLeague>().Node;
    }

    private static Node OpenRules(Journey game)
    {
        // The rules are reached from the start window's play button, so that window has to be up
        // before the click.
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        return game.Sees<CoinsRushInfoWindow>().Node;
    }
}
