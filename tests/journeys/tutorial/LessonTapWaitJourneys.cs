using Game.Tutorials;

namespace Gemlace.Journeys.Tutorials;

/// <summary>How a lesson's wait for a tap anywhere hears the taps around the moment it begins.</summary>
public sealed class LessonTapWaitJourneys
{
    // A quick mouse click comes down and up within one frame: a page ended by that click (here a control's own click)
    // starts the next page's wait in the same frame, and that same click must not end it too, while the next click does.
    [Fact]
    public void AClickThatEndsOnePageInTheFrameItCameDownLeavesTheNextPageForTheNextClick()
    {
        using var game = Journey.Launch(Player.AtLevel(20));
        game.UntilGalleryIsReady();
        game.Wait(1);

        var button = game.Find<Button>(candidate => candidate.Node.ActiveInHierarchy && game.CanClick(candidate.Node))
            ?? throw new InvalidOperationException("No control to click in the gallery.");
        var point = Journey.PointOf(button.Node);
        var heard = 0;
        IDisposable? wait = null;
        void StartTheNextPage() => wait ??= AnyClickHandler.Listen(() => heard++);
        button.Clicked += StartTheNextPage;
        try
        {
            Input.MovePointer(point);
            Input.PressButton();
            Input.ReleaseButton();
            game.Step();
            Assert.NotNull(wait);
            game.Wait(0.3);
            Assert.Equal(0, heard);

            Input.PressButton();
            Input.ReleaseButton();
            game.Step();
            game.Wait(0.3);
            Assert.Equal(1, heard);
        }
        finally
        {
            button.Clicked -= StartTheNextPage;
            wait?.Dispose();
        }
    }
}
