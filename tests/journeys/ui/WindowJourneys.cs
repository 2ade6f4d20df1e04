namespace Gemlace.Journeys.UI;

public sealed class WindowJourneys
{
    [Fact]
    public void AConfirmationOpensWithItsSoundAndTakesTheCode()
    {
        using var game = Journey.Launch();
        var model = new ConfirmWindowModel(default, default) { Decline = "button.cancel" };
        game.Get<WindowManager>().Show(model);

        game.Finish(model.ShowCompletion);
        Assert.False(game.CanClick("button.ok"));
        game.Type(ConfirmWindow.Code);
        game.Click("button.ok");
        game.Finish(model.HideCompletion);

        Assert.Equal(AlertResult.Success, model.Result);
        var sounds = AudioMixer.Current.Played.Select(clip => clip.Name).ToList();
        Assert.Contains("window-show", sounds);
        Assert.Contains("window-hide", sounds);
    }

    // A click is a press and a release on one control while it is shown. A window that comes up under a finger that
    // is already down, as a start pop-up that follows another one does, takes neither that release nor the press: not
    // a new window over the gallery, nor the same pooled window shown again for the next model.
    [Fact]
    public void AWindowThatComesUpUnderAHeldPressDoesNotTakeItsRelease()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        var windows = game.Get<WindowManager>();

        var first = new AlertWindowModel(default, "alert.locked");
        game.Finish(windows.Show(first).ShowCompletion);
        var view = game.Sees<AlertWindow>();
        var ok = Journey.PointOf(view._parts.ConfirmButton.Node);
        game.UntilInputIsOn();
        game.PressAt(ok);
        windows.HideOrDrop(first);
        game.Finish(first.HideCompletion);
        var again = new AlertWindowModel(default, "alert.locked");
        game.Finish(windows.Show(again).ShowCompletion);
        Assert.Same(view, game.Sees<AlertWindow>());
        game.Release();
        game.Wait(1);
        Assert.Equal(AlertResult.Cancel, again.Result);
        Assert.True(game.Shows<AlertWindow>());

        game.ClickAt(ok);
        game.Finish(again.HideCompletion);
        Assert.Equal(AlertResult.Success, again.Result);

        // The finger comes down on the gallery, and the window opens under it.
        game.PressAt(ok);
        var late = new AlertWindowModel(default, "alert.locked");
        game.Finish(windows.Show(late).ShowCompletion);
        game.Release();
        game.Wait(1);
        Assert.Equal(AlertResult.Cancel, late.Result);
        Assert.True(game.Shows<AlertWindow>());
    }

    // A window that comes up by itself, as a feature's introduction does a moment after the gallery, may come under a
    // tap that was aimed at a tile: it takes no press until it has stood a moment, so that tap falls on nothing. A
    // window that answers a tap takes the next one as soon as it has opened.
    [Fact]
    public void AWindowThatComesUpByItselfTakesNoTapInItsFirstMoment()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();

        var unasked = new AlertWindowModel(default, "alert.locked");
        game.Get<WindowManager>().Show(unasked);
        var alert = game.Sees<AlertWindow>();
        var shown = Time.UnscaledElapsed;
        // Its show completes as its opening ends, for what follows it keeps its own time; only input waits longer.
        game.Finish(unasked.ShowCompletion);
        Assert.InRange(Time.UnscaledElapsed - shown, 0, 0.4);
        Assert.False(EventSystem.Current.Enabled, "Input came back as soon as the window had opened.");
        TapAsSoonAsItHasOpened(alert._parts.ConfirmButton.Node, shown);
        game.Wait(1);
        Assert.True(game.Shows<AlertWindow>(), "A window that came up by itself took a tap in its first moment.");
        Assert.False(unasked.HideInitiation.IsCompleted);
        game.Click(alert._parts.ConfirmButton.Node);
        game.Finish(unasked.HideCompletion);
        Assert.Equal(AlertResult.Success, unasked.Result);

        game.Click("Settings");
        var settings = game.Sees<Game.Settings.SettingsWindow>();
        TapAsSoonAsItHasOpened(settings.Close!.Node, Time.UnscaledElapsed);
        game.Until(() => settings.Model is null || settings.Model.HideInitiation.IsCompleted, "the settings to close at the first tap");

        // Its opening lasts a third of a second; the tap comes a little after, sooner than a player could mean it.
        void TapAsSoonAsItHasOpened(Node button, double shown)
        {
            game.Until(() => Time.UnscaledElapsed - shown >= 0.4, "the window to have opened");
            game.ClickAt(Journey.PointOf(button), early: true);
        }
    }

    [Fact]
    public void AnOpenWindowFollowsTheLanguage()
    {
        using var game = Journey.Launch();
        game.Get<WindowManager>().Show(new AlertWindowModel(default, "alert.locked"));
        game.SeesText("Do what the tutorial shows first!");

        game.Get<ILocalizationManager>().SetNewLocale(Locale.ES);
        game.SeesText("¡Primero haz lo que muestra el tutorial!");
    }

    [Fact]
    public void AChangeOfSceneEndsTheOpenWindowsAndTheNextSceneShowsItsOwn()
    {
        using var game = Journey.Launch(Player.New.AsDeveloper());
        var windows = game.Get<WindowManager>();
        var queued = windows.Show(new AlertWindowModel(default, "alert.locked"));
        game.Finish(queued.ShowCompletion);
        var immediate = windows.ShowImmediate(new PromptWindowModel(default, "alert.locked"));
        game.Finish(immediate.ShowCompletion);

        game.Press(Key.F1);
        game.Click("Debug");
        game.ScrollUntilClickable("Empty Scene", game.Sees<DebugConsole>()._list);
        game.Click("Empty Scene");
        game.Sees<EmptyHUD>();
        Assert.True(queued.HideCompletion.IsCanceled && immediate.HideCompletion.IsCanceled);

        var next = windows.Show(new AlertWindowModel(default, "alert.locked"));
        game.Finish(next.ShowCompletion);
        game.Back();
        game.Finish(next.HideCompletion);
        Assert.False(windows.AnyActiveComponent());
    }

    [Fact]
    public void TheStockDialogsAndTheTimeoutScreenLookFinished()
    {
        using var game = Journey.Launch(Player.AtLevel(12));
        game.UntilGalleryIsReady();
        var windows = game.Get<WindowManager>();
        Pictured("alert", AlertWindowModel.NoConnection());
        Pictured("prompt", new PromptWindowModel("settings.delete", "alert.locked") { Confirm = "button.yes", Decline = "button.no" });
        Pictured("confirm", new ConfirmWindowModel("settings.delete", "alert.locked") { Decline = "button.cancel" });

        var waiting = new TimeoutScreenModel(2) { AwaitText = "purchase.purchasing.text", AbortText = "purchase.purchasing.button" };
        windows.ShowImmediate(waiting);
        game.SeesText("Completing your purchase…");
        Assert.False(game.CanClick("purchase.purchasing.button"));
        game.Wait(2.5);
        game.Picture("ui/timeout");
        game.Click("purchase.purchasing.button");
        game.Finish(waiting.HideCompletion);

        void Pictured<T>(string name, T model) where T : WindowModel
        {
            windows.Show(model);
            game.Finish(model.ShowCompletion);
            game.Picture($"ui/{name}");
            game.Back();
            game.Finish(model.HideCompletion);
        }
    }
}
