using Game;
using Game.CoreKernel.Gemlace.UI;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.Level;

public sealed class LevelBadgeJourneys
{
    // The badge under a level's title ("Hard", "In parts") says what the level is but not what that means: the first
    // level that wears one, with no lesson of its own, tells the player as its board starts, and only that once.
    [Theory]
    [InlineData(15, "level.kind.hard.tip", 540, 960)]
    [InlineData(15, "level.kind.hard.tip", 400, 700)]
    [InlineData(19, "level.kind.segmented.tip", 540, 960)]
    [InlineData(19, "level.kind.segmented.tip", 900, 700)]
    public void TheFirstLevelToWearABadgeSaysWhatItMeans(int level, string words, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height) });
        game.Finish(game.Play(level));
        game.UntilBoardIsReady();
        game.SeesText(words);
        game.Picture($"level/badge-words-{level}-{width}x{height}", settleSeconds: 2);
        game.Wait(3);
        Assert.True(game.ShowsText(words), "The words went before they could be read.");

        game.Relaunch();
        game.Finish(game.Play(level));
        game.UntilBoardIsReady();
        game.Wait(2);
        Assert.False(game.ShowsText(words), "The badge was explained twice.");
    }
}
