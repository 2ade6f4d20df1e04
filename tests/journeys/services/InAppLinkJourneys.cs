/*
 * Checks that an in-app link opens its message window, both when the game is launched with it and
 * when it is executed from the cheat list. The links come from the game's own generator, so making
 * and reading them are tested together.
 */
using Game.Deeplinks;
using Gemlace.Platform;

namespace Gemlace.Journeys.Services;

public sealed class InAppLinkJourneys
{
    [Fact]
    public void AnInAppLinkShowsItsMessageOnTheFirstScreenAndEachTimeItIsOpened()
    {
        // The launch hook reads this variable at every start: null the first time, and the link
        // copied from the clipboard on the relaunch.
        string? link = null;
        var player = Player.AtLevel(12).AsDeveloper().BeforeLaunch(_ => PlatformServices.Set<IAppLinks>(new AppLinksStandIn { LaunchUrl = link }));
        using var game = Journey.Launch(player);
        CheatItems.Of("Deeplink").Press("Generate InAppDeeplink");
        link = game.Host.Clipboard;

        game.Relaunch();
        game.Sees<InAppEventWindow>();
        game.SeesText("Something new is waiting for you in Gemlace.");
        game.Picture("services/in-app-link");
        game.Click("button.ok");
        game.SeesNo<InAppEventWindow>();

        // A link without a text keeps the window's own under the title it names.
        var titled = DeeplinkGenerator.Generate(new InAppDeeplink { HeaderKey = "saveprogress.header" });
        // Two rounds with the same link show that opening it once does not use it up.
        for (var opened = 0; opened < 2; opened++)
        {
            var items = CheatItems.Of("Deeplink");
            items.OfType<CheatItem.Input>().Single().Execute(titled);
            items.Press("Execute");
            game.Sees<InAppEventWindow>();
            game.SeesText("Save your progress");
            game.SeesText("Something new is waiting for you in Gemlace.");
            game.Click("button.ok");
            game.SeesNo<InAppEventWindow>();
        }
    }
}
