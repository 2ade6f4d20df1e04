using Core.UI;

namespace Gemlace.Journeys.Faults;

// The live side opens start windows, news and offers by itself; a player who only wants to get on closes them.
internal static partial class Drill
{
    /// <summary>The campaigns that run now, of both layers.</summary>
    public static List<IContentModel> Running(Journey game) =>
        [.. game.Get<LCManager>().GetModels<IContentModel>(), .. game.Get<ECManager>().GetModels<IContentModel>()];

    public static bool IsWindowOpen(Journey game) => game.Find<Component>(component => component is IWindow) is not null;

    /// <summary>Closes whatever opened by itself, as a player who wants to play would, and watches the ads it brings.</summary>
    public static void CloseWhatOpensByItself(Journey game, double settleSeconds = 3)
    {
        game.Wait(settleSeconds);
        for (var tries = 0; tries < 20 && (IsWindowOpen(game) || game.ShowsAd); tries++)
        {
            if (game.ShowsAd)
                game.WatchAd();
            else if (game.CanClick("OK"))
                game.Click("OK");
            else
                game.Back();
            game.Wait(1.5);
        }
    }

    /// <summary>Wins one more level where the live side runs, closing what opens on the way.</summary>
    public static void WinALevelPastEvents(Journey game)
    {
        var target = game.Level + 1;
        for (var idle = 0; game.Level < target || !game.Shows<Module.Game.MetaGallery.Runtime.UI.BoardView>() || IsWindowOpen(game);)
        {
            var acted = Act(game);
            if (!acted && (IsWindowOpen(game) || game.ShowsAd))
            {
                CloseWhatOpensByItself(game, settleSeconds: 0);
                acted = true;
            }

            idle = acted ? 0 : idle + 1;
            if (idle > 40)
                throw game.Failure($"Nothing leads on from level {game.Level}.");
            game.Wait(0.2);
        }
    }
}
