/*
 * Checks how a wished window size is fitted into the screen less its frame, here 1264 by 1052:
 * 1600 by 900 shrinks by 0.79 to 1264 by 711, while 100 by 100 is raised to 270 by 480.
 */
using Gemlace.Desktop;

namespace Game.Tests;

public sealed class GameWindowFitTests
{
    // A screen of 1280 by 1100 whose window frame takes 16 by 48.
    [Theory]
    [InlineData(900, 700, 900, 700)]
    [InlineData(1264, 1052, 1264, 1052)]
    [InlineData(1600, 900, 1264, 711)]
    [InlineData(720, 1600, 473, 1052)]
    [InlineData(3000, 3000, 1052, 1052)]
    [InlineData(100, 100, 270, 480)]
    public void AWindowTooLargeForTheScreenShrinksAsAWholeAndNeverBelowTheMinimum(int width, int height, int fittedWidth, int fittedHeight) =>
        Assert.Equal(new Vector2Int(fittedWidth, fittedHeight),
            GameWindow.FitWhole(new Vector2Int(width, height), new Vector2Int(1280, 1100), new Vector2Int(16, 48)));
}
