using Game.DressUp;
using Game.EventLocations;
using Game.Tutorials;
using Gemlace.Journeys.Content;

namespace Gemlace.Journeys.DressUp;

/// <summary>
/// The dress-up window covers the gallery, its tabs and its counters: the lesson's words make room only for what can be
/// seen, and so stay off the figure they talk about.
/// </summary>
public sealed class DressUpLessonPlaceJourneys
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheFiguresLessonLeavesTheFiguresFaceInSight(int width, int height)
    {
        using var game = OpenTheFigureWithItsLesson(width, height);
        game.Until(() => game.Find<TutorialVeil>() is { } veil && veil.Node.ActiveInHierarchy && veil.Model.Exclude.Contains("dressup_person"),
            "the lesson on the figure");
        game.Wait(1.5);
        game.Picture($"dressup/lesson-place-{width}x{height}");
        var notice = game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy);
        var figure = Journey.RectOf(Scene.FindAll<TutorialVeilDisplayElement>().Select(element => element.LitNode).OfType<Node>().First());
        var card = Journey.RectOf(notice._card);
        // The face begins about a sixth of the way down the figure's frame, under the room kept for a hat; the picture's
        // rects have y upwards.
        var reach = (figure.YMax - card.Y) / figure.Height;
        Assert.True(!card.Overlaps(figure) || reach < 1 / 6f, $"The lesson's words {card} reach {reach:P0} down the figure {figure}, over her face.");
    }

    // The words about a piece's levels, and those that ask for one to be played, stand off the list they speak of.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheLevelListsLessonLeavesTheListInSight(int width, int height)
    {
        using var game = OpenTheFigureWithItsLesson(width, height);
        game.FollowTutorialStep();
        game.FollowTutorialStep();
        var select = game.Sees<DressUpEventSelectWindow>();
        foreach (var step in new[] { "the lesson on the list", "the lesson on the levels" })
        {
            game.Until(() => game.Find<TutorialNotice>() is { HasModel: true } notice && notice.Node.ActiveInHierarchy
                && game.Find<TutorialVeil>() is { } veil && veil.Model.Exclude.Contains("dressup_level_views"), step);
            game.Wait(1);
            game.Picture($"dressup/lesson-list-{width}x{height}");
            var card = Journey.RectOf(game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)._card);
            var list = Journey.RectOf(select.Node.SelfAndDescendants().First(node => node.Name == "dressup_level_views"));
            Assert.False(card.Overlaps(list), $"In {step}, the words {card} lie over the list {list}.");
            // The window around the list stays bright as its ground: dimmed, its cream stood dark around the cards.
            var frame = select.Node.GetInChildren<WindowShell>()!.Frame;
            Assert.True(frame.Get<Canvas>() is { OverrideSorting: true } ground && ground.SortingLayer == UISortingLayer.UIForeground,
                $"In {step}, the window around the list lies under the veil.");
            // The levels cost event energy: the lesson that asks for one to be played lights its counter beside them,
            // the one in the energy's place over the screen, and not the shelf's behind it.
            var counter = Scene.FindAll<TutorialVeilDisplayElement>().Where(element => element.Id == EventEnergyWidget.InEnergyPlaceId);
            Assert.Equal(step == "the lesson on the levels", counter.Any(element => element.LitNode is not null));
            var shelf = Scene.FindAll<TutorialVeilDisplayElement>().Where(element => element.Id == EventEnergyWidget.AnchorId);
            Assert.DoesNotContain(shelf, element => element.LitNode is not null);
            if (step == "the lesson on the list")
                game.FollowTutorialStep();
        }
    }

    // The words ask the player to choose a piece: the hand presses the bubble's play mark and leaves its piece in sight.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheLessonOnAPieceToWinLeavesTheBubblesPieceInSight(int width, int height)
    {
        using var game = OpenTheFigureWithItsLesson(width, height);
        var main = game.Sees<DressUpEventMainWindow>();
        game.FollowTutorialStep();
        var (_, itemType, _) = main.View.TryGetFirstDisplayedLockedItem();
        game.Until(() => game.Find<HandAdvisor>(hand => hand.HasModel) is not null
            && game.Find<TutorialVeil>() is { } veil && veil.Model.Exclude.Contains($"dressup_item_{itemType}"), "the lesson on a piece to win");
        game.Wait(1);
        game.Picture($"dressup/lesson-piece-{width}x{height}");
        var piece = main.Node.SelfAndDescendants().Select(node => node.Get<DressUpEventMapItem>()).OfType<DressUpEventMapItem>()
            .Single(item => item.ItemType == itemType).Tooltip._icon!.Node;
        var hidden = game.SharesUnderTheHand([piece.WorldRect])[0];
        Assert.True(hidden <= 0.05f, $"The hand hides {hidden:P0} of the piece on the bubble it points at.");
        // The words that say what she wears next leave her head in sight, and the bubble the hand points at.
        var card = Journey.RectOf(game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)._card);
        var figure = Journey.RectOf(main.Node.SelfAndDescendants().First(node => node.Name == "dressup_person"));
        var reach = (figure.YMax - card.Y) / figure.Height;
        Assert.True(!card.Overlaps(figure) || reach < 1 / 6f, $"The words {card} reach {reach:P0} down the figure {figure}, over her head.");
        Assert.False(card.Overlaps(Journey.RectOf(piece)), "The words lie over the piece the hand points at.");
        Assert.Null(game.WhatKeepsThePointedControlAway());
        game.ClickAt(Journey.PointOf(game.Find<HandAdvisor>(hand => hand.HasModel)!.Node));
        game.Sees<DressUpEventSelectWindow>();
    }

    // After a won level the switch lesson speaks of the bubble each won piece gets: its words leave that bubble whole.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    [InlineData(400, 700)]
    public void TheWordsOnTheWonPiecesBubblesLeaveTheBubbleInSight(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpSwitchTutorial>());
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        var main = game.PlayTheFourthPiecesFirstLevel();
        game.WinByClicks();
        main = game.Sees<DressUpEventMainWindow>();
        game.Until(() => game.Find<TutorialVeil>() is { } veil && veil.Model.Exclude.Contains(DressUpEventCheckboxView.AnchorId), "the lesson on the switch");
        game.Wait(1);
        game.Click(DressUpEventCheckboxView.AnchorId, main.Node);
        game.Until(() => game.Find<TutorialVeil>() is { } veil && veil.Node.ActiveInHierarchy && veil.Model.Exclude.Contains(DressUpSwitchTutorial.TooltipElement),
            "the lesson on the worn pieces");
        game.Wait(1.5);
        game.Picture($"dressup/lesson-won-pieces-{width}x{height}");
        var card = Journey.RectOf(game.Sees<TutorialNotice>(notice => notice.HasModel && notice.Node.ActiveInHierarchy)._card);
        var bubbles = main.View.Map.Items.Where(item => item.Tooltip.Node.ActiveInHierarchy).Select(item => Journey.RectOf(item.Tooltip.Node)).ToList();
        Assert.NotEmpty(bubbles);
        Assert.All(bubbles, bubble => Assert.False(bubble.Overlaps(card), $"The words {card} lie over the won piece's bubble {bubble}."));
        // Nor do they cover her, whom they speak of: at most the room kept over her head for a hat.
        var figure = Journey.RectOf(main.Node.SelfAndDescendants().First(node => node.Name == "dressup_person"));
        var reach = (figure.YMax - card.Y) / figure.Height;
        Assert.True(!card.Overlaps(figure) || reach < 1 / 6f, $"The words {card} reach {reach:P0} down the figure {figure}.");
    }

    /// <summary>A level-40 player meets the dress-up lesson: the start window's Play opens the figure's window.</summary>
    private static Journey OpenTheFigureWithItsLesson(int width, int height)
    {
        var game = Journey.Launch(Player.AtLevel(40).WithEvents(LoadableDressUpEventConfig.Supertype).WithTutorial<DressUpTutorial>());
        game.Resize(width, height);
        game.UntilGalleryIsReady();
        var start = game.Sees<DressUpEventStartWindow>();
        game.Finish(start.Model.ShowCompletion);
        game.Click("dressup.start.play", start.Node);
        game.Sees<DressUpEventMainWindow>();
        return game;
    }
}
