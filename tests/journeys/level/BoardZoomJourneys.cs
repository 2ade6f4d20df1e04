using System.Globalization;
using Game;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Level;

/// <summary>The wheel's zoom: a step a notch, in the room the fitted board had.</summary>
public sealed class BoardZoomJourneys
{
    // Level 5's board at 900 x 700 went from cells of 37 px through 47 and 65 to the deepest zoom in three notches, each
    // notch a larger step than the one before.
    [Theory]
    [InlineData(5, 900, 700)]
    [InlineData(5, 400, 700)]
    [InlineData(22, 400, 700)]
    [InlineData(5, 540, 960)]
    public void EachNotchOfTheWheelZoomsAModerateStep(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { ScreenSize = new(width, height), MeetsTutorial = _ => false });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(level);
        game.UntilBoardIsReady();
        game.Wait(2);
        var pitches = new List<float> { Pitch(game) };
        for (var notch = 0; notch < 3; notch++)
        {
            game.Scroll(1);
            game.Wait(0.3);
            pitches.Add(Pitch(game));
        }

        game.Picture($"level/zoom-{level}-{width}x{height}", settleSeconds: 0.5);
        var steps = string.Join(", ", pitches.Select(pitch => pitch.ToString("0.0", CultureInfo.InvariantCulture)));
        for (var notch = 1; notch < pitches.Count; notch++)
            Assert.True(pitches[notch] / pitches[notch - 1] is > 1.03f and < 1.22f, $"A notch took the cells through {steps} px.");
    }

    private static float Pitch(Journey game) => Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
}
