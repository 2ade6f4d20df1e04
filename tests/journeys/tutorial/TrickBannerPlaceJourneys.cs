using Game.CoreKernel.Gemlace.View;
using Game.Tricks;
using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>Where a trick's banner stands while its lesson shows the pick, in a tall, a short wide and a small window.</summary>
public sealed class TrickBannerPlaceJourneys
{
    // The banner lies over the shelf on offer only where no other place holds it, and then over the whole of each of its
    // buttons: a rim of "60" or "More" that peeks out beside it reads as a button to press. At 900x700 the Colour Lens's
    // card stood just under the offer and hid the feet of both.
    [Theory]
    [InlineData(9, 540, 960)]
    [InlineData(9, 900, 700)]
    [InlineData(9, 400, 700)]
    [InlineData(12, 900, 700)]
    [InlineData(21, 540, 960)]
    [InlineData(21, 900, 700)]
    [InlineData(21, 400, 700)]
    public void ABannerHidesNoPartOfTheOffersButtons(int level, int width, int height)
    {
        using var game = Journey.Launch(Player.AtLevel(level) with
        {
            MeetsTutorial = script => script == typeof(WandTrickUseTutorial) || script == typeof(WandTrickTutorial)
                || script == typeof(LensTrickUseTutorial) || script == typeof(LensTrickTutorial),
            ScreenSize = new(width, height),
        });
        // The wand comes with its level's first board; the lens with a level that opens from the gallery.
        if (level != 9)
            game.EnterLevel(level);
        // The player reads the words about the trick's button, then presses it.
        game.UntilLessonOf(level);
        game.Wait(1.5);
        game.FollowTutorialStep();
        var seat = game.Sees<ShelfBannerSeat>(banner => banner.Node.ActiveInHierarchy && banner.IsPlaced);
        game.Wait(1.5);
        game.Picture($"tutorial/trick-banner-{level}-{width}x{height}", settleSeconds: 0);

        var banner = Journey.RectOf(seat._banner);
        var buttons = Scene.FindAll<ExtraStashView>().SelectMany(offer => offer.Node.GetAllInChildren<Button>())
            .Where(button => button.Node.ActiveInHierarchy).Select(button => Journey.RectOf(button.Node)).ToList();
        Assert.NotEmpty(buttons);
        Assert.All(buttons, button =>
        {
            var over = banner.Intersect(button);
            var hidden = over is { Width: > 0.5f, Height: > 0.5f };
            var whole = over.Width >= button.Width - 1 && over.Height >= button.Height - 1;
            Assert.True(!hidden || whole, $"The banner {banner} hides a part {over} of the offer's button {button}.");
        });
    }
}
