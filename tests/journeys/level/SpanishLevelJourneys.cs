using Core.UI;
using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Tricks;
using Game.CoreKernel.Helpers.UI;
using Game.Tricks;
using Game.Tutorials;
using Gemlace.Journeys.Results;
using Gemlace.Journeys.Services;
using Gemlace.Journeys.UI;
using static Core.Items.CommonItems;
using Game;

namespace Gemlace.Journeys.Level;

/// <summary>Spanish runs longer than English: the level's menu, its end screens and the tricks' windows still hold their texts, on a phone's screen and on a small one.</summary>
public sealed class SpanishLevelJourneys
{
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each(
        "menu", "menu-exit", "menu-replay", "lose-free", "lose", "win", "win-to-gallery", "win-replay", "ad-stars", "ad-stars-lose", "ad-stars-win", "trick-locked", "trick-unlock", "trick-restore");

    // The windows of the extra stars that an ad earns come up by chance; the developer build opens them at will.
    private static readonly Dictionary<string, (string Cheat, string Title)> AdStarWindows = new()
    {
        ["ad-stars"] = ("AdStars_Window", "adstars.title"),
        ["ad-stars-lose"] = ("AdStars_LoseScreen", "adstars.lose.title"),
        ["ad-stars-win"] = ("Intermediate_WinScreen", "adstars.win.title"),
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_level_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        var level = window switch { "lose-free" or "lose" => 30, "trick-restore" => 31, "menu-exit" => 12, "menu-replay" => 14, "win-to-gallery" => 10, "win-replay" => 25, _ => 3 };
        var player = Player.AtLevel(level) with { Language = "es", ScreenSize = new(width, height) };
        using var game = Journey.Launch(AdStarWindows.ContainsKey(window) ? player.AsDeveloper() : player);
        var root = Open(game, window);
        // These wins send their coins flying first.
        game.Picture($"spanish/level/{window}-{width}x{height}", settleSeconds: window is "ad-stars-win" or "win-replay" ? 3 : 1);

        SpanishSizes.NoneSpilt(root is null ? SpanishSizes.SpiltOnScreen() : Journey.SpiltTexts(root));
    }

    private static Node? Open(Journey game, string window)
    {
        // From level 30 on a player starts in the gallery.
        // A replay's menu says how to start over, and for what, under its grey Restart.
        if (window is "lose-free" or "lose" or "menu-exit" or "menu-replay")
            game.ClickTile(window is "menu-exit" or "menu-replay" ? 12 : 30);
        if (window == "win-replay")
        {
            game.UntilGalleryIsReady();
            game.Click("main.hud.tab.completed");
            game.ClickTile(11);
        }

        if (window != "trick-restore")
            game.UntilBoardIsReady();
        if (AdStarWindows.TryGetValue(window, out var adStars))
        {
            CheatItems.Of("Incent Stars").Press(adStars.Cheat);
            game.SeesText(adStars.Title);
            return null;
        }

        switch (window)
        {
            case "menu" or "menu-exit" or "menu-replay":
                game.Click("Settings");
                return game.Sees<CoreSettingsWindow>().Node;
            case "lose-free":
                game.RunOutOfTime();
                if (game.Shows<ArrowAdvisor>())
                    game.Back();
                return game.Sees<LoseScreen>().Node;
            case "lose":
                game.Get<IProfileManager>().Get<CoreLoseProfile>().LoseForFreeRevive = true;
                return game.RunOutOfTime().Node;
            case "win" or "win-to-gallery" or "win-replay":
                game.SolveBoard();
                return game.Opened<WinScreen, WinScreenModel>().Node;
            case "trick-locked":
                game.Press(ShelfCleaner);
                game.SeesText("tricklocked.alert");
                return game.Sees<Tooltip>().Node;
            case "trick-unlock":
                game.SolveBoard();
                game.Click("win.next");
                return game.Sees<UnlockBoosterWindow>().Node;
            default:
                game.DropAdTokens();
                game.SetBalance(Magnet, 0);
                game.OpenLevel(31);
                game.Press(Magnet);
                return game.Sees<TrickRestoreWindow>().Node;
        }
    }
}
