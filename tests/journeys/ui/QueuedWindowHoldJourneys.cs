using Game;
using Gemlace.Journeys.Meta;

namespace Gemlace.Journeys.UI;

/// <summary>
/// A window that waited its turn comes up as the player closes the one before: their last click let it through but did
/// not ask for it, and their next one, on its way to what was there, must not close it before it is seen.
/// </summary>
public sealed class QueuedWindowHoldJourneys
{
    [Fact]
    public void AWindowThatComesUpAsThePlayerClosesTheOneBeforeTakesNoClickInItsFirstMoment()
    {
        using var game = Journey.Launch(Player.AtLevel(30));
        game.CloseWhatOpensByItself();
        var windows = game.Get<WindowManager>();
        var first = new AlertWindowModel(default, "alert.locked");
        windows.Show(first);
        game.Finish(first.ShowCompletion);
        game.UntilInputIsOn();
        game.Wait(1);
        var next = new AlertWindowModel(default, "alert.locked");
        windows.ShowQueued(next);
        game.Wait(1);
        Assert.False(next.ShowInitiationSource.IsCompleted, "The queued window did not wait for the one before.");

        var backdrop = new Vector2(10, Screen.Size.Y / 2f);
        game.ClickAt(backdrop);
        game.Finish(first.HideCompletion);
        game.Finish(next.ShowCompletion);
        game.Wait(0.1);
        game.ClickAt(backdrop, early: true);
        game.Wait(1);
        Assert.False(next.HideInitiationSource.IsCompleted, "A click as the queued window came up closed it unseen.");

        // Once it has stood a moment, its backdrop closes it as ever.
        game.ClickAt(backdrop);
        game.Finish(next.HideCompletion);
    }
}
