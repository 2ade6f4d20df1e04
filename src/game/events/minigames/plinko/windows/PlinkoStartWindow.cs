namespace Game.MiniGames.Plinko;

internal sealed partial class PlinkoStartWindow : Window<PlinkoStartWindowModel>
{
    internal required Label _duration;

    public void OnStartClick()
    {
        Model.StartClicked = true;
        Hide().Forget();
    }

    // Written once: the start tells how long the dig lasts, it is no clock.
    protected override async Task ShowInitiation(CancellationToken token)
    {
        await base.ShowInitiation(token);
        _duration.Text = Timer.Short(Math.Max(0, Model.PlinkoModel.Countdown));
    }

    [Template(PlinkoStartWindowModel.Address)]
    private static Node Build()
    {
        var duration = Kit.Text(default, 72, Ink.WhiteOnCream);
        duration.Node.Sized(460, 96);
        var clock = Kit.Row(16, Kit.Icon(Icons.Clock, 88), duration.Node);
        var start = Kit.Button("plinko.start", Tone.Go).Breathing();
        var dialog = Kit.Dialog("plinko.title", Kit.Showcase(Art.Get(PlinkoArt.Start)), Kit.Body("plinko.start.text"), clock, start);
        var view = dialog.Add(new PlinkoStartWindow { _duration = duration });
        start.Clicked += view.OnStartClick;
        return dialog;
    }
}
