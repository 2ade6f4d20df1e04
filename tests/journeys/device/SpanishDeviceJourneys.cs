/*
 * Opens nine windows of a game launched in Spanish, each at several screen sizes, and fails when a
 * text on screen spills out of its box. SpanishSizes supplies the sizes and the spill check, while
 * Open finds the way from the gallery to the window named.
 */
using Core.Quit;
using Game.Players;
using Game.RateUs;
using Game.Settings;
using Gemlace.Journeys.UI;
using Game;

namespace Gemlace.Journeys.Device;

/// <summary>Spanish runs longer than English: the settings, the languages, the profile and the rating windows still hold their texts, on a phone's screen and on a small one.</summary>
public sealed class SpanishDeviceJourneys
{
    /// <summary>
    /// Each name needs its own branch in Open: one without a branch falls to the default there and
    /// checks the rating window instead.
    /// </summary>
    public static readonly TheoryData<string, int, int> Windows = SpanishSizes.Each(
        "settings", "language", "profile", "profile-frames", "delete", "quit", "rate-us", "review-sheet", "tech-support");

    [Theory]
    [MemberData(nameof(Windows))]
    public void A_device_window_in_Spanish_keeps_its_texts_in_their_boxes(string window, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { Language = "es", ScreenSize = new(width, height) });
        game.UntilGalleryIsReady();
        Open(game, window);
        // The picture lets the window settle for a second, and so comes before the texts are
        // measured.
        game.Picture($"spanish/device/{window}-{width}x{height}", settleSeconds: 1);

        SpanishSizes.NoneSpilt(SpanishSizes.SpiltOnScreen());
    }

    private static void Open(Journey game, string window)
    {
        switch (window)
        {
            case "settings":
                game.Click("Settings");
                game.Sees<SettingsWindow>();
                break;
            case "language":
                game.Click("Settings");
                game.Click("settings.language");
                game.SeesText("Español");
                break;
            case "profile":
                game.Click("Player");
                game.Sees<PlayerWindow>();
                break;
            case "profile-frames":
                game.Click("Player");
                game.Click("profile.frames");
                break;
            case "delete":
                game.Click("Settings");
                game.Click("settings.delete");
                game.Sees<ProfileAlertWindow>();
                break;
            case "quit":
                // With no window open over the gallery, a step back brings up the question whether
                // to quit.
                game.Back();
                game.Sees<QuitWindow>();
                break;
            case "tech-support":
                // This window is shown through the manager rather than by clicks, and Finish waits
                // until it has come in.
                game.Finish(game.Get<WindowManager>().Show(new TechSupportWindowModel(TechSupportWindowModel.Address, "admin")).ShowCompletion);
                break;
            // Serves both "rate-us" and "review-sheet": the rating window opens for either, and
            // the second goes on from it through the rate button and four stars.
            default:
                game.Finish(game.Get<WindowManager>().Show(new RateUsWindowModel(RateUsWindowModel.Address, "admin")).ShowCompletion);
                if (window == "review-sheet")
                {
                    game.Click("rateus.rate");
                    game.Click("4 stars");
                }

                break;
        }
    }
}
