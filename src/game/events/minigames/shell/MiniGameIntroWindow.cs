namespace Game.MiniGames;

/// <summary>The window that introduces a mini-game: how long it lasts, and a button to start it.</summary>
internal abstract class MiniGameIntroWindow<TModel> : Window<TModel> where TModel : MiniGameIntroWindowModel
{
    internal required Label _duration;

    /// <summary>A dialog with the game's picture and words, how long it lasts, and a breathing start button.</summary>
    protected static Node Build(
        Func<Label, MiniGameIntroWindow<TModel>> create, LocalizationText title, string picture, LocalizationText text, LocalizationText start)
    {
        // The same capsule as the other events' start windows, though its time is written once.
        var clock = Kit.Duration(out var duration, 460);
        var button = Kit.Button(start, Tone.Go).Breathing();
        var dialog = Kit.Dialog(title, Kit.Showcase(Art.Get(picture)), Kit.Body(text), clock, button);
        var view = dialog.Add(create(duration));
        button.Clicked += view.OnStartClick;
        return dialog;
    }

    public void OnStartClick()
    {
        Model.StartClicked = true;
        Hide().Forget();
    }

    // Written once: the window tells how long the event lasts, it is no clock.
    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _duration.Text = Timer.Short(Math.Max(0, Model.Game.Countdown));
    }
}
