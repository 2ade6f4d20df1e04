/*
 * Drives the alert family of windows through a launched game: alert, prompt, profile alert, code
 * confirmation and timeout screen. A test opens a model, compares a picture, presses buttons by
 * their text, and reads the outcome from the model. Closing runs over frames, so a test waits for
 * HideCompletion before it reads Result.
 */
using Gemlace.Testing;

namespace Game.Tests;

public sealed class AlertTests : IDisposable
{
    private readonly Journey _game = UIBench.Launch();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void AnAlertShowsItsModuleInPlaceOfItsDrawingAndOnlyOnce()
    {
        _game.Open(new AlertWindowModel("No connection", "Check your internet connection and try again.", new NoConnectionAlertIcon()));
        _game.Picture("ui/framework/alert-offline");
        // Kept past the closing of this alert: the checks on the second one read the same parts,
        // so they hold only because the view is reused.
        var parts = _game.Sees<AlertWindow>()._parts;
        Assert.Equal("icon", Assert.Single(parts.Injector.Get<UIModule>()).InstanceID);
        // This model sets no Decline, so that button stays hidden.
        Assert.False(parts.Drawing.ActiveSelf || parts.DeclineButton.Node.ActiveSelf);
        _game.Click("OK");
        _game.SeesNo<AlertWindow>();

        _game.Open(new AlertWindowModel("Heads up", "This event has ended. Your prizes are on their way."));
        _game.Picture("ui/framework/alert");
        Assert.Empty(parts.Injector.Get<UIModule>());
        Assert.True(parts.Drawing.ActiveSelf);
    }

    [Theory]
    [InlineData("Yes", nameof(AlertResult.Success))]
    [InlineData("No", nameof(AlertResult.Failure))]
    [InlineData("Close", nameof(AlertResult.Cancel))]
    public void APromptReportsHowItWasClosed(string button, string result)
    {
        var prompt = _game.Open(new PromptWindowModel("Start again?", "The stones you have placed will go back.")
        {
            Confirm = "button.yes",
            Decline = "button.no",
        });
        _game.Picture("ui/framework/prompt");
        _game.Click(button);
        _game.Finish(prompt.HideCompletion);
        Assert.Equal(result, prompt.Result.ToString());
    }

    [Fact]
    public void ADisabledButtonCannotBePressed()
    {
        _game.Open(new ProfileAlertWindowModel("Welcome back", "We found your saved progress.")
        {
            Decline = "button.cancel",
            DeclineState = ButtonMode.Disabled,
        });
        _game.Picture("ui/framework/alert-profile");
        Assert.True(_game.CanClick("OK"));
        Assert.False(_game.CanClick("Cancel"));
    }

    [Fact]
    public void ConfirmingTakesTheCodeEveryTime()
    {
        // The second round shows that the code has to be typed again and that nothing typed in the
        // first one counts.
        for (var round = 0; round < 2; round++)
        {
            var model = _game.Open(new ConfirmWindowModel("Delete progress?", "This cannot be undone.") { Decline = "button.cancel" });
            // The code is typed in two halves with a space at either end: half of it leaves OK
            // disabled, and the outer spaces do no harm.
            _game.Type($" {ConfirmWindow.Code[0]}");
            _game.Picture("ui/framework/confirm");
            Assert.False(_game.CanClick("OK"));

            _game.Type($"{ConfirmWindow.Code[1]} ");
            _game.Click("OK");
            _game.Finish(model.HideCompletion);
            Assert.Equal(AlertResult.Success, model.Result);
        }
    }

    [Fact]
    public void TheTimeoutScreenCanBeAbortedOnlyAfterItsOwnTimeout()
    {
        // Ended before it is even up; its timeout must not carry over to the next showing.
        var quick = new TimeoutScreenModel(2);
        _game.Get<WindowManager>().ShowImmediate(quick);
        quick.Dispose();
        _game.Finish(quick.HideCompletion);
        Assert.False(quick.TimeoutCancellationToken.IsCancellationRequested);

        ITimeoutLifecycle slow = _game.Open(new TimeoutScreenModel(5));
        // Four of the five seconds: the back key does nothing yet and the button is not there. The
        // 1.5 s that the picture settles for bring it to 5.5, past the timeout, and the button can
        // be clicked.
        _game.Wait(4);
        _game.Back();
        Assert.False(slow.HideInitiation.IsCompleted || _game.ShowsText("purchase.purchasing.button"));

        _game.Picture("ui/framework/timeout", settleSeconds: 1.5);
        _game.Click("purchase.purchasing.button");
        _game.Finish(slow.HideCompletion);
        Assert.True(slow.CancellationToken.IsCancellationRequested);
    }
}
