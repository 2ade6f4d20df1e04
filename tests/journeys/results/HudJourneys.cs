using Gemlace.Journeys.Tutorials;
using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Meta;
using Gemlace.Journeys.Services;

namespace Gemlace.Journeys.Results;

public sealed class HudJourneys
{
    // A lesson that dims all but the HUD dims the ground under the coin counter too, and its ink pill, of the dimmed
    // ground's colour, went from sight (level 35's lid lesson, the Key Area's): its edge keeps it in sight there.
    [Fact]
    public void TheCoinCountersPillStaysInSightUnderALessonThatDimsTheGround()
    {
        using var game = Journey.Launch(Player.AtLevel(35) with { MeetsTutorial = script => script == typeof(Game.Tutorials.BlockedAreaTutorial) });
        game.UntilLessonOf(35);
        game.Wait(1.2);
        var pill = game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node.Find("Look/Pill")!;
        var shown = FrameRenderer.Capture();
        pill.SetActive(false);
        var hidden = FrameRenderer.Capture();
        pill.SetActive(true);
        game.Picture("results/coin-pill-under-lesson", settleSeconds: 0);

        var seen = 0;
        for (var y = 0; y < shown.Height; y++)
        {
            for (var x = 0; x < shown.Width; x++)
            {
                var (a, b) = (shown.GetPixel(x, y), hidden.GetPixel(x, y));
                if (Math.Max(Math.Abs(a.R - b.R), Math.Max(Math.Abs(a.G - b.G), Math.Abs(a.B - b.B))) >= 40)
                    seen++;
            }
        }

        shown.Destroy();
        hidden.Destroy();
        Assert.True(seen > 150, $"Only {seen} pixels tell the coin counter's pill from the dimmed ground.");
    }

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

    // Level 2 as shipped: half way through the moves that still earn three stars, a good part of the bar has gone, and
    // its end still shows beyond the last star's icon rather than under it.
    [Fact]
    public void TheBarVisiblyDrainsWhileThreeStarsAreStillHeld()
    {
        using var game = Journey.Launch(Player.AtLevel(2));
        var bar = game.Sees<StarProgressView>();
        var board = game.Get<GameplayManager>().BoardController;
        Assert.Equal(1, bar._progressBar.Value, tolerance: 0.001);

        game.SolveBoard(until: () => board.MovesCount >= game.Config(2).Moves3Stars / 2);
        game.Wait(1);
        game.Picture("results/hud-half-way-to-two-stars");
        Assert.All(bar._stars, star => Assert.True(star.IsActive));
        var area = bar._fillArea.Rect;
        var lastStarEdge = Mathf.InverseLerp(area.X, area.XMax, bar._stars[^1].Node.RectIn(bar._fillArea).XMax);
        var fill = bar._progressBar.Value;
        Assert.True(1 - fill >= 0.14f, $"Half way to losing the third star, only {1 - fill:P0} of the bar has drained.");
        Assert.True(fill > lastStarEdge, $"The bar's end, at {fill:0.000}, hides under the last star, which reaches {lastStarEdge:0.000}.");
    }

    // "The fewer moves, the more stars" holds for a first player: a level won in the solver's moves keeps three stars over
    // a bar that has lost a quarter of its length, and a win that takes two moves in five more than that has lost the
    // third star. With a third more room than the solver needed, levels 2 to 4 gave three stars to every win.
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void AWinWithAFewMovesTooManyLosesTheThirdStar(int level)
    {
        using var game = Journey.Launch(Player.AtLevel(level));
        game.UntilBoardIsReady();
        var board = game.Get<GameplayManager>().BoardController;
        game.SolveBoard();
        var (moves, config) = (board.MovesCount, game.Config(level));
        Assert.Equal(3, board.CurrentStars);
        Assert.True(board.State.NormalizedProgress <= 0.76f, $"The solver's {moves} moves left {board.State.NormalizedProgress:P0} of the bar.");

        var loose = Game.Gameplay.StarProgressCalculator.Calculate((int)Math.Ceiling(moves * 1.4), config.Moves3Stars, config.Moves2Stars, false);
        Assert.True(loose.CurrentStars < 3, $"{loose.MovesCount} moves, where the solver needed {moves}, still earn three stars.");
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
