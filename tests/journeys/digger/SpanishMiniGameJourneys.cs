/*
 * Opens one mini-game window per case in a Spanish game at the given screen size, pictures it and
 * checks that no text spills out of its box. The prefix of the window's name picks the game, with
 * the level and event it needs, and the ending tells Open where to stop. Both games share one walk
 * from start window to rules to main window, so a later window is reached only through the earlier
 * ones.
 */
using Game.MiniGames.Digger;
using Game.MiniGames.Plinko;
using Gemlace.Journeys.Content;
using Gemlace.Journeys.UI;

namespace Gemlace.Journeys.Digger;

/// <summary>Spanish runs longer than English: the mini-games' windows still hold their texts, on a phone's screen and on a small one.</summary>
public sealed class SpanishMiniGameJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each("digger-welcome", "digger-info", "digger-main", "plinko-start", "plinko-info", "plinko-main");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_mini_game_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        var digger = window.StartsWith("digger", StringComparison.Ordinal);
        var player = Player.AtLevel(digger ? 25 : 36).WithEvents(digger ? "Digger" : "Plinko") with { Language = "es", ScreenSize = new(width, height) };
        using var game = Journey.Launch(player);
        Node root;
        if (digger)
        {
            game.AwaitCampaign<LoadableDiggerModel>();
            root = Open<DiggerWelcomeWindow, DiggerInfoWindow, DiggerMainWindow>(game, window, "digger.start");
        }
        else
        {
            game.AwaitCampaign<LoadablePlinkoModel>();
            root = Open<PlinkoStartWindow, PlinkoInfoWindow, PlinkoMainWindow>(game, window, "plinko.start");
        }

        game.Picture($"spanish/minigames/{window}-{width}x{height}", settleSeconds: 1);
        SpanishSizes.NoneSpilt(Journey.SpiltTexts(root));
    }

    /// <summary>
    /// A name ending in neither "welcome", "start" nor "info" leads to the main window, so a
    /// misspelt ending is tested as that one. "plinko-info", for example, passes the first check,
    /// clicks the start button and returns at the second.
    /// </summary>
    private static Node Open<TStart, TInfo, TMain>(Journey game, string window, string start)
        where TStart : Component where TInfo : Component where TMain : Component
    {
        var welcome = game.Sees<TStart>();
        if (window.EndsWith("welcome", StringComparison.Ordinal) || window.EndsWith("start", StringComparison.Ordinal))
            return welcome.Node;

        game.Wait(1);
        game.Click(start);
        var info = game.Sees<TInfo>();
        if (window.EndsWith("info", StringComparison.Ordinal))
            return info.Node;

        game.Wait(1);
        // Going back closes the rules without naming a button, which lets the same steps serve
        // both games.
        game.Back();
        game.SeesNo<TInfo>();
        return game.Sees<TMain>().Node;
    }
}
