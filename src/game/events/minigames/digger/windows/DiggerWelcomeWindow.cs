namespace Game.MiniGames.Digger;

internal sealed partial class DiggerWelcomeWindow : Window<DiggerWelcomeWindowModel>
{
    internal required Label _duration;

    public void OnStartClick()
    {
        Model.StartClicked = true;
        Hide().Forget();
    }

    // Written once: the welcome tells how long the dig lasts, it is no clock.
    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _duration.Text = Timer.Short(Math.Max(0, Model.DiggerModel.Countdown));
    }

    [Template(DiggerWelcomeWindowModel.Address)]
    private static Node Build()
    {
        var duration = Kit.Text(default, 72, Ink.WhiteOnCream);
        duration.Node.Sized(460, 96);
        var clock = Kit.Row(16, Kit.Icon(Icons.Clock, 88), duration.Node);
        var start = Kit.Button("digger.start", Tone.Go).Breathing();
        var dialog = Kit.Dialog("digger.title", Kit.Showcase(Art.Get(DiggerArt.Welcome)), Kit.Body("digger.welcome.text"), clock, start);
        var view = dialog.Add(new DiggerWelcomeWindow { _duration = duration });
        start.Clicked += view.OnStartClick;
        return dialog;
    }
}
