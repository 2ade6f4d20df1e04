using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The words that point at a new trick, in a small, a tall and a wide window.</summary>
public sealed class TrickHintJourneys
{
    [Theory]
    [InlineData(400, 700)]
    [InlineData(450, 1050)]
    [InlineData(900, 960)]
    public void ATricksWordsLeaveTheBoardAndTheShelfInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(7) with
        {
            MeetsTutorial = script => script == typeof(MagnetTrickUseTutorial),
            ScreenSize = new(width, height),
        });
        game.SeesText("tutorial.trick.magnet");
        game.Picture($"tutorial/trick-hint-{width}x{height}", settleSeconds: 2);

        var words = OnScreen(game.Sees<LocalizationModule>(text => text.Key == "tutorial.trick.magnet").Node.Parent!);
        var board = game.Board;
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
        Assert.False(words.Overlaps(shown), $"The words {words} cover the board {shown}.");
        Assert.False(words.Overlaps(OnScreen(board.StashView!.Node)), "The words cover the shelf.");
    }

    private static Rect OnScreen(Node node)
    {
        var camera = Camera.For(node)!;
        return Rect.FromCorners(camera.WorldToScreen(node.WorldRect.Min), camera.WorldToScreen(node.WorldRect.Max));
    }
}
