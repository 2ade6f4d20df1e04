using Game.CoreKernel.Gemlace.Mechanics;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>What a click on a lesson's words does, and what it leaves alone.</summary>
public sealed class LessonClickJourneys
{
    private const int MostPages = 6;

    // The Special level's words stand by the shelves they speak of, and the premium level's by its badge and stars, off
    // the board, so no click of theirs falls on it.
    public static TheoryData<Type, int, int, int> Lessons => new()
    {
        { typeof(SelectedLevelAreaTutorial), 18, 400, 700 },
        { typeof(SelectedLevelAreaTutorial), 18, 540, 960 },
        { typeof(BlockedAreaTutorial), 35, 400, 700 },
        { typeof(UnknownDiamondsTutorial), 40, 400, 700 },
    };

    // Words that lie over the board hide the cells under them: a click on them puts the page away and does nothing else,
    // neither lifting a group the player cannot see nor starting a clock. A lesson whose closing click acts on the board
    // still hands on a click on the cells themselves.
    [Theory]
    [MemberData(nameof(Lessons))]
    public void AClickOnALessonsWordsPutsThemAwayAndLeavesTheBoardAlone(Type tutorial, int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = script => script == tutorial, ScreenSize = new(width, height) });
        game.UntilLessonOf(level);
        var model = game.UntilBoardIsReady().Model;
        var area = model.Mechanics.OfType<SelectedAreaMechanicModel>().FirstOrDefault();
        var clicked = 0;
        for (var page = 0; page < MostPages && game.ShowsTutorial; page++)
        {
            game.Wait(1.2);
            if (game.Find<TutorialWords>() is not { } words)
                break;

            var card = Journey.RectOf(words.Node);
            var inner = Rect.FromCenter(card.Center, card.Size * 0.8f);
            var room = game.BoardOnScreen();
            var under = model.AllCells.Where(cell => cell.IsOccupied() && !cell.IsComplete() && cell.CanGroup())
                .Select(cell => game.PointOf(cell.Position)).Where(point => inner.Contains(point) && room.Contains(point)).ToList();
            if (under.Count == 0)
            {
                game.FollowTutorialStep();
                continue;
            }

            var (moves, stashed) = (model.MoveCount, model.Stash.Blocks.Count);
            game.ClickAt(under[under.Count / 2]);
            game.Wait(0.8);
            clicked++;
            game.Picture($"tutorial/words-click-{level}-{width}x{height}-{page}", settleSeconds: 0);
            Assert.False(model.HasSelectedBlocks, $"A click on the words of page {page} lifted a group under them.");
            Assert.Equal((moves, stashed), (model.MoveCount, model.Stash.Blocks.Count));
            Assert.False(area?.TimerStarted ?? false, "A click on the words started the frame's clock.");
            if (game.Find<TutorialWords>() == words)
                game.FollowTutorialStep();
        }

        Assert.True(clicked > 0, "No page's words lay over a diamond.");
    }

    // Off the words, the click that puts the frame's page away is the level's first move, and its clock starts.
    [Fact]
    public void AClickOnTheCellsBesideTheFramesWordsStartsTheLevel()
    {
        using var game = Journey.Launch(Player.AtLevel(18) with { MeetsTutorial = script => script == typeof(SelectedLevelAreaTutorial) });
        game.UntilLessonOf(18);
        var model = game.UntilBoardIsReady().Model;
        game.Wait(1.2);
        var card = Journey.RectOf(game.Sees<TutorialWords>().Node);
        var room = game.BoardOnScreen();
        var cell = model.AllCells.First(cell => cell.IsOccupied() && cell.CanGroup()
            && room.Contains(game.PointOf(cell.Position)) && !card.Contains(game.PointOf(cell.Position)));
        game.ClickAt(game.PointOf(cell.Position));
        game.Until(() => !game.ShowsTutorial, "the page to go");
        Assert.True(model.HasSelectedBlocks);
        Assert.True(model.Mechanics.OfType<SelectedAreaMechanicModel>().Single().TimerStarted);
    }
}
