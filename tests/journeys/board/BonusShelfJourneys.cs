using Game.CoreKernel.Gemlace.View;
using Game.Tutorials;
using Gemlace.Journeys.Tutorials;
using Game;

namespace Gemlace.Journeys.Board;

/// <summary>What stands by the shelf as a bonus level opens all of it for free.</summary>
public sealed class BonusShelfJourneys
{
    // A bonus level opens every shelf as it starts, so no row is ever for sale there: the offer's "60" and "More" stood
    // for its first two seconds, to be bought a moment before the free shelves came. The gold "Bonus level" plate that
    // greets the free shelves was drawn under the lesson's veil, behind the shelf that the lesson lights, and only its
    // ends peeked out beside it, as an orange button would (level 8 at 900x700). It draws over the shelf, and over the
    // veil with it.
    [Theory]
    [InlineData(900, 700)]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    public void NoOfferStandsOnABonusLevelAndItsPlateDrawsOverTheLitShelf(int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(8).WithTutorial<BonusLevelTutorial>() with { ScreenSize = new(width, height) });
        if (!game.Shows<CoreHUD>())
            game.EnterLevel(8);
        var offers = new List<string>();
        var (plateSeen, firstSeen) = (false, -1);
        for (var frame = 0; frame < 8 * Loop.FramesPerSecond && !(plateSeen && !Plate()!.ActiveInHierarchy); frame++)
        {
            game.Step();
            offers.AddRange(Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>())
                .Where(button => button.Node.ActiveInHierarchy && Journey.RectOf(button.Node) is { Width: > 1, Height: > 1 })
                .Select(button => $"{button.Node.Name} at {frame}"));
            if (Plate() is not { ActiveInHierarchy: true } plate)
                continue;

            (plateSeen, firstSeen) = (true, firstSeen < 0 ? frame : firstSeen);
            var shelf = game.Board.StashView!.Node.GetInParent<Canvas>()!.Key;
            var drawn = plate.Get<Canvas>()!.Key;
            // With the shelf's own layer and order it draws after the shelf, as it lies after it among the stash's parts.
            Assert.True(drawn.CompareTo(shelf) >= 0, $"The plate draws at {drawn}, under the shelf at {shelf}.");
            if (game.Sees<TutorialVeil>().Node.Get<Canvas>()!.Key is var veil && game.ShowsTutorial)
                Assert.True(drawn.CompareTo(veil) > 0, $"The plate draws at {drawn}, under the lesson's veil at {veil}.");
            // Pictured as it stands whole, after its pop, and within the window where the shelf stands at its edge.
            if (frame == firstSeen + Loop.FramesPerSecond / 2)
            {
                game.Picture($"board/bonus-plate-{width}x{height}", settleSeconds: 0);
                var title = Journey.RectOf(plate.GetInChildren<Slab>()!.Node);
                Assert.True(title.X >= 0 && title.XMax <= width, $"The plate {title} runs out of the window.");
            }
        }

        Assert.True(plateSeen, "The bonus level's plate never came.");
        Assert.Empty(offers.Take(4));

        Node? Plate() => game.Board.StashView?._bonusLevelFx?.Node;
    }
}
