using Game;
using Game.CoreKernel.Gemlace.View;
using Gemlace.Journeys.Tricks;

namespace Gemlace.Journeys.Tutorials;

/// <summary>The board's own words stand where they cover none of the buttons around them.</summary>
public sealed class WordsInSightJourneys
{
    public static TheoryData<int, int, int> HeldShelves => [.. ((int[])[2, 4, 8]).SelectMany(level =>
        new[] { (level, 540, 960), (level, 900, 700), (level, 400, 700) })];

    // "In your hand" hung from the shelf's foot over the top of the "Level 4" lock, and over the Magnet's "+".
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
            .Concat(Scene.FindAll<Box>().Where(box => box.Node.Name == "Badge").Select(box => box.Node))
            .Where(node => node.ActiveInHierarchy && !node.IsChildOf(stash) && node != stash)
            .Select(node => (node.Name, Rect: Journey.RectOf(node)))
            .Where(part => part.Rect is { Width: > 0, Height: > 0 } && part.Rect.Intersect(tag) is { Width: > 1, Height: > 1 })
            .Select(part => $"{part.Name} {part.Rect}").ToList();
        Assert.True(over.Count == 0, $"The tag {tag} covers {string.Join(", ", over)}");
        // Nor does it hide the diamonds it speaks of.
        var hidden = board.StashView.BlockViews.Select(view => Journey.RectOf(view.Node)).Where(stone => stone.Intersect(tag) is { Width: > 1, Height: > 1 }).ToList();
        Assert.True(hidden.Count == 0, $"The tag {tag} covers {hidden.Count} of the shelf's diamonds");
    }
}
