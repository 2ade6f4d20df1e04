using Game.Museum;

namespace Game.Journeys;

public sealed class MuseumJourneys
{
    private const string Tab = "main.hud.tab.museum";

    [Fact]
    public void TheMuseumOpensOnItsFirstRoom()
    {
        using var game = Launch(Player.AtLevel(21));
        game.Click(Tab);
        game.Sees<MuseumWindow>();
        game.Picture("museum/lobby", settleSeconds: 2);
    }

    private static Journey Launch(Player player)
    {
        var game = Journey.Launch(player);
        game.Until(() => game.Get<MuseumManager>().IsLoaded, "the museum campaign");
        return game;
    }
}
