using Game.CoreKernel.Gemlace.View;
using Game;
using Game.Tutorials;
using Gemlace.Journeys.Tutorials;

namespace Gemlace.Journeys.Board;

public sealed class MysteryDiamondJourneys
{
    // Level 40's lesson, word by word: picked up, the mystery stones keep their secret, and the shelf's free slots show
    // where they would go by a dashed "?"; a click on the shelf flies as many as it has room for there, each of which
    // shows its colour a moment after it lands, while the rest stay hidden in the hand.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 700)]
    public void TheShelfShowsTheColoursOfAsManyMysteryStonesAsItHasRoomFor(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(40).WithTutorial<UnknownDiamondsTutorial>() with { ScreenSize = new(width, height) });
        game.UntilLessonOf(40);
        game.SeesText("tutorial.unknown");
        var (model, stash) = (game.Board.Model, game.Board.StashView!);
        var hidden = game.Get<ViewConfig>().UnknownDiamondSprite;
        var room = model.Stash.FreePlaces;

        game.ClickCell(model.AllCells.First(cell => cell.IsUnknown && cell.CanGroup()).Position);
        game.Wait(0.5);
        Assert.True(model.SelectedBlocks.Count > room, "The lesson's group fits the shelf, so nothing stays in the hand.");
        Assert.Equal(room, stash.PreviewCount);
        Assert.Empty(stash.BlockViews);
        // Where they would go is an outline, not a faint mystery stone, which read as one already on the shelf.
        var ghosts = stash.Node.GetAllInChildren<Image>().Where(image => image.Node.Name == "Ghost" && image.Node.ActiveInHierarchy).ToList();
        Assert.Equal(room, ghosts.Count);
        Assert.DoesNotContain(ghosts, ghost => ghost.Sprite == hidden);
        game.Picture($"board/mystery-held-{width}x{height}");

        game.ClickStash();
        game.Until(() => stash.BlockViews.Count == room && stash.BlockViews.All(view => !view.IsMovementActive), "the stones to land");
        game.Wait(stash._unknownRevealDelay + 0.1);
        Assert.All(stash.BlockViews, view => Assert.False(view.Model.IsUnknown || view.SpriteWrong == hidden, "A shelved stone still shows \"?\"."));
        Assert.Equal(model.Stash.Blocks.Order(), stash.BlockViews.Select(view => view.BlockType).Order());
        Assert.All(model.SelectedBlocks, held => Assert.True(held.IsUnknown));
        game.Picture($"board/mystery-shelved-{width}x{height}");
    }
}
