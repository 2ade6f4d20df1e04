using Game;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The board's own words stand where they cover none of the buttons around them.</summary>
public sealed class WordsInSightJourneys
{
    public static TheoryData<int, int, int> HeldShelves => [.. ((int[])[2, 4, 8]).SelectMany(level =>
        new[] { (level, 540, 960), (level, 900, 700), (level, 400, 700) })];

    // "In your hand" hung from the shelf's foot onto the top of the "Level 4" lock, and over the Magnet's "+".
    [Theory]
    [MemberData(nameof(HeldShelves))]
    public void TheTagOfAShelfTakenUpCoversNoButtonBesideIt(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with { MeetsTutorial = _ => false, ScreenSize = new(width, height) });
        // Tricks used up wear a "+" on their top corner, by the shelf's foot.
        var items = game.Get<Core.Items.ItemManager>();
        foreach (var trick in new[] { Core.Items.CommonItems.ShelfCleaner, Core.Items.CommonItems.Magnet })
        {
            if (items.Get<Core.Items.ConsumablePack>(trick).Amount is var left and > 0)
                items.Apply(new Core.Items.Transaction(Core.Items.TransactionType.Game, new Core.Items.ConsumablePack(trick, -left), "test"));
        }
        if (!game.Shows<Game.CoreHUD>())
            game.EnterLevel(level);
        var board = game.UntilBoardIsReady();
        game.StashSome();
        game.Until(() => !board.StashView!.BlockViews.Any(view => view.IsMovementActive), "the shelf to come to rest");
        game.ClickStash(board.StashView!.BlockViews[0].BlockType);
        game.Until(() => board.StashView!.ShowsHeld, "the shelf to be taken up");
        game.Wait(0.5);
        game.Picture($"board/held-tag-{level}-{width}x{height}", settleSeconds: 0);

        var tag = Journey.RectOf(board.StashView!.HeldTag!);
        var stash = board.StashView.Node;
        var over = Scene.FindAll<Button>().Select(button => button.Node)
            .Concat(Scene.FindAll<Game.Tricks.TrickButton>().Select(button => button.Node))
            .Concat(Scene.FindAll<Box>().Where(box => box.Node.Name == "Badge").Select(box => box.Node))
            .Where(node => node.ActiveInHierarchy && !node.IsChildOf(stash) && node != stash)
            .Select(node => (node.Name, Rect: Journey.RectOf(node)))
            // Flush against a tile's top it reads as lying over it.
            .Where(part => part.Rect is { Width: > 0, Height: > 0 } && part.Rect.Intersect(tag.Expand(2)) is { Width: > 1, Height: > 1 })
            .Select(part => $"{part.Name} {part.Rect}").ToList();
        Assert.True(over.Count == 0, $"The tag {tag} covers {string.Join(", ", over)}");
        // Nor does it hide the diamonds it speaks of.
        var hidden = board.StashView.BlockViews.Select(view => Journey.RectOf(view.Node)).Where(stone => stone.Intersect(tag) is { Width: > 1, Height: > 1 }).ToList();
        Assert.True(hidden.Count == 0, $"The tag {tag} covers {hidden.Count} of the shelf's diamonds");
    }
    // Level 6 after a close: the restart's words stood over the fox's chin, stepping off the extra shelf's glove, and over
    // the lesson's words beside the board in a wide window; then over the shelf that the lesson adds a row to. They wait
    // for the lesson, and take its place above the board.
    // Without a lesson, as on level 7 killed mid-board, they keep off the board and the shelf alike.
    [Theory]
    [InlineData(6, 540, 960)]
    [InlineData(6, 900, 700)]
    [InlineData(6, 400, 700)]
    [InlineData(7, 540, 960)]
    [InlineData(7, 900, 700)]
    [InlineData(7, 400, 700)]
    public void TheWordsOfABoardStartedAfreshLeaveTheBoardTheLessonAndItsHandInSight(int level, int width, int height)
    {
        var lesson = level == 6;
        using var game = Journey.Launch((lesson ? Player.AtLevel(6).WithTutorial<Game.Tutorials.DoubleShelfTutorial>()
            : Player.AtLevel(level) with { MeetsTutorial = _ => false }) with { ScreenSize = new(width, height) });
        if (lesson)
        {
            game.UntilLessonOf(6);
            game.Wait(1.5);
            game.FollowTutorial();
        }

        game.UntilBoardIsReady();
        game.Wait(2);
        game.StashSome();
        game.Step(2);
        game.Relaunch(killed: !lesson);
        game.UntilBoardIsReady();
        if (lesson)
        {
            // The lesson speaks first: its hand points at the shelf, where the words lay while it spoke.
            game.Until(() => game.ShowsTutorial, "the lesson");
            game.Wait(1.5);
            Assert.False(game.ShowsText(Game.Tricks.UnkeptRunTricks.NotKeptKey), "The words came over the lesson.");
            game.FollowTutorial();
        }

        game.SeesText(Game.Tricks.UnkeptRunTricks.NotKeptKey);
        game.Wait(2.5);
        game.Picture($"tutorial/restart-words-{level}-{width}x{height}", settleSeconds: 0);

        var plate = Journey.RectOf(game.Sees<Core.UI.TextNotice>()._group.Node);
        var board = game.Board;
        var pitch = Vector2.Distance(game.PointOf(Vector2Int.Zero), game.PointOf(Vector2Int.Right));
        var cells = board.Model.AllCells.Where(cell => cell.IsActive).Select(cell => Rect.FromCenter(game.PointOf(cell.Position), new Vector2(pitch * 0.8f)))
            .Count(cell => plate.Intersect(cell) is { Width: > 1, Height: > 1 });
        List<(string What, Rect Rect)> kept =
        [
            .. LevelTipPlaceJourneys.Words().Select(words => ("the lesson's words", words)),
            .. board.StashView!.BlockViews.Select(view => ("a diamond on the shelf", Journey.RectOf(view.Node))),
            // The shelf that the lesson has just given a row.
            .. (lesson ? [("the shelf", Journey.RectOf(board.StashView.Node))] : Array.Empty<(string, Rect)>()),
            .. Scene.FindAll<Button>().Where(button => button.Node.ActiveInHierarchy).Select(button => (button.Node.Name, Journey.RectOf(button.Node))),
            .. Scene.FindAll<Game.Tricks.TrickButton>().Where(button => button.Node.ActiveInHierarchy).Select(button => ("a trick's tile", Journey.RectOf(button.Node))),
            .. Scene.FindAll<Game.Tutorials.TutorialHand>().Where(hand => hand.Node.ActiveInHierarchy)
                .SelectMany(hand => hand.Node.GetAllInChildren<Image>()).Where(image => image.Node.Parent?.Name == "Wrist")
                .Select(glove => ("the glove", Journey.RectOf(glove.Node))),
        ];
        var over = kept.Where(part => part.Rect is { Width: > 0, Height: > 0 } && plate.Intersect(part.Rect) is { Width: > 2, Height: > 2 })
            .Select(part => $"{part.What} {part.Rect}").ToList();
        if (cells > 0)
            over.Add($"{cells} of the board's cells");
        Assert.True(over.Count == 0, $"The words {plate} cover {string.Join(", ", over)}");
    }
}
