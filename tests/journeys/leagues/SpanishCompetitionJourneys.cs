using Game.CoinsRush;
using Game.Leagues;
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
        game.Sees<CoinsRushStartWindow>();
        game.Click("coinsrush.start.play");
        return game.Sees<CoinsRushInfoWindow>().Node;
    }
}
