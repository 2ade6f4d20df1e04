namespace Game.MiniGames.Plinko;

/// <summary>Says that the event is over, and that what the player won stays theirs.</summary>
internal sealed partial class PlinkoFinishWindow : Window<PlinkoFinishWindowModel>
{
    public void ContinueButtonClick() => Hide().Forget();

    [Template(PlinkoFinishWindowModel.Address)]
    private static Node Build()
    {
        var next = Kit.Button("plinko.finish.continue", Tone.Go);
        var dialog = Kit.Dialog("plinko.finish.title", Kit.Showcase(Art.Get(PlinkoArt.Finish)), Kit.Body("plinko.finish.text"), next);
        var view = dialog.Add(new PlinkoFinishWindow());
        next.Clicked += view.ContinueButtonClick;
        return dialog;
    }
}
