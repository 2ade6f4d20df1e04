using Game.CoreKernel.Gemlace.UI;
using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The words that point at a new trick or an extra shelf, in a small, a tall, a wide and a short wide window.</summary>
public sealed class TrickHintJourneys
{
    [Theory]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 400, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 450, 1050)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 960)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 700)]
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 400, 700)]
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 900, 960)]
    public void TheWordsLeaveTheBoardAndTheShelfInSight(Type tutorial, int level, string text, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == tutorial,
            ScreenSize = new(width, height),
        });
        game.SeesText(text);
        game.Picture($"tutorial/hint-{level}-{width}x{height}", settleSeconds: 2);

        var words = OnScreen(game.Sees<LocalizationModule>(module => module.Key == text).Node.Parent!);
        var board = game.Board;
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
        Assert.False(words.Overlaps(shown), $"The words {words} cover the board {shown}.");
        Assert.False(words.Overlaps(OnScreen(board.StashView!.Node)), "The words cover the shelf.");
        var top = new (string What, Node Node)[]
        {
            ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
            ("title", game.Sees<LevelInfoWidget>().Node),
            ("settings", game.Sees<CoreSettingsButton>().Node),
        };
        Assert.All(top, part => Assert.False(words.Overlaps(OnScreen(part.Node)), $"The words cover the {part.What}."));
    }

    private static Rect OnScreen(Node node)
    {
        var camera = Camera.For(node)!;
        return Rect.FromCorners(camera.WorldToScreen(node.WorldRect.Min), camera.WorldToScreen(node.WorldRect.Max));
    }
}
