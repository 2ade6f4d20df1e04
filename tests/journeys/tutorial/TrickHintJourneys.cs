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

    // The hand's fingertip rests in the middle of the trick's button, nearer it than any neighbour, with its palm leaving
    // the most of the trick's picture in sight, and the whole glove in the window.
    [Theory]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 540, 960)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 900, 700)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 1280, 720)]
    [InlineData(typeof(MagnetTrickUseTutorial), 7, "tutorial.trick.magnet", 400, 700)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 540, 960)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 900, 700)]
    [InlineData(typeof(LensTrickUseTutorial), 12, "tutorial.trick.lens", 400, 700)]
    public void TheHandPressesTheTricksButtonAndLeavesItsPictureInSight(Type tutorial, int level, string text, int width, int height)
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
        var trick = Scene.FindAll<Game.Tricks.TrickButton>().MinBy(trick => Vector2.Distance(trick.Node.WorldRect.Center, point))!;
        var button = Journey.RectOf(trick.Node);
        var pressed = Journey.PointOf(hand);
        Assert.True(button.Contains(pressed), $"The hand presses {pressed}, off the button {button}.");

        game.Picture($"tutorial/hand-on-trick-{level}-{width}x{height}");
        var problems = LevelTipPlaceJourneys.WhatTheHandHides(game, game.Sees<TutorialHand>()).ToList();
        for (var frame = 0; frame < 12; frame++)
        {
            game.Wait(0.1);
            var gloves = hand.GetAllInChildren<Graphic>().Where(graphic => graphic.Node.ActiveInHierarchy && graphic.Color.A > 0)
                .Select(glove => Journey.RectOf(glove.Node)).Where(glove => glove.Width > 0).ToList();

            // However near the window's edge the tricks stand, the whole glove shows.
            var glove = gloves.Aggregate((all, next) => Rect.FromCorners(Vector2.Min(all.Min, next.Min), Vector2.Max(all.Max, next.Max)));
            if (glove.X < 0 || glove.XMax > width || glove.Y < 0 || glove.YMax > height)
                problems.Add($"the hand {glove} runs out of the window");
        }

        Assert.True(problems.Count == 0, string.Join("; ", problems.Distinct()));
    }
}
