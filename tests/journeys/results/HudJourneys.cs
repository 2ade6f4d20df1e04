using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Results;

public sealed class HudJourneys
{
    [Fact]
    public void AStarGoesOutWithOneSoundWhenItsMovesAreSpent()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Replay(level =>
        {
            level.SetMoves3Stars(1);
            level.SetMoves2Stars(20);
        });
        var bar = game.Sees<StarProgressView>();
        var board = game.Get<GameplayManager>().BoardController;
        Assert.All(bar._stars, star => Assert.True(star.IsActive));

        game.SolveBoard(until: () => board.MovesCount >= 2);
        game.Picture("results/hud-two-stars", settleSeconds: 1);
        Assert.Equal([true, true, false], bar._stars.Select(star => star.IsActive));
        Assert.Equal(1, ResultSteps.TimesPlayed("star-lost"));
    }

    [Fact]
    public void TheBarVisiblyDrainsWhileThreeStarsAreStillHeld()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.Replay(level =>
        {
            level.SetMoves3Stars(30);
            level.SetMoves2Stars(60);
        });
        var bar = game.Sees<StarProgressView>();
        var board = game.Get<GameplayManager>().BoardController;
        Assert.Equal(1, bar._progressBar.Value, tolerance: 0.001);

        game.SolveBoard(until: () => board.MovesCount >= 10);
        game.Wait(1);
        Assert.All(bar._stars, star => Assert.True(star.IsActive));
        Assert.True(bar._progressBar.Value < 0.95f, $"After a third of the three-star moves the bar is still at {bar._progressBar.Value:0.000}.");
    }

    [Fact]
    public void ALevelCannotBeLeftFromItsSettingsBeforeTheGalleryOpens()
    {
        using var game = Journey.Launch(Player.AtLevel(3));
        game.UntilBoardIsReady();
        game.Click("Settings");
        var window = game.Sees<CoreSettingsWindow>();
        game.Picture("results/settings");
        Assert.Equal(nameof(ButtonMode.Disabled), window._exitContainer.State);

        game.Back();
        game.SeesNo<CoreSettingsWindow>();
        game.Back();
        game.Sees<CoreSettingsWindow>();
    }

    [Theory]
    [InlineData("Debug", "Master Window", "debug.master.title")]
    [InlineData("Debug", "Fonts Check Window", "debug.fonts.title")]
    [InlineData("Incent Stars", "AdStars_Window", "adstars.title")]
    [InlineData("Incent Stars", "AdStars_LoseScreen", "adstars.lose.title")]
    [InlineData("Incent Stars", "Intermediate_WinScreen", "adstars.win.title")]
    public void ACheatOpensItsWindow(string list, string cheat, string title)
    {
        using var game = Journey.Launch(Player.AtLevel(3).AsDeveloper());
        game.UntilBoardIsReady();
        CheatItems.Of(list).Press(cheat);
        game.SeesText(title);
        game.Picture($"results/cheat-{title}", settleSeconds: 2);
    }
}
