using Game.CoreKernel.Gemlace.UI;
using Game.RateUs;
using Gemlace.Platform;
using Gemlace.Server;
using Game;

namespace Gemlace.Journeys.Device;

public sealed class RateUsJourneys
{
    [Fact]
    public void AWinAsksForARatingFirstAndLaterOffersSupport()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.Relaunch(TimeSpan.FromDays(2));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.SolveBoard();

        game.Sees<RateUsWindow>();
        Assert.False(game.Shows<UIComponent<WinScreenModel>>());
        game.Picture("device/rate-us");
        game.Click("rateus.later");
        game.Sees<TechSupportWindow>();
        game.Picture("device/tech-support");
        game.Click("techsupport.contact");

        // The win screen waits for the conversation with the agents, which would stand over it.
        game.SeesText("Ask for help");
        game.Wait(1);
        Assert.False(game.Shows<UIComponent<WinScreenModel>>());
        game.Click("Close");
        game.Sees<UIComponent<WinScreenModel>>();

        var profile = game.Get<IProfileManager>().Get<RateUsProfile>();
        Assert.Single(profile.Shows);
        Assert.False(profile.IsRated);
        game.Wait(2.5);
        var events = game.Server.Get<TelmarkCollector>().Lines.Select(line => line.Event).Where(name => name?.StartsWith("rate_us_", StringComparison.Ordinal) == true).ToList();
        Assert.Equal(["rate_us_show", "rate_us_skip", "rate_us_hide", "rate_us_support_show", "rate_us_support_chat"], events);
    }

    // The rating is asked between a won board and its screen, and "Later" brings the support desk's offer; both say
    // that the win's rewards come next, and the win screen follows the last of them with its rewards.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    public void AfterTheRatingAndTheSupportDeskTheWinScreenBringsItsRewards(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(width, height) });
        game.Relaunch(TimeSpan.FromDays(2));
        game.ClickTile(12);
        game.UntilBoardIsReady();
        game.SolveBoard();

        game.Sees<RateUsWindow>();
        game.SeesText("You won! Your stars and rewards come right after this.");
        game.Picture($"device/rate-us-{width}x{height}");
        game.Click("rateus.later");
        game.Sees<TechSupportWindow>();
        game.SeesNo<RateUsWindow>();
        game.SeesText("Your stars and rewards come next.");
        Assert.False(game.Shows<UIComponent<WinScreenModel>>());
        game.Picture($"device/tech-support-{width}x{height}");

        // Beside the support desk the window offers a plain way on, not only the corner's X.
        game.Click("Continue", game.Sees<TechSupportWindow>().Node);

        var win = game.Sees<UIComponent<WinScreenModel>>();
        game.SeesNo<TechSupportWindow>();
        game.Until(() => win.Node.GetAllInChildren<RewardEntryView>().Any(entry => entry.Node.ActiveInHierarchy), "the win's rewards");
    }

    [Fact]
    public void ARatingIsRememberedAndThenGoesStraightToTheStoreSheet()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        var manager = game.Get<RateUsManager>();
        var shown = game.Get<WindowManager>().Show(new RateUsWindowModel(RateUsWindowModel.Address, "admin"));
        game.Finish(shown.ShowCompletion);
        game.Click("rateus.rate");
        // The store's sheet takes stars and sends them; the window goes once it is done.
        game.Click("4 stars");
        game.Picture("device/review-sheet");
        game.Click("Submit");
        game.Finish(shown.HideCompletion);
        Assert.True(manager.IsRated);
        Assert.Equal(4, PlatformServices.Get<InAppReviewStandIn>().Stars);

        // Shown today, and no level won since: neither a day nor five levels have passed.
        var profile = game.Get<IProfileManager>().Get<RateUsProfile>();
        profile.LastShownLevel = game.Get<IProgressionManager>().GlobalLevelID;
        game.Skip(TimeSpan.FromDays(4));
        game.Finish(manager.TryShowWindow("level_win"));
        Assert.Single(profile.Shows);

        // A review once sent, the store shows no sheet again: the request is done at once.
        profile.LastShownLevel -= 5;
        game.Finish(manager.TryShowWindow("level_win"));
        Assert.True(game.Log.Contains("[RateUs] In-app review launched successfully."));
        Assert.Equal(2, PlatformServices.Get<InAppReviewStandIn>().Launches);
        Assert.Equal(2, game.Get<IProfileManager>().Get<RateUsProfile>().Shows.Count);
    }

    [Fact]
    public void In_Spanish_in_a_small_window_the_support_button_holds_its_words()
    {
        using var game = Journey.Launch(Player.AtLevel(12) with { ScreenSize = new(400, 700) });
        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        var shown = game.Get<WindowManager>().Show(new TechSupportWindowModel(TechSupportWindowModel.Address, "admin"));
        game.Finish(shown.ShowCompletion);
        game.Picture("device/tech-support-es-small");

        var button = Scene.FindAll<KitButton>().Single(button => button.Node.Name == "techsupport.contact");
        var label = button.Label;
        Assert.Equal("Contactar con soporte", label.PlainText);
        Assert.True(label.TextBounds.Width <= button.Content.Width, $"\"{label.PlainText}\" runs out of its button.");
        Assert.Equal(label.MaxFontSize, label.FittedFontSize);
    }
}
