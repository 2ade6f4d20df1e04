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
    [InlineData(typeof(DoubleShelfTutorial), 6, "tutorial.mechanic4", 900, 700)]
    public void TheWordsLeaveTheBoardAndTheShelfInSight(Type tutorial, int level, string text, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == tutorial,
            ScreenSize = new(width, height),
        });
        game.SeesText(text);
        game.Picture($"tutorial/hint-{level}-{width}x{height}", settleSeconds: 2);

        var words = Journey.RectOf(game.Sees<LocalizationModule>(module => module.Key == text).Node.Parent!);
        var board = game.Board;
        var part = board.ActiveSegmentWorldRect;
        var shown = Rect.FromCorners(board.CameraGameplay.WorldToScreen(part.Min), board.CameraGameplay.WorldToScreen(part.Max));
        Assert.False(words.Overlaps(shown), $"The words {words} cover the board {shown}.");
        Assert.False(words.Overlaps(Journey.RectOf(board.StashView!.Node)), "The words cover the shelf.");
        var top = new (string What, Node Node)[]
        {
            ("coins", game.Sees<ItemWidget>(widget => widget.ID == CommonItems.Coin.AssetId).Node),
            ("title", game.Sees<LevelInfoWidget>().Node),
            ("settings", game.Sees<CoreSettingsButton>().Node),
        };
        Assert.All(top, part => Assert.False(words.Overlaps(Journey.RectOf(part.Node)), $"The words cover the {part.What}."));
    }

    // The hand comes down on the trick's button from above and, between its presses, lifts off it by about a quarter
    // of the button: the point it shows lies below the button's middle, so that even lifted the fingertip is still well
    // inside the button rather than on the shelf's buttons above it.
    [Theory]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 540, 960)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 1280, 720)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 540, 960)]
    public void TheHandPointsAtTheTricksButton(Type tutorial, int level, string text, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == tutorial,
            ScreenSize = new(width, height),
        });
        // The lens comes with a level that opens from the gallery.
        if (tutorial == typeof(LensTrickUseTutorial))
            game.EnterLevel(level);
        game.SeesText(text);
        var hand = game.Sees<TutorialHand>().Node;
        game.Wait(0.5);
        var point = hand.Position;
        var button = Scene.FindAll<Game.Tricks.TrickButton>()
            .Select(trick => trick.Node.WorldRect)
            .MinBy(rect => Vector2.Distance(rect.Center, point));
        Assert.True(
            Math.Abs(point.X - button.Center.X) <= button.Width / 8 && point.Y < button.Center.Y && point.Y > button.Y + button.Height / 8,
            $"The hand points at {point}, off the lower middle of the button {button}.");

        // Through its presses the whole glove stays in the window, however near the edge the tricks stand.
        game.Picture($"tutorial/hand-on-trick-{level}-{width}x{height}");
        for (var frame = 0; frame < 12; frame++)
        {
            game.Wait(0.1);
            foreach (var glove in hand.GetAllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy && graphic.Color.A > 0))
            {
                var drawn = Journey.RectOf(glove.Node);
                Assert.True(drawn.X >= 0 && drawn.XMax <= width && drawn.Y >= 0 && drawn.YMax <= height, $"The hand {drawn} runs out of the window.");
            }
        }
    }
}
